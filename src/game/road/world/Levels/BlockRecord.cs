namespace ShapeQuest.Game.Road.World.Levels;

// One block of a level: a kit shape at a pose. Id names the object (and is how gaps refer to
// the block). A missing block also says where it belongs (Target); the checker places it there.
public sealed record BlockRecord(string Id, string Shape, Pose Pose)
{
    public BlockPaint? Paint { get; init; }
    public AnchorOverride[] Anchors { get; init; } = [];
    public Pose? Target { get; init; }
    // Where the road turns in this block (a turning cell): +1 to the right, -1 to the left; its
    // lane is painted round the corner.
    public int Turn { get; init; }
}
