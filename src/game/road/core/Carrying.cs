using System.Numerics;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Game.Road.World.Levels;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Physics;
using ShapeQuest.Platform.Tweening;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Road.Core;

// What the child aims at, holds and lets go of: the AR camera's centre ray picks the nearest
// grabbable item (road blocks and the ground do not hide what lies behind them), the grab, the
// carrying and turning of the held item, the drop, and the fall of a dropped block to the
// nearest free drop zone.
public sealed class Carrying
{
    public const float MIN_HOLD_HEIGHT = 0.01f;
    private const string RemoveSparkleRoutine = "DelayRemoveSparkle";

    public PathBlock? currentHighlightedBlock;
    public SnapResult currentBlockStatus = SnapResult.NONE;
    public GameObject? grabPlaceholder;
    public Vector3 grabPosition;
    public Plane groundPlane;
    public float maxBlockY = float.PositiveInfinity;
    public bool allowBlockHighlight, allowBlockGrab;

    private readonly List<RaycastHit> _aimHits = new();

    private readonly Level _level;

    public Carrying(Level level) => _level = level;

    public void HandleGrabButtonOnDownUIItem(UIItem button)
    {
        if (_level.Snap.currentBlock != null || _level.Critters.HoldsCritter) DropItem();
        else PickupItem();
    }

    public void AdjustHighlight()
    {
        if (_level.Snap.currentBlock != null || _level.Critters.HoldsCritter || _level.arCamera == null) return;
        PathBlock? block = null;
        var origin = _level.arCamera.Transform.Position;
        var direction = _level.arCamera.Transform.Forward;
        _aimHits.Clear();
        // Nearest first, as the physics world returns them.
        _level.Engine.Physics().RaycastAll(origin, direction, float.PositiveInfinity, PhysicsWorld.DefaultRaycastLayers, _aimHits);
        foreach (var hit in _aimHits)
        {
            var o = hit.Collider is { IsDestroyed: false } c ? c.GameObject : null;
            if (o == null) continue;
            block = o.GetComponent<PathBlock>() ?? o.Parent?.GetComponent<PathBlock>();
            // A block the child may not take (yet) does not hide a critter or the crate behind it.
            if (block is { allowPickup: false } || !allowBlockHighlight) block = null;
            if (block != null) break;
            if (_level.Critters.AimHitsCritterOrCrate(o)) break;
        }
        HighlightBlock(block);
        _level.Critters.HighlightRoadWorldItems();
        UpdateCrosshair();
    }

    public void HighlightBlock(PathBlock? block)
    {
        if (currentHighlightedBlock != null && currentHighlightedBlock != block) currentHighlightedBlock.highlight = false;
        if (!allowBlockHighlight || block == currentHighlightedBlock) return;
        currentHighlightedBlock = block;
        if (block == null) return;
        block.highlight = true;
        _level.Sound.PlaySound("highlight", true, false, 0f);
        if (_level.Tutorial.tutorialIndex is 7 or 8) _level.Tutorial.ShowStepIndex(10, 0f);
        else if (_level.Tutorial.tutorialIndex == 9) _level.Tutorial.ShowNextStep();
    }

    public void UpdateCrosshair()
    {
        if (_level.gameUI?.crosshair is { } crosshair)
            crosshair.highlight = currentHighlightedBlock != null || _level.Critters.AimsAtCritterOrCrate;
    }

    public void PickupItem()
    {
        _level.idleTime = 0f;
        if (allowBlockGrab && currentHighlightedBlock is { allowPickup: true } block)
        {
            PickupBlock(block);
            return;
        }
        if (_level.Critters.PickupRoadWorldItem()) return;
        _level.Log.Info("MTR_Level: grab with nothing to grab.");
    }

    private void PickupBlock(PathBlock block)
    {
        _level.Sound.PlaySound("grab", true, false, 0f);
        _level.gameUI?.TemporarilyDisableGrabButton();
        _level.Snap.correctBlockRemovedFromGap = null;
        _level.Snap.currentBlock = block;
        block.held = true;
        currentHighlightedBlock = null;
        UpdateCrosshair();
        _level.Snap.currentBlockWasWrongInGap = null;
        _level.Snap.currentBlockWasPossiblyRightInGap = null;
        if (block.redHighlight)
        {
            _level.StopRoutine(GapCompletion.RepeatBadColorA);
            _level.StopRoutine(GapCompletion.RepeatBadColorB);
        }
        block.StopFlashUnpowered();
        _level.Sparkles.poweredBlocks.Remove(block.GameObject);
        _level.Sparkles.sparkleObjects.Remove(block.GameObject);
        LeaveDropZone(block);
        HoldItem(block.Transform);
        if (block.pathGap is { } gap && IsPossibleCorrectBlock(gap, block) && gap.numWrongMoves >= _level.Hints.wrongMovesThresholdB)
            _level.Snap.correctBlockRemovedFromGap = gap;
        _level.Snap.blockWasSnapped = _level.Snap.DetachBlock(block);
        if (_level.Tutorial.tutorialIndex == 10) _level.Tutorial.ShowNextStep();
    }

    // The held item hangs in front of the camera at the distance at which it was grabbed.
    internal void HoldItem(Transform item)
    {
        if (_level.arCamera == null) return;
        grabPosition = new Vector3(0f, 0f, Vector3.Distance(_level.arCamera.Transform.Position, item.Position));
        if (grabPlaceholder == null || !grabPlaceholder.IsAlive) grabPlaceholder = _level.arCamera.GameObject.CreateChild("grabPlaceholder");
        grabPlaceholder.Transform.LocalPosition = grabPosition;
        grabPlaceholder.Transform.Rotation = item.Rotation;
    }

    internal static bool IsPossibleCorrectBlock(PathGap gap, PathBlock block) => Array.IndexOf(gap.possibleCorrectBlocks, block) >= 0;

    // Every frame for the held item: its heading follows the rotate button, and it hangs at the
    // grab distance along the view ray, but never below the ground.
    public void MoveGrabbedItem(Transform item, bool useRotateButton)
    {
        if (_level.arCamera == null || grabPlaceholder == null) return;
        var holder = grabPlaceholder.Transform;
        var y = Euler.FromQuaternion(holder.Rotation).Y;
        var increment = 0f;
        if (_level.gameUI?.rotateButton is { } rotate)
            increment = GameData.Of(_level.Engine).RotationMethod == GameData.RotateMethod.TAP_45 ? (rotate.wasTapped ? 45f : 0f) : rotate.angleChange;
        holder.Rotation = Euler.ToQuaternion(0f, useRotateButton ? y + increment : y, 0f);
        item.Rotation = holder.Rotation;

        var cam = _level.arCamera.Transform;
        var hold = grabPosition;
        var denominator = Vector3.Dot(groundPlane.Normal, cam.Forward);
        if (MathF.Abs(denominator) > 1e-6f)
        {
            var t = -(Vector3.Dot(groundPlane.Normal, cam.Position) + groundPlane.D) / denominator;
            if (t > 0f && t < grabPosition.Length()) hold = new Vector3(0f, 0f, t);
        }
        var p = cam.TransformPoint(hold);
        p.Y = Math.Clamp(p.Y, MIN_HOLD_HEIGHT, MathF.Max(MIN_HOLD_HEIGHT, maxBlockY));
        item.Position = p;
        _level.idleTime = 0f;
    }

    public bool MoveAndSnapBlock(bool forceAnalyze)
    {
        if (_level.Snap.currentBlock is not { } block) return false;
        _level.idleTime = 0f;
        MoveGrabbedItem(block.Transform, true);
        _level.Snap.DetachBlock(block);
        var r = _level.Snap.AttemptBlockSnap();
        if (r == SnapResult.SUCCESS)
        {
            if (!_level.Snap.blockWasSnapped)
            {
                _level.Sound.PlaySound("snap", true, false, 0f);
                _level.Hints.CheckWrongMoveOnFreshSnap(block);
            }
            if (_level.Tutorial.tutorialIndex is 11 or 12 or 14) _level.Tutorial.ShowStepIndex(13, 0f);
        }
        else if (_level.Snap.blockWasSnapped)
        {
            _level.Sound.PlaySound("unsnap", true, false, 0f);
            if (_level.Tutorial.tutorialIndex == 13) _level.Tutorial.ShowNextStep();
        }
        _level.Snap.blockWasSnapped = r == SnapResult.SUCCESS;
        // The developer panel's text; an enum's name is a new string each time.
        if (_level.DevPanel.showMessages && GameData.Of(_level.Engine).devMode) _level.DevPanel.messageD = r.ToString();
        AdjustCurrentBlockStatus(r);
        return _level.Snap.blockWasSnapped;
    }

    public void DropItem()
    {
        _level.Crate.allowBonusCrates = true;
        _level.Crate.bonusCrateTimer = (_level.gameUI?.multiplierUI?.timeRemaining ?? 0f) * 0.25f;
        if (_level.Snap.currentBlock is { } block) DropBlock(block);
        else if (_level.Critters.HoldsCritter) _level.Critters.DropCritter();
        _level.idleTime = 0f;
    }

    private void DropBlock(PathBlock block)
    {
        _level.Sound.PlaySound("mtr_grab_off", true, false, 0f);
        if (_level.gameUI?.rotateButton is { } rotate) _level.gameUI.StopPulseButton(rotate.Transform);
        _level.gameUI?.TemporarilyDisableGrabButton();
        PathGap? gapToTest = null;
        var snapped = MoveAndSnapBlock(false);
        _level.Log.Info("MTR_Level drop " + block.GameObject.Name + ": " + (snapped ? "snapped into " + block.pathGap?.GameObject.Name : currentBlockStatus.ToString()));
        // A block dropped outside the marker's ground area would be lost to the child: it
        // falls back to a drop zone instead.
        if (snapped && block.pathGap is { } gap)
        {
            _level.Snap.AddBlockToPotentialSnapAnchors(block, gap, _level.pathGaps);
            _level.Snap.AttachOtherEnds(block);
            block.highlight = false;
            if (_level.Tutorial.tutorialIndex == 13) _level.Tutorial.ShowStepIndex(15, 0f);
            _level.Hints.CheckWrongMoveOnDrop(block);
            gapToTest = block.pathGap;
        }
        else
        {
            if (currentBlockStatus != SnapResult.SUCCESS && _level.Snap.currentBlockWasWrongInGap is { } wrongGap) _level.Hints.CountWrongMove(wrongGap);
            _level.Snap.RemoveBlockFromPotentialSnapAnchors(block);
            MoveBlockToGround(block);
            if (_level.Snap.correctBlockRemovedFromGap != null)
            {
                _level.Hints.ScaffoldAboutRemovingCorrectBlocks();
                if (!_level.Sparkles.sparkleObjects.Contains(block.GameObject))
                {
                    _level.Sparkles.sparkleObjects.Add(block.GameObject);
                    _level.StartRoutine(DelayRemoveSparkle(block.GameObject, 15f));
                }
            }
        }
        block.ClearBadEdgeGlow();
        block.held = false;
        block.highlight = false;
        _level.Snap.currentBlock = null;
        _level.Snap.currentBlockWasWrongInGap = null;
        _level.Snap.currentBlockWasPossiblyRightInGap = null;
        _level.Snap.blockWasSnapped = false;
        currentBlockStatus = SnapResult.NONE;
        if (gapToTest != null) _level.Gaps.AttemptGapComplete(gapToTest);
    }

    private IEnumerator<object?> DelayRemoveSparkle(GameObject o, float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        _level.Sparkles.sparkleObjects.Remove(o);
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
        if (_level.dropZonesManager?.GetNearestEmptyBlockDropZone(t.Position) is { } zone)
        {
            target = t.Parent != null ? t.Parent.InverseTransformPoint(zone.Transform.Position) : zone.Transform.Position;
            block.dropZone = zone;
            zone.empty = false;
        }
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
        _level.Tweens.KillTarget(t);
        _level.Tweens.KillTarget(block);
        var landing = GetRandomBounceRotation(t, e);
        block.bounceRotation = landing;
        // The knocks are the sequence's own callbacks: a child's completion at the very end of a
        // sequence can be lost to rounding.
        _level.Tweens.Sequence(owner)
            .Append(_level.Tweens.MoveLocal(t, ground, fall).SetEase(Ease.Linear))
            .Join(RotateLocalTo(t, landing, fall))
            .AppendCallback(PlayBounceSound)
            .Append(BounceTween(block, 0.6f * h, GetRandomBounceRotation(t, e), quarter, Ease.OutQuad))
            .Append(BounceTween(block, 0f, GetRandomBounceRotation(t, e), quarter, Ease.InQuad))
            .AppendCallback(PlayBounceSound)
            .Append(BounceTween(block, 0.3f * h, GetRandomBounceRotation(t, e), quarter, Ease.OutQuad))
            .Append(BounceTween(block, 0f, restRotation, quarter, Ease.InQuad))
            .AppendCallback(PlayBounceSound);
        _level.Tweens.MoveLocal(t, target, slide).SetDelay(fall).SetEase(Ease.Linear)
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
        _level.Tweens.RotateLocal(t, Euler.FromQuaternion(to), duration).SetEase(Ease.Linear);

    // One rattle of the slide: bounceY and bounceRotation from where they are to the given values.
    private Tween BounceTween(PathBlock block, float height, Quaternion rotation, float duration, Ease ease)
    {
        var fromY = 0f;
        var fromRotation = Quaternion.Identity;
        return _level.Tweens.Value(0f, 1f, duration, v =>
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
        var a = Euler.FromQuaternion(block.LocalRotation);
        var r1 = (float)(_level.Engine.Random.NextDouble() * 90.0 - 45.0);
        var r2 = (float)(_level.Engine.Random.NextDouble() * 90.0 - 45.0);
        return Euler.ToQuaternion(a.X + r1 * exageration, a.Y, a.Z + r2 * exageration);
    }

    public void PlayBounceSound() => _level.Sound.PlaySound("block_drop", true, false, 0f);

    public void SnapBlockToNearestDropZone(PathBlock block) => PathSetup.SnapBlockToNearestDropZone(_level.dropZonesManager, block);

    internal static void LeaveDropZone(PathBlock block)
    {
        if (block.dropZone is not { } zone) return;
        zone.empty = true;
        block.dropZone = null;
    }

    public void AdjustCurrentBlockStatus(SnapResult snapStatus)
    {
        if (snapStatus == currentBlockStatus) return;
        currentBlockStatus = snapStatus;
        switch (snapStatus)
        {
            case SnapResult.SUCCESS:
                _level.Snap.currentBlockWasWrongInGap = null;
                if (_level.gameUI?.rotateButton is { } rotate) _level.gameUI.StopPulseButton(rotate.Transform);
                break;
            case SnapResult.ROTATE_MIGHT_HELP:
                if (_level.Snap.currentBlock is { } block && ++block.numTimesRotationMightHelp % 2 == 0 && _level.gameUI?.rotateButton is { } button)
                    _level.gameUI.PulseButton(button.Transform);
                break;
            case SnapResult.NONE:
            case SnapResult.NOT_IN_GAP:
                if (!_level.isTutorialLevel) _level.Hints.CancelScaffold();
                break;
        }
    }
}
