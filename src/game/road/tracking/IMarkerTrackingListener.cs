namespace ShapeQuest.Game.Road.Tracking;

// What the level handler forwards to: the road level controller implements it (found shows
// and resumes the level, lost hides and pauses it).
public interface IMarkerTrackingListener
{
    void TrackingFound();

    void TrackingLost();
}
