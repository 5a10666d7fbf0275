/*
 * Switches the level between shown and hidden as the marker comes and goes. TrackingFound and
 * TrackingLost record the state in tracking and, unless _paused is set, switch renderers,
 * colliders, crate, bike and voices to match. PauseGame leaves tracking alone, so UnPauseGame can
 * pick which of the two to replay. After a timeout, CheckForMarkerInFrame or the end of the wizard
 * clears trackingTimedOut and brings the scene back.
 */
using System.Numerics;
using ShapeQuest.Game.Progress;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Physics;
using ShapeQuest.Platform.Render;


namespace ShapeQuest.Game.Road.Core;

// The level is visible only while the marker is tracked: found and lost, the wizard for a child
// who never showed the marker, the timeout after 10 s away with its framing test, and pause.
public sealed partial class Level
{
    public const string LOST_LINE = "kwip_line_6_c";
    public const float WIZARD_DELAY = 15f;
    private const string WizardRoutine = "ShowMarkerWizard";
    /// <summary>
    /// Working lists, refilled on each call of SetRenderersAndColliders; nothing may rely on their
    /// content between calls.
    /// </summary>
    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<Collider> _colliders = new();

    public void TrackingFound()
    {
        // Recorded even while paused, so a later loss does not start the wizard.
        GameData.Of(Engine).userDoesHaveMarker = true;
        StopRoutine(WizardRoutine);
        if (gameUI != null) gameUI.showMarkerWizard = false;
        tracking = true;
        if (Engine.Find("TextureBufferCamera", activeOnly: false) is { } bufferCamera) bufferCamera.Transform.Position = new Vector3(0f, 1000f, 0f);
        _sound.StopSound(STATIC);
        // While paused the find is only noted; UnPauseGame calls this method again to do the rest.
        if (_paused) return;
        _sound.PlaySound(STATIC_LOOP, false, true, 0f);
        _sound.ChangeVolume(STATIC_LOOP, 0f);
        SetRenderersAndColliders(true);
        if (!GameObject.ActiveInHierarchy) return;
        // The gap areas flash on finds after up to three counted losses, and no longer from the
        // fourth on.
        if (numTimesTrackingLost <= 3)
            foreach (var gap in pathGaps) gap.FlashGapArea(4);
        if (lostTrackingVO != null)
        {
            _sound.StopUniqueVoiceOver(lostTrackingVO);
            lostTrackingVO = null;
        }
        UnPauseCrate();
        // After a timeout a plain find does not restart voices, bike or intro.
        // CheckForMarkerInFrame clears the flag first and then calls this method.
        if (!levelComplete && !trackingTimedOut)
        {
            _sound.ResumeVoiceOver();
            if (didPlayLevelIntro)
            {
                StartBike();
            }
            else
            {
                // An intro that was cut short starts again from its beginning; the old run is
                // stopped so that two do not overlap.
                StopRoutine(IntroRoutine);
                StartRoutine(IntroRoutine, PlayLevelIntro());
            }
        }
        AddPotentialEndBlocks();
        idleTime = 0f;
    }

    public void TrackingLost()
    {
        // Set before the pause check, so that UnPauseGame sees the marker is gone.
        tracking = false;
        if (_paused) return;
        SetRenderersAndColliders(false);
        idleTime = 0f;
        timeSinceTrackingLost = 0f;
        PauseCrate();
        // A finished or inactive level is hidden, but the loss is not counted and no line or
        // static is played.
        if (!GameObject.ActiveInHierarchy || levelComplete) return;
        StopBike();
        _sound.PauseVoiceOver();
        // The count before this loss picks the reaction. At 0 no line or static plays, at 1 the
        // line plays, at 2 and 3 the static, and at 4, 7, 10 and so on both. Resuming from a pause
        // without the marker counts as a loss too.
        var n = numTimesTrackingLost;
        if (n == 1)
        {
            PlayLostLine();
        }
        else if (n >= 2)
        {
            _sound.ChangeVolume(STATIC_LOOP, 0f);
            _sound.PlaySound(STATIC, true, false, 0f);
            _sound.ChangeVolume(STATIC, staticVolume);
            if (n % 3 == 1) PlayLostLine();
        }
        // The wizard is meant for the first loss with no marker ever recorded; a find stops it
        // through its routine name.
        if (!GameData.Of(Engine).userDoesHaveMarker && n == 0)
        {
            StopRoutine(WizardRoutine);
            StartRoutine(WizardRoutine, ShowMarkerWizard());
        }
        numTimesTrackingLost++;
    }

    private void PlayLostLine()
    {
        _sound.PlayUniqueVoiceOver(LOST_LINE, 2f);
        lostTrackingVO = LOST_LINE;
    }

    // 15 s of real time (also while paused), or until the marker is tracked.
    private IEnumerator<object?> ShowMarkerWizard()
    {
        var waited = 0f;
        while (waited < WIZARD_DELAY && !tracking)
        {
            yield return null;
            waited += Time.UnscaledDeltaTime;
        }
        trackingTimedOut = false;
        timeSinceTrackingLost = 0f;
        ShowScene();
        if (gameUI != null) gameUI.showMarkerWizard = true;
    }

    public void HandleMarkerWizardComplete()
    {
        trackingTimedOut = false;
        timeSinceTrackingLost = 0f;
        ShowScene();
    }

    public void HideScene()
    {
        foreach (var child in GameObject.Children) child.SetActive(false);
        // Corner targets are shown while the scene is hidden and the reverse. They are set after
        // the children, so the setting holds even for a target that is itself a child.
        SetCornerTargets(true);
    }

    public void ShowScene()
    {
        foreach (var child in GameObject.Children) child.SetActive(true);
        SetCornerTargets(false);
    }

    private void SetCornerTargets(bool shown)
    {
        if (cornerTargets == null) return;
        foreach (var target in cornerTargets.targets)
        {
            if (target == null) continue;
            target.SetActive(shown);
            // The collider is set along with the object because SetRenderersAndColliders may have
            // switched it off, and the framing test casts rays at it.
            if (target.GetComponent<Collider>() is { } c) c.Enabled = shown;
        }
    }

    // Each corner of the on-screen frame must cover corner target k, or target 3 - k so that the
    // marker may lie turned by half a turn.
    public void CheckForMarkerInFrame()
    {
        if (!tracking || arCamera == null || cornerTargets == null || gameUI?.markerFrame is not { } frame) return;
        var ui = gameUI.toolkitCamera;
        var markers = frame.markers;
        var targets = cornerTargets.targets;
        if (ui == null || markers.Length < 4 || targets.Length < 4) return;
        // Corner 0 accepts target 0 or 3, corner 1 target 1 or 2, and so on. A single miss leaves
        // the timeout in place.
        for (var k = 0; k < 4; k++)
        {
            if (markers[k] is not { } corner) return;
            // The corner is a point in the interface camera's world, so it goes through screen
            // coordinates to become a ray of the AR camera.
            var screen = ui.WorldToScreen(corner.Transform.Position);
            var (origin, direction) = arCamera.ScreenPointToRay(screen);
            if (!RayHits(targets[k], origin, direction) && !RayHits(targets[3 - k], origin, direction)) return;
        }
        // The timeout must be cleared before TrackingFound, which would otherwise leave bike and
        // voices stopped.
        trackingTimedOut = false;
        timeSinceTrackingLost = 0f;
        ShowScene();
        TrackingFound();
    }

    /// <summary>
    /// A missing target or one without a collider counts as a miss.
    /// </summary>
    private static bool RayHits(GameObject? target, Vector3 origin, Vector3 direction) =>
        target?.GetComponent<Collider>() is { } c && c.Raycast(origin, direction, float.PositiveInfinity, out _);

    public void PauseGame()
    {
        Log.Info("MTR_Level PauseGame");
        _paused = true;
        _sound.ChangeVolume(STATIC_LOOP, 0f);
        _sound.PauseVoiceOver();
        if (!levelComplete) StopBike();
        PauseCrate();
        SetRenderersAndColliders(false);
    }

    public void UnPauseGame()
    {
        Log.Info("MTR_Level UnPauseGame");
        _paused = false;
        _sound.ResumeVoiceOver();
        if (tracking) TrackingFound();
        else if (gameUI is not { showMarkerWizard: true }) TrackingLost();
    }

    // Every renderer and collider below the level, hidden ones included.
    private void SetRenderersAndColliders(bool enabled)
    {
        // Collected afresh on each call, so objects added or destroyed since the last one are
        // accounted for.
        _renderers.Clear();
        _colliders.Clear();
        GameObject.CollectComponents(_renderers, includeInactive: true);
        GameObject.CollectComponents(_colliders, includeInactive: true);
        foreach (var r in _renderers) r.Enabled = enabled;
        foreach (var c in _colliders) c.Enabled = enabled;
    }
}
