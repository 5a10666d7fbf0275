namespace ShapeQuest.Game.Road.Core;

// The length class of a face: its width for straight faces, its cut for slanted ones.
public enum SnapAnchorFaceLength
{
    Zero = 0,
    FlatHalf = 1,
    FlatOne = 2,
    FlatOneAndHalf = 3,
    FlatTwo = 4,
    SlantShort = 5,
    SlantMedium = 6,
    SlantLong = 7,
    TetrisL = 8,
}
