/*
 * Ties the hover bike to the gaps and their roadblocks. Setup finds the bike path and must come
 * before Subscribe, which hooks up its stops and the roadblocks still standing. A stop at a gap
 * leads, after a short delay, to AttemptLowerRoadblock; once the roadblock reports its removal,
 * HandleRoadblockRemoved restarts the bike, moves the level to the next gap and schedules an
 * attempt at all gaps. The stop at the end completes the level. Without a bike path,
 * CheckAllGapsScored completes it instead.
 */
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Road.Core;

// Where the level meets the road world: the hover bike's ride, its stops at gaps and at the
// end, and the roadblocks. A level without a bike path (bad content) completes once every
// gap is mended and paid, as the ride's end would.
public sealed class RoadRide
{
    public bool DidInitialStopAtGap;
    /// <summary>
    /// Roadblocks removed since the bike last stopped at a gap; it picks the line in
    /// HandleRoadblockRemoved.
    /// </summary>
    public int GapAutoCompleteCounter;

    public const string DelayAttemptRoadblockRoutine = "DelayAttemptRoadblock";
    public const string RepeatMissingCrittersRoutine = "RepeatVOAboutMissingCritters";
    private static readonly string[] MissingCritterLines = { "kwip_line_77_a", "zorbo_line_77_b" };

    public BikePath? BikePath;

    // Seconds between the last gap's completion and the end of a level without a bike.
    public float CompleteDelayWithoutBike = 2.5f;
    private const string CompleteRoutine = "CompleteWithoutBike";
    private int _missingCritterLine;
    private bool _roadWorldSubscribed;

    /// <summary>
    /// Null without a bike path, in which case CrittersMissing is false and critters hold nothing
    /// up.
    /// </summary>
    public HoverBike? Bike => BikePath?.Bike;

    // The trailer is full when it has seats and all of them are taken.
    public bool CrittersMissing => Bike is { } b && !b.IsFull;

    private readonly Level _level;

    public RoadRide(Level level) => _level = level;

    public void Setup()
    {
        BikePath ??= _level.GameObject.GetComponentInChildren<BikePath>(includeInactive: true);
        // A callback set earlier is kept. The lambda reads the current block at each call, so it
        // follows what the child holds.
        if (BikePath != null) BikePath.CurrentBlock ??= () => _level.Snap.CurrentBlock;
    }

    public void Subscribe()
    {
        // Without this guard a second call would add the bike handlers twice and each stop would
        // be handled twice.
        if (_roadWorldSubscribed) return;
        _roadWorldSubscribed = true;
        if (BikePath != null)
        {
            BikePath.OnStoppedAtGapCallback += HandleBikeStoppedAtGap;
            BikePath.OnStoppedAtEndCallback += HandleBikeStoppedAtEnd;
        }
        foreach (var gap in _level.PathGaps)
            if (gap.Roadblock is Roadblock { RemovedFromGap: false } r)
            {
                // Removing before adding leaves the handler attached once, even if it was there
                // already; removing an absent handler does nothing.
                r.OnRoadblockRemovedCallback -= HandleRoadblockRemoved;
                r.OnRoadblockRemovedCallback += HandleRoadblockRemoved;
            }
    }

    public void Unsubscribe()
    {
        if (!_roadWorldSubscribed) return;
        _roadWorldSubscribed = false;
        if (BikePath != null)
        {
            BikePath.OnStoppedAtGapCallback -= HandleBikeStoppedAtGap;
            BikePath.OnStoppedAtEndCallback -= HandleBikeStoppedAtEnd;
        }
        foreach (var gap in _level.PathGaps)
            if (gap.Roadblock is Roadblock r) r.OnRoadblockRemovedCallback -= HandleRoadblockRemoved;
    }

    internal void StartBike() => BikePath?.StartMovement();

    internal void StopBike() => BikePath?.StopMovement(true);

    public void HandleBikeStoppedAtGap()
    {
        // The first stop of a tutorial level is only noted and attempts no roadblock.
        if (_level.IsTutorialLevel && !DidInitialStopAtGap)
        {
            DidInitialStopAtGap = true;
        }
        else if (BikePath?.StoppedAtGap is { } waiting)
        {
            // Past the first gap, AttemptLowerRoadblock makes all the checks after the delay. At
            // the first gap they are also made now, and in level 0 nothing is started there while
            // critters are missing.
            if (_level.CurrentGapIndex != 0)
                StartDelayAttemptRoadblock(waiting);
            else if ((GameData.Of(_level.Engine).LevelIndex != 0 || !CrittersMissing) && waiting.Complete && !HoldsBlockIn(waiting))
                StartDelayAttemptRoadblock(waiting);
        }
        GapAutoCompleteCounter = 0;
    }

    public void HandleBikeStoppedAtEnd()
    {
        if (!_level.LevelComplete) _level.CompleteLevel();
    }

    internal void StartDelayAttemptRoadblock(PathGap gap)
    {
        if (BikePath == null) return;
        // Stopping the named routine first keeps one attempt pending: a new request replaces the
        // old one and its delay starts over.
        _level.StopRoutine(DelayAttemptRoadblockRoutine);
        _level.StartRoutine(DelayAttemptRoadblockRoutine, DelayAttemptRoadblock(gap));
    }

    private IEnumerator<object?> DelayAttemptRoadblock(PathGap gap)
    {
        yield return _level.PlayingTime(0.75f);
        AttemptLowerRoadblock(gap);
    }

    public void AttemptLowerRoadblock(PathGap? gap)
    {
        // Checked here, after the delay, because meanwhile the bike may have left or the child may
        // have opened the gap again. A block still held in the gap also keeps the roadblock up.
        if (gap == null || BikePath == null || BikePath.StoppedAtGap != gap || !gap.Complete || HoldsBlockIn(gap)) return;
        // The final roadblock stays up until the trailer is full. Instead the child hears a line
        // now and once more after 15 s, and the uncollected critters of all gaps pulse and
        // sparkle.
        if (gap.IsFinalGap && CrittersMissing)
        {
            PlayVOAboutMissingCritters();
            _level.StopRoutine(GapCompletion.AttemptAllGapsRoutine);
            _level.StopRoutine(RepeatMissingCrittersRoutine);
            _level.StartRoutine(RepeatMissingCrittersRoutine, RepeatVOAboutMissingCritters());
            foreach (var g in _level.PathGaps)
            {
                g.StartPulsingCritters();
                // The Contains test matters because this can run several times: a critter listed
                // twice would be visited twice a lap and raise the particle count of every visit.
                foreach (var c in g.Critters)
                    if (c is PathCritter { Collected: false } critter && !_level.Sparkles.SparkleObjects.Contains(critter.GameObject)) _level.Sparkles.SparkleObjects.Add(critter.GameObject);
            }
            return;
        }
        if (gap.Roadblock is Roadblock { RemovedFromGap: false } r)
        {
            _level.StopRoutine(GapCompletion.AttemptAllGapsRoutine);
            _level.StopRoutine(RepeatMissingCrittersRoutine);
            r.RemoveFromGap();
        }
    }

    public void HandleRoadblockRemoved(Roadblock roadblock)
    {
        _level.IdleTime = 0f;
        roadblock.OnRoadblockRemovedCallback -= HandleRoadblockRemoved;
        StartBike();
        // Uses the count before this removal: 0 says nothing and waits 2 s, 1 plays the first
        // line, 2 or more the second. With a line the delay is its length plus 2 s, so a 3 s clip
        // gives 5 s.
        var c = GapAutoCompleteCounter;
        GapAutoCompleteCounter = c + 1;
        var delay = 2f;
        if (c >= 1)
        {
            var line = c == 1 ? "kwip_line_65" : "zorbo_line_66";
            _level.Sound.PlayVoiceOver(line, 0f, false);
            delay = _level.Sound.ClipLength(line) + 2f;
        }
        _level.GotoNextGap();
        _level.StopRoutine(GapCompletion.AttemptAllGapsRoutine);
        _level.StartRoutine(GapCompletion.AttemptAllGapsRoutine, _level.Gaps.AttemptAllGaps(delay));
    }

    public bool AllRoadblocksRemoved()
    {
        // A gap without a roadblock does not count as blocked, so a level with none at all gives
        // true.
        foreach (var gap in _level.PathGaps)
            if (gap.Roadblock is Roadblock { RemovedFromGap: false }) return false;
        return true;
    }

    public void PlayVOAboutMissingCritters()
    {
        // Tested on each call, so the delayed repeat stays silent if the trailer has filled up in
        // the meantime.
        if (!CrittersMissing) return;
        var line = MissingCritterLines[_missingCritterLine];
        _missingCritterLine = (_missingCritterLine + 1) % MissingCritterLines.Length;
        _level.Hints.PlayLineWithQuiet(line);
    }

    private IEnumerator<object?> RepeatVOAboutMissingCritters()
    {
        yield return _level.PlayingTime(15f);
        PlayVOAboutMissingCritters();
    }

    /// <summary>
    /// The current block can already sit in a gap and make it complete while the child still holds
    /// it; callers use this to wait for the release.
    /// </summary>
    public bool HoldsBlockIn(PathGap gap) => _level.Snap.CurrentBlock != null && _level.Snap.CurrentBlock.PathGap == gap;

    // The multiplier clock runs while a roadblock stands (without a bike: while a gap is unpaid).
    internal bool AnyRoadblockStands()
    {
        if (BikePath != null) return !AllRoadblocksRemoved();
        foreach (var gap in _level.PathGaps)
            if (!gap.Scored) return true;
        return false;
    }

    internal void CheckAllGapsScored()
    {
        // An empty gap list must be refused here, as the loop below would find nothing unpaid and
        // end the level. The running check keeps repeated calls from restarting the countdown.
        if (BikePath != null || _level.LevelComplete || _level.PathGaps.Length == 0 || _level.IsRoutineRunning(CompleteRoutine)) return;
        foreach (var gap in _level.PathGaps)
            if (!gap.Scored) return;
        _level.StartRoutine(CompleteRoutine, CompleteAfterRide());
    }

    private IEnumerator<object?> CompleteAfterRide()
    {
        yield return _level.PlayingTime(CompleteDelayWithoutBike);
        // Asked again because the level may have been completed during the wait.
        if (!_level.LevelComplete) _level.CompleteLevel();
    }

    // The multiplier clock: (5 M + 30 + 2 F + B) x 1.5 seconds.
    internal void SetupBonus() =>
        _level.GameUI?.MultiplierUI?.SetupWithTime((5 * _level.MissingBlocks.Length + 30 + 2 * _level.FakeBlocks.Length + _level.BaseBlocks.Length) * 1.5f);
}
