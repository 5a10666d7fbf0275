/*
 * Holds a rectangle as corner and size and derives its edges and centre from them, converting to
 * and from corner pairs and vectors.
 */
using System.Numerics;

namespace ShapeQuest.Platform;

// An axis-aligned rectangle: X, Y is the corner with the smallest coordinates.
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(XMax, YMax);

    /// <summary>
    /// All four edges count as inside, so a point on a border shared by two rectangles lies in
    /// both.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    // The smallest rectangle holding every point (empty for none).
    public static Rect Around(ReadOnlySpan<Vector2> points)
    {
        if (points.Length == 0) return default;
        // Starting from a point, not zero, keeps the origin out: (2, 5) and (4, 1) give X 2, Y 1,
        // Width 2, Height 4.
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return FromMinMax(min, max);
    }

    public Vector4 ToVector4() => new(X, Y, Width, Height);

    public static Rect FromVector4(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
