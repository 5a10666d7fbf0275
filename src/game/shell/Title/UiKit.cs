using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Shell.Title;

// Small builders for the menu screens, so that each scene reads as a list of its pieces. Sizes
// are native units of the 1024 x 768 design screen; buttons get a hit area a little larger than
// their picture, as small hands aim loosely.
public static class UiKit
{
    public const float HitMargin = 1.15f;

    public static readonly Color TextDark = new(0.22f, 0.2f, 0.35f);
    public static readonly Color TextOutline = new(1f, 1f, 1f, 0.9f);

    public static Camera2D Camera(Engine engine, Color background)
    {
        var o = engine.CreateObject("Camera");
        var cam = o.AddComponent<Camera2D>();
        cam.ClearColorBuffer = true;
        cam.BackgroundColor = background;
        return cam;
    }

    // A picture centred at pos; a full-screen backdrop is stretched to cover wider windows.
    public static Sprite Image(GameObject parent, string name, string sprite, Vector2 pos, float z = 0, float scale = 1)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = new Vector3(pos, z);
        o.Transform.LocalScale = new Vector3(scale, scale, 1);
        var s = o.AddComponent<Sprite>();
        s.SpriteName = sprite;
        return s;
    }

    public static UIItem Button(GameObject parent, string name, string sprite, Vector2 pos, Vector2 size, float z = -5, bool hasDown = true)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = new Vector3(pos, z);
        var s = o.AddComponent<Sprite>();
        s.SpriteName = sprite;
        var item = o.AddComponent<UIItem>();
        item.HitSize = size * HitMargin;
        var v = o.AddComponent<UIButtonVisual>();
        v.UpSprite = sprite;
        if (hasDown) v.DownSprite = sprite + "_down";
        return item;
    }

    // A wide nine-slice button with a text on it.
    public static UIItem TextButton(GameObject parent, string name, string sprite, string text, Vector2 pos, Vector2 size, float z = -5)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = new Vector3(pos, z);
        var s = o.AddComponent<SlicedSprite>();
        s.SpriteName = sprite;
        s.Dimensions = size;
        var item = o.AddComponent<UIItem>();
        item.HitSize = size * HitMargin;
        var v = o.AddComponent<UIButtonVisual>();
        v.UpSprite = sprite;
        v.DownSprite = sprite + "_down";
        Label(o, "Label", text, new Vector2(0, 2), 38, Color.White, z: -1, outline: new Color(0, 0, 0, 0.25f));
        return item;
    }

    public static TextLabel Label(GameObject parent, string name, string text, Vector2 pos, float size, Color color,
        float z = -2, float maxWidth = 0, TextAlign align = TextAlign.Center, Color? outline = null)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = new Vector3(pos, z);
        var l = o.AddComponent<TextLabel>();
        l.Text = text;
        l.Size = size;
        l.Color = color;
        l.MaxWidth = maxWidth;
        l.Align = align;
        l.OutlineColor = outline ?? Color.Clear;
        return l;
    }

    public static SlicedSprite Panel(GameObject parent, string name, string sprite, Vector2 pos, Vector2 size, float z = -3)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = new Vector3(pos, z);
        var s = o.AddComponent<SlicedSprite>();
        s.SpriteName = sprite;
        s.Dimensions = size;
        return s;
    }

    // A holder that hugs a corner or edge of the camera's visible area at any window shape.
    public static GameObject Anchored(GameObject parent, Camera2D cam, string name, AnchorPoint point, Vector2 offset = default)
    {
        var o = parent.CreateChild(name);
        var a = o.AddComponent<Anchor2D>();
        a.Camera = cam;
        a.Point = point;
        a.Offset = offset;
        a.Apply();
        return o;
    }

    // A backdrop drawn to cover the visible area: the design picture is 4:3, wider windows get
    // it scaled up a little rather than bars.
    public static Sprite Backdrop(GameObject parent, Camera2D cam, string sprite)
    {
        var s = Image(parent, "Background", sprite, new Vector2(512, 384), 50);
        s.GameObject.AddComponent(new CoverScreen { Camera = cam, DesignSize = new Vector2(1024, 768) });
        return s;
    }
}
