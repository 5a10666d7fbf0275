using System.Numerics;
using ShapeQuest.Platform;

using ShapeQuest.Game.Mtr.Tracking;
using ShapeQuest.Game.Mtr.World;
using ShapeQuest.Platform.Ar;

namespace ShapeQuest.Game.Mtr.Core;

// The potential list (anchors that face into a gap), the nearest anchor pair with its catch and
// hold limits, and the snap attempt of the held block.
public sealed partial class MTR_Level
{
    private readonly MTR_SnapAnchor?[] _combo = new MTR_SnapAnchor?[2];

    public void AddBlockToPotentialSnapAnchors(MTR_PathBlock? block, MTR_PathGap? gap)
    {
        if (block == null) return;
        var single = gap != null;
        var count = single ? 1 : pathGaps.Length;
        for (var g = 0; g < count; g++) (single ? gap! : pathGaps[g]).PrepGapForTesting();
        foreach (var anchor in Anchors(block))
        {
            for (var g = 0; g < count; g++)
            {
                var considered = single ? gap! : pathGaps[g];
                if (!considered.IsSnapAnchorInPath(anchor)) continue;
                anchor.potential = true;
                if (!potentialSnapAnchors.Contains(anchor)) potentialSnapAnchors.Add(anchor);
                break;
            }
        }
        for (var g = 0; g < count; g++) (single ? gap! : pathGaps[g]).DoneTestingGap();
    }

    public void AddPotentialEndBlocks()
    {
        foreach (var gap in pathGaps)
            foreach (var end in gap.endBlocks)
                AddBlockToPotentialSnapAnchors(end, gap);
    }

    public void RemoveBlockFromPotentialSnapAnchors(MTR_PathBlock? block)
    {
        if (block == null) return;
        foreach (var anchor in Anchors(block))
        {
            anchor.potential = false;
            potentialSnapAnchors.Remove(anchor);
        }
    }

    public void CheckOtherSnapAnchors() => potentialSnapAnchors.RemoveAll(static a => IsGone(a));

    // The block's anchors as the array it keeps, so that the per-frame loops allocate nothing.
    private static MTR_SnapAnchor[] Anchors(MTR_PathBlock block) =>
        block.snapAnchors as MTR_SnapAnchor[] ?? block.snapAnchors.ToArray();

    private static bool IsGone(MTR_SnapAnchor a) => a.IsDestroyed || !a.GameObject.IsAlive;

    // (a on the held block, b in the potential list), or two nones. The catch limits (0.75, 25
    // degrees) are wider once the block was snapped last frame (1.25, 35), so that a snapped block
    // does not flicker at the edge of reach. Of equally near pairs the last one wins.
    public MTR_SnapAnchor?[] GetNearestSnapCombo(bool requireTypeAndColor, bool ignoreAngle)
    {
        _combo[0] = _combo[1] = null;
        if (currentBlock is not { } block) return _combo;
        var best = float.PositiveInfinity;
        MTR_SnapAnchor? a = null, b = null;
        foreach (var x in Anchors(block))
        {
            x.chosen = false;
            for (var i = 0; i < potentialSnapAnchors.Count; i++)
            {
                var y = potentialSnapAnchors[i];
                if (IsGone(y))
                {
                    CheckOtherSnapAnchors();
                    break;
                }
                if (y != b) y.chosen = false;
                if (y.pathBlock == block || (y.attachedAnchor != null && y.attachedAnchor != x)) continue;
                var d = Vector3.Distance(y.Transform.Position, x.Transform.Position);
                if (d > best) continue;
                if (!(d < maxSnapDistance || (blockWasSnapped && d < unSnapDistance))) continue;
                if (!ignoreAngle)
                {
                    var alpha = FacingAngle(x, y);
                    if (!(alpha < maxSnapAngle || (blockWasSnapped && alpha < unSnapAngle))) continue;
                }
                if (requireTypeAndColor && x.anchorType != y.anchorType) continue;
                if (a != null) a.chosen = false;
                if (b != null) b.chosen = false;
                x.chosen = true;
                y.chosen = true;
                a = x;
                b = y;
                best = d;
            }
        }
        _combo[0] = a;
        _combo[1] = b;
        return _combo;
    }

    public MTR_SnapResult AttemptBlockSnap()
    {
        if (!allowBlockSnap || currentBlock is not { } block) return MTR_SnapResult.NONE;
        block.ClearBadEdgeGlow();
        var combo = GetNearestSnapCombo(true, false);
        if (combo[0] == null || combo[1] == null) combo = GetNearestSnapCombo(false, false);
        var a = combo[0];
        var b = combo[1];
        if (showMessages) messageC = (a?.ToString() ?? "none") + " : " + (b?.ToString() ?? "none");
        var t = block.Transform;
        var rotation = t.Rotation;
        var position = t.Position;
        MTR_SnapResult result;
        if (a != null && b != null)
        {
            var g = b.pathBlock?.pathGap ?? GapOfEndBlock(b.pathBlock);
            NoteCandidateGap(block, g);
            if (a.anchorType == b.anchorType)
            {
                AlignBlockToPair(block, a, b);
                if (CheckForConflictWithNoSnapAnchors(block, g))
                {
                    result = MTR_SnapResult.BAD_TYPES;
                }
                else
                {
                    if (showMessages) messageA = a.GameObject.Name + " : " + (b.Transform.Parent?.Parent?.GameObject.Name ?? "") + " -> " + b.GameObject.Name;
                    if (g != null && InPath(g, block))
                    {
                        a.attachedAnchor = b;
                        b.attachedAnchor = a;
                        g.AddBlock(block);
                        AttachOtherEnds(block);
                        if (showMessages) messageB = g.message;
                        if (g != correctBlockRemovedFromGap) correctBlockRemovedFromGap = null;
                        return MTR_SnapResult.SUCCESS;
                    }
                    if (showMessages) messageB = g?.message ?? "";
                    result = MTR_SnapResult.NOT_IN_GAP;
                }
            }
            else
            {
                result = CheckIfBlockCouldFitInGap(block, g) ? MTR_SnapResult.ROTATE_MIGHT_HELP : MTR_SnapResult.BAD_TYPES;
            }
        }
        else
        {
            combo = GetNearestSnapCombo(false, true);
            if (combo[0] == null || combo[1] == null) return MTR_SnapResult.NONE;
            var g = combo[1]!.pathBlock?.pathGap ?? GapOfEndBlock(combo[1]!.pathBlock);
            NoteCandidateGap(block, g);
            result = CheckIfBlockCouldFitInGap(block, g) ? MTR_SnapResult.ROTATE_MIGHT_HELP : MTR_SnapResult.NONE;
        }
        t.Rotation = rotation;
        t.Position = position;
        return result;
    }

    private void NoteCandidateGap(MTR_PathBlock block, MTR_PathGap? g)
    {
        currentBlockWasWrongInGap = g;
        currentBlockWasPossiblyRightInGap = g != null && IsPossibleCorrectBlock(g, block) ? g : null;
    }

    private static bool InPath(MTR_PathGap gap, MTR_PathBlock block)
    {
        gap.PrepGapForTesting();
        var inPath = gap.IsBlockInPath(block);
        gap.DoneTestingGap();
        return inPath;
    }

    // A gap end block belongs to no gap as a placed block, but its anchors face into one.
    private MTR_PathGap? GapOfEndBlock(MTR_PathBlock? block)
    {
        if (block == null) return null;
        foreach (var gap in pathGaps)
            if (Array.IndexOf(gap.endBlocks, block) >= 0) return gap;
        return null;
    }

    // Turns the block so that x's forward meets the reverse of y's forward, then shifts it so that
    // x sits on y.
    public static void AlignBlockToPair(MTR_PathBlock block, MTR_SnapAnchor x, MTR_SnapAnchor y)
    {
        var t = block.Transform;
        var turn = FromToRotation(x.Transform.Forward, -y.Transform.Forward);
        t.Rotation = Quaternion.Normalize(Quaternion.Concatenate(t.Rotation, turn));
        t.Position += y.Transform.Position - x.Transform.Position;
    }

    // The angle in degrees between x's forward direction and the reverse of y's (0: face to face).
    public static float FacingAngle(MTR_SnapAnchor x, MTR_SnapAnchor y) => AngleBetween(x.Transform.Forward, -y.Transform.Forward);

    public static float AngleBetween(Vector3 u, Vector3 v)
    {
        var lengths = u.Length() * v.Length();
        if (lengths < 1e-9f) return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(u, v) / lengths, -1f, 1f)) * 180f / MathF.PI;
    }

    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        from = Vector3.Normalize(from);
        to = Vector3.Normalize(to);
        var dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        if (dot > 0.999999f) return Quaternion.Identity;
        if (dot < -0.999999f)
        {
            // Half a turn: about the vertical when the directions are level, as anchors are.
            var axis = MathF.Abs(from.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
            axis = Vector3.Normalize(axis - from * Vector3.Dot(axis, from));
            return Quaternion.CreateFromAxisAngle(axis, MathF.PI);
        }
        return Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(from, to)), MathF.Acos(dot)));
    }
}
