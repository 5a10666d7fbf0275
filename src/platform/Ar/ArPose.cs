using System.Numerics;

namespace ShapeQuest.Platform.Ar;

// A rigid pose: where a frame's origin sits and how it is turned, in the engine's left-handed
// convention (x right, y up, z forward).
public readonly record struct ArPose(Vector3 Position, Quaternion Rotation)
{
    public static ArPose Identity => new(Vector3.Zero, Quaternion.Identity);

    // Local to parent: rotate, then translate.
    public Matrix4x4 ToMatrix() => Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);

    public ArPose Inverse()
    {
        var inv = Quaternion.Conjugate(Rotation);
        return new ArPose(Vector3.Transform(-Position, inv), inv);
    }

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, Rotation) + Position;

    // this applied after inner: a point in inner's frame, through inner, then through this.
    public ArPose Compose(ArPose inner) => new(TransformPoint(inner.Position), Quaternion.Normalize(Rotation * inner.Rotation));

    public bool IsFinite =>
        float.IsFinite(Position.X) && float.IsFinite(Position.Y) && float.IsFinite(Position.Z) &&
        float.IsFinite(Rotation.X) && float.IsFinite(Rotation.Y) && float.IsFinite(Rotation.Z) && float.IsFinite(Rotation.W);
}
