/*
 * Drives the marker tutorial as a chain of numbered steps. ShowStep sets up one step's objects and
 * voice, then either waits a set time and moves on by itself, or finishes and leaves the step
 * standing until something calls ShowNextStep or RestartStep. HandleTrackingFound and
 * HandleTrackingLost read CurrentStepIndex to choose between holding, resuming and changing the
 * step. FrameIsFilled and LooksAtBunny only answer a question and change no step.
 */
using ShapeQuest.Game.Progress;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Physics;

namespace ShapeQuest.Game.Road.Tracking;

// The steps: what each shows and says, what ends it, and how the marker's reports move it.
public sealed partial class MarkerTutorialManager
{
    public const int LastStep = 10;

    private readonly List<RaycastHit> _hits = new();

    public void ShowNextStep() => RestartStep(CurrentStepIndex + 1);

    // The new step counts at once, so that a frame test or a marker report later in this frame
    // does not move on from the old one a second time.
    private void RestartStep(int stepIndex)
    {
        // ShowStep is an iterator, so calling it runs none of its body yet; the flag and the index
        // are therefore set here and not left to the routine.
        CheckForFrame = false;
        CurrentStepIndex = stepIndex;
        StopRoutine(StepRoutine);
        StartRoutine(StepRoutine, ShowStep(stepIndex));
    }

    public IEnumerator<object?> ShowStep(int stepIndex)
    {
        CheckForFrame = false;
        CurrentStepIndex = stepIndex;
        Sound.StopVoiceOver(false);
        ShowObjectsOf(stepIndex);
        Log.Info("MTR marker tutorial: step " + stepIndex);
        switch (stepIndex)
        {
            case 1:
                // The two lines are spoken on the first visit to step 1 only; the walk below
                // starts on each visit.
                if (!FilledFrameBefore)
                {
                    FilledFrameBefore = true;
                    Sound.PlayVoiceOverChain(["zorbo_line_7_a", "kwip_line_7_b"], 0.25f, 0.5f);
                }
                MoveBunnyTo1();
                yield break;
            case 2:
                Sound.PlayVoiceOver("zorbo_line_7_c", 0.25f, false);
                yield break;
            case 3:
                Sound.PlayVoiceOver("zorbo_line_8", 0f, false);
                MoveBunnyTo2();
                yield break;
            case 4:
                yield break;
            case 5:
                ShowNextStep();
                yield break;
            case 6:
                Sound.PlayVoiceOver("zorbo_line_8_a_1", 0.25f, false);
                yield return new WaitForSeconds(Sound.ClipLength("zorbo_line_8_a_1") + 0.25f);
                ShowNextStep();
                yield break;
            case 7:
                Sound.PlayVoiceOver("zorbo_line_8_a_2", 0.25f, false);
                yield break;
            case 8:
                Sound.PlaySound(Static, false, true, 0f);
                Sound.PlayVoiceOverChain(["zorbo_line_8_a_3", "kwip_line_9"], 0.5f, 0.5f);
                // Start delay, first clip, gap, second clip, then 5 seconds more: clips of 3 and 2
                // seconds give 0.5 + 3 + 0.5 + 2 + 5 = 11 seconds. A marker found sooner restarts
                // the routine at LastStep, which drops this wait.
                yield return new WaitForSeconds(0.5f + Sound.ClipLength("zorbo_line_8_a_3") + 0.5f + Sound.ClipLength("kwip_line_9") + 5f);
                ShowNextStep();
                yield break;
            case 9:
                CheckForFrame = true;
                Sound.PlayVoiceOver("kwip_line_10", 0.5f, false);
                yield break;
            case LastStep:
                Sound.PlayVoiceOver("zorbo_line_11", 0.5f, false);
                // Set before the wait, so that leaving during the last line still counts as
                // completed.
                GameData.Of(Engine).MtrHasCompletedMarkerTutorial = true;
                yield return new WaitForSeconds(0.5f + Sound.ClipLength("zorbo_line_11") + 1f);
                GotoLevelSelect();
                yield break;
            // Step 0, and any number outside 1 to LastStep. The frame test stays off for the first
            // half second.
            default:
                Sound.PlayVoiceOver("zorbo_line_6_a", 0.25f, false);
                yield return new WaitForSeconds(0.5f);
                CheckForFrame = true;
                yield break;
        }
    }

    // fill: the frame and its text; scene: the picture on the marker; static: the lost picture.
    private void ShowObjectsOf(int step)
    {
        var fill = step is < 1 or 9 or > LastStep;
        // The pattern reads as 1 to 7, or LastStep, since "and" binds tighter than "or". So step 8
        // shows only the static, step 9 only the frame and its text, step 10 only the scene.
        var onScene = step is >= 1 and <= 7 or LastStep;
        Show(TextFillTheFrame, fill);
        Show(Frame, fill);
        Show(Scene, onScene);
        Show(MarkerStatic, step == 8);
        Show(TextLookAway, false);
    }

    /// <summary>
    /// Both flags are written even while paused; the rest is skipped then. Steps 0 and 7 have no
    /// case, as finding the marker does not end them.
    /// </summary>
    public void HandleTrackingFound()
    {
        TrackingFound = true;
        GameData.Of(Engine).UserDoesHaveMarker = true;
        if (Paused) return;
        Sound.StopUniqueVoiceOver(LostLine);
        Show(MarkerStatic, false);
        Sound.StopSound(Static);
        switch (CurrentStepIndex)
        {
            case 1 or 2 or 3 or 4 or 6:
                Show(Scene, true);
                Sound.ResumeVoiceOver();
                if (BunnySequence != null) BunnySequence.IsPaused = false;
                break;
            case 5:
                RestartStep(6);
                break;
            case 8 or 9:
                RestartStep(LastStep);
                break;
            case LastStep:
                Show(Scene, true);
                break;
        }
    }

    public void HandleTrackingLost()
    {
        TrackingFound = false;
        if (Paused) return;
        Bunny?.StopAnimation();
        switch (CurrentStepIndex)
        {
            case >= 1 and <= 6:
                Show(Scene, false);
                Sound.PauseVoiceOver();
                if (BunnySequence != null) BunnySequence.IsPaused = true;
                Sound.PlayUniqueVoiceOver(LostLine, 0.25f);
                Show(MarkerStatic, true);
                Sound.PlaySound(Static, false, true, 0f);
                break;
            // Losing the marker is what step 7 waits for, so here it moves on instead of holding.
            case 7:
                ShowNextStep();
                break;
            case LastStep:
                Show(Scene, false);
                break;
        }
    }

    // Each corner of the on-screen frame must look, through the AR camera, at the marker's
    // corner there, or at the opposite one (the marker may lie upside down).
    public bool FrameIsFilled()
    {
        if (ToolkitCam == null || ArCam == null) return false;
        var physics = Engine.Physics();
        for (var k = 0; k < 4; k++)
        {
            var corner = FrameCorners[k];
            if (corner == null) return false;
            var screen = ToolkitCam.WorldToScreen(corner.Position);
            var (origin, direction) = ArCam.ScreenPointToRay(screen);
            if (!physics.Raycast(origin, direction, out var hit)) return false;
            // Index 3 - k is the opposite corner, so both arrays need the same corner order: frame
            // corner 0 accepts marker corner 0 or 3, frame corner 1 accepts 1 or 2.
            if (hit.Collider != MarkerCorners[k] && hit.Collider != MarkerCorners[3 - k]) return false;
        }
        return true;
    }

    // The camera's centre ray meets the bunny before anything else.
    public bool LooksAtBunny()
    {
        if (ArCam == null || Bunny == null) return false;
        var (origin, direction) = ArCam.CentreRay;
        if (Engine.Physics().RaycastAll(origin, direction, GazeDistance, PhysicsWorld.DefaultRaycastLayers, _hits) == 0) return false;
        // Takes hit 0 as the nearest and climbs its parents, so a collider on a child of the bunny
        // counts as the bunny.
        for (var o = _hits[0].GameObject; o != null; o = o.Parent)
            if (o == Bunny.GameObject) return true;
        return false;
    }

    /// <summary>
    /// Tip i belongs to step i and shows only while the marker is in view; null entries are
    /// skipped.
    /// </summary>
    public void AdjustTip()
    {
        for (var i = 0; i < Tips.Length; i++)
        {
            var on = TrackingFound && i == CurrentStepIndex;
            if (Tips[i] is { } tip && tip.ActiveSelf != on) tip.SetActive(on);
        }
    }
}
