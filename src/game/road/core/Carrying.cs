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
    public const float MinHoldHeight = 0.01f;

    public PathBlock? CurrentHighlightedBlock;
    public SnapResult CurrentBlockStatus = SnapResult.None;
    public GameObject? GrabPlaceholder;
    public Vector3 GrabPosition;
    public Plane GroundPlane;
    public float MaxBlockY = float.PositiveInfinity;
    public bool AllowBlockHighlight, AllowBlockGrab;
    // The pretend camera keeps a held item's heading in world terms (set at the level's start).
    public bool HeadingInWorld;

    private readonly List<RaycastHit> _aimHits = new();

    private readonly Level _level;

    public Carrying(Level level)
    {
        _level = level;
        Turning = new HeldTurning(level);
    }

    // Something is in the hand: a block or a critter.
    public bool Holds => _level.Snap.CurrentBlock != null || _level.Critters.HoldsCritter;

    internal Transform? HeldTransform => _level.Snap.CurrentBlock?.Transform ?? _level.Critters.CurrentCritter?.Transform;

    // The held item's heading in world degrees, turned by the rotate button.
    public float HeldHeading { get; private set; }

    // What turns the held block: the turn button, R and the wheel, by steps.
    public HeldTurning Turning { get; }

    public StepTurn Steps => Turning.Steps;

    // The grab button (and Space) act on what the centre crosshair covers.
    public void HandleGrabButtonOnDownUIItem(UIItem button)
    {
        var pointerAimed = _level.Pointer.Live;
        _level.Pointer.UseCentre();
        if (Holds)
        {
            DropItem();
            return;
        }
        // The highlight of the last frame followed the pointer: aim through the centre now.
        if (pointerAimed) AdjustHighlight();
        PickupItem();
    }

    public void AdjustHighlight()
    {
        if (_level.Snap.CurrentBlock != null || _level.Critters.HoldsCritter || _level.ArCamera == null) return;
        PathBlock? block = null;
        var (origin, direction) = _level.Pointer.AimRay(_level.ArCamera);
        _aimHits.Clear();
        // Nearest first, as the physics world returns them.
        _level.Engine.Physics().RaycastAll(origin, direction, float.PositiveInfinity, PhysicsWorld.DefaultRaycastLayers, _aimHits);
        foreach (var hit in _aimHits)
        {
            var o = hit.Collider is { IsDestroyed: false } c ? c.GameObject : null;
            if (o == null) continue;
            block = o.GetComponent<PathBlock>() ?? o.Parent?.GetComponent<PathBlock>();
            // A block the child may not take (yet) does not hide a critter or the crate behind it.
            if (block is { AllowPickup: false } || !AllowBlockHighlight) block = null;
            if (block != null) break;
            if (_level.Critters.AimHitsCritterOrCrate(o)) break;
        }
        HighlightBlock(block);
        _level.Critters.HighlightRoadWorldItems();
        UpdateCrosshair();
    }

    public void HighlightBlock(PathBlock? block)
    {
        if (CurrentHighlightedBlock != null && CurrentHighlightedBlock != block) CurrentHighlightedBlock.Highlight = false;
        if (!AllowBlockHighlight || block == CurrentHighlightedBlock) return;
        CurrentHighlightedBlock = block;
        if (block == null) return;
        block.Highlight = true;
        _level.Sound.PlaySound("highlight", true, false, 0f);
        if (_level.Tutorial.TutorialIndex is 7 or 8) _level.Tutorial.ShowStepIndex(10, 0f);
        else if (_level.Tutorial.TutorialIndex == 9) _level.Tutorial.ShowNextStep();
    }

    public void UpdateCrosshair()
    {
        if (_level.GameUI?.Crosshair is { } crosshair)
            crosshair.Highlight = CurrentHighlightedBlock != null || _level.Critters.AimsAtCritterOrCrate;
    }

    public void PickupItem()
    {
        _level.IdleTime = 0f;
        if (AllowBlockGrab && CurrentHighlightedBlock is { AllowPickup: true } block)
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
        _level.GameUI?.TemporarilyDisableGrabButton();
        _level.Snap.CorrectBlockRemovedFromGap = null;
        _level.Snap.CurrentBlock = block;
        block.Held = true;
        CurrentHighlightedBlock = null;
        UpdateCrosshair();
        _level.Snap.CurrentBlockWasWrongInGap = null;
        _level.Snap.CurrentBlockWasPossiblyRightInGap = null;
        if (block.RedHighlight)
        {
            _level.StopRoutine(GapCompletion.RepeatBadColorA);
            _level.StopRoutine(GapCompletion.RepeatBadColorB);
        }
        block.StopFlashUnpowered();
        _level.Sparkles.PoweredBlocks.Remove(block.GameObject);
        _level.Sparkles.SparkleObjects.Remove(block.GameObject);
        LeaveDropZone(block);
        HoldItem(block.Transform);
        if (block.PathGap is { } gap && IsPossibleCorrectBlock(gap, block) && gap.NumWrongMoves >= _level.Hints.WrongMovesThresholdB)
            _level.Snap.CorrectBlockRemovedFromGap = gap;
        _level.Snap.BlockWasSnapped = _level.Snap.DetachBlock(block);
        if (_level.Tutorial.TutorialIndex == 10) _level.Tutorial.ShowNextStep();
    }

    // The held item hangs in front of the camera at the distance at which it was grabbed.
    internal void HoldItem(Transform item)
    {
        if (_level.ArCamera == null) return;
        GrabPosition = new Vector3(0f, 0f, Vector3.Distance(_level.ArCamera.Transform.Position, item.Position));
        if (GrabPlaceholder == null || !GrabPlaceholder.IsAlive) GrabPlaceholder = _level.ArCamera.GameObject.CreateChild("grabPlaceholder");
        GrabPlaceholder.Transform.LocalPosition = GrabPosition;
        GrabPlaceholder.Transform.Rotation = item.Rotation;
        HeldHeading = Euler.FromQuaternion(item.Rotation).Y;
        Turning.Reset();
    }

    internal static bool IsPossibleCorrectBlock(PathGap gap, PathBlock block) => Array.IndexOf(gap.PossibleCorrectBlocks, block) >= 0;

    // Every frame for the held item: its heading follows the rotate button; carried by pointer
    // it goes where the pointer shows, else it hangs at the grab distance along the view ray,
    // but never below the ground. With the pretend camera the heading is kept in world terms,
    // so turning the view does not turn the piece; a webcam's held piece turns with the device.
    public void MoveGrabbedItem(Transform item, bool useRotateButton)
    {
        if (_level.ArCamera == null || GrabPlaceholder == null) return;
        var holder = GrabPlaceholder.Transform;
        var increment = useRotateButton ? Turning.TurnThisFrame() : 0f;
        HeldHeading = (HeadingInWorld ? HeldHeading : Euler.FromQuaternion(holder.Rotation).Y) + increment;
        holder.Rotation = Euler.ToQuaternion(0f, HeldHeading, 0f);
        item.Rotation = holder.Rotation;
        _level.IdleTime = 0f;
        if (_level.Pointer.Carrying)
        {
            if (_level.Pointer.CarryPosition(item, out var at)) item.Position = at;
            return;
        }

        var cam = _level.ArCamera.Transform;
        var hold = GrabPosition;
        // Aimed past the grab point, the piece would hang high over the gap a child looks at
        // from the Home pose; it slides out along the view to the pointer's carry height
        // instead (kept over the play area, as the pointer keeps it), so it comes down into
        // the gap without raising the device.
        if (cam.Forward.Y < -1e-4f)
        {
            var t = (_level.Transform.Position.Y + PointerAiming.CarryHeight - cam.Position.Y) / cam.Forward.Y;
            if (t > hold.Z)
            {
                item.Position = _level.Pointer.KeepOverArea(cam.TransformPoint(new Vector3(0f, 0f, t)));
                return;
            }
        }
        var denominator = Vector3.Dot(GroundPlane.Normal, cam.Forward);
        if (MathF.Abs(denominator) > 1e-6f)
        {
            var t = -(Vector3.Dot(GroundPlane.Normal, cam.Position) + GroundPlane.D) / denominator;
            if (t > 0f && t < hold.Z) hold = new Vector3(0f, 0f, t);
        }
        var p = cam.TransformPoint(hold);
        p.Y = Math.Clamp(p.Y, MinHoldHeight, MathF.Max(MinHoldHeight, MaxBlockY));
        item.Position = p;
    }

    public bool MoveAndSnapBlock(bool forceAnalyze)
    {
        if (_level.Snap.CurrentBlock is not { } block) return false;
        _level.IdleTime = 0f;
        MoveGrabbedItem(block.Transform, true);
        _level.Snap.DetachBlock(block);
        var r = _level.Snap.AttemptBlockSnap();
        if (r != SnapResult.Success) _level.Clearance.Lift(block.Transform);
        if (r == SnapResult.Success)
        {
            if (!_level.Snap.BlockWasSnapped)
            {
                _level.Sound.PlaySound("snap", true, false, 0f);
                _level.Hints.CheckWrongMoveOnFreshSnap(block);
            }
            if (_level.Tutorial.TutorialIndex is 11 or 12 or 14) _level.Tutorial.ShowStepIndex(13, 0f);
        }
        else if (_level.Snap.BlockWasSnapped)
        {
            _level.Sound.PlaySound("unsnap", true, false, 0f);
            if (_level.Tutorial.TutorialIndex == 13) _level.Tutorial.ShowNextStep();
        }
        _level.Snap.BlockWasSnapped = r == SnapResult.Success;
        // The developer panel's text; an enum's name is a new string each time.
        if (_level.DevPanel.ShowMessages && GameData.Of(_level.Engine).DevMode) _level.DevPanel.MessageD = r.LogText();
        AdjustCurrentBlockStatus(r);
        if (r is SnapResult.Success or SnapResult.RotateMightHelp) _level.Pointer.NoteAtGap(block.Transform, r == SnapResult.Success);
        return _level.Snap.BlockWasSnapped;
    }

    public void DropItem()
    {
        _level.Crate.AllowBonusCrates = true;
        _level.Crate.BonusCrateTimer = (_level.GameUI?.MultiplierUI?.TimeRemaining ?? 0f) * 0.25f;
        if (_level.Snap.CurrentBlock is { } block) DropBlock(block);
        else if (_level.Critters.HoldsCritter) _level.Critters.DropCritter();
        _level.IdleTime = 0f;
    }

    private void DropBlock(PathBlock block)
    {
        _level.Sound.PlaySound("mtr_grab_off", true, false, 0f);
        if (_level.GameUI?.RotateButton is { } rotate) _level.GameUI.StopPulseButton(rotate.Transform);
        _level.GameUI?.TemporarilyDisableGrabButton();
        PathGap? gapToTest = null;
        var snapped = MoveAndSnapBlock(false);
        _level.Log.Info("MTR_Level drop " + block.GameObject.Name + ": " + (snapped ? "snapped into " + block.PathGap?.GameObject.Name : CurrentBlockStatus.LogText()));
        // A block dropped outside the marker's ground area would be lost to the child: it
        // falls back to a drop zone instead.
        if (snapped && block.PathGap is { } gap)
        {
            _level.Snap.AddBlockToPotentialSnapAnchors(block, gap, _level.PathGaps);
            _level.Snap.AttachOtherEnds(block);
            block.Highlight = false;
            if (_level.Tutorial.TutorialIndex == 13) _level.Tutorial.ShowStepIndex(15, 0f);
            _level.Hints.CheckWrongMoveOnDrop(block);
            gapToTest = block.PathGap;
        }
        else
        {
            if (CurrentBlockStatus != SnapResult.Success && _level.Snap.CurrentBlockWasWrongInGap is { } wrongGap) _level.Hints.CountWrongMove(wrongGap);
            _level.Snap.RemoveBlockFromPotentialSnapAnchors(block);
            MoveBlockToGround(block);
            if (_level.Snap.CorrectBlockRemovedFromGap != null)
            {
                _level.Hints.ScaffoldAboutRemovingCorrectBlocks();
                if (!_level.Sparkles.SparkleObjects.Contains(block.GameObject))
                {
                    _level.Sparkles.SparkleObjects.Add(block.GameObject);
                    _level.StartRoutine(DelayRemoveSparkle(block.GameObject, 15f));
                }
            }
        }
        block.ClearBadEdgeGlow();
        block.Held = false;
        block.Highlight = false;
        _level.Snap.CurrentBlock = null;
        _level.Snap.CurrentBlockWasWrongInGap = null;
        _level.Snap.CurrentBlockWasPossiblyRightInGap = null;
        _level.Snap.BlockWasSnapped = false;
        CurrentBlockStatus = SnapResult.None;
        if (gapToTest != null) _level.Gaps.AttemptGapComplete(gapToTest);
    }

    private IEnumerator<object?> DelayRemoveSparkle(GameObject o, float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        _level.Sparkles.SparkleObjects.Remove(o);
    }

    // Falls straight down in its parent's space, then slides and bounces twice to the nearest
    // free drop zone (three knocks in all), landing with its heading unchanged.
    public void MoveBlockToGround(PathBlock block)
    {
        block.Dropping = true;
        var t = block.Transform;
        var local = t.LocalPosition;
        var ground = local with { Y = 0f };
        var target = ground;
        if (_level.DropZonesManager?.GetNearestEmptyBlockDropZone(t.Position) is { } zone)
        {
            target = t.Parent != null ? t.Parent.InverseTransformPoint(zone.Transform.Position) : zone.Transform.Position;
            block.DropZone = zone;
            zone.Empty = false;
        }
        var f = MathF.Abs(local.Y);
        var s = Vector3.Distance(ground, target);
        var fall = f / 12f;
        var slide = s / 6f;
        var h = Math.Clamp(f, 0f, 2f);
        var e = Math.Clamp(2f * slide, 0f, 1f);
        block.BounceY = 0f;
        block.AllowPickup = false;
        var restRotation = t.LocalRotation;
        var quarter = slide / 4f;
        var owner = block.GameObject;
        _level.Tweens.KillTarget(t);
        _level.Tweens.KillTarget(block);
        var landing = GetRandomBounceRotation(t, e);
        block.BounceRotation = landing;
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
                block.BounceY = 0f;
                block.BounceRotation = restRotation;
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
                block.BounceY = fromY + (height - fromY) * v;
                block.BounceRotation = Quaternion.Slerp(fromRotation, rotation, v);
            }, block.GameObject)
            .SetEase(ease)
            .OnStart(() =>
            {
                fromY = block.BounceY;
                fromRotation = block.BounceRotation;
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

    public void SnapBlockToNearestDropZone(PathBlock block) => PathSetup.SnapBlockToNearestDropZone(_level.DropZonesManager, block);

    internal static void LeaveDropZone(PathBlock block)
    {
        if (block.DropZone is not { } zone) return;
        zone.Empty = true;
        block.DropZone = null;
    }

    public void AdjustCurrentBlockStatus(SnapResult snapStatus)
    {
        if (snapStatus == CurrentBlockStatus) return;
        CurrentBlockStatus = snapStatus;
        switch (snapStatus)
        {
            case SnapResult.Success:
                _level.Snap.CurrentBlockWasWrongInGap = null;
                if (_level.GameUI?.RotateButton is { } rotate) _level.GameUI.StopPulseButton(rotate.Transform);
                break;
            case SnapResult.RotateMightHelp:
                if (_level.Snap.CurrentBlock is { } block && ++block.NumTimesRotationMightHelp % 2 == 0 && _level.GameUI?.RotateButton is { } button)
                    _level.GameUI.PulseButton(button.Transform);
                break;
            case SnapResult.None:
            case SnapResult.NotInGap:
                if (!_level.IsTutorialLevel) _level.Hints.CancelScaffold();
                break;
        }
    }
}
