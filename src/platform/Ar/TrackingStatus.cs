namespace ShapeQuest.Platform.Ar;

// What a tracker says about a target. The numbers are part of the contract: handlers and logs
// use them.
public enum TrackingStatus
{
    NoPose = 0,
    Limited = 1,
    Detected = 2,
    Tracked = 3,
    ExtendedTracked = 4,
}
