using System.Globalization;
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace ShapeQuest.Platform.Physics;

// A capsule whose Height is its whole length, caps included; a height below twice the radius
// makes it a sphere. Direction is the local axis it lies along: 0 x, 1 y (default), 2 z.
// Radius and Height may change every frame: the shape is only touched when a value differs.
public sealed class CapsuleCollider : Collider
{
    private static readonly Quaternion AlongX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
    private static readonly Quaternion AlongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    public float Radius
    {
        get => _radius;
        set
        {
            if (!float.IsFinite(value) || value < 0)
            {
                ReportBadValue(nameof(Radius), value.ToString(CultureInfo.InvariantCulture));
                return;
            }
            if (value == _radius) return;
            _radius = value;
            GeometryChanged();
        }
    }

    public float Height
    {
        get => _height;
        set
        {
            if (!float.IsFinite(value) || value < 0)
            {
                ReportBadValue(nameof(Height), value.ToString(CultureInfo.InvariantCulture));
                return;
            }
            if (value == _height) return;
            _height = value;
            GeometryChanged();
        }
    }

    public int Direction
    {
        get => _direction;
        set
        {
            if (value is < 0 or > 2)
            {
                ReportBadValue(nameof(Direction), value.ToString(CultureInfo.InvariantCulture));
                return;
            }
            if (value == _direction) return;
            _direction = value;
            GeometryChanged();
        }
    }

    internal override Quaternion AxisRotation => _direction switch
    {
        0 => AlongX,
        2 => AlongZ,
        _ => Quaternion.Identity,
    };

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        var (r, length) = Scaled(scale);
        return new CapsuleShape(r, length);
    }

    internal override bool ResizePrimitive(RigidBodyShape primitive, Vector3 scale)
    {
        var capsule = (CapsuleShape)primitive;
        var (r, length) = Scaled(scale);
        if (capsule.Radius == r && capsule.Length == length) return false;
        capsule.Radius = r;
        capsule.Length = length;
        return true;
    }

    // The radius scales with the larger of the two cross axes, the height with the long axis.
    private (float radius, float length) Scaled(Vector3 scale)
    {
        var (along, a, b) = _direction switch
        {
            0 => (scale.X, scale.Y, scale.Z),
            2 => (scale.Z, scale.X, scale.Y),
            _ => (scale.Y, scale.X, scale.Z),
        };
        var r = Safe(_radius * MathF.Max(a, b));
        var h = float.IsFinite(_height * along) ? MathF.Abs(_height * along) : 0f;
        return (r, MathF.Max(0f, h - 2f * r));
    }
}
