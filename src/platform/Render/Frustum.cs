using System.Numerics;

namespace ShapeQuest.Platform.Render;

// The six planes of a camera's view volume, for skipping meshes that cannot show. Planes come
// from the engine's view-projection matrix (row vectors, depth 0..1) and point inward.
public struct Frustum
{
    private Vector4 _left, _right, _bottom, _top, _near, _far;

    public static Frustum From(Camera3D cam) => From(cam.ViewMatrix * cam.ProjectionMatrix);

    public static Frustum From(in Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            _left = Normalise(c4 + c1),
            _right = Normalise(c4 - c1),
            _bottom = Normalise(c4 + c2),
            _top = Normalise(c4 - c2),
            _near = Normalise(c3),
            _far = Normalise(c4 - c3),
        };
    }

    // False only when the sphere lies wholly outside one plane.
    public readonly bool Intersects(Vector3 centre, float radius) =>
        Side(_left, centre) >= -radius && Side(_right, centre) >= -radius
        && Side(_bottom, centre) >= -radius && Side(_top, centre) >= -radius
        && Side(_near, centre) >= -radius && Side(_far, centre) >= -radius;

    // A renderer's world bounding sphere from its mesh's local box.
    public static (Vector3 Centre, float Radius) SphereOf(MeshRenderer r)
    {
        var (lo, hi) = r.Mesh!.Bounds;
        var t = r.Transform;
        var s = t.LossyScale;
        var scale = MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        return (t.TransformPoint((lo + hi) / 2), (hi - lo).Length() / 2 * scale);
    }

    private static float Side(Vector4 plane, Vector3 p) => plane.X * p.X + plane.Y * p.Y + plane.Z * p.Z + plane.W;

    private static Vector4 Normalise(Vector4 p)
    {
        var len = new Vector3(p.X, p.Y, p.Z).Length();
        return len > 1e-12f ? p / len : p;
    }
}
