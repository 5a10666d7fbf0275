using System.Numerics;

namespace ShapeQuest.Game.Shapes;

// What can be said about a polygon from its corners alone: sides and corners, right angles,
// side lengths, and the names a child learns (square, rectangle, hexagon...).
public readonly record struct ShapeFacts(
    int Sides,
    int RightAngles,
    SideLengths Lengths,
    bool AllAnglesEqual,
    ShapeColour Colour)
{
    // A corner is right when its angle is within about 1.5 degrees of 90.
    public const float RightAngleCosine = 0.026f;

    // Two sides are equal when they differ by less than 2 % of the longer one.
    public const float EqualLengthTolerance = 0.02f;

    public int Corners => Sides;
    public bool IsTriangle => Sides == 3;
    public bool IsPentagon => Sides == 5;
    public bool IsHexagon => Sides == 6;

    // Squares are rectangles too: four sides and four right angles.
    public bool IsRectangle => Sides == 4 && RightAngles == 4;
    public bool IsSquare => IsRectangle && Lengths == SideLengths.AllEqual;
    public bool IsRightTriangle => IsTriangle && RightAngles == 1;
    public bool IsEquilateral => IsTriangle && Lengths == SideLengths.AllEqual;
    public bool IsScalene => IsTriangle && Lengths == SideLengths.AllDifferent;
    public bool IsRegular => Lengths == SideLengths.AllEqual && AllAnglesEqual;

    public static ShapeFacts Of(ReadOnlySpan<Vector2> v, ShapeColour colour)
    {
        var n = v.Length;
        if (n < 3) return new ShapeFacts(n, 0, SideLengths.AllEqual, true, colour);

        var right = 0;
        var firstCos = 0f;
        var anglesEqual = true;
        Span<float> lengths = stackalloc float[n];
        for (var i = 0; i < n; i++)
        {
            var at = v[i];
            var toPrev = v[(i + n - 1) % n] - at;
            var toNext = v[(i + 1) % n] - at;
            lengths[i] = toNext.Length();
            var cos = Vector2.Dot(toPrev, toNext) / (toPrev.Length() * toNext.Length());
            if (MathF.Abs(cos) < RightAngleCosine) right++;
            if (i == 0) firstCos = cos;
            else if (MathF.Abs(cos - firstCos) > 0.01f) anglesEqual = false;
        }
        return new ShapeFacts(n, right, Classify(lengths), anglesEqual, colour);
    }

    // All equal, all different, or in between (at least two equal but not all).
    private static SideLengths Classify(ReadOnlySpan<float> lengths)
    {
        var n = lengths.Length;
        var equalPairs = 0;
        for (var i = 0; i < n; i++)
            for (var j = i + 1; j < n; j++)
                if (Same(lengths[i], lengths[j])) equalPairs++;
        if (equalPairs == 0) return SideLengths.AllDifferent;
        return equalPairs == n * (n - 1) / 2 ? SideLengths.AllEqual : SideLengths.SomeEqual;
    }

    private static bool Same(float a, float b) => MathF.Abs(a - b) <= EqualLengthTolerance * MathF.Max(a, b);
}
