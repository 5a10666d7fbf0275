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
    public UIItem? backButton;
    public UIItem? howToPlayButton;
    public TextLabel? versionText;
    public UIItem? creditsButton;
    public UIItem? helpButton;
    public InfoCreditsOverlay? creditsOverlay;
    public InfoHelpOverlay? helpOverlay;

    protected override void Start() => VersionLabel.Apply(versionText);

    protected override void OnEnable()
    {
        if (backButton != null) backButton.OnClick += GotoTitle;
        if (howToPlayButton != null) howToPlayButton.OnClick += GotoHowToPlay;
        if (creditsButton != null) creditsButton.OnClick += OpenCredits;
        if (helpButton != null) helpButton.OnClick += OpenHelp;
    }

    protected override void OnDisable()
    {
        if (backButton != null) backButton.OnClick -= GotoTitle;
        if (howToPlayButton != null) howToPlayButton.OnClick -= GotoHowToPlay;
        if (creditsButton != null) creditsButton.OnClick -= OpenCredits;
        if (helpButton != null) helpButton.OnClick -= OpenHelp;
    }

    protected override void Update()
    {
        if (!Input.BackKeyDown) return;
        // An open panel takes the back key first.
        if (creditsOverlay is { IsOpen: true }) creditsOverlay.HandleDeviceBackButton();
        else if (helpOverlay is { IsOpen: true }) helpOverlay.HandleDeviceBackButton();
        else if (SceneFlow.Of(Engine).ShouldAllowDeviceBackButton()) GotoTitle(null);
    }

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

    private void OpenCredits(UIItem item) => Open(creditsOverlay);

    private void OpenHelp(UIItem item) => Open(helpOverlay);

    private void Open(InfoOverlay? overlay)
    {
        if (overlay == null || overlay.IsOpen) return;
        SceneFlow.Of(Engine).Dim();
        overlay.Show(true);
        GameSound.Click(Engine);
    }
}
