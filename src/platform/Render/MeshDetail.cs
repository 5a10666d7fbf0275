using System.Numerics;
using ShapeQuest.Platform.Render.Meshes;

namespace ShapeQuest.Platform.Render;

// Which of a renderer's meshes a 3D view draws: the coarser copy while the mesh is small on
// screen, else the mesh itself.
internal static class MeshDetail
{
    // A bounding sphere this many pixels in radius holds a round part of at most about 6 pixels
    // in radius (the box's half-diagonal is 1.7 times a sphere's own radius); a sphere of 10
    // sectors and 6 rings lies within half a pixel of a finer one there.
    public const float SmallPixels = 11f;

    // viewHeight: the view's height in pixels of the target drawn into (a reduced view's own).
    public static MeshData Pick(MeshRenderer r, Camera3D cam, float viewHeight, Vector3 centre, float radius)
    {
        var mesh = r.Mesh!;
        if (r.SmallMesh is not { } small) return mesh;
        return RadiusInPixels(cam, viewHeight, centre, radius) <= r.SmallMeshPixels ? small : mesh;
    }

    // How many pixels a sphere spans in radius on the view; infinity where it reaches the eye.
    public static float RadiusInPixels(Camera3D cam, float viewHeight, Vector3 centre, float radius)
    {
        if (cam.Orthographic) return radius / MathF.Max(1e-4f, cam.OrthographicSize) * viewHeight / 2;
        var depth = Vector3.Dot(centre - cam.Transform.Position, cam.Transform.Forward) - radius;
        if (depth <= 1e-4f) return float.PositiveInfinity;
        var focal = viewHeight / 2 / MathF.Tan(cam.FieldOfView * MathF.PI / 360f);
        return radius * focal / depth;
    }
}
