using ShapeQuest.Game.Mtr.Core;

namespace ShapeQuest.Game.Mtr.World.Levels;

// A designer's change to one derived anchor of a block (by its index in the block's anchor
// order); unset values keep what the outline gave.
public sealed record MTR_AnchorOverride(int Index)
{
    public MTR_SnapAnchor.MTR_SnapAnchorType? Type { get; init; }
    public bool? MirrorCorners { get; init; }
    public MTR_SnapAnchorColorSide? ColorSide { get; init; }
    public bool? IgnoreLeftColor { get; init; }
    public bool? IgnoreRightColor { get; init; }
    public bool? IgnoreTestPoints { get; init; }
    public bool? Debug { get; init; }
}
