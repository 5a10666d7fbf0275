using ShapeQuest.Game.Audio;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Treats;

// What the level does around the shell's overlays: the first help of worlds 1 and 2 once the
// scene has faded in, the pause menu, and the back key that leads to the world select.
public sealed class LevelOverlays
{
    private readonly Level _level;

    public LevelOverlays(Level level) => _level = level;

    internal bool ShellAllowsBack() => _level.Shell != null && _level.Shell.ShouldAllowDeviceBackButton();

    public void HandleFadeIn()
    {
        var progress = _level.Progress;
        _level.Shell?.RemoveFadeInListener(HandleFadeIn);
        if (progress.HasSeenTreatsHelp) return;
        progress.HasSeenTreatsHelp = true;
        progress.SaveToStore();
        _level.Shell?.ShowHelpOverlay();
    }

    public void HandleFadeIn2()
    {
        var progress = _level.Progress;
        _level.Shell?.RemoveFadeInListener(HandleFadeIn2);
        if (progress.HasSeenTreatsHelp2) return;
        progress.HasSeenTreatsHelp2 = true;
        progress.SaveToStore();
        _level.Shell?.ShowHelpOverlay();
    }

    public void HandleHelpHideComplete()
    {
        _level.RestartIdleTimer();
        _level.Sound.StopVoiceOver();
        _level.Log.Info("HandleHelpHideComplete");
    }

    public void HandlePauseButtonOnClickUIItem(UIItem item)
    {
        _level.Aim.CancelThrow();
        ShowPauseMenu();
        _level.Sound.PlaySound("btn_click");
    }

    public void ShowPauseMenu()
    {
        _level.Log.Info("PAUSE");
        var shell = _level.Shell;
        if (shell == null)
        {
            _level.Log.Error("LTT: no scene-flow controller; the pause overlay cannot be shown.");
            return;
        }
        shell.AddPauseHomeClick(HandlePauseHomeButton);
        shell.AddPauseRestartClick(HandlePauseRestartButton);
        shell.ShowPauseOverlay();
    }

    // The overlay itself changes the scene and clicks; these only stop listening.
    public void HandlePauseHomeButton(UIItem item) => _level.Shell?.RemovePauseHomeClick(HandlePauseHomeButton);

    public void HandlePauseRestartButton(UIItem item) => _level.Shell?.RemovePauseRestartClick(HandlePauseRestartButton);

    public void HandlePauseHideComplete() => _level.RestartIdleTimer();

    // The back key asks before the level is thrown away: it opens the pause panel, as the pause
    // button does, and only the panel's home button leaves. A level without food cannot be
    // played at all, so there the key still leads straight out.
    public void HandleDeviceBackButton()
    {
        if (_level.Score.LevelWon) return;
        var shell = _level.Shell;
        if (shell == null)
        {
            _level.Log.Error("LTT: no scene-flow controller; the back key cannot leave the level.");
            return;
        }
        if (ScenePanels.AnyUp(shell)) return;
        if (_level.Score.LevelScoreReq > 0)
        {
            _level.Log.Info("LTT: back key; opening the pause panel.");
            _level.Aim.CancelThrow();
            ShowPauseMenu();
            return;
        }
        _level.StopAllRoutines();
        _level.Sound.StopVoiceOver();
        if (_level.PauseButton != null) _level.PauseButton.OnClick -= HandlePauseButtonOnClickUIItem;
        shell.FadeOutToScene("LTT_WorldSelect", 0f, false);
    }
}
