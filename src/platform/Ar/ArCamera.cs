using System.Numerics;
using ShapeQuest.Platform.Render;

namespace ShapeQuest.Platform.Ar;

// The AR camera: a 3D camera that the session places every frame, before any component runs,
// from the tracker's estimated marker pose relative to the image target, so that content under
// the target appears on the marker. It draws over the camera image (depth cleared, colour kept)
// and never sees the simulated room. Its centre ray is what a level aims with.
public sealed class ArCamera : Component
{
    public Camera3D Camera { get; private set; } = null!;

    // The session's pose estimate was applied on the latest frame (the marker was in sight).
    public bool PlacedFromTracking { get; internal set; }

    protected override void Awake()
    {
        Camera = GameObject.GetOrAddComponent<Camera3D>();
        Camera.ClearFlags = CameraClear.DepthOnly;
        Camera.Depth = Math.Max(Camera.Depth, 0);
        Camera.NearClip = 0.2f;
        Camera.FarClip = 400f;
        Camera.CullingMask &= ~(1 << ArSession.RoomLayer);
    }

    protected override void OnEnable() => Engine.GetOrAddAr().AddCamera(this);

    protected override void OnDisable() => Engine.GetService<ArSession>()?.RemoveCamera(this);

    // From the camera through the middle of the screen (where the crosshair is).
    public (Vector3 Origin, Vector3 Direction) CentreRay => (Transform.Position, Transform.Forward);

    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screen) => Camera.ScreenPointToRay(screen);

    public Vector3 WorldToScreenPoint(Vector3 world) => Camera.WorldToScreenPoint(world);

    // 0 to 1 across the visible area, x from the left and y from the bottom; z is the distance
    // along the view (negative behind the camera).
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = Camera.WorldToScreenPoint(world);
        var r = Camera.PixelRect;
        var h = Engine.Screen.Height;
        return new Vector3((s.X - r.X) / MathF.Max(1, r.Width), (h - s.Y - r.Y) / MathF.Max(1, r.Height), s.Z);
    }
}
