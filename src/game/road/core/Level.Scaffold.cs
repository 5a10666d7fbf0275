using ShapeQuest.Platform;
using ShapeQuest.Game.Road.World;

namespace ShapeQuest.Game.Road.Core;

// What the presenters say about the child's moves: wrong moves counted per gap with hints that
// grow (a flash of the wrong block, of the gap's area, of its outline), the hints around
// correct blocks, praise for a mended gap and the reminder of the two-piece gap.
public sealed partial class Level
{
    public const string DelayScaffoldRoutine = "DelayScaffold";
    public const string RepeatTwoPieceGapRoutine = "RepeatTwoPieceGapVO";
    public const string PLACING_CORRECT_BUT_MORE = "ScaffoldAboutPlacingCorrectBlockButMore";
    public const string REMOVING_CORRECT = "ScaffoldAboutRemovingCorrectBlocks";
    private static readonly string[] MoreNeededLines = { "zorbo_line_87_a", "kwip_line_87_b", "zorbo_line_87_c", "kwip_line_87_d" };

    private int _moreNeededLine;
    private int _praiseLine;

    public void AddWrongMoveForGap(PathGap? gap)
    {
        if (gap == null) return;
        gap.numWrongMoves++;
        var incorrect = gap.GetIncorrectBlock();
        var n = gap.numWrongMoves;
        if (n != wrongMovesThresholdB && n != wrongMovesThresholdC) return;
        if (incorrect != null)
        {
            PlayLineWithQuiet("zorbo_line_88");
            incorrect.FlashUnpowered(false, 30);
            gap.numWrongMoves = 0;
        }
        else if (n == wrongMovesThresholdB)
        {
            PlayLineWithQuiet("kwip_line_89");
            gap.FlashGapArea(15);
        }
        else
        {
            PlayLineWithQuiet("zorbo_line_502");
            gap.FlashGapOutline();
        }
    }

    private void CountWrongMove(PathGap gap) => AddWrongMoveForGap(gap);

    // The held block has just snapped: clashing colours, or a block that does not belong there.
    private void CheckWrongMoveOnFreshSnap(PathBlock block)
    {
        if (block.pathGap is not { } gap) return;
        if (!CheckBlockForValidColorSnap(block)) AddWrongMoveForGap(gap);
        else if (!IsPossibleCorrectBlock(gap, block)) AddWrongMoveForGap(gap);
    }

    // A snapped block let go of: clashing colours count again; a right block in a gap that has
    // been hard and still needs more gets its hint.
    private void CheckWrongMoveOnDrop(PathBlock block)
    {
        if (block.pathGap is not { } gap) return;
        if (!CheckBlockForValidColorSnap(block))
        {
            AddWrongMoveForGap(gap);
            return;
        }
        if (IsPossibleCorrectBlock(gap, block) && gap.numWrongMoves >= wrongMovesThresholdB && !gap.EndsAreConnected(false) && gap.GetIncorrectBlock() == null)
            DoScaffold(0f, PLACING_CORRECT_BUT_MORE);
    }

    public void DoScaffold(float delay, string scaffold)
    {
        Log.Info("DoScaffold: " + scaffold);
        idleTime = 0f;
        CancelScaffold();
        StartRoutine(DelayScaffoldRoutine, DelayScaffold(delay, scaffold));
    }

    public void CancelScaffold() => StopRoutine(DelayScaffoldRoutine);

    private IEnumerator<object?> DelayScaffold(float delay, string scaffold)
    {
        if (delay > 0f) yield return PlayingTime(delay);
        Log.Info("scaffold: " + scaffold);
        if (scaffold == PLACING_CORRECT_BUT_MORE) ScaffoldAboutPlacingCorrectBlockButMore();
        else if (scaffold == REMOVING_CORRECT) PlayScaffoldAboutRemovingCorrectBlocks();
        else Log.Error("MTR_Level: no hint named \"" + scaffold + "\".");
    }

    public void ScaffoldAboutPlacingCorrectBlockButMore()
    {
        var line = MoreNeededLines[_moreNeededLine];
        _moreNeededLine = (_moreNeededLine + 1) % MoreNeededLines.Length;
        PlayLineWithQuiet(line);
    }

    // Called by the drop of a correct block taken out of its gap.
    private void ScaffoldAboutRemovingCorrectBlocks() => DoScaffold(0f, REMOVING_CORRECT);

    private void PlayScaffoldAboutRemovingCorrectBlocks() => PlayLineWithQuiet("zorbo_line_504_b");

    public void PlayGeneralPositiveFeedback()
    {
        if (!finishedLevelIntro || positiveFeedback.Length == 0) return;
        var line = positiveFeedback[_praiseLine % positiveFeedback.Length];
        _praiseLine = (_praiseLine + 1) % positiveFeedback.Length;
        PlayLineWithQuiet(line);
    }

    private void StartRepeatTwoPieceGapHint()
    {
        StopRoutine(RepeatTwoPieceGapRoutine);
        StartRoutine(RepeatTwoPieceGapRoutine, RepeatTwoPieceGapVO());
    }

    // 25 s of playing time after the intro's reminder; said once more unless a second piece
    // went in meanwhile.
    private IEnumerator<object?> RepeatTwoPieceGapVO()
    {
        if (pathGaps.Length == 0) yield break;
        var gap = pathGaps[0];
        var left = 25f;
        while (left > 0f)
        {
            yield return WaitForFixedUpdate.Instance;
            if (gap.numBlocksInGap > 1) yield break;
            if (playing) left -= Time.FixedDeltaTime;
        }
        if (gap.numBlocksInGap <= 1 && !gap.EvaluateGap() && !HoldsBlockIn(gap)) _sound.PlayVoiceOver("kwip_line_61_a", 0f, false);
        idleTime = 0f;
    }
}
