using ShapeQuest.Platform;
using ShapeQuest.Platform.Ar;

namespace ShapeQuest.Game.Road.Tracking;

public delegate void TrackingFoundCallback();

public delegate void TrackingLostCallback();

// On the marker's target object in the marker tutorial: found on detected or tracked, lost on
// every other status (no pose included), each to whoever listens. It reports lost once when it
// starts, so a tutorial begins without the marker.
public sealed class TutorialMarkerTrackingListener : Component, ITrackingStatusHandler
{
    public TrackingFoundCallback? OnTrackingFoundCallback { get; set; }
    public TrackingLostCallback? OnTrackingLostCallback { get; set; }

    public ImageTarget? MTrackable;

    protected override void Start()
    {
        MTrackable = GetComponent<ImageTarget>();
        MTrackable?.AddStatusHandler(this);
        OnTrackingLostCallback?.Invoke();
    }

    public void OnTrackingStatusChanged(TrackingStatus previousStatus, TrackingStatus newStatus)
    {
        if (newStatus is TrackingStatus.Detected or TrackingStatus.Tracked) OnTrackingFound();
        else OnTrackingLost();
    }

    public void OnTrackingFound() => OnTrackingFoundCallback?.Invoke();

    public void OnTrackingLost() => OnTrackingLostCallback?.Invoke();

    protected override void OnDestroy() => MTrackable?.RemoveStatusHandler(this);
}
