using System.Numerics;

namespace ShapeQuest.Game.Ltt;

// One treat-game level as designed: positions are relative to the playfield's centre
// (x right, y up, one unit a native pixel); the field inside the outer walls runs from
// -480 to 480 across and -340 to 340 up.
public sealed record LttLevelDesign(
    int World,
    int Level,
    Vector2 Goal,
    Vector2[] Food,
    LttWall[] Walls,
    LttRock[] Rocks,
    LttBlock[] Blocks,
    LttThrow[] Solution)
{
    public string SceneName => "LTT_" + World + "-" + Level;
}
