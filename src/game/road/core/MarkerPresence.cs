/*
 * Matches the level to whether its marker is tracked. TrackingLost switches renderers and
 * colliders off and halts crate, ride and voice; TrackingFound switches them on again and resumes
 * the ride or starts the intro. In between, UpdateAway adds up the time away, and past the
 * threshold HideScene deactivates the level's children and brings out the corner targets. After
 * that timeout TrackingFound alone does not resume play: CheckForMarkerInFrame must first pass,
 * clear the timeout and call TrackingFound again. The two ways of hiding are independent, so
 * ShowScene reactivates objects without enabling their renderers.
 */
using System.Numerics;
using ShapeQuest.Game.Progress;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Physics;
using ShapeQuest.Platform.Render;

namespace ShapeQuest.Game.Road.Core;

// The level is visible only while the marker is tracked: found and lost, the wizard for a child
// who never showed the marker, and the timeout after 10 s away with its framing test.
public sealed class MarkerPresence
{
    public const string LostLine = "kwip_line_6_c";
    public const float WizardDelay = 15f;
    private const string WizardRoutine = "ShowMarkerWizard";
    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<Collider> _colliders = new();

    public bool Tracking;
    public bool TrackingTimedOut;
    public float TimeSinceTrackingLost;
    public float TrackingLostTimeThreshold = 10f;
    public string? LostTrackingVO;
    /// <summary>
    /// Counts only losses that come while the level is unpaused, active and not complete.
    /// TrackingLost reads it before adding one, so a value of 0 there means the first loss.
    /// </summary>
    public int NumTimesTrackingLost;

    private readonly Level _level;

    public MarkerPresence(Level level) => _level = level;

    // Every frame while the marker is away (and the wizard is not up): the timeout, and once
    // timed out, the framing test.
    public void UpdateAway(float dt)
    {
        if (_level.GameUI is { ShowMarkerWizard: true }) return;
        TimeSinceTrackingLost += dt;
        if (TrackingTimedOut)
        {
            CheckForMarkerInFrame();
        }
        else if (TimeSinceTrackingLost > TrackingLostTimeThreshold)
        {
            TrackingTimedOut = true;
            HideScene();
        }
    }

    public void TrackingFound()
    {
        GameData.Of(_level.Engine).UserDoesHaveMarker = true;
        _level.StopRoutine(WizardRoutine);
        if (_level.GameUI != null) _level.GameUI.ShowMarkerWizard = false;
        Tracking = true;
        if (_level.Engine.Find("TextureBufferCamera", activeOnly: false) is { } bufferCamera) bufferCamera.Transform.Position = new Vector3(0f, 1000f, 0f);
        _level.Sound.StopSound(Level.Static);
        // While paused, only the tracking flags, the wizard, the buffer camera and the static are
        // settled; renderers, crate, voice and ride stay as the pause left them.
        if (_level.Paused) return;
        _level.Sound.PlaySound(Level.StaticLoop, false, true, 0f);
        _level.Sound.ChangeVolume(Level.StaticLoop, 0f);
        SetRenderersAndColliders(true);
        if (!_level.GameObject.ActiveInHierarchy) return;
        // The flash is a help for the early finds: after the fourth counted loss it no longer
        // comes.
        if (NumTimesTrackingLost <= 3)
            foreach (var gap in _level.PathGaps) gap.FlashGapArea(4);
        if (LostTrackingVO != null)
        {
            _level.Sound.StopUniqueVoiceOver(LostTrackingVO);
            LostTrackingVO = null;
        }
        _level.Crate.UnPauseCrate();
        // With the timeout still set, voice and ride stay halted here until the framing test calls
        // this method again. If the intro has not been played, its routine is stopped before a new
        // one starts, so two never run together.
        if (!_level.LevelComplete && !TrackingTimedOut)
        {
            _level.Sound.ResumeVoiceOver();
            if (_level.Intro.DidPlayLevelIntro)
            {
                _level.Ride.StartBike();
            }
            else
            {
                _level.StopRoutine(LevelIntro.IntroRoutine);
                _level.StartRoutine(LevelIntro.IntroRoutine, _level.Intro.PlayLevelIntro());
            }
        }
        _level.Snap.AddPotentialEndBlocks(_level.PathGaps);
        _level.IdleTime = 0f;
    }

    public void TrackingLost()
    {
        Tracking = false;
        if (_level.Paused) return;
        SetRenderersAndColliders(false);
        _level.IdleTime = 0f;
        TimeSinceTrackingLost = 0f;
        _level.Crate.PauseCrate();
        if (!_level.GameObject.ActiveInHierarchy || _level.LevelComplete) return;
        _level.Ride.StopBike();
        _level.Sound.PauseVoiceOver();
        var n = NumTimesTrackingLost;
        // Example by the count before this loss: 0 is silent, 1 plays the line, 2 and 3 play only
        // the static, 4 plays static and line, and then every third loss (7, 10) has the line
        // again.
        if (n == 1)
        {
            PlayLostLine();
        }
        else if (n >= 2)
        {
            _level.Sound.ChangeVolume(Level.StaticLoop, 0f);
            _level.Sound.PlaySound(Level.Static, true, false, 0f);
            _level.Sound.ChangeVolume(Level.Static, _level.StaticVolume);
            if (n % 3 == 1) PlayLostLine();
        }
        // Only the first counted loss can start the wizard, and only if no find has yet set
        // UserDoesHaveMarker; TrackingFound sets that flag and stops this routine.
        if (!GameData.Of(_level.Engine).UserDoesHaveMarker && n == 0)
        {
            _level.StopRoutine(WizardRoutine);
            _level.StartRoutine(WizardRoutine, ShowMarkerWizard());
        }
        NumTimesTrackingLost++;
    }

    private void PlayLostLine()
    {
        var line = PointerWords.For(_level.Engine, LostLine);
        _level.Sound.PlayUniqueVoiceOver(line, 2f);
        // Keeps the line as PointerWords returned it, because TrackingFound must stop the same
        // line that was played, which may differ from LostLine.
        LostTrackingVO = line;
    }

    // 15 s of real time (also while paused), or until the marker is tracked.
    private IEnumerator<object?> ShowMarkerWizard()
    {
        var waited = 0f;
        while (waited < WizardDelay && !Tracking)
        {
            yield return null;
            waited += _level.Time.UnscaledDeltaTime;
        }
        // The 10 s timeout can come before these 15 s are up, so its flag, clock and hidden
        // objects are undone before the wizard shows.
        TrackingTimedOut = false;
        TimeSinceTrackingLost = 0f;
        ShowScene();
        if (_level.GameUI != null) _level.GameUI.ShowMarkerWizard = true;
    }

    public void HandleMarkerWizardComplete()
    {
        TrackingTimedOut = false;
        TimeSinceTrackingLost = 0f;
        ShowScene();
    }

    public void HideScene()
    {
        foreach (var child in _level.GameObject.Children) child.SetActive(false);
        // Comes after the loop so that a target sitting directly below the level would end up
        // active, not switched off with the other children.
        SetCornerTargets(true);
    }

    public void ShowScene()
    {
        foreach (var child in _level.GameObject.Children) child.SetActive(true);
        SetCornerTargets(false);
    }

    private void SetCornerTargets(bool shown)
    {
        if (_level.CornerTargets == null) return;
        foreach (var target in _level.CornerTargets.Targets)
        {
            if (target == null) continue;
            target.SetActive(shown);
            // The collider needs its own switch: activating the object does not enable a collider
            // that was disabled, and the framing rays would miss it.
            if (target.GetComponent<Collider>() is { } c) c.Enabled = shown;
        }
    }

    // Each corner of the on-screen frame must cover corner target k, or target 3 - k so that the
    // marker may lie turned by half a turn.
    public void CheckForMarkerInFrame()
    {
        if (!Tracking || _level.ArCamera == null || _level.CornerTargets == null || _level.GameUI?.MarkerFrame is not { } frame) return;
        var ui = _level.GameUI.ToolkitCamera;
        var markers = frame.Markers;
        var targets = _level.CornerTargets.Targets;
        if (ui == null || markers.Length < 4 || targets.Length < 4) return;
        for (var k = 0; k < 4; k++)
        {
            if (markers[k] is not { } corner) return;
            var screen = ui.WorldToScreen(corner.Transform.Position);
            var (origin, direction) = _level.ArCamera.ScreenPointToRay(screen);
            // Corner 0 may hit target 0 or 3, corner 1 target 1 or 2, and so on. One corner that
            // hits neither ends the test for this frame, with the timeout kept.
            if (!RayHits(targets[k], origin, direction) && !RayHits(targets[3 - k], origin, direction)) return;
        }
        // The timeout must be cleared before TrackingFound runs, or that call would skip resuming
        // the voice and the ride.
        TrackingTimedOut = false;
        TimeSinceTrackingLost = 0f;
        ShowScene();
        TrackingFound();
    }

    private static bool RayHits(GameObject? target, Vector3 origin, Vector3 direction) =>
        target?.GetComponent<Collider>() is { } c && c.Raycast(origin, direction, float.PositiveInfinity, out _);

    // Every renderer and collider below the level, hidden ones included.
    public void SetRenderersAndColliders(bool enabled)
    {
        _renderers.Clear();
        _colliders.Clear();
        _level.GameObject.CollectComponents(_renderers, includeInactive: true);
        _level.GameObject.CollectComponents(_colliders, includeInactive: true);
        // No earlier state is remembered: a renderer or collider disabled for another reason is
        // enabled too at the next find.
        foreach (var r in _renderers) r.Enabled = enabled;
        foreach (var c in _colliders) c.Enabled = enabled;
    }
}
