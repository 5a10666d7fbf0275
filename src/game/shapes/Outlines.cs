using System.Numerics;

namespace ShapeQuest.Game.Shapes;

// Corner lists of the shapes in the pictures, centred on the origin, counter-clockwise, in
// native units (about 100 to 150 across, big enough for a small child's mouse aim).
public static class Outlines
{
    public static Vector2[] Rectangle(float width, float height)
    {
        var w = width / 2;
        var h = height / 2;
        return new[] { new Vector2(-w, -h), new Vector2(w, -h), new Vector2(w, h), new Vector2(-w, h) };
    }

    public static Vector2[] Square(float side) => Rectangle(side, side);

    // Every corner on a circle, the first one straight up.
    public static Vector2[] Regular(int corners, float radius)
    {
        var pts = new Vector2[corners];
        for (var i = 0; i < corners; i++)
        {
            var a = MathF.PI / 2 + i * MathF.PI * 2 / corners;
            pts[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        // Even corner counts look steadier standing on a flat side.
        if (corners % 2 == 0) Turn(pts, MathF.PI / corners);
        return pts;
    }

    public static Vector2[] Equilateral(float side) => Centre(new[]
    {
        new Vector2(0, 0), new Vector2(side, 0), new Vector2(side / 2, side * MathF.Sqrt(3) / 2),
    });

    // The right angle sits at the bottom-left corner.
    public static Vector2[] RightTriangle(float baseWidth, float height) => Centre(new[]
    {
        new Vector2(0, 0), new Vector2(baseWidth, 0), new Vector2(0, height),
    });

    public static Vector2[] Isosceles(float baseWidth, float height) => Centre(new[]
    {
        new Vector2(0, 0), new Vector2(baseWidth, 0), new Vector2(baseWidth / 2, height),
    });

    // No two sides alike and no right angle; an apex beyond the base (apexX below 0 or above
    // the base) gives the blunt corner that keeps the sides clearly different.
    public static Vector2[] Scalene(float baseWidth, float apexX, float height) => Centre(new[]
    {
        new Vector2(0, 0), new Vector2(baseWidth, 0), new Vector2(apexX, height),
    });

    // A square base with a pointed roof: five sides, the two bottom corners right angles.
    public static Vector2[] House(float width, float wallHeight, float roofHeight) => Centre(new[]
    {
        new Vector2(0, 0), new Vector2(width, 0), new Vector2(width, wallHeight),
        new Vector2(width / 2, wallHeight + roofHeight), new Vector2(0, wallHeight),
    });

    public static Vector2[] Parallelogram(float width, float height, float slant) => Centre(new[]
    {
        new Vector2(0, 0), new Vector2(width, 0), new Vector2(width + slant, height), new Vector2(slant, height),
    });

    public static Vector2[] Trapezoid(float bottom, float top, float height) => Centre(new[]
    {
        new Vector2(0, 0), new Vector2(bottom, 0), new Vector2((bottom + top) / 2, height), new Vector2((bottom - top) / 2, height),
    });

    // Right angles at both left corners.
    public static Vector2[] RightTrapezoid(float bottom, float top, float height) => Centre(new[]
    {
        new Vector2(0, 0), new Vector2(bottom, 0), new Vector2(top, height), new Vector2(0, height),
    });

    public static Vector2[] Rhombus(float width, float height) => new[]
    {
        new Vector2(0, -height / 2), new Vector2(width / 2, 0), new Vector2(0, height / 2), new Vector2(-width / 2, 0),
    };

    // Turned by degrees (positive turns counter-clockwise).
    public static Vector2[] Turned(Vector2[] pts, float degrees)
    {
        Turn(pts, degrees * MathF.PI / 180f);
        return pts;
    }

    private static void Turn(Vector2[] pts, float radians)
    {
        var c = MathF.Cos(radians);
        var s = MathF.Sin(radians);
        for (var i = 0; i < pts.Length; i++) pts[i] = new Vector2(pts[i].X * c - pts[i].Y * s, pts[i].X * s + pts[i].Y * c);
    }

    // Moves the outline so that the middle of its bounds is the origin.
    private static Vector2[] Centre(Vector2[] pts)
    {
        var min = pts[0];
        var max = pts[0];
        foreach (var p in pts)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var mid = (min + max) / 2;
        for (var i = 0; i < pts.Length; i++) pts[i] -= mid;
        return pts;
    }
}
