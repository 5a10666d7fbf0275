using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Tweening;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Shell.Overlays;

// A panel that slides in from the left, stops the game clock while it is up and slides out to
// the right. The shared overlays (pause, help, end) and the information overlays derive from it.
// The panel must be active when its scene loads, so that Start lays it out before any Show.
public class UIOverlay : Component, IUIOverlay
{
    public delegate void BackButtonCallback();
    public delegate void ShowCompleteCallback();
    public delegate void HideCompleteCallback();

    private const float FallbackWidth = 1024f;

    private bool _showing;
    private bool _laidOut;
    private Tween? _slide;

    public float TransitionTime { get; set; } = 0.5f;
    public Vector3 StartPosition { get; set; }
    public Vector3 MiddlePosition { get; set; }
    public Vector3 EndPosition { get; set; }

    public BackButtonCallback? OnBackButtonCallback { get; set; }
    public ShowCompleteCallback? OnShowCompleteCallback { get; set; }
    public HideCompleteCallback? OnHideCompleteCallback { get; set; }

    public bool Showing => _showing;

    // True from Show until the slide-out has finished.
    public bool IsUp => _laidOut && GameObject.ActiveSelf;

    protected override void Start() => EnsureLayout();

    // Off screen by one visible width on either side of where the scene placed the panel.
    public void EnsureLayout()
    {
        if (_laidOut) return;
        _laidOut = true;
        var cam = Engine.GetOrAddUISystem().MainCamera;
        var width = cam != null ? cam.ScreenExtents.Width : FallbackWidth;
        MiddlePosition = Transform.LocalPosition;
        StartPosition = MiddlePosition - new Vector3(width, 0, 0);
        EndPosition = MiddlePosition + new Vector3(width, 0, 0);
        Hide(false, false);
    }

    public virtual void Show(bool animated, string type, string critter, int numStars, int baseScore, int bestScore, int scoreMultiplier)
    {
        Log.Info("Show");
        EnsureLayout();
        KillSlide();
        GameObject.SetActive(true);
        if (!animated)
        {
            Transform.LocalPosition = MiddlePosition;
            ShowComplete();
            return;
        }
        Transform.LocalPosition = StartPosition;
        // Our tween manager makes a fresh tween per slide with the same settings each time. The
        // slide runs on the unscaled clock so that a panel shown while the game is frozen
        // still arrives.
        _slide = Tweens.MoveLocal(Transform, MiddlePosition, TransitionTime)
            .SetEase(Ease.InOutQuad).SetUnscaled().OnComplete(ShowComplete);
    }

    public virtual void ShowComplete()
    {
        MarkShown();
        Time.TimeScale = 0f;
        RaiseShowComplete();
    }

    // The time scale goes back to 1 whatever resume says.
    public void Hide(bool animated, bool resume)
    {
        Log.Info("Hide");
        _showing = false;
        Time.TimeScale = 1f;
        KillSlide();
        if (animated && GameObject.ActiveSelf)
        {
            _slide = Tweens.MoveLocal(Transform, EndPosition, TransitionTime)
                .SetEase(Ease.InOutQuad).SetUnscaled().OnComplete(HideComplete);
            return;
        }
        FinishHide();
    }

    // The end of the slide-out. It does not touch the time scale again: another panel may have
    // finished sliding in (and frozen the game) while this one was leaving.
    public void HideComplete() => FinishHide();

    public virtual void HandleDeviceBackButton()
    {
        if (OnBackButtonCallback == null) return;
        Log.Info("UIOverlay.HandleDeviceBackButton calling existing callback");
        OnBackButtonCallback();
    }

    protected void MarkShown()
    {
        Log.Info("Shown");
        _showing = true;
    }

    protected void RaiseShowComplete() => OnShowCompleteCallback?.Invoke();

    private void FinishHide()
    {
        _slide = null;
        Transform.LocalPosition = StartPosition;
        GameObject.SetActive(false);
        OnHideCompleteCallback?.Invoke();
    }

    private void KillSlide()
    {
        _slide?.Kill();
        _slide = null;
    }
}
