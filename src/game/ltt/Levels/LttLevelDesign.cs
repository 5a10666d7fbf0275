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

// An inner wall: a box centred at (X, Y), turned by Angle degrees.
public readonly record struct LttWall(float X, float Y, float Width, float Height, float Angle = 0f);

// A round rock of the given radius.
public readonly record struct LttRock(float X, float Y, float Radius, int Look = 1);

// A block that glides by (MoveX, MoveY) and back, Time seconds a leg, or turns on the spot.
public readonly record struct LttBlock(float X, float Y, float Width, float Height, float MoveX, float MoveY, float Time, bool Rotating, float Angle = 0f);

// A throw: which food item (index into Food, which must still be in play), the direction the
// food flies in degrees (0 = right, 90 = up), the pull length, and the frames to wait first.
public readonly record struct LttThrow(int Food, float Angle, float Pull, int WaitFrames = 30);
