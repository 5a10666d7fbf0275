/*
 * Keeps a sphere's local radius and turns it into a Jitter sphere shape, built new by
 * CreatePrimitive or updated in place by ResizePrimitive, both sizing it through Scaled.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace ShapeQuest.Platform.Physics;

public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    // In the object's local units; a non-uniform scale uses its largest axis.
    public float Radius
    {
        get => _radius;
        set
        {
            // Zero is accepted; NaN, infinity and negatives are reported and the old radius stays.
            if (!float.IsFinite(value) || value < 0)
            {
                ReportBadValue(nameof(Radius), value.ToString(System.Globalization.CultureInfo.InvariantCulture));
                return;
            }
            if (value == _radius) return;
            _radius = value;
            GeometryChanged();
        }
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale) => new SphereShape(Scaled(scale));

    internal override bool ResizePrimitive(RigidBodyShape primitive, Vector3 scale)
    {
        var sphere = (SphereShape)primitive;
        var r = Scaled(scale);
        // False means the radius came out the same and the shape was left untouched.
        if (sphere.Radius == r) return false;
        sphere.Radius = r;
        return true;
    }

    /// <summary>
    /// Radius 0.5 at scale (1, 3, 2) passes 1.5 to Safe.
    /// </summary>
    private float Scaled(Vector3 scale) => Safe(_radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
