/*
 * Settles a gap once its blocks join up. AttemptGapComplete is the way in: a complete gap goes on
 * to ActivateGapBlocks, the score, the delayed roadblock and a fresh AttemptAllGaps run, which
 * later feeds the unpaid gaps back into it. A gap joined through wrong colours gets a spoken line
 * and a reminder instead. These routines wait through PlayingTime, as do others in the class.
 */
using ShapeQuest.Platform;
using ShapeQuest.Game.Road.World;

namespace ShapeQuest.Game.Road.Core;

// Gap completion: a complete gap lights its blocks and pays its points once; a gap joined only
// through a wrong colour flashes the offending blocks red and says so. Playing-time waits too.
public sealed partial class Level
{
    public const string AttemptAllGapsRoutine = "AttemptAllGaps";
    private const string RepeatBadColorA = "DelayRepeatBadColorA";
    private const string RepeatBadColorB = "DelayRepeatBadColorB";

    public void AttemptGapComplete(PathGap? gap)
    {
        // A gap whose block is still being held is not settled yet, even if its pieces already
        // fit.
        if (gap == null || (currentBlock != null && currentBlock.pathGap == gap)) return;
        if (gap.complete)
        {
            ActivateGapBlocks(gap);
            // The scored flag guards the points alone: a second call for the same gap lights,
            // praises and restarts the delays again.
            if (!gap.scored)
            {
                AddScoreWithIndicator(gapBaseValue);
                gap.scored = true;
            }
            PlayGeneralPositiveFeedback();
            StartDelayAttemptRoadblock(gap);
            StopRoutine(AttemptAllGapsRoutine);
            StartRoutine(AttemptAllGapsRoutine, AttemptAllGaps(3f));
            CheckAllGapsScored();
            return;
        }
        if (!gap.EndsAreConnectedIgnoreColor()) return;
        var correctBadColor = gap.GetBadColorBlocks(false, true);
        var wrongBlocks = gap.GetBadColorBlocks(true, false);
        string line;
        string routine;
        List<PathBlock> flash;
        // The first list wins when both have entries, so one line and one set of flashing blocks
        // are chosen.
        if (correctBadColor.Count > 0) (line, routine, flash) = ("zorbo_line_501_1b", RepeatBadColorB, correctBadColor);
        else if (wrongBlocks.Count > 0) (line, routine, flash) = ("zorbo_line_501_1a", RepeatBadColorA, wrongBlocks);
        else return;
        _sound.PlayVoiceOver(line, 0f, false);
        idleTime = -_sound.ClipLength(line);
        foreach (var block in flash) block.FlashUnpowered(true, -1);
        // Both names are stopped because an earlier attempt may have started the other one; at
        // most one reminder stays pending.
        StopRoutine(RepeatBadColorA);
        StopRoutine(RepeatBadColorB);
        StartRoutine(routine, DelayRepeatBadColor(line));
    }

    private IEnumerator<object?> DelayRepeatBadColor(string line)
    {
        yield return PlayingTime(15f);
        _sound.PlayVoiceOver(line, 0f, false);
        idleTime = -_sound.ClipLength(line);
    }

    private IEnumerator<object?> AttemptAllGaps(float delay)
    {
        yield return PlayingTime(delay);
        foreach (var gap in pathGaps)
            if (!gap.scored) AttemptGapComplete(gap);
        CheckAllGapsScored();
    }

    public void ActivateGapBlocks(PathGap gap)
    {
        _sound.PlaySound("mtr_path_lighting", true, false, 0f);
        foreach (var block in missingBlocks)
        {
            if (block.pathGap != gap) continue;
            RemoveBlockFromPotentialSnapAnchors(block);
            block.PowerUp();
            // The same gap can be lit again, and a duplicate entry would give its block extra
            // turns in the round of sparks.
            if (!poweredBlocks.Contains(block.GameObject)) poweredBlocks.Add(block.GameObject);
        }
    }

    public bool AllGapsComplete()
    {
        foreach (var gap in pathGaps)
            if (!gap.complete || (currentBlock != null && currentBlock.pathGap == gap)) return false;
        return true;
    }

    public void GotoNextGap()
    {
        currentGapIndex++;
        // The index may run past the last gap; currentGap is then null.
        currentGap = currentGapIndex >= 0 && currentGapIndex < pathGaps.Length ? pathGaps[currentGapIndex] : null;
    }

    // Waits the given seconds of playing time: the clock stands still while the level is paused
    // or its marker is away. Counted per physics step.
    public IEnumerator<object?> PlayingTime(float seconds)
    {
        // Zero or less ends at once without a wait. With a physics step of 0.02 s, 0.75 s takes 38
        // steps of play.
        var left = seconds;
        while (left > 0f)
        {
            yield return WaitForFixedUpdate.Instance;
            if (playing) left -= Time.FixedDeltaTime;
        }
    }
}
