/*
 * Drives the level once per frame from LateUpdate and plays its spoken intro. While the marker is
 * tracked it moves held items, updates the aim and steps the clocks; while it is lost it counts up
 * to a timeout, hides the scene and then looks for the marker. PlayLevelIntro is a routine that
 * sets introTime and waits, and LateUpdate counts that time down, so the intro halts whenever
 * tracking does. Its end sets finishedLevelIntro, which the bonus crate timer waits for.
 */
using ShapeQuest.Game.Progress;
using ShapeQuest.Platform;


namespace ShapeQuest.Game.Road.Core;

// The per-frame order (after every other per-frame update of the scene), the level intro and
// the idle prompt.
public sealed partial class Level
{
    public const string STATIC_LOOP = "static_loop";
    public const string STATIC = "static";
    private const string IntroRoutine = "PlayLevelIntro";
    private static readonly string[] IdleLines = { "kwip_line_70", "kwip_line_71" };

    protected override void LateUpdate()
    {
        if (_paused) return;
        var dt = Time.DeltaTime;
        if (!tracking || trackingTimedOut)
        {
            // The time without a marker does not count while the marker wizard is open.
            if (gameUI is not { showMarkerWizard: true })
            {
                timeSinceTrackingLost += dt;
                if (trackingTimedOut)
                {
                    CheckForMarkerInFrame();
                }
                else if (timeSinceTrackingLost > trackingLostTimeThreshold)
                {
                    // Set once when the limit is passed, so the scene is hidden a single time and
                    // later frames look for the marker instead.
                    trackingTimedOut = true;
                    HideScene();
                }
            }
            if (gameUI != null) gameUI.staticAlpha = 1f;
            _sound.ChangeVolume(STATIC_LOOP, 0f);
        }
        else
        {
            // The order matters: held items move first, then the aim is settled, and UpdateIdle
            // reads the highlight of this same frame.
            MoveAndSnapBlock(false);
            HighlightMismatchedSnapAnchors();
            MoveAndSnapCritter();
            AdjustHighlight();
            UpdateIdle(dt);
            // Back to zero on each tracked frame, so several short losses do not add up to a
            // timeout.
            timeSinceTrackingLost = 0f;
            // The multiplier clock loses time only while a roadblock stands.
            if (AnyRoadblockStands()) gameUI?.multiplierUI?.SubractTime(dt);
            UpdateBonusCrateTimer(dt);
            if (isTutorialLevel && tutorialTimer >= 0f) tutorialTimer -= dt;
            if (introTime >= 0f) introTime -= dt;
            UpdateStatic();
        }
        if (gameUI == null) return;
        gameUI.showMultiplier = !isTutorialLevel;
        gameUI.showCrosshair = true;
        gameUI.showGrabButton = true;
        gameUI.showRotateButton = currentBlock != null;
        gameUI.showStatic = !tracking;
        gameUI.showMarkerFrame = trackingTimedOut;
    }

    // The static fades in, with its sound, as less of the marker area stays in view.
    private void UpdateStatic()
    {
        if (cornerTargets == null || arCamera == null) return;
        var visible = cornerTargets.GetPercentVisible(arCamera);
        // With a threshold of 0.5 and 0.2 in view the result is 0.6; at or above the threshold it
        // is 0, and with nothing in view it is 1.
        var c = Math.Clamp((staticVisibleThreshold - visible) / staticVisibleThreshold, 0f, 1f);
        _sound.ChangeVolume(STATIC_LOOP, c * staticVolume);
        if (gameUI != null) gameUI.staticAlpha = c;
    }

    private void UpdateIdle(float dt)
    {
        // Holding or aiming at something stops the idle clock but does not reset it here;
        // grabbing, carrying and dropping do that.
        if (currentBlock != null || HoldsCritter || currentHighlightedBlock != null || AimsAtCritterOrCrate) return;
        idleTime += dt;
        if (idleTime <= idleTimeThreshold) return;
        var line = IdleLines[_idleLineIndex];
        _idleLineIndex = (_idleLineIndex + 1) % IdleLines.Length;
        _sound.PlayVoiceOver(line, 0f, false);
        // Starting below zero makes the quiet count from the end of the line: a 3-second line
        // starts the clock at -3.
        idleTime = -_sound.ClipLength(line);
        // The first prompt uses the threshold set beforehand; later ones need 45 seconds of quiet.
        idleTimeThreshold = 45f;
    }

    private int _idleLineIndex;

    // Waits frame by frame while the intro's clock runs or the level is not playing its marker.
    private bool IntroHolds => introTime > 0f || !tracking || trackingTimedOut;

    /// <summary>
    /// Goes through three waits: a short start, the level's greeting or line, and one extra line
    /// for a single level. Each sets introTime and yields until IntroHolds is false, so a lost
    /// marker also holds up the next stage.
    /// </summary>
    private IEnumerator<object?> PlayLevelIntro()
    {
        var data = GameData.Of(Engine);
        idleTime = 0f;
        StartBike();
        SetupBonus();
        introTime = 1f;
        while (IntroHolds) yield return null;

        didPlayLevelIntro = true;
        var d = 0f;
        if (data.levelIndex == 0 && IntroChain(data.worldIndex) is { } chain)
        {
            // The greeting is the critter's own sound (an effect); the presenters' lines follow it.
            _sound.PlaySound(chain[0], true, false, 0f);
            // The total wait adds the greeting, then a gap of 0.25 and the length of each line: a
            // greeting of 1 s with two lines of 2 s gives 5.5.
            d = _sound.ClipLength(chain[0]);
            var lines = chain[1..];
            _sound.PlayVoiceOverChain(lines, d + 0.25f, 0.25f);
            foreach (var line in lines) d += 0.25f + _sound.ClipLength(line);
        }
        if (IntroLine(data.worldIndex, data.levelIndex) is { } single)
        {
            _sound.PlayVoiceOver(single, 0f, false);
            // Replaces the chain's time instead of adding to it. This works because chains belong
            // to level index 0 and IntroLine has no entry for that index; a level with both would
            // need the sum.
            d = _sound.ClipLength(single);
            if (data.worldIndex == 0 && data.levelIndex == 4) StartRepeatTwoPieceGapHint();
        }
        introTime = d;
        while (IntroHolds) yield return null;

        if (data.worldIndex == 0 && data.levelIndex == 1)
        {
            _sound.PlayVoiceOver("zorbo_line_69_a", 1f, false);
            gameUI?.multiplierUI?.Flash(1f);
            var length = _sound.ClipLength("zorbo_line_69_a");
            // The extra second matches the delay given to the voice-over; a clip of zero length
            // adds no wait.
            introTime = length > 0f ? length + 1f : 0f;
        }
        else
        {
            introTime = 0f;
        }
        while (IntroHolds) yield return null;

        idleTime = 0f;
        finishedLevelIntro = true;
        if (data.levelIndex == 0) ShowStepIndex(0, 1f);
    }

    /// <summary>
    /// The first entry is played as a sound effect and the rest as voice lines, so an array needs
    /// at least one entry. A world without a case has no chain.
    /// </summary>
    private static string[]? IntroChain(int worldIndex) => worldIndex switch
    {
        0 => new[] { "dog_happy", "zorbo_line_16_a" },
        1 => new[] { "squirrel_greet", "zorbo_line_45", "kwip_line_46", "zorbo_line_47" },
        2 => new[] { "snake_greet", "kwip_line_48", "zorbo_line_49", "kwip_line_51" },
        3 => new[] { "bear_celebrate", "kwip_line_52", "zorbo_line_53", "zorbo_line_54" },
        4 => new[] { "bunny_happy", "kwip_line_55", "kwip_line_56" },
        _ => null,
    };

    private static string? IntroLine(int worldIndex, int levelIndex) => (worldIndex, levelIndex) switch
    {
        (0, 1) => "zorbo_line_64",
        (0, 4) => "kwip_line_61_a",
        (2, 2) => "zorbo_line_62",
        (3, 1) => "kwip_line_63",
        _ => null,
    };
}
