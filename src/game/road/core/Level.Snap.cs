/*
 * Gives callers the snap search under the level's own names. One SnapSearch belongs to the level,
 * and the instance members here forward to it, so a value set through the level and one set
 * through snapSearch are the same state. The level adds only its pathGaps, which two of the calls
 * need. The two static checks work without a level.
 */
using ShapeQuest.Game.Road.World;

namespace ShapeQuest.Game.Road.Core;

// The snapping of the held block is the snap search's (the level checker drives the same
// object); the level owns one and shows its state under the level's own names.
public sealed partial class Level
{
    /// <summary>
    /// Created with the level and never replaced, so a reference taken from snapSearch stays valid
    /// for the level's whole life.
    /// </summary>
    private readonly SnapSearch _snap = new();

    public SnapSearch snapSearch => _snap;
    public List<SnapAnchor> potentialSnapAnchors => _snap.potentialSnapAnchors;
    public PathBlock? currentBlock { get => _snap.currentBlock; set => _snap.currentBlock = value; }
    public bool blockWasSnapped { get => _snap.blockWasSnapped; set => _snap.blockWasSnapped = value; }
    /// <summary>
    /// The first level starts with this off and its step 11 turns it on.
    /// </summary>
    public bool allowBlockSnap { get => _snap.allowBlockSnap; set => _snap.allowBlockSnap = value; }
    public PathGap? currentBlockWasWrongInGap { get => _snap.currentBlockWasWrongInGap; set => _snap.currentBlockWasWrongInGap = value; }
    public PathGap? currentBlockWasPossiblyRightInGap { get => _snap.currentBlockWasPossiblyRightInGap; set => _snap.currentBlockWasPossiblyRightInGap = value; }
    public PathGap? correctBlockRemovedFromGap { get => _snap.correctBlockRemovedFromGap; set => _snap.correctBlockRemovedFromGap = value; }
    /// <summary>
    /// This limit and those below are stored in the search, so a change here also reaches code that
    /// drives the search directly.
    /// </summary>
    public float maxSnapDistance { get => _snap.maxSnapDistance; set => _snap.maxSnapDistance = value; }
    public float unSnapDistance { get => _snap.unSnapDistance; set => _snap.unSnapDistance = value; }
    public float maxSnapAngle { get => _snap.maxSnapAngle; set => _snap.maxSnapAngle = value; }
    public float unSnapAngle { get => _snap.unSnapAngle; set => _snap.unSnapAngle = value; }
    public float badSnapDistance { get => _snap.badSnapDistance; set => _snap.badSnapDistance = value; }
    public float badSnapAngle { get => _snap.badSnapAngle; set => _snap.badSnapAngle = value; }
    public string messageA => _snap.messageA;
    public string messageB => _snap.messageB;
    public string messageC => _snap.messageC;

    public SnapResult AttemptBlockSnap() => _snap.AttemptBlockSnap();

    /// <summary>
    /// Either half of the pair can be null, so check both before use.
    /// </summary>
    public (SnapAnchor? a, SnapAnchor? b) GetNearestSnapCombo(bool requireTypeAndColor, bool ignoreAngle) =>
        _snap.GetNearestSnapCombo(requireTypeAndColor, ignoreAngle);

    /// <summary>
    /// The search keeps no gap list of the level's here: pathGaps is read at the moment of the
    /// call, so it must be filled before blocks are added.
    /// </summary>
    public void AddBlockToPotentialSnapAnchors(PathBlock? block, PathGap? gap) => _snap.AddBlockToPotentialSnapAnchors(block, gap, pathGaps);
    public void AddPotentialEndBlocks() => _snap.AddPotentialEndBlocks(pathGaps);
    public void RemoveBlockFromPotentialSnapAnchors(PathBlock? block) => _snap.RemoveBlockFromPotentialSnapAnchors(block);
    public void CheckOtherSnapAnchors() => _snap.CheckOtherSnapAnchors();
    public bool CheckIfBlockCouldFitInGap(PathBlock? block, PathGap? gap) => _snap.CheckIfBlockCouldFitInGap(block, gap);
    public bool CheckForConflictWithNoSnapAnchors(PathBlock? block, PathGap? gap) => _snap.CheckForConflictWithNoSnapAnchors(block, gap);
    public SnapAnchor? GetNearbyCorrectSnapAnchor(SnapAnchor? target) => _snap.GetNearbyCorrectSnapAnchor(target);
    public static bool CheckColorSnap(SnapAnchor a, SnapAnchor b) => SnapAnchor.CheckColorSnap(a, b);
    public static bool CheckBlockForValidColorSnap(PathBlock block) => SnapSearch.CheckBlockForValidColorSnap(block);
    public bool DetachBlock(PathBlock block) => _snap.DetachBlock(block);
    public void AttachOtherEnds(PathBlock block) => _snap.AttachOtherEnds(block);
}
