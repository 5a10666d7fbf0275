using System.Numerics;
using Raylib_cs;

namespace ShapeQuest.Platform.Render;

// Still meshes of the 2D layer shown from kept pictures (MeshRenderer.KeepPicture). A software
// GPU pays for every small triangle of a rounded model each frame; a picture of it is one quad.
internal sealed partial class Renderer3D
{
    // Pictures not shown for this many frames are freed.
    private const int KeptPictureFrames = 600;

    private readonly Dictionary<MeshRenderer, KeptMeshPicture> _keptFlat = new();
    private readonly List<MeshRenderer> _keptGone = new();
    private Rect _flatExtents;
    private int _frame;

    // Draws the mesh from its picture, drawing the picture first when the mesh or its look
    // changed; false when no picture can be made (the caller then draws the mesh itself).
    private bool DrawKeptFlat(MeshRenderer r, Material m)
    {
        var screenW = Raylib.GetScreenWidth();
        var screenH = Raylib.GetScreenHeight();
        var e = _flatExtents;
        if (e.Width <= 0 || e.Height <= 0) return false;
        var look = (r.Transform.WorldMatrix, (object?)r.Mesh, m.Color, m.DoubleSided, e, screenW, screenH);
        if (!_keptFlat.TryGetValue(r, out var pic)) _keptFlat[r] = pic = new KeptMeshPicture();
        pic.LastShown = _frame;
        if (!pic.Holds || !pic.Look.Equals(look))
        {
            pic.Holds = false;
            if (!PlacePicture(pic, r, e, screenW, screenH)) return true;
            if (!pic.Texture.Ensure(pic.W, pic.H, smooth: false, out _)) return false;
            DrawPictureOf(r, m, pic, screenW, screenH);
            pic.Look = look;
            pic.Holds = true;
        }
        ShowPicture(pic, screenW, screenH);
        return true;
    }

    // The window rectangle the mesh's bounds cover, with a pixel to spare on each side; false
    // when none of it is on screen.
    private static bool PlacePicture(KeptMeshPicture pic, MeshRenderer r, Rect e, int screenW, int screenH)
    {
        var (min, max) = r.WorldBounds;
        var x0 = (int)MathF.Floor((min.X - e.X) / e.Width * screenW) - 1;
        var x1 = (int)MathF.Ceiling((max.X - e.X) / e.Width * screenW) + 1;
        var y0 = (int)MathF.Floor((min.Y - e.Y) / e.Height * screenH) - 1;
        var y1 = (int)MathF.Ceiling((max.Y - e.Y) / e.Height * screenH) + 1;
        x0 = Math.Max(x0, 0);
        y0 = Math.Max(y0, 0);
        x1 = Math.Min(x1, screenW);
        y1 = Math.Min(y1, screenH);
        (pic.X, pic.Y, pic.W, pic.H) = (x0, y0, x1 - x0, y1 - y0);
        return pic.W > 0 && pic.H > 0;
    }

    // The mesh through the layer's own projection into the texture, the viewport shifted by the
    // rectangle's corner: every pixel lands as it would in the window.
    private void DrawPictureOf(MeshRenderer r, Material m, KeptMeshPicture pic, int screenW, int screenH)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(pic.Texture.Target.Id);
        Rlgl.Viewport(-pic.X, -pic.Y, screenW, screenH);
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        DrawMesh(r, m, mode: 1);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, screenW, screenH);
    }

    // The picture as a quad at its place, blended: its pixels are either the mesh's (opaque) or
    // empty, so the window gets exactly what drawing the mesh would have given it.
    private static void ShowPicture(KeptMeshPicture pic, int screenW, int screenH)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, screenW, screenH, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.DisableDepthTest();
        var tex = pic.Texture.Target.Texture;
        Raylib.DrawTexturePro(tex, new Rectangle(0, 0, pic.W, -pic.H), new Rectangle(pic.X, screenH - pic.Y - pic.H, pic.W, pic.H), Vector2.Zero, 0, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
    }

    // Lets go of the pictures of meshes not shown for a while.
    private void SweepKeptPictures()
    {
        _keptGone.Clear();
        foreach (var (r, pic) in _keptFlat)
            if (_frame - pic.LastShown > KeptPictureFrames) _keptGone.Add(r);
        foreach (var r in _keptGone)
        {
            _keptFlat[r].Dispose();
            _keptFlat.Remove(r);
        }
    }

    private void DisposeKeptPictures()
    {
        foreach (var pic in _keptFlat.Values) pic.Dispose();
        _keptFlat.Clear();
    }
}
