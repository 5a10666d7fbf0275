namespace ShapeQuest.Platform.Animation;

public enum AnimatedProperty
{
    LocalPosition,
    // Stored as a quaternion in X, Y, Z, W; keys are given as Euler angles in degrees.
    LocalRotation,
    LocalScale,
    // A float property or field of a component on the target, by name (PropertyName).
    Float,
}
