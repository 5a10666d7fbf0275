using System.Numerics;
using ShapeQuest.Game.Treats;

namespace ShapeQuest.Game.Tests.Support;

// Small playfields for the treat game's tests, in playfield coordinates (centre at 0, 0).
public static class TestLevels
{
    public static LevelDesign Field(int world, int level, Vector2 goal, Vector2[] food, WallPlacement[]? walls = null, RockPlacement[]? rocks = null, BlockPlacement[]? blocks = null) =>
        new(world, level, goal, food, walls ?? [], rocks ?? [], blocks ?? [], []);

    // One item low in the middle, the goal straight above it.
    public static LevelDesign Straight(int world = 1, int level = 1) => Field(world, level, new Vector2(0, 250), [new Vector2(0, -200)]);

    // The world point of a playfield point.
    public static Vector3 World(Vector2 p) => new(p.X + LevelBuilder.Centre.X, p.Y + LevelBuilder.Centre.Y, 0);
}
