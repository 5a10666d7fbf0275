using ShapeQuest.Game.Scenes;
using ShapeQuest.Game.Shell.Overlays;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Hosting;

namespace ShapeQuest.Game.Tests.Support;

// The game as it starts (start-up, splash with the scene controller and the sound manager),
// with the title screens registered over their placeholders: the title and cutscene scenarios
// run in-process on it.
public sealed class TitleScenarioBoot : IGameBoot
{
    private readonly GameBoot _game = new(GameModules.Default);

    public string FirstScene => _game.FirstScene;

    public void Configure(Engine engine, HostOptions options)
    {
        _game.Configure(engine, options);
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
