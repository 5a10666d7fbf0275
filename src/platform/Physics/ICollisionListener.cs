namespace ShapeQuest.Platform.Physics;

// Implemented by a component on a collider's object or on its rigid body's object. Called after
// the physics step in which two solid colliders started or stopped touching; never during a step
// or a query. The Collision instance is reused: copy what you keep beyond the call.
public interface ICollisionListener
{
    void OnCollisionEnter(Collision collision);
    void OnCollisionExit(Collision collision);
}
