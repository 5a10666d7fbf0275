using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Ui;

// Small builders for the pieces the overlay, notice and settings layouts are made of.
public static class UiParts
{
    public static readonly Color Ink = new(0.24f, 0.17f, 0.12f, 1f);
    public static readonly Color Cream = new(1f, 0.98f, 0.92f, 1f);

    public static GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = localPosition;
        return o;
    }

    public static Sprite Picture(GameObject parent, string name, string sprite, Vector3 at, float scale = 1f)
    {
        var o = Child(parent, name, at);
        o.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var s = o.AddComponent<Sprite>();
        s.SpriteName = sprite;
        return s;
    }

    public static SlicedSprite Panel(GameObject parent, string name, string sprite, Vector3 at, Vector2 size)
    {
        var o = Child(parent, name, at);
        var s = o.AddComponent<SlicedSprite>();
        s.SpriteName = sprite;
        s.Dimensions = size;
        return s;
    }

    public static TextLabel Label(GameObject parent, string name, string text, Vector3 at, float size, Color color, float maxWidth = 0f)
    {
        var o = Child(parent, name, at);
        var l = o.AddComponent<TextLabel>();
        l.Text = text;
        l.Size = size;
        l.Color = color;
        l.MaxWidth = maxWidth;
        return l;
    }

    // A round picture button with its pressed look; the scale keeps it at least ~90 units wide.
    public static UIItem Button(GameObject parent, string name, string sprite, Vector3 at, float scale = 1f)
    {
        var o = Child(parent, name, at);
        o.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var s = o.AddComponent<Sprite>();
        s.SpriteName = sprite;
        var item = o.AddComponent<UIItem>();
        var look = o.AddComponent<UIButtonVisual>();
        look.UpSprite = sprite;
        look.DownSprite = sprite + "_down";
        return item;
    }

    // A wide sliced button with a text on it.
    public static UIItem TextButton(GameObject parent, string name, string sprite, string text, Vector3 at, Vector2 size, float textSize = 30f)
    {
        var o = Child(parent, name, at);
        var s = o.AddComponent<SlicedSprite>();
        s.SpriteName = sprite;
        s.Dimensions = size;
        var item = o.AddComponent<UIItem>();
        item.HitSize = size;
        var look = o.AddComponent<UIButtonVisual>();
        look.UpSprite = sprite;
        look.DownSprite = sprite + "_down";
        Label(o, "Text", text, new Vector3(0, 0, 0), textSize, Color.White);
        return item;
    }

    // An invisible full-screen catcher behind a panel's own buttons, so that a press beside
    // the panel does not reach the screen underneath.
    public static UIItem Blocker(GameObject parent, float z = 0.5f)
    {
        var o = Child(parent, "Blocker", new Vector3(0, 0, z));
        var item = o.AddComponent<UIItem>();
        item.HitSize = new Vector2(6000, 4000);
        item.IsPressCatcher = true;
        return item;
    }
}
