using System.Numerics;
using Raylib_cs;

namespace ShapeQuest.Platform.Render;

// The sky gradient of one 3D view, kept from the frame that drew it: a full-view gradient costs
// a software GPU as much as a full-screen picture, while it only changes with the view's place,
// size and colours. The kept copy is drawn after the opaque meshes as a quad on the far plane,
// so the depth test leaves out the sky under them, and being a draw like the meshes it does not
// break the window's frame into two the way a blit does on a software GPU.
internal sealed class SkyCache : IDisposable
{
    // The depth the quad is drawn at: the last step of a 24-bit depth buffer before the far
    // plane, so that it passes only where no mesh has drawn (the depth buffer still holds the
    // clear's 1) and not over a mesh even on the far plane.
    private const float FarDepth = 1f - 1f / (1 << 24);

    private readonly ScreenCache _copy = new();
    private (int X, int Y, int W, int H, int ScreenW, int ScreenH, Color Bottom, Color Top) _key;

    public bool Matches(Camera3D cam, int x, int y, int w, int h, int screenW, int screenH) =>
        _copy.Holds && _key == (x, y, w, h, screenW, screenH, cam.BackgroundColor, cam.SkyTopColor);

    // Keeps the gradient just drawn into the view's rectangle.
    public void Capture(Camera3D cam, int x, int y, int w, int h, int screenW, int screenH)
    {
        _key = (x, y, w, h, screenW, screenH, cam.BackgroundColor, cam.SkyTopColor);
        _copy.Capture(x, y, w, h, screenW, screenH);
    }

    // Draws the kept gradient into the view's rectangle (OpenGL pixels from the bottom-left)
    // wherever the depth buffer is still clear. Each window pixel reads the texel of its own
    // place, so the pixels are those the gradient drew. Leaves the view's 3D state as it was, its
    // model-view matrix being view.
    public void DrawBehind(int x, int y, int w, int h, int screenW, int screenH, Matrix4x4 view)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // Window pixels one to one, y up; eye depth -d lands at depth d.
        Rlgl.Ortho(x, x + w, y, y + h, 0, 1);
        // Pushing the model-view matrix would only stack a transform of the vertices under the
        // view's matrix, so the view's matrix is loaded again afterwards.
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        float u0 = (float)x / screenW, u1 = (float)(x + w) / screenW;
        float v0 = (float)y / screenH, v1 = (float)(y + h) / screenH;
        Rlgl.SetTexture(_copy.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex3f(x, y, -FarDepth);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex3f(x + w, y, -FarDepth);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex3f(x + w, y + h, -FarDepth);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex3f(x, y + h, -FarDepth);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(view);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
    }

    public void Dispose() => _copy.Dispose();
}
