using ShapeQuest.Game.Progress;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Spot;

// The first-time help, the question button, the pause overlay and the back key. While the
// pause or help overlay is up the shapes take no taps.
public sealed class PauseAndHelp
{
    private readonly Level _level;
    private bool _pauseHandlers;

    public PauseAndHelp(Level level) => _level = level;

    public bool IsPaused { get; private set; }
    public bool IsHelp { get; private set; }

    public void HandleFadeIn()
    {
        var shell = _level.Shell;
        shell.RemoveFadeInListener(HandleFadeIn);
        var data = GameData.Of(_level.Engine);
        if (data.HasSeenSpotHelp) return;
        data.HasSeenSpotHelp = true;
        data.SaveToStore();
        IsHelp = true;
        shell.ShowHelpOverlay();
    }

    // After any help shown over this scene the question is asked again.
    public void HandleHelpHideComplete()
    {
        _level.Taps.ResetTapSpam();
        IsHelp = false;
        var sound = _level.Sound;
        sound.StopVoiceOver(false);
        sound.PlayVoiceOver(_level.Question.CurrentRow[QuestionTables.LineColumn], 0f, false);
        _level.Log.Info("HandleHelpHideComplete");
    }

    public void HandlePauseHideComplete()
    {
        _level.Taps.ResetTapSpam();
        IsPaused = IsHelp = false;
    }

    public void HandleHelpClick(UIItem obj)
    {
        _level.Question.PlayQuestionAndHint();
        _level.Sound.PlaySound("btn_click", true, true, 0f);
    }

    public void HandlePauseButtonOnClickUIItem(UIItem obj)
    {
        IsPaused = IsHelp = true;
        ShowPauseMenu();
        _level.Sound.PlaySound("btn_click", true, true, 0f);
    }

    public void ShowPauseMenu()
    {
        _level.Sound.PauseVoiceOver();
        RemovePauseOverlayHandlers();
        var shell = _level.Shell;
        shell.AddPauseHomeClick(HandlePauseHomeButton);
        shell.AddPauseRestartClick(HandlePauseRestartButton);
        _pauseHandlers = true;
        shell.ShowPauseOverlay();
    }

    // The overlay itself changes the scene and clicks; these only tidy up.
    public void HandlePauseHomeButton(UIItem obj) => RemovePauseOverlayHandlers();

    public void HandlePauseRestartButton(UIItem obj) => RemovePauseOverlayHandlers();

    // The back key asks before the question is thrown away: it opens the pause panel, as the
    // pause button does, and only the panel's home button leaves.
    public void HandleDeviceBackButton()
    {
        if (ScenePanels.AnyUp(_level.Shell)) return;
        _level.Log.Info("STS: back key; opening the pause panel.");
        IsPaused = IsHelp = true;
        ShowPauseMenu();
    }

    internal void RemovePauseOverlayHandlers()
    {
        if (!_pauseHandlers) return;
        _pauseHandlers = false;
        var shell = _level.Shell;
        shell.RemovePauseHomeClick(HandlePauseHomeButton);
        shell.RemovePauseRestartClick(HandlePauseRestartButton);
    }
}
