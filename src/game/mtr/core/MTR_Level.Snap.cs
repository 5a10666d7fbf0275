/*
 * Passes the level's snapping members on to one MTR_SnapSearch, keeping no second copy of its
 * state. A value written through the level is therefore what the search uses next, and a change
 * made by the search shows up here. The methods add nothing except pathGaps, which the level holds
 * and supplies where the search needs it.
 */
using ShapeQuest.Game.Mtr.World;

namespace ShapeQuest.Game.Mtr.Core;

// The snapping of the held block is the snap search's (the level checker drives the same
// object); the level owns one and shows its state under the level's own names.
public sealed partial class MTR_Level
{
    /// <summary>
    /// Readonly, so whoever took it from snapSearch works on the same held block and limits as the
    /// level for as long as the level exists.
    /// </summary>
    private readonly MTR_SnapSearch _snap = new();

    public MTR_SnapSearch snapSearch => _snap;
    /// <summary>
    /// No setter: the contents may change, as when Start clears them, but the list cannot be
    /// swapped from here.
    /// </summary>
    public List<MTR_SnapAnchor> potentialSnapAnchors => _snap.potentialSnapAnchors;
    public MTR_PathBlock? currentBlock { get => _snap.currentBlock; set => _snap.currentBlock = value; }
    public bool blockWasSnapped { get => _snap.blockWasSnapped; set => _snap.blockWasSnapped = value; }
    /// <summary>
    /// Start turns this on for ordinary levels; in the tutorial it stays off until step 11.
    /// </summary>
    public bool allowBlockSnap { get => _snap.allowBlockSnap; set => _snap.allowBlockSnap = value; }
    /// <summary>
    /// AdjustCurrentBlockStatus clears this when a snap succeeds.
    /// </summary>
    public MTR_PathGap? currentBlockWasWrongInGap { get => _snap.currentBlockWasWrongInGap; set => _snap.currentBlockWasWrongInGap = value; }
    public MTR_PathGap? currentBlockWasPossiblyRightInGap { get => _snap.currentBlockWasPossiblyRightInGap; set => _snap.currentBlockWasPossiblyRightInGap = value; }
    public MTR_PathGap? correctBlockRemovedFromGap { get => _snap.correctBlockRemovedFromGap; set => _snap.correctBlockRemovedFromGap = value; }
    public float maxSnapDistance { get => _snap.maxSnapDistance; set => _snap.maxSnapDistance = value; }
    public float unSnapDistance { get => _snap.unSnapDistance; set => _snap.unSnapDistance = value; }
    public float maxSnapAngle { get => _snap.maxSnapAngle; set => _snap.maxSnapAngle = value; }
    public float unSnapAngle { get => _snap.unSnapAngle; set => _snap.unSnapAngle = value; }
    /// <summary>
    /// This and badSnapAngle are exclusive upper limits for the bad-join warning; a face exactly at
    /// the limit does not glow.
    /// </summary>
    public float badSnapDistance { get => _snap.badSnapDistance; set => _snap.badSnapDistance = value; }
    public float badSnapAngle { get => _snap.badSnapAngle; set => _snap.badSnapAngle = value; }
    public string messageA => _snap.messageA;
    public string messageB => _snap.messageB;
    public string messageC => _snap.messageC;

    /// <summary>
    /// Only returns the result; currentBlockStatus changes when the result is given to
    /// AdjustCurrentBlockStatus.
    /// </summary>
    public MTR_SnapResult AttemptBlockSnap() => _snap.AttemptBlockSnap();

    /// <summary>
    /// Either half of the pair can be null, so check both before use.
    /// </summary>
    public (MTR_SnapAnchor? a, MTR_SnapAnchor? b) GetNearestSnapCombo(bool requireTypeAndColor, bool ignoreAngle) =>
        _snap.GetNearestSnapCombo(requireTypeAndColor, ignoreAngle);

    /// <summary>
    /// pathGaps is read at each call, so a replaced array takes effect from the next one.
    /// </summary>
    public void AddBlockToPotentialSnapAnchors(MTR_PathBlock? block, MTR_PathGap? gap) => _snap.AddBlockToPotentialSnapAnchors(block, gap, pathGaps);
    public void AddPotentialEndBlocks() => _snap.AddPotentialEndBlocks(pathGaps);
    public void RemoveBlockFromPotentialSnapAnchors(MTR_PathBlock? block) => _snap.RemoveBlockFromPotentialSnapAnchors(block);
    public void CheckOtherSnapAnchors() => _snap.CheckOtherSnapAnchors();
    public bool CheckIfBlockCouldFitInGap(MTR_PathBlock? block, MTR_PathGap? gap) => _snap.CheckIfBlockCouldFitInGap(block, gap);
    public bool CheckForConflictWithNoSnapAnchors(MTR_PathBlock? block, MTR_PathGap? gap) => _snap.CheckForConflictWithNoSnapAnchors(block, gap);
    public MTR_SnapAnchor? GetNearbyCorrectSnapAnchor(MTR_SnapAnchor? target) => _snap.GetNearbyCorrectSnapAnchor(target);
    public static bool CheckColorSnap(MTR_SnapAnchor a, MTR_SnapAnchor b) => MTR_SnapAnchor.CheckColorSnap(a, b);
    /// <summary>
    /// Static because the answer depends on the block's own joins, not on the level. The wrong-move
    /// checks use it to decide whether a snap counts against the gap.
    /// </summary>
    public static bool CheckBlockForValidColorSnap(MTR_PathBlock block) => MTR_SnapSearch.CheckBlockForValidColorSnap(block);
    public bool DetachBlock(MTR_PathBlock block) => _snap.DetachBlock(block);
    public void AttachOtherEnds(MTR_PathBlock block) => _snap.AttachOtherEnds(block);
}
