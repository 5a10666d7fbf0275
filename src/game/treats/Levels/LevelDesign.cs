using System.Numerics;

namespace ShapeQuest.Game.Treats;

// One treat-game level as designed: positions are relative to the playfield's centre
// (x right, y up, one unit a native pixel); the field inside the outer walls runs from
// -480 to 480 across and -340 to 340 up.
public sealed record LevelDesign(
    int World,
    int Level,
    Vector2 Goal,
    Vector2[] Food,
    WallPlacement[] Walls,
    RockPlacement[] Rocks,
    BlockPlacement[] Blocks,
    Throw[] Solution)
{
    public string SceneName => "LTT_" + World + "-" + Level;
}
