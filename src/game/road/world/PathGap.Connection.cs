using ShapeQuest.Game.Road.Core;

namespace ShapeQuest.Game.Road.World;

// Are the ends joined through the blocks in between, and which joined blocks are wrong.
public sealed partial class PathGap
{
    private HashSet<PathBlock> _visited = new();

    public bool EndsAreConnectedIgnoreColor() => EndsAreConnected(true);

    // Every end after the first reaches the first; no ends count as connected.
    public bool EndsAreConnected(bool ignoreColor)
    {
        if (EndBlocks.Length == 0) return true;
        var first = EndBlocks[0];
        for (var i = 1; i < EndBlocks.Length; i++)
            if (!BlocksAreConnected(first, EndBlocks[i], null, ignoreColor)) return false;
        return true;
    }

    // B is reached from A by stepping across joined anchors (with matching colours unless
    // ignored), never straight back and never to a block seen before, so rings end.
    public bool BlocksAreConnected(PathBlock? blockA, PathBlock? blockB, PathBlock? ignoreBlock, bool ignoreColor)
    {
        if (blockA == null || blockB == null) return false;
        _visited.Clear();
        return Reach(blockA, blockB, ignoreBlock, ignoreColor);
    }

    private bool Reach(PathBlock from, PathBlock target, PathBlock? cameFrom, bool ignoreColor)
    {
        if (from == target) return true;
        if (!_visited.Add(from)) return false;
        foreach (var x in from.SnapAnchors)
        {
            var y = x.AttachedAnchor;
            if (y?.PathBlock is not { } next || next == cameFrom || next == from) continue;
            if (!ignoreColor && !SnapAnchor.CheckColorSnap(x, y)) continue;
            if (Reach(next, target, from, ignoreColor)) return true;
        }
        return false;
    }

    // Blocks joined straight to an end that are wrong: correct blocks whose colours clash
    // (unless ignoreCorrectBlocks) and blocks that do not belong here (unless ignoreFakeBlocks).
    public List<PathBlock> GetBadColorBlocks(bool ignoreCorrectBlocks, bool ignoreFakeBlocks)
    {
        var result = new List<PathBlock>();
        foreach (var end in EndBlocks)
        {
            if (end == null) continue;
            foreach (var x in end.SnapAnchors)
            {
                if (x.AttachedAnchor is not { PathBlock: { } other } y || result.Contains(other)) continue;
                var correct = BlockPossiblyCorrectInGap(other);
                if ((!ignoreCorrectBlocks && correct && !SnapAnchor.CheckColorSnap(x, y)) || (!ignoreFakeBlocks && !correct))
                    result.Add(other);
            }
        }
        return result;
    }
}
