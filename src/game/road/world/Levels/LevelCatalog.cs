using System.Numerics;
using ShapeQuest.Game.Shapes;

namespace ShapeQuest.Game.Road.World.Levels;

// The road game's thirty levels as records, one file per world (LevelCatalog.World1.cs to
// World5.cs); the three small test levels of LevelCatalog.Test.cs stay for the tests.
public static partial class LevelCatalog
{
    // Built once on first use, whichever thread asks first.
    private static readonly Lazy<LevelRecord[]> AllLevels =
        new(() => World1().Concat(World2()).Concat(World3()).Concat(World4()).Concat(World5()).Select(Across).ToArray());
    private static readonly Lazy<LevelRecord[]> Tests = new(() => [Across(Level1()), Across(Level2()), Across(Level3())]);

    // The marker is 11.2 by 7.92 units (x along its long side); levels keep to a 10 by 7.7 grid.
    public const float MarkerWidth = 11.2f;
    public const float MarkerDepth = 7.92f;

    public static IReadOnlyList<LevelRecord> All => AllLevels.Value;

    // The small hand-made levels the tests use (their block ids are the tests' own).
    public static IReadOnlyList<LevelRecord> TestLevels => Tests.Value;

    public static LevelRecord? FindTestLevel(string sceneName) => TestLevels.FirstOrDefault(l => l.SceneName == sceneName);

    public static LevelRecord? Find(string sceneName)
    {
        foreach (var l in All)
            if (l.SceneName == sceneName) return l;
        return null;
    }

    public static LevelRecord? Find(int world, int level) => Find("MTR_" + world + "-" + level);

    // Shorthands for the level files.
    private static Pose P(float x, float z, float heading = 0) => new(x, z, heading);

    private static BlockRecord B(string id, string shape, Pose pose, BlockPaint? paint = null) =>
        new(id, shape, pose) { Paint = paint };

    // A missing block resting at `rest` that belongs at `target`.
    private static BlockRecord M(string id, string shape, Pose rest, Pose target, BlockPaint? paint = null) =>
        new(id, shape, rest) { Paint = paint, Target = target };

    private static BlockPaint Paint(ShapeColour colour, params int[] edges) => new(colour, edges);

    // The gap's area ghosts: the shapes of the given missing blocks at their target poses.
    private static BlockRecord[] AreaOf(params BlockRecord[] missing) =>
        missing.Select(m => new BlockRecord("area_" + m.Id, m.Shape, m.Target ?? m.Pose)).ToArray();

    // The marker's corners: bottom-left, bottom-right, top-left, top-right.
    private static Vector3[] MarkerCorners() =>
    [
        new(-MarkerWidth / 2, 0, -MarkerDepth / 2), new(MarkerWidth / 2, 0, -MarkerDepth / 2),
        new(-MarkerWidth / 2, 0, MarkerDepth / 2), new(MarkerWidth / 2, 0, MarkerDepth / 2),
    ];

    // The test levels are drawn running up the page (along z); on the marker they run along
    // its long side, a quarter turn (+z to +x). Paint and anchor changes are the blocks' own.
    private static LevelRecord Across(LevelRecord r)
    {
        static Pose T(Pose p) => new(p.Z, -p.X, p.Heading + 90);
        static Vector3 TV(Vector3 v) => new(v.Z, v.Y, -v.X);
        static BlockRecord TB(BlockRecord b) => b with { Pose = T(b.Pose), Target = b.Target is { } t ? T(t) : null };
        return r with
        {
            Base = r.Base.Select(TB).ToArray(),
            Missing = r.Missing.Select(TB).ToArray(),
            Fakes = r.Fakes.Select(TB).ToArray(),
            Gaps = r.Gaps.Select(g => g with
            {
                Area = g.Area.Select(TB).ToArray(),
                Roadblock = T(g.Roadblock),
                Critters = g.Critters.Select(c => c with { Pose = T(c.Pose) }).ToArray(),
            }).ToArray(),
            BikePath = r.BikePath.Select(TV).ToArray(),
            DropZones = r.DropZones.Select(TV).ToArray(),
            CrateZones = r.CrateZones.Select(TV).ToArray(),
            CornerTargets = MarkerCorners(),
            Props = r.Props.Select(p => p with { Pose = T(p.Pose) }).ToArray(),
        };
    }

    private static Vector3 V(float x, float z) => new(x, 0, z);

    private static Vector2 T(float x, float z) => new(x, z);

    private static CritterRecord C(string kind, float x, float z) => new(kind, P(x, z));

    private static PropRecord Prop(string kind, float x, float z, float scale = 1f) => new(kind, P(x, z), scale);
}
