namespace ShapeQuest.Platform.Physics;

// Continuous sweeps a fast body over its whole step so that it cannot pass through thin
// colliders; it costs extra work, so only fast small bodies should use it.
public enum CollisionDetectionMode
{
    Discrete,
    Continuous,
}
