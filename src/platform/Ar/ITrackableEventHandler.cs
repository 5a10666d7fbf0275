namespace ShapeQuest.Platform.Ar;

// Told of every change of a target's tracking status, on the main thread between frames.
public interface ITrackableEventHandler
{
    void OnTrackableStateChanged(TrackingStatus previousStatus, TrackingStatus newStatus);
}
