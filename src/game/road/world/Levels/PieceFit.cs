using System.Numerics;
using ShapeQuest.Game.Road.World.Kit;

namespace ShapeQuest.Game.Road.World.Levels;

// Which loose pieces are the same piece as far as a gap can tell: the same kit shape (outline
// and height), the same turn of the lane and anchor changes, and the same kerb paint, allowing
// for a quarter turn of the piece (a square kerbed on its left is the square kerbed on its right
// turned half round). A gap takes any piece that fits one of its named pieces; the checker then
// proves each of them through the snapping.
public static class PieceFit
{
    public static bool SamePiece(BlockRecord a, BlockRecord b)
    {
        if (a.Shape != b.Shape || a.Turn != b.Turn) return false;
        if (!a.Anchors.SequenceEqual(b.Anchors)) return false;
        if (a.Paint is null || b.Paint is null) return a.Paint is null && b.Paint is null;
        if (a.Paint.Colour != b.Paint.Colour) return false;
        if (BlockKit.Find(a.Shape) is not { } shape) return false;
        var painted = PaintedMidpoints(shape, a.Paint.Edges);
        var other = PaintedMidpoints(shape, b.Paint.Edges);
        if (painted.Count != other.Count) return false;
        for (var turn = 0; turn < 4; turn++)
        {
            var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 2f);
            if (painted.All(p => other.Any(o => Vector2.Distance(Turned(p, q), o) < 0.01f))) return true;
        }
        return false;
    }

    // The loose pieces a gap takes: its named ones first (the ones hints point at), then every
    // other loose piece that fits one of them, in the record's order.
    public static IEnumerable<string> Accepted(LevelRecord level, GapRecord gap)
    {
        var named = level.Missing.Where(m => gap.Correct.Contains(m.Id)).ToArray();
        foreach (var id in gap.Correct) yield return id;
        foreach (var m in level.Missing)
            if (!gap.Correct.Contains(m.Id) && named.Any(n => SamePiece(n, m))) yield return m.Id;
    }

    private static List<Vector2> PaintedMidpoints(BlockShape shape, int[] edges)
    {
        var list = new List<Vector2>();
        foreach (var i in edges.Distinct())
        {
            if (i < 0 || i >= shape.Outline.Length) continue;
            var (from, to) = shape.Edge(i);
            list.Add((from + to) / 2f);
        }
        return list;
    }

    private static Vector2 Turned(Vector2 p, Quaternion q)
    {
        var v = Vector3.Transform(new Vector3(p.X, 0f, p.Y), q);
        return new Vector2(v.X, v.Z);
    }
}
