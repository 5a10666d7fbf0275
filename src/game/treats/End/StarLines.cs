using ShapeQuest.Game.Audio;
using ShapeQuest.Game.MiniGames;
using ShapeQuest.Game.Progress;
using ShapeQuest.Platform;
using ShapeQuest.Game.Voiceover;

namespace ShapeQuest.Game.Treats;

// A presenter's comment on the treat game's stars: after startDelay the star line, and after
// the last level of a world that world's closing line ("zorbo_line_153" .. "zorbo_line_157").
public sealed class StarLines : Component, IStarSequence
{
    public static readonly string[] EpisodeLines = ["zorbo_line_153", "zorbo_line_154", "zorbo_line_155", "zorbo_line_156", "zorbo_line_157"];

    private const string PlayRoutine = "PlayRoutine";

    public string Line { get; set; } = "";
    public float StartDelay { get; set; } = 2f;

    public void PlayVO() => StartRoutine(Play(), PlayRoutine);

    public void StopVO() => StopRoutine(PlayRoutine);

    private IEnumerator<object?> Play()
    {
        yield return new WaitForSeconds(StartDelay);
        var progress = GameData.Of(Engine);
        var lines = new List<string>(2);
        if (Line.Length > 0) lines.Add(Line);
        if (progress.LevelIndex >= 4 && progress.WorldIndex is >= 0 and <= 4) lines.Add(EpisodeLines[progress.WorldIndex]);
        if (lines.Count > 0) GameSound.Of(Engine).PlayVoiceOverChain(lines.ToArray(), 0f, 0f);
    }
}
