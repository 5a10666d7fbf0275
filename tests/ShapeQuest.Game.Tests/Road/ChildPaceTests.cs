using System.Numerics;
using ShapeQuest.Game.Road.Core;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform.Ar;
using ShapeQuest.Platform.Automation;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Tests.Road;

// The child-pace player in the whole headless game: it plays with pointer moves and clicks at
// screen points only (all 30 levels run in CI; one here).
public sealed class ChildPaceTests
{
    [Fact]
    public void The_first_level_is_won_with_pointer_moves_and_clicks_and_the_view_never_moves()
    {
        using var game = new GameHost(startScene: "MTR_1-1", assetsDir: GameHost.PackagedAssets);
        var result = game.Host.RunScenario("wait-scene MTR_1-1 30\nchildpace 600\n", 700f);
        Assert.True(result.Passed, result.Describe());
        Assert.True(game.Count("Child-pace finished: MTR_1-1: 3 stars") == 1, "no win line");
        // The tutorial's critter and piece were taken and put down by clicks on the scene.
        Assert.True(game.Count("MTR_Level drop missing_piece_1_8: snapped into") == 1, "the piece did not go in by a click");
        var device = game.Engine.GetOrAddAr().Device!;
        Assert.True(Vector3.Distance(device.Pose.Position, device.HomePose.Position) < 0.01f, "the view was moved: " + device.Pose);
    }

    // Something laid over the scene takes the presses: the player does not click through it, and
    // names it, as a child could not reach the piece either.
    [Fact]
    public void A_cover_over_the_scene_stops_the_player_with_the_covers_name()
    {
        using var game = new GameHost(startScene: "MTR_1-2", assetsDir: GameHost.PackagedAssets);
        var runner = ScenarioRunner.FromText(game.Engine, "wait-scene MTR_1-2 30\nchildpace 120\n");
        runner.Start();
        var covered = false;
        for (var i = 0; i < 60 * 200 && !runner.IsFinished; i++)
        {
            game.Step();
            if (covered || game.Engine.FindComponents<Level>().FirstOrDefault()?.GameUI?.NoTouchButton is not { } scene) continue;
            var cover = scene.GameObject.Parent!.CreateChild("Cover");
            cover.Transform.LocalPosition = scene.Transform.LocalPosition with { Z = scene.Transform.LocalPosition.Z - 50f };
            cover.AddComponent<UIItem>().HitSize = new Vector2(5000, 5000);
            covered = true;
        }
        Assert.True(runner.Result is { Passed: false }, runner.Result?.Describe() ?? "still running");
        Assert.Contains("a click would land on ", runner.Result!.Reason);
        Assert.Contains("/Cover at (", runner.Result.Reason);
        Assert.Equal(0, game.Count("MTR_Level drop"));
    }
}
