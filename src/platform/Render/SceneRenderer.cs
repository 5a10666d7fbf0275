using Raylib_cs;
using ShapeQuest.Platform.DevGui;
using ShapeQuest.Platform.Particles;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Platform.Render;

// The game's renderer: the 3D cameras, then the 2D layer over them, then the developer GUI.
// A fault while drawing is logged and counted (the screenshot check fails on it) and the frame
// goes on; the same message is logged only a few times so a broken frame cannot flood the log.
public sealed class SceneRenderer : ISceneRenderer, IDisposable
{
    private Textures? _textures;
    private FontLibrary? _fonts;
    private Renderer3D? _r3d;
    private Renderer2D? _r2d;
    private DevGuiRenderer? _gui;
    private int _errorsLogged;

    public string? FontPath => _fonts?.Path;
    public int MeshesDrawn => _r3d?.DrawnMeshes ?? 0;
    public int ItemsDrawn2D => _r2d?.DrawnItems ?? 0;

    // Whether a still backdrop may be copied in place of being drawn again (see Renderer2D). Only
    // a single-sampled frame can be copied back exactly, so a multisampled window never does.
    public bool StillBackdrop { get; set; } = true;

    // Set by the render benchmark for one frame to record what it draws; null in the game.
    public DrawRecording? Recording { get; set; }

    // Set by the render benchmark to see where a frame goes; null in the game.
    public RenderProfile? Profile { get; set; }

    public void Initialise(Engine engine)
    {
        _textures = new Textures(engine.Log);
        _fonts = new FontLibrary(engine.Log);
        _r3d = new Renderer3D(engine.Log, _textures, engine.Paths.PackagedAssets);
        _r2d = new Renderer2D(_textures, _fonts, _r3d);
        _gui = new DevGuiRenderer(_fonts);
    }

    public void Render(Engine engine)
    {
        if (_r3d == null) Initialise(engine);
        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        // A minimised window has no area to draw into.
        if (w <= 0 || h <= 0) return;
        try
        {
            Profile?.BeginFrame();
            var world = engine.GetOrAddRenderWorld();
            _r2d!.Profile = Profile;
            _r2d.Recording = Recording;
            _r2d.Prepare(engine);
            // A picture of the 2D layer that covers the whole window hides the 3D views too.
            var covered = _r2d.Cover >= 0;
            // A 2D camera that clears does so before anything is drawn, so 3D views drawn after it
            // stay; with no camera at all the frame is a plain sky blue. When no 3D view draws,
            // the 2D layer clears, so that a still backdrop can stand in for the clear.
            Raylib_cs.Color? clear = Clearing2DCamera(engine) is { } clearing ? RaylibConvert.Color(clearing.BackgroundColor)
                : world.Cameras.Count == 0 || covered ? new Raylib_cs.Color(120, 200, 255, 255) : null;
            var views = !covered && Renderer3D.DrawingViews(world);
            // The glow's render-target passes come before the window's first drawing, so that
            // they do not break the window's frame into pieces.
            _r3d!.Profile = Profile;
            if (views) _r3d.PrepareGlow(world, w, h);
            if (clear is { } early && views) Raylib.ClearBackground(early);
            if (views) Recording?.Miss("3D views");
            Profile?.Mark("clear");
            var still = StillBackdrop && engine.GetService<NativeWindow>() is { Multisampled: false };
            if (!covered) _r3d.Render(engine, world, w, h, still);
            _r2d.Render(engine, views ? null : clear, still);
            if (engine.GetService<DevGui.DevGui>() is { } gui)
            {
                if (gui.Commands.Count > 0) Recording?.Miss("the developer GUI");
                _gui!.Render(gui);
            }
            Profile?.Mark("developer GUI");
            // Everything queued reaches the frame now, so a screenshot taken before the frame is
            // shown holds all of it.
            Rlgl.DrawRenderBatchActive();
        }
        catch (Exception e)
        {
            if (_errorsLogged++ < 5) engine.Log.Exception("Render error", e);
            engine.ReportError(e);
            Rlgl.DrawRenderBatchActive();
        }
    }

    // Particles below a 2D camera or on the "UI" layer (or asked for) draw in the 2D layer, the
    // rest in 3D.
    internal static bool DrawsIn2D(ParticleSystem ps) => ps.DrawMode switch
    {
        ParticleDrawMode.Screen2D => true,
        ParticleDrawMode.World3D => false,
        _ => ps.GameObject.Layer == ps.Engine.Layers.NameToLayer("UI") || RenderRouting.HasCamera2DAbove(ps.GameObject),
    };

    private static UI.Camera2D? Clearing2DCamera(Engine engine)
    {
        var ui = engine.GetService<UISystem>();
        if (ui == null) return null;
        UI.Camera2D? first = null;
        var cams = ui.Cameras;
        for (var i = 0; i < cams.Count; i++)
            if (cams[i].IsActiveAndEnabled && cams[i].ClearColorBuffer && (first == null || cams[i].Depth < first.Depth)) first = cams[i];
        return first;
    }

    public void Shutdown()
    {
        _r3d?.Dispose();
        _r2d?.Dispose();
        _fonts?.Dispose();
        _textures?.Dispose();
        _r3d = null;
    }

    // The window host shuts the renderer down before it closes the window; this is the same.
    public void Dispose() => Shutdown();
}
