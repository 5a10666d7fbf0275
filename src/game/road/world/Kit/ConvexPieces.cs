using System.Numerics;
using ShapeQuest.Platform.Render.Meshes;

namespace ShapeQuest.Game.Road.World.Kit;

// Splits an outline into convex pieces for the colliders: triangulate, then merge neighbouring
// pieces across their shared edge wherever the union stays convex. A convex outline comes back
// whole; an L comes back as two pieces.
public static class ConvexPieces
{
    public static List<Vector2[]> Split(Vector2[] outline)
    {
        var result = new List<Vector2[]>();
        if (outline.Length < 3) return result;
        if (IsConvex(outline))
        {
            result.Add(outline);
            return result;
        }
        var tris = new List<int>();
        Triangulator.Triangulate(outline, tris);
        var pieces = new List<List<int>>();
        for (var t = 0; t < tris.Count; t += 3) pieces.Add([tris[t], tris[t + 1], tris[t + 2]]);
        var merged = true;
        while (merged)
        {
            merged = false;
            for (var i = 0; i < pieces.Count && !merged; i++)
            for (var j = i + 1; j < pieces.Count && !merged; j++)
            {
                if (TryMerge(pieces[i], pieces[j], outline) is not { } union) continue;
                pieces[i] = union;
                pieces.RemoveAt(j);
                merged = true;
            }
        }
        foreach (var p in pieces) result.Add(p.Select(k => outline[k]).ToArray());
        return result;
    }

    // The union of two counter-clockwise index polygons that share an edge, when it is convex.
    private static List<int>? TryMerge(List<int> a, List<int> b, Vector2[] pts)
    {
        for (var i = 0; i < a.Count; i++)
        {
            var u = a[i];
            var v = a[(i + 1) % a.Count];
            var j = b.IndexOf(v);
            if (j < 0 || b[(j + 1) % b.Count] != u) continue;
            // Walk a from v round to u, then b from u round to v (skipping the shared edge).
            var union = new List<int>();
            for (var k = 0; k < a.Count; k++) union.Add(a[(i + 1 + k) % a.Count]);
            for (var k = 2; k < b.Count; k++) union.Add(b[(j + k) % b.Count]);
            var poly = union.Select(k => pts[k]).ToArray();
            return IsConvex(poly) ? union : null;
        }
        return null;
    }

    public static bool IsConvex(Vector2[] p)
    {
        for (var i = 0; i < p.Length; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Length];
            var c = p[(i + 2) % p.Length];
            var cross = (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);
            if (cross < -1e-6f) return false;
        }
        return true;
    }
}
