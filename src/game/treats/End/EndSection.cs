using ShapeQuest.Game.MiniGames;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Treats;

// Puts the treat game's result animation on the end panel's "LTT" section: an LTT_EndStar on
// each star below "stars" (each with "starEmpty" and "starFilled"), and the presenters'
// comments for one, two and three stars.
public static class EndSection
{
    public static EndAnimation Attach(GameObject section)
    {
        var voices = MiniGameEndSection.Voices(section);
        var anim = section.GetComponent<EndAnimation>() ?? section.AddComponent<EndAnimation>();
        anim.stars = MiniGameEndSection.Stars<EndStar>(section);
        anim.starSequences = StarSequences(section, voices);
        return anim;
    }

    // With the presenters on the end panel, the comments are lip-synced sequences (and the
    // world's closing sequence after its last level); without them, plain voice lines.
    private static IStarSequence?[] StarSequences(GameObject section, GameObject voices)
    {
        var lines = MiniGameEndSection.StarLines;
        var sequences = new IStarSequence?[lines.Length];
        if (MiniGameEndSection.TryPresenters(section, out var zorbo, out var kwip))
        {
            var stars = Voiceover.VoiceoverSequences.BuildStarSequences(section.Engine, voices, zorbo, kwip);
            var episodes = Voiceover.VoiceoverSequences.BuildEpisodeSequences(section.Engine, voices, zorbo);
            for (var i = 0; i < sequences.Length && i < stars.Length; i++)
            {
                var comment = voices.CreateChild("LttStarComment" + (i + 1)).AddComponent<StarComment>();
                comment.starSequence = stars[i];
                comment.episodeSequences = episodes;
                sequences[i] = comment;
            }
            return sequences;
        }
        for (var i = 0; i < lines.Length; i++)
        {
            var s = voices.CreateChild(lines[i]).AddComponent<StarLines>();
            s.line = lines[i];
            sequences[i] = s;
        }
        return sequences;
    }
}
