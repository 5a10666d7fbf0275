/*
 * Plays whole scenario files through the real game boot in a headless host, in two window shapes,
 * with a new data folder for each case so that no saved progress carries over.
 */
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform.Hosting;

namespace ShapeQuest.Game.Tests.Title;

public sealed class TitleScenarioTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "sq-scn-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The host is disposed by the end of the test method, before this delete; a folder that is
        // missing or still in use does not fail the test.
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
    }

    [Theory]
    [InlineData("title.scn", 1280, 720)]
    [InlineData("title.scn", 1024, 768)]
    [InlineData("cutscene.scn", 1280, 720)]
    [InlineData("cutscene_skip.scn", 1024, 768)]
    public void Scenario_Passes(string file, int width, int height)
    {
        var options = new HostOptions { DataDirectory = _data, Headless = true, Width = width, Height = height };
        using var host = new HeadlessHost(new TitleScenarioBoot(), options, echoLog: false);
        var result = host.RunScenario(File.ReadAllText(TitleScenarioBoot.ScenarioPath(file)), 300f);
        Assert.True(result.Passed, result.Describe());
    }
}
