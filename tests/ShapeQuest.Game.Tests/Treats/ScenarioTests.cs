using ShapeQuest.Game.Scenes;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Game.Treats;

namespace ShapeQuest.Game.Tests.Treats;

// The treat game's scenario (tests/scenarios/ltt_world1.scn) in the whole headless game: from
// the title through the world select and the first-level help into world 1 level 1, won by
// dragging the bone with the pointer, the stars, and on to level 2.
public sealed class ScenarioTests
{
    [Fact]
    public void FromTheTitleWorldOneLevelOneIsWonByDraggingTheFood()
    {
        using var game = new GameHost();
        var script = File.ReadAllText(Path.Combine(RepositoryRoot(), "tests", "scenarios", "ltt_world1.scn"));
        var result = game.Host.RunScenario(script, 180f);
        Assert.True(result.Passed, result.Describe() + "\n" + string.Join("\n", game.Engine.Log.History.TakeLast(30)));
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "tests", "scenarios"))) return dir.FullName;
        throw new DirectoryNotFoundException("no tests/scenarios above " + AppContext.BaseDirectory);
    }
}
