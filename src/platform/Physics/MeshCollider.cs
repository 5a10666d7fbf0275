using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace ShapeQuest.Platform.Physics;

// A convex hull around a set of local points (a mesh's vertices will do; the hull is what
// collides). Until points are set, and for points that span no volume (with a log line), it is
// a tiny box.
public sealed class MeshCollider : Collider
{
    private Vector3[] _points = [];
    private Vector3 _builtScale = new(float.NaN);

    public IReadOnlyList<Vector3> Points => _points;

    public void SetPoints(ReadOnlySpan<Vector3> points)
    {
        foreach (var p in points)
        {
            if (!JitterConvert.IsFinite(p))
            {
                ReportBadValue("point", p.ToString());
                return;
            }
        }
        _points = points.ToArray();
        _builtScale = new Vector3(float.NaN);
        // A new point set needs a new hull shape.
        World?.RebuildShape(this);
    }

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        _points = (Vector3[])_points.Clone();
        _builtScale = new Vector3(float.NaN);
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        _builtScale = scale;
        if (_points.Length >= 4)
        {
            var scaled = new JVector[_points.Length];
            for (var i = 0; i < _points.Length; i++) scaled[i] = JitterConvert.ToJ(_points[i] * scale);
            try
            {
                return new PointCloudShape(scaled);
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException)
            {
                Engine.Log.Error("MeshCollider on \"" + Name + "\": the points span no volume (" + e.Message + "); using a tiny box.");
            }
        }
        else if (_points.Length > 0)
        {
            Engine.Log.Error("MeshCollider on \"" + Name + "\": " + _points.Length + " points make no hull; using a tiny box.");
        }
        return new BoxShape(MinExtent);
    }

    // A scale change needs a new hull: the world rebuilds the shape when this returns true
    // for a primitive it cannot resize.
    internal override bool ResizePrimitive(RigidBodyShape primitive, Vector3 scale) => scale != _builtScale;

    internal override bool ResizesInPlace => false;
}
