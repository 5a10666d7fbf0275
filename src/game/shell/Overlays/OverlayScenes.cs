using System.Numerics;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Shell.Notices;
using ShapeQuest.Game.Shell.Settings;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Hosting;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Ui;
using ShapeQuest.Game.MiniGames;

namespace ShapeQuest.Game.Shell.Overlays;

// Start-up wiring of the overlays' services, and the pieces a game's level scene takes from the
// shell: the selection its name stands for and the pause button.
public static class OverlayScenes
{
    // Once at start-up: the camera permission from the command line, and the settings (loaded
    // from their file and put into effect).
    public static void Register(Engine engine, HostOptions options)
    {
        engine.SetService<ICameraAccess>(new DesktopCameraAccess(options.CameraPermissionGranted, engine.Log));
        SettingsApplier.Attach(engine, GameSettings.Of(engine));
    }

    // Adds the pause button (upper right) to a game scene being built.
    public static UIItem AddPauseButton(Engine engine)
    {
        var corner = engine.CreateObject("UpperRight");
        corner.AddComponent<Anchor2D>().Point = AnchorPoint.UpperRight;
        var button = UiParts.Button(corner, "PauseButton", "button_pause", new Vector3(-70, -70, -10), 1.1f);
        button.GameObject.AddComponent<GamePauseButton>();
        return button;
    }

    // A level scene name ("<id>_2-5") selects its game, world index 1 and level index 4, as a
    // select screen would.
    public static void SelectFromSceneName(Engine engine, string sceneName)
    {
        var game = MiniGameList.Of(engine).OfScene(sceneName);
        var underscore = game?.Id.Length ?? -1;
        var dash = sceneName.IndexOf('-');
        if (game == null || dash < underscore
            || !int.TryParse(sceneName.AsSpan(underscore + 1, dash - underscore - 1), out var world)
            || !int.TryParse(sceneName.AsSpan(dash + 1), out var level))
        {
            engine.Log.Error("OverlayScenes: \"" + sceneName + "\" is not a level scene name; the selection stays.");
            return;
        }
        var data = GameData.Of(engine);
        data.CurrentGameID = game.Id;
        data.WorldIndex = world - 1;
        data.LevelIndex = level - 1;
    }
}
