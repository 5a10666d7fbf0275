using System.Numerics;

namespace ShapeQuest.Platform.UI;

// The 2D camera. Its native resolution (1024 x 768) is the design screen: one world unit is one
// native pixel and the native area starts at the camera's position (bottom-left corner). The
// native area always fits the window; a wider or taller window shows more around it, and
// ScreenExtents says how much (in world units, relative to the camera's position).
public sealed class Camera2D : Component
{
    public Vector2 NativeResolution { get; set; } = new(1024, 768);

    // Draw order among cameras: higher draws later and is hit-tested first.
    public int Depth { get; set; }

    // Layers this camera draws and hit-tests.
    public int CullingMask { get; set; } = ~0;

    // Whether this camera clears the screen before drawing (the first camera of a frame usually does).
    public bool ClearColorBuffer { get; set; }
    public Color BackgroundColor { get; set; } = Color.Black;

    // Screen width and height in pixels.
    public Vector2 TargetResolution => new(Engine.Screen.Width, Engine.Screen.Height);

    // Screen pixels per world unit.
    public float Scale
    {
        get
        {
            var t = TargetResolution;
            return MathF.Min(t.X / NativeResolution.X, t.Y / NativeResolution.Y);
        }
    }

    // The visible area in world units relative to the camera's position; the native area is
    // (0, 0, native width, native height) inside it, centred.
    public Rect ScreenExtents
    {
        get
        {
            var t = TargetResolution;
            var s = Scale;
            var w = t.X / s;
            var h = t.Y / s;
            return new Rect(-(w - NativeResolution.X) / 2f, -(h - NativeResolution.Y) / 2f, w, h);
        }
    }

    // The visible area in world coordinates.
    public Rect WorldExtents
    {
        get
        {
            var e = ScreenExtents;
            var p = Transform.Position;
            return new Rect(p.X + e.X, p.Y + e.Y, e.Width, e.Height);
        }
    }

    // Screen pixels (top-left origin) to world units at the camera's plane.
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var e = WorldExtents;
        var s = Scale;
        return new Vector3(e.X + screen.X / s, e.Y + (Engine.Screen.Height - screen.Y) / s, 0);
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        var e = WorldExtents;
        var s = Scale;
        return new Vector2((world.X - e.X) * s, Engine.Screen.Height - (world.Y - e.Y) * s);
    }

    public bool Sees(GameObject o) => LayerNames.InMask(o.Layer, CullingMask);

    protected override void OnEnable() => Engine.GetOrAddUISystem().AddCamera(this);

    protected override void OnDisable() => Engine.GetOrAddUISystem().RemoveCamera(this);
}
