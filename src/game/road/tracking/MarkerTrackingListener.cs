using ShapeQuest.Platform;
using ShapeQuest.Platform.Ar;

namespace ShapeQuest.Game.Road.Tracking;

// On the marker's target object in a road level: turns the tracker's status changes into found
// and lost for the level below it. Found on detected or tracked, lost on limited or extended
// tracked; no pose is only logged. Once stopped (the game is being torn down) nothing more
// reaches the level.
public sealed class MarkerTrackingListener : Component, ITrackingStatusHandler
{
    public ImageTarget? MTrackable;
    public IMarkerTrackingListener? Level;

    private bool _stopped;

    public bool IsStopped => _stopped;

    protected override void Start()
    {
        MTrackable = GetComponent<ImageTarget>();
        MTrackable?.AddStatusHandler(this);
        if (!_stopped) Level ??= GameObject.GetComponentInChildren<IMarkerTrackingListener>(includeInactive: true);
    }

    public void OnTrackingStatusChanged(TrackingStatus previousStatus, TrackingStatus newStatus)
    {
        if (_stopped) return;
        switch (newStatus)
        {
            case TrackingStatus.Detected:
            case TrackingStatus.Tracked:
                OnTrackingFound();
                break;
            case TrackingStatus.NoPose:
                Log.Info("Tracking Unknown");
                break;
            default:
                OnTrackingLost();
                break;
        }
    }

    public void OnTrackingFound()
    {
        if (_stopped) return;
        Log.Info("Marker found");
        Level?.TrackingFound();
    }

    public void OnTrackingLost()
    {
        if (_stopped) return;
        Log.Info("Marker lost");
        Level?.TrackingLost();
    }

    public void StopHandling()
    {
        _stopped = true;
        Level = null;
        MTrackable?.RemoveStatusHandler(this);
    }

    protected override void OnDestroy() => MTrackable?.RemoveStatusHandler(this);
}
