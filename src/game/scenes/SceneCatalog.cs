using ShapeQuest.Game.DevScreens;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Hosting;

namespace ShapeQuest.Game.Scenes;

// Every scene the game can load by name, each registered once: the start-up, splash and
// loading scenes, the title screens, the shared developer screens, and each game's own scenes.
public static class SceneCatalog
{
    public static void RegisterAll(Engine engine, HostOptions options)
    {
        engine.Scenes.Register(GameBoot.StartupScene, e => StartupScene.Build(e, options));
        engine.Scenes.Register(SplashScene.Name, e => SplashScene.Build(e, options));
        engine.Scenes.Register(LoadingSceneBuilder.Name, LoadingSceneBuilder.Build);
        // Camera permission from the command line, settings loaded and applied.
        Shell.Overlays.OverlayScenes.Register(engine, options);
        TitleScenes.Register(engine);
        RenderDemo.Register(engine);
        SoundCheckScene.Register(engine);
        CritterLineupScene.Register(engine);
        // Each game of the engine's list (installed by start-up), and the way to the controller.
        SplashScene.InstallFlowSource(engine);
        foreach (var game in MiniGames.MiniGameList.Of(engine).All) game.Register(engine);
        GameAutoplay.Register(engine);
    }
}
