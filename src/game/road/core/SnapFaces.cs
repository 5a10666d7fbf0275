/*
 * Turns a face type into the geometry and pairing classes that an anchor copies when it wakes.
 * BuildTable runs once, during static initialization, and fills an array indexed by the type's
 * numeric value; Describe then only reads from it. SnapAnchor takes its corners, angle and classes
 * from here and shapes its glow strip from the width and turn. TetrisOutline stands apart from the
 * table and builds its points on each call.
 */
using System.Numerics;

namespace ShapeQuest.Game.Road.Core;

// The facts of every face type, fixed once: classes, angle, corners and edge strip.
public static class SnapFaces
{
    private static readonly SnapFaceFacts[] Table = BuildTable();

    /// <summary>
    /// The cast to uint lets one comparison reject both ends: -1 becomes 4294967295 and fails it
    /// just as 30 does. Such values get row 0, the short one-unit flat face, instead of an
    /// exception.
    /// </summary>
    public static SnapFaceFacts Describe(SnapAnchorType type) =>
        (uint)type < (uint)Table.Length ? Table[(int)type] : Table[0];

    // The long slants' strips turn by the angle whose tangent is 2, not by their rounded face angle.
    private const float LongStripTurn = 63.43495f;

    /// <summary>
    /// The first fourteen rows are placed by number and the rest by name, so the enum's values must
    /// stay within 0 to 29 and agree with the offsets used here.
    /// </summary>
    private static SnapFaceFacts[] BuildTable()
    {
        const SnapAnchorFaceHeight S = SnapAnchorFaceHeight.Short;
        const SnapAnchorFaceHeight T = SnapAnchorFaceHeight.Tall;
        var t = new SnapFaceFacts[30];
        // Leaving out the strip arguments gives width 0, so HasStrip is false and the anchor makes
        // no glow strip.
        void Row(SnapAnchorType type, SnapAnchorFaceHeight h, SnapAnchorFaceLength l, float angle,
            Vector3 a, Vector3 b, float stripWidth = 0f, float stripTurn = 0f) =>
            t[(int)type] = new SnapFaceFacts(h, l, angle, a, b, stripWidth, stripTurn);
        Vector3 V(float x, float z) => new(x, 0, z);
        var zero = Vector3.Zero;
        // Offset 0 fills the short types 0 to 6 and offset 7 their tall twins 7 to 13; the tall
        // long slant of -63.5 degrees is thus 7 + 5 = 12.
        foreach (var (h, o) in new[] { (S, 0), (T, 7) })
        {
            Row((SnapAnchorType)(o + 0), h, SnapAnchorFaceLength.FlatOne, 0, V(-0.45f, 0), V(0.45f, 0), 1.01f);
            // A slant's strip is slightly longer than its cut: the corners lie 1 apart in x and
            // 0.5 in z, about 1.118, against a strip of 1.125.
            Row((SnapAnchorType)(o + 1), h, SnapAnchorFaceLength.SlantShort, -26.5f, V(-0.5f, -0.25f), V(0.5f, 0.25f), 1.125f, -26.5f);
            Row((SnapAnchorType)(o + 2), h, SnapAnchorFaceLength.SlantShort, 26.5f, V(-0.5f, 0.25f), V(0.5f, -0.25f), 1.125f, 26.5f);
            Row((SnapAnchorType)(o + 3), h, SnapAnchorFaceLength.SlantMedium, -45f, V(-0.5f, -0.5f), V(0.5f, 0.5f), 1.43f, -45f);
            Row((SnapAnchorType)(o + 4), h, SnapAnchorFaceLength.SlantMedium, 45f, V(-0.5f, 0.5f), V(0.5f, -0.5f), 1.43f, 45f);
            Row((SnapAnchorType)(o + 5), h, SnapAnchorFaceLength.SlantLong, -63.5f, V(-0.5f, -1f), V(0.5f, 1f), 2.25f, -LongStripTurn);
            Row((SnapAnchorType)(o + 6), h, SnapAnchorFaceLength.SlantLong, 63.5f, V(-0.5f, 1f), V(0.5f, -1f), 2.25f, LongStripTurn);
        }
        Row(SnapAnchorType.TallTetrisNone, T, SnapAnchorFaceLength.Zero, 0, zero, zero);
        Row(SnapAnchorType.TallTetris1A, T, SnapAnchorFaceLength.TetrisL, 0, zero, zero);
        Row(SnapAnchorType.TallTetris1B, T, SnapAnchorFaceLength.TetrisL, 0, zero, zero);
        // Where a stepped face has nonzero corners and an outline, the corners equal the outline's
        // first and last points, so change both together.
        Row(SnapAnchorType.TallTetris2A, T, SnapAnchorFaceLength.Zero, 0, V(0.1f, -0.1f), V(0.5f, -0.5f));
        Row(SnapAnchorType.TallTetris3A, T, SnapAnchorFaceLength.Zero, 0, zero, zero);
        Row(SnapAnchorType.TallTetris3B, T, SnapAnchorFaceLength.Zero, 0, V(-0.5f, 0.25f), V(0.5f, -0.3f));
        Row(SnapAnchorType.TallTetrisFlatHalf, T, SnapAnchorFaceLength.Zero, 0, zero, zero, 0.56f);
        Row(SnapAnchorType.TallTetris4B, T, SnapAnchorFaceLength.Zero, 0, V(-0.45f, 0), V(0.45f, 0));
        Row(SnapAnchorType.TallTetrisInner, T, SnapAnchorFaceLength.Zero, 0, V(-1f, -0.25f), V(1f, -0.25f));
        Row(SnapAnchorType.TallTetris5A, T, SnapAnchorFaceLength.Zero, 0, V(-0.5f, -0.4f), V(-0.1f, 0));
        Row(SnapAnchorType.FlatHalf, S, SnapAnchorFaceLength.FlatHalf, 0, V(-0.25f, 0), V(0.25f, 0), 0.505f);
        Row(SnapAnchorType.FlatOneAndHalf, S, SnapAnchorFaceLength.FlatOneAndHalf, 0, V(-0.75f, 0), V(0.75f, 0), 1.515f);
        Row(SnapAnchorType.FlatTwo, S, SnapAnchorFaceLength.FlatTwo, 0, V(-1f, 0), V(1f, 0), 2.02f);
        Row(SnapAnchorType.TallFlatHalf, T, SnapAnchorFaceLength.FlatHalf, 0, V(-0.25f, 0), V(0.25f, 0), 0.505f);
        Row(SnapAnchorType.TallFlatOneAndHalf, T, SnapAnchorFaceLength.FlatOneAndHalf, 0, V(-0.75f, 0), V(0.75f, 0), 1.515f);
        Row(SnapAnchorType.TallFlatTwo, T, SnapAnchorFaceLength.FlatTwo, 0, V(-1f, 0), V(1f, 0), 2.02f);
        return t;
    }

    // The outlines of the stepped faces, for drawing only (the game logic never reads them).
    public static Vector3[] TetrisOutline(SnapAnchorType type) => type switch
    {
        SnapAnchorType.TallTetris1A => [new(-0.5f, 0, 0), new(0, 0, 0), new(0, 0, 0.5f), new(0.5f, 0, 0.5f)],
        SnapAnchorType.TallTetris1B => [new(-0.5f, 0, 0.5f), new(0, 0, 0.5f), new(0, 0, 0), new(0.5f, 0, 0)],
        SnapAnchorType.TallTetris2A => [new(0.1f, 0, -0.1f), new(0.1f, 0, -0.5f), new(0.5f, 0, -0.5f)],
        SnapAnchorType.TallTetris3B => [new(-0.5f, 0, 0.25f), new(0, 0, 0.25f), new(0, 0, -0.3f), new(0.5f, 0, -0.3f)],
        SnapAnchorType.TallTetrisInner => [new(-1f, 0, -0.25f), new(-1f, 0, 0), new(1f, 0, 0), new(1f, 0, -0.25f)],
        SnapAnchorType.TallTetris5A => [new(-0.5f, 0, -0.4f), new(-0.1f, 0, -0.4f), new(-0.1f, 0, 0)],
        _ => [],
    };

    /// <summary>
    /// Compares numeric values with both ends included, so a type numbered between these two counts
    /// as stepped whatever its name.
    /// </summary>
    public static bool IsTetris(SnapAnchorType type) =>
        type is >= SnapAnchorType.TallTetrisNone and <= SnapAnchorType.TallTetris5A;
}
