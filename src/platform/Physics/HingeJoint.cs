/*
 * Wraps a single Jitter2 hinge, built by Create from the anchor, axis and stored limits and taken
 * out again by Destroy.
 */
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JHinge = Jitter2.Dynamics.Constraints.HingeJoint;
using JRigidBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace ShapeQuest.Platform.Physics;

// Turns about Axis through Anchor, optionally within Limits.
public sealed class HingeJoint : LimitedJoint
{
    private JointLimits _limits = new(-90, 90);
    private JHinge? _native;

    public JointLimits Limits
    {
        get => _limits;
        set
        {
            // Non-finite or reversed limits are ignored and the old ones stay; equal Min and Max
            // are accepted.
            if (!float.IsFinite(value.Min) || !float.IsFinite(value.Max) || value.Min > value.Max) return;
            _limits = value;
            if (UseLimits) Rebuild();
        }
    }

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        _native = null;
    }

    internal override void Create(JWorld world, JRigidBody own, JRigidBody other, JVector anchor, JVector axis)
    {
        // The range is fixed when the hinge is built, which is why the Limits setter has to
        // rebuild.
        var limit = UseLimits ? AngularLimit.FromDegree(_limits.Min, _limits.Max) : AngularLimit.Full;
        _native = new JHinge(world, own, other, anchor, axis, limit, JointDrive.None);
    }

    internal override void Destroy(JWorld world)
    {
        _native?.Remove();
        _native = null;
    }
}
