using System.Numerics;

namespace ShapeQuest.Platform.Ar;

// Where the hand-held device is: a world position and a heading (yaw about y, positive turns
// +z toward +x) and a tilt (pitch about x, positive looks down), in degrees. It never rolls.
public readonly record struct DevicePose(Vector3 Position, float Yaw, float Pitch)
{
    public Quaternion Rotation => Euler.ToQuaternion(Pitch, Yaw, 0);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public ArPose ToArPose() => new(Position, Rotation);

    public bool IsFinite => float.IsFinite(Position.X) && float.IsFinite(Position.Y) && float.IsFinite(Position.Z) &&
                            float.IsFinite(Yaw) && float.IsFinite(Pitch);

    // Heading and tilt that aim the forward axis from 'from' at 'to'.
    public static DevicePose Looking(Vector3 from, Vector3 to)
    {
        var d = to - from;
        var flat = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
        var yaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        var pitch = MathF.Atan2(-d.Y, flat) * 180f / MathF.PI;
        return new DevicePose(from, flat < 1e-5f && MathF.Abs(d.Y) < 1e-5f ? 0 : yaw, pitch);
    }

    public override string ToString() => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"({Position.X:0.##}, {Position.Y:0.##}, {Position.Z:0.##}) yaw {Yaw:0.#} pitch {Pitch:0.#}");
}
