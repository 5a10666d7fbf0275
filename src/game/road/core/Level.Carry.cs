/*
 * Moves the held item each frame, tests a held block for a snap, and ends the carry with a drop.
 * LateUpdate calls MoveAndSnapBlock, which places the block through MoveGrabbedItem and keeps the
 * result in blockWasSnapped, so sounds and tutorial steps follow changes. DropItem sends a block
 * through one last snap test: a snapped block joins its gap, any other goes to MoveBlockToGround.
 * That fall is two tween chains side by side, one for the knocks and tilts and one for the slide,
 * and it depends on the zone being reserved at the start.
 */
using System.Numerics;
using ShapeQuest.Game.Progress;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Tweening;
using ShapeQuest.Game.Road.World.Levels;
using ShapeQuest.Game.Road.World;

namespace ShapeQuest.Game.Road.Core;

// Carrying and turning the held item, the drop, and the fall of a dropped block to the nearest
// free drop zone.
public sealed partial class Level
{
    public const float MIN_HOLD_HEIGHT = 0.01f;
    private const string RemoveSparkleRoutine = "DelayRemoveSparkle";

    // Every frame for the held item: its heading follows the rotate button, and it hangs at the
    // grab distance along the view ray, but never below the ground.
    public void MoveGrabbedItem(Transform item, bool useRotateButton)
    {
        if (arCamera == null || grabPlaceholder == null) return;
        var holder = grabPlaceholder.Transform;
        // Only the heading is kept and written back, so the item stays upright however the camera
        // tilts. The holder is a child of the camera, so the heading also follows when the camera
        // turns.
        var y = Euler.FromQuaternion(holder.Rotation).Y;
        var increment = 0f;
        if (gameUI?.rotateButton is { } rotate)
            increment = GameData.Of(Engine).rotateMethod == GameData.RotateMethod.TAP_45 ? (rotate.wasTapped ? 45f : 0f) : rotate.angleChange;
        holder.Rotation = Euler.ToQuaternion(0f, useRotateButton ? y + increment : y, 0f);
        item.Rotation = holder.Rotation;

        var cam = arCamera.Transform;
        var hold = grabPosition;
        var denominator = Vector3.Dot(groundPlane.Normal, cam.Forward);
        // A view almost parallel to the ground gives a denominator near zero and a huge or
        // undefined t, so the grab distance is kept then.
        if (MathF.Abs(denominator) > 1e-6f)
        {
            // Distance along the view ray to the ground plane. With the camera 2 units above a
            // level ground at height 0 and looking straight down, the denominator is -1 and t is
            // 2, so a grab distance of 3 is cut to 2. A negative t means the ground lies behind
            // the view.
            var t = -(Vector3.Dot(groundPlane.Normal, cam.Position) + groundPlane.D) / denominator;
            if (t > 0f && t < grabPosition.Length()) hold = new Vector3(0f, 0f, t);
        }
        var p = cam.TransformPoint(hold);
        // The inner Max keeps the upper bound from falling under the lower one, for which
        // Math.Clamp would throw.
        p.Y = Math.Clamp(p.Y, MIN_HOLD_HEIGHT, MathF.Max(MIN_HOLD_HEIGHT, maxBlockY));
        item.Position = p;
        idleTime = 0f;
    }

    public bool MoveAndSnapBlock(bool forceAnalyze)
    {
        if (currentBlock is not { } block) return false;
        idleTime = 0f;
        MoveGrabbedItem(block.Transform, true);
        // The block is taken off and tested afresh from where the child aims now, so last frame's
        // snap does not decide this one.
        DetachBlock(block);
        var r = AttemptBlockSnap();
        if (r == SnapResult.SUCCESS)
        {
            if (!blockWasSnapped)
            {
                _sound.PlaySound("snap", true, false, 0f);
                CheckWrongMoveOnFreshSnap(block);
            }
            if (tutorialIndex is 11 or 12 or 14) ShowStepIndex(13, 0f);
        }
        else if (blockWasSnapped)
        {
            _sound.PlaySound("unsnap", true, false, 0f);
            if (tutorialIndex == 13) ShowNextStep();
        }
        // Stored after the sounds above have compared it with the new result; setting it earlier
        // would hide the change from them.
        blockWasSnapped = r == SnapResult.SUCCESS;
        // The developer panel's text; an enum's name is a new string each time.
        if (showMessages && GameData.Of(Engine).devMode) messageD = r.ToString();
        AdjustCurrentBlockStatus(r);
        return blockWasSnapped;
    }

    public void DropItem()
    {
        allowBonusCrates = true;
        // Each drop sets the crate's wait to a quarter of the multiplier time left: 40 seconds
        // left give 10. Without a multiplier bar it is 0, and the crate is due at the next step of
        // its timer.
        bonusCrateTimer = (gameUI?.multiplierUI?.timeRemaining ?? 0f) * 0.25f;
        if (currentBlock is { } block) DropBlock(block);
        else if (HoldsCritter) DropCritter();
        idleTime = 0f;
    }

    private void DropBlock(PathBlock block)
    {
        _sound.PlaySound("mtr_grab_off", true, false, 0f);
        if (gameUI?.rotateButton is { } rotate) gameUI.StopPulseButton(rotate.Transform);
        gameUI?.TemporarilyDisableGrabButton();
        PathGap? gapToTest = null;
        // The snap is decided once more at the moment of release, and this also refreshes
        // currentBlockStatus, which the unsnapped branch reads.
        var snapped = MoveAndSnapBlock(false);
        Log.Info("MTR_Level drop " + block.GameObject.Name + ": " + (snapped ? "snapped into " + block.pathGap?.GameObject.Name : currentBlockStatus.ToString()));
        // A block dropped outside the marker's ground area would be lost to the child: it
        // falls back to a drop zone instead.
        if (snapped && block.pathGap is { } gap)
        {
            AddBlockToPotentialSnapAnchors(block, gap);
            AttachOtherEnds(block);
            block.highlight = false;
            if (tutorialIndex == 13) ShowStepIndex(15, 0f);
            CheckWrongMoveOnDrop(block);
            gapToTest = block.pathGap;
        }
        else
        {
            if (currentBlockStatus != SnapResult.SUCCESS && currentBlockWasWrongInGap is { } wrongGap) CountWrongMove(wrongGap);
            RemoveBlockFromPotentialSnapAnchors(block);
            MoveBlockToGround(block);
            if (correctBlockRemovedFromGap != null)
            {
                ScaffoldAboutRemovingCorrectBlocks();
                // A block that already sparkles gets no second entry and no second 15-second
                // timer.
                if (!sparkleObjects.Contains(block.GameObject))
                {
                    sparkleObjects.Add(block.GameObject);
                    StartRoutine(DelayRemoveSparkle(block.GameObject, 15f));
                }
            }
        }
        block.ClearBadEdgeGlow();
        block.held = false;
        block.highlight = false;
        currentBlock = null;
        currentBlockWasWrongInGap = null;
        currentBlockWasPossiblyRightInGap = null;
        blockWasSnapped = false;
        currentBlockStatus = SnapResult.NONE;
        // Comes last, when the block is no longer held and the carry state is cleared, so the gap
        // is judged with the block at rest.
        if (gapToTest != null) AttemptGapComplete(gapToTest);
    }

    private IEnumerator<object?> DelayRemoveSparkle(GameObject o, float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        sparkleObjects.Remove(o);
    }

    // Falls straight down in its parent's space, then slides and bounces twice to the nearest
    // free drop zone (three knocks in all), landing with its heading unchanged.
    public void MoveBlockToGround(PathBlock block)
    {
        block.dropping = true;
        var t = block.Transform;
        var local = t.LocalPosition;
        var ground = local with { Y = 0f };
        var target = ground;
        if (dropZonesManager?.GetNearestEmptyBlockDropZone(t.Position) is { } zone)
        {
            // The zone's world position is brought into the parent's space because the tweens move
            // the local position.
            target = t.Parent != null ? t.Parent.InverseTransformPoint(zone.Transform.Position) : zone.Transform.Position;
            block.dropZone = zone;
            // Taken before the block arrives, so that another block falling meanwhile does not
            // choose the same zone.
            zone.empty = false;
        }
        // The fall runs at 12 units a second and the slide at 6. From height 3 with the target 3
        // away, the fall takes 0.25 s, the slide 0.5 s and each bounce tween 0.125 s; h is held to
        // 2, so the bounces rise to 1.2 and 0.6, and e is 1. With no free zone the slide and the
        // tilt are both zero.
        var f = MathF.Abs(local.Y);
        var s = Vector3.Distance(ground, target);
        var fall = f / 12f;
        var slide = s / 6f;
        var h = Math.Clamp(f, 0f, 2f);
        var e = Math.Clamp(2f * slide, 0f, 1f);
        block.bounceY = 0f;
        block.allowPickup = false;
        var restRotation = t.LocalRotation;
        var quarter = slide / 4f;
        var owner = block.GameObject;
        // Tweens still running on the block or its transform would pull against the new ones.
        Tweens.KillTarget(t);
        Tweens.KillTarget(block);
        var landing = GetRandomBounceRotation(t, e);
        block.bounceRotation = landing;
        // The knocks are the sequence's own callbacks: a child's completion at the very end of a
        // sequence can be lost to rounding.
        Tweens.Sequence(owner)
            .Append(Tweens.MoveLocal(t, ground, fall).SetEase(Ease.Linear))
            .Join(RotateLocalTo(t, landing, fall))
            .AppendCallback(PlayBounceSound)
            .Append(BounceTween(block, 0.6f * h, GetRandomBounceRotation(t, e), quarter, Ease.OutQuad))
            .Append(BounceTween(block, 0f, GetRandomBounceRotation(t, e), quarter, Ease.InQuad))
            .AppendCallback(PlayBounceSound)
            .Append(BounceTween(block, 0.3f * h, GetRandomBounceRotation(t, e), quarter, Ease.OutQuad))
            .Append(BounceTween(block, 0f, restRotation, quarter, Ease.InQuad))
            .AppendCallback(PlayBounceSound);
        // Starts when the fall ends and runs beside the bounces. Those write only bounceY and
        // bounceRotation, so UpdateBounce is called on each update of the slide.
        Tweens.MoveLocal(t, target, slide).SetDelay(fall).SetEase(Ease.Linear)
            .OnUpdate(block.UpdateBounce)
            .OnComplete(() =>
            {
                // It rests on its zone, upright with the heading it had, whatever tween ended last.
                block.bounceY = 0f;
                block.bounceRotation = restRotation;
                t.LocalPosition = target;
                t.LocalRotation = restRotation;
                block.DoneDropping();
            });
    }

    private Tween RotateLocalTo(Transform t, Quaternion to, float duration) =>
        Tweens.RotateLocal(t, Euler.FromQuaternion(to), duration).SetEase(Ease.Linear);

    // One rattle of the slide: bounceY and bounceRotation from where they are to the given values.
    private Tween BounceTween(PathBlock block, float height, Quaternion rotation, float duration, Ease ease)
    {
        // The start values are read in OnStart because the four bounces are built together, before
        // any has run; read here, they would all start from the same pose.
        var fromY = 0f;
        var fromRotation = Quaternion.Identity;
        return Tweens.Value(0f, 1f, duration, v =>
            {
                block.bounceY = fromY + (height - fromY) * v;
                block.bounceRotation = Quaternion.Slerp(fromRotation, rotation, v);
            }, block.GameObject)
            .SetEase(ease)
            .OnStart(() =>
            {
                fromY = block.bounceY;
                fromRotation = block.bounceRotation;
            });
    }

    public Quaternion GetRandomBounceRotation(Transform block, float exageration)
    {
        // Tilts pitch and roll by up to 45 degrees either way times exageration, and leaves the
        // heading alone: 0.5 gives at most 22.5, and 0 gives no tilt.
        var a = Euler.FromQuaternion(block.LocalRotation);
        var r1 = (float)(Engine.Random.NextDouble() * 90.0 - 45.0);
        var r2 = (float)(Engine.Random.NextDouble() * 90.0 - 45.0);
        return Euler.ToQuaternion(a.X + r1 * exageration, a.Y, a.Z + r2 * exageration);
    }

    public void PlayBounceSound() => _sound.PlaySound("block_drop", true, false, 0f);

    public void SnapBlockToNearestDropZone(PathBlock block) => PathSetup.SnapBlockToNearestDropZone(dropZonesManager, block);

    private static void LeaveDropZone(PathBlock block)
    {
        // Both sides of the link are cleared together; a zone left marked as taken would be lost
        // to later drops.
        if (block.dropZone is not { } zone) return;
        zone.empty = true;
        block.dropZone = null;
    }
}
