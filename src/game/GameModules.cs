using ShapeQuest.Game.MiniGames;
using ShapeQuest.Platform;

namespace ShapeQuest.Game;

// The one list of the mini-games, in title order. This is the only place outside the games'
// own folders that names them; everything else asks the engine's MiniGameList. The modules
// hold no state, so the default list is shared.
public static class GameModules
{
    public static readonly MiniGameList Default = new(
    [
        new Road.RoadGame(),
        new Treats.TreatsGame(),
        new Spot.SpotGame(),
    ]);

    // The engine's list, else the default one.
    public static MiniGameList Of(Engine engine) => MiniGameList.Find(engine) ?? Default;

    // Registers the list and every game's scenes and services.
    public static void Register(Engine engine)
    {
        var modules = RegisterList(engine);
        foreach (var game in modules.All) game.Register(engine);
    }

    // Only the list (for the progress model and the shell) and the way to the scene-flow
    // controller: bare engines of tests and tools that build their own scenes.
    public static MiniGameList RegisterList(Engine engine)
    {
        var modules = Of(engine);
        modules.Install(engine);
        Scenes.SplashScene.InstallFlowSource(engine);
        return modules;
    }
}
