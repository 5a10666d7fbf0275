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
    public bool debug { get; set; }
    public SnapAnchorType anchorType { get; set; }
    public bool mirrorCorners { get; set; }
    public SnapAnchorColorSide colorSide { get; set; }
    public bool ignoreLeftColor { get; set; }
    public bool ignoreRightColor { get; set; }
    public bool ignoreTestPoints { get; set; }

    // Marks of the level's last snap search, for the developer views only.
    public bool chosen { get; set; }
    public bool potential { get; set; }

    // The block that carries the anchor; set by the block.
    public PathBlock? pathBlock { get; set; }

    public Vector3 cornerA { get; set; }
    public Vector3 cornerB { get; set; }

    // Outline of a stepped face, for drawing only.
    public Vector3[] tetrisCorners { get; set; } = [];

    public GameObject? edgeGlow { get; private set; }

    public bool showBadSnap
    {
        get => _showBadSnap;
        set
        {
            _showBadSnap = value;
            AdjustEdgeGlow();
        }
    }

    public SnapAnchor? attachedAnchor
    {
        get => _attachedAnchor;
        set
        {
            _attachedAnchor = value;
            AdjustEdgeGlow();
        }
    }

    public bool allowEdgeGlow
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
    public Platform.Render.Material? edgeGlowMaterial
    {
        set
        {
            _edgeGlowMaterial = value;
            SetupEdgeGlow();
        }
    }

    public Platform.Render.Material? edgeBadGlowMaterial
    {
        set => _edgeBadGlowMaterial = value;
    }

    public NoSnapAnchor[] noSnapAnchors => _noSnapAnchors;
    public float faceAngle => _faceAngle;
    public SnapAnchorFaceLength faceLength => _faceLength;
    public SnapAnchorFaceHeight faceHeight => _faceHeight;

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
        cornerA = Vector3.Zero;
        cornerB = Vector3.Zero;
        var facts = SnapFaces.Describe(anchorType);
        cornerA = facts.CornerA;
        cornerB = facts.CornerB;
        tetrisCorners = SnapFaces.TetrisOutline(anchorType);
        if (mirrorCorners)
        {
            cornerA = cornerA with { X = -cornerA.X };
            cornerB = cornerB with { X = -cornerB.X };
        }
        SetupFaceAttributes();
    }

    public void SetupFaceAttributes()
    {
        var facts = SnapFaces.Describe(anchorType);
        _faceAngle = facts.Angle;
        _faceLength = facts.Length;
        _faceHeight = facts.Height;
    }

    public void SetupNoSnapAnchors()
    {
        if (_noSnapAnchors.Length > 0) return;
        if (anchorType is not (SnapAnchorType.FLAT or SnapAnchorType.TALL_FLAT))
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
        point.parentSnapAnchor = this;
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
        edgeGlow?.CollectComponents(_stripRenderers, includeInactive: true);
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

    // The points the gap's down-rays start from.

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

    // The thin strip along the face that shows a good join (joined) or a bad one (free and marked).
    private static readonly Lazy<MeshData> StripMesh = new(() => Primitives.RoundedBox(Vector3.One, 0.02f, 2));
    private List<MeshRenderer> _stripRenderers = new();

    public void SetupEdgeGlow()
    {
        if (!_awoken) return;
        var facts = SnapFaces.Describe(anchorType);
        if (edgeGlow == null && facts.HasStrip)
        {
            var tall = facts.Height == SnapAnchorFaceHeight.TALL;
            var o = GameObject.CreateChild("EdgeGlow");
            o.Layer = GameObject.Layer;
            foreach (var c in o.GetComponentsInChildren<Collider>(true)) c.Destroy();
            o.Transform.LocalScale = new Vector3(facts.StripWidth, tall ? 0.77f : 0.27f, 0.05f);
            o.Transform.LocalPosition = new Vector3(0, tall ? 0.375f : 0.125f, 0);
            o.Transform.LocalRotation = Platform.Euler.ToQuaternion(0, facts.StripTurn, 0);
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = StripMesh.Value;
            edgeGlow = o;
            // Gathered once: the strip changes with every join and bad-join mark.
            o.CollectComponents(_stripRenderers, includeInactive: true);
        }
        AdjustEdgeGlow();
    }

    public void AdjustEdgeGlow()
    {
        var material = _attachedAnchor != null ? _edgeGlowMaterial : _edgeBadGlowMaterial;
        if (edgeGlow == null || !edgeGlow.IsAlive) return;
        edgeGlow.SetActive((_allowEdgeGlow && _attachedAnchor != null) || _showBadSnap);
        if (material == null) return;
        foreach (var r in _stripRenderers) r.SharedMaterial = material;
    }
}
