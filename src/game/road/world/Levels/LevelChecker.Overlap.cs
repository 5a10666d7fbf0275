/*
 * Finds blocks of a built level that lie on top of each other and adds one defect per clashing
 * pair. CheckOverlapsAtRest gathers a named footprint for each block pose, Footprint turns an
 * outline into convex pieces on the ground, and Overlap tests pieces pairwise through Separated.
 * The names also serve as keys, since SameBlock reads the block id back out of them.
 */
using System.Numerics;
using ShapeQuest.Game.Road.World.Kit;

namespace ShapeQuest.Game.Road.World.Levels;

// Blocks at rest must not overlap: their outlines (split into convex pieces and shrunk by a hair,
// so blocks that only touch pass) are compared on the ground by separating axes.
public static partial class LevelChecker
{
    /// <summary>
    /// Both blocks shrink, so an overlap less than about 0.04 deep passes as well.
    /// </summary>
    private const float Touch = 0.02f;

    private static void CheckOverlapsAtRest(BuiltLevel built, List<string> defects)
    {
        var r = built.Record;
        var items = new List<(string Name, List<Vector2[]> Pieces)>();
        // A shape the kit does not know adds no item, so it takes no part in the comparison.
        void Add(string what, string shape, Pose pose)
        {
            if (BlockKit.Find(shape) is { } s) items.Add((what, Footprint(s, pose)));
        }
        foreach (var b in r.Base) Add("base \"" + b.Id + "\"", b.Shape, b.Pose);
        // A missing block can give two items: its target from the record and its resting pose from
        // the built level.
        foreach (var m in r.Missing)
        {
            if (m.Target is { } t) Add("missing \"" + m.Id + "\" in its gap", m.Shape, t);
            if (built.Block(m.Id) is { } block) Add("missing \"" + m.Id + "\" at rest", m.Shape, PoseOf(block));
        }
        foreach (var f in r.Fakes)
            if (built.Block(f.Id) is { } block) Add("fake \"" + f.Id + "\" at rest", f.Shape, PoseOf(block));
        for (var i = 0; i < items.Count; i++)
        for (var j = i + 1; j < items.Count; j++)
        {
            // A missing block's two poses are one block at different times.
            if (SameBlock(items[i].Name, items[j].Name)) continue;
            if (Overlap(items[i].Pieces, items[j].Pieces)) defects.Add(items[i].Name + " overlaps " + items[j].Name);
        }
    }

    /// <summary>
    /// Splitting on quotes puts the id at index 1, so rewording the names above can break this. The
    /// prefix test still lets a base and a missing block with equal ids be compared.
    /// </summary>
    private static bool SameBlock(string a, string b)
    {
        var qa = a.Split('"');
        var qb = b.Split('"');
        return qa.Length > 1 && qb.Length > 1 && qa[1] == qb[1] && a.StartsWith("missing", StringComparison.Ordinal) && b.StartsWith("missing", StringComparison.Ordinal);
    }

    /// <summary>
    /// Keeps only x, z and the turn about y; height and tilt are dropped.
    /// </summary>
    private static Pose PoseOf(PathBlock block)
    {
        var p = block.Transform.LocalPosition;
        return new Pose(p.X, p.Z, block.Transform.LocalEulerAngles.Y);
    }

    private static List<Vector2[]> Footprint(BlockShape shape, Pose pose)
    {
        var rad = pose.Heading * MathF.PI / 180f;
        var c = MathF.Cos(rad);
        var s = MathF.Sin(rad);
        var list = new List<Vector2[]>();
        // Insetting comes before splitting, so no gaps open along the seams between pieces. At
        // heading 90 an outline point (0, 1) lands at +x, the same turn as in Across.
        foreach (var piece in ConvexPieces.Split(BlockMeshes.Inset(shape.Outline, Touch)))
            list.Add(piece.Select(p => new Vector2(pose.X + p.X * c + p.Y * s, pose.Z - p.X * s + p.Y * c)).ToArray());
        return list;
    }

    private static bool Overlap(List<Vector2[]> a, List<Vector2[]> b)
    {
        // Separated tries only its first argument's edges, hence both orders.
        foreach (var pa in a)
            foreach (var pb in b)
                if (!Separated(pa, pb) && !Separated(pb, pa)) return true;
        return false;
    }

    // Some edge normal of `a` separates the two convex polygons.
    private static bool Separated(Vector2[] a, Vector2[] b)
    {
        for (var i = 0; i < a.Length; i++)
        {
            var e = a[(i + 1) % a.Length] - a[i];
            // The axis is not normalised, which is fine as both projections share its scale.
            // Repeated points would give a zero axis and count as separated, so outlines need
            // distinct neighbours.
            var axis = new Vector2(-e.Y, e.X);
            float minA = float.MaxValue, maxA = float.MinValue, minB = float.MaxValue, maxB = float.MinValue;
            foreach (var p in a) { var d = Vector2.Dot(p, axis); minA = MathF.Min(minA, d); maxA = MathF.Max(maxA, d); }
            foreach (var p in b) { var d = Vector2.Dot(p, axis); minB = MathF.Min(minB, d); maxB = MathF.Max(maxB, d); }
            // Equal ends count as apart: 0 to 1 against 1 to 2 is separated.
            if (maxA <= minB || maxB <= minA) return true;
        }
        return false;
    }
}
