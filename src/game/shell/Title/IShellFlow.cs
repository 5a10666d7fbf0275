namespace ShapeQuest.Game.Shell.Title;

// What the title, information, how-to-play and cutscene screens need from the persistent scene
// controller: fades to a scene, the fade-in notice, the dim behind panels, the music mute and
// the few values it keeps between scenes. The persistent scene controller provides it
// through MainControllerShellFlow; DirectShellFlow stands in where there is none (tests of a
// single screen).
public interface IShellFlow
{
    float faderTime { get; }
    bool muteMusic { get; }
    int minigameVictory { get; set; }
    string afterVideoScene { get; set; }
    string? oldSceneName { get; }

    void FadeOutToScene(string sceneName, float delay, bool useLoadingScene);
    void AddFadeInHandler(Action handler);
    void RemoveFadeInHandler(Action handler);
    void ToggleMute();
    void Dim();
    void UnDim();
    bool ShouldAllowDeviceBackButton();

    // Hands the title's copies of the shared overlays over; the first are kept, later copies go.
    void AdoptOverlays(IUIOverlay? help, IUIOverlay? pause, IUIOverlay? end);
}
