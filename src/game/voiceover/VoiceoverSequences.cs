using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Audio;

namespace ShapeQuest.Game.Voiceover;

// Builds the presenters' scripted end-of-level lines as sequences, for the end panels: the star
// comments (index stars - 1: Kwip for one, Zorbo for two, Kwip for three stars) and the road
// game's world-complete lines (index world: Zorbo). None plays by itself; the end animation
// calls StopVO and PlayVO. The clips are the sound manager's; a line it has not loaded makes
// that sequence end at once, with a log line.
public static class VoiceoverSequences
{
    public static readonly (string Clip, bool Kwip, VoiceoverLine Line)[] StarLines =
    [
        ("kwip_line_150", true, VoiceoverLine.CompleteKwipOneStar),
        ("zorbo_line_151", false, VoiceoverLine.CompleteZorboTwoStars),
        ("kwip_line_152", true, VoiceoverLine.CompleteKwipThreeStars),
    ];

    public static readonly string[] EpisodeLines = ["zorbo_line_153", "zorbo_line_154", "zorbo_line_155", "zorbo_line_156", "zorbo_line_157"];

    public static VoiceoverSequence[] BuildStarSequences(Engine engine, GameObject parent, VoiceoverAnimation zorbo, VoiceoverAnimation kwip)
    {
        var list = new VoiceoverSequence[StarLines.Length];
        for (var i = 0; i < StarLines.Length; i++)
        {
            var (clip, isKwip, line) = StarLines[i];
            list[i] = Build(engine, parent, "StarSequence" + (i + 1), clip, isKwip ? kwip : zorbo, line);
        }
        return list;
    }

    public static VoiceoverSequence[] BuildEpisodeSequences(Engine engine, GameObject parent, VoiceoverAnimation zorbo)
    {
        var list = new VoiceoverSequence[EpisodeLines.Length];
        for (var i = 0; i < EpisodeLines.Length; i++)
            list[i] = Build(engine, parent, "EpisodeSequence" + (i + 1), EpisodeLines[i], zorbo, VoiceoverLine.EpisodeComplete1 + i);
        return list;
    }

    private static VoiceoverSequence Build(Engine engine, GameObject parent, string name, string clipName, VoiceoverAnimation animation, VoiceoverLine line)
    {
        var clip = Clip(engine, clipName);
        if (clip == null) engine.Log.Error("VoiceoverSequences: \"" + clipName + "\" is not loaded; \"" + name + "\" will say nothing.");
        return parent.CreateChild(name).AddComponent(new VoiceoverSequence
        {
            PlayAutomatically = false,
            Clips = [clip],
            Animations = [animation],
            Lines = [line],
        });
    }

    private static AudioClip? Clip(Engine engine, string name) =>
        SoundManager.Of(engine)?.SoundObject?.GameObject.Find(SoundManager.VoChild + "/" + name)?.GetComponent<AudioSource>()?.Clip;
}
