using ShapeQuest.Platform;
using ShapeQuest.Platform.Tweening;

namespace ShapeQuest.Game.Shell;

// Darkening the screen behind an overlay. These tweens run on the unscaled clock: the pause
// and help overlays stop the game clock as soon as they have slid in, and a dim that is still
// running then must not freeze half way (the back key waits for it to complete).
public sealed partial class MainController
{
    private static readonly Color BackdropClear = new(1f, 1f, 1f, 0f);

    public void Dim()
    {
        // Built with the faderDim of the first dim, then reused.
        _dimSettings ??= new ColorTweenSettings(Color.Black.WithAlpha(FaderDim), Ease.InOutQuad, DimComplete, unscaled: true);
        _backdropDimSettings ??= new ColorTweenSettings(Color.White, Ease.InOutQuad, unscaled: true);

        KillFaderTweens();
        Tweens.KillTarget(GreenBG!);
        GreenBG!.Color = GreenBG.Color.WithAlpha(0f);
        Fader!.GameObject.SetActive(true);
        GreenBG.GameObject.SetActive(true);
        _dimSettings.Play(Tweens, Fader, FaderDimTime);
        _backdropDimSettings.Play(Tweens, GreenBG, FaderDimTime);
        Dimmed = false;
        State = ShellFlowState.Dimming;
    }

    public void DimComplete()
    {
        Dimmed = true;
        State = ShellFlowState.Dimmed;
    }

    public void UnDim()
    {
        _undimSettings ??= new ColorTweenSettings(Color.Clear, Ease.InOutQuad, UnDimComplete, unscaled: true);
        _backdropUndimSettings ??= new ColorTweenSettings(BackdropClear, Ease.InOutQuad, unscaled: true);

        KillFaderTweens();
        Tweens.KillTarget(GreenBG!);
        _undimSettings.Play(Tweens, Fader!, FaderDimTime);
        _backdropUndimSettings.Play(Tweens, GreenBG!, FaderDimTime);
        Dimmed = false;
        State = ShellFlowState.Undimming;
    }

    public void UnDimComplete()
    {
        Fader!.GameObject.SetActive(false);
        GreenBG!.GameObject.SetActive(false);
        State = ShellFlowState.Idle;
    }
}
