/*
 * Checks how the shell's main controller handles the back key, its three overlays and its dimming
 * while fades and scene changes run. Some tests start on a bare screen and put FakeOverlay objects
 * into the controller's slots, which record each show and each back key that reaches them. The
 * others start at the title, whose real overlays the controller adopts. Each test steps the game
 * by hand, because the outcome depends on how far a dim or fade has got.
 */
using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Shell;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Tests.Shell;

/// <summary>
/// Two paths through the flow states matter here. Dimming goes from Idle over Dimming to Dimmed and
/// back; a scene change goes over FadingOut, HoldingInLoadingScene and FadingIn to Idle. The back
/// key gets through in Idle and Dimmed, not while something is moving.
/// </summary>
public sealed class BackKeyAndOverlayTests
{
    private const string Bare = GameHost.BareScene;

    [Fact]
    public void TheBackKeyIsIgnoredWhileTheFaderMovesAndReachesTheOverlayOnceDimmed()
    {
        // A screen that carries no overlays of its own, so the stand-ins below are the ones adopted.
        using var game = GameHost.OnBareScreen();
        game.SettleOn(Bare);
        var c = game.Controller!;
        var pause = FakeOverlay.Make(game.Engine, OverlayKeeper.PauseOverlayName);
        c.Overlays.PauseOverlay = pause;

        c.Overlays.ShowPauseOverlay();
        Assert.Equal("True none none 0 0 0 1", Assert.Single(pause.Shows));
        // A quarter of a second is part of the way through the dim; the 0.3 added further down
        // brings the total to 0.55, when it must be complete.
        game.StepSeconds(0.25f);
        Assert.Equal(ShellFlowState.Dimming, c.State);
        game.PressBackKey();
        Assert.Equal(0, pause.BackKeys);

        // The game clock stops once a pause panel is up; the dim still completes.
        game.Engine.Time.TimeScale = 0f;
        game.StepSeconds(0.3f);
        Assert.True(c.Dimmed);
        Assert.Equal(0.5f, c.Fader!.Color.A, 3);
        game.PressBackKey();
        Assert.Equal(1, pause.BackKeys);
        Assert.False(game.Engine.QuitRequested);

        // A change of scene with the panel still up: nothing passes until the next scene is in.
        c.Fades.FadeOutToScene("Info", 0f, true);
        // Collects the states met on the way and presses the key in each of them. The press is
        // also what moves the game on, and the ten-second limit fails the test if the next scene
        // never settles.
        var seen = new HashSet<ShellFlowState>();
        while (!(game.Scene == "Info" && c.State == ShellFlowState.Idle))
        {
            seen.Add(c.State);
            Assert.False(MainController.ShouldAllowDeviceBackButton(game.Engine));
            game.PressBackKey();
            Assert.True(game.Now < 10f);
        }
        // The first set must be contained in the second: all three states have to be seen, and
        // others may appear as well.
        Assert.Superset(new HashSet<ShellFlowState> { ShellFlowState.FadingOut, ShellFlowState.HoldingInLoadingScene, ShellFlowState.FadingIn }, seen);
        Assert.Equal(1, pause.BackKeys);
        // Nor did the placeholder screens act on it (Info would have gone back to the title).
        Assert.Equal("Info", game.Scene);
        Assert.True(MainController.ShouldAllowDeviceBackButton(game.Engine));
    }

    [Fact]
    public void TheBackKeyGoesToTheFirstShowingOverlayInTheOrderHelpPauseEnd()
    {
        using var game = GameHost.OnBareScreen();
        game.SettleOn(Bare);
        var c = game.Controller!;
        var help = FakeOverlay.Make(game.Engine, OverlayKeeper.HelpOverlayName);
        var pause = FakeOverlay.Make(game.Engine, OverlayKeeper.PauseOverlayName);
        var end = FakeOverlay.Make(game.Engine, OverlayKeeper.EndOverlayName);
        c.Overlays.HelpOverlay = help;
        c.Overlays.PauseOverlay = pause;
        c.Overlays.EndOverlay = end;

        c.Overlays.ShowEndOverlay("MTR", "none", 3, 1200, 1500, 2);
        // The recorded text is the arguments in call order after a leading True.
        Assert.Equal("True MTR none 3 1200 1500 2", Assert.Single(end.Shows));
        pause.Showing = true;
        // Showing the end overlay starts a dim, and a key pressed before it is over would be
        // ignored.
        game.StepSeconds(0.6f);
        game.PressBackKey();
        // Help is raised while pause and end are still showing, so the second press must change
        // its target. The third comes with none showing and may neither reach an overlay nor leave
        // the scene.
        help.Showing = true;
        game.PressBackKey();
        help.Showing = pause.Showing = end.Showing = false;
        game.PressBackKey();
        Assert.Equal((1, 1, 0), (help.BackKeys, pause.BackKeys, end.BackKeys));
        Assert.Equal(Bare, game.Scene);
    }

    [Fact]
    public void ASecondTitleVisitKeepsTheFirstOverlaysAndDestroysTheCopies()
    {
        using var game = new GameHost();
        game.SettleOn("Title");
        var c = game.Controller!;
        // Kept from the first visit so that the later checks compare the very same objects, not
        // just equal ones.
        var first = new object?[] { c.Overlays.HelpOverlay, c.Overlays.PauseOverlay, c.Overlays.EndOverlay };
        Assert.All(first, Assert.NotNull);

        c.Fades.FadeOutToScene("Info", 0f, false);
        game.SettleOn("Info");
        c.Fades.FadeOutToScene("Title", 0f, false);
        game.SettleOn("Title");
        game.Step();

        // The second title built its own overlays; adoption destroyed them and kept the first.
        Assert.Same(first[0], c.Overlays.HelpOverlay);
        Assert.Same(first[1], c.Overlays.PauseOverlay);
        Assert.Same(first[2], c.Overlays.EndOverlay);
        Assert.Equal(3, c.OverlayHolder!.GameObject.Children.Count);
        // The search includes inactive objects because a hidden copy would count as a leftover
        // too.
        foreach (var name in new[] { OverlayKeeper.HelpOverlayName, OverlayKeeper.PauseOverlayName, OverlayKeeper.EndOverlayName })
            Assert.Single(game.Engine.FindComponents<ShapeQuest.Platform.Component>(includeInactive: true),
                comp => comp.GameObject.Name == name && comp.GameObject.IsAlive && comp is IUIOverlay);
    }

    [Fact]
    public void DimAndUndimReturnTheControllerToIdle()
    {
        using var game = new GameHost();
        var sound = new RecordingSound();
        // Put in place before the title loads, so that the shell's sound calls from then on are
        // recorded.
        game.Engine.SetService<IGameSound>(sound);
        game.SettleOn("Title");
        var c = game.Controller!;
        c.Dimming.Dim();
        game.StepSeconds(0.55f);
        Assert.Equal(ShellFlowState.Dimmed, c.State);
        Assert.Equal(1f, c.GreenBG!.Color.A, 3);
        c.Dimming.UnDim();
        // Dimmed turns false as soon as UnDim is called, while the state reaches Idle only once
        // the fader has finished.
        Assert.False(c.Dimmed);
        game.StepSeconds(0.55f);
        Assert.Equal(ShellFlowState.Idle, c.State);
        Assert.False(c.Fader!.GameObject.ActiveSelf);
        Assert.False(c.GreenBG.GameObject.ActiveSelf);

        // An undim cut short by a fade-out must not hide the fader half way to black.
        c.Dimming.Dim();
        game.StepSeconds(0.55f);
        c.Dimming.UnDim();
        game.Step(5);
        c.Fades.FadeOutToScene("Info", 0f, false);
        // Long enough for the interrupted undim to have run out; had it still been live, its
        // ending would have switched the fader off by now.
        game.StepSeconds(0.7f);
        Assert.True(c.Fader.GameObject.ActiveSelf);
        game.SettleOn("Info");
        Assert.Contains(RecordingSound.StopVoice, sound.Calls);
        Assert.False(c.GreenBG.GameObject.ActiveSelf);
    }

    private static void Adopt(MainController c, FakeOverlay[] o)
    {
        c.Overlays.HelpOverlay = o[0];
        c.Overlays.PauseOverlay = o[1];
        c.Overlays.EndOverlay = o[2];
    }
}
