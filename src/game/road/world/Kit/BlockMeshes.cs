using System.Numerics;
using ShapeQuest.Game.Shapes;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Render.Meshes;

namespace ShapeQuest.Game.Road.World.Kit;

// The meshes of a block, all from its outline: a chunky body with a rounded bevel along the
// top, the road on top with its dashed lane (see BlockLane), the painted kerbs with their
// colour's pattern, and the static shadow. Bodies and roads are shared by every block of an
// engine alike.
public static class BlockMeshes
{
    public const float Bevel = 0.07f;
    public const float RoadInset = 0.13f;
    public const float RoadEndInset = 0.085f;
    public const float KerbWidth = 0.17f;

    // A block's body. Its top is only the rim round the road (the road mesh covers the rest, so
    // no pixel is drawn twice), or whole for a gap's area, whose road paint is hidden.
    public static MeshData Body(BlockShape shape, int turn = 0, bool solidTop = false) =>
        BuildBody(shape, turn, solidTop, BodyKey(shape, turn, solidTop));

    // The engine's shared copy of Body.
    public static MeshData Body(Engine engine, BlockShape shape, int turn = 0, bool solidTop = false)
    {
        var key = BodyKey(shape, turn, solidTop);
        return MeshCache.Of(engine).Get("MTR_Block_" + key, () => BuildBody(shape, turn, solidTop, key));
    }

    private static string BodyKey(BlockShape shape, int turn, bool solidTop) =>
        shape.Name + "/" + (solidTop ? "solid" : turn.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private static MeshData BuildBody(BlockShape shape, int turn, bool solidTop, string key)
    {
        var w = new MeshBuilder();
        var outline = shape.Outline;
        var h = shape.BodyHeight;
        var top = Inset(outline, Bevel);
        Flat(w, outline, 0, -Vector3.UnitY);
        if (solidTop) Flat(w, top, h, Vector3.UnitY);
        else Rim(w, top, RoadSurface(shape, BlockLane.Legs(shape, turn)), h);
        var n = outline.Length;
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            var side = Outward(outline[i], outline[j]);
            var s3 = new Vector3(side.X, 0, side.Y);
            var a = w.Add(P(outline[i], 0), s3);
            var b = w.Add(P(outline[j], 0), s3);
            var c = w.Add(P(outline[j], h - Bevel), s3);
            var d = w.Add(P(outline[i], h - Bevel), s3);
            w.QuadOutward(a, b, c, d);
            // The bevel: two rows of normals that turn from the side to the top, so it shades round.
            var mid = Vector3.Normalize(s3 + Vector3.UnitY);
            var e = w.Add(P(outline[i], h - Bevel), Vector3.Normalize(s3 * 2 + Vector3.UnitY));
            var f = w.Add(P(outline[j], h - Bevel), Vector3.Normalize(s3 * 2 + Vector3.UnitY));
            var g = w.Add(P(top[j], h), Vector3.Normalize(mid + Vector3.UnitY * 2));
            var k = w.Add(P(top[i], h), Vector3.Normalize(mid + Vector3.UnitY * 2));
            w.QuadOutward(e, f, g, k);
        }
        return w.Build("MTR_Block_" + key);
    }

    // The road on top: asphalt that runs almost to the ends the lane goes through (so it meets the
    // next piece's across the rounded join) and leaves a shoulder of the block's colour along its
    // sides, with the dashed lane painted on it; one mesh, coloured from the paint texture.
    public static MeshData Road(BlockShape shape, int turn = 0)
    {
        var key = shape.Name + "/" + turn;
        var w = new MeshBuilder();
        // Flush with the body's rim, which it meets edge to edge: no seam to see through.
        var h = shape.BodyHeight;
        var legs = BlockLane.Legs(shape, turn);
        var road = RoadSurface(shape, legs);
        Flat(w, road, h, Vector3.UnitY, BlockLook.AsphaltUv);
        foreach (var dash in BlockLane.Dashes(legs, road)) Flat(w, dash, h + 0.003f, Vector3.UnitY, BlockLook.LaneUv);
        return w.Build("MTR_Road_" + key);
    }

    // The engine's shared copy of Road.
    public static MeshData Road(Engine engine, BlockShape shape, int turn = 0) =>
        MeshCache.Of(engine).Get("MTR_Road_" + shape.Name + "/" + turn, () => Road(shape, turn));

    // The asphalt's outline: the block's outline moved in by ROAD_END_INSET along the edges the
    // lane crosses and by ROAD_INSET along the others.
    public static Vector2[] RoadSurface(BlockShape shape, IReadOnlyList<BlockLane.Leg> legs)
    {
        var o = shape.Outline;
        var inset = new float[o.Length];
        for (var i = 0; i < o.Length; i++) inset[i] = BlockLane.Crosses(legs, o[i], o[(i + 1) % o.Length]) ? RoadEndInset : RoadInset;
        return Inset(o, inset);
    }

    // The kerb strips of the painted edges, on top and down the side face.
    public static MeshData Kerbs(BlockShape shape, IReadOnlyList<int> edges, int turn = 0)
    {
        var w = new MeshBuilder();
        foreach (var (quad, normal) in KerbQuads(shape, edges, turn)) AddQuad(w, quad, normal);
        return w.Build("MTR_Kerbs_" + shape.Name);
    }

    // The colour's pattern over the kerbs, cut to each strip.
    public static MeshData KerbPattern(BlockShape shape, IReadOnlyList<int> edges, ColourPattern pattern, int turn = 0)
    {
        var w = new MeshBuilder();
        foreach (var (quad, normal) in KerbQuads(shape, edges, turn))
        {
            // Lay the strip flat in its own plane, cut the pattern at the shape game's scale
            // (one pattern unit is a hundredth of a block unit), and stand the pieces back up.
            var origin = quad[0];
            var u = Vector3.Normalize(quad[1] - quad[0]);
            var v = Vector3.Normalize(Vector3.Cross(normal, u));
            var flat = new Vector2[4];
            for (var i = 0; i < 4; i++) flat[i] = new Vector2(Vector3.Dot(quad[i] - origin, u), Vector3.Dot(quad[i] - origin, v)) * 100f;
            if (Triangulator.SignedArea2(flat) < 0) Array.Reverse(flat);
            foreach (var piece in PatternPieces.For(pattern, flat))
            {
                var first = w.VertexCount;
                var pts = new List<Vector2>();
                foreach (var p in piece) pts.Add(p);
                var tris = new List<int>();
                Triangulator.Triangulate(pts.ToArray(), tris);
                foreach (var p in piece) w.Add(origin + (u * p.X + v * p.Y) / 100f + normal * 0.003f, normal);
                for (var t = 0; t < tris.Count; t += 3) w.TriangleOutward(first + tris[t], first + tris[t + 1], first + tris[t + 2]);
            }
        }
        return w.Build("MTR_KerbPattern_" + shape.Name);
    }

    // A soft dark patch just larger than the block, lying on the ground.
    public static MeshData FakeShadow(BlockShape shape)
    {
        var w = new MeshBuilder();
        Flat(w, Inset(shape.Outline, -0.06f), 0.004f, Vector3.UnitY);
        return w.Build("MTR_Shadow_" + shape.Name);
    }

    // A kerb runs the whole length of its edge up to an end of the road (where the next piece's
    // kerb carries it on) and meets a kerb round a corner on the slant.
    private static IEnumerable<(Vector3[] Quad, Vector3 Normal)> KerbQuads(BlockShape shape, IReadOnlyList<int> edges, int turn)
    {
        var o = shape.Outline;
        var h = shape.BodyHeight;
        var legs = BlockLane.Legs(shape, turn);
        var inner = Inset(o, Bevel);
        var kerbLine = new float[o.Length];
        for (var k = 0; k < o.Length; k++) kerbLine[k] = BlockLane.Crosses(legs, o[k], o[(k + 1) % o.Length]) ? Bevel : Bevel + KerbWidth;
        var kerb = Inset(o, kerbLine);
        foreach (var i in edges)
        {
            if (i < 0 || i >= o.Length) continue;
            var j = (i + 1) % o.Length;
            yield return (new[] { P(inner[i], h + 0.008f), P(inner[j], h + 0.008f), P(kerb[j], h + 0.008f), P(kerb[i], h + 0.008f) }, Vector3.UnitY);
            var side = Outward(o[i], o[j]);
            var s3 = new Vector3(side.X, 0, side.Y);
            var off = s3 * 0.004f;
            yield return (new[] { P(o[i], 0.04f) + off, P(o[j], 0.04f) + off, P(o[j], h - Bevel) + off, P(o[i], h - Bevel) + off }, s3);
        }
    }

    // The flat band between an outline and one inside it with as many corners, edge by edge.
    private static void Rim(MeshBuilder w, Vector2[] outer, Vector2[] inner, float y)
    {
        var n = outer.Length;
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            w.QuadOutward(w.Add(P(outer[i], y), Vector3.UnitY), w.Add(P(outer[j], y), Vector3.UnitY),
                w.Add(P(inner[j], y), Vector3.UnitY), w.Add(P(inner[i], y), Vector3.UnitY));
        }
    }

    private static void AddQuad(MeshBuilder w, Vector3[] q, Vector3 normal) =>
        w.QuadOutward(w.Add(q[0], normal), w.Add(q[1], normal), w.Add(q[2], normal), w.Add(q[3], normal));

    // The outline moved inward by `distance` (outward when negative), corner by corner.
    public static Vector2[] Inset(Vector2[] outline, float distance)
    {
        var n = outline.Length;
        var result = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var prev = outline[(i + n - 1) % n];
            var cur = outline[i];
            var next = outline[(i + 1) % n];
            var n1 = -Outward(prev, cur);
            var n2 = -Outward(cur, next);
            var denom = 1 + Vector2.Dot(n1, n2);
            result[i] = denom < 1e-4f ? cur + n1 * distance : cur + (n1 + n2) * (distance / denom);
        }
        return result;
    }

    // The outline with edge i (from point i to point i + 1) moved inward by distances[i]: each
    // corner goes where its two moved edges meet.
    public static Vector2[] Inset(Vector2[] outline, float[] distances)
    {
        var n = outline.Length;
        var result = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var cur = outline[i];
            var n1 = -Outward(outline[(i + n - 1) % n], cur);
            var n2 = -Outward(cur, outline[(i + 1) % n]);
            var d1 = distances[(i + n - 1) % n];
            var d2 = distances[i];
            // Solve dot(p, n1) = d1 and dot(p, n2) = d2 for the corner's offset p.
            var det = n1.X * n2.Y - n1.Y * n2.X;
            result[i] = MathF.Abs(det) < 1e-4f
                ? cur + n1 * MathF.Max(d1, d2)
                : cur + new Vector2(d1 * n2.Y - d2 * n1.Y, n1.X * d2 - n2.X * d1) / det;
        }
        return result;
    }

    // The outward unit normal of a counter-clockwise edge.
    public static Vector2 Outward(Vector2 a, Vector2 b)
    {
        var d = b - a;
        var len = d.Length();
        return len < 1e-9f ? Vector2.Zero : new Vector2(d.Y, -d.X) / len;
    }

    private static Vector3 P(Vector2 p, float y) => new(p.X, y, p.Y);

    // A flat polygon (convex or concave) at height y, facing along `normal`.
    private static void Flat(MeshBuilder w, ReadOnlySpan<Vector2> outline, float y, Vector3 normal, Vector2? uv = null)
    {
        var tris = new List<int>();
        Triangulator.Triangulate(outline, tris);
        var first = w.VertexCount;
        foreach (var p in outline) w.Add(new Vector3(p.X, y, p.Y), normal, uv ?? p);
        for (var t = 0; t < tris.Count; t += 3) w.TriangleOutward(first + tris[t], first + tris[t + 1], first + tris[t + 2]);
    }
}
