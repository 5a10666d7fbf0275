using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Scenes;
using ShapeQuest.Game.Shell.Title;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Hosting;

namespace ShapeQuest.Game.Tests.Support;

// The game's scenes with the title screens registered over their placeholders, the progress
// model, a sound manager and the stand-in scene controller: enough to run the title and
// cutscene scenarios in-process.
public sealed class TitleScenarioBoot : IGameBoot
{
    public string FirstScene => GameBoot.StartupScene;

    public void Configure(Engine engine, HostOptions options)
    {
        SceneCatalog.RegisterAll(engine, options);
        TitleScenes.Register(engine);
        GameData.Initialise(engine);
        ShellFlow.Of(engine);
        engine.Scenes.SceneLoaded += _ =>
        {
            if (SoundManager.Instance == null) engine.CreateObject("SoundManager").AddComponent<SoundManager>();
        };
    }

    // The repository's scenario files, found from the test's working folder upwards.
    public static string ScenarioPath(string file)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var p = Path.Combine(dir.FullName, "tests", "scenarios", file);
            if (File.Exists(p)) return p;
        }
        throw new FileNotFoundException("scenario not found: " + file);
    }
}
