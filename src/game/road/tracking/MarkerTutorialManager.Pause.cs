using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Shell;
using ShapeQuest.Platform;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Road.Tracking;

// The pause panel, leaving, the back key and the developer shortcut.
public sealed partial class MarkerTutorialManager
{
    private bool _overlayListening;

    public void ShowPauseMenu()
    {
        Shell.SetupHelp(RoadGame.ID, false, false);
        StopListeningForOverlays();
        Shell.AddPauseHiddenListener(HandlePauseHidden);
        Shell.AddHelpHiddenListener(HandleExitOverlayProxy);
        _overlayListening = true;
        Shell.ShowPauseOverlay();
        PauseTutorial();
    }

    // The pause panel's help button swaps it for the help panel: the tutorial waits for that one.
    private void HandlePauseHidden()
    {
        if (Shell.helpOverlay?.GameObject.ActiveInHierarchy == true) return;
        HandleExitOverlayProxy();
    }

    public void HandleExitOverlayProxy() => HandleExitOverlay(null);

    public void HandleExitOverlay(object? item)
    {
        StopListeningForOverlays();
        UnPauseTutorial();
        Sound.PlaySound(GameSound.ButtonClick, true, true, 0f);
    }

    public void PauseTutorial()
    {
        paused = true;
        Sound.PauseVoiceOver();
    }

    // Brings the scene back to the state the marker is in now.
    public void UnPauseTutorial()
    {
        paused = false;
        if (trackingFound) HandleTrackingFound();
        else HandleTrackingLost();
    }

    public void HandleDeviceBackButton()
    {
        var flow = Shell;
        if (flow.endOverlay?.showing == true || flow.helpOverlay?.showing == true || flow.pauseOverlay?.showing == true) return;
        if (MainController.For(Engine) is { dimmed: true }) return;
        Log.Info("MTR marker tutorial: back key at step " + currentStepIndex + "; leaving for the world select.");
        GotoLevelSelect();
    }

    public void GotoLevelSelect()
    {
        StopAllRoutines();
        Sound.StopSound(STATIC);
        Sound.StopUniqueVoiceOver(LOST_LINE);
        Sound.StopVoiceOver(false);
        paused = true;
        Shell.FadeOutToScene(WORLD_SELECT, 0f, true);
    }

    // The developer shortcut.
    public void CompleteTutorial()
    {
        GameData.Of(Engine).mtr_hasCompletedMarkerTutorial = true;
        GotoLevelSelect();
    }

    private void StopListeningForOverlays()
    {
        if (!_overlayListening) return;
        _overlayListening = false;
        if (SceneFlow.Find(Engine) is not { } flow) return;
        flow.RemovePauseHiddenListener(HandlePauseHidden);
        flow.RemoveHelpHiddenListener(HandleExitOverlayProxy);
    }
}
