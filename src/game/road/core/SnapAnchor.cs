using System.Numerics;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Road.Core;

// One face of a path block at which it can join another block. It sits on the face's bottom
// edge (at the middle of a straight or slanted face), forward pointing out of the block, up
// along the block's up. Its type fixes the face's corners, classes and angle once, when the
// anchor wakes; during play only the attachment, the strip flags and the search marks change.
// Attachment is symmetric: whoever joins or separates two anchors sets or clears both.
public sealed partial class SnapAnchor : Component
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
        var facts = Describe(anchorType);
        cornerA = facts.CornerA;
        cornerB = facts.CornerB;
        tetrisCorners = TetrisOutline(anchorType);
        if (mirrorCorners)
        {
            cornerA = cornerA with { X = -cornerA.X };
            cornerB = cornerB with { X = -cornerB.X };
        }
        SetupFaceAttributes();
    }

    public void SetupFaceAttributes()
    {
        var facts = Describe(anchorType);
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
}
