/*
 * Runs a small sprite animation as a coroutine: DoAnimation cancels the running one and starts
 * Run, which enters a state once per cycle, settles in the next state and may wait and start over.
 * Enter adds the sound and the hop, while ShowState records the state and swaps the sprite name.
 * Start has to run before a jump, because hops are measured from the rest position it stores.
 */
using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Tweening;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Treats;

// The baby critter behind a goal, drawn from the world's critter sprites ("<type>",
// "<type>_chew", "<type>_happy"). It takes the same animation calls as the shared critter:
// a state for a number of cycles, then the next state, and optional repeats after a delay
// that first raise OnDoAnimationRepeatCallback. Chewing and jumping play "<prefix>_chew" and
// "<prefix>_jump".
public sealed class BabyCritter : Component
{
    public delegate void DoAnimationRepeatCallback(BabyCritter critter);

    public const float ChewSeconds = 0.8f;
    public const float JumpSeconds = 0.6f;
    private const string StateRoutine = "critterState";

    public string CritterType = "didadi_baby";
    public string SoundsPrefix = "dog";
    public Sprite? Sprite;
    public GoalCritterState State = GoalCritterState.Idle;
    public DoAnimationRepeatCallback? OnDoAnimationRepeatCallback;

    private Vector3 _restPosition;
    /// <summary>
    /// Goes up with each DoAnimation call, so a Run that resumes after its callback can tell that a
    /// newer animation has replaced it.
    /// </summary>
    private int _generation;

    protected override void Start()
    {
        Sprite ??= GetComponent<Sprite>();
        _restPosition = Transform.LocalPosition;
        ShowState(GoalCritterState.Idle);
    }

    /// <summary>
    /// Cycles below 1 count as 1. With cycles 2 and repeatCount 1 the state plays twice, the next
    /// state shows, and after the delay both happen once more.
    /// </summary>
    public void DoAnimation(GoalCritterState animationState, int cycles, bool once, GoalCritterState nextAnimationState,
        float repeatDelayMin, float repeatDelayMax, bool pauseBetween, int repeatCount)
    {
        _generation++;
        StopRoutine(StateRoutine);
        StartRoutine(Run(_generation, animationState, Math.Max(1, cycles), nextAnimationState, repeatDelayMin, repeatDelayMax, repeatCount), StateRoutine);
    }

    private IEnumerator<object?> Run(int generation, GoalCritterState s, int cycles, GoalCritterState next, float min, float max, int repeats)
    {
        while (true)
        {
            for (var c = 0; c < cycles; c++)
            {
                Enter(s);
                yield return new WaitForSeconds(s == GoalCritterState.Jump ? JumpSeconds : ChewSeconds);
            }
            ShowState(next);
            // Zero repeats, or a maximum delay of zero or less, ends here. A negative count is
            // never decremented below, so it repeats until another animation replaces it.
            if (repeats == 0 || max <= 0f) yield break;
            // With min 2 and max 5 the wait falls between 2 and 5 seconds; a max below min gives
            // exactly min.
            var wait = min + (float)Engine.Random.NextDouble() * MathF.Max(0f, max - min);
            yield return new WaitForSeconds(wait);
            OnDoAnimationRepeatCallback?.Invoke(this);
            // A listener that started another animation has taken over.
            if (generation != _generation) yield break;
            if (repeats > 0) repeats--;
        }
    }

    private void Enter(GoalCritterState s)
    {
        ShowState(s);
        var sound = GameSound.Of(Engine);
        if (s == GoalCritterState.Chewing) sound.PlaySound(SoundsPrefix + "_chew", true, false, 0f);
        if (s == GoalCritterState.Jump)
        {
            sound.PlaySound(SoundsPrefix + "_jump", true, false, 0f);
            // Up for 0.3 s and down for 0.3 s fills one JumpSeconds cycle. Both targets derive
            // from the stored rest position, so repeated hops do not drift.
            Tweens.MoveLocal(Transform, _restPosition + new Vector3(0, 40, 0), JumpSeconds / 2).SetEase(Ease.OutQuad)
                .OnComplete(() => Tweens.MoveLocal(Transform, _restPosition, JumpSeconds / 2).SetEase(Ease.InQuad));
        }
    }

    private void ShowState(GoalCritterState s)
    {
        State = s;
        if (Sprite == null) return;
        Sprite.SpriteName = s switch
        {
            GoalCritterState.Chewing => CritterType + "_chew",
            GoalCritterState.Jump or GoalCritterState.HangInAir => CritterType + "_happy",
            _ => CritterType,
        };
    }
}
