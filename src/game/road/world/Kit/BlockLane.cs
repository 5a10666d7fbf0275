using System.Numerics;

namespace ShapeQuest.Game.Road.World.Kit;

// The painted middle line of a block's road: yellow dashes like the printed road's. A lane is a
// few legs. A convex piece's lane runs along its length through the middle of a road one unit
// wide, so the two halves of a cut piece and their neighbours carry one straight line; a
// stepped piece's lane joins the middles of its unit cells and turns with them; a road's
// turning cell turns its lane towards the side the road goes on. Every leg starts at the edge
// the road comes in by or at a cell's middle, and its dashes sit every half unit from there,
// so the dashes run on from piece to piece as on the sheet.
public static class BlockLane
{
    public const float DashLength = 0.22f;
    public const float DashPeriod = 0.5f;
    public const float DashWidth = 0.09f;
    // A dash cut shorter than this by the road's edge is left out.
    private const float MinPiece = 0.04f;

    public readonly record struct Leg(Vector2 From, Vector2 To);

    // turn: 0 for a straight lane, +1 where the road turns right (towards +x) in this block,
    // -1 where it turns left. Only a unit square can be a turning cell.
    public static Leg[] Legs(BlockShape shape, int turn = 0)
    {
        var (min, max) = shape.Bounds;
        var size = max - min;
        var centre = (min + max) / 2;
        if (!ConvexPieces.IsConvex(shape.Outline)) return CellLegs(shape.Outline, min, size);
        if (turn != 0 && Near(size.X, 1) && Near(size.Y, 1))
            return [new Leg(new Vector2(centre.X, min.Y), centre), new Leg(centre, centre + new Vector2(MathF.Sign(turn) * 0.5f, 0))];
        return size.X > size.Y + 0.01f
            ? [new Leg(new Vector2(min.X, centre.Y), new Vector2(max.X, centre.Y))]
            : [new Leg(new Vector2(centre.X, min.Y), new Vector2(centre.X, max.Y))];
    }

    // The dashes of the lane, each a quad (counter-clockwise seen from above) that lies inside
    // `road`, the road surface's outline.
    public static List<Vector2[]> Dashes(IReadOnlyList<Leg> legs, Vector2[] road)
    {
        var safe = BlockMeshes.Inset(road, DashWidth / 2 + 0.005f);
        var dashes = new List<Vector2[]>();
        var cuts = new List<float>();
        foreach (var leg in legs)
        {
            var d = leg.To - leg.From;
            var length = d.Length();
            if (length < 1e-4f) continue;
            var dir = d / length;
            var side = new Vector2(-dir.Y, dir.X) * (DashWidth / 2);
            for (var c = DashPeriod / 2; c - DashLength / 2 < length; c += DashPeriod)
            {
                var a = leg.From + dir * MathF.Max(0, c - DashLength / 2);
                var b = leg.From + dir * MathF.Min(length, c + DashLength / 2);
                foreach (var (p, q) in Clip(a, b, safe, cuts))
                {
                    if (Vector2.Distance(p, q) < MinPiece) continue;
                    dashes.Add([p - side, q - side, q + side, p + side]);
                }
            }
        }
        return dashes;
    }

    // Whether the lane comes in or goes out by the edge a -> b: such an edge is an end of the
    // road, where the asphalt runs on into the next piece.
    public static bool Crosses(IReadOnlyList<Leg> legs, Vector2 a, Vector2 b)
    {
        foreach (var leg in legs)
        {
            if (DistanceToSegment(leg.From, a, b) < 1e-3f || DistanceToSegment(leg.To, a, b) < 1e-3f) return true;
            if (Intersection(leg.From, leg.To, a, b) is { } t && t > 1e-4f && t < 1 - 1e-4f) return true;
        }
        return false;
    }

    // A stepped piece: one leg between every two neighbouring unit cells, and one from each end
    // cell (a cell with a single neighbour) out to the edge facing away from its neighbour.
    private static Leg[] CellLegs(Vector2[] outline, Vector2 min, Vector2 size)
    {
        var cells = new List<Vector2>();
        for (var i = 0; i + 0.5f < size.X; i++)
        for (var j = 0; j + 0.5f < size.Y; j++)
        {
            var c = min + new Vector2(i + 0.5f, j + 0.5f);
            if (BlockFaces.Inside(outline, c)) cells.Add(c);
        }
        var legs = new List<Leg>();
        for (var i = 0; i < cells.Count; i++)
        {
            var neighbours = 0;
            var last = Vector2.Zero;
            for (var j = 0; j < cells.Count; j++)
            {
                if (i == j || !Near(Vector2.Distance(cells[i], cells[j]), 1)) continue;
                neighbours++;
                last = cells[j];
                if (j > i) legs.Add(new Leg(cells[i], cells[j]));
            }
            if (neighbours == 1) legs.Add(new Leg(cells[i], cells[i] + (cells[i] - last) / 2));
        }
        return legs.ToArray();
    }

    // The parts of the segment a -> b that lie inside the polygon.
    private static List<(Vector2, Vector2)> Clip(Vector2 a, Vector2 b, Vector2[] polygon, List<float> cuts)
    {
        cuts.Clear();
        cuts.Add(0);
        cuts.Add(1);
        for (var i = 0; i < polygon.Length; i++)
            if (Intersection(a, b, polygon[i], polygon[(i + 1) % polygon.Length]) is { } t && t > 0 && t < 1) cuts.Add(t);
        cuts.Sort();
        var pieces = new List<(Vector2, Vector2)>();
        for (var k = 0; k + 1 < cuts.Count; k++)
        {
            var p = Vector2.Lerp(a, b, cuts[k]);
            var q = Vector2.Lerp(a, b, cuts[k + 1]);
            if (BlockFaces.Inside(polygon, (p + q) / 2)) pieces.Add((p, q));
        }
        return pieces;
    }

    // Where along p -> q (0..1) it crosses the segment a -> b, if it does.
    private static float? Intersection(Vector2 p, Vector2 q, Vector2 a, Vector2 b)
    {
        var r = q - p;
        var s = b - a;
        var denom = r.X * s.Y - r.Y * s.X;
        if (MathF.Abs(denom) < 1e-9f) return null;
        var w = a - p;
        var t = (w.X * s.Y - w.Y * s.X) / denom;
        var u = (w.X * r.Y - w.Y * r.X) / denom;
        return u < 0 || u > 1 || t < 0 || t > 1 ? null : t;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-12f), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }

    private static bool Near(float a, float b) => MathF.Abs(a - b) < 0.02f;
}
