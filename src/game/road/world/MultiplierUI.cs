/*
 * Counts a level's time down and turns what is left into a bar fill and a multiplier badge.
 * SetupWithTime has to come first, because until then the total is zero and there is nothing to
 * subtract. SubractTime then updates both displays, and Refill restores the stored total.
 */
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
    public const int FullMultiplier = 5;

    public ProgressBar? ProgressBar;
    // The badge that shows the multiplier ("multiplier_icon_" + n); optional.
    public Sprite? MultiplierIcon;
    public float TimeRemaining;

    private float _totalTime;
    private int _multiplier = FullMultiplier;

    public float TotalTime => _totalTime;

    public int Multiplier
    {
        get => _multiplier;
        private set
        {
            // An unchanged value skips the icon, so Start draws the first badge itself.
            if (_multiplier == value) return;
            _multiplier = value;
            AdjustIcon();
        }
    }

    public void SetupWithTime(float time)
    {
        // NaN, infinite, zero or negative input becomes 0, which means no countdown: the bar shows
        // full and the multiplier stays 5.
        _totalTime = float.IsFinite(time) && time > 0f ? time : 0f;
        TimeRemaining = _totalTime;
        Multiplier = FullMultiplier;
        AdjustBar();
    }

    public void SubractTime(float time)
    {
        if (TimeRemaining <= 0f) return;
        TimeRemaining = MathF.Max(0f, TimeRemaining - time);
        // With a total of 30, 20.5 left gives 2 + 3 = 5, exactly 20 gives 4 and 10 gives 3.
        Multiplier = TimeRemaining > 0f ? 2 + (int)MathF.Ceiling(TimeRemaining / (_totalTime / 3f)) : 1;
        AdjustBar();
    }

    public void Refill()
    {
        Multiplier = FullMultiplier;
        TimeRemaining = _totalTime;
        AdjustBar();
    }

    public void Flash(float delay)
    {
        Log.Info("flash");
        var bar = ProgressBar?.Transform ?? Transform;
        Tweens.KillTarget(bar);
        // Ten yoyo legs, an even count, end at the scale the bar started from.
        Tweens.Scale(bar, new Vector3(1.3f), 0.5f).SetDelay(delay).SetEase(Ease.InOutQuad).SetLoops(10, LoopType.Yoyo);
    }

    protected override void Start()
    {
        AdjustIcon();
        AdjustBar();
    }

    private void AdjustBar()
    {
        if (ProgressBar == null) return;
        ProgressBar.Value = _totalTime <= 0f ? 1f : Math.Clamp(TimeRemaining / _totalTime, 0f, 1f);
    }

    private void AdjustIcon()
    {
        if (MultiplierIcon != null) MultiplierIcon.SpriteName = "multiplier_icon_" + _multiplier;
    }
}
