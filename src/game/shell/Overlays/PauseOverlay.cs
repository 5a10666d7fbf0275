/*
 * Turns the pause panel's button clicks into scene-flow calls. Resume, help, restart and home
 * first call the inherited Hide, which sets the game clock running and starts the slide-out, and
 * then ask the scene flow for the next step: undim, show help or fade to a scene. Mute leaves the
 * panel up and the clock as it is. Handlers are attached on enable and detached on disable.
 */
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
    public UIItem? HomeButton { get; set; }
    public UIItem? RestartButton { get; set; }
    public UIItem? ResumeButton { get; set; }
    public UIItem? HelpButton { get; set; }
    public UIItem? MuteButton { get; set; }

    /// <summary>
    /// A button assigned after this has run is connected only at the next enable.
    /// </summary>
    protected override void OnEnable()
    {
        Connect(HomeButton, HandleHomeButtonOnClickUIItem);
        Connect(RestartButton, HandleRestartButtonOnClickUIItem);
        Connect(ResumeButton, HandleResumeButtonOnClickUIItem);
        Connect(HelpButton, HandleHelpButtonOnClickUIItem);
        Connect(MuteButton, HandleMuteButtonOnClickUIItem);
    }

    protected override void OnDisable()
    {
        if (HomeButton != null) HomeButton.OnClick -= HandleHomeButtonOnClickUIItem;
        if (RestartButton != null) RestartButton.OnClick -= HandleRestartButtonOnClickUIItem;
        if (ResumeButton != null) ResumeButton.OnClick -= HandleResumeButtonOnClickUIItem;
        if (HelpButton != null) HelpButton.OnClick -= HandleHelpButtonOnClickUIItem;
        if (MuteButton != null) MuteButton.OnClick -= HandleMuteButtonOnClickUIItem;
    }

    /// <summary>
    /// The base runs the optional callback first; the panel then closes as if resume had been
    /// clicked.
    /// </summary>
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
        // There is no UnDim on this path, because another overlay takes this one's place.
        Hide(true, true);
        var shell = SceneFlow.Of(Engine);
        // Setup shows the captions of the slide it starts on.
        if (MiniGameList.Of(Engine).Find(GameData.Of(Engine).CurrentGameID) is { HelpFromPauseHasOwnSet: true } game)
            shell.SetupHelp(game.Id, true, true);
        shell.ShowHelpOverlay();
        GameSound.Click(Engine);
    }

    public void HandleRestartButtonOnClickUIItem(UIItem item)
    {
        Hide(true, true);
        // Fading to the active scene's own name loads it afresh. The fade takes over the fader
        // from the dim, so no UnDim is needed.
        SceneFlow.Of(Engine).FadeOutToScene(Engine.Scenes.ActiveName, 0f, false);
        GameSound.Click(Engine);
    }

    public void HandleHomeButtonOnClickUIItem(UIItem item)
    {
        Hide(true, true);
        GoToWorldSelect(this, GameData.Of(Engine).CurrentGameID);
        GameSound.Click(Engine);
    }

    // The game's world select (the road game's through the loading scene). Without a current
    // game there is no world select to go to, so the title takes its place.
    internal static void GoToWorldSelect(UIOverlay from, string? id)
    {
        var shell = SceneFlow.Of(from.Engine);
        if (MiniGameList.Of(from.Engine).Find(id) is not { } game)
        {
            // A null id is logged as the word null, and the type name tells which overlay asked.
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

    /// <summary>
    /// Removing before adding keeps one subscription per handler: if enable ran twice in a row, a
    /// doubled mute handler would toggle twice and change nothing.
    /// </summary>
    private static void Connect(UIItem? item, Action<UIItem> handler)
    {
        if (item == null) return;
        item.OnClick -= handler;
        item.OnClick += handler;
    }
}
