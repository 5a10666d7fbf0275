using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Animation;
using ShapeQuest.Platform.Render;

namespace ShapeQuest.Game.Characters;

// Drives a critter model through its state clips: a state plays a number of cycles, then the
// follow-up state is queued; a repeat can be scheduled that plays the state again after a random
// pause, a set number of times, and calls back when the repeats are used up. Frozen critters
// (StopAnimation) hold their pose and their pending repeat.
public sealed partial class Critter : Component, IEndCritter
{
    public delegate void DoAnimationRepeatCallback(Critter critter);

    // Sums of 1/60 s frames fall a hair short of whole values; within this a repeat is due.
    private const float RepeatEpsilon = 1e-4f;

    public string SoundsPrefix = "critter";
    public ClipAnimator? StateAnimation;
    public CritterState StartingState = CritterState.Idle;
    public bool PlayAutomatically = true;
    public bool RandomColor = true;
    public Material? BodyMaterialToReplace;
    public Material? AccentMaterialToReplace;
    public Material[] BodyMaterials = [];
    public Material[] AccentMaterials = [];
    public CritterState RepeatAnimationState;
    public float RepeatTimer;
    public bool ShouldRepeat;
    public float RepeatDelayMin;
    public float RepeatDelayMax;
    public int RepeatCount = -1;
    public DoAnimationRepeatCallback? OnDoAnimationRepeatCallback;
    private int _colorIndex;

    public int ColorIndex
    {
        get => _colorIndex;
        set
        {
            var max = Math.Max(0, BodyMaterials.Length - 1);
            _colorIndex = Math.Clamp(value, 0, max);
            AdjustColor();
        }
    }

    protected override void Awake()
    {
        StateAnimation ??= GetComponentInChildren<ClipAnimator>(true);
        if (RandomColor) ColorIndex = Engine.Random.Next(0, 3);
    }

    protected override void Start()
    {
        DoAnimation(StartingState, 1, WrapMode.Loop, CritterState.Idle, 0, 0, false, -1);
        if (PlayAutomatically) StartAnimation();
        else StopAnimation();
    }

    public void DoAnimation(CritterState animationState, int cycles, WrapMode wrapMode, CritterState nextAnimationState,
        float repeatAfterDelayMin, float repeatAfterDelayMax, bool pauseBetweenRepeats, int repeatTimes)
    {
        ShouldRepeat = false;
        var anim = StateAnimation;
        if (anim == null) return;
        var name = StateName(animationState);
        var state = anim[name];
        if (state == null)
        {
            Log.Error("Critter \"" + Name + "\" has no clip \"" + name + "\".");
            return;
        }
        state.WrapMode = wrapMode;
        anim.CrossFade(name);
        if (animationState == CritterState.Jump) SoundManager.Of(Engine)?.Effects.PlaySound(SoundsPrefix + "_jump");
        else if (animationState == CritterState.Chewing) SoundManager.Of(Engine)?.Effects.PlaySound(SoundsPrefix + "_chew");
        for (var i = 1; i < cycles; i++) anim.CrossFadeQueued(name);
        if (wrapMode != WrapMode.Loop && !pauseBetweenRepeats) anim.CrossFadeQueued(StateName(nextAnimationState));

        if (repeatAfterDelayMin > 0 && repeatAfterDelayMin <= repeatAfterDelayMax)
        {
            ShouldRepeat = true;
            RepeatAnimationState = animationState;
            RepeatDelayMin = repeatAfterDelayMin;
            RepeatDelayMax = repeatAfterDelayMax;
            RepeatTimer = state.Length + repeatAfterDelayMin + (repeatAfterDelayMax - repeatAfterDelayMin) * Engine.Random.NextSingle();
            RepeatCount = repeatTimes;
        }
    }

    protected override void Update()
    {
        if (!ShouldRepeat || StateAnimation == null) return;
        var speed = StateAnimation[StateName(RepeatAnimationState)]?.Speed ?? 0f;
        RepeatTimer -= Time.DeltaTime * speed;
        if (RepeatTimer > RepeatEpsilon) return;
        ShouldRepeat = false;
        if (RepeatCount != 0)
        {
            if (RepeatCount > 0) RepeatCount--;
            DoAnimation(RepeatAnimationState, 1, WrapMode.Once, CritterState.Idle, RepeatDelayMin, RepeatDelayMax, false, RepeatCount);
        }
        else
        {
            OnDoAnimationRepeatCallback?.Invoke(this);
        }
    }

    // Clip names by state, so that the per-frame repeat check makes no strings.
    private static readonly string[] StateNames = Enum.GetNames<CritterState>();

    public static string StateName(CritterState s) => (int)s >= 0 && (int)s < StateNames.Length ? StateNames[(int)s] : s.ToString();

    // The end panels' joy: jump once, then idle, jumping again every 1.5 s.
    public void JumpForJoy()
    {
        DoAnimation(CritterState.Jump, 1, WrapMode.Once, CritterState.Idle, 1.5f, 1.5f, false, -1);
        StartAnimation();
    }

    public void StopAnimation() => SetSpeed(0f);

    public void StartAnimation() => SetSpeed(1f);

    public bool IsFrozen => StateAnimation is { } a && a.States.Count > 0 && a.States[0].Speed == 0f;

    private void SetSpeed(float speed)
    {
        if (StateAnimation == null) return;
        foreach (var s in StateAnimation.States) s.Speed = speed;
    }
}
