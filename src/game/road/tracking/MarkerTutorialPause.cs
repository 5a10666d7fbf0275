using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Shell;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Road.Tracking;

// The pause panel, leaving, the back key and the developer shortcut. While paused the marker's
// reports are only noted; resuming brings the scene to the marker's state.
public sealed class MarkerTutorialPause
{
    public bool Paused;

    private readonly MarkerTutorialManager _tutorial;
    private bool _overlayListening;

    public MarkerTutorialPause(MarkerTutorialManager tutorial) => _tutorial = tutorial;

    public void ShowPauseMenu()
    {
        var shell = _tutorial.Shell;
        shell.SetupHelp(RoadGame.GameId, false, false);
        StopListeningForOverlays();
        shell.AddPauseHiddenListener(HandlePauseHidden);
        shell.AddHelpHiddenListener(HandleExitOverlayProxy);
        _overlayListening = true;
        shell.ShowPauseOverlay();
        PauseTutorial();
    }

    // The pause panel's help button swaps it for the help panel: the tutorial waits for that one.
    private void HandlePauseHidden()
    {
        if (_tutorial.Shell.HelpOverlay?.GameObject.ActiveInHierarchy == true) return;
        HandleExitOverlayProxy();
    }

    public void HandleExitOverlayProxy() => HandleExitOverlay(null);

    public void HandleExitOverlay(object? item)
    {
        StopListeningForOverlays();
        UnPauseTutorial();
        _tutorial.Sound.PlaySound(GameSound.ButtonClick, true, true, 0f);
    }

    public void PauseTutorial()
    {
        Paused = true;
        _tutorial.Sound.PauseVoiceOver();
    }

    // Brings the scene back to the state the marker is in now.
    public void UnPauseTutorial()
    {
        Paused = false;
        var steps = _tutorial.Steps;
        if (steps.TrackingFound) steps.HandleTrackingFound();
        else steps.HandleTrackingLost();
    }

    public void HandleDeviceBackButton()
    {
        var flow = _tutorial.Shell;
        if (flow.EndOverlay?.Showing == true || flow.HelpOverlay?.Showing == true || flow.PauseOverlay?.Showing == true) return;
        if (MainController.For(_tutorial.Engine) is { Dimmed: true } || ScenePanels.AnyUp(flow)) return;
        // Once the tutorial plays, a stray press must not throw it away: it pauses, as the pause
        // button does, and the panel's home button leaves. The question screens before it have
        // nothing to lose, so there the key still leaves at once.
        if (_tutorial.ScreenC is { ActiveSelf: true })
        {
            _tutorial.Log.Info("MTR marker tutorial: back key at step " + _tutorial.Steps.CurrentStepIndex + "; pausing.");
            ShowPauseMenu();
            return;
        }
        _tutorial.Log.Info("MTR marker tutorial: back key at step " + _tutorial.Steps.CurrentStepIndex + "; leaving for the world select.");
        GotoLevelSelect();
    }

    public void GotoLevelSelect()
    {
        _tutorial.StopAllRoutines();
        var sound = _tutorial.Sound;
        sound.StopSound(MarkerTutorialManager.Static);
        sound.StopUniqueVoiceOver(_tutorial.LostLineNow);
        sound.StopVoiceOver(false);
        Paused = true;
        _tutorial.Shell.FadeOutToScene(MarkerTutorialManager.WorldSelect, 0f, true);
    }

    // The developer shortcut.
    public void CompleteTutorial()
    {
        GameData.Of(_tutorial.Engine).HasCompletedMarkerTutorial = true;
        GotoLevelSelect();
    }

    internal void StopListeningForOverlays()
    {
        if (!_overlayListening) return;
        _overlayListening = false;
        if (SceneFlow.Find(_tutorial.Engine) is not { } flow) return;
        flow.RemovePauseHiddenListener(HandlePauseHidden);
        flow.RemoveHelpHiddenListener(HandleExitOverlayProxy);
    }
}
