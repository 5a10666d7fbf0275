namespace ShapeQuest.Platform.Physics;

// Implemented by a component on a trigger's object (or on the object of a collider that enters a
// trigger, or on either one's rigid body object). Called after the physics step in which the
// overlap began or ended. A pair is only noticed when at least one of the two has a dynamic
// (non-kinematic) body: Jitter2 does not test kinematic bodies against static or kinematic ones.
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);
    void OnTriggerExit(Collider other);
}
