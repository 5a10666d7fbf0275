/*
 * Creates common objects of a game screen under a parent the caller supplies, and returns the new
 * piece for further adjustment. Picture is the base for sprites: Backdrop and Button both start
 * from it and add their own components to the object it made. Positions are local to the parent,
 * so a piece placed under an Anchor follows that anchor.
 */
using System.Numerics;
using ShapeQuest.Game.MiniGames;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Scenes;

// Pieces the games' screens share: the camera with its anchors, the backdrop, sprite
// buttons and labels.
internal static class ScreenParts
{
    public static Camera2D Camera(GameObject root, Color background)
    {
        var cam = root.CreateChild("Camera").AddComponent<Camera2D>();
        cam.ClearColorBuffer = true;
        cam.BackgroundColor = background;
        return cam;
    }

    /// <summary>
    /// The anchor is a child of the camera's own object, so it moves with that camera.
    /// </summary>
    public static GameObject Anchor(Camera2D cam, string name, AnchorPoint point)
    {
        var o = cam.GameObject.CreateChild(name);
        var a = o.AddComponent<Anchor2D>();
        a.Point = point;
        a.Camera = cam;
        return o;
    }

    public static Sprite Backdrop(GameObject middle, Camera2D cam, string sprite)
    {
        var bg = Picture(middle, "BG", sprite, new Vector3(0, 0, 50f));
        bg.SortOrder = -100;
        // BackdropFit replaces the scale of 1 set by Picture, and does so again after a change of
        // the screen version. Passing the camera here spares it the search among the parents, so
        // the backdrop may sit outside the camera's object.
        bg.GameObject.AddComponent<BackdropFit>().Cam = cam;
        return bg;
    }

    public static Sprite Picture(GameObject parent, string name, string sprite, Vector3 at, float scale = 1f)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var s = o.AddComponent<Sprite>();
        s.SpriteName = sprite;
        return s;
    }

    public static TextLabel Label(GameObject parent, string name, string text, Vector3 at, float size, Color colour)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = at;
        var l = o.AddComponent<TextLabel>();
        l.Text = text;
        l.Size = size;
        l.Color = colour;
        l.OutlineColor = new Color(0.15f, 0.1f, 0.2f, 1f);
        return l;
    }

    // A round sprite button with its pressed look; 96 units across, a comfortable mouse target.
    public static UIItem Button(GameObject parent, string name, string sprite, Vector3 at)
    {
        var s = Picture(parent, name, sprite, at);
        var visual = s.GameObject.AddComponent<UIButtonVisual>();
        // The pressed picture is found by name: "button_play" needs a "button_play_down" beside
        // it.
        visual.DownSprite = sprite + "_down";
        var item = s.GameObject.AddComponent<UIItem>();
        item.HitSize = new Vector2(100f, 100f);
        return item;
    }

    // An inactive template of the sparkle burst, copied where a critter is found or a world opens.
    public static GameObject Sparkles(GameObject root, string name)
    {
        var o = root.CreateChild(name);
        // Switched off before the burst is added, so the component joins an object that is already
        // inactive.
        o.SetActive(false);
        o.AddComponent<SparkleBurst>();
        return o;
    }
}
