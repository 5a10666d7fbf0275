using ShapeQuest.Platform;

namespace ShapeQuest.Game.Ltt;

// Where the treat game finds its collaborators: engine services when registered, otherwise the
// process-wide sound manager and progress model. The shell has no default: without it the game
// behaves as with no scene-flow controller in the scene.
public static class LttServices
{
    public static ILttSound Sound(Engine engine) => engine.GetService<ILttSound>() ?? Default(engine);

    public static ILttProgress Progress(Engine engine)
    {
        var p = engine.GetService<ILttProgress>();
        if (p != null) return p;
        p = new GameDataLttProgress();
        engine.SetService(p);
        return p;
    }

    public static ILttShell? Shell(Engine engine) => engine.GetService<ILttShell>();

    private static ILttSound Default(Engine engine)
    {
        var s = new SoundManagerLttSound();
        engine.SetService<ILttSound>(s);
        return s;
    }
}
