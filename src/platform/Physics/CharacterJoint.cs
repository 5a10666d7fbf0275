/*
 * Builds up to three Jitter2 constraints between the same two bodies: a ball socket that is made
 * in every case, plus a cone and a twist limit when UseLimits is on. Create reads the stored
 * limits, so a changed limit needs a Rebuild to take effect. Destroy removes whatever Create made.
 */
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace ShapeQuest.Platform.Physics;

// A ball and socket at Anchor. Optionally the connected body may only swing up to SwingLimit
// degrees away from Axis, and twist about Axis within TwistLimits.
public sealed class CharacterJoint : LimitedJoint
{
    private float _swingLimit = 45f;
    private JointLimits _twistLimits = new(-20, 20);
    private BallSocket? _socket;
    private ConeLimit? _cone;
    private TwistAngle? _twist;

    public float SwingLimit
    {
        get => _swingLimit;
        set
        {
            if (!float.IsFinite(value) || value < 0) return;
            _swingLimit = value;
            // With limits off no cone or twist constraint exists, so the value is just stored
            // until a later Create reads it.
            if (UseLimits) Rebuild();
        }
    }

    public JointLimits TwistLimits
    {
        get => _twistLimits;
        set
        {
            if (!float.IsFinite(value.Min) || !float.IsFinite(value.Max) || value.Min > value.Max) return;
            _twistLimits = value;
            if (UseLimits) Rebuild();
        }
    }

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        // A copy must not hold the source joint's constraints, or its Destroy would remove them
        // from under the source.
        _socket = null;
        _cone = null;
        _twist = null;
    }

    internal override void Create(JWorld world, JRigidBody own, JRigidBody other, JVector anchor, JVector axis)
    {
        _socket = world.CreateConstraint<BallSocket>(own, other);
        _socket.Initialize(anchor);
        if (!UseLimits) return;
        _cone = world.CreateConstraint<ConeLimit>(own, other);
        _cone.Initialize(axis, AngularLimit.FromDegree(0, _swingLimit));
        _twist = world.CreateConstraint<TwistAngle>(own, other);
        _twist.Initialize(axis, axis, AngularLimit.FromDegree(_twistLimits.Min, _twistLimits.Max));
    }

    internal override void Destroy(JWorld world)
    {
        if (_socket != null) world.Remove(_socket);
        // Cone and twist stay null when the joint was created without limits, hence a check for
        // each.
        if (_cone != null) world.Remove(_cone);
        if (_twist != null) world.Remove(_twist);
        _socket = null;
        _cone = null;
        _twist = null;
    }
}
