using System.Numerics;

namespace ShapeQuest.Platform.Ar;

// The marker's four corners in window pixels (top-left origin), in the order of the sheet's
// codes: bottom-left, bottom-right, top-left, top-right ("bottom" is the sheet's lower edge as
// printed, not the screen's).
public readonly record struct MarkerCorners(Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopLeft, Vector2 TopRight)
{
    public Vector2 this[int index] => index switch
    {
        0 => BottomLeft,
        1 => BottomRight,
        2 => TopLeft,
        3 => TopRight,
        _ => throw new ArgumentOutOfRangeException(nameof(index)),
    };
}
