using ShapeQuest.Platform;

namespace ShapeQuest.Game.Road.World.Levels;

// What the builder made of a level record: the objects by role, the blocks by record id, and
// the problems it found (each also written to the log).
public sealed class BuiltLevel
{
    public required LevelRecord Record { get; init; }
    public required GameObject Root { get; init; }
    public required GameObject Path { get; init; }
    public required GameObject Base { get; init; }
    public required GameObject Missing { get; init; }
    public required GameObject Fakes { get; init; }
    public required GameObject Props { get; init; }
    public required GameObject Gaps { get; init; }
    public required DropZonesManager DropZones { get; init; }
    public required GameObject BikePath { get; init; }
    public required GameObject CornerTargets { get; init; }

    public List<PathBlock> BaseBlocks { get; } = new();
    public List<PathBlock> MissingBlocks { get; } = new();
    public List<PathBlock> FakeBlocks { get; } = new();
    public List<PathGap> PathGaps { get; } = new();
    public Dictionary<string, PathBlock> ById { get; } = new(StringComparer.Ordinal);
    public List<string> Problems { get; } = new();

    public PathBlock? Block(string id) => ById.GetValueOrDefault(id);
}
