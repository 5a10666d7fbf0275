using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Progress;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Shell;

// The one controller of the run (its engine's service, MainController.For), made by the splash
// scene and kept across every load: it owns the full-screen fader, the backdrop behind
// overlays, the loading indicator, the back key and the music mute, and hands the rest to its
// parts: scene changes with their fades (Fades), the dim behind panels (Dimming) and the shared
// overlays (Overlays). Every scene change goes through Fades.FadeOutToScene.
public sealed class MainController : Component, ISceneFlow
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

    // False for a controller made for a scene started on its own: no splash to show first.
    public bool StartsWithSplash = true;

    private int _screenVersion = -1;

    public MainController()
    {
        Fades = new ScreenFader(this);
        Dimming = new ScreenDim(this);
        Overlays = new OverlayKeeper(this);
    }

    public ScreenFader Fades { get; }
    public ScreenDim Dimming { get; }
    public OverlayKeeper Overlays { get; }

    public int MinigameVictory { get; set; } = -1;
    public bool MuteMusic { get; private set; }
    public string AfterVideoScene { get; set; } = "Title";

    // Where the fader stands; the fades and the dim move it on.
    public ShellFlowState State { get; private set; } = ShellFlowState.Idle;

    // True until the first fade starts, and again whenever a dim has completed.
    public bool Dimmed { get; private set; } = true;

    internal void SetFlowState(ShellFlowState state, bool dimmed)
    {
        State = state;
        Dimmed = dimmed;
    }

    // The back key reaches screens only while no fade runs (the fader is off) or once a dim has
    // completed behind an overlay.
    public static bool ShouldAllowDeviceBackButton(Engine engine) => For(engine) is { } c && c.AllowsDeviceBackButton();

    private bool AllowsDeviceBackButton() => Fader == null || !Fader.GameObject.ActiveSelf || Dimmed;

    // The given engine's live controller, if it has one.
    public static MainController? For(Engine engine) =>
        engine.GetService<MainController>() is { IsDestroyed: false } c ? c : null;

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
        LoadingIndicator.Color = ScreenFader.LoaderClear;

        if (StartsWithSplash)
        {
            Fades.OnFadeInCallback += DoSplash;
            Fades.OnFadeOutCallback += KillSplash;
        }

        Fades.FadeIn();
    }

    // The controller of the run from now on (also before its first frame, for a controller made
    // when a scene started on its own asks for one).
    public void TakeOver()
    {
        Engine.SetService(this);
        GameObject.KeepAcrossLoads();
        EnsureParts();
    }

    protected override void Update()
    {
        if (AllowsDeviceBackButton() && Input.BackKeyDown) Overlays.HandleDeviceBackButton();
        if (FpsIndicator != null) FpsIndicator.GameObject.SetActive(GameData.Of(Engine).DevMode);
    }

    protected override void LateUpdate()
    {
        // The window can be resized at any time; the fader and backdrop follow it.
        if (_screenVersion != Engine.Screen.Version) FitToScreen();
        Overlays.WatchOverlays();
    }

    public void ToggleMute()
    {
        MuteMusic = !MuteMusic;
        GameSound.Of(Engine).MusicMuteToggle();
    }

    // The splash's one-shot fade callbacks.
    private void DoSplash()
    {
        Fades.OnFadeInCallback -= DoSplash;
        if (Splash != null && !Splash.IsDestroyed)
        {
            Splash.Go();
            return;
        }
        Log.Error("MainController: no splash to show; going on to \"Title\".");
        Fades.FadeOutToScene("Title", 0f, false);
    }

    private void KillSplash()
    {
        Fades.OnFadeOutCallback -= KillSplash;
        if (Splash != null && !Splash.IsDestroyed) Splash.GameObject.Destroy();
    }

    // What the games and screens see through ISceneFlow, handed to the parts.
    string? ISceneFlow.OldSceneName => Fades.OldSceneName;
    void ISceneFlow.FadeOutToScene(string sceneName, float delay, bool useLoadingScene) => Fades.FadeOutToScene(sceneName, delay, useLoadingScene);
    void ISceneFlow.AddFadeInListener(Action listener) => Fades.AddFadeInListener(listener);
    void ISceneFlow.RemoveFadeInListener(Action listener) => Fades.RemoveFadeInListener(listener);
    void ISceneFlow.Dim() => Dimming.Dim();
    void ISceneFlow.UnDim() => Dimming.UnDim();
    bool ISceneFlow.ShouldAllowDeviceBackButton() => AllowsDeviceBackButton();
    IUIOverlay? ISceneFlow.HelpOverlay => Overlays.HelpOverlay;
    IUIOverlay? ISceneFlow.PauseOverlay => Overlays.PauseOverlay;
    IUIOverlay? ISceneFlow.EndOverlay => Overlays.EndOverlay;
    void ISceneFlow.AdoptOverlays(IUIOverlay? help, IUIOverlay? pause, IUIOverlay? end) => Overlays.AdoptOverlays(help, pause, end);
    void ISceneFlow.SetupHelp(string gameID, bool forceSetup, bool overrideCopy) => Overlays.SetupHelp(gameID, forceSetup, overrideCopy);
    void ISceneFlow.ShowHelpOverlay() => Overlays.ShowHelpOverlay();
    void ISceneFlow.ShowPauseOverlay() => Overlays.ShowPauseOverlay();
    void ISceneFlow.ShowEndOverlay(string type, string critter, int numStars, int baseScore, int bestScore, int scoreMultiplier) =>
        Overlays.ShowEndOverlay(type, critter, numStars, baseScore, bestScore, scoreMultiplier);
    void ISceneFlow.ShowEndFood(string type, int amount) => Overlays.ShowEndFood(type, amount);
    void ISceneFlow.AddHelpHiddenListener(Action listener) => Overlays.AddHelpHiddenListener(listener);
    void ISceneFlow.RemoveHelpHiddenListener(Action listener) => Overlays.RemoveHelpHiddenListener(listener);
    void ISceneFlow.AddPauseHiddenListener(Action listener) => Overlays.AddPauseHiddenListener(listener);
    void ISceneFlow.RemovePauseHiddenListener(Action listener) => Overlays.RemovePauseHiddenListener(listener);
    void ISceneFlow.AddPauseHomeClick(Action<UIItem> handler) => Overlays.AddPauseHomeClick(handler);
    void ISceneFlow.RemovePauseHomeClick(Action<UIItem> handler) => Overlays.RemovePauseHomeClick(handler);
    void ISceneFlow.AddPauseRestartClick(Action<UIItem> handler) => Overlays.AddPauseRestartClick(handler);
    void ISceneFlow.RemovePauseRestartClick(Action<UIItem> handler) => Overlays.RemovePauseRestartClick(handler);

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
    internal void EnsureParts()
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
