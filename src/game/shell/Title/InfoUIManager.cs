/*
 * Wires the information screen's buttons while it is enabled: two fade to another scene, the other
 * two share one opener that dims the screen and slides a panel up. The opener never undims; the
 * panel does that as it closes, by its own button or by the back key passed on from here. Buttons
 * and panels left null are skipped.
 */
using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Progress;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Shell.Title;

// The information screen: the version, the way to the how-to-play screen, and two panels for
// grown-ups (who made the game, and how it is played at a desk) that open over a dim.
public sealed class InfoUIManager : Component
{
    public UIItem? BackButton;
    public UIItem? HowToPlayButton;
    public TextLabel? VersionText;
    public UIItem? CreditsButton;
    public UIItem? HelpButton;
    public InfoCreditsOverlay? CreditsOverlay;
    public InfoHelpOverlay? HelpOverlay;

    protected override void Start() => VersionLabel.Apply(VersionText);

    protected override void OnEnable()
    {
        if (BackButton != null) BackButton.OnClick += GotoTitle;
        if (HowToPlayButton != null) HowToPlayButton.OnClick += GotoHowToPlay;
        if (CreditsButton != null) CreditsButton.OnClick += OpenCredits;
        if (HelpButton != null) HelpButton.OnClick += OpenHelp;
    }

    /// <summary>
    /// Mirrors OnEnable handler for handler; one left connected would run twice per click after the
    /// next enable.
    /// </summary>
    protected override void OnDisable()
    {
        if (BackButton != null) BackButton.OnClick -= GotoTitle;
        if (HowToPlayButton != null) HowToPlayButton.OnClick -= GotoHowToPlay;
        if (CreditsButton != null) CreditsButton.OnClick -= OpenCredits;
        if (HelpButton != null) HelpButton.OnClick -= OpenHelp;
    }

    /// <summary>
    /// IsOpen turns false as soon as a panel starts to close, so a second press during the slide
    /// down can already lead to the title.
    /// </summary>
    protected override void Update()
    {
        if (!Input.BackKeyDown) return;
        // An open panel takes the back key first.
        if (CreditsOverlay is { IsOpen: true }) CreditsOverlay.HandleDeviceBackButton();
        else if (HelpOverlay is { IsOpen: true }) HelpOverlay.HandleDeviceBackButton();
        else if (SceneFlow.Of(Engine).ShouldAllowDeviceBackButton()) GotoTitle(null);
    }

    /// <summary>
    /// The item is not read, so the back key can pass null.
    /// </summary>
    public void GotoTitle(UIItem? clickedItem)
    {
        SceneFlow.Of(Engine).FadeOutToScene("Title", 0, false);
        GameSound.Click(Engine);
    }

    public void GotoHowToPlay(UIItem? clickedItem)
    {
        SceneFlow.Of(Engine).FadeOutToScene("HowToPlay", 0, false);
        GameSound.Click(Engine);
    }

    private void OpenCredits(UIItem item) => Open(CreditsOverlay);

    private void OpenHelp(UIItem item) => Open(HelpOverlay);

    private void Open(InfoOverlay? overlay)
    {
        // Must come before Dim: without a panel nothing would undim the screen, and an open one
        // would restart its slide from below.
        if (overlay == null || overlay.IsOpen) return;
        SceneFlow.Of(Engine).Dim();
        overlay.Show(true);
        GameSound.Click(Engine);
    }
}
