using System.Numerics;

namespace ShapeQuest.Game.Road.Core;

// How two faces are compared. The searches that use these rules belong to the snap search.
public sealed partial class SnapAnchor
{
    // The colour rule for two faces that look at each other: a face painted on its left meets
    // one painted on its right; an unpainted or front-painted face takes a side-painted partner
    // only through its own ignore flag for the side that meets the partner's paint. The rule
    // gives the same answer both ways round.
    public static bool CheckColorSnap(SnapAnchor a, SnapAnchor b) =>
        CheckColorSnap(a.colorSide, a.ignoreLeftColor, a.ignoreRightColor, b.colorSide, b.ignoreLeftColor, b.ignoreRightColor);

    public static bool CheckColorSnap(SnapAnchorColorSide a, bool aIgnoreLeft, bool aIgnoreRight,
        SnapAnchorColorSide b, bool bIgnoreLeft, bool bIgnoreRight) => (a, b) switch
    {
        (SnapAnchorColorSide.NONE, SnapAnchorColorSide.NONE) => true,
        (SnapAnchorColorSide.NONE or SnapAnchorColorSide.FRONT, SnapAnchorColorSide.LEFT) => aIgnoreRight,
        (SnapAnchorColorSide.NONE or SnapAnchorColorSide.FRONT, SnapAnchorColorSide.RIGHT) => aIgnoreLeft,
        (SnapAnchorColorSide.LEFT, SnapAnchorColorSide.RIGHT) => true,
        (SnapAnchorColorSide.RIGHT, SnapAnchorColorSide.LEFT) => true,
        (SnapAnchorColorSide.LEFT, SnapAnchorColorSide.NONE or SnapAnchorColorSide.FRONT) => bIgnoreRight,
        (SnapAnchorColorSide.RIGHT, SnapAnchorColorSide.NONE or SnapAnchorColorSide.FRONT) => bIgnoreLeft,
        _ => false,
    };

    // Unsigned degrees between this forward and the reverse of the other's: 0 is face to face.
    public float FacingAngle(SnapAnchor other) => AngleBetween(Transform.Forward, -other.Transform.Forward);

    // The same between the true face normals (what the bad-join warning looks at).
    public float FaceNormalAngle(SnapAnchor other) => AngleBetween(FaceNormal, -other.FaceNormal);

    // Length or height classes differ (a bad join when the faces are near and facing).
    public bool ClassesDiffer(SnapAnchor other) => _faceLength != other._faceLength || _faceHeight != other._faceHeight;

    // The stepped L faces never warn of a bad join.
    public bool NeverBadJoin =>
        anchorType is SnapAnchorType.TALL_TETRIS_1_A or SnapAnchorType.TALL_TETRIS_1_B;

    // Joins two free anchors both ways (the invariant: attachment is symmetric).
    public static void Attach(SnapAnchor a, SnapAnchor b)
    {
        a.attachedAnchor = b;
        b.attachedAnchor = a;
    }

    // Separates this anchor from its partner, both ways; nothing when free.
    public void Detach()
    {
        var other = _attachedAnchor;
        if (other == null) return;
        if (other._attachedAnchor == this) other.attachedAnchor = null;
        attachedAnchor = null;
    }

    public static float AngleBetween(Vector3 a, Vector3 b)
    {
        var la = a.Length();
        var lb = b.Length();
        if (la < 1e-9f || lb < 1e-9f) return 0f;
        var cos = Math.Clamp(Vector3.Dot(a, b) / (la * lb), -1f, 1f);
        return MathF.Acos(cos) * 180f / MathF.PI;
    }
}
