/*
 * Runs the written scenario overlays.scn against the real scene catalogue in a headless host, at a
 * wide and a 4:3 size. The test finds the script in the repository, starts directly on LTT_1-1
 * with a data folder of its own, and lets the host carry out the script's steps. Boot supplies the
 * start-up the host expects, registering the games and then the scenes.
 */
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Scenes;
using ShapeQuest.Game.Shell.Overlays;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Hosting;

namespace ShapeQuest.Game.Tests.Overlays;

public sealed class OverlayScenarioTests : IDisposable
{
    /// <summary>
    /// A fresh folder per test case keeps saved progress from one run out of the next.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "sq-overlay-scn-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Also covers a folder that was never created, as DirectoryNotFoundException is an
        // IOException; cleaning up must not fail the test.
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }

    // The game's scenes with the level scenes as stand-ins carrying the pause button.
    private sealed class Boot : IGameBoot
    {
        public string FirstScene => GameBoot.StartupScene;

        public void Configure(Engine engine, HostOptions options)
        {
            GameModules.RegisterList(engine);
            SceneCatalog.RegisterAll(engine, options);
        }
    }

    // The scenario files live in tests/scenarios of the repository, above the test's output folder.
    private static string FindScenario(string name)
    {
        // Climbs from the output folder to the root, so the depth of the build folder doesn't
        // matter.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tests", "scenarios", name);
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException("tests/scenarios/" + name + " not found above " + AppContext.BaseDirectory);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void PauseAndHelpRoundTrip_PassesOverAGameScreen(int width, int height)
    {
        var text = File.ReadAllText(FindScenario("overlays.scn"));
        var options = HostOptions.Parse(new[] { "--headless", "--data-dir", _dir, "--scene", "LTT_1-1", "--size", width + "x" + height }, out var error);
        Assert.Null(error);
        using var host = new HeadlessHost(new Boot(), options, echoLog: false);
        var result = host.RunScenario(text, maxSeconds: 120);
        Assert.True(result.Passed, result.LineNumber + ": " + result.Line + " -- " + result.Reason);
        // A script cut short would still pass, so a minimum number of steps is required.
        Assert.True(result.StepsRun >= 30, "only " + result.StepsRun + " steps ran");
        Assert.Equal(0, host.Engine.ErrorCount);
        // A clock back at 1 shows that the pauses made on the way were released.
        Assert.Equal(1f, host.Engine.Time.TimeScale);
    }
}
