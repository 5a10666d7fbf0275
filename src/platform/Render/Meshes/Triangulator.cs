using System.Numerics;

namespace ShapeQuest.Platform.Render.Meshes;

// Ear clipping for simple polygons, convex or concave, in either winding. Returns index triples
// into the outline, each wound counter-clockwise in the outline's plane (x right, y up).
public static class Triangulator
{
    // Twice the signed area: positive for a counter-clockwise outline.
    public static float SignedArea2(ReadOnlySpan<Vector2> p)
    {
        var a = 0f;
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++) a += (p[j].X * p[i].Y) - (p[i].X * p[j].Y);
        return a;
    }

    // Fills `into` with (n - 2) * 3 indices; a degenerate outline yields as many triangles as
    // could be found (none for fewer than three points).
    public static void Triangulate(ReadOnlySpan<Vector2> outline, List<int> into)
    {
        into.Clear();
        var n = outline.Length;
        if (n < 3) return;
        var idx = new List<int>(n);
        var ccw = SignedArea2(outline) >= 0;
        for (var i = 0; i < n; i++) idx.Add(ccw ? i : n - 1 - i);
        var guard = 0;
        while (idx.Count > 3 && guard++ < n * n)
        {
            var clipped = false;
            for (var i = 0; i < idx.Count; i++)
            {
                var a = idx[(i + idx.Count - 1) % idx.Count];
                var b = idx[i];
                var c = idx[(i + 1) % idx.Count];
                if (!IsEar(outline, idx, a, b, c)) continue;
                into.Add(a);
                into.Add(b);
                into.Add(c);
                idx.RemoveAt(i);
                clipped = true;
                break;
            }
            // Only collinear or self-touching points are left: drop the flattest one and go on.
            if (!clipped) idx.RemoveAt(FlattestCorner(outline, idx));
        }
        if (idx.Count == 3 && Cross(outline[idx[0]], outline[idx[1]], outline[idx[2]]) > 0)
        {
            into.Add(idx[0]);
            into.Add(idx[1]);
            into.Add(idx[2]);
        }
    }

    private static bool IsEar(ReadOnlySpan<Vector2> p, List<int> idx, int a, int b, int c)
    {
        if (Cross(p[a], p[b], p[c]) <= 1e-9f) return false;
        foreach (var k in idx)
        {
            if (k == a || k == b || k == c) continue;
            if (p[k] == p[a] || p[k] == p[b] || p[k] == p[c]) continue;
            if (InTriangle(p[k], p[a], p[b], p[c])) return false;
        }
        return true;
    }

    private static int FlattestCorner(ReadOnlySpan<Vector2> p, List<int> idx)
    {
        var best = 0;
        var bestArea = float.MaxValue;
        for (var i = 0; i < idx.Count; i++)
        {
            var area = MathF.Abs(Cross(p[idx[(i + idx.Count - 1) % idx.Count]], p[idx[i]], p[idx[(i + 1) % idx.Count]]));
            if (area < bestArea)
            {
                bestArea = area;
                best = i;
            }
        }
        return best;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(a, b, p) >= 0 && Cross(b, c, p) >= 0 && Cross(c, a, p) >= 0;
}
