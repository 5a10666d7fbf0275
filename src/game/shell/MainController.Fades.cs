using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Tweening;

namespace ShapeQuest.Game.Shell;

// Scene changes: fade to black, optionally hold the loading scene, load, fade back in.
public sealed partial class MainController
{
    private static readonly Color LoaderClear = new(1f, 1f, 1f, 0f);

    // The one way to change scene. Callers that play a voice line first pass
    // delay = clip length - faderTime, so the screen is black as the line ends.
    public void FadeOutToScene(string sceneName, float delay, bool useLoadingScene)
    {
        OldSceneName = Engine.Scenes.ActiveName;
        // A pause or help overlay may have frozen the clock; the fade must still run.
        Time.TimeScale = 1f;
        NextSceneName = sceneName;
        if (useLoadingScene) _onFadeOutCallback += LoadLoadingScene;
        else _onFadeOutCallback += LoadNextScene;
        FadeOut(delay);
    }

    public void FadeOut(float delay)
    {
        // A negative delay (a clip shorter than the fade) counts as none.
        if (!float.IsFinite(delay) || delay < 0f) delay = 0f;
        // A fade replaces whatever the fader was doing; a leftover fade-in or undim finishing
        // later would hide the fader in the middle of this fade.
        KillFaderTweens();

        _fadeOutSettings ??= new ColorTweenSettings(Color.Black, Ease.InOutQuad, FadeOutComplete);
        _fadeOutSettings.Delay = delay;
        Fader!.GameObject.SetActive(true);
        _fadeOutSettings.Play(Tweens, Fader, FaderTime);

        // The loading indicator appears during the second half of the fade.
        _loaderFadeInSettings ??= new ColorTweenSettings(Color.White, Ease.InOutQuad);
        _loaderFadeInSettings.Delay = FaderTime * 0.5f + delay;
        LoadingIndicator!.GameObject.SetActive(true);
        _loaderFadeInSettings.Play(Tweens, LoadingIndicator, FaderTime * 0.5f);

        Dimmed = false;
        State = ShellFlowState.FadingOut;
    }

    public void FadeOutComplete()
    {
        GreenBG?.GameObject.SetActive(false);
        GameSound.Of(Engine).StopVoiceOver(false);
        InvokeEach(_onFadeOutCallback);
    }

    // Fade-out callback only: the screen stays black with the loading indicator while the
    // loading scene waits; the loading scene then calls LoadNextScene.
    public void LoadLoadingScene()
    {
        _onFadeOutCallback -= LoadLoadingScene;
        State = ShellFlowState.HoldingInLoadingScene;
        Engine.Scenes.Load("LoadingScene");
    }

    public void LoadNextScene()
    {
        _onFadeOutCallback -= LoadNextScene;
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
        KillFaderTweens();
        _fadeInSettings ??= new ColorTweenSettings(Color.Clear, Ease.InOutQuad, FadeInComplete);
        _fadeInSettings.Play(Tweens, Fader!, FaderTime);
        _loaderFadeOutSettings ??= new ColorTweenSettings(LoaderClear, Ease.InOutQuad);
        _loaderFadeOutSettings.Play(Tweens, LoadingIndicator!, FaderTime * 0.5f);
        Dimmed = false;
        State = ShellFlowState.FadingIn;
    }

    public void FadeInComplete()
    {
        Fader!.GameObject.SetActive(false);
        LoadingIndicator!.GameObject.SetActive(false);
        // Idle before the listeners run: one of them may start the next fade or a dim.
        State = ShellFlowState.Idle;
        InvokeEach(_onFadeInCallback);
        if (DisableSplashCam && Cam != null) Cam.Enabled = false;
    }

    private void KillFaderTweens()
    {
        if (Fader != null) Tweens.KillTarget(Fader);
        if (LoadingIndicator != null) Tweens.KillTarget(LoadingIndicator);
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
                    case FadeInCallback f: f(); break;
                    case FadeOutCallback f: f(); break;
                }
            }
            catch (Exception e)
            {
                Log.Exception("MainController: a fade listener (" + d.Method.Name + ")", e);
                Engine.ReportError(e);
            }
        }
    }
}
