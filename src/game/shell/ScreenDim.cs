using ShapeQuest.Platform;
using ShapeQuest.Platform.Tweening;

namespace ShapeQuest.Game.Shell;

// Darkening the screen behind an overlay (controller.Dimming). These tweens run on the unscaled
// clock: the pause and help overlays stop the game clock as soon as they have slid in, and a
// dim that is still running then must not freeze half way (the back key waits for it to
// complete).
public sealed class ScreenDim
{
    private static readonly Color BackdropClear = new(1f, 1f, 1f, 0f);

    private readonly MainController _controller;

    private ColorTweenSettings? _dimSettings;
    private ColorTweenSettings? _undimSettings;
    private ColorTweenSettings? _backdropDimSettings;
    private ColorTweenSettings? _backdropUndimSettings;

    public ScreenDim(MainController controller) => _controller = controller;

    private TweenManager Tweens => _controller.Tweens;

    public void Dim()
    {
        var c = _controller;
        // Built with the faderDim of the first dim, then reused.
        _dimSettings ??= new ColorTweenSettings(Color.Black.WithAlpha(c.FaderDim), Ease.InOutQuad, DimComplete, unscaled: true);
        _backdropDimSettings ??= new ColorTweenSettings(Color.White, Ease.InOutQuad, unscaled: true);

        c.Fades.KillTweens();
        var backdrop = c.GreenBG!;
        Tweens.KillTarget(backdrop);
        backdrop.Color = backdrop.Color.WithAlpha(0f);
        c.Fader!.GameObject.SetActive(true);
        backdrop.GameObject.SetActive(true);
        _dimSettings.Play(Tweens, c.Fader, c.FaderDimTime);
        _backdropDimSettings.Play(Tweens, backdrop, c.FaderDimTime);
        c.SetFlowState(ShellFlowState.Dimming, dimmed: false);
    }

    public void DimComplete() => _controller.SetFlowState(ShellFlowState.Dimmed, dimmed: true);

    public void UnDim()
    {
        var c = _controller;
        _undimSettings ??= new ColorTweenSettings(Color.Clear, Ease.InOutQuad, UnDimComplete, unscaled: true);
        _backdropUndimSettings ??= new ColorTweenSettings(BackdropClear, Ease.InOutQuad, unscaled: true);

        c.Fades.KillTweens();
        Tweens.KillTarget(c.GreenBG!);
        _undimSettings.Play(Tweens, c.Fader!, c.FaderDimTime);
        _backdropUndimSettings.Play(Tweens, c.GreenBG!, c.FaderDimTime);
        c.SetFlowState(ShellFlowState.Undimming, dimmed: false);
    }

    public void UnDimComplete()
    {
        _controller.Fader!.GameObject.SetActive(false);
        _controller.GreenBG!.GameObject.SetActive(false);
        _controller.SetFlowState(ShellFlowState.Idle, _controller.Dimmed);
    }
}
