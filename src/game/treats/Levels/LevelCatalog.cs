/*
 * Joins the five worlds' layouts into one cached array, which Find searches by world and level
 * number.
 */
using System.Numerics;

namespace ShapeQuest.Game.Treats;

// The twenty-five treat-game levels, world by world (see LevelCatalog.World*.cs).
public static partial class LevelCatalog
{
    // Built once on first use, whichever thread asks first.
    private static readonly Lazy<LevelDesign[]> AllLevels = new(Build);

    public static IReadOnlyList<LevelDesign> All => AllLevels.Value;

    /// <summary>
    /// Both numbers count from 1, so callers holding zero-based progress indexes add 1 first; a
    /// pair with no level gives null.
    /// </summary>
    public static LevelDesign? Find(int world, int level)
    {
        foreach (var l in All)
            if (l.World == world && l.Level == level) return l;
        return null;
    }

    private static LevelDesign[] Build()
    {
        var list = new List<LevelDesign>();
        list.AddRange(World1());
        list.AddRange(World2());
        list.AddRange(World3());
        list.AddRange(World4());
        list.AddRange(World5());
        // A solution given in the layout wins over the stored one. A scene name without an entry
        // gets an empty array, which the bot reports as a failure.
        return list.Select(l => l.Solution.Length > 0 ? l : l with { Solution = StoredSolution(l.SceneName) }).ToArray();
    }

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Omitted lists become empty arrays, so Build can read Solution.Length without a null check.
    /// </summary>
    private static LevelDesign L(int world, int level, Vector2 goal, Vector2[] food, WallPlacement[]? walls = null,
        RockPlacement[]? rocks = null, BlockPlacement[]? blocks = null, Throw[]? solution = null) =>
        new(world, level, goal, food, walls ?? [], rocks ?? [], blocks ?? [], solution ?? []);
}
