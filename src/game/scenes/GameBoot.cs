using ShapeQuest.Game.Shell;
using ShapeQuest.Game.Shell.Title;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Automation;
using ShapeQuest.Platform.Hosting;
using ShapeQuest.Game.DevTools;

namespace ShapeQuest.Game.Scenes;

// The game's scenes and its first scene, for both hosts; games is the list the run plays.
public sealed class GameBoot(MiniGames.MiniGameList games) : IGameBoot
{
    public const string StartupScene = "Startup";

    public string FirstScene => StartupScene;

    public void Configure(Engine engine, HostOptions options)
    {
        // Developer panels work headless too (their buttons take injected clicks); only a
        // window draws.
        DevGuiAdapter.Install(engine);
        games.Install(engine);
        if (!options.Headless) ShapeQuest.Platform.Render.RenderSetup.Install(engine);
        SceneCatalog.RegisterAll(engine, options);
        // The scenario runner's wait-scene waits for the controller's fade-in as well.
        engine.SetService<ISceneReadiness>(new ShellSceneReadiness(engine));
        // MendTheRoad's AR device, chosen when its first scene starts: --ar, else the setting.
        engine.SetService(new ShapeQuest.Platform.Ar.Webcam.ArModeStarter(
            () => options.ArMode ?? Shell.Settings.GameSettings.Of(engine).ArCamera, options.CameraCalibrationPath));
    }
}
