using ShapeQuest.Game.Progress;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Physics;

namespace ShapeQuest.Game.Road.Tracking;

// The steps: what each shows and says, what ends it, and how the marker's reports move it.
public sealed partial class MarkerTutorialManager
{
    public const int LastStep = 10;

    private readonly List<RaycastHit> _hits = new();

    public void ShowNextStep() => RestartStep(currentStepIndex + 1);

    // The new step counts at once, so that a frame test or a marker report later in this frame
    // does not move on from the old one a second time.
    private void RestartStep(int stepIndex)
    {
        checkForFrame = false;
        currentStepIndex = stepIndex;
        StopRoutine(STEP_ROUTINE);
        StartRoutine(STEP_ROUTINE, ShowStep(stepIndex));
    }

    public IEnumerator<object?> ShowStep(int stepIndex)
    {
        checkForFrame = false;
        currentStepIndex = stepIndex;
        Sound.StopVoiceOver(false);
        ShowObjectsOf(stepIndex);
        Log.Info("MTR marker tutorial: step " + stepIndex);
        switch (stepIndex)
        {
            case 1:
                if (!filledFrameBefore)
                {
                    filledFrameBefore = true;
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
                Sound.PlaySound(STATIC, false, true, 0f);
                Sound.PlayVoiceOverChain(["zorbo_line_8_a_3", "kwip_line_9"], 0.5f, 0.5f);
                yield return new WaitForSeconds(0.5f + Sound.ClipLength("zorbo_line_8_a_3") + 0.5f + Sound.ClipLength("kwip_line_9") + 5f);
                ShowNextStep();
                yield break;
            case 9:
                checkForFrame = true;
                Sound.PlayVoiceOver("kwip_line_10", 0.5f, false);
                yield break;
            case LastStep:
                Sound.PlayVoiceOver("zorbo_line_11", 0.5f, false);
                GameData.Of(Engine).mtr_hasCompletedMarkerTutorial = true;
                yield return new WaitForSeconds(0.5f + Sound.ClipLength("zorbo_line_11") + 1f);
                GotoLevelSelect();
                yield break;
            default:
                Sound.PlayVoiceOver("zorbo_line_6_a", 0.25f, false);
                yield return new WaitForSeconds(0.5f);
                checkForFrame = true;
                yield break;
        }
    }

    // fill: the frame and its text; scene: the picture on the marker; static: the lost picture.
    private void ShowObjectsOf(int step)
    {
        var fill = step is < 1 or 9 or > LastStep;
        var onScene = step is >= 1 and <= 7 or LastStep;
        Show(textFillTheFrame, fill);
        Show(frame, fill);
        Show(scene, onScene);
        Show(markerStatic, step == 8);
        Show(textLookAway, false);
    }

    public void HandleTrackingFound()
    {
        trackingFound = true;
        GameData.Of(Engine).userDoesHaveMarker = true;
        if (paused) return;
        Sound.StopUniqueVoiceOver(LOST_LINE);
        Show(markerStatic, false);
        Sound.StopSound(STATIC);
        switch (currentStepIndex)
        {
            case 1 or 2 or 3 or 4 or 6:
                Show(scene, true);
                Sound.ResumeVoiceOver();
                if (bunnySequence != null) bunnySequence.IsPaused = false;
                break;
            case 5:
                RestartStep(6);
                break;
            case 8 or 9:
                RestartStep(LastStep);
                break;
            case LastStep:
                Show(scene, true);
                break;
        }
    }

    public void HandleTrackingLost()
    {
        trackingFound = false;
        if (paused) return;
        bunny?.StopAnimation();
        switch (currentStepIndex)
        {
            case >= 1 and <= 6:
                Show(scene, false);
                Sound.PauseVoiceOver();
                if (bunnySequence != null) bunnySequence.IsPaused = true;
                Sound.PlayUniqueVoiceOver(LOST_LINE, 0.25f);
                Show(markerStatic, true);
                Sound.PlaySound(STATIC, false, true, 0f);
                break;
            case 7:
                ShowNextStep();
                break;
            case LastStep:
                Show(scene, false);
                break;
        }
    }

    // Each corner of the on-screen frame must look, through the AR camera, at the marker's
    // corner there, or at the opposite one (the marker may lie upside down).
    public bool FrameIsFilled()
    {
        if (toolkitCam == null || arCam == null) return false;
        var physics = Engine.Physics();
        for (var k = 0; k < 4; k++)
        {
            var corner = frameCorners[k];
            if (corner == null) return false;
            var screen = toolkitCam.WorldToScreen(corner.Position);
            var (origin, direction) = arCam.ScreenPointToRay(screen);
            if (!physics.Raycast(origin, direction, out var hit)) return false;
            if (hit.Collider != markerCorners[k] && hit.Collider != markerCorners[3 - k]) return false;
        }
        return true;
    }

    // The camera's centre ray meets the bunny before anything else.
    public bool LooksAtBunny()
    {
        if (arCam == null || bunny == null) return false;
        var (origin, direction) = arCam.CentreRay;
        if (Engine.Physics().RaycastAll(origin, direction, gazeDistance, PhysicsWorld.DefaultRaycastLayers, _hits) == 0) return false;
        for (var o = _hits[0].GameObject; o != null; o = o.Parent)
            if (o == bunny.GameObject) return true;
        return false;
    }

    public void AdjustTip()
    {
        for (var i = 0; i < tips.Length; i++)
        {
            var on = trackingFound && i == currentStepIndex;
            if (tips[i] is { } tip && tip.ActiveSelf != on) tip.SetActive(on);
        }
    }
}
