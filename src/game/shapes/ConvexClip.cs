/*
 * Clips a polygon against each window edge in turn, feeding the result of one edge into the next.
 * ToRect builds a rectangular window and hands it to ToPolygon, while Contains runs the same side
 * test on a single point. The window must be convex but may wind either way, since the sign of
 * Area2 tells Inside which side to keep.
 */
using System.Numerics;

namespace ShapeQuest.Game.Shapes;

// Cuts a polygon to a convex window (Sutherland-Hodgman): pattern pieces to their shape's
// outline, and a shape to the part of its frame that the slide leaves uncovered.
public static class ConvexClip
{
    // The part of subject inside the convex window; empty when they do not overlap.
    public static Vector2[] ToPolygon(ReadOnlySpan<Vector2> subject, ReadOnlySpan<Vector2> window)
    {
        var ccw = Area2(window) >= 0;
        var current = new List<Vector2>(subject.ToArray());
        var next = new List<Vector2>(subject.Length + 4);
        for (var e = 0; e < window.Length && current.Count > 0; e++)
        {
            var a = window[e];
            var b = window[(e + 1) % window.Length];
            next.Clear();
            for (var i = 0; i < current.Count; i++)
            {
                var p = current[i];
                var q = current[(i + 1) % current.Count];
                var pIn = Inside(p, a, b, ccw);
                var qIn = Inside(q, a, b, ccw);
                // Keeping p before adding the crossing preserves corner order: an edge going out
                // yields p then the crossing, one coming in yields the crossing alone.
                if (pIn) next.Add(p);
                if (pIn != qIn) next.Add(Cross(p, q, a, b));
            }
            (current, next) = (next, current);
        }
        return current.Count >= 3 ? current.ToArray() : Array.Empty<Vector2>();
    }

    public static Vector2[] ToRect(ReadOnlySpan<Vector2> subject, Vector2 min, Vector2 max)
    {
        Span<Vector2> window = stackalloc Vector2[] { min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y) };
        return ToPolygon(subject, window);
    }

    public static bool Contains(ReadOnlySpan<Vector2> convex, Vector2 p)
    {
        var ccw = Area2(convex) >= 0;
        for (var i = 0; i < convex.Length; i++)
            if (!Inside(p, convex[i], convex[(i + 1) % convex.Length], ccw)) return false;
        // Points on the border count as inside, but fewer than three corners contain nothing.
        return convex.Length >= 3;
    }

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, bool ccw)
    {
        var side = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
        return ccw ? side >= 0 : side <= 0;
    }

    /// <summary>
    /// For p (0,0), q (4,0) and a window edge from (3,-1) to (3,1), den is 8 and t is 0.75, giving
    /// (3,0). Nearly parallel lines return p, avoiding a division by almost zero.
    /// </summary>
    private static Vector2 Cross(Vector2 p, Vector2 q, Vector2 a, Vector2 b)
    {
        var d1 = q - p;
        var d2 = b - a;
        var den = d1.X * d2.Y - d1.Y * d2.X;
        if (MathF.Abs(den) < 1e-6f) return p;
        var t = ((a.X - p.X) * d2.Y - (a.Y - p.Y) * d2.X) / den;
        return p + d1 * t;
    }

    /// <summary>
    /// Twice the signed area, positive when the corners run counter-clockwise.
    /// </summary>
    private static float Area2(ReadOnlySpan<Vector2> p)
    {
        var s = 0f;
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++) s += p[j].X * p[i].Y - p[i].X * p[j].Y;
        return s;
    }
}
