using ShapeQuest.Platform;

namespace ShapeQuest.Game.Ltt.Shared;

// Finds the scene-flow controller for the treat and shape games. With none registered (a test,
// a level scene started on its own) a stand-in loads scenes directly and keeps the counters.
public static class MiniGameShell
{
    public static IMiniGameShell Of(Engine engine)
    {
        if (engine.GetService<IMiniGameShell>() is { } shell) return shell;
        var standIn = new StandInMiniGameShell(engine);
        engine.SetService<IMiniGameShell>(standIn);
        engine.AddSystem(standIn);
        engine.Log.Info("Mini games: no scene-flow controller; scene changes load directly.");
        return standIn;
    }

    // Whether a real controller (or a test's own) is registered, as opposed to the stand-in.
    public static bool HasController(Engine engine) => engine.GetService<IMiniGameShell>() is { } s && s is not StandInMiniGameShell;
}
