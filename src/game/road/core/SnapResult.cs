namespace ShapeQuest.Game.Road.Core;

// The outcome of one snap attempt of the held block.
public enum SnapResult
{
    None = 0,
    Success = 1,
    BadTypes = 2,
    // Never produced by the snap attempt itself; colour clashes are judged on snap and drop.
    BadColors = 3,
    NotInGap = 4,
    RotateMightHelp = 5,
}
