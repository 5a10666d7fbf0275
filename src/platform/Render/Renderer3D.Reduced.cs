using Raylib_cs;

namespace ShapeQuest.Platform.Render;

// Views drawn at a reduced resolution (Camera3D.ResolutionScale): one kept picture per camera.
internal sealed partial class Renderer3D
{
    private readonly List<ReducedView> _reduced = new();

    private ReducedView ReducedView(Camera3D cam)
    {
        ReducedView? free = null;
        for (var i = 0; i < _reduced.Count; i++)
        {
            if (_reduced[i].Owner == cam) return _reduced[i];
            if (free == null && (_reduced[i].Owner is not { } owner || !owner.IsActiveAndEnabled)) free = _reduced[i];
        }
        if (free != null) return free;
        var view = new ReducedView();
        _reduced.Add(view);
        return view;
    }

    // Draws the camera's meshes into the texture bound now, of tw x th pixels.
    internal void DrawInto(Engine engine, RenderWorld world, Camera3D cam, int tw, int th)
    {
        Begin(cam, 0, 0, tw, th);
        DrawCamera(engine, world, cam);
        End(tw, th);
    }

    // The kept picture over the view's rectangle. Its depth is not in the window, so the window's
    // depth there is cleared unless the next camera clears it anyway (an AR camera over the room).
    private void ShowReduced(IReadOnlyList<Camera3D> cams, int index, int x, int y, int w, int h, int screenW, int screenH, bool copyAllowed)
    {
        ReducedView(cams[index]).Show(x, y, w, h, screenW, screenH, copyAllowed);
        if (NextClearsDepth(cams, index)) return;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableScissorTest();
    }

    private static bool NextClearsDepth(IReadOnlyList<Camera3D> cams, int index)
    {
        for (var i = index + 1; i < cams.Count; i++)
        {
            var next = cams[i];
            if (!next.IsActiveAndEnabled || next.PixelRect.Width < 1 || next.PixelRect.Height < 1) continue;
            return next.ClearFlags != CameraClear.Nothing && next.PixelRect.Equals(cams[index].PixelRect);
        }
        return true;
    }
}
