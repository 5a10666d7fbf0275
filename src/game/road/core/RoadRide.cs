using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Road.Core;

// Where the level meets the road world: the hover bike's ride, its stops at gaps and at the
// end, and the roadblocks. A level without a bike path (bad content) completes once every
// gap is mended and paid, as the ride's end would.
public sealed class RoadRide
{
    public bool didInitialStopAtGap;
    public int gapAutoCompleteCounter;

    public const string DelayAttemptRoadblockRoutine = "DelayAttemptRoadblock";
    public const string RepeatMissingCrittersRoutine = "RepeatVOAboutMissingCritters";
    private static readonly string[] MissingCritterLines = { "kwip_line_77_a", "zorbo_line_77_b" };

    public BikePath? bikePath;

    // Seconds between the last gap's completion and the end of a level without a bike.
    public float completeDelayWithoutBike = 2.5f;
    private const string CompleteRoutine = "CompleteWithoutBike";
    private int _missingCritterLine;
    private bool _roadWorldSubscribed;

    public HoverBike? bike => bikePath?.bike;

    // The trailer is full when it has seats and all of them are taken.
    public bool crittersMissing => bike is { } b && !b.isFull;

    private readonly Level _level;

    public RoadRide(Level level) => _level = level;

    public void Setup()
    {
        bikePath ??= _level.GameObject.GetComponentInChildren<BikePath>(includeInactive: true);
        if (bikePath != null) bikePath.currentBlock ??= () => _level.Snap.currentBlock;
    }

    public void Subscribe()
    {
        if (_roadWorldSubscribed) return;
        _roadWorldSubscribed = true;
        if (bikePath != null)
        {
            bikePath.OnStoppedAtGapCallback += HandleBikeStoppedAtGap;
            bikePath.OnStoppedAtEndCallback += HandleBikeStoppedAtEnd;
        }
        foreach (var gap in _level.pathGaps)
            if (gap.roadblock is Roadblock { removedFromGap: false } r)
            {
                r.OnRoadblockRemovedCallback -= HandleRoadblockRemoved;
                r.OnRoadblockRemovedCallback += HandleRoadblockRemoved;
            }
    }

    public void Unsubscribe()
    {
        if (!_roadWorldSubscribed) return;
        _roadWorldSubscribed = false;
        if (bikePath != null)
        {
            bikePath.OnStoppedAtGapCallback -= HandleBikeStoppedAtGap;
            bikePath.OnStoppedAtEndCallback -= HandleBikeStoppedAtEnd;
        }
        foreach (var gap in _level.pathGaps)
            if (gap.roadblock is Roadblock r) r.OnRoadblockRemovedCallback -= HandleRoadblockRemoved;
    }

    internal void StartBike() => bikePath?.StartMovement();

    internal void StopBike() => bikePath?.StopMovement(true);

    public void HandleBikeStoppedAtGap()
    {
        if (_level.isTutorialLevel && !didInitialStopAtGap)
        {
            didInitialStopAtGap = true;
        }
        else if (bikePath?.stoppedAtGap is { } waiting)
        {
            if (_level.currentGapIndex != 0)
                StartDelayAttemptRoadblock(waiting);
            else if ((GameData.Of(_level.Engine).levelIndex != 0 || !crittersMissing) && waiting.complete && !HoldsBlockIn(waiting))
                StartDelayAttemptRoadblock(waiting);
        }
        gapAutoCompleteCounter = 0;
    }

    public void HandleBikeStoppedAtEnd()
    {
        if (!_level.levelComplete) _level.CompleteLevel();
    }

    internal void StartDelayAttemptRoadblock(PathGap gap)
    {
        if (bikePath == null) return;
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
        if (gap == null || bikePath == null || bikePath.stoppedAtGap != gap || !gap.complete || HoldsBlockIn(gap)) return;
        if (gap.isFinalGap && crittersMissing)
        {
            PlayVOAboutMissingCritters();
            _level.StopRoutine(GapCompletion.AttemptAllGapsRoutine);
            _level.StopRoutine(RepeatMissingCrittersRoutine);
            _level.StartRoutine(RepeatMissingCrittersRoutine, RepeatVOAboutMissingCritters());
            foreach (var g in _level.pathGaps)
            {
                g.StartPulsingCritters();
                foreach (var c in g.critters)
                    if (c is PathCritter { collected: false } critter && !_level.Sparkles.sparkleObjects.Contains(critter.GameObject)) _level.Sparkles.sparkleObjects.Add(critter.GameObject);
            }
            return;
        }
        if (gap.roadblock is Roadblock { removedFromGap: false } r)
        {
            _level.StopRoutine(GapCompletion.AttemptAllGapsRoutine);
            _level.StopRoutine(RepeatMissingCrittersRoutine);
            r.RemoveFromGap();
        }
    }

    public void HandleRoadblockRemoved(Roadblock roadblock)
    {
        _level.idleTime = 0f;
        roadblock.OnRoadblockRemovedCallback -= HandleRoadblockRemoved;
        StartBike();
        var c = gapAutoCompleteCounter;
        gapAutoCompleteCounter = c + 1;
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
        foreach (var gap in _level.pathGaps)
            if (gap.roadblock is Roadblock { removedFromGap: false }) return false;
        return true;
    }

    public void PlayVOAboutMissingCritters()
    {
        if (!crittersMissing) return;
        var line = MissingCritterLines[_missingCritterLine];
        _missingCritterLine = (_missingCritterLine + 1) % MissingCritterLines.Length;
        _level.Hints.PlayLineWithQuiet(line);
    }

    private IEnumerator<object?> RepeatVOAboutMissingCritters()
    {
        yield return _level.PlayingTime(15f);
        PlayVOAboutMissingCritters();
    }

    public bool HoldsBlockIn(PathGap gap) => _level.Snap.currentBlock != null && _level.Snap.currentBlock.pathGap == gap;

    // The multiplier clock runs while a roadblock stands (without a bike: while a gap is unpaid).
    internal bool AnyRoadblockStands()
    {
        if (bikePath != null) return !AllRoadblocksRemoved();
        foreach (var gap in _level.pathGaps)
            if (!gap.scored) return true;
        return false;
    }

    internal void CheckAllGapsScored()
    {
        if (bikePath != null || _level.levelComplete || _level.pathGaps.Length == 0 || _level.IsRoutineRunning(CompleteRoutine)) return;
        foreach (var gap in _level.pathGaps)
            if (!gap.scored) return;
        _level.StartRoutine(CompleteRoutine, CompleteAfterRide());
    }

    private IEnumerator<object?> CompleteAfterRide()
    {
        yield return _level.PlayingTime(completeDelayWithoutBike);
        if (!_level.levelComplete) _level.CompleteLevel();
    }

    // The multiplier clock: (5 M + 30 + 2 F + B) x 1.5 seconds.
    internal void SetupBonus() =>
        _level.gameUI?.multiplierUI?.SetupWithTime((5 * _level.missingBlocks.Length + 30 + 2 * _level.fakeBlocks.Length + _level.baseBlocks.Length) * 1.5f);
}
