using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Tweening;
using ShapeQuest.Platform.UI;

using ShapeQuest.Game.Road.Tracking;

namespace ShapeQuest.Game.Road.World;

// The time multiplier: a bar that empties while the level runs, and the multiplier it stands
// for (5 in the first third of the time, 4 in the second, 3 in the last, then 1; never 2).
public sealed class MultiplierUI : Component
{
    public const int FULL_MULTIPLIER = 5;

    public ProgressBar? progressBar;
    // The badge that shows the multiplier ("multiplier_icon_" + n); optional.
    public Sprite? multiplierIcon;
    public float timeRemaining;

    private float _totalTime;
    private int _multiplier = FULL_MULTIPLIER;

    public float totalTime => _totalTime;

    public int multiplier
    {
        get => _multiplier;
        private set
        {
            if (_multiplier == value) return;
            _multiplier = value;
            AdjustIcon();
        }
    }

    public void SetupWithTime(float time)
    {
        _totalTime = float.IsFinite(time) && time > 0f ? time : 0f;
        timeRemaining = _totalTime;
        multiplier = FULL_MULTIPLIER;
        AdjustBar();
    }

    public void SubractTime(float time)
    {
        if (timeRemaining <= 0f) return;
        timeRemaining = MathF.Max(0f, timeRemaining - time);
        multiplier = timeRemaining > 0f ? 2 + (int)MathF.Ceiling(timeRemaining / (_totalTime / 3f)) : 1;
        AdjustBar();
    }

    public void Refill()
    {
        multiplier = FULL_MULTIPLIER;
        timeRemaining = _totalTime;
        AdjustBar();
    }

    public void Flash(float delay)
    {
        Log.Info("flash");
        var bar = progressBar?.Transform ?? Transform;
        Tweens.KillTarget(bar);
        Tweens.Scale(bar, new Vector3(1.3f), 0.5f).SetDelay(delay).SetEase(Ease.InOutQuad).SetLoops(10, LoopType.Yoyo);
    }

    protected override void Start()
    {
        AdjustIcon();
        AdjustBar();
    }

    private void AdjustBar()
    {
        if (progressBar == null) return;
        progressBar.Value = _totalTime <= 0f ? 1f : Math.Clamp(timeRemaining / _totalTime, 0f, 1f);
    }

    private void AdjustIcon()
    {
        if (multiplierIcon != null) multiplierIcon.SpriteName = "multiplier_icon_" + _multiplier;
    }
}
