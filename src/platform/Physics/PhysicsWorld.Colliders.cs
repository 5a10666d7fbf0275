using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace ShapeQuest.Platform.Physics;

// Colliders in the world: each has one Jitter shape, on its owner body or on a static body of
// its own. A shape that sits off its body's origin (a child object, a Center offset, a capsule
// along x or z) is wrapped in a TransformedShape.
public sealed partial class PhysicsWorld
{
    internal void AddCollider(Collider c)
    {
        if (c.World != null || _disposed) return;
        c.World = this;
        c.Id = ++_nextColliderId;
        _colliders.Add(c);
        if (IsDying(c.GameObject))
        {
            c.Suspended = true;
            return;
        }
        AttachShape(c);
    }

    internal void RemoveCollider(Collider c)
    {
        if (c.World != this) return;
        EndPairsOf(c);
        if (c.Shape != null) DetachShape(c);
        _colliders.Remove(c);
        c.World = null;
        c.Suspended = false;
    }

    // Size, centre or trigger state changed through a property.
    internal void UpdateGeometry(Collider c)
    {
        if (c.InWorld) ApplyGeometry(c);
    }

    internal void RebuildShape(Collider c)
    {
        if (!c.InWorld) return;
        DetachShape(c);
        AttachShape(c);
    }

    private void AttachShape(Collider c)
    {
        var t = c.Transform;
        var owner = FindOwner(c);
        c.Body = owner;
        var scale = Abs(t.LossyScale);
        var primitive = c.CreatePrimitive(scale);
        ComputeFrame(c, out var translation, out var rotation);
        RigidBodyShape shape = NeedsWrap(translation, rotation)
            ? new TransformedShape(primitive, JitterConvert.ToJ(translation), JitterConvert.ToJMatrix(rotation))
            : primitive;
        c.Primitive = primitive;
        c.Shape = shape;
        if (owner != null)
        {
            owner.Native!.AddShape(shape, MassInertiaUpdateMode.Preserve);
            owner.Colliders.Add(c);
            RefreshMass(owner);
        }
        else
        {
            var body = _world.CreateRigidBody();
            body.MotionType = MotionType.Static;
            body.Tag = c;
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            body.Position = JitterConvert.ToJ(t.Position);
            body.Orientation = JitterConvert.ToJ(t.Rotation);
            HookContacts(body);
            c.StaticBody = body;
        }
        _byShapeId[shape.ShapeId] = c;
        c.SeenVersion = t.Version;
    }

    // Takes the shape out of the simulation; the collider's contact pairs stay, so a shape that
    // is only moving to another body keeps its contacts going.
    private void DetachShape(Collider c)
    {
        var shape = c.Shape;
        if (shape == null) return;
        _byShapeId.Remove(shape.ShapeId);
        if (c.Body?.Native is { } native)
        {
            if (!_disposed) native.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            c.Body.Colliders.Remove(c);
            RefreshMass(c.Body);
        }
        else if (c.StaticBody != null && !_disposed)
        {
            _world.Remove(c.StaticBody);
        }
        c.Body = null;
        c.StaticBody = null;
        c.Shape = null;
        c.Primitive = null;
    }

    // The transform of a collider changed (it moved, scaled or changed parents).
    private void SyncCollider(Collider c)
    {
        var t = c.Transform;
        c.SeenVersion = t.Version;
        if (c.Suspended) return;
        if (IsDying(c.GameObject))
        {
            // On its way out at the end of the frame: it takes part in nothing from now on.
            EndPairsOf(c);
            DetachShape(c);
            c.Suspended = true;
            return;
        }
        if (FindOwner(c) != c.Body)
        {
            DetachShape(c);
            AttachShape(c);
            return;
        }
        if (c.StaticBody is { } body)
        {
            var p = JitterConvert.ToJ(t.Position);
            var q = JitterConvert.ToJ(t.Rotation);
            if (body.Position != p) body.Position = p;
            if (body.Orientation != q) body.Orientation = q;
        }
        ApplyGeometry(c);
    }

    private void ApplyGeometry(Collider c)
    {
        var shape = c.Shape!;
        var primitive = c.Primitive!;
        var scale = Abs(c.Transform.LossyScale);
        ComputeFrame(c, out var translation, out var rotation);
        var wrap = NeedsWrap(translation, rotation);
        if (wrap != shape is TransformedShape || (!c.ResizesInPlace && c.ResizePrimitive(primitive, scale)))
        {
            RebuildShape(c);
            return;
        }
        var changed = c.ResizesInPlace && c.ResizePrimitive(primitive, scale);
        if (shape is TransformedShape ts)
        {
            var tj = JitterConvert.ToJ(translation);
            var mj = JitterConvert.ToJMatrix(rotation);
            if (ts.Translation != tj)
            {
                ts.Translation = tj;
                changed = true;
            }
            if (ts.Transformation != mj)
            {
                ts.Transformation = mj;
                changed = true;
            }
        }
        if (!changed) return;
        // Static shapes are not refitted in the broad phase on their own.
        shape.UpdateWorldBoundingBox(0f);
        _world.DynamicTree.Update(shape);
        if (c.Body is { Native: { } native } rb)
        {
            RefreshMass(rb);
            native.SetActivationState(true);
        }
    }

    // The shape's offset and turn inside its owner body's frame (static bodies sit at the object).
    private static void ComputeFrame(Collider c, out Vector3 translation, out Quaternion rotation)
    {
        var t = c.Transform;
        var center = c.Center * t.LossyScale;
        if (c.Body == null)
        {
            translation = center;
            rotation = c.AxisRotation;
            return;
        }
        var bt = c.Body.Transform;
        var toBody = Quaternion.Inverse(bt.Rotation);
        var relRot = Quaternion.Normalize(toBody * t.Rotation);
        var relPos = Vector3.Transform(t.Position - bt.Position, toBody);
        translation = relPos + Vector3.Transform(center, relRot);
        rotation = Quaternion.Normalize(relRot * c.AxisRotation);
    }

    private static bool NeedsWrap(Vector3 translation, Quaternion rotation) =>
        translation.LengthSquared() > 1e-8f || MathF.Abs(rotation.W) < 1f - 1e-6f;

    private static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));
}
