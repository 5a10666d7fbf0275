/*
 * Assembles the level select screen in code and hands its parts to a LevelSelectManager. Build
 * takes the shared frame from WorldSelectScreen, then adds the road, the level buttons, the hover
 * bike and the film button, storing in the manager those it has to drive. LevelButton makes one
 * stop with its open and locked looks and its stars. The number labels are left empty here, and
 * the root is activated last.
 */
using System.Numerics;
using ShapeQuest.Game.MiniGames;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Game.Shell.Title;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;
using static ShapeQuest.Game.Scenes.ScreenParts;

namespace ShapeQuest.Game.Road.Scenes;

// "MTR_LevelSelect": the world's card and name above a road with its six level buttons, each
// with three small stars below it; the hover-bike icon above the level to play; the back button
// at the top left and, in the last world, the film button at the bottom right.
public static class LevelSelectScene
{
    public const string Name = "MTR_LevelSelect";
    private static int LevelsPerWorld => World.Levels.LevelCatalog.LevelsPerWorld;

    /// <summary>
    /// Shared by the road and the button row, which are separate children of the middle anchor;
    /// changing it moves both together.
    /// </summary>
    private const float RoadY = -70f;
    private const float LevelSpacing = 150f;

    public static void Build(Engine engine)
    {
        var frame = WorldSelectScreen.BuildFrame(engine, Name, "World 1", 325f, 54f);
        var (root, cam, middle) = (frame.Root, frame.Camera, frame.Middle);
        var manager = root.CreateChild("LevelSelect").AddComponent<LevelSelectManager>();
        manager.Backdrop = frame.Background;
        manager.WorldTitle = frame.Heading;
        manager.BackButton = frame.BackButton;
        manager.LevelImage = Picture(middle, "LevelImage", "card_world_1", new Vector3(0f, 165f, -2f));

        var road = middle.CreateChild("Road");
        road.Transform.LocalPosition = new Vector3(0f, RoadY, -1f);
        var band = road.AddComponent<SlicedSprite>();
        band.SpriteName = "panel_dark";
        // Spans one spacing per level plus 40: six levels give 150 * 6 + 40 = 940.
        band.Dimensions = new Vector2(LevelSpacing * LevelsPerWorld + 40f, 70f);

        // The road's middle line between the level stops.
        for (var i = 0; i < LevelsPerWorld - 1; i++)
        {
            // There is one dash fewer than levels, centred on zero, so each falls midway between
            // two stops. With six levels the dashes run from -300 to 300 and the buttons from -375
            // to 375.
            var dash = Picture(road, "Dash" + (i + 1), "white", new Vector3((i - (LevelsPerWorld - 2) / 2f) * LevelSpacing, 0f, -0.5f));
            dash.Color = new Color(1f, 0.85f, 0.3f);
            dash.GameObject.Transform.LocalScale = new Vector3(0.3f, 0.08f, 1f);
        }

        var levels = middle.CreateChild("Levels");
        levels.Transform.LocalPosition = new Vector3(0f, RoadY, -3f);
        manager.LevelButtons = new UILockableButton[LevelsPerWorld];
        for (var i = 0; i < LevelsPerWorld; i++) manager.LevelButtons[i] = LevelButton(levels, i);

        var holder = levels.CreateChild("HoverBikeHolder");
        // The manager gets the holder and the bike separately; the bike's offset of 88 above the
        // holder is local, so moving the holder carries the bike along.
        manager.HoverBikeHolder = holder.Transform;
        manager.HoverBike = Picture(holder, "HoverBike", "hover_bike_icon", new Vector3(0f, 88f, -3f)).Transform;

        var lowerRight = Anchor(cam, "LowerRight", AnchorPoint.LowerRight);
        manager.VideoButton = Button(lowerRight, "VideoButton", "button_video", new Vector3(-70f, 70f, -5f));

        var dev = manager.GameObject.AddComponent<DevShortcut>();
        dev.Label = "Unlock Episode";
        dev.OnClick = manager.UnlockEpisode;
        // Keep this last: the manager's references and its button array are all filled by now.
        root.SetActive(true);
    }

    // "Button" + level number; the "Number" label is written by the manager (levels count on
    // across worlds).
    private static UILockableButton LevelButton(GameObject levels, int index)
    {
        var o = levels.CreateChild("Button" + (index + 1));
        // Centres the row on zero for any level count; with six, index 0 lands at -2.5 * 150 =
        // -375.
        o.Transform.LocalPosition = new Vector3((index - (LevelsPerWorld - 1) / 2f) * LevelSpacing, 0f, 0f);
        var item = o.AddComponent<UIItem>();
        item.HitSize = new Vector2(112f, 112f);
        o.AddComponent<UIButtonVisual>();
        var open = Picture(o, "unlocked", "button_level", Vector3.Zero).GameObject;
        var shut = Picture(o, "locked", "button_level_locked", Vector3.Zero).GameObject;
        var padlock = Picture(o, "padlock", "padlock", new Vector3(36f, -34f, -2f), 0.45f).GameObject;
        Label(o, "Number", "", new Vector3(0f, 4f, -1f), 48f, Color.White);

        var row = o.CreateChild("Stars");
        row.Transform.LocalPosition = new Vector3(0f, -78f, -1f);
        var stars = new GameObject[3];
        for (var s = 0; s < 3; s++)
        {
            // Stars sit at -36, 0 and 36, the middle one raised by 6.
            var at = new Vector3((s - 1) * 36f, s == 1 ? 6f : 0f, 0f);
            Picture(row, "empty" + (s + 1), "star_small_empty", at);
            // The full star shares the empty one's spot at a different depth; only the full ones
            // go into the button's array, so the empty outlines are not switched through it.
            stars[s] = Picture(row, "star" + (s + 1), "star_small_full", at with { Z = -0.5f }).GameObject;
        }

        var button = o.AddComponent<UILockableButton>();
        button.UiItem = item;
        button.LockedState = shut;
        button.UnlockedState = open;
        button.LockIcon = padlock;
        button.Stars = stars;
        return button;
    }
}
