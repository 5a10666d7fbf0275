using System.Globalization;
using System.Numerics;
using ShapeQuest.Platform.Render;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Platform.Automation;

// Where an object shows in the window, through the camera that draws it: a 2D item through its
// 2D camera, anything else through the last (topmost) enabled 3D camera that shows its layer, by
// the same routing the renderer uses. Automation presses there, and dump prints it.
public static class ScreenPoints
{
    public static ScreenPoint Of(Engine engine, GameObject o)
    {
        var ui = engine.GetOrAddUISystem();
        if (!Is2D(o) && CameraFor(engine, o) is { } cam)
        {
            var p = cam.WorldToScreenPoint(BodyCentre(o));
            var at = new Vector2(p.X, p.Y);
            if (p.Z <= cam.NearClip) return new ScreenPoint(at, ScreenPointState.BehindCamera, true);
            return new ScreenPoint(at, Inside(engine, cam, at) ? ScreenPointState.OnScreen : ScreenPointState.OffScreen, true);
        }
        if (ui.CameraFor(o) is not { } cam2D) return new ScreenPoint(default, ScreenPointState.NoCamera, false);
        var point = o.GetComponent<UIItem>() is { } item ? ui.PressPointOf(item) ?? cam2D.WorldToScreen(o.Transform.Position)
            : cam2D.WorldToScreen(o.Transform.Position);
        return new ScreenPoint(point, InWindow(engine, point) ? ScreenPointState.OnScreen : ScreenPointState.OffScreen, false);
    }

    // The middle of what is drawn of the object (a critter's body, not the feet it stands on),
    // where a child would click it; its origin when nothing of it is drawn.
    private static Vector3 BodyCentre(GameObject o) =>
        DrawnBounds.Of(o, new List<MeshRenderer>()) is { } b ? (b.Min + b.Max) * 0.5f : o.Transform.Position;

    // Below a 2D camera, or something the 2D layer draws or presses.
    private static bool Is2D(GameObject o) =>
        RenderRouting.HasCamera2DAbove(o) || o.GetComponent<UIItem>() != null || o.GetComponent<Sprite>() != null
        || o.GetComponent<TextLabel>() != null || o.GetComponent<PolygonSprite>() != null;

    // The topmost enabled 3D camera that draws the object's layer, or null.
    public static Camera3D? CameraFor(Engine engine, GameObject o)
    {
        var cams = engine.GetOrAddRenderWorld().Cameras;
        for (var i = cams.Count - 1; i >= 0; i--)
            if (cams[i].IsActiveAndEnabled && cams[i].Sees(o)) return cams[i];
        return null;
    }

    public static bool InWindow(Engine engine, Vector2 p) =>
        p.X >= 0 && p.Y >= 0 && p.X < engine.Screen.Width && p.Y < engine.Screen.Height;

    // Inside the camera's own viewport (window pixels, top-left origin).
    private static bool Inside(Engine engine, Camera3D cam, Vector2 p)
    {
        var r = cam.PixelRect;
        var top = engine.Screen.Height - (r.Y + r.Height);
        return InWindow(engine, p) && p.X >= r.X && p.X < r.X + r.Width && p.Y >= top && p.Y < top + r.Height;
    }
}

public enum ScreenPointState { OnScreen, OffScreen, BehindCamera, NoCamera }

public readonly record struct ScreenPoint(Vector2 At, ScreenPointState State, bool Is3D)
{
    public bool IsOnScreen => State == ScreenPointState.OnScreen;

    // "screen (412, 300)", "screen (1400, 300) off-screen", "behind the camera", "no camera".
    public string Describe() => State switch
    {
        ScreenPointState.NoCamera => "no camera",
        ScreenPointState.BehindCamera => "behind the camera",
        _ => string.Create(CultureInfo.InvariantCulture, $"screen ({At.X:0}, {At.Y:0})") + (IsOnScreen ? "" : " off-screen"),
    };
}
