namespace ShapeQuest.Platform.Ar;

// Told of every change of a target's tracking status, on the main thread between frames.
public interface ITrackingStatusHandler
{
    void OnTrackingStatusChanged(TrackingStatus previousStatus, TrackingStatus newStatus);
}
