namespace ShapeQuest.Game.Road;

// What the road game remembers for this run only (none of it is saved): whether the marker has
// been seen on the table, the tutorial seen or skipped, a bonus crate collected, and the level
// played last (-1: none yet).
public sealed class RoadRunState
{
    public bool UserDoesHaveMarker { get; set; }
    public bool SeenMarkerTutorial { get; set; }
    public bool HasCollectedBonusCrate { get; set; }
    public int LastPlayedWorldIndex { get; set; } = -1;
    public int LastPlayedLevelIndex { get; set; } = -1;
}
