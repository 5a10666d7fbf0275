using System.Numerics;
using RColor = Raylib_cs.Color;

namespace ShapeQuest.Platform.Render;

// The one place where engine space (left-handed, row vectors) meets Raylib's (right-handed,
// column vectors): mirroring z turns one into the other, and that mirror also turns the
// engine's clockwise front faces into the counter-clockwise ones the GPU culls by.
internal static class RaylibConvert
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 Point(Vector3 p) => new(p.X, p.Y, -p.Z);

    // An object's world matrix as Raylib takes it for DrawMesh (mesh vertices stay as they are:
    // the mirror is applied after the object's own matrix).
    public static Matrix4x4 Model(in Matrix4x4 world) => Matrix4x4.Transpose(world * Mirror);

    // The engine's view matrix (world to camera, camera looking along +z) as a right-handed
    // view looking along -z.
    public static Matrix4x4 View(in Matrix4x4 engineView) => Matrix4x4.Transpose(Mirror * engineView * Mirror);

    // An OpenGL projection (depth -1..1) for a camera looking along -z.
    public static Matrix4x4 Projection(Camera3D cam)
    {
        var near = MathF.Max(1e-4f, cam.NearClip);
        var far = MathF.Max(near + 1e-3f, cam.FarClip);
        Matrix4x4 p;
        if (cam.Orthographic)
        {
            var h = MathF.Max(1e-4f, cam.OrthographicSize);
            var w = h * cam.Aspect;
            p = new Matrix4x4(
                1 / w, 0, 0, 0,
                0, 1 / h, 0, 0,
                0, 0, -2 / (far - near), 0,
                0, 0, -(far + near) / (far - near), 1);
        }
        else
        {
            var f = 1 / MathF.Tan(cam.FieldOfView * MathF.PI / 360f);
            p = new Matrix4x4(
                f / cam.Aspect, 0, 0, 0,
                0, f, 0, 0,
                0, 0, -(far + near) / (far - near), -1,
                0, 0, -2 * far * near / (far - near), 0);
        }
        return Matrix4x4.Transpose(p);
    }

    public static RColor Color(Color c) => new(
        (byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));

    public static Vector4 Vec(Color c) => new(c.R, c.G, c.B, c.A);
}
