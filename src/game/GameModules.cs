using ShapeQuest.Game.MiniGames;
using ShapeQuest.Game.Progress;
using ShapeQuest.Platform;

namespace ShapeQuest.Game;

// The one list of the mini-games, in title order. This is the only place outside the games'
// own folders that names them; everything else asks the list. The modules hold no state, so
// the default list is shared; start-up registers it as an engine service.
public sealed class GameModules
{
    public static readonly GameModules Default = new(
    [
        new Road.RoadGame(),
        new Treats.TreatsGame(),
        new Spot.SpotGame(),
    ]);

    public GameModules(IReadOnlyList<IMiniGame> all)
    {
        All = all;
    }

    public IReadOnlyList<IMiniGame> All { get; }

    public static GameModules Of(Engine engine) => engine.GetService<GameModules>() ?? Default;

    // Registers the list and every game's scenes and services.
    public static void Register(Engine engine)
    {
        var modules = RegisterList(engine);
        foreach (var game in modules.All) game.Register(engine);
    }

    // Only the list, for the progress model and the shell: bare engines of tests and tools
    // that build their own scenes.
    public static GameModules RegisterList(Engine engine)
    {
        var modules = Of(engine);
        engine.SetService(modules);
        engine.SetService(new SavedGames(modules.All));
        return modules;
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
