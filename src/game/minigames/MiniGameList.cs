using ShapeQuest.Game.Progress;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.MiniGames;

// The mini-games of this run, in title order, as the shell and the shared scenes ask for them:
// an engine service that start-up installs. The modules hold no state, so one list can serve
// many engines.
public sealed class MiniGameList
{
    public MiniGameList(IReadOnlyList<IMiniGame> all)
    {
        ArgumentNullException.ThrowIfNull(all);
        All = all;
    }

    public IReadOnlyList<IMiniGame> All { get; }

    // Null on an engine that has none.
    public static MiniGameList? Find(Engine engine) => engine.GetService<MiniGameList>();

    public static MiniGameList Of(Engine engine)
    {
        if (Find(engine) is { } list) return list;
        const string message = "Mini-games: no list of games on this engine; install one (GameModules.Register or RegisterList) first.";
        engine.Log.Error(message);
        throw new InvalidOperationException(message);
    }

    // Sets this list, and the progress model's view of it, on the engine.
    public void Install(Engine engine)
    {
        engine.SetService(this);
        engine.SetService(new SavedGames(All));
    }

    // Where the title and how-to-play screens centre game number index of the list: 330 units
    // apart around the middle of the 1024-wide screen.
    public float TitleX(int index) => 512f + (index - (All.Count - 1) / 2f) * 330f;

    public IMiniGame? Find(string? id)
    {
        if (id == null) return null;
        foreach (var game in All)
            if (game.Id == id) return game;
        return null;
    }

    // The game whose scene this is, by its id prefix ("<id>_...").
    public IMiniGame? OfScene(string sceneName)
    {
        foreach (var game in All)
            if (sceneName.Length > game.Id.Length && sceneName[game.Id.Length] == '_' && sceneName.StartsWith(game.Id, StringComparison.Ordinal))
                return game;
        return null;
    }
}
