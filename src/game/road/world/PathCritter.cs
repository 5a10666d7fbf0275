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

    public const float HIGHLIGHT_GLOW = 0.5f;

    public string soundsPrefix = "critter";
    public bool neverWander;
    public Critter? body;
    public CritterState startingState = CritterState.Idle;
    public bool playAutomatically = true;
    public Vector3 originalPosition, originalScale = Vector3.One;
    public Quaternion originalRotation = Quaternion.Identity;
    public Transform? target;
    public BlobShadow? shadowProjector;
    public float speed = 0.75f;
    public GroundPlane? groundPlane;
    public float backToTargetCounter;
    public float backToTargetTime = 3f;
    public bool MovingForward = true;
    public bool frozen;
    public bool jumping;
    public bool turning;
    public float turnTime = 1f;
    public float turnAngle = -1f;
    public float timeUntilIdle;
    public float timeUntilWalk;
    public bool overrideState;

    private float _glowStrength;
    private bool _highlight;
    private bool _allowPickup;
    private bool _shouldWander;
    private bool _hanging;
    private bool _collected;
    private List<MeshRenderer> _renderers = new();
    private bool _renderersGathered;

    public CollectedCallback? OnCollectedCallback { get; set; }

    public float glowStrength
    {
        get => _glowStrength;
        set
        {
            _glowStrength = value;
            AdjustGlow();
        }
    }

    public bool highlight
    {
        get => _highlight;
        set
        {
            _highlight = value;
            AdjustGlow();
        }
    }

    public bool allowPickup { get => _allowPickup; set => _allowPickup = value; }
    public bool shouldWander { get => _shouldWander; set => _shouldWander = value; }
    public bool collected => _collected;

    public bool hanging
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

    public int colorIndex
    {
        get => body?.colorIndex ?? 0;
        set
        {
            if (body != null) body.colorIndex = value;
        }
    }

    protected override void Awake()
    {
        body ??= GetComponent<Critter>();
        shadowProjector ??= GetComponentInChildren<BlobShadow>(includeInactive: false);
        if (shadowProjector != null) shadowProjector.Enabled = false;
    }

    protected override void Start()
    {
        groundPlane ??= Engine.FindComponents<GroundPlane>(includeInactive: true).FirstOrDefault();
        glowStrength = 0f;
        DoAnimation(startingState, 1, WrapMode.Loop, CritterState.Idle);
        _loopState = startingState;
        if (playAutomatically) StartAnimation();
        else StopAnimation();
    }

    public void DoAnimation(CritterState state, int cycles, WrapMode wrapMode, CritterState next,
        float repeatAfterDelayMin = 0f, float repeatAfterDelayMax = 0f, bool pauseBetweenRepeats = false)
    {
        if (body?.stateAnimation == null) return;
        body.soundsPrefix = soundsPrefix;
        body.DoAnimation(state, cycles, wrapMode, next, repeatAfterDelayMin, repeatAfterDelayMax, pauseBetweenRepeats, -1);
    }

    public void StopAnimation() => body?.StopAnimation();

    public void StartAnimation() => body?.StartAnimation();

    public void EnableShadow()
    {
        if (shadowProjector != null) shadowProjector.Enabled = true;
    }

    public void SetTarget(Transform? t)
    {
        target = t;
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
        var glow = _highlight ? HIGHLIGHT_GLOW : _glowStrength;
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
