/*
 * Drives a notice through hidden, arriving, shown and leaving, with subclasses supplying what the
 * confirm button does. Start or the first Show, whichever is earlier, records the resting pose and
 * hides the object. Show and Hide then tween between the two poses, and click handlers are
 * attached only through EnableUI and detached through DisableUI. Pieces are optional, but must be
 * set before layout to be measured.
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
    public Sprite? Background { get; set; }
    public Transform? SlideGroup { get; set; }
    public UIItem? EnableButton { get; set; }
    public UIItem? DismissButton { get; set; }
    public float TransitionTime { get; set; } = 0.5f;
    /// <summary>
    /// Layout overwrites these colours and positions from the pieces themselves, so values set
    /// earlier last only where the matching piece is missing.
    /// </summary>
    public Color BgShowColor { get; set; } = Color.White;
    public Color BgHideColor { get; set; } = Color.Clear;
    public Vector3 ShowPosition { get; set; }
    public Vector3 HidePosition { get; set; } = new(0, -1000, 0);

    private bool _laidOut;
    private bool _uiEnabled;

    public bool IsUIEnabled => _uiEnabled;

    protected override void Start() => EnsureLayout();

    public void EnsureLayout()
    {
        if (_laidOut) return;
        _laidOut = true;
        if (SlideGroup != null)
        {
            var cam = Engine.GetOrAddUISystem().MainCamera;
            var height = cam != null ? cam.NativeResolution.Y : 768f;
            ShowPosition = SlideGroup.LocalPosition;
            // One camera height below the resting place: a group at y 414 with height 768 waits at
            // -354.
            HidePosition = ShowPosition - new Vector3(0, height, 0);
            SlideGroup.LocalPosition = HidePosition;
        }
        if (Background != null)
        {
            BgShowColor = Background.Color;
            BgHideColor = BgShowColor with { A = 0 };
            Background.Color = BgHideColor;
        }
        FinishHide();
    }

    public void Show(bool animated)
    {
        // Must precede activation, because the first layout ends by deactivating the object.
        EnsureLayout();
        GameObject.SetActive(true);
        // A hide still in progress would otherwise reach FinishHide and switch off the notice
        // being shown.
        KillTweens();
        if (!animated)
        {
            if (Background != null) Background.Color = BgShowColor;
            if (SlideGroup != null) SlideGroup.LocalPosition = ShowPosition;
            EnableUI();
            return;
        }
        if (Background != null) Tweens.Color(Background, BgShowColor, TransitionTime).SetEase(Ease.Linear);
        if (SlideGroup == null)
        {
            EnableUI();
            return;
        }
        SlideGroup.LocalPosition = HidePosition;
        Tweens.MoveLocal(SlideGroup, ShowPosition, TransitionTime).SetEase(Ease.OutQuad).OnComplete(EnableUI);
    }

    public void Hide()
    {
        DisableUI();
        KillTweens();
        // Only one tween carries FinishHide: the fade if there is a background, else the slide.
        // Both last TransitionTime, so neither is cut short.
        if (Background != null) Tweens.Color(Background, BgHideColor, TransitionTime).SetEase(Ease.Linear).OnComplete(FinishHide);
        if (SlideGroup != null)
        {
            var slide = Tweens.MoveLocal(SlideGroup, HidePosition, TransitionTime).SetEase(Ease.InQuad);
            if (Background == null) slide.OnComplete(FinishHide);
        }
        if (Background == null && SlideGroup == null) FinishHide();
    }

    public void FinishHide()
    {
        DisableUI();
        GameObject.SetActive(false);
    }

    public void EnableUI()
    {
        // Guards against a second subscription, which would run each handler twice per click.
        if (_uiEnabled) return;
        _uiEnabled = true;
        if (EnableButton != null) EnableButton.OnClick += HandleEnableButton;
        if (DismissButton != null) DismissButton.OnClick += HandleDismissButton;
    }

    public void DisableUI()
    {
        if (!_uiEnabled) return;
        _uiEnabled = false;
        if (EnableButton != null) EnableButton.OnClick -= HandleEnableButton;
        if (DismissButton != null) DismissButton.OnClick -= HandleDismissButton;
    }

    /// <summary>
    /// The subclass decides whether the notice leaves: PermissionOverlay calls Hide, while
    /// SafetyOverlay only disables the buttons and stays up.
    /// </summary>
    public abstract void HandleEnableButton(UIItem obj);

    public virtual void HandleDismissButton(UIItem obj)
    {
        GameSound.Click(Engine);
        Hide();
    }

    private void KillTweens()
    {
        if (Background != null) Tweens.KillTarget(Background);
        if (SlideGroup != null) Tweens.KillTarget(SlideGroup);
    }
}
