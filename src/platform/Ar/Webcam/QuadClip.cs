using System.Numerics;

namespace ShapeQuest.Platform.Ar.Webcam;

// The share of a convex quadrilateral that lies inside a picture, by clipping it against the
// picture's four edges. Buffers are kept, so a call allocates nothing.
public sealed class QuadClip
{
    private Vector2[] _a = new Vector2[16];
    private Vector2[] _b = new Vector2[16];

    // Corners in the game's order: bottom-left, bottom-right, top-left, top-right.
    public float ShareInside(ReadOnlySpan<Vector2> corners, float width, float height)
    {
        // Walk the outline: bottom-left, bottom-right, top-right, top-left.
        _a[0] = corners[0];
        _a[1] = corners[1];
        _a[2] = corners[3];
        _a[3] = corners[2];
        var whole = MathF.Abs(Area(_a, 4));
        if (!(whole > 1e-6f)) return 0f;
        var n = 4;
        n = Clip(_a, n, _b, p => p.X, 0, true);
        n = Clip(_b, n, _a, p => p.X, width, false);
        n = Clip(_a, n, _b, p => p.Y, 0, true);
        n = Clip(_b, n, _a, p => p.Y, height, false);
        return n < 3 ? 0f : Math.Clamp(MathF.Abs(Area(_a, n)) / whole, 0f, 1f);
    }

    private static int Clip(Vector2[] src, int n, Vector2[] dst, Func<Vector2, float> axis, float limit, bool keepAbove)
    {
        var m = 0;
        for (var i = 0; i < n; i++)
        {
            var p = src[i];
            var q = src[(i + 1) % n];
            var pIn = keepAbove ? axis(p) >= limit : axis(p) <= limit;
            var qIn = keepAbove ? axis(q) >= limit : axis(q) <= limit;
            if (pIn) dst[m++] = p;
            if (pIn != qIn)
            {
                var t = (limit - axis(p)) / (axis(q) - axis(p));
                dst[m++] = p + (q - p) * t;
            }
        }
        return m;
    }

    private static float Area(Vector2[] p, int n)
    {
        var s = 0f;
        for (var i = 0; i < n; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % n];
            s += a.X * b.Y - b.X * a.Y;
        }
        return s / 2;
    }
}
