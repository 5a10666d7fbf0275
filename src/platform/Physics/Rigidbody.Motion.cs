using System.Numerics;
using Jitter2.Dynamics;

namespace ShapeQuest.Platform.Physics;

public sealed partial class Rigidbody
{
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private Vector3 _pendingVelocityChange;
    private bool _hasMoveTarget;
    private bool _hasRotateTarget;
    private Vector3 _moveTarget;
    private Quaternion _rotateTarget = Quaternion.Identity;

    // The body's pose as the simulation holds it; setting it teleports the body and its object.
    public Vector3 Position
    {
        get
        {
            SyncIfMoved();
            return Native != null ? JitterConvert.ToN(Native.Position) : Transform.Position;
        }
        set
        {
            if (!JitterConvert.IsFinite(value))
            {
                Log.Error("Rigidbody on \"" + Name + "\": position " + value + " ignored.");
                return;
            }
            Transform.Position = value;
            World?.TeleportFromTransform(this);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            SyncIfMoved();
            return Native != null ? JitterConvert.ToN(Native.Orientation) : Transform.Rotation;
        }
        set
        {
            if (!JitterConvert.IsFinite(value))
            {
                Log.Error("Rigidbody on \"" + Name + "\": rotation " + value + " ignored.");
                return;
            }
            Transform.Rotation = Quaternion.Normalize(value);
            World?.TeleportFromTransform(this);
        }
    }

    // Frozen axes read and stay zero. Setting it on a kinematic body does nothing.
    public Vector3 Velocity
    {
        get => Native != null ? JitterConvert.ToN(Native.Velocity) : _velocity;
        set
        {
            if (!JitterConvert.IsFinite(value))
            {
                Log.Error("Rigidbody on \"" + Name + "\": velocity " + value + " ignored.");
                return;
            }
            _velocity = value;
            if (Native != null && !_isKinematic) Native.Velocity = JitterConvert.ToJ(value);
        }
    }

    // Radians per second about world axes.
    public Vector3 AngularVelocity
    {
        get => Native != null ? JitterConvert.ToN(Native.AngularVelocity) : _angularVelocity;
        set
        {
            if (!JitterConvert.IsFinite(value))
            {
                Log.Error("Rigidbody on \"" + Name + "\": angular velocity " + value + " ignored.");
                return;
            }
            _angularVelocity = value;
            if (Native != null && !_isKinematic) Native.AngularVelocity = JitterConvert.ToJ(value);
        }
    }

    // Queues a change of velocity for the next physics step (see ForceMode). A Force added once
    // changes the velocity by force / mass * fixedDeltaTime. Kinematic bodies ignore forces.
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!JitterConvert.IsFinite(force))
        {
            Log.Error("Rigidbody on \"" + Name + "\": force " + force + " ignored.");
            return;
        }
        if (_isKinematic) return;
        var dt = Time.FixedDeltaTime;
        _pendingVelocityChange += mode switch
        {
            ForceMode.Force => force / _mass * dt,
            ForceMode.Acceleration => force * dt,
            ForceMode.Impulse => force / _mass,
            _ => force,
        };
    }

    // For kinematic bodies: arrive at this pose by the end of the next step, pushing dynamic
    // bodies on the way. For dynamic bodies it teleports.
    public void MovePosition(Vector3 position)
    {
        if (!_isKinematic || Native == null)
        {
            Position = position;
            return;
        }
        if (!JitterConvert.IsFinite(position)) return;
        _moveTarget = position;
        _hasMoveTarget = true;
    }

    public void MoveRotation(Quaternion rotation)
    {
        if (!_isKinematic || Native == null)
        {
            Rotation = rotation;
            return;
        }
        if (!JitterConvert.IsFinite(rotation)) return;
        _rotateTarget = Quaternion.Normalize(rotation);
        _hasRotateTarget = true;
    }

    // Stops the body and lets it rest, with the bodies it touches, until something wakes it.
    public void Sleep()
    {
        if (Native == null) return;
        _velocity = _angularVelocity = _pendingVelocityChange = Vector3.Zero;
        ClearMoveTargets();
        World!.ForceSleep(this);
    }

    public void WakeUp() => Native?.SetActivationState(true);

    // Game code moved the transform since the last step: the body follows at once.
    private void SyncIfMoved()
    {
        if (Native != null && Transform.Version != SeenVersion) World!.SyncBody(this);
    }

    // A moved transform becomes the pose that the next step sweeps the body to.
    internal void MoveToTransform()
    {
        _moveTarget = Transform.Position;
        _rotateTarget = Quaternion.Normalize(Transform.Rotation);
        _hasMoveTarget = _hasRotateTarget = true;
        SeenVersion = Transform.Version;
    }

    internal bool HasMoveTargets => _hasMoveTarget || _hasRotateTarget;

    internal void ClearMoveTargets() => _hasMoveTarget = _hasRotateTarget = false;

    // Before a step: queued forces, kinematic moves and the spin cap reach the native body.
    internal void PrepareStep(float dt)
    {
        var body = Native!;
        if (_isKinematic)
        {
            if (!HasMoveTargets) return;
            var target = _hasMoveTarget ? _moveTarget : JitterConvert.ToN(body.Position);
            body.Velocity = JitterConvert.ToJ((target - JitterConvert.ToN(body.Position)) / dt);
            if (_hasRotateTarget)
            {
                var from = JitterConvert.ToN(body.Orientation);
                var delta = _rotateTarget * Quaternion.Inverse(from);
                if (delta.W < 0) delta = -delta;
                var sinHalf = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
                var angle = 2f * MathF.Atan2(sinHalf, delta.W);
                var axis = sinHalf > 1e-7f ? new Vector3(delta.X, delta.Y, delta.Z) / sinHalf : Vector3.Zero;
                body.AngularVelocity = JitterConvert.ToJ(axis * (angle / dt));
            }
            return;
        }
        if (_pendingVelocityChange != Vector3.Zero)
        {
            body.Velocity = JitterConvert.ToJ(JitterConvert.ToN(body.Velocity) + _pendingVelocityChange);
            _pendingVelocityChange = Vector3.Zero;
        }
        if (!body.IsActive) return;
        var w = JitterConvert.ToN(body.AngularVelocity);
        var cap = _maxAngularVelocity;
        if (w.LengthSquared() > cap * cap) body.AngularVelocity = JitterConvert.ToJ(Vector3.Normalize(w) * cap);
    }

    // After a step: a kinematic move stops at its target. The body is not snapped onto the
    // target, as setting a pose drops its contacts; one step at the computed velocity lands it
    // there up to rounding.
    internal void FinishKinematicMove()
    {
        var body = Native!;
        body.Velocity = Jitter2.LinearMath.JVector.Zero;
        body.AngularVelocity = Jitter2.LinearMath.JVector.Zero;
        ClearMoveTargets();
    }
}
