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

    public string soundsPrefix = "critter";
    public ClipAnimator? stateAnimation;
    public CritterState startingState = CritterState.Idle;
    public bool playAutomatically = true;
    public bool randomColor = true;
    public Material? bodyMaterialToReplace;
    public Material? accentMaterialToReplace;
    public Material[] bodyMaterials = [];
    public Material[] accentMaterials = [];
    public CritterState repeatAnimationState;
    public float repeatTimer;
    public bool shouldRepeat;
    public float repeatDelayMin;
    public float repeatDelayMax;
    public int repeatCount = -1;
    public DoAnimationRepeatCallback? OnDoAnimationRepeatCallback;
    private int _colorIndex;

    public int colorIndex
    {
        get => _colorIndex;
        set
        {
            var max = Math.Max(0, bodyMaterials.Length - 1);
            _colorIndex = Math.Clamp(value, 0, max);
            AdjustColor();
        }
    }

    protected override void Awake()
    {
        stateAnimation ??= GetComponentInChildren<ClipAnimator>(true);
        if (randomColor) colorIndex = Engine.Random.Next(0, 3);
    }

    protected override void Start()
    {
        DoAnimation(startingState, 1, WrapMode.Loop, CritterState.Idle, 0, 0, false, -1);
        if (playAutomatically) StartAnimation();
        else StopAnimation();
    }

    public void DoAnimation(CritterState animationState, int cycles, WrapMode wrapMode, CritterState nextAnimationState,
        float repeatAfterDelayMin, float repeatAfterDelayMax, bool pauseBetweenRepeats, int repeatTimes)
    {
        shouldRepeat = false;
        var anim = stateAnimation;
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
        if (animationState == CritterState.Jump) SoundManager.Of(Engine)?.PlaySound(soundsPrefix + "_jump");
        else if (animationState == CritterState.Chewing) SoundManager.Of(Engine)?.PlaySound(soundsPrefix + "_chew");
        for (var i = 1; i < cycles; i++) anim.CrossFadeQueued(name);
        if (wrapMode != WrapMode.Loop && !pauseBetweenRepeats) anim.CrossFadeQueued(StateName(nextAnimationState));

        if (repeatAfterDelayMin > 0 && repeatAfterDelayMin <= repeatAfterDelayMax)
        {
            shouldRepeat = true;
            repeatAnimationState = animationState;
            repeatDelayMin = repeatAfterDelayMin;
            repeatDelayMax = repeatAfterDelayMax;
            repeatTimer = state.Length + repeatAfterDelayMin + (repeatAfterDelayMax - repeatAfterDelayMin) * Engine.Random.NextSingle();
            repeatCount = repeatTimes;
        }
    }

    protected override void Update()
    {
        if (!shouldRepeat || stateAnimation == null) return;
        var speed = stateAnimation[StateName(repeatAnimationState)]?.Speed ?? 0f;
        repeatTimer -= Time.DeltaTime * speed;
        if (repeatTimer > RepeatEpsilon) return;
        shouldRepeat = false;
        if (repeatCount != 0)
        {
            if (repeatCount > 0) repeatCount--;
            DoAnimation(repeatAnimationState, 1, WrapMode.Once, CritterState.Idle, repeatDelayMin, repeatDelayMax, false, repeatCount);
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

    public bool IsFrozen => stateAnimation is { } a && a.States.Count > 0 && a.States[0].Speed == 0f;

    private void SetSpeed(float speed)
    {
        if (stateAnimation == null) return;
        foreach (var s in stateAnimation.States) s.Speed = speed;
    }
}
