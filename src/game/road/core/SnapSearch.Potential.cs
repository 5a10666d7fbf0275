using ShapeQuest.Game.Road.World;

namespace ShapeQuest.Game.Road.Core;

// The potential list: faces of gap ends and of placed blocks that look into a gap's area.
public sealed partial class SnapSearch
{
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
}
