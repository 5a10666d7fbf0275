/*
 * Turns clicks on the help panel into slide changes, voice playback and closing. The arrows go
 * through ShowSlide, which checks the index, sets the slide and caption, then calls back into
 * AdjustButtons and, when asked, PlayVO. OnEnable attaches the click handlers and arms the close
 * action; OnDisable detaches them and ends the pulse. Slide index, captions and the chosen help
 * set are shared with the rest of the class, so Setup has to run before there are voice lines to
 * play.
 */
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
        Connect(ForwardButton, HandleForwardButtonOnClickUIItem);
        Connect(BackButton, HandleBackButtonOnClickUIItem);
        Connect(ReplayHelp, HandleReplayButtonOnClickUIItem);
        Connect(CloseButton, HandleCloseButtonOnClickUIItem);
        Connect(PlayButton, HandleCloseButtonOnClickUIItem);
        _closeArmed = true;
    }

    protected override void OnDisable()
    {
        if (ForwardButton != null) ForwardButton.OnClick -= HandleForwardButtonOnClickUIItem;
        if (BackButton != null) BackButton.OnClick -= HandleBackButtonOnClickUIItem;
        if (ReplayHelp != null) ReplayHelp.OnClick -= HandleReplayButtonOnClickUIItem;
        DisarmClose();
        // A hidden panel has nothing to pulse.
        PulseSeq?.Kill();
        PulseSeq = null;
    }

    /// <summary>
    /// Needs no bounds check: past the last slide ShowSlide keeps the current one, though its voice
    /// line starts again.
    /// </summary>
    public void HandleForwardButtonOnClickUIItem(UIItem item)
    {
        ShowSlide(CurrentSlideIndex + 1, true, true);
        GameSound.Click(Engine);
    }

    public void HandleBackButtonOnClickUIItem(UIItem item)
    {
        ShowSlide(CurrentSlideIndex - 1, true, true);
        GameSound.Click(Engine);
    }

    public void HandleReplayButtonOnClickUIItem(UIItem item)
    {
        PlayVO();
        GameSound.Click(Engine);
    }

    public void HandleCloseButtonOnClickUIItem(UIItem item) => Close();

    /// <summary>
    /// Arrow visibility follows the caption count and overrides what Choose set. With three
    /// captions, slide 0 shows only forward at x 0, slide 1 shows back at -40 and forward at 40,
    /// and slide 2 shows only back at x 0. With one caption or none, both are hidden.
    /// </summary>
    public void AdjustButtons()
    {
        var count = SlideCopy.Length;
        if (count < 2)
        {
            BackButton?.GameObject.SetActive(false);
            ForwardButton?.GameObject.SetActive(false);
        }
        else
        {
            var showBack = CurrentSlideIndex > 0;
            var showForward = CurrentSlideIndex < count - 1;
            BackButton?.GameObject.SetActive(showBack);
            ForwardButton?.GameObject.SetActive(showForward);
            var both = showBack && showForward;
            if (BackButton != null) BackButton.Transform.LocalPosition = both ? BackArrowPosition : SingleArrowPosition;
            if (ForwardButton != null) ForwardButton.Transform.LocalPosition = both ? ForwardArrowPosition : SingleArrowPosition;
        }
        if (PlayButton != null && PlayButton.GameObject.ActiveSelf) PulsePlay();
    }

    // Grows and shrinks the play button for ever on the unscaled clock, so it keeps pulsing over
    // the frozen game.
    public void PulsePlay()
    {
        if (PlayButton == null) return;
        PulseSeq?.Kill();
        var t = PlayButton.Transform;
        // Killing a pulse midway can leave the button enlarged, so the scale returns to one before
        // the next starts. A full loop takes 0.5 + 0.5 + 0.25 = 1.25 seconds.
        t.LocalScale = Vector3.One;
        PulseSeq = Tweens.Sequence(PlayButton.GameObject)
            .Append(Tweens.Scale(t, new Vector3(1.25f, 1.25f, 1f), 0.5f).SetEase(Ease.OutQuad))
            .Append(Tweens.Scale(t, Vector3.One, 0.5f).SetEase(Ease.OutQuad))
            .AppendInterval(0.25f)
            .SetLoops(-1)
            .SetUnscaled();
    }

    // The voice line of the current slide, if the set has one for it.
    public string? VoiceLineForSlide()
    {
        return _set?.Voice(CurrentSlideIndex);
    }

    public void PlayVO()
    {
        // Stopping comes first and unconditionally, so a slide without a line doesn't keep the
        // previous slide's voice talking.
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
        if (CloseButton != null) CloseButton.OnClick -= HandleCloseButtonOnClickUIItem;
        if (PlayButton != null) PlayButton.OnClick -= HandleCloseButtonOnClickUIItem;
    }

    private static void Connect(UIItem? item, Action<UIItem> handler)
    {
        if (item == null) return;
        // Removing a handler that isn't attached does nothing, so this pair leaves it attached
        // once even when OnEnable runs repeatedly; a doubled handler would skip slides.
        item.OnClick -= handler;
        item.OnClick += handler;
    }
}
