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

    public FpsIndicator? fpsIndicator;
    public Sprite? loadingIndicator;
    public Sprite? greenBG;
    public Camera2D? cam;
    public Splash? splash;
    public SlicedSprite? fader;
    public float faderTime { get; set; } = 1f;
    public float faderDimTime = 0.5f;
    public float faderDim = 0.5f;
    public Transform? overlayHolder;

    // Templates that road levels copy for their powered and sparkle effects.
    public GameObject? poweredParticlesTemplate;
    public GameObject? sparkleParticlesTemplate;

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

    public int minigameVictory { get; set; } = -1;
    public bool muteMusic { get; private set; }
    public string? oldSceneName { get; private set; }
    public string? nextSceneName;
    public bool disableSplashCam;

    // False for a controller made for a scene started on its own: no splash to show first.
    public bool startsWithSplash = true;

    // True until the first fade starts, and again whenever a dim has completed.
    public bool dimmed = true;

    public string afterVideoScene { get; set; } = "Title";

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

    private bool AllowsDeviceBackButton() => fader == null || !fader.GameObject.ActiveSelf || dimmed;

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

        loadingIndicator!.GameObject.SetActive(false);
        FitToScreen();
        fader!.Color = Color.Clear;
        // Clear white, so that its first fade-in does not pass through grey.
        loadingIndicator.Color = LoaderClear;

        if (startsWithSplash)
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
        if (fpsIndicator != null) fpsIndicator.GameObject.SetActive(GameData.Of(Engine).devMode);
    }

    protected override void LateUpdate()
    {
        // The window can be resized at any time; the fader and backdrop follow it.
        if (_screenVersion != Engine.Screen.Version) FitToScreen();
        WatchOverlays();
    }

    public void ToggleMute()
    {
        muteMusic = !muteMusic;
        GameSound.Of(Engine).MusicMuteToggle();
    }

    // The splash's one-shot fade callbacks.
    public void DoSplash()
    {
        _onFadeInCallback -= DoSplash;
        if (splash != null && !splash.IsDestroyed)
        {
            splash.Go();
            return;
        }
        Log.Error("MainController: no splash to show; going on to \"Title\".");
        FadeOutToScene("Title", 0f, false);
    }

    public void KillSplash()
    {
        _onFadeOutCallback -= KillSplash;
        if (splash != null && !splash.IsDestroyed) splash.GameObject.Destroy();
    }

    // Sizes the fader (and the backdrop behind overlays) to the controller camera's screen
    // extents and centres them on it.
    private void FitToScreen()
    {
        _screenVersion = Engine.Screen.Version;
        if (cam == null || fader == null) return;
        var e = cam.WorldExtents;
        var centre = new System.Numerics.Vector2(e.X + e.Width / 2f, e.Y + e.Height / 2f);
        fader.Dimensions = new System.Numerics.Vector2(e.Width, e.Height);
        fader.Transform.Position = new System.Numerics.Vector3(centre, fader.Transform.Position.Z);
        if (greenBG != null)
        {
            var size = greenBG.BaseSize;
            greenBG.Transform.LocalScale = new System.Numerics.Vector3(
                size.X > 0 ? e.Width / size.X : 1f, size.Y > 0 ? e.Height / size.Y : 1f, 1f);
            greenBG.Transform.Position = new System.Numerics.Vector3(centre, greenBG.Transform.Position.Z);
        }
    }

    // The splash scene sets every part; a scene that forgot one still gets a working controller.
    private void EnsureParts()
    {
        if (fader == null)
        {
            Log.Error("MainController: no fader set in the scene; a plain one is made.");
            fader = GameObject.CreateChild("Fader").AddComponent<SlicedSprite>();
            fader.SpriteName = "white";
        }
        if (loadingIndicator == null)
        {
            Log.Error("MainController: no loading indicator set in the scene; a plain one is made.");
            loadingIndicator = GameObject.CreateChild("LoadingIndicator").AddComponent<Sprite>();
            loadingIndicator.SpriteName = "loading_indicator";
        }
        if (greenBG == null)
        {
            Log.Error("MainController: no backdrop set in the scene; a plain one is made.");
            greenBG = GameObject.CreateChild("GreenBG").AddComponent<Sprite>();
            greenBG.SpriteName = "green_bg";
            greenBG.GameObject.SetActive(false);
        }
        if (overlayHolder == null)
        {
            Log.Error("MainController: no overlay holder set in the scene; a plain one is made.");
            overlayHolder = GameObject.CreateChild("OverlayHolder").Transform;
        }
    }
}
