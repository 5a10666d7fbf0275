using System.Numerics;

namespace ShapeQuest.Platform.Physics;

// What a ray cast or a sphere sweep met. For a sweep, Point lies on the surface that was hit and
// Distance is how far the sphere's centre travelled before touching it.
public struct RaycastHit
{
    public Vector3 Point { get; internal set; }
    public Vector3 Normal { get; internal set; }
    public float Distance { get; internal set; }
    public Collider? Collider { get; internal set; }

    public readonly Rigidbody? Rigidbody => Collider?.AttachedRigidbody;
    public readonly Transform? Transform => Collider?.Transform;
    public readonly GameObject? GameObject => Collider?.GameObject;
}
