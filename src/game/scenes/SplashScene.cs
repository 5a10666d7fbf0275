using System.Numerics;
using ShapeQuest.Game.Shell;
using ShapeQuest.Game.Shell.Title;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Hosting;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Scenes;

// "Splash": the logo, and the MainController that lives on for the whole run with its own
// cameras, fader, backdrop, loading indicator, overlay holder and frame-rate read-out.
public static class SplashScene
{
    public const string Name = "Splash";

    // Drawn over every scene's own camera.
    public const int ShellCameraDepth = 100;

    public static void Build(Engine engine, HostOptions options)
    {
        var controller = BuildController(engine, withSplash: true);
        var centre = new Vector3(SceneParts.NativeWidth / 2f, SceneParts.NativeHeight / 2f, 0f);

        // Every sound of the run; it keeps itself across loads.
        engine.CreateObject("SoundManager").AddComponent<ShapeQuest.Game.Audio.SoundManager>();

        var splashObject = engine.CreateObject("Splash");
        // The backdrop fills the window whatever its shape; the logo keeps the design screen's middle.
        SceneParts.Picture(splashObject, "Background", "menu_bg", centre with { Z = 10f })
            .GameObject.AddComponent(new CoverScreen { Camera = controller.Cam });
        SceneParts.Picture(splashObject, "Logo", "logo", centre + new Vector3(0f, 60f, 0f));
        var splash = splashObject.AddComponent<Splash>();
        splash.NextSceneName = StartSceneOrTitle(engine, options);
        controller.Splash = splash;
    }

    // The controller with its cameras, fader, backdrop, loading indicator, overlay holder and
    // frame-rate read-out. Without the splash (a scene started on its own) there is no splash
    // camera either, and the controller takes the run over at once.
    // Lets SceneFlow find the running controller, and make one for a scene started on its own.
    public static void InstallFlowSource(Engine engine) =>
        engine.SetService(new SceneFlowSource(e => MainController.For(e), e => BuildController(e, withSplash: false)));

    public static MainController BuildController(Engine engine, bool withSplash)
    {
        var root = engine.CreateObject("MainController");
        var controller = root.AddComponent<MainController>();
        controller.StartsWithSplash = withSplash;

        // The splash's own camera; disabled once the first real scene has faded in.
        if (withSplash) controller.Cam = SceneParts.Camera(root, "SplashCamera", depth: 0, clear: true, Color.White);

        // Back to front: backdrop, fader, overlays, loading indicator.
        var shell = SceneParts.Camera(root, "ShellCamera", ShellCameraDepth, clear: false, Color.Clear).GameObject;
        var centre = new Vector3(SceneParts.NativeWidth / 2f, SceneParts.NativeHeight / 2f, 0f);

        var green = SceneParts.Picture(shell, "GreenBG", "green_bg", centre with { Z = -10f });
        green.GameObject.SetActive(false);
        controller.GreenBG = green;

        var faderObject = shell.CreateChild("Fader");
        faderObject.Transform.LocalPosition = centre with { Z = -20f };
        var fader = faderObject.AddComponent<ShapeQuest.Platform.UI.SlicedSprite>();
        fader.SpriteName = "white";
        fader.Color = Color.Clear;
        controller.Fader = fader;

        var holder = shell.CreateChild("OverlayHolder");
        holder.Transform.LocalPosition = new Vector3(0f, 0f, -30f);
        controller.OverlayHolder = holder.Transform;

        controller.LoadingIndicator = SceneParts.Picture(shell, "LoadingIndicator", "loading_indicator",
            new Vector3(SceneParts.NativeWidth - 96f, 96f, -40f));

        var fps = SceneParts.Label(shell, "FpsIndicator", "", new Vector3(60f, SceneParts.NativeHeight - 24f, -50f), 20f);
        controller.FpsIndicator = fps.GameObject.AddComponent<FpsIndicator>();
        fps.GameObject.SetActive(false);
        if (!withSplash)
        {
            // No camera to size it by: big enough for any window.
            fader.Dimensions = new Vector2(6000f, 4000f);
            controller.TakeOver();
        }
        return controller;
    }

    // `--scene NAME` replaces the title as the first scene after the splash; a name that is not
    // a scene of the game is reported and the title is used.
    private static string StartSceneOrTitle(Engine engine, HostOptions options)
    {
        var wanted = options.StartScene;
        if (string.IsNullOrEmpty(wanted)) return "Title";
        if (engine.Scenes.Exists(wanted) && wanted is not (GameBoot.StartupScene or Name or LoadingSceneBuilder.Name)) return wanted;
        engine.Log.Error("--scene \"" + wanted + "\" is not a scene to start in; going to \"Title\".");
        return "Title";
    }
}
