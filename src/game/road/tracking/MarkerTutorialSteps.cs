/*
 * Holds the marker tutorial's state and moves it from step to step. The manager's Update asks
 * FrameIsFilled while TrackingFound and CheckForFrame are both set, otherwise LooksAtBunny in
 * steps 2 and 4, and calls ShowNextStep on success; it also calls AdjustTip. The marker listener's
 * callbacks arrive at HandleTrackingFound and HandleTrackingLost, which hold, resume or change the
 * step. While paused these two only note the report, and resuming calls one of them again
 * according to TrackingFound.
 */
using System.Numerics;
using ShapeQuest.Game.Progress;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Physics;

namespace ShapeQuest.Game.Road.Tracking;

// The steps: what each shows and says, what ends it, and how the marker's reports move it.
// Steps 0 to 10 run one at a time as a named routine on the tutorial, so they stop with it.
public sealed class MarkerTutorialSteps
{
    /// <summary>
    /// One name for the routine of every step, so that RestartStep can stop whichever is running.
    /// </summary>
    public const string StepRoutine = "ShowStep";
    public const int LastStep = 10;

    public int CurrentStepIndex;
    /// <summary>
    /// Switched on by step 0 after its half second and by step 9 at once; off again on each step
    /// change.
    /// </summary>
    public bool CheckForFrame;
    /// <summary>
    /// The marker's last reported state, written while paused too, because UnPauseTutorial picks
    /// the report to replay from it.
    /// </summary>
    public bool TrackingFound;
    public bool FilledFrameBefore;

    private readonly MarkerTutorialManager _tutorial;
    /// <summary>
    /// Handed to RaycastAll and kept between calls, so the gaze test, which can run every frame,
    /// makes no new list. Its content counts only right after that call.
    /// </summary>
    private readonly List<RaycastHit> _hits = new();

    public MarkerTutorialSteps(MarkerTutorialManager tutorial) => _tutorial = tutorial;

    public void ShowNextStep() => RestartStep(CurrentStepIndex + 1);

    // The new step counts at once, so that a frame test or a marker report later in this frame
    // does not move on from the old one a second time.
    internal void RestartStep(int stepIndex)
    {
        // Steps 5, 6 and 8 come here from inside their own routine, which is then stopped. Each
        // must yield break right after, or its remaining code would act with the index already on
        // the next step.
        CheckForFrame = false;
        CurrentStepIndex = stepIndex;
        _tutorial.StopRoutine(StepRoutine);
        _tutorial.StartRoutine(StepRoutine, ShowStep(stepIndex));
    }

    public IEnumerator<object?> ShowStep(int stepIndex)
    {
        // Repeats what RestartStep did, so the state is also right if this routine is started
        // directly.
        CheckForFrame = false;
        CurrentStepIndex = stepIndex;
        var sound = _tutorial.Sound;
        sound.StopVoiceOver(false);
        ShowObjectsOf(stepIndex);
        _tutorial.Log.Info("MTR marker tutorial: step " + stepIndex);
        switch (stepIndex)
        {
            case 1:
                if (!FilledFrameBefore)
                {
                    FilledFrameBefore = true;
                    sound.PlayVoiceOverChain(["zorbo_line_7_a", "kwip_line_7_b"], 0.25f, 0.5f);
                }
                _tutorial.Walk.MoveBunnyTo1();
                yield break;
            case 2:
                sound.PlayVoiceOver(Words("zorbo_line_7_c"), 0.25f, false);
                yield break;
            case 3:
                sound.PlayVoiceOver(Words("zorbo_line_8"), 0f, false);
                _tutorial.Walk.MoveBunnyTo2();
                yield break;
            case 4:
                yield break;
            case 5:
                ShowNextStep();
                yield break;
            case 6:
                sound.PlayVoiceOver("zorbo_line_8_a_1", 0.25f, false);
                // Delay plus clip: a 3 second clip gives 3.25 seconds. ClipLength must get the
                // very name that is played, so a line put through Words would need the same result
                // in both places.
                yield return new WaitForSeconds(sound.ClipLength("zorbo_line_8_a_1") + 0.25f);
                ShowNextStep();
                yield break;
            case 7:
                sound.PlayVoiceOver(Words("zorbo_line_8_a_2"), 0.25f, false);
                yield break;
            case 8:
                sound.PlaySound(MarkerTutorialManager.Static, false, true, 0f);
                sound.PlayVoiceOverChain(["zorbo_line_8_a_3", "kwip_line_9"], 0.5f, 0.5f);
                yield return new WaitForSeconds(0.5f + sound.ClipLength("zorbo_line_8_a_3") + 0.5f + sound.ClipLength("kwip_line_9") + 5f);
                ShowNextStep();
                yield break;
            case 9:
                CheckForFrame = true;
                sound.PlayVoiceOver(Words("kwip_line_10"), 0.5f, false);
                yield break;
            case LastStep:
                sound.PlayVoiceOver("zorbo_line_11", 0.5f, false);
                // Recorded before the wait, so the back key during the last line does not lose it.
                GameData.Of(_tutorial.Engine).HasCompletedMarkerTutorial = true;
                yield return new WaitForSeconds(0.5f + sound.ClipLength("zorbo_line_11") + 1f);
                _tutorial.Pausing.GotoLevelSelect();
                yield break;
            default:
                sound.PlayVoiceOver(Words("zorbo_line_6_a"), 0.25f, false);
                yield return new WaitForSeconds(0.5f);
                // Not set until now, so a marker already in place cannot end step 0 in its first
                // half second.
                CheckForFrame = true;
                yield break;
        }
    }

    // fill: the frame and its text; scene: the picture on the marker; static: the lost picture.
    private void ShowObjectsOf(int step)
    {
        // Numbers outside 1 to 10 show what step 0 shows, matching the default case of ShowStep.
        var fill = step is < 1 or 9 or > LastStep;
        var onScene = step is >= 1 and <= 7 or LastStep;
        var t = _tutorial;
        MarkerTutorialManager.Show(t.TextFillTheFrame, fill);
        MarkerTutorialManager.Show(t.Frame, fill);
        MarkerTutorialManager.Show(t.Scene, onScene);
        MarkerTutorialManager.Show(t.MarkerStatic, step == 8);
        MarkerTutorialManager.Show(t.TextLookAway, false);
    }

    public void HandleTrackingFound()
    {
        TrackingFound = true;
        GameData.Of(_tutorial.Engine).UserDoesHaveMarker = true;
        if (_tutorial.Pausing.Paused) return;
        var sound = _tutorial.Sound;
        sound.StopUniqueVoiceOver(_tutorial.LostLineNow);
        MarkerTutorialManager.Show(_tutorial.MarkerStatic, false);
        sound.StopSound(MarkerTutorialManager.Static);
        // Steps 1 to 4 and 6 undo the hold that HandleTrackingLost put on them. Steps 8 and 9 were
        // waiting for the marker and jump to the end, even from 8 past 9. Step 0 still needs the
        // frame filled.
        switch (CurrentStepIndex)
        {
            case 1 or 2 or 3 or 4 or 6:
                MarkerTutorialManager.Show(_tutorial.Scene, true);
                sound.ResumeVoiceOver();
                _tutorial.Walk.SetPaused(false);
                break;
            case 5:
                RestartStep(6);
                break;
            case 8 or 9:
                RestartStep(LastStep);
                break;
            case LastStep:
                MarkerTutorialManager.Show(_tutorial.Scene, true);
                break;
        }
    }

    public void HandleTrackingLost()
    {
        TrackingFound = false;
        // A report during a pause changes the flag alone. If the marker goes in step 7 while
        // paused, the step stays 7; on resuming, UnPauseTutorial calls this method again and step
        // 8 starts.
        if (_tutorial.Pausing.Paused) return;
        _tutorial.Bunny?.StopAnimation();
        var sound = _tutorial.Sound;
        switch (CurrentStepIndex)
        {
            case >= 1 and <= 6:
                MarkerTutorialManager.Show(_tutorial.Scene, false);
                sound.PauseVoiceOver();
                _tutorial.Walk.SetPaused(true);
                sound.PlayUniqueVoiceOver(_tutorial.LostLineNow, 0.25f);
                MarkerTutorialManager.Show(_tutorial.MarkerStatic, true);
                sound.PlaySound(MarkerTutorialManager.Static, false, true, 0f);
                break;
            case 7:
                ShowNextStep();
                break;
            // Only the picture goes; the closing line and the wait before leaving run on.
            case LastStep:
                MarkerTutorialManager.Show(_tutorial.Scene, false);
                break;
        }
    }

    // Each corner of the on-screen frame must look, through the AR camera, at the marker's
    // corner there, or at the opposite one (the marker may lie upside down).
    public bool FrameIsFilled()
    {
        var cam = _tutorial.ToolkitCam;
        var ar = _tutorial.ArCam;
        if (cam == null || ar == null) return false;
        var physics = _tutorial.Engine.Physics();
        for (var k = 0; k < 4; k++)
        {
            var corner = _tutorial.FrameCorners[k];
            if (corner == null) return false;
            var screen = cam.WorldToScreen(corner.Position);
            var (origin, direction) = ar.ScreenPointToRay(screen);
            if (!physics.Raycast(origin, direction, out var hit)) return false;
            // With the marker upside down, frame corner 0 meets marker corner 3 and frame corner 1
            // meets marker corner 2. This needs both arrays in the same order, with opposite
            // corners at indices that add up to 3.
            if (hit.Collider != _tutorial.MarkerCorners[k] && hit.Collider != _tutorial.MarkerCorners[3 - k]) return false;
        }
        return true;
    }

    // The camera's centre ray meets the bunny before anything else; with the pretend camera the
    // ray under the mouse pointer counts too, as the child is told to move the pointer onto it.
    public bool LooksAtBunny()
    {
        var ar = _tutorial.ArCam;
        if (ar == null || _tutorial.Bunny == null) return false;
        if (RayMeetsBunny(ar.CentreRay)) return true;
        var engine = _tutorial.Engine;
        return PointerWords.UsesPointer(engine) && RayMeetsBunny(ar.ScreenPointToRay(engine.Input.MousePosition));
    }

    /// <summary>
    /// Needs a bunny, which LooksAtBunny has checked. Hit 0 is taken as the nearest, so another
    /// object in front gives false; climbing the parents lets a collider on a child of the bunny
    /// count.
    /// </summary>
    private bool RayMeetsBunny((Vector3 Origin, Vector3 Direction) ray)
    {
        var bunny = _tutorial.Bunny!;
        if (_tutorial.Engine.Physics().RaycastAll(ray.Origin, ray.Direction, _tutorial.GazeDistance, PhysicsWorld.DefaultRaycastLayers, _hits) == 0) return false;
        for (var o = _hits[0].GameObject; o != null; o = o.Parent)
            if (o == bunny.GameObject) return true;
        return false;
    }

    private string Words(string line) => PointerWords.For(_tutorial.Engine, line);

    /// <summary>
    /// Runs every frame, so SetActive is called only on a change. With the marker in view at step
    /// 2, Tips[2] is on and the others off; with the marker lost, all are off. A step beyond the
    /// array has no tip.
    /// </summary>
    public void AdjustTip()
    {
        var tips = _tutorial.Tips;
        for (var i = 0; i < tips.Length; i++)
        {
            var on = TrackingFound && i == CurrentStepIndex;
            if (tips[i] is { } tip && tip.ActiveSelf != on) tip.SetActive(on);
        }
    }
}
