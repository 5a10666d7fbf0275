/*
 * Sets the road HUD's flags, clicks its buttons or presses keys, and checks what is shown, spoken,
 * logged or held. Some tests work on the HUD alone, through its properties and SimulateClick.
 * Others find the marker first and grab a block, because Space and R act through the running
 * level. Time passes only when the fixture is stepped, so button blocks and key holds last exactly
 * as long as a test says.
 */
using ShapeQuest.Game.Road.World;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform.Input;

namespace ShapeQuest.Game.Tests.Road;

// The road level's HUD: what the flags show, the award pop-ups, the multiplier clock and the
// grab button's short block, which Space meets exactly as a click would.
public sealed class HudTests
{
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_static_or_the_marker_frame_hide_the_controls_whatever_their_flags(bool lost, bool frame, bool controlsShown)
    {
        using var f = new LevelFixture("MTR_1-1", 0, 1);
        var ui = f.Ui;
        f.Level.Enabled = false; // the flags are the test's alone
        // The three controls are asked for in each case, so whatever hides them must come from the
        // static or the marker frame set next.
        ui.ShowCrosshair = ui.ShowGrabButton = ui.ShowRotateButton = true;
        ui.ShowStatic = lost;
        ui.ShowMarkerFrame = frame;
        Assert.Equal(controlsShown, ui.Crosshair!.GameObject.ActiveSelf);
        Assert.Equal(controlsShown, ui.GrabButton!.GameObject.ActiveSelf);
        Assert.Equal(controlsShown, ui.RotateButton!.GameObject.ActiveSelf);
        Assert.Equal(controlsShown, ui.NoTouchButton!.GameObject.ActiveSelf);
        Assert.Equal(controlsShown, ui.TipsHolder!.ActiveSelf);
        Assert.Equal(frame, ui.MarkerFrame!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_wizard_speaks_each_page_once_and_yes_tells_the_level()
    {
        using var f = new LevelFixture("MTR_1-1", 0, 1, webcam: true);
        var ui = f.Ui;
        var completed = 0;
        ui.OnMarkerWizardComplete += () => completed++;
        ui.ShowMarkerWizard = true;
        // Setting the flag a second time must not speak the first page again; the list of voice
        // lines below would show it twice.
        ui.ShowMarkerWizard = true;
        ui.NoButton!.SimulateClick();
        // A refresh of the layout on the second page must not repeat that page's line either.
        ui.AdjustUI();
        Assert.Equal(new[] { "kwip_line_4", "kwip_line_5" }, f.Sound.VoiceLines);
        Assert.True(ui.MarkerWizardB!.ActiveSelf);
        ui.NextButton!.SimulateClick();
        Assert.Equal(1, completed);
        Assert.False(ui.MarkerWizardB.ActiveSelf);
    }

    // The pretend room has the sheet on its table: there is nothing to print.
    [Fact]
    public void With_the_pretend_camera_no_to_the_wizard_goes_on_at_once()
    {
        // Without the webcam flag the fixture uses the pretend camera. The same No that opens the
        // second page with a webcam completes the wizard here.
        using var f = new LevelFixture("MTR_1-1", 0, 1);
        var ui = f.Ui;
        var completed = 0;
        ui.OnMarkerWizardComplete += () => completed++;
        ui.ShowMarkerWizard = true;
        ui.NoButton!.SimulateClick();
        Assert.Equal(1, completed);
        Assert.False(ui.ShowMarkerWizard);
        Assert.False(ui.MarkerWizardB!.ActiveSelf);
        Assert.Equal(new[] { "kwip_line_4" }, f.Sound.VoiceLines);
    }

    [Fact]
    public void Awards_use_the_pop_ups_in_turn()
    {
        using var f = new LevelFixture("MTR_1-1", 0, 1);
        var ui = f.Ui;
        // The loop runs once more than there are pop-ups: awards 100 to 103 fill the four, and 104
        // wraps round to the first.
        for (var i = 0; i <= HudBuilder.PopupCount; i++) ui.ShowScoreIndicator(100 + i);
        Assert.Equal("+104", ui.ScoreIndicators[0].Text); // the fifth award reuses the first
        Assert.Equal("+101", ui.ScoreIndicators[1].Text);
    }

    /// <summary>
    /// On a 90 s clock the multiplier drops from 5 to 4 between 29 and 31 s, is 3 at 61 s and 1
    /// when the time is used up. The cases keep clear of the exact moment of a drop.
    /// </summary>
    [Theory]
    [InlineData(0f, 5)]
    [InlineData(29f, 5)]
    [InlineData(31f, 4)]
    [InlineData(61f, 3)]
    [InlineData(90f, 1)]
    public void The_multiplier_is_five_four_three_then_one(float elapsed, int multiplier)
    {
        using var f = new LevelFixture("MTR_1-1", 0, 1);
        var clock = f.Ui.MultiplierUI!;
        clock.SetupWithTime(90f);
        // Steps of 0.5 are exact in floating point, so the sum hits the elapsed time without
        // drift: 31 s is 62 steps.
        for (var t = 0f; t < elapsed; t += 0.5f) clock.SubractTime(0.5f);
        Assert.Equal(multiplier, clock.Multiplier);
    }

    [Fact]
    public void Space_right_after_a_grab_meets_the_blocked_grab_button_and_does_nothing()
    {
        using var f = new LevelFixture("MTR_1-1", 0, 1);
        f.Found();
        var piece = f.Block("piece");
        f.Grab(piece);
        Assert.Same(piece, f.Level.Snap.CurrentBlock);
        // The grab itself blocks the button. Without that, a second press straight after it would
        // drop the piece again.
        Assert.False(f.Ui.GrabButton!.Enabled);
        f.PressSpace();
        Assert.Same(piece, f.Level.Snap.CurrentBlock);
        f.Seconds(LevelHud.GrabButtonBlockTime);
        f.PressSpace();
        Assert.Null(f.Level.Snap.CurrentBlock);
    }

    [Fact]
    public void Space_with_nothing_under_the_crosshair_grabs_nothing_and_says_so()
    {
        using var f = new LevelFixture("MTR_1-1", 0, 1);
        f.Found();
        f.Camera.Transform.Position += new System.Numerics.Vector3(0, 40, 0);
        f.Frames(2);
        f.PressSpace();
        Assert.Null(f.Level.Snap.CurrentBlock);
        // An empty hand alone could also mean that the key press never arrived; the log line
        // proves that the grab was tried.
        Assert.Contains(f.Engine.Log.History, l => l.Contains("grab with nothing to grab", StringComparison.Ordinal));
    }

    [Fact]
    public void Holding_R_turns_the_held_block_at_a_steady_rate()
    {
        using var f = new LevelFixture("MTR_1-1", 0, 1);
        f.Found();
        var piece = f.Block("piece");
        f.Grab(piece);
        var before = Platform.Euler.FromQuaternion(piece.Transform.Rotation).Y;
        f.Engine.Input.QueueKey(Key.R, true);
        f.Seconds(1f);
        f.Engine.Input.QueueKey(Key.R, false);
        // The release is only queued, so one more frame is needed for it to be handled and the
        // turning sound to stop.
        f.Frames(1);
        // DeltaAngle copes with the wrap at 360: from 350 to 80 degrees is a turn of 90, not -270.
        // About 90 degrees a second is expected, with 5 either way for the frames at both ends.
        var turned = Platform.Euler.DeltaAngle(before, Platform.Euler.FromQuaternion(piece.Transform.Rotation).Y);
        Assert.InRange(turned, 85f, 95f);
        Assert.Contains("sound rotatebutton", f.Sound.Calls);
        Assert.Contains("stop rotatebutton", f.Sound.Calls);
    }
}
