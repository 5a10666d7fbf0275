using System.Numerics;
using JRigidBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;
using Jitter2.LinearMath;

namespace ShapeQuest.Platform.Physics;

// Base of the joints. A joint sits on an object with a Rigidbody and ties it to ConnectedBody
// (or to the world when that is null). Anchor and Axis are in the joint object's local space.
// The joint is made once both bodies are in the world, from their poses at that moment; it is
// remade when a setting changes or a body comes back after being disabled.
public abstract class Joint : Component
{
    private Rigidbody? _connectedBody;
    private Vector3 _anchor;
    private Vector3 _axis = Vector3.UnitX;

    internal PhysicsWorld? World;
    internal Rigidbody? BuiltOn;
    internal Rigidbody? BuiltWith;
    internal bool Built;
    internal bool Failed;

    public Rigidbody? ConnectedBody
    {
        get => _connectedBody;
        set
        {
            if (value == _connectedBody) return;
            _connectedBody = value;
            Rebuild();
        }
    }

    public Vector3 Anchor
    {
        get => _anchor;
        set
        {
            if (!JitterConvert.IsFinite(value) || value == _anchor) return;
            _anchor = value;
            Rebuild();
        }
    }

    public Vector3 Axis
    {
        get => _axis;
        set
        {
            if (!JitterConvert.IsFinite(value) || value.LengthSquared() < 1e-12f)
            {
                Log.Error(GetType().Name + " on \"" + Name + "\": axis " + value + " is not usable; keeping " + _axis + ".");
                return;
            }
            if (value == _axis) return;
            _axis = value;
            Rebuild();
        }
    }

    // True while the joint holds in the simulation.
    public bool IsActive => Built;

    protected override void OnEnable() => PhysicsWorld.Of(Engine).AddJoint(this);

    protected override void OnDisable() => World?.RemoveJoint(this);

    protected override void OnCloned(CloneMap map)
    {
        World = null;
        BuiltOn = BuiltWith = null;
        Built = Failed = false;
    }

    protected void Rebuild() => World?.RebuildJoint(this);

    // anchor and axis are in world space; other is the world's null body for a joint to the world.
    internal abstract void Create(JWorld world, JRigidBody own, JRigidBody other, JVector anchor, JVector axis);

    internal abstract void Destroy(JWorld world);
}
