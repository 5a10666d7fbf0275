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

    public HoverBike? bike;
    public PathGap? initialGap;
    public int currentPointIndex;
    public Tween? currentTweener;
    public Tween? currentTweenerB;
    public PathGap? stoppedAtGap;
    public bool stoppedSinceStarted;
    public bool crittersFrozen;
    public bool allowCritterRelease = true;

    // The block the child holds now; a gap with it inside does not count as finished.
    public Func<PathBlock?>? currentBlock;

    private BikePathPoint[] _pathPoints = [];
    private IGameSound _sound = null!;
    private readonly Action _reachedPoint;

    public BikePath() => _reachedPoint = BikeReachedPoint;

    public StoppedCallback? OnStoppedAtGapCallback { get; set; }
    public StoppedCallback? OnStoppedAtEndCallback { get; set; }

    public IReadOnlyList<BikePathPoint> pathPoints => _pathPoints;
    public bool atEnd => _pathPoints.Length == 0 || currentPointIndex >= _pathPoints.Length - 1;

    protected override void Awake()
    {
        _sound = GameSound.Of(Engine);
        bike ??= GetComponentInChildren<HoverBike>(includeInactive: false);
        var points = GameObject.GetComponentsInChildren<BikePathPoint>(includeInactive: true);
        points.Sort(BikePathPointSorter.Instance);
        _pathPoints = points.ToArray();
        foreach (var p in _pathPoints)
            if (p.GetComponent<HoverBike>() == null) p.GameObject.SetActive(false);
        if (bike == null) Log.Error("MTR_BikePath \"" + Name + "\" has no hover bike; the ride ends where it starts.");
    }

    protected override void OnCloned(CloneMap map) => _pathPoints = [];

    public void StartMovement()
    {
        if (initialGap != null && bike != null)
        {
            initialGap.ReleaseCritters(bike, false, false);
            initialGap.StartCritterMovement();
        }
        stoppedAtGap?.StartCritterMovement();
        bike?.UnFreeze();
        MoveBikeToNextPoint(false);
    }

    public void StopMovement(bool stopCritters)
    {
        if (currentTweener != null) currentTweener.IsPaused = true;
        if (currentTweenerB != null) currentTweenerB.IsPaused = true;
        if (stopCritters)
        {
            initialGap?.StopCritterMovement();
            stoppedAtGap?.StopCritterMovement();
        }
        bike?.Freeze();
    }

    public void MoveBikeToNextPoint(bool autoAdvance)
    {
        if (currentTweener != null)
        {
            currentTweener.IsPaused = false;
            if (currentTweenerB != null) currentTweenerB.IsPaused = false;
            return;
        }
        var i = currentPointIndex;
        if (bike?.bike == null || atEnd)
        {
            OnStoppedAtEndCallback?.Invoke();
            return;
        }
        var c = _pathPoints[i];
        var n = _pathPoints[i + 1];
        var gap = c.gap;
        if (autoAdvance && gap != null && gap.complete && !HoldsBlockIn(gap) && gap.roadblock is Roadblock { removedFromGap: false } rb)
        {
            // The final gap opens only with a full trailer.
            if (bike.isFull || !gap.isFinalGap)
            {
                rb.RemoveFromGap();
                return;
            }
        }
        if (gap == null || (gap.complete && RoadblockDown(gap)))
        {
            DriveLeg(c, n);
            return;
        }
        StopMovement(false);
        stoppedSinceStarted = true;
        if (stoppedAtGap != null) return;
        stoppedAtGap = gap;
        if (!crittersFrozen && allowCritterRelease) gap.ReleaseCritters(bike, true, true);
        OnStoppedAtGapCallback?.Invoke();
        _sound.PlaySound("hover_down", true, true, 0f);
    }

    private void DriveLeg(BikePathPoint c, BikePathPoint n)
    {
        var body = bike!.bike!;
        stoppedAtGap = null;
        var from = c.Transform.Position;
        var to = n.Transform.Position;
        var d = Vector3.Distance(from, to);
        var ease = (c.gap != null, n.gap != null) switch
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
        var hover = bike;
        currentTweener = Tweens.Value(0f, 1f, d, v =>
            {
                var p = Vector3.Lerp(startPosition, to, v);
                body.Position = p with { Y = hover.baseY + hover.yOffset };
                body.Rotation = Quaternion.Slerp(startRotation, endRotation, v);
            }, GameObject)
            .SetEase(ease).OnComplete(_reachedPoint);
        currentTweenerB = Tweens.Property(bike, nameof(HoverBike.baseY), to.Y, d).SetEase(ease);
        if (stoppedSinceStarted)
        {
            stoppedSinceStarted = false;
            _sound.PlaySound("hover_start", true, true, 0f);
        }
    }

    public void BikeReachedPoint()
    {
        currentTweener = null;
        currentTweenerB = null;
        currentPointIndex++;
        MoveBikeToNextPoint(true);
    }

    private bool HoldsBlockIn(PathGap gap) => currentBlock?.Invoke() is { } b && b.pathGap == gap;

    private static bool RoadblockDown(PathGap gap) => gap.roadblock is not Roadblock r || r.removedFromGap;
}
