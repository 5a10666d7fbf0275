using System.Globalization;
using System.Numerics;
using Jitter2.Dynamics;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace ShapeQuest.Platform.Physics;

// A simulated body. It moves its object's transform after every physics step and picks up the
// colliders on its object and below it. Units: positions in world units, Velocity in units per
// second, AngularVelocity in radians per second about world axes (the vector's direction is the
// axis, its length the speed), Mass in any consistent unit. Drag and AngularDrag damp per
// second: every step multiplies the velocity by 1 / (1 + drag * dt).
public sealed partial class Rigidbody : Component
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private float _maxAngularVelocity = 7f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private RigidbodyConstraints _constraints;
    private CollisionDetectionMode _collisionDetection;

    // Runtime state, owned by the PhysicsWorld while the body is in it.
    internal PhysicsWorld? World;
    internal JRigidBody? Native;
    internal List<Collider> Colliders = new();
    internal int SeenVersion = -1;
    internal bool ActiveBeforeStep;

    public float Mass
    {
        get => _mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0)
            {
                ReportBadValue(nameof(Mass), value);
                return;
            }
            if (value == _mass) return;
            _mass = value;
            World?.RefreshMass(this);
        }
    }

    public float Drag
    {
        get => _drag;
        set
        {
            if (!float.IsFinite(value) || value < 0)
            {
                ReportBadValue(nameof(Drag), value);
                return;
            }
            if (value == _drag) return;
            _drag = value;
            World?.ApplyDamping(this);
        }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            if (!float.IsFinite(value) || value < 0)
            {
                ReportBadValue(nameof(AngularDrag), value);
                return;
            }
            if (value == _angularDrag) return;
            _angularDrag = value;
            World?.ApplyDamping(this);
        }
    }

    // Spin is capped at this many radians per second before every step.
    public float MaxAngularVelocity
    {
        get => _maxAngularVelocity;
        set
        {
            if (!float.IsFinite(value) || value < 0)
            {
                ReportBadValue(nameof(MaxAngularVelocity), value);
                return;
            }
            _maxAngularVelocity = value;
        }
    }

    // A kinematic body is moved by its transform or by MovePosition/MoveRotation only; it pushes
    // dynamic bodies but forces and contacts do not move it.
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (value == _isKinematic) return;
            _isKinematic = value;
            ClearMoveTargets();
            World?.ApplyMotionType(this);
        }
    }

    // A kinematic body that game code moves by its transform (a tween, say) sweeps to the new
    // pose over the next step instead of jumping there, so joints and touching bodies are carried
    // along: a jump leaves the body with no velocity and its jointed bodies behind.
    public bool MovesWithTransform { get; set; }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Native != null) Native.AffectedByGravity = value;
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            var known = value & RigidbodyConstraints.FreezeAll;
            if (known != value) Log.Error("Rigidbody on \"" + Name + "\": unknown constraint bits " + (int)(value & ~RigidbodyConstraints.FreezeAll) + " ignored.");
            if (known == _constraints) return;
            _constraints = known;
            if (Native != null) Native.AllowedMotion = AllowedMotion(known);
        }
    }

    public CollisionDetectionMode CollisionDetection
    {
        get => _collisionDetection;
        set
        {
            _collisionDetection = value;
            if (Native != null) Native.EnableCcd = value == CollisionDetectionMode.Continuous;
        }
    }

    public bool IsSleeping => Native != null && !Native.IsActive;

    public IReadOnlyList<Collider> AttachedColliders => Colliders;

    protected override void OnEnable() => PhysicsWorld.Of(Engine).AddBody(this);

    protected override void OnDisable() => World?.RemoveBody(this);

    protected override void OnCloned(CloneMap map)
    {
        World = null;
        Native = null;
        Colliders = new List<Collider>();
        SeenVersion = -1;
        _pendingVelocityChange = Vector3.Zero;
        ClearMoveTargets();
    }

    // Copies every setting onto a freshly made native body.
    internal void ConfigureNative(JRigidBody body)
    {
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = _useGravity;
        body.AllowedMotion = AllowedMotion(_constraints);
        body.EnableCcd = _collisionDetection == CollisionDetectionMode.Continuous;
        if (!_isKinematic)
        {
            body.Velocity = JitterConvert.ToJ(_velocity);
            body.AngularVelocity = JitterConvert.ToJ(_angularVelocity);
        }
    }

    internal (float linear, float angular) DampingFactors(float dt) => (Factor(_drag, dt), Factor(_angularDrag, dt));

    // Per-step factor f with v * (1 - f) = v / (1 + drag * dt).
    private static float Factor(float drag, float dt) => drag <= 0 || dt <= 0 ? 0f : 1f - 1f / (1f + drag * dt);

    internal static MotionAxes AllowedMotion(RigidbodyConstraints c)
    {
        var axes = MotionAxes.None;
        if ((c & RigidbodyConstraints.FreezePositionX) == 0) axes |= MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) == 0) axes |= MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) == 0) axes |= MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) == 0) axes |= MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) == 0) axes |= MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) == 0) axes |= MotionAxes.AngularZ;
        return axes;
    }

    private void ReportBadValue(string what, float value) =>
        Log.Error("Rigidbody on \"" + Name + "\": " + what + " " + value.ToString(CultureInfo.InvariantCulture) + " is not usable; keeping the old value.");
}
