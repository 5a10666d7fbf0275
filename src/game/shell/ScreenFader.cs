using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Tweening;

namespace ShapeQuest.Game.Shell;

// Scene changes: fade to black, optionally hold the loading scene, load, fade back in. Owned by
// the controller (controller.Fades); its tweens run on the controller's fader and loading
// indicator, so a fade replaces a dim and the other way round.
public sealed class ScreenFader
{
    internal static readonly Color LoaderClear = new(1f, 1f, 1f, 0f);

    private readonly MainController _controller;
    private readonly Dictionary<Action, MainController.FadeInCallback> _fadeInListeners = new();

    private ColorTweenSettings? _fadeInSettings;
    private ColorTweenSettings? _fadeOutSettings;
    private ColorTweenSettings? _loaderFadeInSettings;
    private ColorTweenSettings? _loaderFadeOutSettings;

    public ScreenFader(MainController controller) => _controller = controller;

    public string? OldSceneName { get; private set; }
    public string? NextSceneName;
    public bool DisableSplashCam;

    // Scenes learn that they are on screen through OnFadeInCallback.
    public MainController.FadeInCallback? OnFadeInCallback;
    public MainController.FadeOutCallback? OnFadeOutCallback;

    private Engine Engine => _controller.Engine;
    private TweenManager Tweens => _controller.Tweens;

    // The one way to change scene. Callers that play a voice line first pass
    // delay = clip length - faderTime, so the screen is black as the line ends.
    public void FadeOutToScene(string sceneName, float delay, bool useLoadingScene)
    {
        OldSceneName = Engine.Scenes.ActiveName;
        // A pause or help overlay may have frozen the clock; the fade must still run.
        _controller.Time.TimeScale = 1f;
        NextSceneName = sceneName;
        if (useLoadingScene) OnFadeOutCallback += LoadLoadingScene;
        else OnFadeOutCallback += LoadNextScene;
        FadeOut(delay);
    }

    public void FadeOut(float delay)
    {
        // A negative delay (a clip shorter than the fade) counts as none.
        if (!float.IsFinite(delay) || delay < 0f) delay = 0f;
        // A fade replaces whatever the fader was doing; a leftover fade-in or undim finishing
        // later would hide the fader in the middle of this fade.
        KillTweens();

        var fader = _controller.Fader!;
        var indicator = _controller.LoadingIndicator!;
        var time = _controller.FaderTime;
        _fadeOutSettings ??= new ColorTweenSettings(Color.Black, Ease.InOutQuad, FadeOutComplete);
        _fadeOutSettings.Delay = delay;
        fader.GameObject.SetActive(true);
        _fadeOutSettings.Play(Tweens, fader, time);

        // The loading indicator appears during the second half of the fade.
        _loaderFadeInSettings ??= new ColorTweenSettings(Color.White, Ease.InOutQuad);
        _loaderFadeInSettings.Delay = time * 0.5f + delay;
        indicator.GameObject.SetActive(true);
        _loaderFadeInSettings.Play(Tweens, indicator, time * 0.5f);

        _controller.SetFlowState(ShellFlowState.FadingOut, dimmed: false);
    }

    public void FadeOutComplete()
    {
        _controller.GreenBG?.GameObject.SetActive(false);
        GameSound.Of(Engine).StopVoiceOver(false);
        InvokeEach(OnFadeOutCallback);
    }

    // Fade-out callback only: the screen stays black with the loading indicator while the
    // loading scene waits; the loading scene then calls LoadNextScene.
    public void LoadLoadingScene()
    {
        OnFadeOutCallback -= LoadLoadingScene;
        _controller.SetFlowState(ShellFlowState.HoldingInLoadingScene, _controller.Dimmed);
        Engine.Scenes.Load("LoadingScene");
    }

    public void LoadNextScene()
    {
        OnFadeOutCallback -= LoadNextScene;
        if (!string.IsNullOrEmpty(NextSceneName))
        {
            // The swap happens at the end of this frame; the new scene's components start on
            // the next one.
            Engine.Scenes.Load(NextSceneName);
            DisableSplashCam = true;
        }
        FadeIn();
    }

    public void FadeIn()
    {
        KillTweens();
        var time = _controller.FaderTime;
        _fadeInSettings ??= new ColorTweenSettings(Color.Clear, Ease.InOutQuad, FadeInComplete);
        _fadeInSettings.Play(Tweens, _controller.Fader!, time);
        _loaderFadeOutSettings ??= new ColorTweenSettings(LoaderClear, Ease.InOutQuad);
        _loaderFadeOutSettings.Play(Tweens, _controller.LoadingIndicator!, time * 0.5f);
        _controller.SetFlowState(ShellFlowState.FadingIn, dimmed: false);
    }

    public void FadeInComplete()
    {
        _controller.Fader!.GameObject.SetActive(false);
        _controller.LoadingIndicator!.GameObject.SetActive(false);
        // Idle before the listeners run: one of them may start the next fade or a dim.
        _controller.SetFlowState(ShellFlowState.Idle, _controller.Dimmed);
        InvokeEach(OnFadeInCallback);
        if (DisableSplashCam && _controller.Cam != null) _controller.Cam.Enabled = false;
    }

    // Each listener is wrapped once in the controller's own delegate type, so that removing it
    // (even through a fresh delegate of the same method) finds the wrapper that was added.
    public void AddFadeInListener(Action listener)
    {
        if (_fadeInListeners.ContainsKey(listener)) return;
        MainController.FadeInCallback wrap = () => listener();
        _fadeInListeners[listener] = wrap;
        OnFadeInCallback += wrap;
    }

    public void RemoveFadeInListener(Action listener)
    {
        if (_fadeInListeners.Remove(listener, out var wrap)) OnFadeInCallback -= wrap;
    }

    internal void KillTweens()
    {
        if (_controller.Fader != null) Tweens.KillTarget(_controller.Fader);
        if (_controller.LoadingIndicator != null) Tweens.KillTarget(_controller.LoadingIndicator);
    }

    // Listeners run in the order they were added; one that fails is logged and the others
    // still run, so a broken screen cannot leave the game on a black screen.
    private void InvokeEach(Delegate? callbacks)
    {
        if (callbacks == null) return;
        foreach (var d in callbacks.GetInvocationList())
        {
            try
            {
                switch (d)
                {
                    case MainController.FadeInCallback f: f(); break;
                    case MainController.FadeOutCallback f: f(); break;
                }
            }
            catch (Exception e)
            {
                _controller.Log.Exception("MainController: a fade listener (" + d.Method.Name + ")", e);
                Engine.ReportError(e);
            }
        }
    }
}
