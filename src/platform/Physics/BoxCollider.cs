/*
 * Gives the collider base its box shape: an accepted Size change goes through GeometryChanged, and
 * the shape is created or resized from the same scaled edge lengths.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace ShapeQuest.Platform.Physics;

public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    // Full edge lengths in the object's local units.
    public Vector3 Size
    {
        get => _size;
        set
        {
            if (!JitterConvert.IsFinite(value) || value.X < 0 || value.Y < 0 || value.Z < 0)
            {
                ReportBadValue(nameof(Size), value.ToString());
                return;
            }
            if (value == _size) return;
            _size = value;
            GeometryChanged();
        }
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale) => new BoxShape(JitterConvert.ToJ(Scaled(scale)));

    internal override bool ResizePrimitive(RigidBodyShape primitive, Vector3 scale)
    {
        var box = (BoxShape)primitive;
        var size = JitterConvert.ToJ(Scaled(scale));
        if (box.Size == size) return false;
        box.Size = size;
        return true;
    }

    /// <summary>
    /// Safe drops the sign and applies a floor of 1e-4, so an edge of 2 at scale -3 becomes 6, and
    /// at scale 0 becomes 0.0001.
    /// </summary>
    private Vector3 Scaled(Vector3 scale) => new(Safe(_size.X * scale.X), Safe(_size.Y * scale.Y), Safe(_size.Z * scale.Z));
}
