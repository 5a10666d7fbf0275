using System.Numerics;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Road.World.Levels;

// Where a thing stands on the level's ground: x and z in level units (one unit is the width of
// a flat block face), the heading in degrees (a positive turn takes +z toward +x).
public readonly record struct Pose(float X, float Z, float Heading = 0f)
{
    public Vector3 Position => new(X, 0, Z);
    public Quaternion Rotation => Euler.ToQuaternion(0, Heading, 0);

    public Pose Turned(float degrees) => this with { Heading = Heading + degrees };
}
