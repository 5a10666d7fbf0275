using System.Numerics;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Treats;

// An obstacle that turns on the spot by one degree about its own z axis every frame
// (60 degrees a second at the game's 60 frames per second).
public sealed class RotatingBlock : Component
{
    private static readonly Quaternion OneDegree = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 180f);

    protected override void Update()
    {
        Transform.LocalRotation = Quaternion.Normalize(OneDegree * Transform.LocalRotation);
    }
}
