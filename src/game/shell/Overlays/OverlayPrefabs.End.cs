using ShapeQuest.Game.Audio;
using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;
using static ShapeQuest.Game.Ui.UiParts;
using ShapeQuest.Game.MiniGames;

namespace ShapeQuest.Game.Shell.Overlays;

// The end-of-level panel: a result section per game and the home, restart and continue buttons.
public static partial class OverlayPrefabs
{
    // The critter children of a result section (Critters), and their pictures.
    public static readonly string[] CritterNames = { "Didadi", "Bunny", "Bear", "Snake", "Squirrel" };

    public static EndOverlay BuildEndOverlay(Engine engine, GameObject? parent)
    {
        var root = Root(engine, parent, "EndOverlay", raise: 20f);
        Blocker(root);
        // Compact: the stars, the critter and the buttons follow one another without a gap.
        SubtitleKeepClear.MarkPanel(Panel(root, "Panel", "panel", new Vector3(0, 10, 0), new Vector2(720, 540)).GameObject, new Vector2(720, 540));
        Label(root, "Title", "Well done!", new Vector3(0, 215, 0), 58, Ink);
        var end = root.AddComponent<EndOverlay>();

        // Zorbo and Kwip stand beside the panel's lower corners, clear of its edges, and say
        // the star comments.
        Voiceover.PresenterFactory.Create(engine, Voiceover.PresenterFactory.Zorbo, root, new Vector3(-440, -195, -3), 0.62f);
        Voiceover.PresenterFactory.Create(engine, Voiceover.PresenterFactory.Kwip, root, new Vector3(440, -200, -3), 0.56f);

        // One result section per game, named by its id, each filled by its game.
        foreach (var game in MiniGameList.Of(engine).All)
        {
            var section = Child(root, game.Id, Vector3.Zero);
            game.BuildEndSection(section);
            section.SetActive(false);
        }

        end.HomeButton = Button(root, "HomeButton", "button_home", new Vector3(-190, -175, 0), 1.2f);
        end.RestartButton = Button(root, "RestartButton", "button_restart", new Vector3(0, -175, 0), 1.2f);
        end.ResumeButton = Button(root, "ContinueButton", "button_next", new Vector3(190, -175, 0), 1.4f);
        return end;
    }

    // A row of three stars, each with its empty and its filled picture.
    public static GameObject[] StarRow(GameObject section, Vector3 at)
    {
        var row = Child(section, "stars", at);
        var stars = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            // The middle star sits a little higher, as on a podium.
            var star = Child(row, "star" + (i + 1), new Vector3((i - 1) * 130f, i == 1 ? 20f : 0f, 0));
            star.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
            Picture(star, "starEmpty", "star_empty", Vector3.Zero);
            Picture(star, "starFilled", "star_full", Vector3.Zero).GameObject.SetActive(false);
            stars[i] = star;
        }
        return stars;
    }

    // The world critters of a section, each hopping for joy when shown. Their picture's foot is
    // at `at`; the section keeps the hop's top clear of the stars and the foot above the buttons.
    public static void Critters(GameObject section, Vector3 at, float scale = 1.1f)
    {
        var group = Child(section, "critter", at);
        foreach (var name in CritterNames)
        {
            var baby = name.ToLowerInvariant() + "_baby";
            var critter = Picture(group, name, baby, Vector3.Zero, scale).GameObject;
            var hop = critter.AddComponent<SpriteCritterHop>();
            hop.IdleSprite = baby;
            hop.JumpSprite = baby + "_happy";
            critter.SetActive(false);
        }
    }
}
