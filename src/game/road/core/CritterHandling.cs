using System.Numerics;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Road.Core;

// The critters that jumped out at a gap: aimed at, grabbed, carried over the trailer's next
// free seat and dropped there to hop back in, or dropped on the ground to wander again.
public sealed class CritterHandling
{
    public float maxCritterSnapDistance = 2f;
    public float critterUnSnapDistance = 2.25f;
    public bool allowCritterHighlight, allowCritterGrab, allowCritterSnap;
    public bool critterWasSnapped;

    public PathCritter? currentCritter;
    public PathCritter? currentHighlightedCritter;
    private PathCritter? _aimCritter;
    private BonusCrate? _aimCrate;

    internal bool HoldsCritter => currentCritter != null;
    internal bool AimsAtCritterOrCrate => currentHighlightedCritter != null || _level.Crate.currentHighlightedCrate != null;

    private readonly Level _level;

    public CritterHandling(Level level) => _level = level;

    // While the aim's hits are walked, nearest first: a critter or the crate stops the walk.
    internal bool AimHitsCritterOrCrate(GameObject hit)
    {
        for (var o = hit; o != null; o = o.Parent)
        {
            if (o.GetComponent<PathCritter>() is { } critter)
            {
                if (!critter.allowPickup || critter.collected) return false;
                _aimCritter = critter;
                return true;
            }
            if (o.GetComponent<BonusCrate>() is { } crate)
            {
                if (crate.collected) return false;
                _aimCrate = crate;
                return true;
            }
        }
        return false;
    }

    internal void HighlightRoadWorldItems()
    {
        var critter = allowCritterHighlight ? _aimCritter : null;
        if (currentHighlightedCritter != critter)
        {
            if (currentHighlightedCritter != null) currentHighlightedCritter.highlight = false;
            currentHighlightedCritter = critter;
            if (critter != null)
            {
                critter.highlight = true;
                _level.Sound.PlaySound("highlight", true, false, 0f);
                if (_level.Tutorial.tutorialIndex == 0) _level.Tutorial.ShowNextStep();
            }
        }
        var crate = _level.Crate.allowBonusCrateHighlight ? _aimCrate : null;
        if (_level.Crate.currentHighlightedCrate != crate)
        {
            if (_level.Crate.currentHighlightedCrate != null) _level.Crate.currentHighlightedCrate.highlight = false;
            _level.Crate.currentHighlightedCrate = crate;
            if (crate != null)
            {
                crate.highlight = true;
                _level.Sound.PlaySound("highlight", true, false, 0f);
            }
        }
        _aimCritter = null;
        _aimCrate = null;
    }

    internal bool PickupRoadWorldItem()
    {
        if (allowCritterGrab && currentHighlightedCritter is { allowPickup: true, collected: false } critter)
        {
            PickupCritter(critter);
            return true;
        }
        if (_level.Crate.allowBonusCrateGrab && _level.Crate.currentHighlightedCrate is { collected: false } crate)
        {
            _level.Crate.PickupCrate(crate);
            return true;
        }
        return false;
    }

    private void PickupCritter(PathCritter critter)
    {
        _level.Sound.PlaySound(critter.soundsPrefix + "_grab", true, false, 0f);
        _level.gameUI?.TemporarilyDisableGrabButton();
        critter.highlight = false;
        currentHighlightedCritter = null;
        currentCritter = critter;
        critter.shouldWander = false;
        critter.turning = false;
        critter.hanging = true;
        critterWasSnapped = false;
        _level.Hand.HoldItem(critter.Transform);
        _level.Hand.UpdateCrosshair();
        if (_level.Tutorial.tutorialIndex == 1) _level.Tutorial.ShowNextStep();
    }

    // Every frame while a critter is held: it hangs where the child aims, or over the free seat.
    public bool MoveAndSnapCritter()
    {
        if (currentCritter is not { } critter) return false;
        _level.Hand.MoveGrabbedItem(critter.Transform, false);
        var snapped = AttemptCritterSnap();
        if (snapped && !critterWasSnapped)
        {
            if (_level.Tutorial.tutorialIndex is 2 or 3 or 5) _level.Tutorial.ShowStepIndex(4, 0f);
        }
        else if (!snapped && critterWasSnapped)
        {
            if (_level.Tutorial.tutorialIndex == 4) _level.Tutorial.ShowNextStep();
        }
        critterWasSnapped = snapped;
        return snapped;
    }

    // Holds the critter half a unit over the next free seat when it is near enough; once over
    // it, a little farther still counts, so that it does not flicker at the edge.
    public bool AttemptCritterSnap()
    {
        if (!allowCritterSnap || currentCritter is not { } critter) return false;
        if (_level.Ride.bike?.GetNextEmptySpot() is not { } seat) return false;
        var d = Vector3.Distance(critter.Transform.Position, seat.Transform.Position);
        if (d < maxCritterSnapDistance || (critterWasSnapped && d < critterUnSnapDistance))
        {
            critter.Transform.Position = seat.Transform.Position + new Vector3(0f, 0.5f, 0f);
            return true;
        }
        return false;
    }

    internal void DropCritter()
    {
        if (currentCritter is not { } critter) return;
        _level.gameUI?.TemporarilyDisableGrabButton();
        var overSeat = critterWasSnapped && _level.Ride.bike?.GetNextEmptySpot() is not null;
        if (overSeat)
        {
            _level.Sound.PlaySound(critter.soundsPrefix + "_drop", true, false, 0f);
            if (_level.Ride.bikePath != null) _level.Ride.bikePath.allowCritterRelease = false;
            critter.OnCollectedCallback -= HandleCritterCollected;
            critter.OnCollectedCallback += HandleCritterCollected;
            critter.ReturnToCart(_level.Ride.bike!.GetNextEmptySpot()!);
            _level.Sparkles.sparkleObjects.Remove(critter.GameObject);
            if (_level.Tutorial.tutorialIndex == 4) _level.Tutorial.ShowStepIndex(6, 0f);
        }
        else
        {
            PutCritterOnGround(critter);
        }
        currentCritter = null;
        critterWasSnapped = false;
    }

    // Dropped away from the trailer it lands below where it was held and wanders again; held
    // over the marker's rim it lands just inside it; held farther off the ground, it goes back
    // to where it first stood.
    private void PutCritterOnGround(PathCritter critter)
    {
        var t = critter.Transform;
        var ground = _level.Transform.Position.Y;
        var p = t.Position with { Y = ground };
        if (critter.OffGround(p) <= GroundPlane.WALK_MARGIN) p = critter.NearestOnGround(p);
        else
        {
            _level.Log.Info("MTR_Level: " + critter.Name + " dropped off the ground; it goes back to its place.");
            p = critter.originalPosition;
        }
        t.Position = p;
        critter.hanging = false;
        critter.shouldWander = true;
        critter.timeUntilIdle = 0f;
        critter.timeUntilWalk = -1f;
    }

    public void HandleCritterCollected(PathCritter critter)
    {
        critter.OnCollectedCallback -= HandleCritterCollected;
        if (_level.Ride.bikePath != null) _level.Ride.bikePath.allowCritterRelease = true;
        _level.Ride.bike?.CollectCritter();
        if (_level.Ride.crittersMissing)
        {
            _level.Ride.StartBike();
            return;
        }
        _level.Gaps.AttemptGapComplete(_level.Ride.bikePath?.stoppedAtGap);
        if (_level.Tutorial.tutorialIndex == 6)
        {
            _level.Tutorial.ShowNextStep();
            return;
        }
        if (!_level.isTutorialLevel)
        {
            _level.Crate.allowBonusCrateGrab = _level.Hand.allowBlockHighlight = _level.Hand.allowBlockGrab = _level.Snap.allowBlockSnap = _level.Crate.allowBonusCrateHighlight = true;
        }
        _level.Ride.StartBike();
        if (_level.Ride.bikePath?.initialGap != null && _level.currentGap == null) _level.GotoNextGap();
    }
}
