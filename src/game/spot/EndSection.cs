using ShapeQuest.Game.MiniGames;
using System.Numerics;
using ShapeQuest.Game.Shell.Overlays;
using ShapeQuest.Platform;
using ShapeQuest.Game.Voiceover;

namespace ShapeQuest.Game.Spot;

// Puts the shape game's result animation on its end-panel section: an EndStar on
// each star below "stars" (each with "starEmpty" and "starFilled"), and the presenters'
// comments for one, two and three stars.
public static class EndSection
{
    // The section's parts: stars and the world's baby critter.
    public static EndAnimation Build(GameObject section)
    {
        section.AddComponent<EndSectionStars>().Stars = OverlayPrefabs.StarRow(section, new Vector3(0, 115, 0));
        // Low under the middle star: the top of its hop stays below the stars, its feet above the buttons.
        OverlayPrefabs.Critters(section, new Vector3(0, -100, 0), 1f);
        return Attach(section);
    }

    public static EndAnimation Attach(GameObject section)
    {
        var voices = MiniGameEndSection.Voices(section);
        var anim = section.GetComponent<EndAnimation>() ?? section.AddComponent<EndAnimation>();
        anim.Stars = MiniGameEndSection.Stars<EndStar>(section);
        anim.StarSequences = StarSequences(section, voices);
        return anim;
    }

    // Lip-synced sequences when the presenters stand on the panel; plain voice lines otherwise.
    private static IStarSequence?[] StarSequences(GameObject section, GameObject voices)
    {
        if (MiniGameEndSection.TryPresenters(section, out var zorbo, out var kwip))
            return Voiceover.VoiceoverSequences.BuildStarSequences(section.Engine, voices, zorbo, kwip);
        var lines = MiniGameEndSection.StarLines;
        var sequences = new IStarSequence?[lines.Length];
        for (var i = 0; i < lines.Length; i++)
        {
            var s = voices.CreateChild(lines[i]).AddComponent<StarLineSequence>();
            s.Line = lines[i];
            sequences[i] = s;
        }
        return sequences;
    }
}
