using System.Numerics;
using ShapeQuest.Game.Sts.Geometry;

namespace ShapeQuest.Game.Mtr.World.Levels;

// The road game's levels as records (see MTR_LevelCatalog.Test.cs for the first three).
public static partial class MTR_LevelCatalog
{
    private static MTR_LevelRecord[]? _all;

    public static IReadOnlyList<MTR_LevelRecord> All => _all ??= [Level1(), Level2(), Level3()];

    public static MTR_LevelRecord? Find(string sceneName)
    {
        foreach (var l in All)
            if (l.SceneName == sceneName) return l;
        return null;
    }

    public static MTR_LevelRecord? Find(int world, int level) => Find("MTR_" + world + "-" + level);

    // Shorthands for the level files.
    private static MTR_Pose P(float x, float z, float heading = 0) => new(x, z, heading);

    private static MTR_BlockRecord B(string id, string shape, MTR_Pose pose, MTR_BlockPaint? paint = null) =>
        new(id, shape, pose) { Paint = paint };

    // A missing block resting at `rest` that belongs at `target`.
    private static MTR_BlockRecord M(string id, string shape, MTR_Pose rest, MTR_Pose target, MTR_BlockPaint? paint = null) =>
        new(id, shape, rest) { Paint = paint, Target = target };

    private static MTR_BlockPaint Paint(ShapeColour colour, params int[] edges) => new(colour, edges);

    // The gap's area ghosts: the shapes of the given missing blocks at their target poses.
    private static MTR_BlockRecord[] AreaOf(params MTR_BlockRecord[] missing) =>
        missing.Select(m => new MTR_BlockRecord("area_" + m.Id, m.Shape, m.Target ?? m.Pose)).ToArray();

    // The marker's corners (bottom-left, bottom-right, top-left, top-right) of a level that
    // spans width by depth units around its centre.
    private static Vector3[] Corners(float width, float depth) =>
    [
        new(-width / 2, 0, -depth / 2), new(width / 2, 0, -depth / 2),
        new(-width / 2, 0, depth / 2), new(width / 2, 0, depth / 2),
    ];

    private static Vector3 V(float x, float z) => new(x, 0, z);
}
