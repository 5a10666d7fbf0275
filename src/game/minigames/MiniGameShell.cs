using ShapeQuest.Game.Shell;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.MiniGames;

// Finds the scene-flow controller for the treat and shape games: a registered one (tests put
// their own), else MainController, else (a level scene started on its own) a stand-in that
// loads scenes directly and keeps the counters.
public static class MiniGameShell
{
    public static IMiniGameShell Of(Engine engine)
    {
        if (engine.GetService<IMiniGameShell>() is { } shell) return shell;
        if (MainController.Instance is { IsDestroyed: false } c && c.GameObject.Engine == engine)
        {
            var real = new MainControllerMiniGameShell(engine);
            engine.SetService<IMiniGameShell>(real);
            engine.AddSystem(real);
            return real;
        }
        var standIn = new StandInMiniGameShell(engine);
        engine.SetService<IMiniGameShell>(standIn);
        engine.AddSystem(standIn);
        engine.Log.Info("Mini games: no scene-flow controller; scene changes load directly.");
        return standIn;
    }

}
