/*
 * Gives each engine one DevGui, created on first request and registered as service and system.
 */
namespace ShapeQuest.Platform.DevGui;

public static class DevGuiExtensions
{
    public static DevGui GetOrAddDevGui(this Engine engine)
    {
        if (engine.GetService<DevGui>() is { } g) return g;
        g = new DevGui(engine);
        engine.SetService(g);
        engine.AddSystem(g);
        return g;
    }
}
