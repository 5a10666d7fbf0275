/*
 * Builds two clickable labels and sends each to a road-game scene. Awake makes the items, OnEnable
 * and OnDisable hook and unhook their clicks, and LateUpdate places them again whenever the
 * screen's version differs from the one last laid out. Both click handlers end in Go, which picks
 * the way to change scene.
 */
using System.Numerics;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Shell;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Road.DevScreens;

// A developer screen with two buttons, laid out in screen pixels scaled by screen width / 1024
// as the developer panels are: "Marker Tutorial" and "Episode 1". They are plain UI items with
// text labels until the immediate-mode GUI exists.
public sealed class SimpleScene : Component
{
    public const string MarkerTutorialButtonName = "MarkerTutorialButton";
    public const string EpisodeOneButtonName = "Episode1Button";

    private static readonly Rect MarkerTutorialRect = new(100, 100, 200, 50);
    private static readonly Rect EpisodeOneRect = new(100, 200, 200, 50);

    public Camera2D? Cam;

    private UIItem? _markerTutorial;
    private UIItem? _episodeOne;
    /// <summary>
    /// Starts at -1 so that the first LateUpdate sees a different version and lays the buttons out.
    /// </summary>
    private int _screenVersion = -1;

    protected override void Awake()
    {
        _markerTutorial = MakeButton(MarkerTutorialButtonName, "Marker Tutorial");
        _episodeOne = MakeButton(EpisodeOneButtonName, "Episode 1");
    }

    protected override void OnEnable()
    {
        // Paired with the removal in OnDisable, so switching the component off and on does not
        // make one click run its handler twice.
        _markerTutorial!.OnClick += HandleMarkerTutorialClick;
        _episodeOne!.OnClick += HandleEpisodeOneClick;
    }

    protected override void OnDisable()
    {
        _markerTutorial!.OnClick -= HandleMarkerTutorialClick;
        _episodeOne!.OnClick -= HandleEpisodeOneClick;
    }

    protected override void LateUpdate()
    {
        if (_screenVersion != Engine.Screen.Version) Layout();
    }

    private void HandleMarkerTutorialClick(UIItem item) => Go("MTR_MarkerTutorial");

    private void HandleEpisodeOneClick(UIItem item)
    {
        // Set before the scene change, so the level select scene finds the first world chosen.
        GameData.Of(Engine).WorldIndex = 0;
        Go("MTR_LevelSelect");
    }

    private void Go(string scene)
    {
        if (MainController.For(Engine) is { } controller) controller.Fades.FadeOutToScene(scene, 0f, false);
        else Engine.Scenes.Load(scene);
    }

    private UIItem MakeButton(string name, string text)
    {
        var o = GameObject.CreateChild(name);
        var label = o.AddComponent<TextLabel>();
        label.Text = text;
        label.Size = 24f;
        return o.AddComponent<UIItem>();
    }

    // Screen rectangles (top-left origin) scaled by width / 1024, turned into world positions
    // and hit sizes through the camera.
    private void Layout()
    {
        var camera = Cam ?? Engine.GetOrAddUISystem().MainCamera;
        if (camera == null) return;
        // Recorded only once a camera is found; without one the old version stays and LateUpdate
        // tries again next frame.
        _screenVersion = Engine.Screen.Version;
        var scale = Engine.Screen.Width / 1024f;
        Place(_markerTutorial!, MarkerTutorialRect, scale, camera);
        Place(_episodeOne!, EpisodeOneRect, scale, camera);
    }

    private static void Place(UIItem item, Rect r, float scale, Camera2D camera)
    {
        var centre = new Vector2((r.X + r.Width / 2f) * scale, (r.Y + r.Height / 2f) * scale);
        var world = camera.ScreenToWorld(centre);
        item.Transform.Position = new Vector3(world.X, world.Y, -1f);
        // Pixels divided by the camera's scale give world units. On a 2048-pixel-wide screen scale
        // is 2, so a 200 x 50 rectangle covers 400 x 100 pixels before that division.
        item.HitSize = new Vector2(r.Width, r.Height) * scale / camera.Scale;
        if (item.GetComponent<TextLabel>() is { } label) label.Size = r.Height * 0.5f * scale / camera.Scale;
    }
}
