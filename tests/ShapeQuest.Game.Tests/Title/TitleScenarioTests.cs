using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform.Hosting;

namespace ShapeQuest.Game.Tests.Title;

[Collection(SingletonCollection.Name)]
public sealed class TitleScenarioTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "sq-scn-" + Guid.NewGuid().ToString("N"));

    public TitleScenarioTests() => TitleFixture.ResetSingletons();

    public void Dispose()
    {
        TitleFixture.ResetSingletons();
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
    }

    [Theory]
    [InlineData("title.scn")]
    [InlineData("cutscene.scn")]
    [InlineData("cutscene_skip.scn")]
    public void Scenario_Passes(string file)
    {
        using var host = new HeadlessHost(new TitleScenarioBoot(), new HostOptions { DataDirectory = _data, Headless = true }, echoLog: false);
        var result = host.RunScenario(File.ReadAllText(TitleScenarioBoot.ScenarioPath(file)), 300f);
        Assert.True(result.Passed, result.Describe());
    }
}
