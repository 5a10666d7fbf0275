/*
 * Judges a gap on request and either rewards it or, when its ends join only with colour ignored,
 * plays a spoken hint. Each verdict can leave a named routine running on the level: a reward
 * starts a delayed sweep over the unscored gaps, a hint starts one delayed repeat of its line.
 * Both stop their predecessors first, so waits do not pile up. The gap's own Scored flag carries
 * the result between calls.
 */
using ShapeQuest.Game.Road.World;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Road.Core;

// Gap completion: a complete gap lights its blocks and pays its points once; a gap joined only
// through a wrong colour flashes the offending blocks red and says so.
public sealed class GapCompletion
{
    public const string AttemptAllGapsRoutine = "AttemptAllGaps";
    internal const string RepeatBadColorA = "DelayRepeatBadColorA";
    internal const string RepeatBadColorB = "DelayRepeatBadColorB";

    private readonly Level _level;

    public GapCompletion(Level level) => _level = level;

    public void AttemptGapComplete(PathGap? gap)
    {
        // A gap whose block is still in the hand is not judged yet.
        if (gap == null || (_level.Snap.CurrentBlock != null && _level.Snap.CurrentBlock.PathGap == gap)) return;
        if (gap.Complete)
        {
            ActivateGapBlocks(gap);
            // Only the points are guarded; lighting, feedback and the roadblock delay run again
            // whenever a complete gap comes through.
            if (!gap.Scored)
            {
                _level.Score.AddScoreWithIndicator(_level.Score.GapBaseValue);
                gap.Scored = true;
            }
            _level.Hints.PlayGeneralPositiveFeedback();
            _level.Ride.StartDelayAttemptRoadblock(gap);
            _level.StopRoutine(AttemptAllGapsRoutine);
            _level.StartRoutine(AttemptAllGapsRoutine, AttemptAllGaps(3f));
            _level.Ride.CheckAllGapsScored();
            return;
        }
        if (!gap.EndsAreConnectedIgnoreColor()) return;
        var correctBadColor = gap.GetBadColorBlocks(false, true);
        var wrongBlocks = gap.GetBadColorBlocks(true, false);
        string line;
        string routine;
        List<PathBlock> flash;
        // The first list wins when both hold blocks: with one block there and two in the other,
        // only the one flashes.
        if (correctBadColor.Count > 0) (line, routine, flash) = ("zorbo_line_501_1b", RepeatBadColorB, correctBadColor);
        else if (wrongBlocks.Count > 0) (line, routine, flash) = ("zorbo_line_501_1a", RepeatBadColorA, wrongBlocks);
        else return;
        _level.Sound.PlayVoiceOver(line, 0f, false);
        // Starts below zero by the clip's length: a 4-second line gives -4.
        _level.IdleTime = -_level.Sound.ClipLength(line);
        foreach (var block in flash) block.FlashUnpowered(true, -1);
        // Either hint may be waiting, so both names are stopped before one starts.
        _level.StopRoutine(RepeatBadColorA);
        _level.StopRoutine(RepeatBadColorB);
        _level.StartRoutine(routine, DelayRepeatBadColor(line));
    }

    private IEnumerator<object?> DelayRepeatBadColor(string line)
    {
        yield return _level.PlayingTime(15f);
        _level.Sound.PlayVoiceOver(line, 0f, false);
        _level.IdleTime = -_level.Sound.ClipLength(line);
    }

    internal IEnumerator<object?> AttemptAllGaps(float delay)
    {
        yield return _level.PlayingTime(delay);
        foreach (var gap in _level.PathGaps)
            if (!gap.Scored) AttemptGapComplete(gap);
        _level.Ride.CheckAllGapsScored();
    }

    public void ActivateGapBlocks(PathGap gap)
    {
        _level.Sound.PlaySound("mtr_path_lighting", true, false, 0f);
        foreach (var block in _level.MissingBlocks)
        {
            if (block.PathGap != gap) continue;
            _level.Snap.RemoveBlockFromPotentialSnapAnchors(block);
            block.PowerUp();
            // Repeated calls for one gap must not list a block twice.
            if (!_level.Sparkles.PoweredBlocks.Contains(block.GameObject)) _level.Sparkles.PoweredBlocks.Add(block.GameObject);
        }
    }

    /// <summary>
    /// Goes by Complete, not Scored; with no gaps it is true.
    /// </summary>
    public bool AllGapsComplete()
    {
        foreach (var gap in _level.PathGaps)
            if (!gap.Complete || (_level.Snap.CurrentBlock != null && _level.Snap.CurrentBlock.PathGap == gap)) return false;
        return true;
    }
}
