using System.Numerics;
using ShapeQuest.Game.Characters;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Animation;
using ShapeQuest.Platform.Render;

namespace ShapeQuest.Game.Road.World;

// A passenger of the hover bike's trailer. Released at a gap it jumps out and wanders on the
// ground beside the road; the child carries it back and it hops into the next free seat. The
// trailer's seats are critters too, only shown and hidden. The body, its clips and its colours
// are the shared critter's (the Critter component on the same object); this adds the road
// game's behaviour. Split by concern: .Wander (walking, turning, looking ahead) and .Cart
// (jumping out, returning, freezing, pulsing).
public sealed partial class PathCritter : Component, IGapCritter
{
    public delegate void CollectedCallback(PathCritter critter);

    public const float HighlightGlow = 0.5f;

    public string SoundsPrefix = "critter";
    public bool NeverWander;
    public Critter? Body;
    public CritterState StartingState = CritterState.Idle;
    public bool PlayAutomatically = true;
    public Vector3 OriginalPosition, OriginalScale = Vector3.One;
    public Quaternion OriginalRotation = Quaternion.Identity;
    public Transform? Target;
    public BlobShadow? ShadowProjector;
    // Ground units a second: about 42 px/s across the sheet at the Home view of a 1280 x 720
    // window; world 1 (with the first level's lesson) walks at half that, for a first catch.
    public const float WalkSpeed = 0.75f;
    public const float FirstWorldSpeed = 0.375f;
    public float Speed = WalkSpeed;
    public GroundPlane? GroundPlane;
    public float BackToTargetCounter;
    public float BackToTargetTime = 3f;
    public bool MovingForward = true;
    public bool Frozen;
    public bool Jumping;
    public bool Turning;
    public float TurnTime = 1f;
    public float TurnAngle = -1f;
    public float TimeUntilIdle;
    public float TimeUntilWalk;
    public bool OverrideState;

    private float _glowStrength;
    private bool _highlight;
    private bool _allowPickup;
    private bool _shouldWander;
    private bool _hanging;
    private bool _collected;
    private List<MeshRenderer> _renderers = new();
    private bool _renderersGathered;

    public CollectedCallback? OnCollectedCallback { get; set; }

    public float GlowStrength
    {
        get => _glowStrength;
        set
        {
            _glowStrength = value;
            AdjustGlow();
        }
    }

    public bool Highlight
    {
        get => _highlight;
        set
        {
            _highlight = value;
            AdjustGlow();
        }
    }

    public bool AllowPickup { get => _allowPickup; set => _allowPickup = value; }
    public bool ShouldWander { get => _shouldWander; set => _shouldWander = value; }
    public bool Collected => _collected;

    public bool Hanging
    {
        get => _hanging;
        set
        {
            _hanging = value;
            if (value)
            {
                DoAnimation(CritterState.HangInAir, 1, WrapMode.Loop, CritterState.Idle);
                _loopState = CritterState.HangInAir;
            }
        }
    }

    public int ColorIndex
    {
        get => Body?.ColorIndex ?? 0;
        set
        {
            if (Body != null) Body.ColorIndex = value;
        }
    }

    protected override void Awake()
    {
        Body ??= GetComponent<Critter>();
        ShadowProjector ??= GetComponentInChildren<BlobShadow>(includeInactive: false);
        if (ShadowProjector != null) ShadowProjector.Enabled = false;
    }

    protected override void Start()
    {
        GroundPlane ??= Engine.FindComponents<GroundPlane>(includeInactive: true).FirstOrDefault();
        GlowStrength = 0f;
        DoAnimation(StartingState, 1, WrapMode.Loop, CritterState.Idle);
        _loopState = StartingState;
        if (PlayAutomatically) StartAnimation();
        else StopAnimation();
    }

    public void DoAnimation(CritterState state, int cycles, WrapMode wrapMode, CritterState next,
        float repeatAfterDelayMin = 0f, float repeatAfterDelayMax = 0f, bool pauseBetweenRepeats = false)
    {
        if (Body?.StateAnimation == null) return;
        Body.SoundsPrefix = SoundsPrefix;
        Body.DoAnimation(state, cycles, wrapMode, next, repeatAfterDelayMin, repeatAfterDelayMax, pauseBetweenRepeats, -1);
    }

    public void StopAnimation() => Body?.StopAnimation();

    public void StartAnimation() => Body?.StartAnimation();

    public void EnableShadow()
    {
        if (ShadowProjector != null) ShadowProjector.Enabled = true;
    }

    public void SetTarget(Transform? t)
    {
        Target = t;
        TurnToTarget();
    }

    // Glow 0.5 while aimed at, else the pulsing strength, on every renderer of the critter.
    public void AdjustGlow()
    {
        if (!_renderersGathered)
        {
            GameObject.CollectComponents(_renderers, includeInactive: true);
            _renderersGathered = true;
        }
        var glow = _highlight ? HighlightGlow : _glowStrength;
        foreach (var r in _renderers)
        {
            if (r.IsDestroyed) continue;
            var m = r.Material;
            if (m.HasProperty(Material.GlowPowerProperty) && m.GlowPower != glow) m.SetFloat(Material.GlowPowerProperty, glow);
        }
    }

    protected override void OnCloned(CloneMap map)
    {
        _renderers = new List<MeshRenderer>();
        _hits = new List<Platform.Physics.RaycastHit>();
        _renderersGathered = false;
        OnCollectedCallback = null;
    }
}
