using System.Numerics;
using ShapeQuest.Game.MiniGames;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Game.Shell.Title;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;
using static ShapeQuest.Game.Scenes.ScreenParts;

namespace ShapeQuest.Game.Road.Scenes;

// "MTR_WorldSelect" in the other games' world-select design: the marker tutorial's card and the
// five world cards in two rows of three, each world with its 3D critter standing on the card.
public static class WorldSelectScene
{
    public const string Name = WorldSelectManager.Scene;

    // The rows; the manager spreads the columns to the screen's width.
    private const float TopRow = 120f;
    private const float BottomRow = -150f;

    public static void Build(Engine engine)
    {
        var frame = WorldSelectScreen.BuildFrame(engine, Name, "Mend the Road");
        var (root, cam, middle) = (frame.Root, frame.Camera, frame.Middle);

        var cards = middle.CreateChild("Worlds");
        cards.Transform.LocalPosition = new Vector3(0f, -15f, -2f);
        var buttons = new ILockableButton[6];
        buttons[0] = TutorialCard(cards);
        for (var world = 1; world <= 5; world++) buttons[world] = WorldButton(engine, cards, world);

        var managerObj = root.CreateChild("WorldSelect");
        var manager = managerObj.AddComponent<WorldSelectManager>();
        manager.Cam = cam;
        manager.BackButton = frame.BackButton;
        manager.WorldButtons = buttons;
        manager.UnlockParticlesTemplate = frame.UnlockSparkle;
        var dev = managerObj.AddComponent<DevShortcut>();
        dev.Label = "Unlock All Episodes";
        dev.OnClick = manager.UnlockAllEpisodes;
        root.SetActive(true);
    }

    private static Vector3 Place(int card) => new(0f, card < 3 ? TopRow : BottomRow, 0f);

    // Card 0 carries no number: it is named "Button0", and a button numbered 0 never celebrates.
    private static UILockableButton TutorialCard(GameObject cards)
    {
        var parts = WorldCard.Build(cards, "Button0", Place(0), "card_tutorial", 0);
        return Lockable(parts);
    }

    private static UILockableButton WorldButton(Engine engine, GameObject cards, int world)
    {
        var parts = WorldCard.Build(cards, "Button" + world, Place(world), "card_world_" + world, world);
        WorldCard.AddCritter(engine, parts.Card, MiniGameWorlds.CritterOf(world - 1));
        return Lockable(parts);
    }

    private static UILockableButton Lockable(WorldCard.Parts parts)
    {
        var button = parts.Card.AddComponent<UILockableButton>();
        button.UiItem = parts.Item;
        button.LockedState = parts.Locked;
        button.UnlockedState = parts.Unlocked;
        button.LockIcon = parts.Padlock;
        return button;
    }
}
