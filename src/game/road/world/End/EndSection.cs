using System.Numerics;
using ShapeQuest.Game.Characters;
using ShapeQuest.Game.MiniGames;
using ShapeQuest.Game.Voiceover;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Shell.Overlays;
using static ShapeQuest.Game.Ui.UiParts;

namespace ShapeQuest.Game.Road.World;

// Puts the road game's result animation on its end-panel section. The section holds
// "stars" (each star with "starEmpty" and "starFilled"), the labels "baseScore",
// "multipliedScore" and "bestScore", the badges "multiplier" (with its picture "icon") and
// "newBest", and the empty "critterHolder", into which the five world critters go.
public static class EndSection
{
    // The critters are about 1.2 units tall; the panel counts native pixels. At this size the
    // top of the joy jump stays below the stars and the feet above the buttons.
    public const float CritterScale = 100f;

    // The section's parts: stars, the score before and after the multiplier with the
    // multiplier's badge, the best score with the new-best ribbon, and the critters' holder.
    public static EndAnimation Build(GameObject section)
    {
        OverlayPrefabs.StarRow(section, new Vector3(0, 120, 0));
        Label(section, "baseScore", "0", new Vector3(0, 10, 0), 60, Ink);
        Label(section, "multipliedScore", "0", new Vector3(0, 10, 0), 60, Ink);
        var badge = Child(section, "multiplier", new Vector3(200, 10, -1));
        Picture(badge, "icon", "multiplier_icon_2", Vector3.Zero, 0.8f);
        Label(section, "bestScore", "Best 0", new Vector3(0, -62, 0), 34, Ink);
        Picture(section, "newBest", "badge_new_best", new Vector3(215, -55, -1), 0.62f);
        Child(section, "critterHolder", new Vector3(0, -110, -5));
        return Attach(section);
    }

    public static EndAnimation Attach(GameObject section)
    {
        var anim = section.GetComponent<EndAnimation>() ?? section.AddComponent<EndAnimation>();
        anim.Stars = MiniGameEndSection.Stars<EndStar>(section);
        anim.BaseScoreTextMesh = Part<TextLabel>(section, "baseScore");
        anim.MultipliedScoreTextMesh = Part<TextLabel>(section, "multipliedScore");
        anim.BestScoreTextMesh = Part<TextLabel>(section, "bestScore");
        anim.Multiplier = section.Find("multiplier");
        anim.MultiplierIcon = Part<Sprite>(section, "multiplier/icon");
        anim.NewBest = section.Find("newBest");
        anim.CritterHolder = section.Find("critterHolder");
        if (anim.CritterHolder != null) anim.Critters = Critters(section.Engine, anim.CritterHolder);

        var voices = MiniGameEndSection.Voices(section);
        if (MiniGameEndSection.TryPresenters(section, out var zorbo, out var kwip))
        {
            anim.StarSequences = VoiceoverSequences.BuildStarSequences(section.Engine, voices, zorbo, kwip);
            anim.EpisodeCompleteSequences = VoiceoverSequences.BuildEpisodeSequences(section.Engine, voices, zorbo);
        }
        else
        {
            // A panel without its presenters says the star comments as plain lines.
            section.Engine.Log.Info("MTR end section: no presenters on the panel; star comments without lip-sync, no world-complete lines.");
            var lines = MiniGameEndSection.StarLines;
            anim.StarSequences = new IStarSequence?[lines.Length];
            for (var i = 0; i < lines.Length; i++)
            {
                var s = voices.CreateChild(lines[i]).AddComponent<StarLineSequence>();
                s.Line = lines[i];
                anim.StarSequences[i] = s;
            }
        }
        return anim;
    }

    // One critter per world, hidden until the world's last level is won.
    private static Critter?[] Critters(Engine engine, GameObject holder)
    {
        var list = new Critter?[MiniGameWorlds.Critters.Length];
        for (var i = 0; i < list.Length; i++)
        {
            var o = CritterFactory.Create(engine, MiniGameWorlds.Critters[i], holder, new CritterFactory.Options { RandomColor = false });
            o.Transform.LocalScale = new Vector3(CritterScale, CritterScale, CritterScale);
            o.SetActive(false);
            list[i] = o.GetComponent<Critter>();
        }
        return list;
    }

    private static T? Part<T>(GameObject section, string path) where T : Component
    {
        var part = section.Find(path)?.GetComponent<T>();
        if (part == null) section.Engine.Log.Error("MTR end section: no \"" + path + "\"; the result shows without it.");
        return part;
    }
}
