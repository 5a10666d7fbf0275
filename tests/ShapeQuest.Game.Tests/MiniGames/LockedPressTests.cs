using System.Numerics;
using ShapeQuest.Game.MiniGames;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform.Input;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Tests.WorldSelects;

// A press on a locked world or level button, on every select screen that has one: the button
// shakes and comes back to where it stood, and the screen stays (the knock: SelectTests).
public sealed class LockedPressTests
{
    [Theory]
    [InlineData("MTR_WorldSelect", "Button1")]
    [InlineData("MTR_LevelSelect", "Button2")]
    [InlineData("LTT_WorldSelect", "Button2")]
    [InlineData("STS_WorldSelect", "Button2")]
    public void ALockedButtonShakesAndKnocks_AndTheScreenStays(string scene, string name)
    {
        using var game = new GameHost(assetsDir: GameHost.PackagedAssets);
        game.SettleOn("Title");
        SceneWalk.Visit(game, scene, helpSeen: true);
        game.StepSeconds(2f);
        var button = game.Engine.FindComponents<ILockableButton>().Single(b => b.GameObject.Name == name);
        Assert.True(button.Locked, name + " is open");
        var rest = button.GameObject.Transform.LocalPosition;

        Press(game, button.UiItem!);
        var moved = 0f;
        for (var i = 0; i < 12; i++)
        {
            game.Step();
            moved = MathF.Max(moved, Vector3.Distance(button.GameObject.Transform.LocalPosition, rest));
        }
        Assert.True(moved >= LockedPress.ShakeDistance / 4, name + " did not shake (moved " + moved + ")");
        Assert.Equal(1, game.Count(name + " is locked: shaking it."));

        game.StepSeconds(1f);
        Assert.Equal(rest, button.GameObject.Transform.LocalPosition);
        Assert.Equal(scene, game.Scene);
        Assert.Null(game.Engine.Scenes.PendingName);
        Assert.True(button.Locked);
    }

    // A press at the item's middle, through the same hit test as the mouse.
    private static void Press(GameHost game, UIItem item)
    {
        var at = game.Engine.GetOrAddUISystem().ScreenPointOf(item.GameObject)!.Value;
        var input = game.Engine.Input;
        input.QueuePointer(at);
        input.QueueButton(MouseButton.Left, true, at);
        game.Step();
        input.QueueButton(MouseButton.Left, false, at);
        game.Step();
    }
}
