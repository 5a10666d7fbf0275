namespace ShapeQuest.Platform.Render;

// Called by the game's boot in windowed runs: makes the renderer the window's scene renderer.
// Headless runs never call it, so they never touch the GPU.
public static class RenderSetup
{
    public static SceneRenderer Install(Engine engine)
    {
        var renderer = new SceneRenderer();
        engine.SetService<ISceneRenderer>(renderer);
        engine.SetService(renderer);
        engine.GetOrAddRenderWorld();
        DevGui.DevGuiExtensions.GetOrAddDevGui(engine);
        return renderer;
    }
}
