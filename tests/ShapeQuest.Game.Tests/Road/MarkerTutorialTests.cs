/*
 * Plays the tutorial's manager and its steps in a ScreensFixture that records sounds, fades and
 * pauses in place of the real ones. The constructor opens the scene for each test, and
 * StartWithMarker brings most of them to step 1. A later step is reached by setting
 * CurrentStepIndex to the one before it and calling ShowNextStep. Losing the marker means
 * different things by step: step 1 is held until it is found again, while step 7 goes on to step
 * 8. The fixture has no data set, so found and lost reports come only from the tests.
 */
using ShapeQuest.Game.Road;
using System.Numerics;
using ShapeQuest.Game.Road.Tracking;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Scenes;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Input;
using ShapeQuest.Game.Road.Scenes;

namespace ShapeQuest.Game.Tests.Road;

// The marker tutorial's screens and steps as built for the player, on a 60 Hz clock, with the
// marker's found and lost reports made by hand (the scenario drives the simulated device).
public sealed class MarkerTutorialTests : IDisposable
{
    private readonly ScreensFixture _fx = new();
    private readonly MarkerTutorialManager _m;

    public MarkerTutorialTests() => _m = _fx.Open<MarkerTutorialManager>(MarkerTutorialScene.Name);

    public void Dispose() => _fx.Dispose();

    private RecordingSceneFlow Flow => _fx.Shell;
    private RecordingSound Sound => _fx.Sound;
    private Engine Eng => _fx.Engine;

    private void Step(int frames = 1) => _fx.Step(frames);

    private void Seconds(float s) => _fx.Seconds(s);

    private bool On(GameObject? o) => o != null && o.ActiveSelf;

    // Into screen C with the marker in view: from the device's resting place over the sheet the
    // frame is filled, and step 1 follows half a second into step 0.
    private void StartWithMarker()
    {
        OverlayFixture.Click(_m.YesButton!);
        _m.Steps.HandleTrackingFound();
        // Looks on both sides of the half second: still step 0 at 0.4 s, and step 1 by 0.7 s.
        Seconds(0.4f);
        Assert.Equal(0, _m.Steps.CurrentStepIndex);
        Seconds(0.3f);
        Assert.Equal(1, _m.Steps.CurrentStepIndex);
    }

    /// <summary>
    /// The first five rows lie on one slanting line of sight, with z half of y. Distances of about
    /// 16.8 and 15.1 fill the frame, about 33.5 is too far and 10.1 too near. A positive z looks
    /// from the other side, which turns the sheet upside down. The last row has a good height but
    /// stands 6 to the side.
    /// </summary>
    [Theory]
    [InlineData(0f, 15f, -7.5f, true)]
    [InlineData(0f, 15f, 7.5f, true)]
    [InlineData(0f, 13.5f, -6.75f, true)]
    [InlineData(0f, 30f, -15f, false)]
    [InlineData(0f, 9f, -4.5f, false)]
    [InlineData(6f, 15f, -7.5f, false)]
    public void TheFrameIsFilledWhenEachCornerLooksAtItsCornerOfTheSheet_UpsideDownToo(float x, float y, float z, bool filled)
    {
        var cam = _m.ArCam!.Transform;
        var from = new Vector3(x, y, z);
        cam.Position = from;
        // The camera is turned to the sheet's centre, so only its position decides the result. No
        // frame runs before the check, so nothing can move the camera back.
        cam.Rotation = ShapeQuest.Platform.Ar.DevicePose.Looking(from, Vector3.Zero).Rotation;
        Assert.Equal(filled, _m.Steps.FrameIsFilled());
    }

    [Fact]
    public void TheBunnyWalksAfterFiveSeconds_AndLosingTheMarkerHoldsTheWalkAndTheLineUntilItIsFound()
    {
        StartWithMarker();
        Assert.Contains("chain zorbo_line_7_a,kwip_line_7_b every 0.5", Sound.Calls);
        var bunny = _m.Bunny!.Transform;
        var start = bunny.LocalPosition;
        // The two waits enclose the start of the walk: Bunny is still in place after 4.9 s and has
        // moved by 6.4 s.
        Seconds(4.9f);
        Assert.Equal(start, bunny.LocalPosition);
        Seconds(1.5f);
        var walking = bunny.LocalPosition;
        Assert.NotEqual(start, walking);

        _m.Steps.HandleTrackingLost();
        Assert.True(!On(_m.Scene) && On(_m.MarkerStatic));
        Assert.Contains("pause voice", Sound.Calls);
        Assert.Contains("unique zorbo_line_10_a_mouse @0.25", Sound.Calls);
        Assert.Contains("sound static", Sound.Calls);
        // Three seconds would carry a walking Bunny further, so an unchanged position shows that
        // the walk is held and not just hidden with the scene.
        Seconds(3f);
        Assert.Equal(walking, bunny.LocalPosition);
        Assert.Equal(1, _m.Steps.CurrentStepIndex);

        _m.Steps.HandleTrackingFound();
        Assert.True(On(_m.Scene) && !On(_m.MarkerStatic));
        Assert.Contains("resume voice", Sound.Calls);
        Assert.Contains("stop static", Sound.Calls);
        // Long enough to finish the rest of the walk. Bunny must stop at the first path point, and
        // arriving there lets the tutorial go on to step 2.
        Seconds(8f);
        Assert.True(Vector3.Distance(_m.BunnyPath[0]!.Transform.LocalPosition, bunny.LocalPosition) < 1e-3f);
        Assert.Equal(2, _m.Steps.CurrentStepIndex);

        // Step 1 again (after a restart of the steps) does not repeat the frame-filling lines.
        Sound.Calls.Clear();
        // ShowNextStep adds one to the index, so 0 leads into step 1 a second time.
        _m.Steps.CurrentStepIndex = 0;
        _m.Steps.ShowNextStep();
        Step();
        Assert.DoesNotContain(Sound.Calls, c => c.StartsWith("chain", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LookingAwayInStep7BreaksThePicture_AndFindingTheMarkerEndsTheTutorial(bool findDuringTheWait)
    {
        StartWithMarker();
        _m.Steps.CurrentStepIndex = 6;
        _m.Steps.ShowNextStep();
        Step();
        Assert.Equal(7, _m.Steps.CurrentStepIndex);
        // In this step the loss is what the tutorial waits for, so it moves on instead of holding.
        _m.Steps.HandleTrackingLost();
        Step();
        Assert.Equal(8, _m.Steps.CurrentStepIndex);
        Assert.True(On(_m.MarkerStatic) && !On(_m.Scene));
        Assert.Contains("chain zorbo_line_8_a_3,kwip_line_9 every 0.5", Sound.Calls);
        if (!findDuringTheWait)
        {
            // Both lines (2 s each here, with their half-second gaps) and five seconds more, then
            // the frame again.
            Seconds(9.9f);
            // Two lines of 2 s with half a second each make 5 s, and five more make 10 s. So 9.9 s
            // is just short of the change and 10.1 s just past it.
            Assert.Equal(8, _m.Steps.CurrentStepIndex);
            Seconds(0.2f);
            Assert.Equal(9, _m.Steps.CurrentStepIndex);
            Assert.True(On(_m.Frame) && _m.Steps.CheckForFrame);
        }
        // Both cases meet here: the marker is found from step 8 in one and from step 9 in the
        // other, and both must end at the last step.
        _m.Steps.HandleTrackingFound();
        Step();
        Assert.Equal(MarkerTutorialSteps.LastStep, _m.Steps.CurrentStepIndex);
        Assert.True(On(_m.Scene) && !On(_m.MarkerStatic));
        Assert.True(_fx.Data.Data.HasCompletedMarkerTutorial);
        // Read from the store by its key, to show that the finished tutorial was saved and not
        // only set in memory.
        Assert.Equal(1, _fx.Data.Store.GetInt("MTR_hasCompletedMarkerTutorial"));
        // The way out has a delay: no fade yet in the frame that ends the tutorial, but one to the
        // world select within 3.6 s.
        Assert.Empty(Flow.Fades);
        Seconds(3.6f);
        Assert.Equal(("MTR_WorldSelect", 0f, true), Flow.LastFade);
    }

    [Fact]
    public void PausingInStep2AndResumingWithoutTheMarkerLeavesStaticShowing()
    {
        StartWithMarker();
        _m.Steps.CurrentStepIndex = 1;
        _m.Steps.ShowNextStep();
        Step();
        OverlayFixture.Click(_m.PauseButton!);
        Assert.True(_m.Pausing.Paused);
        Assert.Equal(1, Flow.PauseShown);
        // A loss during the pause leaves the scene as it is. It takes effect on resuming, when the
        // static replaces the scene and the step stays the same.
        _m.Steps.HandleTrackingLost();
        Assert.True(On(_m.Scene));
        Flow.HidePause();
        Assert.False(_m.Pausing.Paused);
        Assert.True(!On(_m.Scene) && On(_m.MarkerStatic));
        Assert.Equal(2, _m.Steps.CurrentStepIndex);
    }

    // On the question screen there is nothing to lose and the key leaves; once the tutorial
    // plays it pauses instead (the pause panel's home button leaves).
    [Fact]
    public void TheBackKeyLeavesFromTheQuestion_PausesHalfWay_AndWaitsWhileTheControllerHoldsIt()
    {
        StartWithMarker();
        // While the controller forbids going back, the key must neither leave nor pause.
        Flow.BackAllowed = false;
        PressBack();
        Assert.Empty(Flow.Fades);
        Assert.Equal(0, Flow.PauseShown);

        Flow.BackAllowed = true;
        // The loss starts the static and the spoken hint, so the checks at the end can show that
        // leaving stops both.
        _m.Steps.HandleTrackingLost();
        PressBack();
        Assert.Empty(Flow.Fades);
        Assert.Equal(1, Flow.PauseShown);
        Assert.True(_m.Pausing.Paused);
        Assert.Equal(1, Eng.Log.Count("back key at step 1; pausing."));
        Assert.False(_fx.Data.Data.HasCompletedMarkerTutorial);

        // Resumed, it carries on; from the question screen the key leaves at once.
        Flow.pauseOverlay?.Hide(false, false);
        Flow.HidePause();
        Assert.False(_m.Pausing.Paused);
        _m.Screens.ShowScreenA();
        PressBack();
        Assert.Equal(("MTR_WorldSelect", 0f, true), Flow.LastFade);
        Assert.Contains("stop static", Sound.Calls);
        Assert.Contains("stop unique zorbo_line_10_a_mouse", Sound.Calls);
        Assert.Equal(1, Eng.Log.Count("leaving for the world select."));
        // Nothing of the tutorial runs on behind the fade.
        var step = _m.Steps.CurrentStepIndex;
        // A step change or a second fade during these 12 s would mean that something still runs
        // after leaving.
        Seconds(12f);
        Assert.Equal(step, _m.Steps.CurrentStepIndex);
        Assert.Single(Flow.Fades);
    }

    [Fact]
    public void WithoutTheDataSetTheTutorialSaysWhyAndWaits()
    {
        // The setup counts as finished even without a data set, so the screens still work. The
        // steps then stay at 0, as no marker is ever reported.
        Assert.True(_m.IsSetup);
        Assert.Null(_m.Dataset);
        Assert.Equal(1, Eng.Log.Count("no data set at"));
        OverlayFixture.Click(_m.YesButton!);
        Seconds(2f);
        Assert.Equal(0, _m.Steps.CurrentStepIndex);
    }

    /// <summary>
    /// Press and release go into separate frames, so the key is seen as down for one frame and the
    /// next call counts as a new press.
    /// </summary>
    private void PressBack()
    {
        Eng.Input.QueueKey(Key.Escape, true);
        Step();
        Eng.Input.QueueKey(Key.Escape, false);
        Step();
    }
}
