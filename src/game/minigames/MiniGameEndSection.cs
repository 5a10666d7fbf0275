using ShapeQuest.Game.Voiceover;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.MiniGames;

// The parts of an end-panel section that the treat and shape games' result animations share:
// the star components on each star below "stars", the "voices" holder, and the presenters
// standing on the panel, whose lip-sync the star comments drive.
public static class MiniGameEndSection
{
    public static readonly string[] StarLines = ["kwip_line_150", "zorbo_line_151", "kwip_line_152"];

    public static EndStarBase[] Stars<TStar>(GameObject section) where TStar : EndStarBase, new()
    {
        var stars = new List<EndStarBase>();
        if (section.Find("stars") is { } row)
            foreach (var star in row.Children)
                stars.Add(star.GetComponent<TStar>() ?? star.AddComponent<TStar>());
        else
            section.Engine.Log.Error(section.Name + " end section has no \"stars\" row; the result shows no stars.");
        return stars.ToArray();
    }

    public static GameObject Voices(GameObject section) => section.Find("voices") ?? section.CreateChild("voices");

    // False for a panel built without its presenters (then the comments are plain voice lines).
    public static bool TryPresenters(GameObject section, out VoiceoverAnimation zorbo, out VoiceoverAnimation kwip)
    {
        var panel = section.Parent;
        zorbo = panel?.Find(Voiceover.PresenterFactory.Zorbo + "/Sprite")?.GetComponent<VoiceoverAnimation>()!;
        kwip = panel?.Find(Voiceover.PresenterFactory.Kwip + "/Sprite")?.GetComponent<VoiceoverAnimation>()!;
        return zorbo != null && kwip != null;
    }
}
