/*
 * Keeps one RenderWorld per engine, creating and registering it when first asked for.
 */
namespace ShapeQuest.Platform.Render;

public static class RenderWorldExtensions
{
    public static RenderWorld GetOrAddRenderWorld(this Engine engine)
    {
        if (engine.GetService<RenderWorld>() is { } w) return w;
        w = new RenderWorld();
        engine.SetService(w);
        return w;
    }
}
