using System.Numerics;
using ShapeQuest.Game.Road.World;

namespace ShapeQuest.Game.Road.Core;

// The snapping of a held block: the potential list (anchors that face into a gap), the search
// for the nearest anchor pair with its catch and hold limits, and the snap attempt with the
// tests behind it. The level owns one and feeds it the held block; the level checker and the
// benchmarks drive the same code. The search itself allocates nothing.
public sealed class SnapSearch
{
    public float MaxSnapDistance = 0.75f;
    public float UnSnapDistance = 1.25f;
    public float MaxSnapAngle = 25f;
    public float UnSnapAngle = 35f;
    public float BadSnapDistance = 0.5f;
    public float BadSnapAngle = 20f;

    // Anchors closer than this to a foreign no-snap point refuse the join.
    public const float NoSnapDistance = 0.125f;

    // Facing and distance limits of the extra joins a placed block makes with its neighbours.
    public const float NearbyAngle = 2f;
    public const float NearbyDistance = 0.125f;

    public List<SnapAnchor> PotentialSnapAnchors { get; } = new();

    public PathBlock? CurrentBlock { get; set; }
    public bool BlockWasSnapped { get; set; }
    public bool AllowBlockSnap { get; set; } = true;
    public PathGap? CurrentBlockWasWrongInGap { get; set; }
    public PathGap? CurrentBlockWasPossiblyRightInGap { get; set; }
    public PathGap? CorrectBlockRemovedFromGap { get; set; }

    // Developer texts of the last attempt, put together only when read (carrying a block runs
    // an attempt every frame, and the panel that shows them is rarely up).
    private SnapAnchor? _messageA1, _messageA2, _messageC1, _messageC2;
    private PathGap? _messageGap;

    public string MessageA => _messageA1 == null || _messageA2 == null
        ? ""
        : _messageA1.Name + " : " + (_messageA2.GameObject.Parent?.Parent?.Name ?? "") + " -> " + _messageA2.Name;

    public string MessageB => _messageGap?.Message ?? "";

    public string MessageC => _messageC1 + " : " + _messageC2;

    private SnapAnchor? _chosenA;
    private SnapAnchor? _chosenB;

    // The held block's anchor and its partner in the potential list, or two nones. The last of
    // equally near pairs wins; a block snapped last frame holds on up to the wider limits.
    public (SnapAnchor? a, SnapAnchor? b) GetNearestSnapCombo(bool requireTypeAndColor, bool ignoreAngle)
    {
        var block = CurrentBlock;
        if (block == null) return (null, null);
        var best = float.PositiveInfinity;
        SnapAnchor? a = null, b = null;
        var anchors = block.SnapAnchors;
        for (var i = 0; i < anchors.Length; i++)
        {
            var x = anchors[i];
            if (!x.IsAlive) continue;
            x.Chosen = false;
            var xPos = x.Transform.Position;
            for (var j = 0; j < PotentialSnapAnchors.Count; j++)
            {
                var y = PotentialSnapAnchors[j];
                if (!y.IsAlive)
                {
                    CheckOtherSnapAnchors();
                    break;
                }
                if (y != b) y.Chosen = false;
                if (y.PathBlock == block || (y.AttachedAnchor != null && y.AttachedAnchor != x)) continue;
                var d = Vector3.Distance(y.Transform.Position, xPos);
                if (d > best) continue;
                if (!(d < MaxSnapDistance || (BlockWasSnapped && d < UnSnapDistance))) continue;
                if (!ignoreAngle)
                {
                    var angle = x.FacingAngle(y);
                    if (!(angle < MaxSnapAngle || (BlockWasSnapped && angle < UnSnapAngle))) continue;
                }
                if (requireTypeAndColor && x.AnchorType != y.AnchorType) continue;
                if (a != null) a.Chosen = false;
                if (b != null) b.Chosen = false;
                x.Chosen = true;
                y.Chosen = true;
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
        var block = CurrentBlock;
        if (!AllowBlockSnap || block == null) return SnapResult.None;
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
            var gap = b.PathBlock?.PathGap;
            NoteCandidate(block, gap);
            if (a.AnchorType == b.AnchorType)
            {
                AlignBlock(block, a, b);
                if (CheckForConflictWithNoSnapAnchors(block, gap))
                {
                    result = SnapResult.BadTypes;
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
                        if (gap != CorrectBlockRemovedFromGap) CorrectBlockRemovedFromGap = null;
                        return SnapResult.Success;
                    }
                    _messageGap = gap;
                    result = SnapResult.NotInGap;
                }
            }
            else
            {
                result = CheckIfBlockCouldFitInGap(block, gap) ? SnapResult.RotateMightHelp : SnapResult.BadTypes;
            }
        }
        else
        {
            (a, b) = GetNearestSnapCombo(false, true);
            if (a == null || b == null) return SnapResult.None;
            var gap = b.PathBlock?.PathGap;
            NoteCandidate(block, gap);
            result = CheckIfBlockCouldFitInGap(block, gap) ? SnapResult.RotateMightHelp : SnapResult.None;
        }
        t.Rotation = rotation;
        t.Position = position;
        return result;
    }

    private void NoteCandidate(PathBlock block, PathGap? gap)
    {
        CurrentBlockWasWrongInGap = gap;
        CurrentBlockWasPossiblyRightInGap = gap != null && gap.BlockPossiblyCorrectInGap(block) ? gap : null;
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
        foreach (var anchor in block.SnapAnchors)
        {
            if (!anchor.IsAlive) continue;
            foreach (var g in _consideredGaps)
            {
                if (!g.IsSnapAnchorInPath(anchor)) continue;
                anchor.Potential = true;
                if (!PotentialSnapAnchors.Contains(anchor)) PotentialSnapAnchors.Add(anchor);
                break;
            }
        }
        foreach (var g in _consideredGaps) g.DoneTestingGap();
    }

    // The anchors of every gap's end blocks.
    public void AddPotentialEndBlocks(IReadOnlyList<PathGap> gaps)
    {
        foreach (var gap in gaps)
            foreach (var end in gap.EndBlocks)
                AddBlockToPotentialSnapAnchors(end, gap);
    }

    public void RemoveBlockFromPotentialSnapAnchors(PathBlock? block)
    {
        if (block == null) return;
        foreach (var anchor in block.SnapAnchors)
        {
            anchor.Potential = false;
            PotentialSnapAnchors.Remove(anchor);
        }
    }

    // Drops anchors whose objects are gone (a removed fake block's).
    public void CheckOtherSnapAnchors() => PotentialSnapAnchors.RemoveAll(static a => !a.IsAlive);

    // Separates a block from everything it is joined to; its former partners become candidates
    // again. True when the block lay in a gap (it is taken out of it).
    public bool DetachBlock(PathBlock block)
    {
        if (block.DropZone != null)
        {
            block.DropZone.Empty = true;
            block.DropZone = null;
        }
        foreach (var x in block.SnapAnchors)
        {
            var partner = x.AttachedAnchor;
            if (partner == null) continue;
            partner.AttachedAnchor = null;
            x.Potential = true;
            if (!PotentialSnapAnchors.Contains(partner)) PotentialSnapAnchors.Add(partner);
            x.AttachedAnchor = null;
        }
        if (block.PathGap is not { } gap) return false;
        gap.RemoveBlock(block);
        return true;
    }

    // Joins every face of the block that now touches a matching face, then refreshes the gap.
    public void AttachOtherEnds(PathBlock block)
    {
        foreach (var x in block.SnapAnchors)
        {
            if (!x.IsAlive) continue;
            var y = GetNearbyCorrectSnapAnchor(x);
            if (y != null) SnapAnchor.Attach(x, y);
        }
        block.PathGap?.AddBlock(block);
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
            for (var j = 0; j < PotentialSnapAnchors.Count; j++)
            {
                var y = PotentialSnapAnchors[j];
                if (!y.IsAlive || y.PathBlock?.PathGap != gap) continue;
                foreach (var x in block.SnapAnchors)
                {
                    if (!x.IsAlive || x.AnchorType != y.AnchorType) continue;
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
        foreach (var a in block.SnapAnchors)
        {
            if (!a.IsAlive) continue;
            if (a.AttachedAnchor == null) _free.Add(a);
            _noSnap.AddRange(a.NoSnapAnchors);
        }
        foreach (var a in PotentialSnapAnchors)
        {
            if (!a.IsAlive || a.PathBlock?.PathGap != gap || a.AttachedAnchor != null) continue;
            _free.Add(a);
            _noSnap.AddRange(a.NoSnapAnchors);
        }
        foreach (var p in _noSnap)
        {
            if (p.IsDestroyed) continue;
            var at = p.Transform.Position;
            foreach (var a in _free)
                if (a != p.ParentSnapAnchor && Vector3.Distance(a.Transform.Position, at) < NoSnapDistance) return true;
        }
        return false;
    }

    // The nearest same-type anchor of another block, free or already joined to `target`, that
    // looks straight at it and touches it; the first of equally near ones wins.
    public SnapAnchor? GetNearbyCorrectSnapAnchor(SnapAnchor? target)
    {
        if (target == null) return null;
        SnapAnchor? found = null;
        var best = NearbyDistance;
        var at = target.Transform.Position;
        foreach (var y in PotentialSnapAnchors)
        {
            if (!y.IsAlive || y.AnchorType != target.AnchorType || y.PathBlock == target.PathBlock) continue;
            if (y.AttachedAnchor != null && y.AttachedAnchor != target) continue;
            if (target.FacingAngle(y) >= NearbyAngle) continue;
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
        foreach (var x in block.SnapAnchors)
            if (x.AttachedAnchor is { } y && !SnapAnchor.CheckColorSnap(x, y)) return false;
        return true;
    }
}
