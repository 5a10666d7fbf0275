/*
 * Runs the show and hide cycle of a notice, leaving the confirm action to subclasses. EnsureLayout
 * runs once, from Start or an earlier Show, and takes the placed position and colour as the shown
 * state before hiding everything. Show then moves the parts to that state and attaches the buttons
 * at the end; Hide detaches them first, plays the way back and switches the object off through
 * FinishHide. Parts must be set before the layout runs, as it measures them only once.
 */
using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Tweening;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Shell.Notices;

// A notice between the title and the road game: a background that fades in and contents that
// slide up from below the screen, with a confirm and a dismiss button. The buttons answer only
// once the contents have arrived. Notices neither dim the screen nor stop the game clock.
public abstract class NoticeOverlay : Component
{
    public Sprite? background { get; set; }
    public Transform? slideGroup { get; set; }
    public UIItem? enableButton { get; set; }
    public UIItem? dismissButton { get; set; }
    public float transitionTime { get; set; } = 0.5f;
    public Color bgShowColor { get; set; } = Color.White;
    public Color bgHideColor { get; set; } = Color.Clear;
    public Vector3 showPosition { get; set; }
    public Vector3 hidePosition { get; set; } = new(0, -1000, 0);

    private bool _laidOut;
    private bool _uiEnabled;

    public bool IsUIEnabled => _uiEnabled;

    protected override void Start() => EnsureLayout();

    public void EnsureLayout()
    {
        if (_laidOut) return;
        _laidOut = true;
        if (slideGroup != null)
        {
            var cam = Engine.GetOrAddUISystem().MainCamera;
            var height = cam != null ? cam.NativeResolution.Y : 768f;
            showPosition = slideGroup.LocalPosition;
            // One screen height below the placed position: a group at y 414 with a height of 768
            // waits at y -354.
            hidePosition = showPosition - new Vector3(0, height, 0);
            slideGroup.LocalPosition = hidePosition;
        }
        if (background != null)
        {
            bgShowColor = background.Color;
            // Only the alpha drops to zero, so the fade keeps its tint throughout.
            bgHideColor = bgShowColor with { A = 0 };
            background.Color = bgHideColor;
        }
        FinishHide();
    }

    public void Show(bool animated)
    {
        // The layout ends by switching the object off, so it has to run before the object is
        // activated; the later Start then finds it done.
        EnsureLayout();
        GameObject.SetActive(true);
        // Stops a Hide still under way, whose completion would switch the notice off again.
        KillTweens();
        if (!animated)
        {
            if (background != null) background.Color = bgShowColor;
            if (slideGroup != null) slideGroup.LocalPosition = showPosition;
            EnableUI();
            return;
        }
        if (background != null) Tweens.Color(background, bgShowColor, transitionTime).SetEase(Ease.Linear);
        if (slideGroup == null)
        {
            EnableUI();
            return;
        }
        slideGroup.LocalPosition = hidePosition;
        Tweens.MoveLocal(slideGroup, showPosition, transitionTime).SetEase(Ease.OutQuad).OnComplete(EnableUI);
    }

    public void Hide()
    {
        // Detached before the slide starts, so a second press on the way out does nothing.
        DisableUI();
        KillTweens();
        // Only one tween carries FinishHide: the background's if there is one, else the slide's.
        // Both last transitionTime, so neither is cut short.
        if (background != null) Tweens.Color(background, bgHideColor, transitionTime).SetEase(Ease.Linear).OnComplete(FinishHide);
        if (slideGroup != null)
        {
            var slide = Tweens.MoveLocal(slideGroup, hidePosition, transitionTime).SetEase(Ease.InQuad);
            if (background == null) slide.OnComplete(FinishHide);
        }
        if (background == null && slideGroup == null) FinishHide();
    }

    public void FinishHide()
    {
        DisableUI();
        GameObject.SetActive(false);
    }

    public void EnableUI()
    {
        // The flag keeps each button at one handler, however often this is called.
        if (_uiEnabled) return;
        _uiEnabled = true;
        if (enableButton != null) enableButton.OnClick += HandleEnableButton;
        if (dismissButton != null) dismissButton.OnClick += HandleDismissButton;
    }

    public void DisableUI()
    {
        if (!_uiEnabled) return;
        _uiEnabled = false;
        if (enableButton != null) enableButton.OnClick -= HandleEnableButton;
        if (dismissButton != null) dismissButton.OnClick -= HandleDismissButton;
    }

    /// <summary>
    /// Called with the buttons live. The subclass decides whether to call Hide or only DisableUI,
    /// which leaves the notice on screen.
    /// </summary>
    public abstract void HandleEnableButton(UIItem obj);

    public virtual void HandleDismissButton(UIItem obj)
    {
        GameSound.Click(Engine);
        Hide();
    }

    private void KillTweens()
    {
        if (background != null) Tweens.KillTarget(background);
        if (slideGroup != null) Tweens.KillTarget(slideGroup);
    }
}
