/*
 * Each builder adds a named child to the given parent, places it in the parent's local space where
 * it takes a position, and returns the component it added, not the object. The text button
 * combines the pieces: a sliced panel, a caption made by the label builder, and the clickable item
 * that the caller gets back.
 */
using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Ui;

// Small builders the scene files share: cameras, pictures, labels and text buttons.
internal static class SceneParts
{
    public const float NativeWidth = 1024f;
    public const float NativeHeight = 768f;

    public static Camera2D Camera(GameObject parent, string name, int depth, bool clear, Color background)
    {
        var o = parent.CreateChild(name);
        var cam = o.AddComponent<Camera2D>();
        cam.Depth = depth;
        cam.ClearColorBuffer = clear;
        cam.BackgroundColor = background;
        return cam;
    }

    public static Sprite Picture(GameObject parent, string name, string sprite, Vector3 position)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = position;
        var s = o.AddComponent<Sprite>();
        s.SpriteName = sprite;
        return s;
    }

    public static TextLabel Label(GameObject parent, string name, string text, Vector3 position, float size)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = position;
        var l = o.AddComponent<TextLabel>();
        l.Text = text;
        l.Size = size;
        return l;
    }

    // A panel with a caption that can be clicked.
    public static UIItem TextButton(GameObject parent, string name, string text, Vector3 position, Vector2 size)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = position;
        var panel = o.AddComponent<SlicedSprite>();
        panel.SpriteName = "panel";
        panel.Dimensions = size;
        // The negative z sets the caption in front of its panel, and its size follows the height:
        // a button 60 high gets text of size 27.
        var caption = Label(o, "Caption", text, new Vector3(0, 0, -0.5f), size.Y * 0.45f);
        caption.Color = Color.White;
        var item = o.AddComponent<UIItem>();
        // Same size as the panel's Dimensions, so the clickable area matches the picture; change
        // both together.
        item.HitSize = size;
        return item;
    }
}
