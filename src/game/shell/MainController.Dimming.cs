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
        _dimSettings ??= new ColorTweenSettings(Color.Black.WithAlpha(faderDim), Ease.InOutQuad, DimComplete, unscaled: true);
        _backdropDimSettings ??= new ColorTweenSettings(Color.White, Ease.InOutQuad, unscaled: true);

        KillFaderTweens();
        Tweens.KillTarget(greenBG!);
        greenBG!.Color = greenBG.Color.WithAlpha(0f);
        fader!.GameObject.SetActive(true);
        greenBG.GameObject.SetActive(true);
        _dimSettings.Play(Tweens, fader, faderDimTime);
        _backdropDimSettings.Play(Tweens, greenBG, faderDimTime);
        dimmed = false;
        State = ShellFlowState.Dimming;
    }

    public void DimComplete()
    {
        dimmed = true;
        State = ShellFlowState.Dimmed;
    }

    public void UnDim()
    {
        _undimSettings ??= new ColorTweenSettings(Color.Clear, Ease.InOutQuad, UnDimComplete, unscaled: true);
        _backdropUndimSettings ??= new ColorTweenSettings(BackdropClear, Ease.InOutQuad, unscaled: true);

        KillFaderTweens();
        Tweens.KillTarget(greenBG!);
        _undimSettings.Play(Tweens, fader!, faderDimTime);
        _backdropUndimSettings.Play(Tweens, greenBG!, faderDimTime);
        dimmed = false;
        State = ShellFlowState.Undimming;
    }

    public void UnDimComplete()
    {
        fader!.GameObject.SetActive(false);
        greenBG!.GameObject.SetActive(false);
        State = ShellFlowState.Idle;
    }
}
