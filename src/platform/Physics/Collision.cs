using System.Numerics;

namespace ShapeQuest.Platform.Physics;

// A contact between two solid colliders, as seen by one of them. The world fills one instance
// per callback and reuses it, so a listener copies the values it needs later.
public sealed class Collision
{
    private readonly ContactPoint[] _contacts = new ContactPoint[4];

    internal Collision() { }

    // The collider this object touched, its rigid body (none for a static collider) and object.
    public Collider Collider { get; private set; } = null!;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;

    // This side's collider.
    public Collider ThisCollider { get; private set; } = null!;

    // Velocity of the other collider relative to this one at the moment of impact (before the
    // solver pushed them apart); its length is the impact speed.
    public Vector3 RelativeVelocity { get; private set; }

    // Points of the first touch; an exit carries none.
    public int ContactCount { get; private set; }
    public ReadOnlySpan<ContactPoint> Contacts => _contacts.AsSpan(0, ContactCount);

    public ContactPoint GetContact(int index)
    {
        if ((uint)index >= (uint)ContactCount) throw new ArgumentOutOfRangeException(nameof(index), "The collision has " + ContactCount + " contact points.");
        return _contacts[index];
    }

    internal void Set(Collider self, Collider other, Vector3 relativeVelocity)
    {
        ThisCollider = self;
        Collider = other;
        RelativeVelocity = relativeVelocity;
        ContactCount = 0;
    }

    internal void AddContact(in ContactPoint point)
    {
        if (ContactCount < _contacts.Length) _contacts[ContactCount++] = point;
    }

    internal void Clear()
    {
        ThisCollider = null!;
        Collider = null!;
        ContactCount = 0;
        Array.Clear(_contacts);
    }
}
