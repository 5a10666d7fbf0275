using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace ShapeQuest.Platform.Physics;

// Jitter2's hooks into pair finding: the broad phase asks whether two shapes may touch at all
// (layer matrix), the narrow phase reports each touching pair before it becomes a contact
// (triggers are noted and dropped; solid pairs get their combined material).
internal sealed class ContactFilter(PhysicsWorld world) : IBroadPhaseFilter, INarrowPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) => world.MayTouch(proxyA, proxyB);

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration) =>
        world.OnNarrowPhaseContact(shapeA, shapeB, penetration);
}
