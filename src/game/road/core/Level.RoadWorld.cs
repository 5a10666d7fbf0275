/*
 * Drives the ride from gap to gap. A bike stop leads through a short delay to
 * AttemptLowerRoadblock; the removed roadblock calls HandleRoadblockRemoved, which starts the bike
 * again, moves on to the next gap and schedules a sweep of the unpaid ones. A stop at the end
 * completes the level. SetupRoadWorld must find the path before SubscribeRoadWorld hooks up these
 * events, and the named routines are stopped before a restart so that only the latest request
 * counts.
 */
using ShapeQuest.Game.Progress;
using ShapeQuest.Platform;
using ShapeQuest.Game.Road.World;

namespace ShapeQuest.Game.Road.Core;

// Where the level meets the road world: the hover bike's ride, its stops at gaps and at the
// end, and the roadblocks. The critters are in .Critters, the crate in .Crate, the spoken
// hints in .Scaffold and the first level's steps in .Tutorial. A level without a bike path
// (bad content) completes once every gap is mended and paid, as the ride's end would.
public sealed partial class Level
{
    public const string DelayAttemptRoadblockRoutine = "DelayAttemptRoadblock";
    public const string RepeatMissingCrittersRoutine = "RepeatVOAboutMissingCritters";
    private static readonly string[] MissingCritterLines = { "kwip_line_77_a", "zorbo_line_77_b" };

    /// <summary>
    /// A path assigned beforehand is kept; SetupRoadWorld searches below the level only when this
    /// is null.
    /// </summary>
    public BikePath? bikePath;

    // Seconds between the last gap's completion and the end of a level without a bike.
    public float completeDelayWithoutBike = 2.5f;
    private const string CompleteRoutine = "CompleteWithoutBike";
    /// <summary>
    /// Index of the line to say next. It wraps with the array's length, so the two lines take
    /// turns.
    /// </summary>
    private int _missingCritterLine;
    /// <summary>
    /// Keeps Start and OnEnable from adding the same handlers twice, and lets OnDisable run without
    /// a matching subscription.
    /// </summary>
    private bool _roadWorldSubscribed;

    public HoverBike? bike => bikePath?.bike;

    // The trailer is full when it has seats and all of them are taken.
    public bool crittersMissing => bike is { } b && !b.isFull;

    private void SetupRoadWorld()
    {
        bikePath ??= GameObject.GetComponentInChildren<BikePath>(includeInactive: true);
        // The function reads the field at each call, so the path sees the block held at that
        // moment, not the one held during set-up.
        if (bikePath != null) bikePath.currentBlock ??= () => currentBlock;
    }

    private void SubscribeRoadWorld()
    {
        if (_roadWorldSubscribed) return;
        _roadWorldSubscribed = true;
        if (bikePath != null)
        {
            bikePath.OnStoppedAtGapCallback += HandleBikeStoppedAtGap;
            bikePath.OnStoppedAtEndCallback += HandleBikeStoppedAtEnd;
        }
        foreach (var gap in pathGaps)
            if (gap.roadblock is Roadblock { removedFromGap: false } r)
            {
                // Removing before adding leaves one handler per roadblock, even if it was already
                // hooked up; removing an absent handler does nothing.
                r.OnRoadblockRemovedCallback -= HandleRoadblockRemoved;
                r.OnRoadblockRemovedCallback += HandleRoadblockRemoved;
            }
    }

    private void UnsubscribeRoadWorld()
    {
        if (!_roadWorldSubscribed) return;
        _roadWorldSubscribed = false;
        if (bikePath != null)
        {
            bikePath.OnStoppedAtGapCallback -= HandleBikeStoppedAtGap;
            bikePath.OnStoppedAtEndCallback -= HandleBikeStoppedAtEnd;
        }
        foreach (var gap in pathGaps)
            if (gap.roadblock is Roadblock r) r.OnRoadblockRemovedCallback -= HandleRoadblockRemoved;
    }

    private void StartBike() => bikePath?.StartMovement();

    private void StopBike() => bikePath?.StopMovement(true);

    public void HandleBikeStoppedAtGap()
    {
        // The tutorial's first stop is only noted; no roadblock is tried for it.
        if (isTutorialLevel && !didInitialStopAtGap)
        {
            didInitialStopAtGap = true;
        }
        else if (bikePath?.stoppedAtGap is { } waiting)
        {
            // Later gaps go straight to the delayed attempt, which makes its own checks. The first
            // gap must already be complete with no block of it held, and in a level with index 0
            // the trailer must be full as well.
            if (currentGapIndex != 0)
                StartDelayAttemptRoadblock(waiting);
            else if ((GameData.Of(Engine).levelIndex != 0 || !crittersMissing) && waiting.complete && !HoldsBlockIn(waiting))
                StartDelayAttemptRoadblock(waiting);
        }
        // Counts the roadblocks removed since the bike last stood at a gap, so each stop begins
        // again at zero.
        gapAutoCompleteCounter = 0;
    }

    public void HandleBikeStoppedAtEnd()
    {
        if (!levelComplete) CompleteLevel();
    }

    private void StartDelayAttemptRoadblock(PathGap gap)
    {
        if (bikePath == null) return;
        StopRoutine(DelayAttemptRoadblockRoutine);
        StartRoutine(DelayAttemptRoadblockRoutine, DelayAttemptRoadblock(gap));
    }

    private IEnumerator<object?> DelayAttemptRoadblock(PathGap gap)
    {
        yield return PlayingTime(0.75f);
        AttemptLowerRoadblock(gap);
    }

    public void AttemptLowerRoadblock(PathGap? gap)
    {
        // Checked after the delay, since by then the bike may have moved on or a block may have
        // been taken out again.
        if (gap == null || bikePath == null || bikePath.stoppedAtGap != gap || !gap.complete || HoldsBlockIn(gap)) return;
        // The last roadblock stays up until the trailer is full. The uncollected critters pulse
        // and sparkle instead, and the spoken reminder comes once more after 15 s of play.
        if (gap.isFinalGap && crittersMissing)
        {
            PlayVOAboutMissingCritters();
            StopRoutine(AttemptAllGapsRoutine);
            StopRoutine(RepeatMissingCrittersRoutine);
            StartRoutine(RepeatMissingCrittersRoutine, RepeatVOAboutMissingCritters());
            foreach (var g in pathGaps)
            {
                g.StartPulsingCritters();
                // The list check keeps a critter from being added again when this branch runs a
                // second time.
                foreach (var c in g.critters)
                    if (c is PathCritter { collected: false } critter && !sparkleObjects.Contains(critter.GameObject)) sparkleObjects.Add(critter.GameObject);
            }
            return;
        }
        // A gap without a roadblock, or with one already removed, changes nothing here.
        if (gap.roadblock is Roadblock { removedFromGap: false } r)
        {
            StopRoutine(AttemptAllGapsRoutine);
            StopRoutine(RepeatMissingCrittersRoutine);
            r.RemoveFromGap();
        }
    }

    public void HandleRoadblockRemoved(Roadblock roadblock)
    {
        idleTime = 0f;
        // The handler drops itself, so one roadblock moves the level on once.
        roadblock.OnRoadblockRemovedCallback -= HandleRoadblockRemoved;
        StartBike();
        var c = gapAutoCompleteCounter;
        gapAutoCompleteCounter = c + 1;
        var delay = 2f;
        // The first removal since a stop is silent with a 2 s delay, the second says the first
        // line and later ones the other. A line of 3 s makes the delay 5 s.
        if (c >= 1)
        {
            var line = c == 1 ? "kwip_line_65" : "zorbo_line_66";
            _sound.PlayVoiceOver(line, 0f, false);
            delay = _sound.ClipLength(line) + 2f;
        }
        GotoNextGap();
        StopRoutine(AttemptAllGapsRoutine);
        // The sweep settles gaps that were completed ahead of the bike.
        StartRoutine(AttemptAllGapsRoutine, AttemptAllGaps(delay));
    }

    /// <summary>
    /// Gaps without a roadblock count as cleared, and so does a level without gaps.
    /// </summary>
    public bool AllRoadblocksRemoved()
    {
        foreach (var gap in pathGaps)
            if (gap.roadblock is Roadblock { removedFromGap: false }) return false;
        return true;
    }

    public void PlayVOAboutMissingCritters()
    {
        // Tested at each call because the trailer may have filled up while the repeat was waiting.
        if (!crittersMissing) return;
        var line = MissingCritterLines[_missingCritterLine];
        _missingCritterLine = (_missingCritterLine + 1) % MissingCritterLines.Length;
        PlayLineWithQuiet(line);
    }

    private IEnumerator<object?> RepeatVOAboutMissingCritters()
    {
        yield return PlayingTime(15f);
        PlayVOAboutMissingCritters();
    }

    // Plays a line and keeps the idle prompt quiet until it has ended.
    private void PlayLineWithQuiet(string line)
    {
        _sound.PlayVoiceOver(line, 0f, false);
        idleTime = -_sound.ClipLength(line);
    }

    private bool HoldsBlockIn(PathGap gap) => currentBlock != null && currentBlock.pathGap == gap;

    // The multiplier clock runs while a roadblock stands (without a bike: while a gap is unpaid).
    private bool AnyRoadblockStands()
    {
        if (bikePath != null) return !AllRoadblocksRemoved();
        foreach (var gap in pathGaps)
            if (!gap.scored) return true;
        return false;
    }

    private void CheckAllGapsScored()
    {
        // Runs after each settled gap and each sweep; the running check keeps a later call from
        // starting the closing delay again. A level without gaps does not complete this way.
        if (bikePath != null || levelComplete || pathGaps.Length == 0 || IsRoutineRunning(CompleteRoutine)) return;
        foreach (var gap in pathGaps)
            if (!gap.scored) return;
        StartRoutine(CompleteRoutine, CompleteAfterRide());
    }

    private IEnumerator<object?> CompleteAfterRide()
    {
        yield return PlayingTime(completeDelayWithoutBike);
        // The level may have been completed by another route during the delay.
        if (!levelComplete) CompleteLevel();
    }

    // The multiplier clock: (5 M + 30 + 2 F + B) x 1.5 seconds.
    private void SetupBonus() =>
        gameUI?.multiplierUI?.SetupWithTime((5 * missingBlocks.Length + 30 + 2 * fakeBlocks.Length + baseBlocks.Length) * 1.5f);
}
