namespace ShapeQuest.Platform.Ar;

// One tracking mode (the simulated device, a webcam): everything the game learns about the
// printed marker comes through here. The session calls Track once per frame on the main thread,
// before any component runs, and then hands status changes to the image target's handlers, so
// handlers always run on the main thread between frames. A mode that works on a worker thread
// publishes its latest result there and picks it up in Track.
public interface IMarkerTracker : IDisposable
{
    // "simulated", "webcam", ... for logs and the developer screens.
    string ModeName { get; }

    // The target the active data set describes, or null (nothing can be tracked).
    void SetTarget(ImageTargetDefinition? target);

    // Judges the newest camera frame. deltaSeconds is unscaled (a paused game still tracks).
    void Track(float deltaSeconds);

    TrackingStatus Status { get; }

    // The marker's estimated pose in camera space, in metres: camera at the origin looking along
    // +z, y up. The marker's own frame has its centre at the origin, x along its width (left to
    // right as printed), z along its height (bottom to top as printed) and y out of the printed
    // side. Valid while HasPose; the last estimate is kept after a loss.
    bool HasPose { get; }
    ArPose MarkerPoseInCamera { get; }

    // The estimated corners on screen (valid while HasPose).
    MarkerCorners ScreenCorners { get; }

    // The camera's vertical field of view in degrees; the AR camera copies it each frame.
    float VerticalFieldOfView { get; }

    // The share of the marker that was in view on the latest frame, 0 to 1 (for developer read-outs).
    float VisibleShare { get; }

    // Builds what shows the camera image behind the AR content for this AR camera (the room as
    // the simulated device sees it, or the webcam picture). Called when an AR camera is enabled.
    void AttachCameraImage(ArCamera camera);
}
