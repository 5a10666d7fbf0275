using System.Numerics;
using Raylib_cs;

namespace ShapeQuest.Platform.Render;

internal sealed unsafe partial class Renderer3D
{
    // Half the depth range of meshes drawn in the 2D layer, in world units either side of z 0.
    private const float FlatDepth = 5000f;

    // Meshes in the 2D layer: an orthographic view of the 2D camera's visible area, smaller z
    // nearer, lit by the scene's light (or the default one), with the depth buffer on so a
    // model's own parts hide each other.
    internal void BeginFlat(Rect worldExtents, RenderWorld world)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Ortho(worldExtents.X, worldExtents.XMax, worldExtents.Y, worldExtents.YMax, -FlatDepth, FlatDepth));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        var c = worldExtents.Center;
        SetLight(world.MainLight, new Vector3(c.X, c.Y, -FlatDepth));
        _flatExtents = worldExtents;
    }

    internal void DrawFlat(MeshRenderer r)
    {
        var m = r.DrawMaterial;
        if (r.KeepPicture && !m.Lit && !m.IsTransparent && m.GlowPower <= 0.001f && DrawKeptFlat(r, m)) return;
        if (m.IsTransparent) Raylib.BeginBlendMode(m.Blend == BlendKind.Additive ? BlendMode.Additive : BlendMode.Alpha);
        DrawMesh(r, m, mode: m.Lit ? 0 : 1);
        if (m.IsTransparent) Raylib.EndBlendMode();
    }

    internal static void EndFlat()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
    }

    // OpenGL's orthographic projection for engine z (near at small z), given as Raylib takes it.
    private static Matrix4x4 Ortho(float l, float r, float b, float t, float n, float f) => new(
        2 / (r - l), 0, 0, -(r + l) / (r - l),
        0, 2 / (t - b), 0, -(t + b) / (t - b),
        0, 0, -2 / (f - n), -(f + n) / (f - n),
        0, 0, 0, 1);
}
