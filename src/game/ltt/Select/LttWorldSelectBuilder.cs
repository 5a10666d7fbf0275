using System.Numerics;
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
        var ss = sparkle.AddComponent<Sprite>();
        ss.SpriteName = "particle_star";
        ss.SortOrder = 60;
        sparkle.Transform.LocalScale = new Vector3(3, 3, 1);
        sparkle.AddComponent<LttEffect>().seconds = 0.8f;

        var positions = new[] { new Vector2(-310, 120), new Vector2(0, 120), new Vector2(310, 120), new Vector2(-155, -150), new Vector2(155, -150) };
        var buttons = new LttLockableButton[5];
        for (var i = 0; i < 5; i++) buttons[i] = WorldButton(middle, i, positions[i]);

        var upperLeft = camObj.CreateChild("UpperLeft");
        var ul = upperLeft.AddComponent<Anchor2D>();
        ul.Point = AnchorPoint.UpperLeft;
        ul.Camera = cam;
        ul.Offset = new Vector2(64, -64);
        var back = upperLeft.CreateChild("BackButton");
        back.Transform.LocalPosition = new Vector3(0, 0, -5);
        var bs = back.AddComponent<Sprite>();
        bs.SpriteName = "button_back";
        bs.SortOrder = 40;
        var bv = back.AddComponent<UIButtonVisual>();
        bv.UpSprite = "button_back";
        bv.DownSprite = "button_back_down";
        var backItem = back.AddComponent<UIItem>();
        backItem.HitSize = new Vector2(100, 100);

        var managerObj = engine.CreateObject("WorldSelectManager");
        managerObj.SetActive(false);
        var manager = managerObj.AddComponent<LTT_WorldSelectManager>();
        manager.backButton = backItem;
        manager.worldButtons = buttons;
        manager.unlockParticlesTemplate = sparkle;
        managerObj.SetActive(true);
        return manager;
    }

    private static LttLockableButton WorldButton(GameObject parent, int i, Vector2 at)
    {
        var o = parent.CreateChild("Button" + (i + 1));
        o.Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
        var item = o.AddComponent<UIItem>();
        item.HitSize = new Vector2(260, 200);
        var button = o.AddComponent<LttLockableButton>();
        button.uiItem = item;
        button.critterType = LttWorlds.CritterTypes[i];

        var open = o.CreateChild("Unlocked");
        var card = open.AddComponent<Sprite>();
        card.SpriteName = "card_world_" + (i + 1) + "_scene";
        card.SortOrder = 5;
        var shut = o.CreateChild("Locked");
        var lockedCard = shut.AddComponent<Sprite>();
        lockedCard.SpriteName = "card_frame";
        lockedCard.Color = new Color(0.75f, 0.75f, 0.8f);
        lockedCard.SortOrder = 5;
        button.unlockedState = open;
        button.lockedState = shut;

        var critter = o.CreateChild("Critter");
        critter.Transform.LocalPosition = new Vector3(0, -20, -1);
        var cs = critter.AddComponent<Sprite>();
        cs.SortOrder = 6;
        button.critterSprite = cs;

        var padlock = o.CreateChild("Padlock");
        padlock.Transform.LocalPosition = new Vector3(90, 60, -2);
        var ps = padlock.AddComponent<Sprite>();
        ps.SpriteName = "padlock";
        ps.SortOrder = 8;
        button.lockIcon = ps;

        var number = o.CreateChild("Number");
        number.Transform.LocalPosition = new Vector3(-100, 75, -2);
        var n = number.AddComponent<TextLabel>();
        n.Text = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        n.Size = 40;
        n.OutlineColor = new Color(0.2f, 0.2f, 0.3f);
        return button;
    }
}
