using System.Numerics;
using ShapeQuest.Game.Progress;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;
using static ShapeQuest.Game.Shell.Overlays.UiParts;

namespace ShapeQuest.Game.Shell.Overlays;

// The end-of-level panel: a result section per game and the home, restart and continue buttons.
public static partial class OverlayPrefabs
{
    // The critter children of the treat and shape sections, and their pictures.
    public static readonly string[] CritterNames = { "Didadi", "Bunny", "Bear", "Snake", "Squirrel" };

    public static EndOverlay BuildEndOverlay(Engine engine, GameObject? parent)
    {
        var root = Root(engine, parent, "EndOverlay", raise: 20f);
        Blocker(root);
        // Compact: the stars, the critter and the buttons follow one another without a gap.
        Panel(root, "Panel", "panel", new Vector3(0, 10, 0), new Vector2(720, 540));
        Label(root, "Title", "Well done!", new Vector3(0, 215, 0), 58, Ink);
        var end = root.AddComponent<EndOverlay>();

        // Zorbo and Kwip stand beside the panel's lower corners, clear of its edges, and say
        // the star comments.
        Characters.PresenterFactory.Create(engine, Characters.PresenterFactory.Zorbo, root, new Vector3(-440, -195, -3), 0.62f);
        Characters.PresenterFactory.Create(engine, Characters.PresenterFactory.Kwip, root, new Vector3(440, -200, -3), 0.56f);

        BuildRoadSection(root);
        BuildTreatSection(root);
        BuildShapeSection(root);

        end.homeButton = Button(root, "HomeButton", "button_home", new Vector3(-190, -175, 0), 1.2f);
        end.restartButton = Button(root, "RestartButton", "button_restart", new Vector3(0, -175, 0), 1.2f);
        end.resumeButton = Button(root, "ContinueButton", "button_next", new Vector3(190, -175, 0), 1.4f);
        return end;
    }

    // The road game: stars, the score before and after the multiplier with the multiplier's
    // badge, the best score with the new-best ribbon, and the holder of the world critters.
    private static void BuildRoadSection(GameObject root)
    {
        var section = Child(root, GameData.GAME_ID_MTR, Vector3.Zero);
        StarRow(section, new Vector3(0, 120, 0));
        Label(section, "baseScore", "0", new Vector3(0, 10, 0), 60, Ink);
        Label(section, "multipliedScore", "0", new Vector3(0, 10, 0), 60, Ink);
        var badge = Child(section, "multiplier", new Vector3(200, 10, -1));
        Picture(badge, "icon", "multiplier_icon_2", Vector3.Zero, 0.8f);
        Label(section, "bestScore", "Best 0", new Vector3(0, -62, 0), 34, Ink);
        Picture(section, "newBest", "badge_new_best", new Vector3(215, -55, -1), 0.62f);
        Child(section, "critterHolder", new Vector3(0, -135, -5));
        Road.World.EndSection.Attach(section);
        section.SetActive(false);
    }

    // The treat game: stars, the world's critter jumping for joy and the treats it was fed.
    private static void BuildTreatSection(GameObject root)
    {
        var section = Child(root, GameData.GAME_ID_LTT, Vector3.Zero);
        section.AddComponent<EndSectionStars>().stars = StarRow(section, new Vector3(0, 115, 0));
        Critters(section, new Vector3(-170, -25, 0));
        var holder = Child(section, "holder", new Vector3(120, -35, 0));
        for (var n = 1; n <= EndOverlay.FoodCount; n++)
        {
            var food = Child(holder, "food" + n, Vector3.Zero);
            // n treats in a row, each 70 units apart and centred on the holder.
            for (var i = 0; i < n; i++)
                Picture(food, "treat" + (i + 1), "bone", new Vector3((i - (n - 1) / 2f) * 70f, 0, 0), 0.75f);
            food.SetActive(false);
        }
        Treats.EndSection.Attach(section);
        section.SetActive(false);
    }

    // The shape game: stars and the world's baby critter.
    private static void BuildShapeSection(GameObject root)
    {
        var section = Child(root, GameData.GAME_ID_STS, Vector3.Zero);
        section.AddComponent<EndSectionStars>().stars = StarRow(section, new Vector3(0, 115, 0));
        Critters(section, new Vector3(0, -25, 0));
        Spot.EndSection.Attach(section);
        section.SetActive(false);
    }

    private static GameObject[] StarRow(GameObject section, Vector3 at)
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

    private static void Critters(GameObject section, Vector3 at)
    {
        var group = Child(section, "critter", at);
        foreach (var name in CritterNames)
        {
            var baby = name.ToLowerInvariant() + "_baby";
            var critter = Picture(group, name, baby, Vector3.Zero, 1.1f).GameObject;
            var hop = critter.AddComponent<SpriteCritterHop>();
            hop.idleSprite = baby;
            hop.jumpSprite = baby + "_happy";
            critter.SetActive(false);
        }
    }

    // The treat of each treat-game world, by world index.
    public static string TreatOfWorld(int worldIndex) => worldIndex switch
    {
        1 => "acorn",
        2 => "egg",
        3 => "berry",
        4 => "carrot",
        _ => "bone",
    };
}
