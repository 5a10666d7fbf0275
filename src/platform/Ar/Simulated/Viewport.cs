using System.Numerics;

namespace ShapeQuest.Platform.Ar.Simulated;

// The device's picture: the window's size in pixels and the vertical field of view. Projects
// camera-space points (metres, +z ahead) to window pixels from the top-left.
internal readonly struct Viewport
{
    public readonly float Width, Height, Focal;

    public Viewport(float width, float height, float fovDegrees)
    {
        Width = MathF.Max(1, width);
        Height = MathF.Max(1, height);
        Focal = Height / 2f / MathF.Tan(fovDegrees * MathF.PI / 360f);
    }

    public const float NearZ = 0.01f;

    public Vector2 Project(Vector3 p) => new(Width / 2f + p.X / p.Z * Focal, Height / 2f - p.Y / p.Z * Focal);

    // Strictly inside the picture and in front of the lens.
    public bool Sees(Vector3 p)
    {
        if (p.Z <= NearZ) return false;
        var s = Project(p);
        return s.X > 0 && s.X < Width && s.Y > 0 && s.Y < Height;
    }

    // The marker's corner k (bottom-left, bottom-right, top-left, top-right) in its own frame.
    public static Vector3 Corner(int k, Vector2 size) =>
        new((k & 1) == 0 ? -size.X / 2 : size.X / 2, 0, k < 2 ? -size.Y / 2 : size.Y / 2);

    public MarkerCorners Corners(ArPose marker, Vector2 size) => new(
        Project(marker.TransformPoint(Corner(0, size))), Project(marker.TransformPoint(Corner(1, size))),
        Project(marker.TransformPoint(Corner(2, size))), Project(marker.TransformPoint(Corner(3, size))));
}
