namespace ShapeQuest.Platform.Ar;

// The tracking component of an image target's object: the object stands where the printed
// marker lies (its centre, y out of the paper, z toward the sheet's top edge; one world unit is
// 1/ArUnits.UnitsPerMetre of a metre). The AR camera is placed relative to it, so content hung
// under it sits on the marker. Handlers hear every status change, on the main thread between
// frames.
public sealed class ImageTarget : Component
{
    private readonly List<ITrackingStatusHandler> _handlers = new();
    private readonly List<ITrackingStatusHandler> _calling = new();

    public ImageTargetDefinition? Definition { get; internal set; }

    public string TrackableName => Definition?.Name ?? "";

    public TrackingStatus CurrentStatus { get; private set; } = TrackingStatus.NoPose;

    public void AddStatusHandler(ITrackingStatusHandler handler)
    {
        if (!_handlers.Contains(handler)) _handlers.Add(handler);
    }

    public bool RemoveStatusHandler(ITrackingStatusHandler handler) => _handlers.Remove(handler);

    // Called by the session between frames. A handler that throws is logged and the others still
    // hear the change.
    internal void ChangeStatus(TrackingStatus newStatus)
    {
        if (newStatus == CurrentStatus) return;
        var previous = CurrentStatus;
        CurrentStatus = newStatus;
        _calling.Clear();
        _calling.AddRange(_handlers);
        foreach (var h in _calling)
        {
            try
            {
                h.OnTrackingStatusChanged(previous, newStatus);
            }
            catch (Exception e)
            {
                Log.Exception("AR status handler " + h.GetType().Name + " on \"" + Name + "\"", e);
                Engine.ReportError(e);
            }
        }
    }

    protected override void OnDestroy() => _handlers.Clear();
}
