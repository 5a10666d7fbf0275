using System.Globalization;
using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.MiniGames;

// The world select of the treat and the shape game, one design for both: the title's hills,
// the game's name as the heading, five world cards (three above, two below) with the world's
// picture, its number and its baby critter (grey and padlocked while locked), the back button
// in the upper left corner. Each game adds its own manager to the root and then activates it;
// the road game builds its own cards into the same frame.
public static class WorldSelectScreen
{
    public const string Backdrop = "title_bg";

    public sealed record Parts(GameObject Root, Camera2D Camera, ILockableButton[] Buttons, UIItem BackButton, GameObject UnlockSparkle);

    // What every select screen of this design has around its buttons (the road game's world and
    // level selects build their own buttons into Middle).
    public sealed record Frame(GameObject Root, Camera2D Camera, GameObject Middle, Sprite Background, TextLabel Heading, UIItem BackButton, GameObject UnlockSparkle);

    public static readonly Color Outline = new(0.15f, 0.2f, 0.4f, 1f);

    private static readonly Vector2[] Places = [new(-310, 120), new(0, 120), new(310, 120), new(-155, -150), new(155, -150)];

    // `critters[i]` names world i + 1's critter object; `babySprite(i)` is its picture.
    public static Parts Build(Engine engine, string sceneName, string heading, IReadOnlyList<string> critters, Func<int, string> babySprite)
    {
        var f = BuildFrame(engine, sceneName, heading);
        var buttons = new ILockableButton[Places.Length];
        for (var i = 0; i < Places.Length; i++) buttons[i] = WorldButton(f.Middle, i, critters[i], babySprite(i));
        return new Parts(f.Root, f.Camera, buttons, f.BackButton, f.UnlockSparkle);
    }

    public static Frame BuildFrame(Engine engine, string sceneName, string heading, float headingY = 300f, float headingSize = 60f)
    {
        var root = engine.CreateObject(sceneName + "Root");
        // Filled while inactive, so every component wakes with its fields set.
        root.SetActive(false);
        var cam = root.CreateChild("Main Camera").AddComponent<Camera2D>();
        cam.ClearColorBuffer = true;
        cam.BackgroundColor = new Color(0.55f, 0.8f, 0.95f);

        var bg = Picture(cam.GameObject, "Background", Backdrop, new Vector3(512, 384, 50), -100);
        bg.GameObject.AddComponent(new CoverScreen { Camera = cam });

        var middle = cam.GameObject.CreateChild("MiddleCenter");
        middle.Transform.LocalPosition = new Vector3(512, 384, 0);
        // In front of the cards: the heading never overlaps one, and drawn after them it lets the
        // background and the cards be kept as one still picture (text ends the still backdrop).
        var title = SceneParts.Label(middle, "SceneTitle", heading, new Vector3(0, headingY, -2.5f), headingSize);
        title.OutlineColor = Outline;

        var back = BackButton(cam);
        var sparkle = root.CreateChild("UnlockSparkle");
        sparkle.SetActive(false);
        sparkle.AddComponent<SparkleBurst>();
        return new Frame(root, cam, middle, bg, title, back, sparkle);
    }

    // The number after the first "n" of the button's name is its world number (Button3 is world 3).
    private static LockableWorldButton WorldButton(GameObject parent, int i, string critterName, string baby)
    {
        var world = i + 1;
        var o = parent.CreateChild("Button" + world);
        o.Transform.LocalPosition = new Vector3(Places[i], 0);
        var item = o.AddComponent<UIItem>();
        item.HitSize = new Vector2(270, 200);
        o.AddComponent<UIButtonVisual>();

        var open = Picture(o, "unlocked", "card_world_" + world + "_scene", Vector3.Zero, 5).GameObject;
        var shut = Picture(o, "locked", "card_locked", Vector3.Zero, 5).GameObject;
        var padlock = Picture(o, "padlock", "padlock", new Vector3(0, 10, -1), 8).GameObject;
        SceneParts.Label(o, "number", world.ToString(CultureInfo.InvariantCulture), new Vector3(-105, 70, -1), 44).OutlineColor = Outline;

        var critter = o.CreateChild("Critter");
        critter.Transform.LocalPosition = new Vector3(72, -42, -1.5f);
        Picture(critter, critterName, baby, Vector3.Zero, 6).Transform.LocalScale = new Vector3(0.72f, 0.72f, 1f);
        Picture(critter, "Gray", baby + "_gray", Vector3.Zero, 6).Transform.LocalScale = new Vector3(0.72f, 0.72f, 1f);

        var button = o.AddComponent<LockableWorldButton>();
        button.LockedState = shut;
        button.UnlockedState = open;
        button.LockIcon = padlock;
        return button;
    }

    private static UIItem BackButton(Camera2D cam)
    {
        var corner = cam.GameObject.CreateChild("UpperLeft");
        var anchor = corner.AddComponent<Anchor2D>();
        anchor.Point = AnchorPoint.UpperLeft;
        anchor.Camera = cam;
        anchor.Offset = new Vector2(70, -70);
        var s = Picture(corner, "BackButton", "button_back", new Vector3(0, 0, -5), 40);
        var visual = s.GameObject.AddComponent<UIButtonVisual>();
        visual.UpSprite = "button_back";
        visual.DownSprite = "button_back_down";
        var item = s.GameObject.AddComponent<UIItem>();
        item.HitSize = new Vector2(100, 100);
        return item;
    }

    private static Sprite Picture(GameObject parent, string name, string sprite, Vector3 at, int order)
    {
        var s = SceneParts.Picture(parent, name, sprite, at);
        s.SortOrder = order;
        return s;
    }
}
