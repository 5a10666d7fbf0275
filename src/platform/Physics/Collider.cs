using System.Numerics;
using Jitter2.Collision.Shapes;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace ShapeQuest.Platform.Physics;

// Base of the collider components. A collider joins the rigid body on its own object or on the
// nearest parent that has one; without any it is static (it still moves when its transform
// moves, but nothing pushes it). Its layer is its object's Layer. Size values are in the object's
// local units and scale with the transform, as the shape's picture does.
public abstract class Collider : Component
{
    private bool _isTrigger;
    private PhysicsMaterial? _material;
    private Vector3 _center;

    // Runtime state, owned by the PhysicsWorld while the collider is in it.
    internal PhysicsWorld? World;
    internal Rigidbody? Body;
    internal JRigidBody? StaticBody;
    internal RigidBodyShape? Shape;
    internal RigidBodyShape? Primitive;
    internal int Id;
    internal int SeenVersion = -1;
    internal bool Suspended;

    // Solid colliders push each other; triggers only report overlaps.
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            // Existing contacts must go: rebuilding the shape drops them, and the pair
            // bookkeeping turns the change into an exit and, where still overlapping, an enter.
            World?.RebuildShape(this);
        }
    }

    // Null uses the world's default material.
    public PhysicsMaterial? Material
    {
        get => _material;
        set => _material = value;
    }

    // Offset of the shape's centre, in the object's local space.
    public Vector3 Center
    {
        get => _center;
        set
        {
            if (!JitterConvert.IsFinite(value))
            {
                ReportBadValue(nameof(Center), value.ToString());
                return;
            }
            if (value == _center) return;
            _center = value;
            GeometryChanged();
        }
    }

    // The rigid body this collider moves with; null for a static collider.
    public Rigidbody? AttachedRigidbody => Body;

    internal bool InWorld => World != null && !Suspended && Shape != null;

    internal PhysicsMaterial EffectiveMaterial => _material ?? World?.DefaultMaterial ?? PhysicsWorld.FallbackMaterial;

    // The world-space box around the shape; empty (at the object's position) while the
    // collider is disabled.
    public Bounds Bounds
    {
        get
        {
            World?.SyncTransforms();
            if (!InWorld) return new Bounds(GameObjectOrNull?.Transform.Position ?? Vector3.Zero, Vector3.Zero);
            var owner = OwnerBody!;
            Shape!.CalculateBoundingBox(owner.Orientation, owner.Position, out var box);
            return Bounds.FromMinMax(JitterConvert.ToN(box.Min), JitterConvert.ToN(box.Max));
        }
    }

    // A ray against this collider alone (triggers included). A ray that starts inside misses.
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (World == null) return false;
        World.SyncTransforms();
        if (!InWorld || !PhysicsWorld.NormalizeRay(ref direction, ref maxDistance, origin, World.Engine.Log)) return false;
        var o = JitterConvert.ToJ(origin);
        var d = JitterConvert.ToJ(direction);
        if (!Shape!.RayCast(o, d, out var normal, out var lambda)) return false;
        if (lambda >= maxDistance || (lambda <= 0f && normal.LengthSquared() == 0f)) return false;
        hit.Point = origin + direction * lambda;
        hit.Normal = JitterConvert.ToN(normal);
        hit.Distance = lambda;
        hit.Collider = this;
        return true;
    }

    internal JRigidBody? OwnerBody => Body?.Native ?? StaticBody;

    protected override void OnEnable() => PhysicsWorld.Of(Engine).AddCollider(this);

    protected override void OnDisable() => World?.RemoveCollider(this);

    protected override void OnCloned(CloneMap map)
    {
        World = null;
        Body = null;
        StaticBody = null;
        Shape = null;
        Primitive = null;
        Id = 0;
        SeenVersion = -1;
        Suspended = false;
    }

    // Size values changed: the world updates the shape in place (or rebuilds it) at once, so the
    // next query or step sees the new size.
    protected void GeometryChanged() => World?.UpdateGeometry(this);

    protected void ReportBadValue(string what, string value) =>
        GameObjectOrNull?.Engine.Log.Error(GetType().Name + " on \"" + GameObjectOrNull.Name + "\": " + what + " " + value + " is not usable; keeping the old value.");

    // The primitive for the given absolute world scale of the object.
    internal abstract RigidBodyShape CreatePrimitive(Vector3 scale);

    // Resizes the primitive in place; false when nothing changed.
    internal abstract bool ResizePrimitive(RigidBodyShape primitive, Vector3 scale);

    // False for shapes that are rebuilt, not resized, when ResizePrimitive reports a change.
    internal virtual bool ResizesInPlace => true;

    // A turn of the primitive inside the object (a capsule along x or z).
    internal virtual Quaternion AxisRotation => Quaternion.Identity;

    // Shapes must have some volume: a collider scaled to 0 (a pop-in tween) keeps a tiny one.
    internal const float MinExtent = 1e-4f;

    internal static float Safe(float v) => float.IsFinite(v) ? MathF.Max(MathF.Abs(v), MinExtent) : MinExtent;
}
