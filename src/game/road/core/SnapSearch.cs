using System.Numerics;
using ShapeQuest.Game.Road.World;

namespace ShapeQuest.Game.Road.Core;

// The snapping of a held block: the potential list (anchors that face into a gap), the search
// for the nearest anchor pair with its catch and hold limits, and the snap attempt with the
// tests behind it. The level owns one and feeds it the held block; the level checker and the
// benchmarks drive the same code. The search itself allocates nothing.
public sealed class SnapSearch
{
    public float maxSnapDistance = 0.75f;
    public float unSnapDistance = 1.25f;
    public float maxSnapAngle = 25f;
    public float unSnapAngle = 35f;
    public float badSnapDistance = 0.5f;
    public float badSnapAngle = 20f;

    // Anchors closer than this to a foreign no-snap point refuse the join.
    public const float NO_SNAP_DISTANCE = 0.125f;

    // Facing and distance limits of the extra joins a placed block makes with its neighbours.
    public const float NEARBY_ANGLE = 2f;
    public const float NEARBY_DISTANCE = 0.125f;

    public List<SnapAnchor> potentialSnapAnchors { get; } = new();

    public PathBlock? currentBlock { get; set; }
    public bool blockWasSnapped { get; set; }
    public bool allowBlockSnap { get; set; } = true;
    public PathGap? currentBlockWasWrongInGap { get; set; }
    public PathGap? currentBlockWasPossiblyRightInGap { get; set; }
    public PathGap? correctBlockRemovedFromGap { get; set; }

    // Developer texts of the last attempt, put together only when read (carrying a block runs
    // an attempt every frame, and the panel that shows them is rarely up).
    private SnapAnchor? _messageA1, _messageA2, _messageC1, _messageC2;
    private PathGap? _messageGap;

    public string messageA => _messageA1 == null || _messageA2 == null
        ? ""
        : _messageA1.Name + " : " + (_messageA2.GameObject.Parent?.Parent?.Name ?? "") + " -> " + _messageA2.Name;

    public string messageB => _messageGap?.message ?? "";

    public string messageC => _messageC1 + " : " + _messageC2;

    private SnapAnchor? _chosenA;
    private SnapAnchor? _chosenB;

    // The held block's anchor and its partner in the potential list, or two nones. The last of
    // equally near pairs wins; a block snapped last frame holds on up to the wider limits.
    public (SnapAnchor? a, SnapAnchor? b) GetNearestSnapCombo(bool requireTypeAndColor, bool ignoreAngle)
    {
        var block = currentBlock;
        if (block == null) return (null, null);
        var best = float.PositiveInfinity;
        SnapAnchor? a = null, b = null;
        var anchors = block.snapAnchors;
        for (var i = 0; i < anchors.Length; i++)
        {
            var x = anchors[i];
            if (!x.IsAlive) continue;
            x.chosen = false;
            var xPos = x.Transform.Position;
            for (var j = 0; j < potentialSnapAnchors.Count; j++)
            {
                var y = potentialSnapAnchors[j];
                if (!y.IsAlive)
                {
                    CheckOtherSnapAnchors();
                    break;
                }
                if (y != b) y.chosen = false;
                if (y.pathBlock == block || (y.attachedAnchor != null && y.attachedAnchor != x)) continue;
                var d = Vector3.Distance(y.Transform.Position, xPos);
                if (d > best) continue;
                if (!(d < maxSnapDistance || (blockWasSnapped && d < unSnapDistance))) continue;
                if (!ignoreAngle)
                {
                    var angle = x.FacingAngle(y);
                    if (!(angle < maxSnapAngle || (blockWasSnapped && angle < unSnapAngle))) continue;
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
        _chosenA = a;
        _chosenB = b;
        return (a, b);
    }

    // One attempt for the held block from its carried pose. On SUCCESS the block keeps the
    // aligned pose and is joined and in the gap; otherwise it goes back to where it was.
    public SnapResult AttemptBlockSnap()
    {
        var block = currentBlock;
        if (!allowBlockSnap || block == null) return SnapResult.NONE;
        block.ClearBadEdgeGlow();
        var (a, b) = GetNearestSnapCombo(true, false);
        if (a == null || b == null) (a, b) = GetNearestSnapCombo(false, false);
        _messageC1 = a;
        _messageC2 = b;
        var t = block.Transform;
        var rotation = t.Rotation;
        var position = t.Position;
        SnapResult result;
        if (a != null && b != null)
        {
            var gap = b.pathBlock?.pathGap;
            NoteCandidate(block, gap);
            if (a.anchorType == b.anchorType)
            {
                AlignBlock(block, a, b);
                if (CheckForConflictWithNoSnapAnchors(block, gap))
                {
                    result = SnapResult.BAD_TYPES;
                }
                else
                {
                    _messageA1 = a;
                    _messageA2 = b;
                    if (gap != null && gap.IsBlockInPath(block))
                    {
                        SnapAnchor.Attach(a, b);
                        gap.AddBlock(block);
                        AttachOtherEnds(block);
                        _messageGap = gap;
                        if (gap != correctBlockRemovedFromGap) correctBlockRemovedFromGap = null;
                        return SnapResult.SUCCESS;
                    }
                    _messageGap = gap;
                    result = SnapResult.NOT_IN_GAP;
                }
            }
            else
            {
                result = CheckIfBlockCouldFitInGap(block, gap) ? SnapResult.ROTATE_MIGHT_HELP : SnapResult.BAD_TYPES;
            }
        }
        else
        {
            (a, b) = GetNearestSnapCombo(false, true);
            if (a == null || b == null) return SnapResult.NONE;
            var gap = b.pathBlock?.pathGap;
            NoteCandidate(block, gap);
            result = CheckIfBlockCouldFitInGap(block, gap) ? SnapResult.ROTATE_MIGHT_HELP : SnapResult.NONE;
        }
        t.Rotation = rotation;
        t.Position = position;
        return result;
    }

    private void NoteCandidate(PathBlock block, PathGap? gap)
    {
        currentBlockWasWrongInGap = gap;
        currentBlockWasPossiblyRightInGap = gap != null && gap.BlockPossiblyCorrectInGap(block) ? gap : null;
    }

    // Turns the block so that x looks straight at y, then moves it so that x sits on y.
    public static void AlignBlock(PathBlock block, SnapAnchor x, SnapAnchor y)
    {
        var t = block.Transform;
        var turn = FromToRotation(x.Transform.Forward, -y.Transform.Forward);
        t.Rotation = Quaternion.Normalize(turn * t.Rotation);
        t.Position += y.Transform.Position - x.Transform.Position;
    }

    // The shortest rotation taking direction `from` onto `to`.
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        from = Vector3.Normalize(from);
        to = Vector3.Normalize(to);
        var dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        if (dot > 0.999999f) return Quaternion.Identity;
        if (dot < -0.999999f)
        {
            // Half a turn about any axis square to `from`; up is the natural one for level anchors.
            var axis = Vector3.Cross(from, Vector3.UnitY);
            if (axis.LengthSquared() < 1e-8f) axis = Vector3.Cross(from, Vector3.UnitX);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var c = Vector3.Cross(from, to);
        return Quaternion.Normalize(new Quaternion(c, 1f + dot));
    }

    // The potential list: faces of gap ends and of placed blocks that look into a gap's area.

    private readonly List<PathGap> _consideredGaps = new();

    // Enters the block's anchors that face into `gap` (or into any of `allGaps` when gap is none).
    public void AddBlockToPotentialSnapAnchors(PathBlock? block, PathGap? gap, IReadOnlyList<PathGap>? allGaps = null)
    {
        if (block == null) return;
        _consideredGaps.Clear();
        if (gap != null) _consideredGaps.Add(gap);
        else if (allGaps != null) _consideredGaps.AddRange(allGaps);
        foreach (var g in _consideredGaps) g.PrepGapForTesting();
        foreach (var anchor in block.snapAnchors)
        {
            if (!anchor.IsAlive) continue;
            foreach (var g in _consideredGaps)
            {
                if (!g.IsSnapAnchorInPath(anchor)) continue;
                anchor.potential = true;
                if (!potentialSnapAnchors.Contains(anchor)) potentialSnapAnchors.Add(anchor);
                break;
            }
        }
        foreach (var g in _consideredGaps) g.DoneTestingGap();
    }

    // The anchors of every gap's end blocks.
    public void AddPotentialEndBlocks(IReadOnlyList<PathGap> gaps)
    {
        foreach (var gap in gaps)
            foreach (var end in gap.endBlocks)
                AddBlockToPotentialSnapAnchors(end, gap);
    }

    public void RemoveBlockFromPotentialSnapAnchors(PathBlock? block)
    {
        if (block == null) return;
        foreach (var anchor in block.snapAnchors)
        {
            anchor.potential = false;
            potentialSnapAnchors.Remove(anchor);
        }
    }

    // Drops anchors whose objects are gone (a removed fake block's).
    public void CheckOtherSnapAnchors() => potentialSnapAnchors.RemoveAll(static a => !a.IsAlive);

    // Separates a block from everything it is joined to; its former partners become candidates
    // again. True when the block lay in a gap (it is taken out of it).
    public bool DetachBlock(PathBlock block)
    {
        if (block.dropZone != null)
        {
            block.dropZone.empty = true;
            block.dropZone = null;
        }
        foreach (var x in block.snapAnchors)
        {
            var partner = x.attachedAnchor;
            if (partner == null) continue;
            partner.attachedAnchor = null;
            x.potential = true;
            if (!potentialSnapAnchors.Contains(partner)) potentialSnapAnchors.Add(partner);
            x.attachedAnchor = null;
        }
        if (block.pathGap is not { } gap) return false;
        gap.RemoveBlock(block);
        return true;
    }

    // Joins every face of the block that now touches a matching face, then refreshes the gap.
    public void AttachOtherEnds(PathBlock block)
    {
        foreach (var x in block.snapAnchors)
        {
            if (!x.IsAlive) continue;
            var y = GetNearbyCorrectSnapAnchor(x);
            if (y != null) SnapAnchor.Attach(x, y);
        }
        block.pathGap?.AddBlock(block);
    }

    // The tests behind a snap attempt: fit after a turn, the no-snap rule, the extra joins, colour.

    private readonly List<SnapAnchor> _free = new();
    private readonly List<NoSnapAnchor> _noSnap = new();

    // Some same-type pairing with an anchor of this gap would put the block into the gap.
    public bool CheckIfBlockCouldFitInGap(PathBlock? block, PathGap? gap)
    {
        if (block == null || gap == null) return false;
        var t = block.Transform;
        gap.PrepGapForTesting();
        try
        {
            for (var j = 0; j < potentialSnapAnchors.Count; j++)
            {
                var y = potentialSnapAnchors[j];
                if (!y.IsAlive || y.pathBlock?.pathGap != gap) continue;
                foreach (var x in block.snapAnchors)
                {
                    if (!x.IsAlive || x.anchorType != y.anchorType) continue;
                    var rotation = t.Rotation;
                    var position = t.Position;
                    AlignBlock(block, x, y);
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

    // A free anchor of the block or of the gap would rest on a no-snap point of another face.
    public bool CheckForConflictWithNoSnapAnchors(PathBlock? block, PathGap? gap)
    {
        if (block == null || gap == null) return false;
        _free.Clear();
        _noSnap.Clear();
        foreach (var a in block.snapAnchors)
        {
            if (!a.IsAlive) continue;
            if (a.attachedAnchor == null) _free.Add(a);
            _noSnap.AddRange(a.noSnapAnchors);
        }
        foreach (var a in potentialSnapAnchors)
        {
            if (!a.IsAlive || a.pathBlock?.pathGap != gap || a.attachedAnchor != null) continue;
            _free.Add(a);
            _noSnap.AddRange(a.noSnapAnchors);
        }
        foreach (var p in _noSnap)
        {
            if (p.IsDestroyed) continue;
            var at = p.Transform.Position;
            foreach (var a in _free)
                if (a != p.parentSnapAnchor && Vector3.Distance(a.Transform.Position, at) < NO_SNAP_DISTANCE) return true;
        }
        return false;
    }

    // The nearest same-type anchor of another block, free or already joined to `target`, that
    // looks straight at it and touches it; the first of equally near ones wins.
    public SnapAnchor? GetNearbyCorrectSnapAnchor(SnapAnchor? target)
    {
        if (target == null) return null;
        SnapAnchor? found = null;
        var best = NEARBY_DISTANCE;
        var at = target.Transform.Position;
        foreach (var y in potentialSnapAnchors)
        {
            if (!y.IsAlive || y.anchorType != target.anchorType || y.pathBlock == target.pathBlock) continue;
            if (y.attachedAnchor != null && y.attachedAnchor != target) continue;
            if (target.FacingAngle(y) >= NEARBY_ANGLE) continue;
            var d = Vector3.Distance(at, y.Transform.Position);
            if (d >= best) continue;
            best = d;
            found = y;
        }
        return found;
    }

    // Every join of the block passes the colour rule.
    public static bool CheckBlockForValidColorSnap(PathBlock block)
    {
        foreach (var x in block.snapAnchors)
            if (x.attachedAnchor is { } y && !SnapAnchor.CheckColorSnap(x, y)) return false;
        return true;
    }
}
