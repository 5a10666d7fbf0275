namespace ShapeQuest.Game.Mtr.World.Levels;

// One gap: the base blocks on its borders (Ends, the first is the reference end), the missing
// blocks that belong in it (Correct), the ghost pieces of its area, its roadblock and critters.
public sealed record MTR_GapRecord(string Name, string[] Ends, string[] Correct, MTR_BlockRecord[] Area)
{
    public bool CheckNumBlocks { get; init; }
    public MTR_Pose Roadblock { get; init; }
    public MTR_CritterRecord[] Critters { get; init; } = [];
}
