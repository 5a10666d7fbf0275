using System.Numerics;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Shell.Notices;
using ShapeQuest.Game.Shell.Settings;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Hosting;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Shell.Overlays;

// Start-up wiring of the overlays' services, and the pieces a game screen stand-in gets: a 2D
// camera if it has none, the selection its name stands for, a pause button, and developer
// buttons that finish the level with one to three stars.
public static class OverlayScenes
{
    // Once at start-up: the camera permission from the command line, and the settings (loaded
    // from their file and put into effect).
    public static void Register(Engine engine, HostOptions options)
    {
        engine.SetService<ICameraPermission>(new DesktopCameraPermission(options.CameraPermissionGranted, engine.Log));
        SettingsApplier.Attach(engine, GameSettings.Of(engine));
    }

    // Every level scene name as a game screen stand-in, until the games build their own.
    public static void RegisterGameStandIns(Engine engine)
    {
        for (var w = 1; w <= GameData.WorldCount; w++)
        {
            for (var l = 1; l <= 6; l++) Register(engine, "MTR_" + w + "-" + l);
            for (var l = 1; l <= 5; l++) Register(engine, "LTT_" + w + "-" + l);
            Register(engine, "STS_" + w + "-1");
        }
    }

    private static void Register(Engine engine, string name) => engine.Scenes.Register(name, e => BuildGameStandIn(e, name));

    // Adds the pause button (upper right) to a game scene being built.
    public static UIItem AddPauseButton(Engine engine)
    {
        var corner = engine.CreateObject("UpperRight");
        corner.AddComponent<Anchor2D>().Point = AnchorPoint.UpperRight;
        var button = UiParts.Button(corner, "PauseButton", "button_pause", new Vector3(-70, -70, -10), 1.1f);
        button.GameObject.AddComponent<GamePauseButton>();
        return button;
    }

    // A game scene stand-in (scene name like "LTT_2-3"): selection, camera, the overlays when
    // no controller carries them, the pause button and the finishing buttons.
    public static void BuildGameStandIn(Engine engine, string sceneName)
    {
        SelectFromSceneName(engine, sceneName);
        if (engine.FindComponents<Camera2D>().Count == 0)
            engine.CreateObject("Camera2D").AddComponent<Camera2D>().ClearColorBuffer = true;
        var background = UiParts.Picture(engine.CreateObject("Background"), "Picture", "menu_bg", new Vector3(512, 384, 10));
        background.SortOrder = -10;
        background.GameObject.AddComponent<Title.CoverScreen>();
        UiParts.Label(engine.CreateObject("SceneTitle"), "Text", sceneName, new Vector3(512, 600, 0), 64, UiParts.Ink);
        // As a game's manager does when it starts: its own help captions.
        var flow = OverlayPrefabs.EnsureAdopted(engine);
        if (GameData.Of(engine).currentGameID is { } id) flow.SetupHelp(id, false, false);
        AddPauseButton(engine);
        var finish = engine.CreateObject("FinishButtons");
        for (var stars = 1; stars <= 3; stars++)
        {
            var n = stars;
            var b = UiParts.TextButton(finish, "Finish" + n, "button_wide_green", new string('*', n) + " done",
                new Vector3(272 + (n - 1) * 240, 200, 0), new Vector2(200, 96));
            b.OnClick += _ => Finish(engine, n);
        }
    }

    private static void Finish(Engine engine, int stars)
    {
        var data = GameData.Of(engine);
        var id = data.currentGameID ?? GameData.GAME_ID_MTR;
        var critter = id == GameData.GAME_ID_MTR ? "none" : OverlayPrefabs.CritterNames[Math.Clamp(data.worldIndex, 0, 4)];
        var shell = SceneFlow.Of(engine);
        shell.ShowEndOverlay(id, critter, stars, 1000 * stars, 1000 * stars, 1);
        if (id == GameData.GAME_ID_LTT) shell.ShowEndFood(id, 2 + stars);
    }

    // "MTR_2-5" selects the road game, world index 1 and level index 4, as a select screen would.
    public static void SelectFromSceneName(Engine engine, string sceneName)
    {
        var underscore = sceneName.IndexOf('_');
        var dash = sceneName.IndexOf('-');
        if (underscore != 3 || dash < underscore
            || !int.TryParse(sceneName.AsSpan(underscore + 1, dash - underscore - 1), out var world)
            || !int.TryParse(sceneName.AsSpan(dash + 1), out var level))
        {
            engine.Log.Error("OverlayScenes: \"" + sceneName + "\" is not a level scene name; the selection stays.");
            return;
        }
        var data = GameData.Of(engine);
        data.currentGameID = sceneName[..3];
        data.worldIndex = world - 1;
        data.levelIndex = level - 1;
    }
}
