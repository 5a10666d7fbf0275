using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Game.Road.World;

namespace ShapeQuest.Game.Road.Core;

// The critters that jumped out at a gap: aimed at, grabbed, carried over the trailer's next
// free seat and dropped there to hop back in, or dropped on the ground to wander again.
public sealed partial class Level
{
    public PathCritter? currentCritter;
    public PathCritter? currentHighlightedCritter;
    private PathCritter? _aimCritter;
    private BonusCrate? _aimCrate;

    private bool HoldsCritter => currentCritter != null;
    private bool AimsAtCritterOrCrate => currentHighlightedCritter != null || currentHighlightedCrate != null;

    // While the aim's hits are walked, nearest first: a critter or the crate stops the walk.
    private bool AimHitsCritterOrCrate(GameObject hit)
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

    private void HighlightRoadWorldItems()
    {
        var critter = allowCritterHighlight ? _aimCritter : null;
        if (currentHighlightedCritter != critter)
        {
            if (currentHighlightedCritter != null) currentHighlightedCritter.highlight = false;
            currentHighlightedCritter = critter;
            if (critter != null)
            {
                critter.highlight = true;
                _sound.PlaySound("highlight", true, false, 0f);
                if (tutorialIndex == 0) ShowNextStep();
            }
        }
        var crate = allowBonusCrateHighlight ? _aimCrate : null;
        if (currentHighlightedCrate != crate)
        {
            if (currentHighlightedCrate != null) currentHighlightedCrate.highlight = false;
            currentHighlightedCrate = crate;
            if (crate != null)
            {
                crate.highlight = true;
                _sound.PlaySound("highlight", true, false, 0f);
            }
        }
        _aimCritter = null;
        _aimCrate = null;
    }

    private bool PickupRoadWorldItem()
    {
        if (allowCritterGrab && currentHighlightedCritter is { allowPickup: true, collected: false } critter)
        {
            PickupCritter(critter);
            return true;
        }
        if (allowBonusCrateGrab && currentHighlightedCrate is { collected: false } crate)
        {
            PickupCrate(crate);
            return true;
        }
        return false;
    }

    private void PickupCritter(PathCritter critter)
    {
        _sound.PlaySound(critter.soundsPrefix + "_grab", true, false, 0f);
        gameUI?.TemporarilyDisableGrabButton();
        critter.highlight = false;
        currentHighlightedCritter = null;
        currentCritter = critter;
        critter.shouldWander = false;
        critter.turning = false;
        critter.hanging = true;
        critterWasSnapped = false;
        HoldItem(critter.Transform);
        UpdateCrosshair();
        if (tutorialIndex == 1) ShowNextStep();
    }

    // Every frame while a critter is held: it hangs where the child aims, or over the free seat.
    public bool MoveAndSnapCritter()
    {
        if (currentCritter is not { } critter) return false;
        MoveGrabbedItem(critter.Transform, false);
        var snapped = AttemptCritterSnap();
        if (snapped && !critterWasSnapped)
        {
            if (tutorialIndex is 2 or 3 or 5) ShowStepIndex(4, 0f);
        }
        else if (!snapped && critterWasSnapped)
        {
            if (tutorialIndex == 4) ShowNextStep();
        }
        critterWasSnapped = snapped;
        return snapped;
    }

    // Holds the critter half a unit over the next free seat when it is near enough; once over
    // it, a little farther still counts, so that it does not flicker at the edge.
    public bool AttemptCritterSnap()
    {
        if (!allowCritterSnap || currentCritter is not { } critter) return false;
        if (bike?.GetNextEmptySpot() is not { } seat) return false;
        var d = Vector3.Distance(critter.Transform.Position, seat.Transform.Position);
        if (d < maxCritterSnapDistance || (critterWasSnapped && d < critterUnSnapDistance))
        {
            critter.Transform.Position = seat.Transform.Position + new Vector3(0f, 0.5f, 0f);
            return true;
        }
        return false;
    }

    private void DropCritter()
    {
        if (currentCritter is not { } critter) return;
        gameUI?.TemporarilyDisableGrabButton();
        var overSeat = critterWasSnapped && bike?.GetNextEmptySpot() is not null;
        if (overSeat)
        {
            _sound.PlaySound(critter.soundsPrefix + "_drop", true, false, 0f);
            if (bikePath != null) bikePath.allowCritterRelease = false;
            critter.OnCollectedCallback -= HandleCritterCollected;
            critter.OnCollectedCallback += HandleCritterCollected;
            critter.ReturnToCart(bike!.GetNextEmptySpot()!);
            sparkleObjects.Remove(critter.GameObject);
            if (tutorialIndex == 4) ShowStepIndex(6, 0f);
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
        var ground = Transform.Position.Y;
        var p = t.Position with { Y = ground };
        if (critter.OffGround(p) <= GroundPlane.WALK_MARGIN) p = critter.NearestOnGround(p);
        else
        {
            Log.Info("MTR_Level: " + critter.Name + " dropped off the ground; it goes back to its place.");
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
        if (bikePath != null) bikePath.allowCritterRelease = true;
        bike?.CollectCritter();
        if (crittersMissing)
        {
            StartBike();
            return;
        }
        AttemptGapComplete(bikePath?.stoppedAtGap);
        if (tutorialIndex == 6)
        {
            ShowNextStep();
            return;
        }
        if (!isTutorialLevel)
        {
            allowBonusCrateGrab = allowBlockHighlight = allowBlockGrab = allowBlockSnap = allowBonusCrateHighlight = true;
        }
        StartBike();
        if (bikePath?.initialGap != null && currentGap == null) GotoNextGap();
    }
}
