using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Shell;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

using ShapeQuest.Game.Scenes;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Tests.Support;

// A screen that is not built yet: its own camera, its name as a title, buttons to the screens
// it leads to, and a back button (and the back key) to the screen it came from. Every change
// goes through the controller's Fades.FadeOutToScene, so the flow between screens runs end to end.
public sealed class PlaceholderScene : Component
{
    public const string BackButtonName = "BackButton";
    public const string TitleLabelName = "SceneTitle";
    public const string LinkPrefix = "GoTo_";

    private readonly List<(UIItem item, PlaceholderLink link)> _links = new();
    private UIItem? _back;

    // Null on the title: its back key quits the game.
    public PlaceholderLink? Back { get; set; }

    // Every game's selects, tutorial and level scenes, for fixtures that stand in for the games.
    public static IEnumerable<string> StandInNames()
    {
        yield return "MTR_MarkerTutorial";
        yield return "MTR_LevelSelect";
        foreach (var game in GameModules.Default.All)
        {
            yield return game.WorldSelectScene;
            for (var w = 0; w < game.WorldCount; w++)
                for (var l = 0; l < game.LevelsPerWorld; l++) yield return game.LevelScene(w, l);
        }
    }

    public static void Build(Engine engine, string name, PlaceholderLink? back, params PlaceholderLink[] links)
    {
        var root = engine.CreateObject(name + "Root");
        var cam = SceneParts.Camera(root, "Camera", depth: 0, clear: true, new Color(0.55f, 0.8f, 0.95f));
        var screen = cam.GameObject;
        var centre = new Vector3(SceneParts.NativeWidth / 2f, SceneParts.NativeHeight / 2f, 0f);
        SceneParts.Picture(screen, "Background", "menu_bg", centre with { Z = 10f })
            .GameObject.AddComponent(new ShapeQuest.Game.Ui.CoverScreen { Camera = cam });
        SceneParts.Label(screen, TitleLabelName, name, new Vector3(centre.X, SceneParts.NativeHeight - 120f, -1f), 56f);
        SceneParts.Label(screen, "Note", "(screen still being built)", new Vector3(centre.X, SceneParts.NativeHeight - 180f, -1f), 24f);

        // Filled while inactive, so that OnEnable connects the finished buttons.
        root.SetActive(false);
        var c = root.AddComponent<PlaceholderScene>();
        c.Back = back;
        var backObject = screen.CreateChild(BackButtonName);
        backObject.Transform.LocalPosition = new Vector3(70f, SceneParts.NativeHeight - 70f, -2f);
        backObject.AddComponent<Sprite>().SpriteName = "button_back";
        var anchor = backObject.AddComponent<Anchor2D>();
        anchor.Point = AnchorPoint.UpperLeft;
        anchor.Offset = new Vector2(70f, -70f);
        c._back = backObject.AddComponent<UIItem>();
        c._back.HitSize = new Vector2(96f, 96f);

        var y = centre.Y + 40f;
        foreach (var link in links)
        {
            var item = SceneParts.TextButton(screen, LinkPrefix + link.Scene, link.Scene, new Vector3(centre.X, y, -2f), new Vector2(420f, 72f));
            c._links.Add((item, link));
            y -= 96f;
        }
        root.SetActive(true);
    }

    protected override void OnEnable()
    {
        if (_back != null) _back.OnClick += HandleBackClick;
        foreach (var (item, _) in _links) item.OnClick += HandleLinkClick;
    }

    protected override void OnDisable()
    {
        if (_back != null) _back.OnClick -= HandleBackClick;
        foreach (var (item, _) in _links) item.OnClick -= HandleLinkClick;
    }

    protected override void Start() => Log.Info("Placeholder scene: " + Engine.Scenes.ActiveName);

    protected override void Update()
    {
        // While an overlay is up (dimmed) the key belongs to the overlay.
        if (MainController.ShouldAllowDeviceBackButton(Engine) && MainController.For(Engine) is { Dimmed: false } && Input.BackKeyDown) GoBack();
    }

    private void HandleBackClick(UIItem item)
    {
        GameSound.Click(Engine);
        GoBack();
    }

    private void HandleLinkClick(UIItem item)
    {
        GameSound.Click(Engine);
        foreach (var (i, link) in _links)
            if (i == item) Go(link);
    }

    private void GoBack()
    {
        if (Back is { } back)
        {
            Go(back);
            return;
        }
        Log.Info("Back key on " + Engine.Scenes.ActiveName + ": saving and quitting.");
        Engine.Store.Flush();
        Engine.RequestQuit();
    }

    private void Go(PlaceholderLink link)
    {
        if (MainController.For(Engine) is { } controller) controller.Fades.FadeOutToScene(link.Scene, 0f, link.UseLoadingScene);
        else Engine.Scenes.Load(link.Scene);
    }
}
