/*
 * Presents a MainController as an IShellFlow by forwarding to it, keeping no values of its own
 * besides the controller reference. ShellFlow.Of creates it, stores it as an engine service and
 * hands it out again while the same controller is running.
 */
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Shell.Title;

// The screens' view of the persistent scene controller.
public sealed class MainControllerShellFlow(MainController controller) : IShellFlow
{
    /// <summary>
    /// ShellFlow.Of compares this with the running controller; when they differ it makes a new
    /// adapter instead of reusing this one.
    /// </summary>
    public MainController Controller { get; } = controller;

    public float faderTime => Controller.faderTime;
    public bool muteMusic => Controller.muteMusic;

    public int minigameVictory
    {
        get => Controller.minigameVictory;
        set => Controller.minigameVictory = value;
    }

    public string afterVideoScene
    {
        get => Controller.afterVideoScene;
        set => Controller.afterVideoScene = value;
    }

    public string? oldSceneName => Controller.oldSceneName;

    public void FadeOutToScene(string sceneName, float delay, bool useLoadingScene) => Controller.FadeOutToScene(sceneName, delay, useLoadingScene);

    // Delegates made from the same handler compare equal, so removal finds the one added.
    public void AddFadeInHandler(Action handler) => Controller.OnFadeInCallback += new MainController.FadeInCallback(handler);

    public void RemoveFadeInHandler(Action handler) => Controller.OnFadeInCallback -= new MainController.FadeInCallback(handler);

    public void ToggleMute() => Controller.ToggleMute();

    public void Dim() => Controller.Dim();

    public void UnDim() => Controller.UnDim();

    /// <summary>
    /// Asked of the MainController class, not of the instance held here.
    /// </summary>
    public bool ShouldAllowDeviceBackButton() => MainController.ShouldAllowDeviceBackButton();

    /// <summary>
    /// A null argument leaves the controller's overlay as it is instead of clearing it.
    /// </summary>
    public void AdoptOverlays(IUIOverlay? help, IUIOverlay? pause, IUIOverlay? end)
    {
        if (help != null) Controller.helpOverlay = help;
        if (pause != null) Controller.pauseOverlay = pause;
        if (end != null) Controller.endOverlay = end;
    }
}
