namespace ShapeQuest.Game.Road.World.Levels;

// One gap: the base blocks on its borders (Ends, the first is the reference end), the missing
// blocks named for it (Correct: the ones the hints point at; any loose piece that fits one of
// them by shape, height and paint is right too), the ghost pieces of its area, its roadblock
// and critters.
public sealed record GapRecord(string Name, string[] Ends, string[] Correct, BlockRecord[] Area)
{
    public bool CheckNumBlocks { get; init; }
    public Pose Roadblock { get; init; }
    public CritterRecord[] Critters { get; init; } = [];
}
