using System.Numerics;

namespace ShapeQuest.Platform.Particles;

// One live particle. Position and velocity are in world space, or in the system's local space
// when it simulates locally.
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Rotation;
    public float Spin;

    public readonly float Life01 => Lifetime > 0 ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
