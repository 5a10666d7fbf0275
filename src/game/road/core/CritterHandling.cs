using System.Numerics;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Road.Core;

// The critters that jumped out at a gap: aimed at, grabbed, carried over the trailer's next
// free seat and dropped there to hop back in, or dropped on the ground to wander again.
public sealed class CritterHandling
{
    public float MaxCritterSnapDistance = 2f;
    public float CritterUnSnapDistance = 2.25f;
    public bool AllowCritterHighlight, AllowCritterGrab, AllowCritterSnap;
    public bool CritterWasSnapped;

    public PathCritter? CurrentCritter;
    public PathCritter? CurrentHighlightedCritter;
    private PathCritter? _aimCritter;
    private BonusCrate? _aimCrate;

    internal bool HoldsCritter => CurrentCritter != null;
    internal bool AimsAtCritterOrCrate => CurrentHighlightedCritter != null || _level.Crate.CurrentHighlightedCrate != null;

    private readonly Level _level;

    public CritterHandling(Level level) => _level = level;

    // While the aim's hits are walked, nearest first: a critter or the crate stops the walk.
    internal bool AimHitsCritterOrCrate(GameObject hit)
    {
        for (var o = hit; o != null; o = o.Parent)
        {
            if (o.GetComponent<PathCritter>() is { } critter)
            {
                if (!critter.AllowPickup || critter.Collected) return false;
                _aimCritter = critter;
                return true;
            }
            if (o.GetComponent<BonusCrate>() is { } crate)
            {
                if (crate.Collected) return false;
                _aimCrate = crate;
                return true;
            }
        }
        return false;
    }

    internal void HighlightRoadWorldItems()
    {
        var critter = AllowCritterHighlight ? _aimCritter : null;
        if (CurrentHighlightedCritter != critter)
        {
            if (CurrentHighlightedCritter != null) CurrentHighlightedCritter.Highlight = false;
            CurrentHighlightedCritter = critter;
            if (critter != null)
            {
                critter.Highlight = true;
                _level.Sound.PlaySound("highlight", true, false, 0f);
                if (_level.Tutorial.TutorialIndex == 0) _level.Tutorial.ShowNextStep();
            }
        }
        var crate = _level.Crate.AllowBonusCrateHighlight ? _aimCrate : null;
        if (_level.Crate.CurrentHighlightedCrate != crate)
        {
            if (_level.Crate.CurrentHighlightedCrate != null) _level.Crate.CurrentHighlightedCrate.Highlight = false;
            _level.Crate.CurrentHighlightedCrate = crate;
            if (crate != null)
            {
                crate.Highlight = true;
                _level.Sound.PlaySound("highlight", true, false, 0f);
            }
        }
        _aimCritter = null;
        _aimCrate = null;
    }

    internal bool PickupRoadWorldItem()
    {
        if (AllowCritterGrab && CurrentHighlightedCritter is { AllowPickup: true, Collected: false } critter)
        {
            PickupCritter(critter);
            return true;
        }
        if (_level.Crate.AllowBonusCrateGrab && _level.Crate.CurrentHighlightedCrate is { Collected: false } crate)
        {
            _level.Crate.PickupCrate(crate);
            return true;
        }
        return false;
    }

    private void PickupCritter(PathCritter critter)
    {
        _level.Sound.PlaySound(critter.SoundsPrefix + "_grab", true, false, 0f);
        _level.GameUI?.TemporarilyDisableGrabButton();
        critter.Highlight = false;
        CurrentHighlightedCritter = null;
        CurrentCritter = critter;
        critter.ShouldWander = false;
        critter.Turning = false;
        critter.Hanging = true;
        CritterWasSnapped = false;
        _level.Hand.HoldItem(critter.Transform);
        _level.Hand.UpdateCrosshair();
        if (_level.Tutorial.TutorialIndex == 1) _level.Tutorial.ShowNextStep();
    }

    // Every frame while a critter is held: it hangs where the child aims, or over the free seat.
    public bool MoveAndSnapCritter()
    {
        if (CurrentCritter is not { } critter) return false;
        _level.Hand.MoveGrabbedItem(critter.Transform, false);
        var snapped = AttemptCritterSnap();
        if (!snapped) _level.Clearance.Lift(critter.Transform);
        if (snapped && !CritterWasSnapped)
        {
            if (_level.Tutorial.TutorialIndex is 2 or 3 or 5) _level.Tutorial.ShowStepIndex(4, 0f);
        }
        else if (!snapped && CritterWasSnapped)
        {
            if (_level.Tutorial.TutorialIndex == 4) _level.Tutorial.ShowNextStep();
        }
        CritterWasSnapped = snapped;
        return snapped;
    }

    // Holds the critter half a unit over the next free seat when it is near enough; once over
    // it, a little farther still counts, so that it does not flicker at the edge.
    public bool AttemptCritterSnap()
    {
        if (!AllowCritterSnap || CurrentCritter is not { } critter) return false;
        if (_level.Ride.Bike?.GetNextEmptySpot() is not { } seat) return false;
        var d = Vector3.Distance(critter.Transform.Position, seat.Transform.Position);
        if (d < MaxCritterSnapDistance || (CritterWasSnapped && d < CritterUnSnapDistance))
        {
            critter.Transform.Position = seat.Transform.Position + new Vector3(0f, 0.5f, 0f);
            return true;
        }
        return false;
    }

    internal void DropCritter()
    {
        if (CurrentCritter is not { } critter) return;
        _level.GameUI?.TemporarilyDisableGrabButton();
        var overSeat = CritterWasSnapped && _level.Ride.Bike?.GetNextEmptySpot() is not null;
        if (overSeat)
        {
            _level.Sound.PlaySound(critter.SoundsPrefix + "_drop", true, false, 0f);
            if (_level.Ride.BikePath != null) _level.Ride.BikePath.AllowCritterRelease = false;
            critter.OnCollectedCallback -= HandleCritterCollected;
            critter.OnCollectedCallback += HandleCritterCollected;
            critter.ReturnToCart(_level.Ride.Bike!.GetNextEmptySpot()!);
            _level.Sparkles.SparkleObjects.Remove(critter.GameObject);
            if (_level.Tutorial.TutorialIndex == 4) _level.Tutorial.ShowStepIndex(6, 0f);
        }
        else
        {
            PutCritterOnGround(critter);
        }
        CurrentCritter = null;
        CritterWasSnapped = false;
    }

    // Dropped away from the trailer it lands below where it was held and wanders again; held
    // over the marker's rim it lands just inside it; held farther off the ground, it goes back
    // to where it first stood.
    private void PutCritterOnGround(PathCritter critter)
    {
        var t = critter.Transform;
        var ground = _level.Transform.Position.Y;
        var p = t.Position with { Y = ground };
        if (critter.OffGround(p) <= GroundPlane.WalkMargin) p = critter.NearestOnGround(p);
        else
        {
            _level.Log.Info("MTR_Level: " + critter.Name + " dropped off the ground; it goes back to its place.");
            p = critter.OriginalPosition;
        }
        t.Position = p;
        critter.Hanging = false;
        critter.ShouldWander = true;
        critter.TimeUntilIdle = 0f;
        critter.TimeUntilWalk = -1f;
    }

    public void HandleCritterCollected(PathCritter critter)
    {
        critter.OnCollectedCallback -= HandleCritterCollected;
        if (_level.Ride.BikePath != null) _level.Ride.BikePath.AllowCritterRelease = true;
        _level.Ride.Bike?.CollectCritter();
        if (_level.Ride.CrittersMissing)
        {
            _level.Ride.StartBike();
            return;
        }
        _level.Gaps.AttemptGapComplete(_level.Ride.BikePath?.StoppedAtGap);
        if (_level.Tutorial.TutorialIndex == 6)
        {
            _level.Tutorial.ShowNextStep();
            return;
        }
        if (!_level.IsTutorialLevel)
        {
            _level.Crate.AllowBonusCrateGrab = _level.Hand.AllowBlockHighlight = _level.Hand.AllowBlockGrab = _level.Snap.AllowBlockSnap = _level.Crate.AllowBonusCrateHighlight = true;
        }
        _level.Ride.StartBike();
        if (_level.Ride.BikePath?.InitialGap != null && _level.CurrentGap == null) _level.GotoNextGap();
    }
}
