using System.Numerics;
using ShapeQuest.Platform;

using ShapeQuest.Game.Mtr.Tracking;
using ShapeQuest.Game.Mtr.World;
using ShapeQuest.Platform.Ar;

namespace ShapeQuest.Game.Mtr.Core;

// The tests behind a snap attempt (fit after turning, the no-snap rule, colours), the joining
// of a placed block's other faces, the bad-join warning and the status changes of the held block.
public sealed partial class MTR_Level
{
    public const float NO_SNAP_DISTANCE = 0.125f;
    public const float NEARBY_ANCHOR_DISTANCE = 0.125f;
    public const float NEARBY_ANCHOR_ANGLE = 2f;
    private readonly List<MTR_SnapAnchor> _freeAnchors = new();
    private readonly List<MTR_NoSnapAnchor> _noSnapPoints = new();
    private readonly List<MTR_SnapAnchor> _badJoins = new();

    // Whether some same-type pairing (whatever its distance and facing) puts the block into the gap.
    public bool CheckIfBlockCouldFitInGap(MTR_PathBlock? block, MTR_PathGap? gap)
    {
        if (block == null || gap == null) return false;
        var t = block.Transform;
        gap.PrepGapForTesting();
        try
        {
            foreach (var y in potentialSnapAnchors)
            {
                if (IsGone(y) || !LiesInGap(y, gap)) continue;
                foreach (var x in Anchors(block))
                {
                    if (x.anchorType != y.anchorType) continue;
                    var rotation = t.Rotation;
                    var position = t.Position;
                    AlignBlockToPair(block, x, y);
                    var fits = gap.IsBlockInPath(block);
                    t.Rotation = rotation;
                    t.Position = position;
                    if (fits) return true;
                }
            }
            return false;
        }
        finally
        {
            gap.DoneTestingGap();
        }
    }

    // A no-snap point (the quarter points of a flat face) closer than 0.125 to a free face other
    // than its own means a half face would rest on part of a whole one.
    public bool CheckForConflictWithNoSnapAnchors(MTR_PathBlock? block, MTR_PathGap? gap)
    {
        if (block == null || gap == null) return false;
        _freeAnchors.Clear();
        _noSnapPoints.Clear();
        foreach (var a in Anchors(block))
        {
            if (a.attachedAnchor == null) _freeAnchors.Add(a);
            _noSnapPoints.AddRange(a.noSnapAnchors);
        }
        foreach (var y in potentialSnapAnchors)
        {
            if (IsGone(y) || y.attachedAnchor != null || !LiesInGap(y, gap)) continue;
            _freeAnchors.Add(y);
            _noSnapPoints.AddRange(y.noSnapAnchors);
        }
        foreach (var point in _noSnapPoints)
        {
            var p = point.Transform.Position;
            foreach (var free in _freeAnchors)
                if (free != point.parentSnapAnchor && Vector3.Distance(p, free.Transform.Position) < NO_SNAP_DISTANCE) return true;
        }
        return false;
    }

    private bool LiesInGap(MTR_SnapAnchor y, MTR_PathGap gap) =>
        y.pathBlock is { } b && (b.pathGap == gap || Array.IndexOf(gap.endBlocks, b) >= 0);

    public static bool CheckColorSnap(MTR_SnapAnchor a, MTR_SnapAnchor b) => MTR_SnapAnchor.CheckColorSnap(a, b);

    public static bool CheckBlockForValidColorSnap(MTR_PathBlock block)
    {
        foreach (var x in Anchors(block))
            if (x.attachedAnchor is { } partner && !CheckColorSnap(x, partner)) return false;
        return true;
    }

    // A matching face of another block that touches target almost exactly (below 0.125 and 2
    // degrees); of equally near ones the first wins.
    public MTR_SnapAnchor? GetNearbyCorrectSnapAnchor(MTR_SnapAnchor? target)
    {
        if (target == null) return null;
        MTR_SnapAnchor? found = null;
        var best = NEARBY_ANCHOR_DISTANCE;
        foreach (var y in potentialSnapAnchors)
        {
            if (IsGone(y) || y.anchorType != target.anchorType || y.pathBlock == target.pathBlock) continue;
            if (y.attachedAnchor != null && y.attachedAnchor != target) continue;
            if (FacingAngle(target, y) >= NEARBY_ANCHOR_ANGLE) continue;
            var d = Vector3.Distance(target.Transform.Position, y.Transform.Position);
            if (d >= best) continue;
            best = d;
            found = y;
        }
        return found;
    }

    // While a block is carried outside every gap, faces that nearly meet but differ in length or
    // height glow red on both sides.
    public void HighlightMismatchedSnapAnchors()
    {
        _badJoins.Clear();
        var held = currentBlock;
        foreach (var p in potentialSnapAnchors)
        {
            if (IsGone(p) || p.attachedAnchor != null || held == null || held.pathGap != null) continue;
            foreach (var x in Anchors(held))
            {
                if (x.pathBlock == p.pathBlock) continue;
                var d = Vector3.Distance(p.Transform.Position, x.Transform.Position);
                var alpha = AngleBetween(FaceNormal(x), -FaceNormal(p));
                var classesDiffer = x.faceLength != p.faceLength || x.faceHeight != p.faceHeight;
                if (x.debug && p.debug) Log.Info(x + " : " + p + " : " + d + " : " + alpha + " : " + (classesDiffer ? "True" : "False"));
                if (d < badSnapDistance && alpha < badSnapAngle && classesDiffer && !NeverBad(x) && !NeverBad(p)
                    && !_badJoins.Contains(p) && !_badJoins.Contains(x))
                {
                    _badJoins.Add(p);
                    _badJoins.Add(x);
                }
            }
        }
        foreach (var p in potentialSnapAnchors)
            if (!IsGone(p)) p.showBadSnap = _badJoins.Contains(p);
        if (held == null) return;
        foreach (var x in Anchors(held)) x.showBadSnap = _badJoins.Contains(x);
    }

    private static bool NeverBad(MTR_SnapAnchor a) => a.anchorType is MTR_SnapAnchor.MTR_SnapAnchorType.TALL_TETRIS_1_A or MTR_SnapAnchor.MTR_SnapAnchorType.TALL_TETRIS_1_B;

    // The true outward normal of a face: forward turned about the anchor's up axis by its face angle.
    public static Vector3 FaceNormal(MTR_SnapAnchor a) =>
        Vector3.Transform(a.Transform.Forward, Quaternion.CreateFromAxisAngle(Vector3.Normalize(a.Transform.Up), a.faceAngle * MathF.PI / 180f));

    public void AdjustCurrentBlockStatus(MTR_SnapResult snapStatus)
    {
        if (snapStatus == currentBlockStatus) return;
        currentBlockStatus = snapStatus;
        switch (snapStatus)
        {
            case MTR_SnapResult.SUCCESS:
                currentBlockWasWrongInGap = null;
                if (gameUI?.rotateButton is { } rotate) gameUI.StopPulseButton(rotate.Transform);
                break;
            case MTR_SnapResult.ROTATE_MIGHT_HELP:
                if (currentBlock is { } block && ++block.numTimesRotationMightHelp % 2 == 0 && gameUI?.rotateButton is { } button)
                    gameUI.PulseButton(button.Transform);
                break;
            case MTR_SnapResult.NONE:
            case MTR_SnapResult.NOT_IN_GAP:
                if (!isTutorialLevel) CancelScaffold();
                break;
        }
    }
}
