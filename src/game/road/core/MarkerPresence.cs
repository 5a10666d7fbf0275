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
    public const string LOST_LINE = "kwip_line_6_c";
    public const float WIZARD_DELAY = 15f;
    private const string WizardRoutine = "ShowMarkerWizard";
    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<Collider> _colliders = new();

    public bool tracking;
    public bool trackingTimedOut;
    public float timeSinceTrackingLost;
    public float trackingLostTimeThreshold = 10f;
    public string? lostTrackingVO;
    public int numTimesTrackingLost;

    private readonly Level _level;

    public MarkerPresence(Level level) => _level = level;

    // Every frame while the marker is away (and the wizard is not up): the timeout, and once
    // timed out, the framing test.
    public void UpdateAway(float dt)
    {
        if (_level.gameUI is { showMarkerWizard: true }) return;
        timeSinceTrackingLost += dt;
        if (trackingTimedOut)
        {
            CheckForMarkerInFrame();
        }
        else if (timeSinceTrackingLost > trackingLostTimeThreshold)
        {
            trackingTimedOut = true;
            HideScene();
        }
    }

    public void TrackingFound()
    {
        GameData.Of(_level.Engine).userDoesHaveMarker = true;
        _level.StopRoutine(WizardRoutine);
        if (_level.gameUI != null) _level.gameUI.showMarkerWizard = false;
        tracking = true;
        if (_level.Engine.Find("TextureBufferCamera", activeOnly: false) is { } bufferCamera) bufferCamera.Transform.Position = new Vector3(0f, 1000f, 0f);
        _level.Sound.StopSound(Level.STATIC);
        if (_level.paused) return;
        _level.Sound.PlaySound(Level.STATIC_LOOP, false, true, 0f);
        _level.Sound.ChangeVolume(Level.STATIC_LOOP, 0f);
        SetRenderersAndColliders(true);
        if (!_level.GameObject.ActiveInHierarchy) return;
        if (numTimesTrackingLost <= 3)
            foreach (var gap in _level.pathGaps) gap.FlashGapArea(4);
        if (lostTrackingVO != null)
        {
            _level.Sound.StopUniqueVoiceOver(lostTrackingVO);
            lostTrackingVO = null;
        }
        _level.Crate.UnPauseCrate();
        if (!_level.levelComplete && !trackingTimedOut)
        {
            _level.Sound.ResumeVoiceOver();
            if (_level.Intro.didPlayLevelIntro)
            {
                _level.Ride.StartBike();
            }
            else
            {
                _level.StopRoutine(LevelIntro.IntroRoutine);
                _level.StartRoutine(LevelIntro.IntroRoutine, _level.Intro.PlayLevelIntro());
            }
        }
        _level.Snap.AddPotentialEndBlocks(_level.pathGaps);
        _level.idleTime = 0f;
    }

    public void TrackingLost()
    {
        tracking = false;
        if (_level.paused) return;
        SetRenderersAndColliders(false);
        _level.idleTime = 0f;
        timeSinceTrackingLost = 0f;
        _level.Crate.PauseCrate();
        if (!_level.GameObject.ActiveInHierarchy || _level.levelComplete) return;
        _level.Ride.StopBike();
        _level.Sound.PauseVoiceOver();
        var n = numTimesTrackingLost;
        if (n == 1)
        {
            PlayLostLine();
        }
        else if (n >= 2)
        {
            _level.Sound.ChangeVolume(Level.STATIC_LOOP, 0f);
            _level.Sound.PlaySound(Level.STATIC, true, false, 0f);
            _level.Sound.ChangeVolume(Level.STATIC, _level.staticVolume);
            if (n % 3 == 1) PlayLostLine();
        }
        if (!GameData.Of(_level.Engine).userDoesHaveMarker && n == 0)
        {
            _level.StopRoutine(WizardRoutine);
            _level.StartRoutine(WizardRoutine, ShowMarkerWizard());
        }
        numTimesTrackingLost++;
    }

    private void PlayLostLine()
    {
        _level.Sound.PlayUniqueVoiceOver(LOST_LINE, 2f);
        lostTrackingVO = LOST_LINE;
    }

    // 15 s of real time (also while paused), or until the marker is tracked.
    private IEnumerator<object?> ShowMarkerWizard()
    {
        var waited = 0f;
        while (waited < WIZARD_DELAY && !tracking)
        {
            yield return null;
            waited += _level.Time.UnscaledDeltaTime;
        }
        trackingTimedOut = false;
        timeSinceTrackingLost = 0f;
        ShowScene();
        if (_level.gameUI != null) _level.gameUI.showMarkerWizard = true;
    }

    public void HandleMarkerWizardComplete()
    {
        trackingTimedOut = false;
        timeSinceTrackingLost = 0f;
        ShowScene();
    }

    public void HideScene()
    {
        foreach (var child in _level.GameObject.Children) child.SetActive(false);
        SetCornerTargets(true);
    }

    public void ShowScene()
    {
        foreach (var child in _level.GameObject.Children) child.SetActive(true);
        SetCornerTargets(false);
    }

    private void SetCornerTargets(bool shown)
    {
        if (_level.cornerTargets == null) return;
        foreach (var target in _level.cornerTargets.targets)
        {
            if (target == null) continue;
            target.SetActive(shown);
            if (target.GetComponent<Collider>() is { } c) c.Enabled = shown;
        }
    }

    // Each corner of the on-screen frame must cover corner target k, or target 3 - k so that the
    // marker may lie turned by half a turn.
    public void CheckForMarkerInFrame()
    {
        if (!tracking || _level.arCamera == null || _level.cornerTargets == null || _level.gameUI?.markerFrame is not { } frame) return;
        var ui = _level.gameUI.toolkitCamera;
        var markers = frame.markers;
        var targets = _level.cornerTargets.targets;
        if (ui == null || markers.Length < 4 || targets.Length < 4) return;
        for (var k = 0; k < 4; k++)
        {
            if (markers[k] is not { } corner) return;
            var screen = ui.WorldToScreen(corner.Transform.Position);
            var (origin, direction) = _level.arCamera.ScreenPointToRay(screen);
            if (!RayHits(targets[k], origin, direction) && !RayHits(targets[3 - k], origin, direction)) return;
        }
        trackingTimedOut = false;
        timeSinceTrackingLost = 0f;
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
        foreach (var r in _renderers) r.Enabled = enabled;
        foreach (var c in _colliders) c.Enabled = enabled;
    }
}
