using ShapeQuest.Game.Road.Core;

namespace ShapeQuest.Game.Road.World.Levels;

// A designer's change to one derived anchor of a block (by its index in the block's anchor
// order); unset values keep what the outline gave.
public sealed record AnchorOverride(int Index)
{
    public SnapAnchorType? Type { get; init; }
    public bool? MirrorCorners { get; init; }
    public SnapAnchorColorSide? ColorSide { get; init; }
    public bool? IgnoreLeftColor { get; init; }
    public bool? IgnoreRightColor { get; init; }
    public bool? IgnoreTestPoints { get; init; }
    public bool? Debug { get; init; }
}
