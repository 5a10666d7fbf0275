using System.Numerics;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Road.Core;

// The critters that jumped out at a gap: aimed at, grabbed, carried over the trailer's next
// free seat and dropped there to hop back in; let go anywhere else they stay in the hand.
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

    // A critter only leaves the hand over a free seat; let go anywhere else it keeps hanging
    // in the hand (and goes on following the aim), so it never runs off from a child's slip.
    internal void DropCritter()
    {
        if (CurrentCritter is not { } critter) return;
        _level.GameUI?.TemporarilyDisableGrabButton();
        var seat = CritterWasSnapped ? _level.Ride.Bike?.GetNextEmptySpot() : null;
        if (seat == null)
        {
            _level.Log.Info("MTR_Level: " + critter.Name + " stays in the hand; it is not over a free seat.");
            return;
        }
        _level.Sound.PlaySound(critter.SoundsPrefix + "_drop", true, false, 0f);
        if (_level.Ride.BikePath != null) _level.Ride.BikePath.AllowCritterRelease = false;
        critter.OnCollectedCallback -= HandleCritterCollected;
        critter.OnCollectedCallback += HandleCritterCollected;
        critter.ReturnToCart(seat);
        _level.Sparkles.SparkleObjects.Remove(critter.GameObject);
        if (_level.Tutorial.TutorialIndex == 4) _level.Tutorial.ShowStepIndex(6, 0f);
        CurrentCritter = null;
        CritterWasSnapped = false;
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
