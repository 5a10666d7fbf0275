using ShapeQuest.Platform;
using ShapeQuest.Platform.Ar;

namespace ShapeQuest.Game.Road.Tracking;

// On the marker's target object in a road level: turns the tracker's status changes into found
// and lost for the level below it. Found on detected or tracked, lost on limited or extended
// tracked; no pose is only logged. Once stopped (the game is being torn down) nothing more
// reaches the level.
public sealed class TrackableEventHandler : Component, ITrackingStatusHandler
{
    public ImageTarget? mTrackable;
    public IMarkerTrackingListener? level;

    private bool _stopped;

    public bool IsStopped => _stopped;

    protected override void Start()
    {
        mTrackable = GetComponent<ImageTarget>();
        mTrackable?.AddStatusHandler(this);
        if (!_stopped) level ??= GameObject.GetComponentInChildren<IMarkerTrackingListener>(includeInactive: true);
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
        level?.TrackingFound();
    }

    public void OnTrackingLost()
    {
        if (_stopped) return;
        Log.Info("Marker lost");
        level?.TrackingLost();
    }

    public void StopHandling()
    {
        _stopped = true;
        level = null;
        mTrackable?.RemoveStatusHandler(this);
    }

    protected override void OnDestroy() => mTrackable?.RemoveStatusHandler(this);
}
