using System.Numerics;

namespace ShapeQuest.Platform.Physics;

// One point where two colliders touch, seen from the collider that receives the callback: the
// normal points out of the other collider, toward this one.
public readonly struct ContactPoint
{
    public ContactPoint(Vector3 point, Vector3 normal, float separation, Collider thisCollider, Collider otherCollider)
    {
        Point = point;
        Normal = normal;
        Separation = separation;
        ThisCollider = thisCollider;
        OtherCollider = otherCollider;
    }

    public Vector3 Point { get; }
    public Vector3 Normal { get; }

    // Negative while the colliders overlap.
    public float Separation { get; }
    public Collider ThisCollider { get; }
    public Collider OtherCollider { get; }
}
