using System.Numerics;
using ShapeQuest.Game.Road.Core;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform.Automation;

namespace ShapeQuest.Game.Tests.Road;

// The road bot in the whole headless game, with the simulated device and tracker.
public sealed class RoadBotTests
{
    // Twice a block is knocked aside along the table while the crosshair rests on it, just before
    // the bot would press grab: the bot looks again, takes it where it now lies and wins the level.
    [Fact]
    public void A_block_knocked_from_the_crosshair_before_the_press_is_aimed_at_again_and_the_level_is_won()
    {
        using var game = new GameHost(startScene: "MTR_1-2", assetsDir: GameHost.PackagedAssets);
        var runner = ScenarioRunner.FromText(game.Engine, "wait-scene MTR_1-2 30\nautoplay 240\n");
        runner.Start();
        var knocks = 0;
        var lit = 0;
        PathBlock? last = null;
        for (var i = 0; i < 60 * 300 && !runner.IsFinished; i++)
        {
            game.Step();
            if (knocks == 2 || game.Engine.FindComponents<Level>().FirstOrDefault() is not { } level) continue;
            var block = level.Hand.CurrentHighlightedBlock;
            lit = block != null && block == last ? lit + 1 : 0;
            last = block;
            if (block == null || lit < 5 || level.Snap.CurrentBlock != null) continue;
            block.Transform.Position += new Vector3(0.8f, 0f, 0f);
            knocks++;
            lit = 0;
        }
        Assert.True(runner.Result is { Passed: true }, runner.Result?.Describe() ?? "still running");
        Assert.Equal(2, knocks);
        Assert.True(game.Count("not taken yet; aiming again") >= 2, "the bot never looked again");
    }
}
