using System.Numerics;
using ShapeQuest.Game.Characters;
using ShapeQuest.Game.Shell.Notices;
using ShapeQuest.Game.Shell.Overlays;
using ShapeQuest.Game.Shell.Settings;
using ShapeQuest.Game.Shell.Title;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Voiceover;
using ShapeQuest.Game.MiniGames;

namespace ShapeQuest.Game.Scenes;

// "Title": the logo over bright hills, a big picture button per game with its name below, the
// presenters in the lower corners (standing clear of the subtitle strip), mute (upper left) and
// info (upper right). Four little shapes
// around the logo are the developer switch.
public static class TitleScene
{
    // Object names spell the developer code; the shapes sit at the logo's corners (the upper
    // right one left of where the settings gear stands on a 1024-wide window).
    public static readonly (string Name, string Sprite, Vector2 Pos)[] TestButtons =
    [
        ("q", "shape_circle_yellow", new(214, 735)),
        ("m", "shape_triangle_equilateral_green", new(770, 735)),
        ("z", "shape_square_blue", new(214, 545)),
        ("b", "shape_hexagon_red", new(810, 545)),
    ];

    public static void Build(Engine engine)
    {
        var cam = UiKit.Camera(engine, new Color(0.55f, 0.82f, 0.98f));
        var root = engine.CreateObject("TitleUI");
        UiKit.Backdrop(root, cam, "title_bg");
        UiKit.Image(root, "Logo", "logo", new Vector2(512, 648), 10, 0.88f);

        var manager = new TitleUIManager();
        var games = MiniGameList.Of(engine);
        var buttons = new List<UIItem>();
        for (var i = 0; i < games.All.Count; i++)
        {
            var game = games.All[i];
            var b = UiKit.Button(root, game.TitleButton, game.TitlePicture, new Vector2(games.TitleX(i), 410), new Vector2(300, 240), hasDown: false);
            b.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1);
            UiKit.Label(b.GameObject, "Label", game.DisplayName, new Vector2(0, -152), 42, UiKit.TextDark, outline: UiKit.TextOutline);
            buttons.Add(b);
        }
        manager.GameButtonItems = buttons.ToArray();

        var tests = new List<UIItem>();
        foreach (var (name, sprite, pos) in TestButtons)
        {
            var t = UiKit.Button(root, name, sprite, pos, new Vector2(128, 128), z: 5, hasDown: false);
            t.Transform.LocalScale = new Vector3(0.32f, 0.32f, 1);
            t.GetComponent<UIButtonVisual>()!.DownScale = 0.85f;
            tests.Add(t);
        }
        manager.TestButtons = tests.ToArray();

        var upperLeft = UiKit.Anchored(root, cam, "UpperLeft", AnchorPoint.UpperLeft);
        var mute = UiKit.Button(upperLeft, "MuteButton", MuteButton.PlayingSprite, new Vector2(70, -70), new Vector2(96, 96), hasDown: false);
        mute.GameObject.AddComponent<MuteButton>();
        manager.MuteButton = mute;
        var upperRight = UiKit.Anchored(root, cam, "UpperRight", AnchorPoint.UpperRight);
        manager.InfoButton = UiKit.Button(upperRight, "InfoButton", "button_info", new Vector2(-70, -70), new Vector2(96, 96));
        manager.DevFilmButton = UiKit.Button(upperRight, "DevFilmButton", "button_video", new Vector2(-70, -180), new Vector2(96, 96));
        manager.DevFilmButton.GameObject.SetActive(false);

        var lowerLeft = UiKit.Anchored(root, cam, "LowerLeft", AnchorPoint.LowerLeft);
        PresenterFactory.Create(engine, PresenterFactory.Zorbo, lowerLeft, new Vector3(80, 112, -8), 0.6f);
        var lowerRight = UiKit.Anchored(root, cam, "LowerRight", AnchorPoint.LowerRight);
        PresenterFactory.Create(engine, PresenterFactory.Kwip, lowerRight, new Vector3(-80, 112, -8), 0.58f);

        // The grown-ups' settings behind the hold-to-open gear, left of the info button.
        var settings = SettingsPrefabs.BuildSettingsPanel(engine, root);
        SettingsPrefabs.BuildSettingsButton(engine, upperRight, settings, new Vector3(-180, -70, -5));

        // The notices before the road game, and the shared overlays the scene controller adopts
        // on the first visit (later copies are dropped).
        manager.PermissionOverlay = NoticePrefabs.BuildPermissionOverlay(engine, root);
        manager.SafetyOverlay = NoticePrefabs.BuildSafetyOverlay(engine, root);
        manager.LeavePanel = LeaveGamePanel.Build(root);
        var overlays = root.CreateChild("Overlays");
        manager.HelpOverlay = OverlayPrefabs.BuildHelpOverlay(engine, overlays);
        manager.PauseOverlay = OverlayPrefabs.BuildPauseOverlay(engine, overlays);
        manager.EndOverlay = OverlayPrefabs.BuildEndOverlay(engine, overlays);

        root.AddComponent(manager);
    }
}
