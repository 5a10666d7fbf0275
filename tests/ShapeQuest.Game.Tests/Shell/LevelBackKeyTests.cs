using System.Numerics;
using ShapeQuest.Game.Shell.Overlays;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform.Input;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Tests.Shell;

// A stray Escape in a level of any game never throws the level away: it opens the pause panel
// (as the pause button does), Escape again closes it and play goes on, and only a press on the
// panel's home button leaves for the game's world select.
public sealed class LevelBackKeyTests
{
    [Theory]
    [InlineData("MTR_1-2", "MTR_WorldSelect")]
    [InlineData("LTT_1-1", "LTT_WorldSelect")]
    [InlineData("STS_1-1", "STS_WorldSelect")]
    public void EscapeOpensThePausePanel_AgainClosesIt_AndOnlyHomeLeaves(string level, string worldSelect)
    {
        using var game = new GameHost();
        game.SettleOn("Title");
        SceneWalk.Visit(game, level, helpSeen: true);
        var pause = (PauseOverlay)game.Controller!.Overlays.PauseOverlay!;

        game.PressBackKey();
        game.StepSeconds(1.2f);
        Assert.True(pause.Showing, level + ": the back key did not open the pause panel");
        Assert.Equal(level, game.Scene);
        Assert.Null(game.Engine.Scenes.PendingName);

        // The same key on the panel is its resume; the press that closes it opens nothing.
        game.PressBackKey();
        game.StepSeconds(1.2f);
        Assert.False(pause.IsUp, level + ": the back key did not close the pause panel");
        Assert.Equal(level, game.Scene);
        Assert.Equal(1f, game.Engine.Time.TimeScale);

        game.PressBackKey();
        game.StepSeconds(1.2f);
        Assert.True(pause.Showing);
        Press(game, pause.HomeButton!);
        Assert.True(game.StepUntil(() => game.Scene == worldSelect, 15f), level + ": home did not lead to " + worldSelect + " (at " + game.Scene + ")");
    }

    // A press at the button's middle, through the same hit test as the mouse.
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
