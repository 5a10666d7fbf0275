using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Tweening;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Shell.Title;

// A panel of the information screen that slides up from below the screen and back. Opening it
// dims the screen behind it (the opener does that); closing undims. It stands on the unscaled
// clock so that it works under any time scale.
//
// The shared overlay base of the pause and help panels will serve here once it is in; this
// keeps to the same Show / Hide / back-key shape.
public abstract class InfoOverlay : Component
{
    private const float SlideSeconds = 0.45f;
    private const float HiddenDrop = 900f;

    // Drawn by a camera of the information screen above the scene controller's (depth 100).
    public const int PanelLayer = 11;
    public const int PanelCameraDepth = 110;

    public UIItem? CloseButton;
    public Vector3 ShownPosition = new(512, 384, -40);

    public bool IsOpen { get; private set; }
    public bool Showing { get; private set; }

    protected override void OnEnable()
    {
        if (CloseButton != null) CloseButton.OnClick += HandleCloseButton;
    }

    protected override void OnDisable()
    {
        if (CloseButton != null) CloseButton.OnClick -= HandleCloseButton;
    }

    public void Show(bool animated)
    {
        IsOpen = true;
        GameObject.SetActive(true);
        Reconnect();
        Tweens.KillOwner(GameObject);
        if (!animated)
        {
            Transform.LocalPosition = ShownPosition;
            Showing = true;
            return;
        }
        Transform.LocalPosition = ShownPosition - new Vector3(0, HiddenDrop, 0);
        Tweens.MoveLocal(Transform, ShownPosition, SlideSeconds).SetEase(Ease.OutBack).SetUnscaled().OnComplete(() => Showing = true);
    }

    public void Hide(bool animated, bool deactivate)
    {
        IsOpen = false;
        Showing = false;
        Tweens.KillOwner(GameObject);
        var hidden = ShownPosition - new Vector3(0, HiddenDrop, 0);
        if (!animated)
        {
            Transform.LocalPosition = hidden;
            if (deactivate) GameObject.SetActive(false);
            return;
        }
        Tweens.MoveLocal(Transform, hidden, SlideSeconds).SetEase(Ease.InQuad).SetUnscaled().OnComplete(() =>
        {
            if (deactivate) GameObject.SetActive(false);
        });
    }

    public void HandleDeviceBackButton() => HandleCloseButton(CloseButton);

    private void HandleCloseButton(UIItem? item)
    {
        if (!IsOpen) return;
        if (CloseButton != null) CloseButton.OnClick -= HandleCloseButton;
        Hide(true, true);
        SceneFlow.Of(Engine).UnDim();
        GameSound.Click(Engine);
    }

    // Close disconnects the button; opening again connects it once more.
    private void Reconnect()
    {
        if (CloseButton == null) return;
        CloseButton.OnClick -= HandleCloseButton;
        CloseButton.OnClick += HandleCloseButton;
    }
}
