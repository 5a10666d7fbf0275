using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Tests.Progress;
using ShapeQuest.Game.Tests.Support;

namespace ShapeQuest.Game.Tests.Modules;

// What the shell relies on from the list of games: each game found by its id and by its scene
// names, its sizes taken from its own content, and every scene it names registered once the
// game has started.
public sealed class GameModulesTests
{
    [Fact]
    public void EachGameIsFoundByItsId_ItsScenes_AndItsTitleButton_AndTheirNamesAreTheirOwn()
    {
        var games = GameModules.Default;
        Assert.Equal(new[] { "MTR", "LTT", "STS" }, games.All.Select(g => g.Id));
        Assert.Equal(games.All.Count, games.All.Select(g => g.TitleButton).Distinct().Count());
        foreach (var game in games.All)
        {
            Assert.Same(game, games.Find(game.Id));
            Assert.Same(game, games.OfScene(game.WorldSelectScene));
            Assert.Same(game, games.OfScene(game.LevelScene(game.WorldCount - 1, 0)));
        }
        // A name that only begins like an id, or no name at all, is no game's.
        Assert.Null(games.OfScene("MTRX_1-1"));
        Assert.Null(games.OfScene("MTR"));
        Assert.Null(games.Find(null));
        Assert.Null(games.Find("XYZ"));
    }

    [Theory]
    [InlineData("MTR", 5, 6)]
    [InlineData("LTT", 5, 5)]
    [InlineData("STS", 5, 5)]
    public void EachGamesSizeComesFromItsContent_AndItsProgressHasAsManyWorldsAndLevels(string id, int worlds, int levels)
    {
        var game = GameModules.Default.Find(id)!;
        Assert.Equal((worlds, levels), (game.WorldCount, game.LevelsPerWorld));
        using var fx = new ProgressFixture();
        var list = fx.Data.WorldsOf(id);
        Assert.Equal(worlds, list.Length);
        Assert.All(list, w => Assert.Equal(levels, w.Levels.Length));
    }

    [Fact]
    public void EveryWorldSelectAndEveryWorldsFirstLevelIsRegisteredAtStartUp()
    {
        using var host = new GameHost();
        foreach (var game in GameModules.Of(host.Engine).All)
        {
            Assert.True(host.Engine.Scenes.Exists(game.WorldSelectScene), game.WorldSelectScene);
            for (var w = 0; w < game.WorldCount; w++)
                Assert.True(host.Engine.Scenes.Exists(game.LevelScene(w, 0)), game.LevelScene(w, 0));
        }
    }
}
