using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Progress;
using ShapeQuest.Platform.Tweening;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Shell.Overlays;

// The help panel's arrows, play-button pulse, voice lines and close action.
public sealed partial class HelpOverlay
{
    public static readonly Vector3 BackArrowPosition = new(-40, 100, -1);
    public static readonly Vector3 ForwardArrowPosition = new(40, 100, -1);
    public static readonly Vector3 SingleArrowPosition = new(0, 100, -1);

    protected override void OnEnable()
    {
        Connect(forwardButton, HandleForwardButtonOnClickUIItem);
        Connect(backButton, HandleBackButtonOnClickUIItem);
        Connect(ReplayHelp, HandleReplayButtonOnClickUIItem);
        Connect(closeButton, HandleCloseButtonOnClickUIItem);
        Connect(playButton, HandleCloseButtonOnClickUIItem);
        _closeArmed = true;
    }

    protected override void OnDisable()
    {
        if (forwardButton != null) forwardButton.OnClick -= HandleForwardButtonOnClickUIItem;
        if (backButton != null) backButton.OnClick -= HandleBackButtonOnClickUIItem;
        if (ReplayHelp != null) ReplayHelp.OnClick -= HandleReplayButtonOnClickUIItem;
        DisarmClose();
        // A hidden panel has nothing to pulse.
        pulseSeq?.Kill();
        pulseSeq = null;
    }

    public void HandleForwardButtonOnClickUIItem(UIItem item)
    {
        ShowSlide(currentSlideIndex + 1, true, true);
        GameSound.Click(Engine);
    }

    public void HandleBackButtonOnClickUIItem(UIItem item)
    {
        ShowSlide(currentSlideIndex - 1, true, true);
        GameSound.Click(Engine);
    }

    public void HandleReplayButtonOnClickUIItem(UIItem item)
    {
        PlayVO();
        GameSound.Click(Engine);
    }

    public void HandleCloseButtonOnClickUIItem(UIItem item) => Close();

    public void AdjustButtons()
    {
        var count = slideCopy.Length;
        if (count < 2)
        {
            backButton?.GameObject.SetActive(false);
            forwardButton?.GameObject.SetActive(false);
        }
        else
        {
            var showBack = currentSlideIndex > 0;
            var showForward = currentSlideIndex < count - 1;
            backButton?.GameObject.SetActive(showBack);
            forwardButton?.GameObject.SetActive(showForward);
            var both = showBack && showForward;
            if (backButton != null) backButton.Transform.LocalPosition = both ? BackArrowPosition : SingleArrowPosition;
            if (forwardButton != null) forwardButton.Transform.LocalPosition = both ? ForwardArrowPosition : SingleArrowPosition;
        }
        if (playButton != null && playButton.GameObject.ActiveSelf) PulsePlay();
    }

    // Grows and shrinks the play button for ever on the unscaled clock, so it keeps pulsing over
    // the frozen game.
    public void PulsePlay()
    {
        if (playButton == null) return;
        pulseSeq?.Kill();
        var t = playButton.Transform;
        t.LocalScale = Vector3.One;
        pulseSeq = Tweens.Sequence(playButton.GameObject)
            .Append(Tweens.Scale(t, new Vector3(1.25f, 1.25f, 1f), 0.5f).SetEase(Ease.OutQuad))
            .Append(Tweens.Scale(t, Vector3.One, 0.5f).SetEase(Ease.OutQuad))
            .AppendInterval(0.25f)
            .SetLoops(-1)
            .SetUnscaled();
    }

    // The voice line of the current slide, if the set has one for it.
    public string? VoiceLineForSlide()
    {
        return _set?.Voice(currentSlideIndex);
    }

    public void PlayVO()
    {
        GameSound.Of(Engine).StopVoiceOver(false);
        if (VoiceLineForSlide() is { } line) GameSound.Of(Engine).PlayVoiceOver(line, 0f, false);
    }

    // Close, play and the back key. The close action disconnects itself first, so a second tap
    // during the slide-out does nothing; enabling the panel again reconnects it.
    public void Close()
    {
        if (!_closeArmed) return;
        DisarmClose();
        Hide(true, true);
        SceneFlow.Of(Engine).UnDim();
        GameSound.Click(Engine);
    }

    private void DisarmClose()
    {
        _closeArmed = false;
        if (closeButton != null) closeButton.OnClick -= HandleCloseButtonOnClickUIItem;
        if (playButton != null) playButton.OnClick -= HandleCloseButtonOnClickUIItem;
    }

    private static void Connect(UIItem? item, Action<UIItem> handler)
    {
        if (item == null) return;
        item.OnClick -= handler;
        item.OnClick += handler;
    }
}
