namespace ShapeQuest.Platform.Physics;

// Implemented by a component on a trigger's object (or on the object of a collider that enters a
// trigger, or on either one's rigid body object). Called after the physics step in which the
// overlap began or ended. A pair needs at least one non-static body to be noticed.
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);
    void OnTriggerExit(Collider other);
}
