/*
 * Clicks through the marker question and the first tutorial steps, and checks which screens show
 * and which voice lines were asked for. ScreensFixture takes the kind of camera and records sounds
 * and scene changes, so nothing is played. Clicks act through OverlayFixture, but work done per
 * frame shows only after fx.Step or fx.Seconds. Marker reports are made by hand through
 * HandleTrackingFound.
 */
using ShapeQuest.Game.Road;
using ShapeQuest.Game.Road.Scenes;
using ShapeQuest.Game.Road.Tracking;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Tests.Road;

// "Do you have your marker picture?" and the tutorial's words, by the camera in use: the webcam
// needs the printed sheet, the pretend camera has it on its table and is aimed with the pointer.
public sealed class MarkerQuestionTests
{
    /// <summary>
    /// A missing object counts as not shown, so a negated check also passes when the button does
    /// not exist. Only the object's own flag is read, not its parents'.
    /// </summary>
    private static bool On(GameObject? o) => o != null && o.ActiveSelf;

    [Fact]
    public void With_the_webcam_no_explains_the_sheet_first()
    {
        using var fx = new ScreensFixture(webcam: true);
        var m = fx.Open<MarkerTutorialManager>(MarkerTutorialScene.Name);
        var sound = fx.Sound;
        Assert.True(On(m.ScreenA) && !On(m.ScreenB) && !On(m.ScreenC));
        Assert.True(On(m.CloseButton?.GameObject) && !On(m.PauseButton?.GameObject));
        Assert.True(fx.Data.Data.SeenMarkerTutorial);
        Assert.Contains("music mtr_tutorial", sound.Calls);
        // The test reports the end of the fade-in by hand, and the question's voice line is looked
        // for after that.
        fx.Shell.FadeInComplete();
        Assert.Contains("voice kwip_line_4", sound.Calls);

        OverlayFixture.Click(m.NoButton!);
        Assert.True(On(m.ScreenB) && !On(m.ScreenA));
        Assert.Contains("voice kwip_line_5", sound.Calls);
        OverlayFixture.Click(m.NoTouchButton!);
        Assert.Contains("voice zorbo_line_503", sound.Calls);
        OverlayFixture.Click(m.BackButton!);
        Assert.True(On(m.ScreenA));
        OverlayFixture.Click(m.NoButton!);
        OverlayFixture.Click(m.NextButton!);
        // The step index and the step's voice line are checked after a frame has run on screen C.
        fx.Step();
        Assert.True(On(m.ScreenC) && On(m.PauseButton?.GameObject) && !On(m.CloseButton?.GameObject));
        Assert.Equal(0, m.Steps.CurrentStepIndex);
        Assert.True(On(m.Frame) && On(m.TextFillTheFrame) && !On(m.Scene));
        Assert.Contains("voice zorbo_line_6_a", sound.Calls);
        // One sound for each click so far: No, the touch on screen B, Back, No again and Next.
        Assert.Equal(5, sound.Calls.Count(c => c == "sound btn_click"));
    }

    [Fact]
    public void With_the_pretend_camera_no_goes_on_to_the_tutorial_in_pointer_words()
    {
        using var fx = new ScreensFixture();
        var m = fx.Open<MarkerTutorialManager>(MarkerTutorialScene.Name);
        fx.Shell.FadeInComplete();
        OverlayFixture.Click(m.NoButton!);
        fx.Step();
        Assert.False(On(m.ScreenB));
        Assert.True(On(m.ScreenC) && On(m.PauseButton?.GameObject));
        Assert.Equal(0, m.Steps.CurrentStepIndex);
        Assert.DoesNotContain("voice kwip_line_5", fx.Sound.Calls);
        Assert.Contains("voice zorbo_line_6_a_mouse", fx.Sound.Calls);
        // The sheet is in the pretend room: the frame fills from the device's resting place.
        m.Steps.HandleTrackingFound();
        // 0.7 s is more than the half second for which the frame has to stay filled before step 1.
        fx.Seconds(0.7f);
        Assert.Equal(1, m.Steps.CurrentStepIndex);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Bunny_is_found_with_the_pointer_only_with_the_pretend_camera(bool webcam)
    {
        using var fx = new ScreensFixture(webcam);
        var m = fx.Open<MarkerTutorialManager>(MarkerTutorialScene.Name);
        OverlayFixture.Click(m.YesButton!);
        m.Steps.HandleTrackingFound();
        // Goes straight to the step that asks for Bunny, without waiting for the walk in step 1.
        m.Steps.RestartStep(2);
        fx.Step();
        var ar = m.ArCam!;
        var bunny = m.Bunny!.Transform;
        // From the device's resting place the centre ray passes beside Bunny: only the pointer
        // can be on it.
        fx.Step(5);
        // Still step 2 with the marker in view and no pointer sent, so the step change below can
        // only come from the pointer.
        Assert.Equal(2, m.Steps.CurrentStepIndex);
        // Aims 0.3 above Bunny's own position, then turns that point into screen coordinates for
        // the pointer.
        var onBunny = ar.WorldToScreenPoint(bunny.Position + new System.Numerics.Vector3(0, 0.3f, 0));
        fx.Engine.Input.QueuePointer(new System.Numerics.Vector2(onBunny.X, onBunny.Y));
        fx.Step(2);
        Assert.Equal(webcam ? 2 : 3, m.Steps.CurrentStepIndex);
        Assert.Contains(webcam ? "voice zorbo_line_7_c" : "voice zorbo_line_7_c_mouse", fx.Sound.Calls.Select(c => c.Split(" @")[0]));
    }
}
