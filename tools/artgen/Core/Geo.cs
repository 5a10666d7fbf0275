/*
 * Builds new Skia paths from centre, size and radius values, in a space where y grows downward.
 * RegularPoly and Star compute corner points from angles; Star then hands its points to RoundPoly,
 * which does the corner rounding through Mid and Dist. Each path returned is a fresh native object
 * that the caller owns and should dispose.
 */
using SkiaSharp;

namespace ShapeQuest.ArtGen.Core;

// Path builders for the rounded shapes everything is made of.
public static class Geo
{
    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return p;
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    // A closed polygon whose corners are rounded with the given radius (clamped per corner so
    // short edges still work).
    public static SKPath RoundPoly(IReadOnlyList<SKPoint> pts, float radius)
    {
        var p = new SKPath();
        int n = pts.Count;
        if (radius <= 0)
        {
            // With no radius the corners stay sharp, so the points are used directly.
            p.AddPoly(pts.ToArray(), true);
            return p;
        }
        // Starting halfway along the closing edge leaves the first corner free to be rounded like
        // the others. This reads the last point, so the list must not be empty here.
        var start = Mid(pts[n - 1], pts[0]);
        p.MoveTo(start);
        for (int i = 0; i < n; i++)
        {
            var corner = pts[i];
            var next = pts[(i + 1) % n];
            var prev = pts[(i - 1 + n) % n];
            // Limits the radius to 45% of the shorter adjoining edge. With edges of 10 and 20 the
            // limit is 4.5, so a requested 6 becomes 4.5 and a right-angled corner's curve ends
            // before the short edge's midpoint at 5.
            float lim = MathF.Min(Dist(corner, next), Dist(corner, prev)) * 0.45f;
            // ArcTo also draws the straight line from the current point to where the curve begins,
            // so no separate LineTo is needed.
            p.ArcTo(corner, Mid(corner, next), MathF.Min(radius, lim));
        }
        p.Close();
        return p;
    }

    /// <summary>
    /// The default of -90 degrees puts the first corner straight above the centre.
    /// </summary>
    public static SKPoint[] RegularPoly(float cx, float cy, float r, int sides, float rotationDeg = -90)
    {
        var pts = new SKPoint[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = (rotationDeg + 360f * i / sides) * MathF.PI / 180f;
            pts[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return pts;
    }

    public static SKPath Star(float cx, float cy, float outer, float inner, float round, int points = 5)
    {
        var pts = new SKPoint[points * 2];
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            // Points step by half the angle between tips, with even ones on the outer radius: five
            // tips give ten points 36 degrees apart, starting at the top.
            float a = (-90f + 180f * i / points) * MathF.PI / 180f;
            pts[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return RoundPoly(pts, round);
    }

    /// <summary>
    /// Two mirrored curves run from the bottom tip at cy + 0.9s to the notch at cy - 0.45s and
    /// back, so a change to one needs the mirrored change in the other.
    /// </summary>
    public static SKPath Heart(float cx, float cy, float s)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy + s * 0.9f);
        p.CubicTo(cx - s * 1.3f, cy + s * 0.05f, cx - s * 0.9f, cy - s * 1.0f, cx, cy - s * 0.45f);
        p.CubicTo(cx + s * 0.9f, cy - s * 1.0f, cx + s * 1.3f, cy + s * 0.05f, cx, cy + s * 0.9f);
        p.Close();
        return p;
    }

    public static SKPoint P(float x, float y) => new(x, y);

    public static SKPoint Mid(SKPoint a, SKPoint b) => new((a.X + b.X) / 2, (a.Y + b.Y) / 2);

    public static float Dist(SKPoint a, SKPoint b) => MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));
}
