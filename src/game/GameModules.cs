using ShapeQuest.Game.MiniGames;
using ShapeQuest.Platform;

namespace ShapeQuest.Game;

// The one list of the mini-games, in the order the level check reports them. This is the only place outside the games'
// own folders that names them; everything else asks the list. The modules hold no state, so
// the default list is shared; start-up registers it as an engine service.
public sealed class GameModules
{
    public static readonly GameModules Default = new(
    [
        new Road.RoadGame(),
        new Spot.SpotGame(),
        new Treats.TreatsGame(),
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
        var modules = Of(engine);
        engine.SetService(modules);
        foreach (var game in modules.All) game.Register(engine);
    }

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
