using System.Numerics;

namespace ShapeQuest.Platform.Ar.Simulated;

// The tracker of the simulated mode. Each frame it looks at the true marker from the device's
// true pose and judges whether a real tracker would see it: enough of the marker in view, not
// seen too steeply, not too small, the device not turning so fast that the picture blurs.
// A marker is found after two judged-visible frames in a row and lost after 0.2 s unseen. The
// pose it reports is the true one with a little jitter, smoothed, as marker trackers do.
public sealed partial class SimulatedTracker : IMarkerTracker
{
    public const float FieldOfViewDegrees = 50f;
    public const float MinVisibleShare = 0.4f;
    public const float MaxViewAngleDegrees = 65f;
    // The whole marker must cover at least this share of the picture.
    public const float MinScreenShare = 0.015f;
    public const float MaxTurnDegreesPerSecond = 180f;
    public const int FramesToFind = 2;
    public const float SecondsToLose = 0.2f;

    private readonly Engine _engine;
    private readonly MarkerJudge _judge = new();
    private readonly PoseEstimate _estimate;
    private ImageTargetDefinition? _target;
    private int _visibleFrames;
    private float _unseenSeconds;

    public SimulatedTracker(Engine engine)
    {
        _engine = engine;
        Device = new SimulatedDevice(engine.Log);
        _estimate = new PoseEstimate((uint)engine.Options.Seed * 2654435761u + 12345u);
    }

    public SimulatedDevice Device { get; }

    public string ModeName => "simulated";
    public TrackingStatus Status { get; private set; } = TrackingStatus.NoPose;
    public bool HasPose => _estimate.HasPose;
    public ArPose MarkerPoseInCamera => _estimate.Pose;
    public MarkerCorners ScreenCorners { get; private set; }
    public float VerticalFieldOfView => FieldOfViewDegrees;
    public float VisibleShare => _judge.VisibleShare;

    // Why the latest frame was judged unseen (for the developer screen), or "" when seen.
    public string Reason => _judge.Reason;

    // The true marker's pose in camera space (metres), before jitter and smoothing.
    public ArPose TrueMarkerPoseInCamera { get; private set; }

    public void SetTarget(ImageTargetDefinition? target)
    {
        _target = target;
        _visibleFrames = 0;
        _unseenSeconds = 0;
        _estimate.Reset();
        Status = TrackingStatus.NoPose;
    }

    public void Track(float deltaSeconds)
    {
        var dt = float.IsFinite(deltaSeconds) && deltaSeconds > 0 ? MathF.Min(deltaSeconds, 0.25f) : 0f;
        Device.HandleInput(_engine.Input, dt);
        Device.Step(dt);
        if (_target == null)
        {
            _judge.Clear("no target");
            return;
        }
        var view = new Viewport(_engine.Screen.Width, _engine.Screen.Height, FieldOfViewDegrees);
        var truth = MarkerInCamera(Device.Pose);
        TrueMarkerPoseInCamera = truth;
        var seen = _judge.Judge(truth, _target.SizeMetres, view, Device.AngularSpeed);
        Advance(seen, dt);
        // While tracked, the pose follows whatever part of the marker is in the picture, also on
        // the few frames judged unseen before the loss (a quick turn, a steep glance), so content
        // does not slide off the marker; with none of it in view the last estimate is held.
        if (Status == TrackingStatus.Tracked && (seen || _judge.VisibleShare > 0)) _estimate.Measure(truth, _target.SizeMetres, view, dt);
        if (_estimate.HasPose) ScreenCorners = view.Corners(_estimate.Pose, _target.SizeMetres);
    }

    // Found after FramesToFind visible frames in a row; lost after SecondsToLose without one.
    private void Advance(bool seen, float dt)
    {
        if (Status == TrackingStatus.Tracked)
        {
            if (seen)
            {
                _unseenSeconds = 0;
                return;
            }
            _unseenSeconds += dt;
            _visibleFrames = 0;
            if (_unseenSeconds >= SecondsToLose - 1e-4f) Status = TrackingStatus.Limited;
            return;
        }
        _visibleFrames = seen ? _visibleFrames + 1 : 0;
        if (_visibleFrames < FramesToFind) return;
        Status = TrackingStatus.Tracked;
        _unseenSeconds = 0;
        _estimate.Reset();
    }

    // The true marker lies at the world origin, flat on the table, its top edge toward +z; the
    // device's pose is in world units. The result is in metres.
    private static ArPose MarkerInCamera(DevicePose device)
    {
        var inv = device.ToArPose().Inverse();
        return new ArPose(inv.Position / ArUnits.UnitsPerMetre, inv.Rotation);
    }

    public void AttachCameraImage(ArCamera camera) => RoomView.Attach(camera, this);

    public void Dispose() { }
}
