using System.Numerics;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Physics;
using ShapeQuest.Platform.Render;
using ShapeQuest.Platform.Render.Meshes;

namespace ShapeQuest.Game.Road.Core;

// One face of a path block at which it can join another block. It sits on the face's bottom
// edge (at the middle of a straight or slanted face), forward pointing out of the block, up
// along the block's up. Its type fixes the face's corners, classes and angle once, when the
// anchor wakes; during play only the attachment, the strip flags and the search marks change.
// Attachment is symmetric: whoever joins or separates two anchors sets or clears both.
public sealed class SnapAnchor : Component
{
    private static readonly NoSnapAnchor[] NoPoints = [];

    private bool _awoken;
    private bool _showBadSnap;
    private SnapAnchor? _attachedAnchor;
    private bool _allowEdgeGlow;
    private NoSnapAnchor[] _noSnapAnchors = NoPoints;
    private float _faceAngle;
    private SnapAnchorFaceLength _faceLength;
    private SnapAnchorFaceHeight _faceHeight;

    // Scene values (set before the anchor wakes).
    public bool Debug { get; set; }
    public SnapAnchorType AnchorType { get; set; }
    public bool MirrorCorners { get; set; }
    public SnapAnchorColorSide ColorSide { get; set; }
    public bool IgnoreLeftColor { get; set; }
    public bool IgnoreRightColor { get; set; }
    public bool IgnoreTestPoints { get; set; }

    // Marks of the level's last snap search, for the developer views only.
    public bool Chosen { get; set; }
    public bool Potential { get; set; }

    // The block that carries the anchor; set by the block.
    public PathBlock? PathBlock { get; set; }

    public Vector3 CornerA { get; set; }
    public Vector3 CornerB { get; set; }

    // Outline of a stepped face, for drawing only.
    public Vector3[] TetrisCorners { get; set; } = [];

    public GameObject? EdgeGlow { get; private set; }

    public bool ShowBadSnap
    {
        get => _showBadSnap;
        set
        {
            _showBadSnap = value;
            AdjustEdgeGlow();
        }
    }

    public SnapAnchor? AttachedAnchor
    {
        get => _attachedAnchor;
        set
        {
            _attachedAnchor = value;
            AdjustEdgeGlow();
        }
    }

    public bool AllowEdgeGlow
    {
        get => _allowEdgeGlow;
        set
        {
            _allowEdgeGlow = value;
            AdjustEdgeGlow();
        }
    }

    private Platform.Render.Material? _edgeGlowMaterial;
    private Platform.Render.Material? _edgeBadGlowMaterial;

    // Setting the joined material also makes the strip (once).
    public Platform.Render.Material? EdgeGlowMaterial
    {
        set
        {
            _edgeGlowMaterial = value;
            SetupEdgeGlow();
        }
    }

    public Platform.Render.Material? EdgeBadGlowMaterial
    {
        set => _edgeBadGlowMaterial = value;
    }

    public NoSnapAnchor[] NoSnapAnchors => _noSnapAnchors;
    public float FaceAngle => _faceAngle;
    public SnapAnchorFaceLength FaceLength => _faceLength;
    public SnapAnchorFaceHeight FaceHeight => _faceHeight;

    // Alive and usable by the searches (a removed fake's anchors are not).
    public bool IsAlive => !IsDestroyed && _awoken && GameObject.IsAlive;

    protected override void Awake()
    {
        _awoken = true;
        SetupCorners();
        SetupNoSnapAnchors();
    }

    public void SetupCorners()
    {
        CornerA = Vector3.Zero;
        CornerB = Vector3.Zero;
        var facts = SnapFaces.Describe(AnchorType);
        CornerA = facts.CornerA;
        CornerB = facts.CornerB;
        TetrisCorners = SnapFaces.TetrisOutline(AnchorType);
        if (MirrorCorners)
        {
            CornerA = CornerA with { X = -CornerA.X };
            CornerB = CornerB with { X = -CornerB.X };
        }
        SetupFaceAttributes();
    }

    public void SetupFaceAttributes()
    {
        var facts = SnapFaces.Describe(AnchorType);
        _faceAngle = facts.Angle;
        _faceLength = facts.Length;
        _faceHeight = facts.Height;
    }

    public void SetupNoSnapAnchors()
    {
        if (_noSnapAnchors.Length > 0) return;
        if (AnchorType is not (SnapAnchorType.Flat or SnapAnchorType.TallFlat))
        {
            _noSnapAnchors = NoPoints;
            return;
        }
        _noSnapAnchors = [NoSnapPoint("rightNoSnapAnchor", 0.25f), NoSnapPoint("leftNoSnapAnchor", -0.25f)];
    }

    private NoSnapAnchor NoSnapPoint(string name, float x)
    {
        var o = GameObject.CreateChild(name);
        o.Layer = GameObject.Layer;
        o.Transform.LocalPosition = new Vector3(x, 0, 0);
        var point = o.AddComponent<NoSnapAnchor>();
        point.ParentSnapAnchor = this;
        return point;
    }

    // The face's true outward direction: forward turned about up by the face angle.
    public Vector3 FaceNormal
    {
        get
        {
            var t = Transform;
            return Vector3.Transform(t.Forward, Quaternion.CreateFromAxisAngle(t.Up, _faceAngle * MathF.PI / 180f));
        }
    }

    protected override void OnCloned(CloneMap map)
    {
        _noSnapAnchors = _noSnapAnchors.Select(map.Map).ToArray();
        _stripRenderers = new List<Platform.Render.MeshRenderer>();
        EdgeGlow?.CollectComponents(_stripRenderers, includeInactive: true);
        _awoken = false;
    }

    public override string ToString() =>
        !_awoken ? "SnapAnchor" : (GameObject.Parent?.Name ?? "") + "/" + GameObject.Name;

    // How two faces are compared. The searches that use these rules belong to the snap search.

    // The colour rule for two faces that look at each other: a face painted on its left meets
    // one painted on its right; an unpainted or front-painted face takes a side-painted partner
    // only through its own ignore flag for the side that meets the partner's paint. The rule
    // gives the same answer both ways round.
    public static bool CheckColorSnap(SnapAnchor a, SnapAnchor b) =>
        CheckColorSnap(a.ColorSide, a.IgnoreLeftColor, a.IgnoreRightColor, b.ColorSide, b.IgnoreLeftColor, b.IgnoreRightColor);

    public static bool CheckColorSnap(SnapAnchorColorSide a, bool aIgnoreLeft, bool aIgnoreRight,
        SnapAnchorColorSide b, bool bIgnoreLeft, bool bIgnoreRight) => (a, b) switch
    {
        (SnapAnchorColorSide.None, SnapAnchorColorSide.None) => true,
        (SnapAnchorColorSide.None or SnapAnchorColorSide.Front, SnapAnchorColorSide.Left) => aIgnoreRight,
        (SnapAnchorColorSide.None or SnapAnchorColorSide.Front, SnapAnchorColorSide.Right) => aIgnoreLeft,
        (SnapAnchorColorSide.Left, SnapAnchorColorSide.Right) => true,
        (SnapAnchorColorSide.Right, SnapAnchorColorSide.Left) => true,
        (SnapAnchorColorSide.Left, SnapAnchorColorSide.None or SnapAnchorColorSide.Front) => bIgnoreRight,
        (SnapAnchorColorSide.Right, SnapAnchorColorSide.None or SnapAnchorColorSide.Front) => bIgnoreLeft,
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
        AnchorType is SnapAnchorType.TallTetris1A or SnapAnchorType.TallTetris1B;

    // Joins two free anchors both ways (the invariant: attachment is symmetric).
    public static void Attach(SnapAnchor a, SnapAnchor b)
    {
        a.AttachedAnchor = b;
        b.AttachedAnchor = a;
    }

    // Separates this anchor from its partner, both ways; nothing when free.
    public void Detach()
    {
        var other = _attachedAnchor;
        if (other == null) return;
        if (other._attachedAnchor == this) other.AttachedAnchor = null;
        AttachedAnchor = null;
    }

    public static float AngleBetween(Vector3 a, Vector3 b)
    {
        var la = a.Length();
        var lb = b.Length();
        if (la < 1e-9f || lb < 1e-9f) return 0f;
        var cos = Math.Clamp(Vector3.Dot(a, b) / (la * lb), -1f, 1f);
        return MathF.Acos(cos) * 180f / MathF.PI;
    }

    // The points the gap's down-rays start from.

    // One unit above each end of the face, pulled 5 % towards the block's centre; empty when
    // the face is left out of the path tests. Allocates: the tests use GetTestPoints.
    public Vector3[] TestPoints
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
        if (IgnoreTestPoints) return 0;
        var t = Transform;
        var parent = t.Parent;
        into[0] = TestPoint(t, parent, CornerA);
        into[1] = TestPoint(t, parent, CornerB);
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
    public Vector3 ForwardTestPoint
    {
        get
        {
            float x = 0f, z = 0.1f;
            if (AnchorType is SnapAnchorType.TallTetris2A or SnapAnchorType.TallTetris5A)
                x = MirrorCorners ? 0.125f : -0.125f;
            else if (AnchorType == SnapAnchorType.TallTetris3B)
                z = 0.35f;
            return Transform.TransformPoint(new Vector3(x, 1f, z));
        }
    }

    // The thin strip along the face that shows a good join (joined) or a bad one (free and marked).
    private static readonly Lazy<MeshData> StripMesh = new(() => Primitives.RoundedBox(Vector3.One, 0.02f, 2));
    private List<MeshRenderer> _stripRenderers = new();

    public void SetupEdgeGlow()
    {
        if (!_awoken) return;
        var facts = SnapFaces.Describe(AnchorType);
        if (EdgeGlow == null && facts.HasStrip)
        {
            var tall = facts.Height == SnapAnchorFaceHeight.Tall;
            var o = GameObject.CreateChild("EdgeGlow");
            o.Layer = GameObject.Layer;
            foreach (var c in o.GetComponentsInChildren<Collider>(true)) c.Destroy();
            o.Transform.LocalScale = new Vector3(facts.StripWidth, tall ? 0.77f : 0.27f, 0.05f);
            o.Transform.LocalPosition = new Vector3(0, tall ? 0.375f : 0.125f, 0);
            o.Transform.LocalRotation = Platform.Euler.ToQuaternion(0, facts.StripTurn, 0);
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = StripMesh.Value;
            EdgeGlow = o;
            // Gathered once: the strip changes with every join and bad-join mark.
            o.CollectComponents(_stripRenderers, includeInactive: true);
        }
        AdjustEdgeGlow();
    }

    public void AdjustEdgeGlow()
    {
        var material = _attachedAnchor != null ? _edgeGlowMaterial : _edgeBadGlowMaterial;
        if (EdgeGlow == null || !EdgeGlow.IsAlive) return;
        EdgeGlow.SetActive((_allowEdgeGlow && _attachedAnchor != null) || _showBadSnap);
        if (material == null) return;
        foreach (var r in _stripRenderers) r.SharedMaterial = material;
    }
}
