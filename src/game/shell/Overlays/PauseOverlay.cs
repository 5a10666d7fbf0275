using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Progress;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Ui;
using ShapeQuest.Game.MiniGames;

namespace ShapeQuest.Game.Shell.Overlays;

// The pause panel: resume, mute, help, restart and home. Its buttons answer only while the
// panel is active.
public sealed class PauseOverlay : UIOverlay
{
    public UIItem? homeButton { get; set; }
    public UIItem? restartButton { get; set; }
    public UIItem? resumeButton { get; set; }
    public UIItem? helpButton { get; set; }
    public UIItem? muteButton { get; set; }

    protected override void OnEnable()
    {
        Connect(homeButton, HandleHomeButtonOnClickUIItem);
        Connect(restartButton, HandleRestartButtonOnClickUIItem);
        Connect(resumeButton, HandleResumeButtonOnClickUIItem);
        Connect(helpButton, HandleHelpButtonOnClickUIItem);
        Connect(muteButton, HandleMuteButtonOnClickUIItem);
    }

    protected override void OnDisable()
    {
        if (homeButton != null) homeButton.OnClick -= HandleHomeButtonOnClickUIItem;
        if (restartButton != null) restartButton.OnClick -= HandleRestartButtonOnClickUIItem;
        if (resumeButton != null) resumeButton.OnClick -= HandleResumeButtonOnClickUIItem;
        if (helpButton != null) helpButton.OnClick -= HandleHelpButtonOnClickUIItem;
        if (muteButton != null) muteButton.OnClick -= HandleMuteButtonOnClickUIItem;
    }

    public override void HandleDeviceBackButton()
    {
        base.HandleDeviceBackButton();
        Resume();
    }

    public void HandleResumeButtonOnClickUIItem(UIItem item) => Resume();

    public void HandleMuteButtonOnClickUIItem(UIItem item)
    {
        SceneFlow.Of(Engine).ToggleMute();
        GameSound.Click(Engine);
    }

    public void HandleHelpButtonOnClickUIItem(UIItem item)
    {
        Hide(true, true);
        var shell = SceneFlow.Of(Engine);
        // Setup shows the captions of the slide it starts on.
        if (MiniGameList.Of(Engine).Find(GameData.Of(Engine).currentGameID) is { HelpFromPauseHasOwnSet: true } game)
            shell.SetupHelp(game.Id, true, true);
        shell.ShowHelpOverlay();
        GameSound.Click(Engine);
    }

    public void HandleRestartButtonOnClickUIItem(UIItem item)
    {
        Hide(true, true);
        SceneFlow.Of(Engine).FadeOutToScene(Engine.Scenes.ActiveName, 0f, false);
        GameSound.Click(Engine);
    }

    public void HandleHomeButtonOnClickUIItem(UIItem item)
    {
        Hide(true, true);
        GoToWorldSelect(this, GameData.Of(Engine).currentGameID);
        GameSound.Click(Engine);
    }

    // The game's world select (the road game's through the loading scene). Without a current
    // game there is no world select to go to, so the title takes its place.
    internal static void GoToWorldSelect(UIOverlay from, string? id)
    {
        var shell = SceneFlow.Of(from.Engine);
        if (MiniGameList.Of(from.Engine).Find(id) is not { } game)
        {
            from.Log.Error(from.GetType().Name + ": no current game (\"" + (id ?? "null") + "\"); going to the title instead of a world select.");
            shell.FadeOutToScene("Title", 0f, false);
            return;
        }
        shell.FadeOutToScene(game.WorldSelectScene, 0f, game.WorldSelectThroughLoading);
    }

    private void Resume()
    {
        Hide(true, true);
        SceneFlow.Of(Engine).UnDim();
        GameSound.Of(Engine).ResumeVoiceOver();
        GameSound.Click(Engine);
    }

    private static void Connect(UIItem? item, Action<UIItem> handler)
    {
        if (item == null) return;
        item.OnClick -= handler;
        item.OnClick += handler;
    }
}
