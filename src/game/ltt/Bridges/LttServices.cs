using ShapeQuest.Platform;

namespace ShapeQuest.Game.Ltt;

// Where the treat game finds its progress: an engine service when registered, otherwise the
// process-wide progress model.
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
}
