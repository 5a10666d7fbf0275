using ShapeQuest.Game.MiniGames;
using ShapeQuest.Game.Shell;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Ltt;

// Where the treat game finds its collaborators: engine services when registered, otherwise the
// process-wide progress model. Without a scene-flow controller the game
// behaves as the level would with none in the scene.
public static class LttServices
{
    public static ILttProgress Progress(Engine engine)
    {
        var p = engine.GetService<ILttProgress>();
        if (p != null) return p;
        p = new GameDataLttProgress();
        engine.SetService(p);
        return p;
    }

    // A registered treat-game shell; else, when this engine has a scene-flow controller (or a
    // registered mini-game shell), the mini games' view of it; else none.
    public static ILttShell? Shell(Engine engine)
    {
        if (engine.GetService<ILttShell>() is { } registered) return registered;
        var hasController = MainController.Instance is { IsDestroyed: false } c && c.GameObject.Engine == engine;
        if (!hasController && engine.GetService<IMiniGameShell>() == null) return null;
        var shell = new MiniGameLttShell(engine, MiniGameShell.Of(engine));
        engine.SetService<ILttShell>(shell);
        return shell;
    }
}
