using ShapeQuest.Platform;
using ShapeQuest.Platform.Ar;

namespace ShapeQuest.Game.Tests.Support;

// A camera mode without the pretend device, as the webcam is: it never sees the marker (tests
// report found and lost by hand). Installed before anything asks for the AR session.
public sealed class WebcamStandIn : IMarkerTracker
{
    public static void Install(Engine engine) => ArSession.Install(engine, new WebcamStandIn());

    public string ModeName => "webcam";
    public void SetTarget(ImageTargetDefinition? target) { }
    public void Track(float deltaSeconds) { }
    public TrackingStatus Status => TrackingStatus.NoPose;
    public bool HasPose => false;
    public ArPose MarkerPoseInCamera => ArPose.Identity;
    public MarkerCorners ScreenCorners => default;
    public float VerticalFieldOfView => 45f;
    public float VisibleShare => 0f;
    public void AttachCameraImage(ArCamera camera) { }
    public void Dispose() { }
}
