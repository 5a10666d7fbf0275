using System.Numerics;

namespace ShapeQuest.Game.Road.World.Levels;

// One MendTheRoad level as data: the road (Base), the pieces the child places (Missing) and the
// distractors (Fakes), the gaps in riding order, the bike's path, the drop zones where loose
// blocks rest, the four marker-corner targets and the props. World and Level count from 1, as
// the scene names do ("MTR_1-1").
public sealed record LevelRecord(int World, int Level)
{
    public BlockRecord[] Base { get; init; } = [];
    public BlockRecord[] Missing { get; init; } = [];
    public BlockRecord[] Fakes { get; init; } = [];
    public GapRecord[] Gaps { get; init; } = [];
    public Vector3[] BikePath { get; init; } = [];
    public Vector3[] DropZones { get; init; } = [];
    public Vector3[] CrateZones { get; init; } = [];
    public Vector3[] CornerTargets { get; init; } = [];
    public PropRecord[] Props { get; init; } = [];

    // The world's look around the road (ground, sky and props): "meadow", "forest", "beach",
    // "snow" or "night". The level music stays the game's own choice by level.
    public string Setting { get; init; } = DefaultSetting;

    public const string DefaultSetting = "meadow";

    public string SceneName => "MTR_" + World + "-" + Level;

    public int NumCritters
    {
        get
        {
            var n = 0;
            foreach (var g in Gaps) n += g.Critters.Length;
            return n;
        }
    }
}
