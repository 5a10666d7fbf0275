/*
 * Checks what the pause, help and end overlays share: sliding in from the left and out to the
 * right, freezing the game clock, and answering buttons or the back key only while up. The tests
 * open overlays through the fixture's shell, advance time with StepSeconds, and read Showing,
 * TimeScale and the panel's position. Showing turns true when the slide in ends and false as soon
 * as hiding begins. The shell records fades and undims, so leaving for another scene can be
 * checked without loading it.
 */
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Shell.Overlays;
using ShapeQuest.Game.Tests.Support;

namespace ShapeQuest.Game.Tests.Overlays;

public sealed class OverlaySlideTests : IDisposable
{
    private readonly OverlayFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// The distance is the visible width rather than a fixed number, so at this screen size the
    /// panel is wholly out of sight at both ends.
    /// </summary>
    [Fact]
    public void Layout_IsOneVisibleWidthEitherSide_AndStartsHidden()
    {
        var pause = _fx.Pause;
        // 1280 x 720 shows 1365.3 native units across.
        var width = 1280f / (720f / 768f);
        Assert.Equal(OverlayPrefabs.Centre, pause.MiddlePosition);
        Assert.Equal(pause.MiddlePosition.X - width, pause.StartPosition.X, 2);
        Assert.Equal(pause.MiddlePosition.X + width, pause.EndPosition.X, 2);
        Assert.False(pause.GameObject.ActiveSelf);
        Assert.Equal(pause.StartPosition, OverlayFixture.Local(pause));
    }

    [Fact]
    public void Pause_SlidesInOverHalfASecond_ThenFreezesTheGame_AndHideRestoresTheClockAtOnce()
    {
        var pause = _fx.Pause;
        _fx.Shell.ShowPauseOverlay();
        // Mid-slide the panel is active but not yet Showing, and the game still runs; the freeze
        // comes with the end of the slide.
        _fx.StepSeconds(0.25f);
        Assert.True(pause.GameObject.ActiveSelf);
        Assert.False(pause.Showing);
        Assert.Equal(1f, _fx.Engine.Time.TimeScale);
        Assert.InRange(OverlayFixture.Local(pause).X, pause.StartPosition.X + 1, pause.MiddlePosition.X - 1);

        _fx.StepSeconds(0.3f);
        Assert.True(pause.Showing);
        Assert.Equal(0f, _fx.Engine.Time.TimeScale);
        Assert.Equal(pause.MiddlePosition, OverlayFixture.Local(pause));

        var hidden = 0;
        pause.OnHideCompleteCallback += () => hidden++;
        pause.Hide(true, false);
        Assert.False(pause.Showing);
        // The clock is read before any step, as the game has to resume when hiding starts and not
        // half a second later.
        Assert.Equal(1f, _fx.Engine.Time.TimeScale);
        _fx.StepSeconds(0.25f);
        Assert.True(OverlayFixture.Local(pause).X > pause.MiddlePosition.X);
        _fx.StepSeconds(0.3f);
        Assert.False(pause.GameObject.ActiveSelf);
        // After leaving on the right the panel is put back on the left, ready for the next slide
        // in.
        Assert.Equal(pause.StartPosition, OverlayFixture.Local(pause));
        Assert.Equal(1, hidden);
    }

    /// <summary>
    /// Hiding the pause panel sets the clock back to 1, so the help has to freeze it again when it
    /// arrives. A late restore from the pause would show here as a running game under the help.
    /// </summary>
    [Fact]
    public void PauseToHelp_KeepsTheGameFrozenUnderTheHelp()
    {
        _fx.Select(ShapeQuest.Game.Road.RoadGame.GameId, 0, 0);
        _fx.Shell.ShowPauseOverlay();
        _fx.StepSeconds(0.6f);
        OverlayFixture.Click(_fx.Pause.HelpButton!);
        _fx.StepSeconds(1f);
        Assert.True(_fx.Help.Showing);
        Assert.False(_fx.Pause.GameObject.ActiveSelf);
        Assert.Equal(0f, _fx.Engine.Time.TimeScale);
    }

    /// <summary>
    /// The end panel animates stars and critter over a finished level, and unlike pause and help it
    /// must leave the time scale at 1.
    /// </summary>
    [Fact]
    public void EndOverlay_LeavesTheClockRunning()
    {
        _fx.Select(ShapeQuest.Game.Spot.SpotGame.GameId, 0, 0);
        var shown = 0;
        _fx.End.OnShowCompleteCallback += () => shown++;
        _fx.Shell.ShowEndOverlay("STS", "Didadi", 2, 0, 0, 1);
        _fx.StepSeconds(0.6f);
        Assert.True(_fx.End.Showing);
        Assert.Equal(1, shown);
        Assert.Equal(1f, _fx.Engine.Time.TimeScale);
    }

    [Fact]
    public void PauseButtons_AnswerOnlyWhileThePanelIsUp()
    {
        var resume = _fx.Pause.ResumeButton!;
        // Clicked while the panel is hidden: no undim and no click sound.
        OverlayFixture.Click(resume);
        Assert.Equal(0, _fx.Shell.UnDims);
        _fx.Shell.ShowPauseOverlay();
        _fx.StepSeconds(0.6f);
        OverlayFixture.Click(_fx.Pause.MuteButton!);
        Assert.True(_fx.Shell.MuteMusic);
        OverlayFixture.Click(resume);
        Assert.Equal(1, _fx.Shell.UnDims);
        Assert.Contains("resume voice", _fx.Sound.Calls);
        // Two sounds for three clicks, from Mute and the second Resume; the click on the hidden
        // panel made none.
        Assert.Equal(2, _fx.Sound.Calls.Count(c => c == "sound btn_click"));
    }

    /// <summary>
    /// For pause and help the way out is back into the game, so the screen undims. For the end
    /// panel it is the Home route to the world select, which fades instead.
    /// </summary>
    public static TheoryData<string, string, bool> BackKeyCases => new()
    {
        // overlay, the scene change it leads to ("" for none), whether it undims
        { "pause", "", true },
        { "help", "", true },
        { "end", "LTT_WorldSelect", false },
    };

    [Theory]
    [MemberData(nameof(BackKeyCases))]
    public void BackKey_RunsListenersFirst_ThenActsAsTheOverlaysOwnWayOut(string which, string scene, bool undims)
    {
        _fx.Select(ShapeQuest.Game.Treats.TreatsGame.GameId, 0, 1);
        UIOverlay overlay = which switch { "pause" => _fx.Pause, "help" => _fx.Help, _ => _fx.End };
        var order = new List<string>();
        // Records Showing at the moment of the call. "listener:True" proves that the listener ran
        // before the overlay began to hide.
        overlay.OnBackButtonCallback += () => order.Add("listener:" + overlay.Showing);
        overlay.OnHideCompleteCallback += () => order.Add("hidden");
        switch (which)
        {
            case "pause": _fx.Shell.ShowPauseOverlay(); break;
            case "help": _fx.Help.Setup("MTR", true, false); _fx.Shell.ShowHelpOverlay(); break;
            default: _fx.Shell.ShowEndOverlay("LTT", "Bear", 1, 0, 0, 1); break;
        }
        _fx.StepSeconds(0.6f);
        _fx.BackKey();
        Assert.False(overlay.Showing);
        Assert.Equal(1f, _fx.Engine.Time.TimeScale);
        _fx.StepSeconds(0.6f);
        // The slide out has finished by now, so the hide callback comes second, and each entry
        // appears once.
        Assert.Equal(new[] { "listener:True", "hidden" }, order);
        Assert.Equal(undims ? 1 : 0, _fx.Shell.UnDims);
        Assert.Equal(scene, _fx.Shell.Fades.Count > 0 ? _fx.Shell.LastFade.scene : "");
        Assert.True(_fx.Engine.Log.Contains("UIOverlay.HandleDeviceBackButton calling existing callback"));
        if (which == "end") Assert.True(_fx.Engine.Log.Contains("EndOverlay.HandleDeviceBackButton"));
    }

    [Fact]
    public void HelpClose_TappedTwice_HidesAndUndimsOnce_AndWorksAgainNextTime()
    {
        _fx.Help.Setup("MTR", true, false);
        _fx.Shell.ShowHelpOverlay();
        _fx.StepSeconds(0.6f);
        var close = _fx.Help.CloseButton!;
        // Taken as a baseline because earlier hides may already have logged the same line.
        var hidesBefore = HideLines();
        OverlayFixture.Click(close);
        _fx.Step();
        // This tap falls in the slide out, one step after the first, and must neither hide nor
        // undim again.
        OverlayFixture.Click(close);
        _fx.StepSeconds(0.6f);
        Assert.Equal(1, _fx.Shell.UnDims);
        Assert.Equal(hidesBefore + 1, HideLines());

        // A guard against double taps that was not reset on showing would leave this second visit
        // without a way out.
        _fx.Shell.ShowHelpOverlay();
        _fx.StepSeconds(0.6f);
        OverlayFixture.Click(close);
        Assert.Equal(2, _fx.Shell.UnDims);
    }

    private int HideLines() => _fx.Engine.Log.History.Count(l => l == "Hide");

    [Fact]
    public void PauseRestartAndHome_LeaveForTheRightScenes()
    {
        _fx.Select(ShapeQuest.Game.Road.RoadGame.GameId, 1, 2);
        _fx.Shell.ShowPauseOverlay();
        _fx.StepSeconds(0.6f);
        OverlayFixture.Click(_fx.Pause.RestartButton!);
        // Restart goes to the scene "Game" whatever the game, and without the loading screen that
        // the MTR world select gets below.
        Assert.Equal(("Game", 0f, false), _fx.Shell.LastFade);
        _fx.Shell.ShowPauseOverlay();
        _fx.StepSeconds(0.6f);
        OverlayFixture.Click(_fx.Pause.HomeButton!);
        Assert.Equal(("MTR_WorldSelect", 0f, true), _fx.Shell.LastFade);

        // Without a current game there is no world select: the title instead, with a log line.
        _fx.Data.CurrentGameID = null;
        _fx.Shell.ShowPauseOverlay();
        _fx.StepSeconds(0.6f);
        OverlayFixture.Click(_fx.Pause.HomeButton!);
        Assert.Equal(("Title", 0f, false), _fx.Shell.LastFade);
        Assert.True(_fx.Engine.Log.Contains("no current game"));
    }
}
