using System.Numerics;

namespace ShapeQuest.Game.Road.Core;

// The points the gap's down-rays start from.
public sealed partial class SnapAnchor
{
    // One unit above each end of the face, pulled 5 % towards the block's centre; empty when
    // the face is left out of the path tests. Allocates: the tests use GetTestPoints.
    public Vector3[] testPoints
    {
        get
        {
            Span<Vector3> p = stackalloc Vector3[2];
            var n = GetTestPoints(p);
            return p[..n].ToArray();
        }
    }

    // Writes the test points (0 or 2) into `into` and returns how many there are.
    public int GetTestPoints(Span<Vector3> into)
    {
        if (ignoreTestPoints) return 0;
        var t = Transform;
        var parent = t.Parent;
        into[0] = TestPoint(t, parent, cornerA);
        into[1] = TestPoint(t, parent, cornerB);
        return 2;
    }

    private static Vector3 TestPoint(Platform.Transform anchor, Platform.Transform? parent, Vector3 corner)
    {
        var world = anchor.TransformPoint(corner);
        var local = parent != null ? parent.InverseTransformPoint(world) : world;
        local.Y += 1f;
        local *= 0.95f;
        return parent != null ? parent.TransformPoint(local) : local;
    }

    // A point one unit up and just in front of the face, from which a down-ray tells whether
    // the face looks into a gap's area.
    public Vector3 forwardTestPoint
    {
        get
        {
            float x = 0f, z = 0.1f;
            if (anchorType is SnapAnchorType.TALL_TETRIS_2_A or SnapAnchorType.TALL_TETRIS_5_A)
                x = mirrorCorners ? 0.125f : -0.125f;
            else if (anchorType == SnapAnchorType.TALL_TETRIS_3_B)
                z = 0.35f;
            return Transform.TransformPoint(new Vector3(x, 1f, z));
        }
    }
}
