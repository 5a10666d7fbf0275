using ShapeQuest.Game.Road.World;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Road.Core;

// What the presenters say about the child's moves: wrong moves counted per gap with hints that
// grow (a flash of the wrong block, of the gap's area, of its outline), the hints around
// correct blocks, praise for a mended gap and the reminder of the two-piece gap.
public sealed class Scaffolding
{
    private static readonly string[] PositiveFeedbackLines =
    {
        "kwip_line_92_a", "zorbo_line_92_a", "kwip_line_92_b", "zorbo_line_92_b", "kwip_line_92_c",
        "zorbo_line_92_c", "kwip_line_92_d", "zorbo_line_92_d", "kwip_line_92_e", "zorbo_line_92_e",
    };

    public string[] PositiveFeedback = [];
    public int WrongMovesThresholdB = 5;
    public int WrongMovesThresholdC = 8;

    public const string DelayScaffoldRoutine = "DelayScaffold";
    public const string RepeatTwoPieceGapRoutine = "RepeatTwoPieceGapVO";
    public const string PlacingCorrectButMore = "ScaffoldAboutPlacingCorrectBlockButMore";
    public const string RemovingCorrect = "ScaffoldAboutRemovingCorrectBlocks";
    private static readonly string[] MoreNeededLines = { "zorbo_line_87_a", "kwip_line_87_b", "zorbo_line_87_c", "kwip_line_87_d" };

    private int _moreNeededLine;
    private int _praiseLine;

    private readonly Level _level;

    public Scaffolding(Level level) => _level = level;

    public void ResetPositiveFeedback() => PositiveFeedback = (string[])PositiveFeedbackLines.Clone();

    // Plays a line and keeps the idle prompt quiet until it has ended.
    public void PlayLineWithQuiet(string line)
    {
        _level.Sound.PlayVoiceOver(line, 0f, false);
        _level.IdleTime = -_level.Sound.ClipLength(line);
    }

    public void AddWrongMoveForGap(PathGap? gap)
    {
        if (gap == null) return;
        gap.NumWrongMoves++;
        var incorrect = gap.GetIncorrectBlock();
        var n = gap.NumWrongMoves;
        if (n != WrongMovesThresholdB && n != WrongMovesThresholdC) return;
        if (incorrect != null)
        {
            PlayLineWithQuiet("zorbo_line_88");
            incorrect.FlashUnpowered(false, 30);
            gap.NumWrongMoves = 0;
        }
        else if (n == WrongMovesThresholdB)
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

    internal void CountWrongMove(PathGap gap) => AddWrongMoveForGap(gap);

    // The held block has just snapped: clashing colours, or a block that does not belong there.
    internal void CheckWrongMoveOnFreshSnap(PathBlock block)
    {
        if (block.PathGap is not { } gap) return;
        if (!SnapSearch.CheckBlockForValidColorSnap(block)) AddWrongMoveForGap(gap);
        else if (!Carrying.IsPossibleCorrectBlock(gap, block)) AddWrongMoveForGap(gap);
    }

    // A snapped block let go of: clashing colours count again; a right block in a gap that has
    // been hard and still needs more gets its hint.
    internal void CheckWrongMoveOnDrop(PathBlock block)
    {
        if (block.PathGap is not { } gap) return;
        if (!SnapSearch.CheckBlockForValidColorSnap(block))
        {
            AddWrongMoveForGap(gap);
            return;
        }
        if (Carrying.IsPossibleCorrectBlock(gap, block) && gap.NumWrongMoves >= WrongMovesThresholdB && !gap.EndsAreConnected(false) && gap.GetIncorrectBlock() == null)
            DoScaffold(0f, PlacingCorrectButMore);
    }

    public void DoScaffold(float delay, string scaffold)
    {
        _level.Log.Info("DoScaffold: " + scaffold);
        _level.IdleTime = 0f;
        CancelScaffold();
        _level.StartRoutine(DelayScaffoldRoutine, DelayScaffold(delay, scaffold));
    }

    public void CancelScaffold() => _level.StopRoutine(DelayScaffoldRoutine);

    private IEnumerator<object?> DelayScaffold(float delay, string scaffold)
    {
        if (delay > 0f) yield return _level.PlayingTime(delay);
        _level.Log.Info("scaffold: " + scaffold);
        if (scaffold == PlacingCorrectButMore) ScaffoldAboutPlacingCorrectBlockButMore();
        else if (scaffold == RemovingCorrect) PlayScaffoldAboutRemovingCorrectBlocks();
        else _level.Log.Error("MTR_Level: no hint named \"" + scaffold + "\".");
    }

    public void ScaffoldAboutPlacingCorrectBlockButMore()
    {
        var line = MoreNeededLines[_moreNeededLine];
        _moreNeededLine = (_moreNeededLine + 1) % MoreNeededLines.Length;
        PlayLineWithQuiet(line);
    }

    // Called by the drop of a correct block taken out of its gap.
    internal void ScaffoldAboutRemovingCorrectBlocks() => DoScaffold(0f, RemovingCorrect);

    private void PlayScaffoldAboutRemovingCorrectBlocks() => PlayLineWithQuiet("zorbo_line_504_b");

    public void PlayGeneralPositiveFeedback()
    {
        if (!_level.Intro.FinishedLevelIntro || PositiveFeedback.Length == 0) return;
        var line = PositiveFeedback[_praiseLine % PositiveFeedback.Length];
        _praiseLine = (_praiseLine + 1) % PositiveFeedback.Length;
        PlayLineWithQuiet(line);
    }

    internal void StartRepeatTwoPieceGapHint()
    {
        _level.StopRoutine(RepeatTwoPieceGapRoutine);
        _level.StartRoutine(RepeatTwoPieceGapRoutine, RepeatTwoPieceGapVO());
    }

    // The gap the two-piece reminder is about: the first on the road that takes two or more
    // pieces (in MTR_1-5 the third; the first two take one each).
    internal PathGap? TwoPieceGap() => _level.PathGaps.FirstOrDefault(g => g.NumAreaBlocks >= 2);

    // 25 s of playing time after the intro's reminder; said once more unless a second piece
    // went into the two-piece gap meanwhile.
    private IEnumerator<object?> RepeatTwoPieceGapVO()
    {
        if (TwoPieceGap() is not { } gap)
        {
            _level.Log.Info("MTR_Level: no gap takes two pieces; the two-piece reminder is not repeated.");
            yield break;
        }
        var left = 25f;
        while (left > 0f)
        {
            yield return WaitForFixedUpdate.Instance;
            if (gap.NumBlocksInGap > 1) yield break;
            if (_level.Playing) left -= _level.Time.FixedDeltaTime;
        }
        if (gap.NumBlocksInGap <= 1 && !gap.EvaluateGap() && !_level.Ride.HoldsBlockIn(gap)) _level.Sound.PlayVoiceOver("kwip_line_61_a", 0f, false);
        _level.IdleTime = 0f;
    }
}
