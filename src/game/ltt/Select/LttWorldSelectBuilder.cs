using System.Numerics;
using ShapeQuest.Game.MiniGames;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Ltt;

// Builds "LTT_WorldSelect": five world cards (three above, two below), each with its baby
// critter, a padlock and three small stars, the back button in the upper left corner.
public static class LttWorldSelectBuilder
{
    public static LTT_WorldSelectManager Build(Engine engine)
    {
        var camObj = engine.CreateObject("Main Camera");
        var cam = camObj.AddComponent<Camera2D>();
        cam.ClearColorBuffer = true;
        cam.BackgroundColor = new Color(0.55f, 0.8f, 0.95f);

        var bg = camObj.CreateChild("Background");
        bg.Transform.LocalPosition = new Vector3(512, 384, 50);
        var bgs = bg.AddComponent<Sprite>();
        bgs.SpriteName = "title_bg";
        bgs.SortOrder = -100;
        bg.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1f);

        var middle = camObj.CreateChild("MiddleCenter");
        middle.Transform.LocalPosition = new Vector3(512, 384, 0);
        var title = middle.CreateChild("Title");
        title.Transform.LocalPosition = new Vector3(0, 320, -1);
        var label = title.AddComponent<TextLabel>();
        label.Text = "Pick a world";
        label.Size = 44;
        label.OutlineColor = new Color(0.2f, 0.3f, 0.5f);

        var templates = engine.CreateObject("Templates");
        templates.SetActive(false);
        var sparkle = templates.CreateChild("UnlockSparkle");
        sparkle.AddComponent<SparkleBurst>();

        var positions = new[] { new Vector2(-310, 120), new Vector2(0, 120), new Vector2(310, 120), new Vector2(-155, -150), new Vector2(155, -150) };
        var buttons = new ILockableButton[5];
        for (var i = 0; i < 5; i++) buttons[i] = WorldButton(middle, i, positions[i]);

        var backItem = LttUiParts.CornerButton(camObj, cam, "BackButton", "button_back");

        var managerObj = engine.CreateObject("WorldSelectManager");
        managerObj.SetActive(false);
        var manager = managerObj.AddComponent<LTT_WorldSelectManager>();
        manager.backButton = backItem;
        manager.worldButtons = buttons;
        manager.unlockParticlesTemplate = sparkle;
        managerObj.SetActive(true);
        return manager;
    }

    private static readonly string[] CritterNames = LttWorlds.CritterNames;

    private static LockableWorldButton WorldButton(GameObject parent, int i, Vector2 at)
    {
        // The number after the first "n" of the name is the world number.
        var o = parent.CreateChild("Button" + (i + 1));
        o.Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
        var item = o.AddComponent<UIItem>();
        item.HitSize = new Vector2(260, 200);
        o.AddComponent<UIButtonVisual>();

        var open = LttUiParts.Picture(o, "unlocked", "card_world_" + (i + 1) + "_scene", Vector3.Zero, 5);
        var shut = LttUiParts.Picture(o, "locked", "card_locked", Vector3.Zero, 5);
        var padlock = LttUiParts.Picture(o, "padlock", "padlock", new Vector3(0, 10, -1), 8);

        var number = o.CreateChild("Number");
        number.Transform.LocalPosition = new Vector3(-105, 70, -1);
        var n = number.AddComponent<TextLabel>();
        n.Text = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        n.Size = 44;
        n.OutlineColor = new Color(0.2f, 0.2f, 0.3f);

        var critter = o.CreateChild("Critter");
        critter.Transform.LocalPosition = new Vector3(72, -42, -1.5f);
        var baby = LttWorlds.CritterTypes[i];
        LttUiParts.Picture(critter, CritterNames[i], baby, Vector3.Zero, 6).Transform.LocalScale = new Vector3(0.72f, 0.72f, 1f);
        LttUiParts.Picture(critter, "Gray", baby + "_gray", Vector3.Zero, 6).Transform.LocalScale = new Vector3(0.72f, 0.72f, 1f);

        var button = o.AddComponent<LockableWorldButton>();
        button.lockedState = shut;
        button.unlockedState = open;
        button.lockIcon = padlock;
        return button;
    }
}
