using System.Numerics;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.DevScreens;

// Turns its object about the world's up axis, so the demo shows shading from every side.
public sealed class RenderDemoSpinner : Component
{
    public float DegreesPerSecond { get; set; } = 30;

    protected override void Update() =>
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * Time.DeltaTime * MathF.PI / 180f) * Transform.Rotation;
}
