using ShapeQuest.Platform;

namespace ShapeQuest.Game.Mtr.World.Levels;

// What the builder made of a level record: the objects by role, the blocks by record id, and
// the problems it found (each also written to the log).
public sealed class MTR_BuiltLevel
{
    public required MTR_LevelRecord Record { get; init; }
    public required GameObject Root { get; init; }
    public required GameObject Path { get; init; }
    public required GameObject Base { get; init; }
    public required GameObject Missing { get; init; }
    public required GameObject Fakes { get; init; }
    public required GameObject Props { get; init; }
    public required GameObject Gaps { get; init; }
    public required MTR_DropZonesManager DropZones { get; init; }
    public required GameObject BikePath { get; init; }
    public required GameObject CornerTargets { get; init; }

    public List<MTR_PathBlock> BaseBlocks { get; } = new();
    public List<MTR_PathBlock> MissingBlocks { get; } = new();
    public List<MTR_PathBlock> FakeBlocks { get; } = new();
    public List<MTR_PathGap> PathGaps { get; } = new();
    public Dictionary<string, MTR_PathBlock> ById { get; } = new(StringComparer.Ordinal);
    public List<string> Problems { get; } = new();

    public MTR_PathBlock? Block(string id) => ById.GetValueOrDefault(id);
}
