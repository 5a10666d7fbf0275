using ShapeQuest.Game.Scenes;
using ShapeQuest.Game.Tests.Support;

namespace ShapeQuest.Game.Tests.Treats;

// The treat game in the whole headless game (start-up, scene flow, fades): from its world
// select into world 1 level 1, played by dragging the bone with the pointer, won, and saved.
[Collection(SingletonCollection.Name)]
public sealed class ScenarioTests
{
    private const string Script = """
        wait-scene LTT_WorldSelect 30
        click Button1
        wait-scene LTT_1-1 40
        expect-log LTT_START
        wait 0.5
        drag Food1 0 160 0.5
        wait 2
        expect-log Object scored for: 1
        # The win waits 2 s, then the three-star line 3.5 s, then records the level.
        wait 6
        expect-store LTT_level-0-0-hasBeenPlayed 1
        expect-store LTT_level-0-0-bestScore 1
        """;

    [Fact]
    public void WorldOneLevelOneIsWonByDraggingTheFood()
    {
        using var game = new GameHost(startScene: LttScenes.WORLD_SELECT);
        LttScenes.Register(game.Engine);
        var result = game.Host.RunScenario(Script, 120f);
        Assert.True(result.Passed, result.Describe() + "\n" + string.Join("\n", game.Engine.Log.History.TakeLast(30)));
    }
}
