namespace ShapeQuest.Game.Road.Core;

// The outcome of one snap attempt of the held block.
public enum SnapResult
{
    NONE = 0,
    SUCCESS = 1,
    BAD_TYPES = 2,
    // Never produced by the snap attempt itself; colour clashes are judged on snap and drop.
    BAD_COLORS = 3,
    NOT_IN_GAP = 4,
    ROTATE_MIGHT_HELP = 5,
}
