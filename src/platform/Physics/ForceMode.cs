namespace ShapeQuest.Platform.Physics;

// How AddForce turns its vector into a change of velocity at the next physics step:
//   Force          dv = F / mass * fixedDeltaTime   (meant to be applied every step)
//   Acceleration   dv = a * fixedDeltaTime          (ignores mass)
//   Impulse        dv = J / mass
//   VelocityChange dv = v                           (ignores mass)
public enum ForceMode
{
    Force,
    Acceleration,
    Impulse,
    VelocityChange,
}
