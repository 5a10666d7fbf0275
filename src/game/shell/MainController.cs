using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Progress;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Shell;

// The one controller of the run (its engine's service, MainController.For), made by the splash
// scene and kept across every load: it owns
// the full-screen fader, the backdrop behind overlays, the loading indicator, the shared
// overlays, the back key and the music mute, and every scene change goes through it
// (FadeOutToScene). Scenes learn that they are on screen through OnFadeInCallback.
public sealed partial class MainController : Component, ISceneFlow
{
    public delegate void FadeInCallback();
    public delegate void FadeOutCallback();

    public FpsIndicator? FpsIndicator;
    public Sprite? LoadingIndicator;
    public Sprite? GreenBG;
    public Camera2D? Cam;
    public Splash? Splash;
    public SlicedSprite? Fader;
    public float FaderTime { get; set; } = 1f;
    public float FaderDimTime = 0.5f;
    public float FaderDim = 0.5f;
    public Transform? OverlayHolder;

    // Templates that road levels copy for their powered and sparkle effects.
    public GameObject? PoweredParticlesTemplate;
    public GameObject? SparkleParticlesTemplate;

    private ColorTweenSettings? _fadeInSettings;
    private ColorTweenSettings? _fadeOutSettings;
    private ColorTweenSettings? _loaderFadeInSettings;
    private ColorTweenSettings? _loaderFadeOutSettings;
    private ColorTweenSettings? _dimSettings;
    private ColorTweenSettings? _undimSettings;
    private ColorTweenSettings? _backdropDimSettings;
    private ColorTweenSettings? _backdropUndimSettings;

    private FadeInCallback? _onFadeInCallback;
    private FadeOutCallback? _onFadeOutCallback;

    public int MinigameVictory { get; set; } = -1;
    public bool MuteMusic { get; private set; }
    public string? OldSceneName { get; private set; }
    public string? NextSceneName;
    public bool DisableSplashCam;

    // False for a controller made for a scene started on its own: no splash to show first.
    public bool StartsWithSplash = true;

    // True until the first fade starts, and again whenever a dim has completed.
    public bool Dimmed = true;

    public string AfterVideoScene { get; set; } = "Title";

    private IUIOverlay? _helpOverlay;
    private IUIOverlay? _pauseOverlay;
    private IUIOverlay? _endOverlay;

    private int _screenVersion = -1;

    public FadeInCallback? OnFadeInCallback
    {
        get => _onFadeInCallback;
        set => _onFadeInCallback = value;
    }

    public FadeOutCallback? OnFadeOutCallback
    {
        get => _onFadeOutCallback;
        set => _onFadeOutCallback = value;
    }

    public ShellFlowState State { get; private set; } = ShellFlowState.Idle;

    // The back key reaches screens only while no fade runs (the fader is off) or once a dim has
    // completed behind an overlay.
    public static bool ShouldAllowDeviceBackButton(Engine engine) => For(engine) is { } c && c.AllowsDeviceBackButton();

    bool ISceneFlow.ShouldAllowDeviceBackButton() => AllowsDeviceBackButton();

    private bool AllowsDeviceBackButton() => Fader == null || !Fader.GameObject.ActiveSelf || Dimmed;

    protected override void Start()
    {
        if (For(Engine) is { } running && running != this && running.GameObject.IsAlive)
        {
            // A second splash scene would bring a second controller and fader; the first one
            // already carries the run.
            Log.Info("MainController: a controller already exists; the new copy is removed.");
            GameObject.Destroy();
            return;
        }
        TakeOver();

        LoadingIndicator!.GameObject.SetActive(false);
        FitToScreen();
        Fader!.Color = Color.Clear;
        // Clear white, so that its first fade-in does not pass through grey.
        LoadingIndicator.Color = LoaderClear;

        if (StartsWithSplash)
        {
            _onFadeInCallback += DoSplash;
            _onFadeOutCallback += KillSplash;
        }

        FadeIn();
    }

    // The controller of the run from now on (also before its first frame, for a controller made
    // when a scene started on its own asks for one).
    public void TakeOver()
    {
        Engine.SetService(this);
        GameObject.KeepAcrossLoads();
        EnsureParts();
    }

    // The given engine's live controller, if it has one.
    public static MainController? For(Engine engine) =>
        engine.GetService<MainController>() is { IsDestroyed: false } c ? c : null;

    protected override void Update()
    {
        if (AllowsDeviceBackButton() && Input.BackKeyDown) HandleDeviceBackButton();
        if (FpsIndicator != null) FpsIndicator.GameObject.SetActive(GameData.Of(Engine).DevMode);
    }

    protected override void LateUpdate()
    {
        // The window can be resized at any time; the fader and backdrop follow it.
        if (_screenVersion != Engine.Screen.Version) FitToScreen();
        WatchOverlays();
    }

    public void ToggleMute()
    {
        MuteMusic = !MuteMusic;
        GameSound.Of(Engine).MusicMuteToggle();
    }

    // The splash's one-shot fade callbacks.
    public void DoSplash()
    {
        _onFadeInCallback -= DoSplash;
        if (Splash != null && !Splash.IsDestroyed)
        {
            Splash.Go();
            return;
        }
        Log.Error("MainController: no splash to show; going on to \"Title\".");
        FadeOutToScene("Title", 0f, false);
    }

    public void KillSplash()
    {
        _onFadeOutCallback -= KillSplash;
        if (Splash != null && !Splash.IsDestroyed) Splash.GameObject.Destroy();
    }

    // Sizes the fader (and the backdrop behind overlays) to the controller camera's screen
    // extents and centres them on it.
    private void FitToScreen()
    {
        _screenVersion = Engine.Screen.Version;
        if (Cam == null || Fader == null) return;
        var e = Cam.WorldExtents;
        var centre = new System.Numerics.Vector2(e.X + e.Width / 2f, e.Y + e.Height / 2f);
        Fader.Dimensions = new System.Numerics.Vector2(e.Width, e.Height);
        Fader.Transform.Position = new System.Numerics.Vector3(centre, Fader.Transform.Position.Z);
        if (GreenBG != null)
        {
            var size = GreenBG.BaseSize;
            GreenBG.Transform.LocalScale = new System.Numerics.Vector3(
                size.X > 0 ? e.Width / size.X : 1f, size.Y > 0 ? e.Height / size.Y : 1f, 1f);
            GreenBG.Transform.Position = new System.Numerics.Vector3(centre, GreenBG.Transform.Position.Z);
        }
    }

    // The splash scene sets every part; a scene that forgot one still gets a working controller.
    private void EnsureParts()
    {
        if (Fader == null)
        {
            Log.Error("MainController: no fader set in the scene; a plain one is made.");
            Fader = GameObject.CreateChild("Fader").AddComponent<SlicedSprite>();
            Fader.SpriteName = "white";
        }
        if (LoadingIndicator == null)
        {
            Log.Error("MainController: no loading indicator set in the scene; a plain one is made.");
            LoadingIndicator = GameObject.CreateChild("LoadingIndicator").AddComponent<Sprite>();
            LoadingIndicator.SpriteName = "loading_indicator";
        }
        if (GreenBG == null)
        {
            Log.Error("MainController: no backdrop set in the scene; a plain one is made.");
            GreenBG = GameObject.CreateChild("GreenBG").AddComponent<Sprite>();
            GreenBG.SpriteName = "green_bg";
            GreenBG.GameObject.SetActive(false);
        }
        if (OverlayHolder == null)
        {
            Log.Error("MainController: no overlay holder set in the scene; a plain one is made.");
            OverlayHolder = GameObject.CreateChild("OverlayHolder").Transform;
        }
    }
}
