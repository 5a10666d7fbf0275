using System.Numerics;

namespace ShapeQuest.Game.Road.Core;

// The facts of every face type, fixed once: classes, angle, corners and edge strip.
public static class SnapFaces
{
    private static readonly SnapFaceFacts[] Table = BuildTable();

    public static SnapFaceFacts Describe(SnapAnchorType type) =>
        (uint)type < (uint)Table.Length ? Table[(int)type] : Table[0];

    // The long slants' strips turn by the angle whose tangent is 2, not by their rounded face angle.
    private const float LongStripTurn = 63.43495f;

    private static SnapFaceFacts[] BuildTable()
    {
        const SnapAnchorFaceHeight S = SnapAnchorFaceHeight.SHORT;
        const SnapAnchorFaceHeight T = SnapAnchorFaceHeight.TALL;
        var t = new SnapFaceFacts[30];
        void Row(SnapAnchorType type, SnapAnchorFaceHeight h, SnapAnchorFaceLength l, float angle,
            Vector3 a, Vector3 b, float stripWidth = 0f, float stripTurn = 0f) =>
            t[(int)type] = new SnapFaceFacts(h, l, angle, a, b, stripWidth, stripTurn);
        Vector3 V(float x, float z) => new(x, 0, z);
        var zero = Vector3.Zero;
        foreach (var (h, o) in new[] { (S, 0), (T, 7) })
        {
            Row((SnapAnchorType)(o + 0), h, SnapAnchorFaceLength.FLAT_ONE, 0, V(-0.45f, 0), V(0.45f, 0), 1.01f);
            Row((SnapAnchorType)(o + 1), h, SnapAnchorFaceLength.SLANT_SHORT, -26.5f, V(-0.5f, -0.25f), V(0.5f, 0.25f), 1.125f, -26.5f);
            Row((SnapAnchorType)(o + 2), h, SnapAnchorFaceLength.SLANT_SHORT, 26.5f, V(-0.5f, 0.25f), V(0.5f, -0.25f), 1.125f, 26.5f);
            Row((SnapAnchorType)(o + 3), h, SnapAnchorFaceLength.SLANT_MEDIUM, -45f, V(-0.5f, -0.5f), V(0.5f, 0.5f), 1.43f, -45f);
            Row((SnapAnchorType)(o + 4), h, SnapAnchorFaceLength.SLANT_MEDIUM, 45f, V(-0.5f, 0.5f), V(0.5f, -0.5f), 1.43f, 45f);
            Row((SnapAnchorType)(o + 5), h, SnapAnchorFaceLength.SLANT_LONG, -63.5f, V(-0.5f, -1f), V(0.5f, 1f), 2.25f, -LongStripTurn);
            Row((SnapAnchorType)(o + 6), h, SnapAnchorFaceLength.SLANT_LONG, 63.5f, V(-0.5f, 1f), V(0.5f, -1f), 2.25f, LongStripTurn);
        }
        Row(SnapAnchorType.TALL_TETRIS_NONE, T, SnapAnchorFaceLength.ZERO, 0, zero, zero);
        Row(SnapAnchorType.TALL_TETRIS_1_A, T, SnapAnchorFaceLength.TETRIS_L, 0, zero, zero);
        Row(SnapAnchorType.TALL_TETRIS_1_B, T, SnapAnchorFaceLength.TETRIS_L, 0, zero, zero);
        Row(SnapAnchorType.TALL_TETRIS_2_A, T, SnapAnchorFaceLength.ZERO, 0, V(0.1f, -0.1f), V(0.5f, -0.5f));
        Row(SnapAnchorType.TALL_TETRIS_3_A, T, SnapAnchorFaceLength.ZERO, 0, zero, zero);
        Row(SnapAnchorType.TALL_TETRIS_3_B, T, SnapAnchorFaceLength.ZERO, 0, V(-0.5f, 0.25f), V(0.5f, -0.3f));
        Row(SnapAnchorType.TALL_TETRIS_FLAT_HALF, T, SnapAnchorFaceLength.ZERO, 0, zero, zero, 0.56f);
        Row(SnapAnchorType.TALL_TETRIS_4_B, T, SnapAnchorFaceLength.ZERO, 0, V(-0.45f, 0), V(0.45f, 0));
        Row(SnapAnchorType.TALL_TETRIS_INNER, T, SnapAnchorFaceLength.ZERO, 0, V(-1f, -0.25f), V(1f, -0.25f));
        Row(SnapAnchorType.TALL_TETRIS_5_A, T, SnapAnchorFaceLength.ZERO, 0, V(-0.5f, -0.4f), V(-0.1f, 0));
        Row(SnapAnchorType.FLAT_HALF, S, SnapAnchorFaceLength.FLAT_HALF, 0, V(-0.25f, 0), V(0.25f, 0), 0.505f);
        Row(SnapAnchorType.FLAT_ONE_AND_HALF, S, SnapAnchorFaceLength.FLAT_ONE_AND_HALF, 0, V(-0.75f, 0), V(0.75f, 0), 1.515f);
        Row(SnapAnchorType.FLAT_TWO, S, SnapAnchorFaceLength.FLAT_TWO, 0, V(-1f, 0), V(1f, 0), 2.02f);
        Row(SnapAnchorType.TALL_FLAT_HALF, T, SnapAnchorFaceLength.FLAT_HALF, 0, V(-0.25f, 0), V(0.25f, 0), 0.505f);
        Row(SnapAnchorType.TALL_FLAT_ONE_AND_HALF, T, SnapAnchorFaceLength.FLAT_ONE_AND_HALF, 0, V(-0.75f, 0), V(0.75f, 0), 1.515f);
        Row(SnapAnchorType.TALL_FLAT_TWO, T, SnapAnchorFaceLength.FLAT_TWO, 0, V(-1f, 0), V(1f, 0), 2.02f);
        return t;
    }

    // The outlines of the stepped faces, for drawing only (the game logic never reads them).
    public static Vector3[] TetrisOutline(SnapAnchorType type) => type switch
    {
        SnapAnchorType.TALL_TETRIS_1_A => [new(-0.5f, 0, 0), new(0, 0, 0), new(0, 0, 0.5f), new(0.5f, 0, 0.5f)],
        SnapAnchorType.TALL_TETRIS_1_B => [new(-0.5f, 0, 0.5f), new(0, 0, 0.5f), new(0, 0, 0), new(0.5f, 0, 0)],
        SnapAnchorType.TALL_TETRIS_2_A => [new(0.1f, 0, -0.1f), new(0.1f, 0, -0.5f), new(0.5f, 0, -0.5f)],
        SnapAnchorType.TALL_TETRIS_3_B => [new(-0.5f, 0, 0.25f), new(0, 0, 0.25f), new(0, 0, -0.3f), new(0.5f, 0, -0.3f)],
        SnapAnchorType.TALL_TETRIS_INNER => [new(-1f, 0, -0.25f), new(-1f, 0, 0), new(1f, 0, 0), new(1f, 0, -0.25f)],
        SnapAnchorType.TALL_TETRIS_5_A => [new(-0.5f, 0, -0.4f), new(-0.1f, 0, -0.4f), new(-0.1f, 0, 0)],
        _ => [],
    };

    public static bool IsTetris(SnapAnchorType type) =>
        type is >= SnapAnchorType.TALL_TETRIS_NONE and <= SnapAnchorType.TALL_TETRIS_5_A;
}
