using ShapeQuest.Platform;
using ShapeQuest.Platform.Tweening;

namespace ShapeQuest.Game.Shell;

// The fixed part of one kind of colour tween (target colour, ease, completion, clock), made once
// and replayed for every fade, dim or undim. Our tween manager makes a fresh tween per call, so
// this holder is what stays the same; only Delay changes between calls.
public sealed class ColorTweenSettings
{
    private readonly Action? _onComplete;

    public ColorTweenSettings(Color to, Ease ease, Action? onComplete = null, bool unscaled = false)
    {
        To = to;
        Ease = ease;
        Unscaled = unscaled;
        _onComplete = onComplete;
    }

    public Color To { get; }
    public Ease Ease { get; }
    public bool Unscaled { get; }

    // Seconds before the tween starts; a negative delay counts as none.
    public float Delay { get; set; }

    public Tween Play(TweenManager tweens, IColorTarget target, float seconds)
    {
        var t = tweens.Color(target, To, seconds).SetEase(Ease).SetDelay(Delay).SetUnscaled(Unscaled);
        if (_onComplete != null) t.OnComplete(_onComplete);
        return t;
    }
}
