/*
 * Offers test buttons that run animation patterns on a list of critters gathered in Start. OnGUI
 * draws one button for each entry of the static Buttons table and passes the listed critters to
 * the call of the pressed one. Two entries are chains: they set OnDoAnimationRepeatCallback, which
 * the critter's own Update invokes once its counted repeats run out, and the callback starts the
 * next step.
 */
using ShapeQuest.Platform;
using ShapeQuest.Platform.Animation;
using ShapeQuest.Game.DevTools;

namespace ShapeQuest.Game.Characters;

// Developer panel for trying the critter patterns: one row of 100 x 100 buttons that apply a
// call to every critter below this object, and STOP / PLAY on a second row.
public sealed class CritterGUI : DevPanel
{
    private const float Size = 100;
    private readonly List<Critter> _critters = new();

    /// <summary>
    /// Delays of 0, 0 schedule no repeat, and a repeat count of -1 never runs out, because Critter
    /// counts down only from above zero. "Idle Delayed" passes true for the pause, so DoAnimation
    /// queues no follow-up clip.
    /// </summary>
    private static readonly (string Label, Action<Critter> Call)[] Buttons =
    [
        ("Idle", c => c.DoAnimation(CritterState.Idle, 1, WrapMode.Loop, CritterState.Idle, 0, 0, false, -1)),
        ("Chewing", c => c.DoAnimation(CritterState.Chewing, 3, WrapMode.Once, CritterState.Idle, 0, 0, false, -1)),
        ("Hanging", c => c.DoAnimation(CritterState.HangInAir, 1, WrapMode.Loop, CritterState.Idle, 0, 0, false, -1)),
        ("Jump to Walk", c => c.DoAnimation(CritterState.Jump, 1, WrapMode.Once, CritterState.Walk, 0, 0, false, -1)),
        ("Jumping", c => c.DoAnimation(CritterState.Jump, 1, WrapMode.Once, CritterState.Idle, 1.5f, 1.5f, false, -1)),
        ("Walking", c => c.DoAnimation(CritterState.Walk, 1, WrapMode.Loop, CritterState.Idle, 0, 0, false, -1)),
        ("Idle Delayed", c => c.DoAnimation(CritterState.Idle, 1, WrapMode.Once, CritterState.Idle, 3, 5, true, -1)),
        ("Jump Twice", JumpTwice),
        ("Chew Jump Idle", ChewJumpIdle),
    ];

    /// <summary>
    /// The list is taken here from active objects only; critters that appear later get no calls.
    /// </summary>
    protected override void Start()
    {
        OnlyInDevMode = false;
        _critters.Clear();
        GameObject.CollectComponents(_critters, includeInactive: false);
    }

    public override void OnGUI(IDevGui gui)
    {
        for (var i = 0; i < Buttons.Length; i++)
        {
            if (!gui.Button(new Rect(i * Size, 0, Size, Size), Buttons[i].Label)) continue;
            foreach (var c in _critters) Buttons[i].Call(c);
        }
        if (gui.Button(new Rect(0, Size, Size, Size), "STOP"))
            foreach (var c in _critters) c.StopAnimation();
        if (gui.Button(new Rect(Size, Size, Size, Size), "PLAY"))
            foreach (var c in _critters) c.StartAnimation();
    }

    // Jump, jump once more after 1.5 s, then settle into idling with 3 to 5 s pauses.
    private static void JumpTwice(Critter c)
    {
        c.OnDoAnimationRepeatCallback = IdleAfterRepeats;
        // With a count of 1, the first expiry lowers it to 0 and jumps again; the second finds 0
        // and invokes the callback, 1.5 s after the second jump's clip length has passed.
        c.DoAnimation(CritterState.Jump, 1, WrapMode.Once, CritterState.Idle, 1.5f, 1.5f, false, 1);
    }

    // Chew, chew again at once, then one jump.
    private static void ChewJumpIdle(Critter c)
    {
        c.OnDoAnimationRepeatCallback = JumpOnce;
        // The delay has to be above 0, or DoAnimation would schedule no repeat and the callback
        // would not run.
        c.DoAnimation(CritterState.Chewing, 1, WrapMode.Once, CritterState.Chewing, 0.01f, 0.01f, false, 1);
    }

    private static void IdleAfterRepeats(Critter c)
    {
        c.OnDoAnimationRepeatCallback = null;
        c.DoAnimation(CritterState.Idle, 1, WrapMode.Once, CritterState.Idle, 3, 5, true, -1);
    }

    private static void JumpOnce(Critter c)
    {
        c.OnDoAnimationRepeatCallback = null;
        c.DoAnimation(CritterState.Jump, 1, WrapMode.Once, CritterState.Idle, 0, 0, false, -1);
    }
}
