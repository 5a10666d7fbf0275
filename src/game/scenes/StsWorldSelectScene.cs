using System.Numerics;
using ShapeQuest.Game.MiniGames;
using ShapeQuest.Game.Sts;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;
using static ShapeQuest.Game.Scenes.StsSceneParts;

namespace ShapeQuest.Game.Scenes;

// "STS_WorldSelect": five world cards (three above, two below), each with the world's picture
// and its baby critter, locked ones grey with a padlock; a back button at the top left.
public static class StsWorldSelectScene
{
    public const string Name = "STS_WorldSelect";

    private static readonly string[] Critters = { "Didadi", "Squirrel", "Snake", "Bear", "Bunny" };

    private static readonly Vector3[] Places =
    {
        new(-300f, 95f, 0f), new(0f, 95f, 0f), new(300f, 95f, 0f), new(-150f, -165f, 0f), new(150f, -165f, 0f),
    };

    public static void Build(Engine engine)
    {
        var root = engine.CreateObject(Name + "Root");
        root.SetActive(false);
        var cam = Camera(root, new Color(0.55f, 0.8f, 0.95f));
        var middle = Anchor(cam, "MiddleCenter", AnchorPoint.MiddleCenter);
        Backdrop(middle, cam, "menu_bg");
        Label(middle, "SceneTitle", "Spot the Shape", new Vector3(0f, 300f, -2f), 60f, Color.White);

        var worlds = middle.CreateChild("Worlds");
        worlds.Transform.LocalPosition = new Vector3(0f, -10f, -2f);
        var buttons = new ILockableButton[5];
        for (var i = 0; i < 5; i++) buttons[i] = WorldButton(worlds, i);

        var upperLeft = Anchor(cam, "UpperLeft", AnchorPoint.UpperLeft);
        var back = Button(upperLeft, "BackButton", "button_back", new Vector3(70f, -70f, -5f));

        var manager = root.CreateChild("WorldSelect").AddComponent<STS_WorldSelectManager>();
        manager.backButton = back;
        manager.worldButtons = buttons;
        manager.unlockParticlesTemplate = Sparkles(root, "UnlockParticles");
        root.SetActive(true);
    }

    // The button's name carries its world number after the first "n" (Button3 is world 3).
    private static ILockableButton WorldButton(GameObject parent, int index)
    {
        var world = index + 1;
        var o = parent.CreateChild("Button" + world);
        o.Transform.LocalPosition = Places[index];
        var item = o.AddComponent<UIItem>();
        item.HitSize = new Vector2(270f, 200f);
        o.AddComponent<UIButtonVisual>();

        var open = Picture(o, "unlocked", "card_world_" + world + "_scene", Vector3.Zero, 0.95f).GameObject;
        var closed = Picture(o, "locked", "card_locked", Vector3.Zero, 0.95f).GameObject;
        var padlock = Picture(o, "padlock", "padlock", new Vector3(0f, 10f, -1f)).GameObject;
        Label(o, "number", world.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector3(-105f, 70f, -1f), 44f, Color.White);

        var critter = o.CreateChild("Critter");
        critter.Transform.LocalPosition = new Vector3(72f, -42f, -1.5f);
        var baby = StsWorldTable.CritterType(world)!;
        Picture(critter, Critters[index], baby, Vector3.Zero, 0.72f);
        Picture(critter, "Gray", baby + "_gray", Vector3.Zero, 0.72f);

        var button = o.AddComponent<LockableWorldButton>();
        button.lockedState = closed;
        button.unlockedState = open;
        button.lockIcon = padlock;
        return button;
    }
}
