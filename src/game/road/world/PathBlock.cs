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
    public Material? SnapAnchorBadGlowMaterial { get; set; }
    public Material? SnapAnchorGlowMaterial { get; set; }
    public Material? PoweredMaterial { get; set; }
    public Material? PoweredGlowMaterial { get; set; }
    public Material? UnpoweredMaterial { get; set; }
    public Material? UnpoweredHighlightMaterial { get; set; }
    public Material? GapAreaMaterial { get; set; }
    public Material? GapAreaOutlineMaterial { get; set; }
    public Material? GapAreaHiddenMaterial { get; set; }

    public bool Flashing { get; set; }

    // Kept by the level's hints: how often turning this block would have helped.
    public int NumTimesRotationMightHelp { get; set; }

    // The drop zone the block rests on (set and cleared by the level).
    public BlockDropZone? DropZone { get; set; }

    // The gap the block lies in (written by the gap).
    public PathGap? PathGap { get; set; }

    public bool TempColliderWasEnabled { get; set; }
    public Vector3 OriginalScale { get; set; } = Vector3.One;
    public Transform? FakeShadow { get; private set; }
    public BlobShadow? ShadowProjector { get; private set; }
    public Vector3 ShadowProjectorPosition { get; set; } = new(0, 0.1f, 0);

    // An array, so the per-frame loops over it make no garbage.
    public SnapAnchor[] SnapAnchors => _snapAnchors ?? NoAnchors;

    public bool UseFakeShadow { get => _useFakeShadow; set { _useFakeShadow = value; AdjustAppearance(); } }

    public bool IsGapArea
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

    public bool IsGapEnd { get => _isGapEnd; set { _isGapEnd = value; AdjustAppearance(); } }
    public bool HighlightGap { get => _highlightGap; set { _highlightGap = value; AdjustAppearance(); } }
    public bool OutlineGap { get => _outlineGap; set { _outlineGap = value; AdjustAppearance(); } }
    public bool Dropping { get => _dropping; set { _dropping = value; AdjustAppearance(); } }
    public bool Held { get => _held; set { _held = value; AdjustAppearance(); } }
    public bool Powered { get => _powered; set { _powered = value; AdjustAppearance(); } }
    public bool Highlight { get => _highlight; set { _highlight = value; AdjustAppearance(); } }
    public bool RedHighlight { get => _redHighlight; set { _redHighlight = value; AdjustAppearance(); } }
    public bool AllowSnapping { get => _allowSnapping; set { _allowSnapping = value; AdjustSnapAnchors(); } }
    public bool AllowPickup { get => _allowPickup; set { _allowPickup = value; AdjustPhysics(); } }
    public float PowerGlowStrength { get => _powerGlowStrength; set { _powerGlowStrength = value; AdjustPowerGlow(); } }
    public float HighlightGapGlowStrength { get => _highlightGapGlowStrength; set { _highlightGapGlowStrength = value; AdjustGapAreaGlow(); } }
    public float OutlineGapGlowStrength { get => _outlineGapGlowStrength; set { _outlineGapGlowStrength = value; AdjustGapOutlineGlow(); } }
    public float HighlightGlowStrength { get => _highlightGlowStrength; set { _highlightGlowStrength = value; AdjustHighlightGlow(); } }

    // Read by UpdateBounce only.
    public float BounceY { get => _bounceY; set => _bounceY = value; }
    public Quaternion BounceRotation { get => _bounceRotation; set => _bounceRotation = value; }

    // The block lies in a gap that lists it among its possible correct blocks.
    public bool IsInPossiblyCorrectGap => PathGap != null && PathGap.BlockPossiblyCorrectInGap(this);

    protected override void Awake()
    {
        _awoken = true;
        FindFakeShadow();
        if (FakeShadow != null) FakeShadow.GameObject.SetActive(false);
        if (ShadowProjector == null) FindShadowProjector();
        if (ShadowProjector == null)
        {
            Log.Info("NO Shadow on: " + Name);
            return;
        }
        ShadowProjector.Enabled = true;
        ShadowProjector.GameObject.SetActive(false);
        ShadowProjector.Transform.LocalPosition = ShadowProjectorPosition;
    }

    protected override void Start()
    {
        OriginalScale = Transform.LocalScale;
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
            a.PathBlock = this;
            a.GameObject.Name = "SA_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            a.EdgeBadGlowMaterial = SnapAnchorBadGlowMaterial;
            a.EdgeGlowMaterial = SnapAnchorGlowMaterial;
        }
    }

    public void AdjustSnapAnchors()
    {
        SetupSnapAnchors();
        foreach (var a in SnapAnchors)
        {
            if (!a.IsAlive) continue;
            a.GameObject.SetActive(_allowSnapping);
            a.AllowEdgeGlow = !_isGapEnd;
            a.AdjustEdgeGlow();
        }
    }

    // Clears the bad-join strip of every anchor.
    public void ClearBadEdgeGlow()
    {
        foreach (var a in SnapAnchors)
            if (a.IsAlive) a.ShowBadSnap = false;
    }

    public void DestroyFakeShadow()
    {
        FindFakeShadow();
        if (FakeShadow == null) return;
        FakeShadow.GameObject.Destroy();
        FakeShadow = null;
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
        OriginalScale = t.LocalScale;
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
