namespace ShapeQuest.Game.Road.Core;

// The length class of a face: its width for straight faces, its cut for slanted ones.
public enum SnapAnchorFaceLength
{
    ZERO = 0,
    FLAT_HALF = 1,
    FLAT_ONE = 2,
    FLAT_ONE_AND_HALF = 3,
    FLAT_TWO = 4,
    SLANT_SHORT = 5,
    SLANT_MEDIUM = 6,
    SLANT_LONG = 7,
    TETRIS_L = 8,
}
