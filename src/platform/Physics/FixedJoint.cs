using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace ShapeQuest.Platform.Physics;

// Holds the two bodies in the pose they had when the joint was made.
public sealed class FixedJoint : Joint
{
    private WeldJoint? _native;

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        _native = null;
    }

    internal override void Create(JWorld world, JRigidBody own, JRigidBody other, JVector anchor, JVector axis) =>
        _native = new WeldJoint(world, own, other, anchor);

    internal override void Destroy(JWorld world)
    {
        _native?.Remove();
        _native = null;
    }
}
