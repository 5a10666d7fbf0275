using System.Numerics;

namespace ShapeQuest.Platform.UI;

public enum AnchorPoint
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

// Keeps its object at a corner, edge middle or centre of a 2D camera's visible area, so HUD
// pieces hug the window's edges at any aspect ratio. Children are placed relative to it.
public sealed class Anchor2D : Component
{
    private int _screenVersion = -1;
    private int _cameraVersion = -1;

    public AnchorPoint Point { get; set; } = AnchorPoint.MiddleCenter;
    public Camera2D? Camera { get; set; }
    public Vector2 Offset { get; set; }

    public static Vector2 PointOf(Rect r, AnchorPoint p)
    {
        var col = (int)p % 3;
        var row = (int)p / 3;
        var x = col switch { 0 => r.X, 1 => r.X + r.Width / 2, _ => r.XMax };
        var y = row switch { 0 => r.YMax, 1 => r.Y + r.Height / 2, _ => r.Y };
        return new Vector2(x, y);
    }

    protected override void Start() => Apply();

    protected override void LateUpdate()
    {
        var cam = Camera;
        if (cam == null) return;
        if (_screenVersion == Engine.Screen.Version && _cameraVersion == cam.Transform.Version) return;
        Apply();
    }

    // Places the object now (also called when a scene is built, before its first frame).
    public void Apply()
    {
        Camera ??= GameObject.GetComponentInParent<Camera2D>() ?? Engine.GetOrAddUISystem().MainCamera;
        if (Camera == null) return;
        var at = PointOf(Camera.WorldExtents, Point) + Offset;
        var z = Transform.Position.Z;
        Transform.Position = new Vector3(at, z);
        _screenVersion = Engine.Screen.Version;
        _cameraVersion = Camera.Transform.Version;
    }
}
