using System.Numerics;
using ShapeQuest.Game.Road.Core;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Render;

namespace ShapeQuest.Game.Road.World;

// One piece of the road. The same component is a base block, a missing or fake block that the
// child carries, a gap end or a gap's flattened area ghost, told apart only by its flags. It
// holds state and looks only: who holds it, where it snaps and when a gap lights up is the
// level's business, and joins are recorded on the anchors. Every property set re-applies what
// depends on it at once, so tweens can drive the glows and the bounce by name.
public sealed partial class PathBlock : Component
{
    private static readonly SnapAnchor[] NoAnchors = [];

    private bool _awoken;
    private SnapAnchor[]? _snapAnchors;
    private bool _useFakeShadow = true;
    private bool _isGapArea;
    private bool _isGapEnd;
    private bool _highlightGap;
    private bool _outlineGap;
    private bool _dropping;
    private bool _held;
    private bool _powered;
    private bool _highlight;
    private bool _redHighlight;
    private bool _allowSnapping;
    private bool _allowPickup;
    private float _powerGlowStrength;
    private float _highlightGapGlowStrength;
    private float _outlineGapGlowStrength;
    private float _highlightGlowStrength;
    private float _bounceY;
    private Quaternion _bounceRotation = Quaternion.Identity;

    // Materials, from the block kit or the scene.
    public Material? snapAnchorBadGlowMaterial { get; set; }
    public Material? snapAnchorGlowMaterial { get; set; }
    public Material? poweredMaterial { get; set; }
    public Material? poweredGlowMaterial { get; set; }
    public Material? unpoweredMaterial { get; set; }
    public Material? unpoweredHighlightMaterial { get; set; }
    public Material? gapAreaMaterial { get; set; }
    public Material? gapAreaOutlineMaterial { get; set; }
    public Material? gapAreaHiddenMaterial { get; set; }

    public bool flashing { get; set; }

    // Kept by the level's hints: how often turning this block would have helped.
    public int numTimesRotationMightHelp { get; set; }

    // The drop zone the block rests on (set and cleared by the level).
    public BlockDropZone? dropZone { get; set; }

    // The gap the block lies in (written by the gap).
    public PathGap? pathGap { get; set; }

    public bool tempColliderWasEnabled { get; set; }
    public Vector3 originalScale { get; set; } = Vector3.One;
    public Transform? fakeShadow { get; private set; }
    public BlobShadow? shadowProjector { get; private set; }
    public Vector3 shadowProjectorPosition { get; set; } = new(0, 0.1f, 0);

    // An array, so the per-frame loops over it make no garbage.
    public SnapAnchor[] snapAnchors => _snapAnchors ?? NoAnchors;

    public bool useFakeShadow { get => _useFakeShadow; set { _useFakeShadow = value; AdjustAppearance(); } }

    public bool isGapArea
    {
        get => _isGapArea;
        set
        {
            var becomes = value && !_isGapArea;
            _isGapArea = value;
            if (value) Flatten();
            if (becomes) GrowAreaColliders();
            AdjustAppearance();
        }
    }

    public bool isGapEnd { get => _isGapEnd; set { _isGapEnd = value; AdjustAppearance(); } }
    public bool highlightGap { get => _highlightGap; set { _highlightGap = value; AdjustAppearance(); } }
    public bool outlineGap { get => _outlineGap; set { _outlineGap = value; AdjustAppearance(); } }
    public bool dropping { get => _dropping; set { _dropping = value; AdjustAppearance(); } }
    public bool held { get => _held; set { _held = value; AdjustAppearance(); } }
    public bool powered { get => _powered; set { _powered = value; AdjustAppearance(); } }
    public bool highlight { get => _highlight; set { _highlight = value; AdjustAppearance(); } }
    public bool redHighlight { get => _redHighlight; set { _redHighlight = value; AdjustAppearance(); } }
    public bool allowSnapping { get => _allowSnapping; set { _allowSnapping = value; AdjustSnapAnchors(); } }
    public bool allowPickup { get => _allowPickup; set { _allowPickup = value; AdjustPhysics(); } }
    public float powerGlowStrength { get => _powerGlowStrength; set { _powerGlowStrength = value; AdjustPowerGlow(); } }
    public float highlightGapGlowStrength { get => _highlightGapGlowStrength; set { _highlightGapGlowStrength = value; AdjustGapAreaGlow(); } }
    public float outlineGapGlowStrength { get => _outlineGapGlowStrength; set { _outlineGapGlowStrength = value; AdjustGapOutlineGlow(); } }
    public float highlightGlowStrength { get => _highlightGlowStrength; set { _highlightGlowStrength = value; AdjustHighlightGlow(); } }

    // Read by UpdateBounce only.
    public float bounceY { get => _bounceY; set => _bounceY = value; }
    public Quaternion bounceRotation { get => _bounceRotation; set => _bounceRotation = value; }

    // The block lies in a gap that lists it among its possible correct blocks.
    public bool isInPossiblyCorrectGap => pathGap != null && pathGap.BlockPossiblyCorrectInGap(this);

    protected override void Awake()
    {
        _awoken = true;
        FindFakeShadow();
        if (fakeShadow != null) fakeShadow.GameObject.SetActive(false);
        if (shadowProjector == null) FindShadowProjector();
        if (shadowProjector == null)
        {
            Log.Info("NO Shadow on: " + Name);
            return;
        }
        shadowProjector.Enabled = true;
        shadowProjector.GameObject.SetActive(false);
        shadowProjector.Transform.LocalPosition = shadowProjectorPosition;
    }

    protected override void Start()
    {
        originalScale = Transform.LocalScale;
        SetupSnapAnchors();
        AdjustAppearance();
        AdjustSnapAnchors();
        AdjustPhysics();
    }

    // Gathers the anchors once, names them "SA_" + index and gives them the strip materials.
    public void SetupSnapAnchors()
    {
        if (_snapAnchors != null || !_awoken) return;
        var found = GameObject.GetComponentsInChildren<SnapAnchor>(includeInactive: false);
        _snapAnchors = found.ToArray();
        for (var i = 0; i < _snapAnchors.Length; i++)
        {
            var a = _snapAnchors[i];
            a.pathBlock = this;
            a.GameObject.Name = "SA_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            a.edgeBadGlowMaterial = snapAnchorBadGlowMaterial;
            a.edgeGlowMaterial = snapAnchorGlowMaterial;
        }
    }

    public void AdjustSnapAnchors()
    {
        SetupSnapAnchors();
        foreach (var a in snapAnchors)
        {
            if (!a.IsAlive) continue;
            a.GameObject.SetActive(_allowSnapping);
            a.allowEdgeGlow = !_isGapEnd;
            a.AdjustEdgeGlow();
        }
    }

    // Clears the bad-join strip of every anchor.
    public void ClearBadEdgeGlow()
    {
        foreach (var a in snapAnchors)
            if (a.IsAlive) a.showBadSnap = false;
    }

    public void DestroyFakeShadow()
    {
        FindFakeShadow();
        if (fakeShadow == null) return;
        fakeShadow.GameObject.Destroy();
        fakeShadow = null;
        _fakeShadowGone = true;
    }

    // The gap area role: a thin plate at ground level in the shape the gap needs.
    private void Flatten()
    {
        var t = Transform;
        var p = t.LocalPosition;
        t.LocalPosition = p with { Y = p.Y * 0.05f };
        var s = t.LocalScale;
        t.LocalScale = s with { Y = s.Y * 0.1f };
        originalScale = t.LocalScale;
    }

    // A copy gathers its own renderers, colliders and anchors.
    protected override void OnCloned(CloneMap map)
    {
        _bodyRenderers = new List<MeshRenderer>();
        _bodySources = new List<Material?>();
        _renderersGathered = false;
        _colliders = new List<Platform.Physics.Collider>();
        _savedEnabled = new List<bool>();
        _collidersGathered = false;
        _body = _body == null ? null : map.Map(_body);
        _snapAnchors = _snapAnchors?.Select(map.Map).ToArray();
        _awoken = false;
    }

    public override string ToString() => _awoken ? GameObject.Name : "PathBlock";
}
