using ShapeQuest.Platform;
using ShapeQuest.Game.Mtr.World;

namespace ShapeQuest.Game.Mtr.Core;

// Where the road world meets the level: the hover bike, the critters, the bonus crate, the
// roadblocks and the spoken hints and tutorial steps. Those objects come later; until then the
// hooks below do the least that keeps a level playable to its end: every interaction is allowed
// in the tutorial level too, a wrong move is only counted, and with no bike to ride the mended
// road the level completes once every gap is complete and paid.
public sealed partial class MTR_Level
{
    // Seconds between the last gap's completion and the end of the level, so that the praise
    // and the lit road are seen first (the bike's ride stands in for this later).
    public float completeDelayWithoutBike = 2.5f;
    private const string CompleteRoutine = "CompleteWithoutBike";

    private bool HoldsCritter => false;
    private bool AimsAtCritterOrCrate => false;

    private void SetupRoadWorld() { }
    private void SubscribeRoadWorld() { }
    private void UnsubscribeRoadWorld() { }

    private bool AimHitsCritterOrCrate(GameObject hit) => false;
    private void HighlightRoadWorldItems() { }
    private bool PickupRoadWorldItem() => false;

    public bool MoveAndSnapCritter() => false;
    private void DropCritter() { }

    private void StartBike() { }
    private void StopBike() { }
    private void PauseCrate() { }
    private void UnPauseCrate() { }
    private void UpdateBonusCrateTimer(float dt) { }
    private void StartDelayAttemptRoadblock(MTR_PathGap gap) { }

    // The multiplier clock: (5 M + 30 + 2 F + B) x 1.5 seconds.
    private void SetupBonus() =>
        gameUI?.multiplierUI?.SetupWithTime((5 * missingBlocks.Length + 30 + 2 * fakeBlocks.Length + baseBlocks.Length) * 1.5f);

    // The clock runs while a roadblock stands; until roadblocks exist, while a gap is unpaid.
    private bool AnyRoadblockStands()
    {
        foreach (var gap in pathGaps)
            if (!gap.scored) return true;
        return false;
    }

    private void CheckAllGapsScored()
    {
        if (levelComplete || pathGaps.Length == 0 || IsRoutineRunning(CompleteRoutine)) return;
        foreach (var gap in pathGaps)
            if (!gap.scored) return;
        StartRoutine(CompleteRoutine, CompleteAfterRide());
    }

    private IEnumerator<object?> CompleteAfterRide()
    {
        yield return PlayingTime(completeDelayWithoutBike);
        // Checked again because the level may have been completed during the wait.
        if (!levelComplete) CompleteLevel();
    }

    private void GrantTutorialPermissions()
    {
        allowBlockHighlight = allowBlockGrab = allowBlockSnap = true;
        allowCritterHighlight = allowCritterGrab = allowCritterSnap = true;
        allowBonusCrateHighlight = allowBonusCrateGrab = true;
    }

    private void ShowTutorialTip() => gameUI?.ShowTip(-1);
    private void ShowStepIndex(int index, float delay) { }
    private void ShowNextStep() { }
    private void StartRepeatTwoPieceGapHint() { }
    private void CancelScaffold() { }
    private void ScaffoldAboutRemovingCorrectBlocks() { }
    private void CheckWrongMoveOnFreshSnap(MTR_PathBlock block) { }
    private void CheckWrongMoveOnDrop(MTR_PathBlock block) { }

    private void CountWrongMove(MTR_PathGap gap) => gap.numWrongMoves++;

    private void PlayGeneralPositiveFeedback()
    {
        if (positiveFeedback.Length == 0) return;
        _sound.PlayRandomVoiceOver(positiveFeedback, 0f, false);
    }
}
