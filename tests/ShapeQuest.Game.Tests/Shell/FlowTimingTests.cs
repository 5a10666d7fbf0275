/*
 * Plays scene changes on a GameHost and checks when each stage comes, in simulated seconds. Scene
 * loads are timed from the log through TimeOf; fader and controller states are sampled by Track,
 * which steps the game itself, and looked up afterwards with FirstTime. A test therefore settles
 * on a scene, starts the fade and only then calls Track, since frames stepped outside it are not
 * in its list.
 */
using ShapeQuest.Game.Shell;
using ShapeQuest.Game.Tests.Support;

namespace ShapeQuest.Game.Tests.Shell;

// Scene changes against the simulated clock: a few frames of slack, never wall time.
public sealed class FlowTimingTests
{
    /// <summary>
    /// Three sixtieths of a second, 0.05 s. It is allowed on both sides of an expected time, or
    /// only after it where an early start would be an error.
    /// </summary>
    private const float Slack = 3f / 60f;

    [Fact]
    public void SplashToTitleIsAWaitASplashAFadeOutAndAFadeIn()
    {
        using var game = new GameHost();
        var track = Track(game, 8f);
        // Read after Track, because the splash is loaded only while Track steps the game.
        var t0 = game.TimeOf("Scene loaded: Splash")!.Value;

        // The first fade-in runs on a fader that is already clear: one second of plain splash.
        var firstIdle = FirstTime(track, "Splash", ShellFlowState.Idle);
        Assert.InRange(firstIdle - t0, 1f - Slack, 1f + Slack);
        // Counted from the splash's load, the stages are one second apart: Idle at 1, FadingOut at
        // 2, the title loaded at 3 and Idle again at 4.
        Assert.InRange(FirstTime(track, "Splash", ShellFlowState.FadingOut) - t0, 2f - Slack, 2f + Slack);
        Assert.InRange(game.TimeOf("Scene loaded: Title")!.Value - t0, 3f - Slack, 3f + Slack);
        Assert.InRange(FirstTime(track, "Title", ShellFlowState.Idle) - t0, 4f - Slack, 4f + Slack);
        Assert.DoesNotContain(track, s => s.scene == "LoadingScene");

        // The splash went with the first fade-out; the controller stayed.
        Assert.Null(game.Engine.Find("Splash"));
        Assert.NotNull(game.Engine.Find("MainController"));
        // Once the title stands idle the controller's own camera and fader are switched off,
        // though the controller object itself lives on.
        Assert.False(game.Controller!.Cam!.Enabled);
        Assert.False(game.Controller.Fader!.GameObject.ActiveSelf);
    }

    [Fact]
    public void AChangeThroughTheLoadingSceneHoldsThreeSecondsOfBlack()
    {
        using var game = new GameHost();
        game.SettleOn("Title");
        var start = game.Now;
        // The last argument sends the change through LoadingScene. With false, as in the tests
        // below, the target is loaded straight after the fade-out.
        game.Controller!.Fades.FadeOutToScene("Info", 0f, true);
        var track = Track(game, 6f, onFrame: () =>
        {
            // Frames before and after the hold have a fader in motion, so only those in
            // LoadingScene are checked.
            if (game.Scene != "LoadingScene") return;
            // Black with the loading indicator for the whole hold.
            Assert.Equal(1f, game.Controller.Fader!.Color.A, 3);
            Assert.Equal(1f, game.Controller.LoadingIndicator!.Color.A, 3);
            Assert.True(game.Controller.Fader.GameObject.ActiveSelf);
        });
        var loading = game.TimeOf("Scene loaded: LoadingScene")!.Value;
        var info = game.TimeOf("Scene loaded: Info")!.Value;
        // One second of fade-out, three of hold and one of fade-in make five, which fits in the
        // six seconds tracked.
        Assert.InRange(loading - start, 1f - Slack, 1f + Slack);
        Assert.InRange(info - loading, 3f - Slack, 3f + Slack);
        Assert.InRange(FirstTime(track, "Info", ShellFlowState.Idle) - info, 1f - Slack, 1f + Slack);
        // The scene the player left is remembered; the loading scene in between does not replace
        // it.
        Assert.Equal("Title", game.Controller.Fades.OldSceneName);
    }

    [Theory]
    [InlineData(-0.6f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    public void TheFadeOutStartsAfterItsDelayAndANegativeDelayCountsAsNone(float delay, float expectedStart)
    {
        using var game = new GameHost();
        game.SettleOn("Title");
        var start = game.Now;
        game.Controller!.Fades.FadeOutToScene("Info", delay, false);
        // Null until the first frame with an alpha above zero, so later frames cannot overwrite
        // the moment each one began to show.
        float? faderMoved = null, loaderMoved = null;
        Track(game, expectedStart + 2.5f, onFrame: () =>
        {
            if (faderMoved == null && game.Controller.Fader!.Color.A > 0f) faderMoved = game.Now;
            if (loaderMoved == null && game.Controller.LoadingIndicator!.Color.A > 0f) loaderMoved = game.Now;
        });
        // No slack below: a fader that moves before its delay is over fails. A delay of 0.5
        // accepts 0.5 to 0.55, and -0.6 is held to the same 0 to 0.05 as no delay.
        Assert.InRange(faderMoved!.Value - start, expectedStart, expectedStart + Slack);
        // The loading indicator shows in the second half of the fade.
        Assert.InRange(loaderMoved!.Value - start, expectedStart + 0.5f, expectedStart + 0.5f + Slack);
        Assert.InRange(game.TimeOf("Scene loaded: Info")!.Value - start, expectedStart + 1f - Slack, expectedStart + 1f + Slack);
    }

    [Fact]
    public void AFadeOutStartedWhileTheGameIsPausedStillRuns()
    {
        using var game = new GameHost();
        game.SettleOn("Title");
        game.Engine.Time.TimeScale = 0f;
        game.Controller!.Fades.FadeOutToScene("Info", 0f, false);
        // Starting the fade lifts the pause within the call itself, before a frame is stepped.
        Assert.Equal(1f, game.Engine.Time.TimeScale);
        game.SettleOn("Info", 2.5f);
    }

    [Fact]
    public void AFailingFadeListenerDoesNotStopTheSceneChange()
    {
        using var game = new GameHost();
        game.SettleOn("Title");
        var c = game.Controller!;
        c.Fades.OnFadeOutCallback += () => throw new InvalidOperationException("broken screen");
        c.Fades.FadeOutToScene("Info", 0f, false);
        game.SettleOn("Info", 2.5f);
        // The listener's exception ends up as one counted engine error; it neither escapes the
        // step nor keeps Info from loading.
        Assert.Equal(1, game.Engine.ErrorCount);
    }

    [Fact]
    public void TheStartSceneOptionReplacesTheTitleAfterTheSplashAndAnUnknownNameFallsBack()
    {
        using (var game = new GameHost(startScene: "STS_WorldSelect"))
        {
            game.SettleOn("STS_WorldSelect", 8f);
            // The title must be skipped entirely, not just passed through on the way.
            Assert.Null(game.TimeOf("Scene loaded: Title"));
        }
        using (var game = new GameHost(startScene: "NoSuchScene"))
        {
            game.SettleOn("Title", 8f);
            // The rejected name is also reported in the log, so the fallback is not silent.
            Assert.NotNull(game.TimeOf("--scene \"NoSuchScene\""));
        }
    }

    // Steps frame by frame and notes each change of scene or controller state.
    private static List<(float time, string scene, ShellFlowState? state)> Track(GameHost game, float seconds, Action? onFrame = null)
    {
        var list = new List<(float, string, ShellFlowState?)>();
        var end = game.Now + seconds;
        while (game.Now < end)
        {
            game.Step();
            // Runs after the step and before the state is noted, so an assertion inside it fails
            // on the very frame that breaks it.
            onFrame?.Invoke();
            var state = game.Controller?.State;
            // Only a change from the last entry is added, so an entry's time is the first frame of
            // that scene and state. The state is null while there is no controller.
            if (list.Count == 0 || list[^1].Item2 != game.Scene || list[^1].Item3 != state) list.Add((game.Now, game.Scene, state));
        }
        return list;
    }

    /// <summary>
    /// Takes the earliest match, and throws when there is none so that the failure names the state
    /// that was never reached.
    /// </summary>
    private static float FirstTime(List<(float time, string scene, ShellFlowState? state)> track, string scene, ShellFlowState state)
    {
        foreach (var s in track)
            if (s.scene == scene && s.state == state) return s.time;
        throw new Xunit.Sdk.XunitException("never reached " + scene + " / " + state);
    }
}
