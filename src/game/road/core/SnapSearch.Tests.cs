using System.Numerics;
using ShapeQuest.Game.Road.World;

namespace ShapeQuest.Game.Road.Core;

// The tests behind a snap attempt: fit after a turn, the no-snap rule, the extra joins, colour.
public sealed partial class SnapSearch
{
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
