using ShapeQuest.Game.Ltt.Shared;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Ltt;

// Puts the treat game's result animation on the end panel's "LTT" section: an LTT_EndStar on
// each star below "stars" (each with "starEmpty" and "starFilled"), and the presenters'
// comments for one, two and three stars.
public static class LttEndSection
{
    public static readonly string[] StarLines = ["kwip_line_150", "zorbo_line_151", "kwip_line_152"];

    public static LTT_EndAnimation Attach(GameObject section)
    {
        var stars = new List<EndStarBase>();
        if (section.Find("stars") is { } row)
            foreach (var star in row.Children)
                stars.Add(star.GetComponent<LTT_EndStar>() ?? star.AddComponent<LTT_EndStar>());
        else
            section.Engine.Log.Error("LTT end section has no \"stars\" row; the result shows no stars.");

        var voices = section.Find("voices") ?? section.CreateChild("voices");
        var sequences = StarSequences(section, voices);
        var anim = section.GetComponent<LTT_EndAnimation>() ?? section.AddComponent<LTT_EndAnimation>();
        anim.stars = stars.ToArray();
        anim.starSequences = sequences;
        return anim;
    }

    // With the presenters on the end panel, the comments are lip-synced sequences (and the
    // world's closing sequence after its last level); without them, plain voice lines.
    private static IStarSequence?[] StarSequences(GameObject section, GameObject voices)
    {
        var panel = section.Parent;
        var zorbo = panel?.Find(Characters.PresenterFactory.Zorbo + "/Sprite")?.GetComponent<Voiceover.VoiceoverAnimation>();
        var kwip = panel?.Find(Characters.PresenterFactory.Kwip + "/Sprite")?.GetComponent<Voiceover.VoiceoverAnimation>();
        var sequences = new IStarSequence?[StarLines.Length];
        if (zorbo != null && kwip != null)
        {
            var stars = Voiceover.VoiceoverSequences.BuildStarSequences(section.Engine, voices, zorbo, kwip);
            var episodes = Voiceover.VoiceoverSequences.BuildEpisodeSequences(section.Engine, voices, zorbo);
            for (var i = 0; i < sequences.Length && i < stars.Length; i++)
            {
                var comment = voices.CreateChild("LttStarComment" + (i + 1)).AddComponent<LttStarComment>();
                comment.starSequence = stars[i];
                comment.episodeSequences = episodes;
                sequences[i] = comment;
            }
            return sequences;
        }
        for (var i = 0; i < StarLines.Length; i++)
        {
            var s = voices.CreateChild(StarLines[i]).AddComponent<LttStarLines>();
            s.line = StarLines[i];
            sequences[i] = s;
        }
        return sequences;
    }
}
