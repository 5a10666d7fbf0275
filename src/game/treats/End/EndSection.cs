using ShapeQuest.Game.MiniGames;
using System.Numerics;
using ShapeQuest.Game.Shell.Overlays;
using ShapeQuest.Platform;
using static ShapeQuest.Game.Ui.UiParts;
using ShapeQuest.Game.Voiceover;

namespace ShapeQuest.Game.Treats;

// Puts the treat game's result animation on its end-panel section: an EndStar on
// each star below "stars" (each with "starEmpty" and "starFilled"), and the presenters'
// comments for one, two and three stars.
public static class EndSection
{
    // The section's parts: stars, the world's critter jumping for joy and the treats it was fed
    // ("holder" with "food1" .. "food5", n treats each).
    public static EndAnimation Build(GameObject section)
    {
        section.AddComponent<EndSectionStars>().Stars = OverlayPrefabs.StarRow(section, new Vector3(0, 115, 0));
        // The critter stands left of the stars (its hops never reach one), the treats right of it.
        OverlayPrefabs.Critters(section, new Vector3(-260, -25, 0), 1f);
        var holder = Child(section, "holder", new Vector3(60, -35, 0));
        for (var n = 1; n <= EndOverlay.FoodCount; n++)
        {
            var food = Child(holder, "food" + n, Vector3.Zero);
            // n treats in a row, each 70 units apart and centred on the holder.
            for (var i = 0; i < n; i++)
                Picture(food, "treat" + (i + 1), "bone", new Vector3((i - (n - 1) / 2f) * 70f, 0, 0), 0.75f);
            food.SetActive(false);
        }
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
                comment.StarSequence = stars[i];
                comment.EpisodeSequences = episodes;
                sequences[i] = comment;
            }
            return sequences;
        }
        for (var i = 0; i < lines.Length; i++)
        {
            var s = voices.CreateChild(lines[i]).AddComponent<StarLines>();
            s.Line = lines[i];
            sequences[i] = s;
        }
        return sequences;
    }
}
