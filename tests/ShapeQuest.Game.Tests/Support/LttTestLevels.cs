using System.Numerics;
using ShapeQuest.Game.Ltt;

namespace ShapeQuest.Game.Tests.Support;

// Small playfields for the treat game's tests, in playfield coordinates (centre at 0, 0).
public static class LttTestLevels
{
    public static LttLevelDesign Field(int world, int level, Vector2 goal, Vector2[] food, LttWall[]? walls = null, LttRock[]? rocks = null, LttBlock[]? blocks = null) =>
        new(world, level, goal, food, walls ?? [], rocks ?? [], blocks ?? [], []);

    // One item low in the middle, the goal straight above it.
    public static LttLevelDesign Straight(int world = 1, int level = 1) => Field(world, level, new Vector2(0, 250), [new Vector2(0, -200)]);

    // The world point of a playfield point.
    public static Vector3 World(Vector2 p) => new(p.X + LttLevelBuilder.Centre.X, p.Y + LttLevelBuilder.Centre.Y, 0);
}
