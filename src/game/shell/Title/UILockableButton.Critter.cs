using ShapeQuest.Game.Characters;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Animation;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Shell.Title;

public sealed partial class UILockableButton
{
    private Critter? CritterBelow() => GameObject.Find("Critter")?.GetComponentInChildren<Critter>();

    // Idles now and then: once every 3 to 5 s after a random start, so a row of buttons never
    // moves in step.
    public IEnumerator<object?> IdleCritterAfterDelay()
    {
        yield return new WaitForSeconds(Engine.Random.NextSingle() * 4f);
        var critter = CritterBelow();
        if (critter == null) yield break;
        StartIdling(critter);
    }

    // The world just won: its critter jumps once for joy, then idles.
    public IEnumerator<object?> JumpCritterAfterDelay()
    {
        yield return new WaitForSeconds(0.25f);
        SceneFlow.Of(Engine).MinigameVictory = -1;
        var critter = CritterBelow();
        if (critter == null) yield break;
        critter.StartAnimation();
        critter.OnDoAnimationRepeatCallback += HandleCritterRepeat;
        critter.DoAnimation(CritterState.Jump, 1, WrapMode.Once, CritterState.Idle, 1.5f, 1.5f, false, 1);
    }

    public void HandleCritterRepeat(Critter critter)
    {
        Log.Info("Repeat");
        critter.OnDoAnimationRepeatCallback -= HandleCritterRepeat;
        StartIdling(critter);
    }

    private static void StartIdling(Critter critter)
    {
        critter.DoAnimation(CritterState.Idle, 1, WrapMode.Once, CritterState.Idle, 3f, 5f, true, -1);
        critter.StartAnimation();
    }
}
