namespace ShapeQuest.Platform.Physics;

// Continuous sweeps a fast body over its whole step so that it cannot pass through thin
// colliders; it costs extra work. Its predicted contacts give back only about 90% of the speed
// along the normal, even with bounciness 1, so bodies that must bounce without loss stay
// Discrete (exact restitution) and guard against tunnelling with a ray check of their own.
public enum CollisionDetectionMode
{
    Discrete,
    Continuous,
}
