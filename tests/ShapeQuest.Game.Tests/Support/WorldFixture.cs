using System.Numerics;
using ShapeQuest.Game.Road.Core;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Game.Road.World.Levels;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Tests.Support;

// A bare engine on a temporary folder with one road level built and set up, and the snap
// search primed with the gaps' end faces: the state the level is in once the marker is found.
public sealed class WorldFixture : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "sq-mtr-" + Guid.NewGuid().ToString("N"));

    public WorldFixture(LevelRecord? record = null)
    {
        Directory.CreateDirectory(_folder);
        Engine = new Engine(new EngineOptions { DataDirectory = _folder, EchoLog = false, LogToFile = false });
        GameModules.RegisterList(Engine);
        if (record == null) return;
        Level = LevelBuilder.Build(Engine, record);
        PathSetup.Run(Level);
        Search.AddPotentialEndBlocks(Level.PathGaps);
    }

    public Engine Engine { get; }
    public BuiltLevel? Level { get; }
    public SnapSearch Search { get; } = new();

    public PathBlock Block(string id) => Level!.Block(id) ?? throw new ArgumentException("no block " + id);

    public PathGap Gap(int i) => Level!.PathGaps[i];

    // Holds a block at a pose (level space) and runs one snap attempt, as a frame of carrying does.
    public SnapResult Hold(string id, float x, float z, float heading, float y = 0f)
    {
        var block = Block(id);
        Search.DetachBlock(block);
        block.Transform.LocalPosition = new Vector3(x, y, z);
        block.Transform.LocalRotation = Euler.ToQuaternion(0, heading, 0);
        Search.CurrentBlock = block;
        var result = Search.AttemptBlockSnap();
        Search.BlockWasSnapped = result == SnapResult.Success;
        return result;
    }

    // Lets go of a snapped block where it is, as the level's drop does.
    public void Drop(string id)
    {
        var block = Block(id);
        Search.CurrentBlock = null;
        Search.BlockWasSnapped = false;
        Search.AddBlockToPotentialSnapAnchors(block, block.PathGap);
        Search.AttachOtherEnds(block);
    }

    // One anchor on its own object, woken with the given set-up.
    public SnapAnchor Anchor(SnapAnchorType type, Action<SnapAnchor>? setup = null)
    {
        var holder = Engine.CreateObject("block");
        var a = new SnapAnchor { AnchorType = type };
        setup?.Invoke(a);
        holder.CreateChild("anchor").AddComponent(a);
        return a;
    }

    public void Dispose()
    {
        Engine.Dispose();
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }
}
