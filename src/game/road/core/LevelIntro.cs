/*
 * Plays a level's opening as one routine in phases, each of which sets IntroTime and then polls
 * IntroHolds. The level's per-frame update counts IntroTime down, only in play, so a pause or a
 * lost marker stretches the intro. World and level index choose the lines from the two tables at
 * the end, and a level without an entry goes through with hardly any wait.
 */
using ShapeQuest.Game.Progress;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Road.Core;

// The level's intro once its marker is first found: the bike sets off, the world's greeting and
// the level's own line, then the first level's first step.
public sealed class LevelIntro
{
    internal const string IntroRoutine = "PlayLevelIntro";
    /// <summary>
    /// The first turns true as the speaking part begins, the second once the last wait is over.
    /// </summary>
    public bool DidPlayLevelIntro, FinishedLevelIntro;
    /// <summary>
    /// Below zero means no wait is pending; the level stops counting there.
    /// </summary>
    public float IntroTime = -1f;

    // Waits frame by frame while the intro's clock runs or the level is not playing its marker.
    private bool IntroHolds => IntroTime > 0f || !_level.Marker.Tracking || _level.Marker.TrackingTimedOut;

    private readonly Level _level;

    public LevelIntro(Level level) => _level = level;

    internal IEnumerator<object?> PlayLevelIntro()
    {
        var data = GameData.Of(_level.Engine);
        _level.IdleTime = 0f;
        _level.Ride.StartBike();
        _level.Ride.SetupBonus();
        IntroTime = 1f;
        while (IntroHolds) yield return null;

        DidPlayLevelIntro = true;
        var d = 0f;
        if (data.LevelIndex == 0 && IntroChain(data.WorldIndex) is { } chain)
        {
            // The greeting is the critter's own sound (an effect); the presenters' lines follow it.
            _level.Sound.PlaySound(chain[0], true, false, 0f);
            // d adds up the whole greeting. With a 2 second sound and lines of 3 and 4 seconds,
            // the chain starts at 2.25 and d ends at 2 + 3.25 + 4.25 = 9.5.
            d = _level.Sound.ClipLength(chain[0]);
            var lines = chain[1..];
            _level.Sound.PlayVoiceOverChain(lines, d + 0.25f, 0.25f);
            foreach (var line in lines) d += 0.25f + _level.Sound.ClipLength(line);
        }
        if (IntroLine(data.WorldIndex, data.LevelIndex) is { } single)
        {
            _level.Sound.PlayVoiceOver(single, 0f, false);
            // Replaces d instead of adding to it; no level has both a chain and a single line.
            d = _level.Sound.ClipLength(single);
            if (data.WorldIndex == 0 && data.LevelIndex == 4) _level.Hints.StartRepeatTwoPieceGapHint();
        }
        IntroTime = d;
        while (IntroHolds) yield return null;

        if (data.WorldIndex == 0 && data.LevelIndex == 1)
        {
            _level.Sound.PlayVoiceOver("zorbo_line_69_a", 1f, false);
            _level.GameUI?.MultiplierUI?.Flash(1f);
            var length = _level.Sound.ClipLength("zorbo_line_69_a");
            // The added second matches the delay the line was started with, so a 4 second clip
            // waits 5.
            IntroTime = length > 0f ? length + 1f : 0f;
        }
        else
        {
            IntroTime = 0f;
        }
        while (IntroHolds) yield return null;

        _level.IdleTime = 0f;
        FinishedLevelIntro = true;
        if (data.LevelIndex == 0) _level.Tutorial.ShowStepIndex(0, 1f);
    }

    /// <summary>
    /// The first entry is played as a sound effect and the rest as voice, so a chain needs at least
    /// one entry.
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
