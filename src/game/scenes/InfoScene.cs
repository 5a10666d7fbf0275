using System.Numerics;
using ShapeQuest.Game.Characters;
using ShapeQuest.Game.Shell.Title;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Voiceover;

namespace ShapeQuest.Game.Scenes;

// "Info": back (upper left), a heading, three wide buttons (how to play, who made it, for
// grown-ups), Kwip in the lower left, the version in the lower right; the two panels wait
// hidden below the screen.
public static class InfoScene
{
    public static void Build(Engine engine)
    {
        var cam = UiKit.Camera(engine, new Color(0.98f, 0.95f, 0.85f));
        var root = engine.CreateObject("InfoUI");
        UiKit.Backdrop(root, cam, "menu_bg");
        UiKit.Label(root, "Heading", "About ShapeQuest", new Vector2(512, 665), 64, UiKit.TextDark, outline: UiKit.TextOutline);

        var manager = new InfoUIManager();
        var upperLeft = UiKit.Anchored(root, cam, "UpperLeft", AnchorPoint.UpperLeft);
        manager.BackButton = UiKit.Button(upperLeft, "BackButton", "button_back", new Vector2(70, -70), new Vector2(96, 96));
        manager.HowToPlayButton = UiKit.TextButton(root, "HowToPlayButton", "button_wide_green", "How to play", new Vector2(512, 500), new Vector2(380, 110));
        manager.CreditsButton = UiKit.TextButton(root, "CreditsButton", "button_wide_blue", "Who made it", new Vector2(512, 360), new Vector2(380, 110));
        manager.HelpButton = UiKit.TextButton(root, "GrownUpsButton", "button_wide_purple", "For grown-ups", new Vector2(512, 220), new Vector2(380, 110));

        var lowerLeft = UiKit.Anchored(root, cam, "LowerLeft", AnchorPoint.LowerLeft);
        PresenterFactory.Create(engine, PresenterFactory.Kwip, lowerLeft, new Vector3(110, 110, -8), 0.7f);
        var lowerRight = UiKit.Anchored(root, cam, "LowerRight", AnchorPoint.LowerRight);
        manager.VersionText = UiKit.Label(lowerRight, "Version", "vX", new Vector2(-70, 30), 26, UiKit.TextDark);

        // The panels open over the scene controller's dim, which its own camera draws above every
        // scene: a camera of their own, drawn after that one, shows them on top.
        cam.CullingMask = ~(1 << InfoOverlay.PanelLayer);
        var panelCamera = engine.CreateObject("PanelCamera").AddComponent<Camera2D>();
        panelCamera.Depth = InfoOverlay.PanelCameraDepth;
        panelCamera.CullingMask = 1 << InfoOverlay.PanelLayer;
        manager.CreditsOverlay = Panel<InfoCreditsOverlay>(root, "InfoCreditsOverlay", "panel_blue", InfoCreditsOverlay.Heading, InfoCreditsOverlay.Body, true);
        manager.HelpOverlay = Panel<InfoHelpOverlay>(root, "InfoHelpOverlay", "panel_green", InfoHelpOverlay.Heading, InfoHelpOverlay.Body, false);
        root.AddComponent(manager);
    }

    private static T Panel<T>(GameObject root, string name, string sprite, string heading, string body, bool presenters) where T : InfoOverlay, new()
    {
        var o = root.CreateChild(name);
        var overlay = new T();
        o.Transform.LocalPosition = overlay.ShownPosition - new Vector3(0, 900, 0);
        UiKit.Panel(o, "Panel", sprite, Vector2.Zero, new Vector2(780, 580), z: 0);
        UiKit.Label(o, "Heading", heading, new Vector2(0, 225), 48, UiKit.TextDark, z: -1, outline: UiKit.TextOutline);
        UiKit.Label(o, "Text", body, new Vector2(0, presenters ? 10 : -10), 27, UiKit.TextDark, z: -1, maxWidth: 720);
        if (presenters)
        {
            // The presenters wave from the panel's lower corners, feet on its floor.
            UiKit.Image(o, "Zorbo", "zorbo_talk_0", new Vector2(-300, -215), -1, 0.5f);
            UiKit.Image(o, "Kwip", "kwip_talk_0", new Vector2(300, -220), -1, 0.45f);
        }
        overlay.CloseButton = UiKit.Button(o, "CloseButton", "button_close", new Vector2(350, 250), new Vector2(96, 96), z: -2);
        // Clicks meant for the screen behind do not pass through the panel.
        var blocker = o.CreateChild("Blocker");
        blocker.Transform.LocalPosition = new Vector3(0, 0, 1);
        var catcher = blocker.AddComponent<UIItem>();
        catcher.HitSize = new Vector2(780, 580);
        catcher.IsPressCatcher = true;
        o.AddComponent(overlay);
        UILockableButton.SetLayerRecursively(o, InfoOverlay.PanelLayer);
        o.SetActive(false);
        return overlay;
    }
}
