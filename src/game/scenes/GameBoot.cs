using ShapeQuest.Game.Shell;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Automation;
using ShapeQuest.Platform.Hosting;

namespace ShapeQuest.Game.Scenes;

// The game's scenes and its first scene, for both hosts.
public sealed class GameBoot : IGameBoot
{
    public const string StartupScene = "Startup";

    public string FirstScene => StartupScene;

    public void Configure(Engine engine, HostOptions options)
    {
        SceneCatalog.RegisterAll(engine, options);
        // The scenario runner's wait-scene waits for the controller's fade-in as well.
        engine.SetService<ISceneReadiness>(new ShellSceneReadiness(engine));
    }
}
