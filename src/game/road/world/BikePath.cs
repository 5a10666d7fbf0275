/*
 * Moves the bike along sorted path points as a chain of tweened legs. MoveBikeToNextPoint resumes
 * a paused leg, opens a roadblock, starts a new leg through DriveLeg, or stops at a gap or the
 * end. When a leg is done, BikeReachedPoint raises the index and calls MoveBikeToNextPoint again.
 * CurrentTweener tells the cases apart: while it is set, a leg is under way, running or paused.
 * Awake must have collected the points first, since an empty path counts as its end.
 */
using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Tweening;

namespace ShapeQuest.Game.Road.World;

// The hover bike's ride from path point to path point, one unit a second. It waits before
// every gap that is not finished (its critters jump out then), lowers a finished gap's
// roadblock before driving on, and tells the level when it stops at a gap and at the end. The
// level starts and stops the ride (marker found and lost, pause, intro, critters, roadblocks).
public sealed class BikePath : Component
{
    public delegate void StoppedCallback();

    public HoverBike? Bike;
    public PathGap? InitialGap;
    /// <summary>
    /// The point last reached; during a leg it is still the one left behind.
    /// </summary>
    public int CurrentPointIndex;
    public Tween? CurrentTweener;
    public Tween? CurrentTweenerB;
    /// <summary>
    /// Set at the first stop before a gap and cleared when the next leg starts, so one stop is
    /// reported once.
    /// </summary>
    public PathGap? StoppedAtGap;
    public bool StoppedSinceStarted;
    public bool CrittersFrozen;
    public bool AllowCritterRelease = true;

    // The block the child holds now; a gap with it inside does not count as finished.
    public Func<PathBlock?>? CurrentBlock;

    private BikePathPoint[] _pathPoints = [];
    private IGameSound _sound = null!;
    private readonly Action _reachedPoint;

    public BikePath() => _reachedPoint = BikeReachedPoint;

    public StoppedCallback? OnStoppedAtGapCallback { get; set; }
    public StoppedCallback? OnStoppedAtEndCallback { get; set; }

    public IReadOnlyList<BikePathPoint> PathPoints => _pathPoints;
    /// <summary>
    /// The last point has no leg after it: with 4 points, legs start at 0, 1 and 2, and index 3 is
    /// the end. This keeps the i + 1 lookup in range.
    /// </summary>
    public bool AtEnd => _pathPoints.Length == 0 || CurrentPointIndex >= _pathPoints.Length - 1;

    protected override void Awake()
    {
        _sound = GameSound.Of(Engine);
        // This search skips inactive objects, so it comes before the loop that switches the points
        // off.
        Bike ??= GetComponentInChildren<HoverBike>(includeInactive: false);
        var points = GameObject.GetComponentsInChildren<BikePathPoint>(includeInactive: true);
        points.Sort(BikePathPointSorter.Instance);
        _pathPoints = points.ToArray();
        // Inactive points still give their positions and gaps; a point that carries the bike
        // itself must stay on.
        foreach (var p in _pathPoints)
            if (p.GetComponent<HoverBike>() == null) p.GameObject.SetActive(false);
        if (Bike == null) Log.Error("MTR_BikePath \"" + Name + "\" has no hover bike; the ride ends where it starts.");
    }

    protected override void OnCloned(CloneMap map) => _pathPoints = [];

    public void StartMovement()
    {
        if (InitialGap != null && Bike != null)
        {
            InitialGap.ReleaseCritters(Bike, false, false);
            InitialGap.StartCritterMovement();
        }
        StoppedAtGap?.StartCritterMovement();
        Bike?.UnFreeze();
        MoveBikeToNextPoint(false);
    }

    /// <summary>
    /// Tweens are paused, not dropped, so the next MoveBikeToNextPoint carries on from the same
    /// spot.
    /// </summary>
    public void StopMovement(bool stopCritters)
    {
        if (CurrentTweener != null) CurrentTweener.IsPaused = true;
        if (CurrentTweenerB != null) CurrentTweenerB.IsPaused = true;
        if (stopCritters)
        {
            InitialGap?.StopCritterMovement();
            StoppedAtGap?.StopCritterMovement();
        }
        Bike?.Freeze();
    }

    public void MoveBikeToNextPoint(bool autoAdvance)
    {
        if (CurrentTweener != null)
        {
            CurrentTweener.IsPaused = false;
            if (CurrentTweenerB != null) CurrentTweenerB.IsPaused = false;
            return;
        }
        var i = CurrentPointIndex;
        if (Bike?.Bike == null || AtEnd)
        {
            OnStoppedAtEndCallback?.Invoke();
            return;
        }
        var c = _pathPoints[i];
        var n = _pathPoints[i + 1];
        var gap = c.Gap;
        // Only on arrival from a leg is a roadblock lowered. The method then returns without
        // driving; a later call goes on once RemovedFromGap is true. A final gap with a trailer
        // not yet full falls through to the stop below.
        if (autoAdvance && gap != null && gap.Complete && !HoldsBlockIn(gap) && gap.Roadblock is Roadblock { RemovedFromGap: false } rb)
        {
            // The final gap opens only with a full trailer.
            if (Bike.IsFull || !gap.IsFinalGap)
            {
                rb.RemoveFromGap();
                return;
            }
        }
        if (gap == null || (gap.Complete && RoadblockDown(gap)))
        {
            DriveLeg(c, n);
            return;
        }
        StopMovement(false);
        StoppedSinceStarted = true;
        // A repeated call at the same gap freezes the bike again but neither releases critters nor
        // reports a second time.
        if (StoppedAtGap != null) return;
        StoppedAtGap = gap;
        if (!CrittersFrozen && AllowCritterRelease) gap.ReleaseCritters(Bike, true, true);
        OnStoppedAtGapCallback?.Invoke();
        _sound.PlaySound("hover_down", true, true, 0f);
    }

    private void DriveLeg(BikePathPoint c, BikePathPoint n)
    {
        var body = Bike!.Bike!;
        StoppedAtGap = null;
        var from = c.Transform.Position;
        var to = n.Transform.Position;
        // The distance serves as the duration in seconds: from (0, 0, 0) to (3, 0, 4) is 5 units,
        // so 5 seconds.
        var d = Vector3.Distance(from, to);
        // The bike may have to stop only at points with a gap, so speed eases there and stays even
        // through plain points.
        var ease = (c.Gap != null, n.Gap != null) switch
        {
            (true, true) => Ease.InOutQuad,
            (true, false) => Ease.InQuad,
            (false, true) => Ease.OutQuad,
            _ => Ease.Linear,
        };
        // The body's height is the hover's (baseY + yOffset); the leg moves it across and turns it.
        var startPosition = body.Position;
        var startRotation = body.Rotation;
        var endRotation = n.Transform.Rotation;
        var hover = Bike;
        CurrentTweener = Tweens.Value(0f, 1f, d, v =>
            {
                var p = Vector3.Lerp(startPosition, to, v);
                // The height from the Lerp is thrown away; BaseY, moved by the second tween,
                // supplies it, and YOffset is added on top.
                body.Position = p with { Y = hover.BaseY + hover.YOffset };
                body.Rotation = Quaternion.Slerp(startRotation, endRotation, v);
            }, GameObject)
            .SetEase(ease).OnComplete(_reachedPoint);
        // Same duration and ease as the first tween, so height and ground movement stay in step.
        CurrentTweenerB = Tweens.Property(Bike, nameof(HoverBike.BaseY), to.Y, d).SetEase(ease);
        if (StoppedSinceStarted)
        {
            StoppedSinceStarted = false;
            _sound.PlaySound("hover_start", true, true, 0f);
        }
    }

    public void BikeReachedPoint()
    {
        // Must be cleared before the call below, which would otherwise take the finished leg for a
        // paused one and start no new leg.
        CurrentTweener = null;
        CurrentTweenerB = null;
        CurrentPointIndex++;
        MoveBikeToNextPoint(true);
    }

    private bool HoldsBlockIn(PathGap gap) => CurrentBlock?.Invoke() is { } b && b.PathGap == gap;

    /// <summary>
    /// A gap without a roadblock counts as open.
    /// </summary>
    private static bool RoadblockDown(PathGap gap) => gap.Roadblock is not Roadblock r || r.RemovedFromGap;
}
