using ShapeQuest.Game.Ltt.Shared;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Sts;

// Puts the shape game's result animation on the end panel's "STS" section: an STS_EndStar on
// each star below "stars" (each with "starEmpty" and "starFilled"), and the presenters'
// comments for one, two and three stars.
public static class StsEndSection
{
    public static readonly string[] StarLines = { "kwip_line_150", "zorbo_line_151", "kwip_line_152" };

    public static STS_EndAnimation Attach(GameObject section)
    {
        var stars = new List<EndStarBase>();
        if (section.Find("stars") is { } row)
            foreach (var star in row.Children)
                stars.Add(star.GetComponent<STS_EndStar>() ?? star.AddComponent<STS_EndStar>());
        else
            section.Engine.Log.Error("STS end section has no \"stars\" row; the result shows no stars.");

        var voices = section.Find("voices") ?? section.CreateChild("voices");
        var sequences = StarSequences(section, voices);
        var anim = section.GetComponent<STS_EndAnimation>() ?? section.AddComponent<STS_EndAnimation>();
        anim.stars = stars.ToArray();
        anim.starSequences = sequences;
        return anim;
    }

    // With the presenters on the end panel, the comments are lip-synced sequences; without them
    // (a panel built on its own), plain voice lines.
    private static IStarSequence?[] StarSequences(GameObject section, GameObject voices)
    {
        var panel = section.Parent;
        var zorbo = panel?.Find(Characters.PresenterFactory.Zorbo + "/Sprite")?.GetComponent<Voiceover.VoiceoverAnimation>();
        var kwip = panel?.Find(Characters.PresenterFactory.Kwip + "/Sprite")?.GetComponent<Voiceover.VoiceoverAnimation>();
        if (zorbo != null && kwip != null)
            return Voiceover.VoiceoverSequences.BuildStarSequences(section.Engine, voices, zorbo, kwip);
        var sequences = new IStarSequence?[StarLines.Length];
        for (var i = 0; i < StarLines.Length; i++)
        {
            var s = voices.CreateChild(StarLines[i]).AddComponent<StarLineSequence>();
            s.line = StarLines[i];
            sequences[i] = s;
        }
        return sequences;
    }
}
