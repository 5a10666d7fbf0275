/*
 * Pausing hands control to the shell's overlays and waits for their hidden events to resume the
 * tutorial. ShowPauseMenu registers the two listeners, and whichever event ends the pause goes
 * through HandleExitOverlay, which removes both before resuming.
 */
using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Shell;
using ShapeQuest.Platform;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Road.Tracking;

// The pause panel, leaving, the back key and the developer shortcut.
public sealed partial class MarkerTutorialManager
{
    /// <summary>
    /// True while both hidden listeners are registered, so removal happens once per registration.
    /// </summary>
    private bool _overlayListening;

    public void ShowPauseMenu()
    {
        Shell.SetupHelp(RoadGame.GameId, false, false);
        // Dropping earlier listeners first keeps a second call from registering the handlers
        // twice, which would resume the tutorial twice.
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
        // Returning here leaves both listeners in place, so the help panel's own hidden event
        // resumes the tutorial later.
        if (Shell.HelpOverlay?.GameObject.ActiveInHierarchy == true) return;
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
        Paused = true;
        Sound.PauseVoiceOver();
    }

    // Brings the scene back to the state the marker is in now.
    public void UnPauseTutorial()
    {
        Paused = false;
        // The marker may have come or gone during the pause, so the current tracking state picks
        // the handler, not the state from before it.
        if (TrackingFound) HandleTrackingFound();
        else HandleTrackingLost();
    }

    public void HandleDeviceBackButton()
    {
        var flow = Shell;
        // With an overlay up, or the main controller dimmed, the key does nothing here, so it
        // cannot leave the scene from under a panel.
        if (flow.EndOverlay?.Showing == true || flow.HelpOverlay?.Showing == true || flow.PauseOverlay?.Showing == true) return;
        if (MainController.For(Engine) is { Dimmed: true }) return;
        Log.Info("MTR marker tutorial: back key at step " + CurrentStepIndex + "; leaving for the world select.");
        GotoLevelSelect();
    }

    /// <summary>
    /// Despite the name, this fades to the world select, after stopping the routines and voices.
    /// </summary>
    public void GotoLevelSelect()
    {
        StopAllRoutines();
        Sound.StopSound(Static);
        Sound.StopUniqueVoiceOver(LostLine);
        Sound.StopVoiceOver(false);
        Paused = true;
        Shell.FadeOutToScene(WorldSelect, 0f, true);
    }

    // The developer shortcut.
    public void CompleteTutorial()
    {
        GameData.Of(Engine).MtrHasCompletedMarkerTutorial = true;
        GotoLevelSelect();
    }

    private void StopListeningForOverlays()
    {
        if (!_overlayListening) return;
        _overlayListening = false;
        // Looks the flow up without assuming there is one; the flag is already cleared, so a
        // missing flow simply ends the call.
        if (SceneFlow.Find(Engine) is not { } flow) return;
        flow.RemovePauseHiddenListener(HandlePauseHidden);
        flow.RemoveHelpHiddenListener(HandleExitOverlayProxy);
    }
}
