using ShapeQuest.Platform.Render;

namespace ShapeQuest.Platform.Ar.Simulated;

// The simulated device's lens: it sees only the room (the camera image) from the device's true
// pose, and draws before the AR camera, which adds the AR content from the estimated pose.
public sealed class RoomCamera : Component
{
    public SimulatedDevice? Device { get; set; }

    public Camera3D Camera { get; private set; } = null!;

    protected override void Awake()
    {
        Camera = GameObject.GetOrAddComponent<Camera3D>();
        Camera.Depth = -50;
        Camera.ClearFlags = CameraClear.SolidColor;
        Camera.BackgroundColor = new Color(0.93f, 0.9f, 0.84f);
        Camera.CullingMask = 1 << ArSession.RoomLayer;
        Camera.FieldOfView = SimulatedTracker.FieldOfViewDegrees;
        Camera.NearClip = 0.2f;
        Camera.FarClip = 600f;
        Camera.ResolutionScale = PictureScale(Engine.Screen.Height);
    }

    // The room is the device's video: drawn at most this many rows high and stretched over the
    // window, a little softer than the AR content drawn over it; still kept and reused while the
    // device stands still. At 360 rows the printed sheet at a 720-row window read as blurred.
    public const int PictureRows = 640;

    // While the device moves the picture is drawn anew every frame, so it is drawn this many
    // rows high (a third of the pixels) and comes back sharp once the device has stood
    // still for SettleFrames, as a camera's video softens while it swings and clears when it rests.
    public const int MovingRows = 360;
    public const int SettleFrames = 8;

    private DevicePose? _lastPose;
    private int _stillFrames = SettleFrames;

    // True while the room is drawn at MovingRows.
    public bool Soft => _stillFrames < SettleFrames;

    // After every Update: the pose the device reached this frame.
    protected override void LateUpdate()
    {
        Follow();
        if (Device != null)
        {
            var pose = Device.Pose;
            // The first pose is a start, not a move.
            _stillFrames = _lastPose == null || pose.Equals(_lastPose.Value) ? Math.Min(_stillFrames + 1, SettleFrames) : 0;
            _lastPose = pose;
        }
        Camera.ResolutionScale = PictureScale(Engine.Screen.Height, Soft ? MovingRows : PictureRows);
    }

    public static float PictureScale(float windowHeight, int rows = PictureRows) => windowHeight > rows ? rows / windowHeight : 1f;

    public void Follow()
    {
        if (Device == null) return;
        var p = Device.Pose;
        Transform.Position = p.Position;
        Transform.Rotation = p.Rotation;
    }
}
