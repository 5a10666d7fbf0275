/*
 * Turns the camera's centre ray into a highlighted item and, on the grab button, into a held one.
 * LateUpdate runs AdjustHighlight, which walks the ray's hits and hands its choice to
 * HighlightBlock and HighlightRoadWorldItems. The button handler acts on what they left
 * highlighted, so a grab casts no ray of its own. HoldItem then stores the grab distance and
 * heading that MoveGrabbedItem reads while the item is carried.
 */
using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Physics;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Road.World;

namespace ShapeQuest.Game.Road.Core;

// The aim: the AR camera's centre ray picks the nearest grabbable item (road blocks and the
// ground do not hide what lies behind them), the highlight, and the grab.
public sealed partial class Level
{
    private readonly List<RaycastHit> _aimHits = new();

    public void HandleGrabButtonOnDownUIItem(UIItem button)
    {
        if (currentBlock != null || HoldsCritter) DropItem();
        else PickupItem();
    }

    public void AdjustHighlight()
    {
        // With something in hand the highlight stays as the pickup left it, so the held item
        // cannot be picked by its own ray.
        if (currentBlock != null || HoldsCritter || arCamera == null) return;
        PathBlock? block = null;
        var origin = arCamera.Transform.Position;
        var direction = arCamera.Transform.Forward;
        _aimHits.Clear();
        // Nearest first, as the physics world returns them.
        Engine.Physics().RaycastAll(origin, direction, float.PositiveInfinity, PhysicsWorld.DefaultRaycastLayers, _aimHits);
        foreach (var hit in _aimHits)
        {
            // A hit's collider may be missing or already destroyed; such a hit is passed over and
            // the walk goes on.
            var o = hit.Collider is { IsDestroyed: false } c ? c.GameObject : null;
            if (o == null) continue;
            // The search goes one parent up and no further, so a block's colliders must sit on the
            // block's object or on a direct child of it.
            block = o.GetComponent<PathBlock>() ?? o.Parent?.GetComponent<PathBlock>();
            // A block the child may not take (yet) does not hide a critter or the crate behind it.
            if (block is { allowPickup: false } || !allowBlockHighlight) block = null;
            if (block != null) break;
            // This call also stores the critter or crate it met in a field, which
            // HighlightRoadWorldItems reads and then clears. That is why the walk has to come
            // before it.
            if (AimHitsCritterOrCrate(o)) break;
        }
        HighlightBlock(block);
        HighlightRoadWorldItems();
        UpdateCrosshair();
    }

    public void HighlightBlock(PathBlock? block)
    {
        if (currentHighlightedBlock != null && currentHighlightedBlock != block) currentHighlightedBlock.highlight = false;
        // An unchanged block returns here, so the sound and the tutorial step come once per new
        // target and not on each frame.
        if (!allowBlockHighlight || block == currentHighlightedBlock) return;
        currentHighlightedBlock = block;
        if (block == null) return;
        block.highlight = true;
        _sound.PlaySound("highlight", true, false, 0f);
        if (tutorialIndex is 7 or 8) ShowStepIndex(10, 0f);
        else if (tutorialIndex == 9) ShowNextStep();
    }

    public void UpdateCrosshair()
    {
        if (gameUI?.crosshair is { } crosshair)
            crosshair.highlight = currentHighlightedBlock != null || AimsAtCritterOrCrate;
    }

    public void PickupItem()
    {
        idleTime = 0f;
        // A highlighted block goes before a critter or crate. allowPickup is asked again because
        // it can change after the highlight, as when a block starts to fall.
        if (allowBlockGrab && currentHighlightedBlock is { allowPickup: true } block)
        {
            PickupBlock(block);
            return;
        }
        if (PickupRoadWorldItem()) return;
        Log.Info("MTR_Level: grab with nothing to grab.");
    }

    private void PickupBlock(PathBlock block)
    {
        _sound.PlaySound("grab", true, false, 0f);
        gameUI?.TemporarilyDisableGrabButton();
        correctBlockRemovedFromGap = null;
        currentBlock = block;
        block.held = true;
        currentHighlightedBlock = null;
        UpdateCrosshair();
        currentBlockWasWrongInGap = null;
        currentBlockWasPossiblyRightInGap = null;
        if (block.redHighlight)
        {
            StopRoutine(RepeatBadColorA);
            StopRoutine(RepeatBadColorB);
        }
        block.StopFlashUnpowered();
        poweredBlocks.Remove(block.GameObject);
        sparkleObjects.Remove(block.GameObject);
        LeaveDropZone(block);
        HoldItem(block.Transform);
        // Remembers a gap that loses a possibly right block after at least wrongMovesThresholdB
        // wrong moves; DropBlock reads it to give its hint. The gap is looked up before
        // DetachBlock runs on the block.
        if (block.pathGap is { } gap && IsPossibleCorrectBlock(gap, block) && gap.numWrongMoves >= wrongMovesThresholdB)
            correctBlockRemovedFromGap = gap;
        // MoveAndSnapBlock compares its first result with this, so a block lifted out of a gap can
        // give the unsnap sound, and one that stays in gives no second snap sound.
        blockWasSnapped = DetachBlock(block);
        if (tutorialIndex == 10) ShowNextStep();
    }

    // The held item hangs in front of the camera at the distance at which it was grabbed.
    private void HoldItem(Transform item)
    {
        if (arCamera == null) return;
        // A point on the camera's own forward axis: an item grabbed 3 units away is held at (0, 0,
        // 3), so one grabbed off centre moves to the middle of the view.
        grabPosition = new Vector3(0f, 0f, Vector3.Distance(arCamera.Transform.Position, item.Position));
        if (grabPlaceholder == null || !grabPlaceholder.IsAlive) grabPlaceholder = arCamera.GameObject.CreateChild("grabPlaceholder");
        grabPlaceholder.Transform.LocalPosition = grabPosition;
        grabPlaceholder.Transform.Rotation = item.Rotation;
    }

    private static bool IsPossibleCorrectBlock(PathGap gap, PathBlock block) => Array.IndexOf(gap.possibleCorrectBlocks, block) >= 0;
}
