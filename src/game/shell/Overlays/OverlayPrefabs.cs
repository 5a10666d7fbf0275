using ShapeQuest.Game.Audio;
using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;
using static ShapeQuest.Game.Ui.UiParts;
using ShapeQuest.Game.Ui;
using ShapeQuest.Game.MiniGames;

namespace ShapeQuest.Game.Shell.Overlays;

// Builds the three shared overlays as a scene would place them: the title scene calls these
// (active, centred on the 1024 x 768 native screen, in front of the screen's own pieces), and
// MainController adopts them by their names "PauseOverlay", "HelpOverlay" and "EndOverlay".
public static partial class OverlayPrefabs
{
    // In front of the screen and of the dimming fader (which sits between the two).
    public const float OverlayZ = -100f;
    public static readonly Vector3 Centre = new(512, 384, OverlayZ);

    // The scene flow of a game scene, with a set of overlays adopted where it had none yet (a
    // game scene reached without a title visit).
    public static ISceneFlow EnsureAdopted(Engine engine)
    {
        var flow = SceneFlow.Of(engine);
        flow.AdoptOverlays(
            flow.HelpOverlay == null ? BuildHelpOverlay(engine, null) : null,
            flow.PauseOverlay == null ? BuildPauseOverlay(engine, null) : null,
            flow.EndOverlay == null ? BuildEndOverlay(engine, null) : null);
        return flow;
    }

    public static PauseOverlay BuildPauseOverlay(Engine engine, GameObject? parent)
    {
        var root = Root(engine, parent, "PauseOverlay");
        Blocker(root);
        SubtitleKeepClear.MarkPanel(Panel(root, "Panel", "panel", Vector3.Zero, new Vector2(620, 470)).GameObject, new Vector2(620, 470));
        Label(root, "Title", "Paused", new Vector3(0, 180, 0), 54, Ink);
        var overlay = root.AddComponent<PauseOverlay>();
        overlay.ResumeButton = Button(root, "ResumeButton", "button_play", new Vector3(0, 50, 0), 1.6f);
        Label(root, "ResumeText", "Play on", new Vector3(0, -48, 0), 30, Ink);
        overlay.HomeButton = Button(root, "HomeButton", "button_home", new Vector3(-210, -140, 0), 1.1f);
        overlay.RestartButton = Button(root, "RestartButton", "button_restart", new Vector3(-70, -140, 0), 1.1f);
        overlay.HelpButton = Button(root, "HelpButton", "button_help", new Vector3(70, -140, 0), 1.1f);
        overlay.MuteButton = Button(root, "MuteButton", "circle_button_mute", new Vector3(210, -140, 0), 1.1f);
        overlay.MuteButton.GameObject.AddComponent<MuteIcon>();
        return overlay;
    }

    public static HelpOverlay BuildHelpOverlay(Engine engine, GameObject? parent)
    {
        // Raised a little, so that the subtitle strip at the bottom stays readable under it.
        var root = Root(engine, parent, "HelpOverlay", raise: 40f);
        Blocker(root);
        SubtitleKeepClear.MarkPanel(Panel(root, "Panel", "panel", Vector3.Zero, new Vector2(880, 640)).GameObject, new Vector2(880, 640));
        var help = root.AddComponent<HelpOverlay>();

        var games = MiniGameList.Of(engine);
        var first = games.All[0];
        var holder = Child(root, "SlideHolder", new Vector3(0, 85, 0));
        help.SlideHolder = holder.Transform;
        help.HelpSlideBackground = Picture(holder, "SlideBackground", first.Help.Background ?? "", Vector3.Zero);
        // A dark frame behind a game's first picture (the road's), like the tablet's screen around the camera view.
        var cover = Panel(holder, "blackcover", "panel_dark", Vector3.Zero, new Vector2(600, 400));
        help.Blackcover = cover.GameObject;
        help.HelpSlide = Picture(holder, "Slide", first.Id + "-Help-1", Vector3.Zero);
        // Pictures a game draws in code beside its slides.
        foreach (var game in games.All) game.DecorateHelp(holder, help.HelpSlide);

        var captions = Child(root, "Captions", new Vector3(0, -165, 0));
        foreach (var game in games.All)
            foreach (var set in game.Help.Sets)
                help.CopySets[set.Name] = Captions(captions, set.Name, set.Captions);
        help.SlideCopy = help.CopySet(first.Help.Sets[0].Name);

        // The arrows keep their places of (+-40, 100) and (0, 100) inside a holder scaled 2.5,
        // which puts them 200 units apart under the caption at full button size.
        var arrows = Child(root, "Arrows", new Vector3(0, -515, 0));
        arrows.Transform.LocalScale = new Vector3(2.5f, 2.5f, 1f);
        help.BackButton = Button(arrows, "BackButton", "button_arrow_left", HelpOverlay.SingleArrowPosition, 0.4f);
        help.ForwardButton = Button(arrows, "ForwardButton", "button_arrow_right", HelpOverlay.SingleArrowPosition, 0.4f);

        help.CloseButton = Button(root, "CloseButton", "button_close", new Vector3(380, 258, 0));
        help.ReplayHelp = Button(root, "ReplayButton", "button_replay", new Vector3(-380, 258, 0));
        var play = Child(root, "PlayButton", new Vector3(340, -262, 0));
        play.AddComponent<Sprite>().SpriteName = "button_play";
        help.PlayButton = play.AddComponent<UIItem>();
        // Starts on the first game's set, so that a help opened before any game chose its own
        // still shows whole slides.
        help.Setup(first.Id, true, false);
        return help;
    }

    internal static GameObject Root(Engine engine, GameObject? parent, string name, float raise = 0f)
    {
        var root = parent != null ? parent.CreateChild(name) : engine.CreateObject(name);
        root.Transform.LocalPosition = Centre + new Vector3(0, raise, 0);
        return root;
    }

    private static GameObject[] Captions(GameObject holder, string prefix, string[] texts)
    {
        var list = new GameObject[texts.Length];
        for (var i = 0; i < texts.Length; i++)
        {
            var label = Label(holder, prefix + "Copy" + (i + 1), texts[i], Vector3.Zero, 30, Ink, 720);
            list[i] = label.GameObject;
        }
        return list;
    }
}
