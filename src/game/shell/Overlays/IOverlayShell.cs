namespace ShapeQuest.Game.Shell.Overlays;

// What the overlays need from the persistent scene-flow controller (MainController): fades,
// dim, mute, the shared help overlay and the shape game's pass counters. The controller
// provides it as an engine service; StandInOverlayShell stands in where it is missing.
public interface IOverlayShell
{
    HelpOverlay? helpOverlay { get; }
    PauseOverlay? pauseOverlay { get; }
    EndOverlay? endOverlay { get; }

    bool muteMusic { get; }
    int STS_Mistakes { get; set; }
    string afterVideoScene { get; set; }

    // The question counter of shape world 0..4 (STS_1_Question .. STS_5_Question).
    int GetStsQuestion(int worldIndex);
    void SetStsQuestion(int worldIndex, int value);

    void FadeOutToScene(string sceneName, float delay, bool useLoadingScene);
    void UnDim();
    void ToggleMute();
    void ShowPauseOverlay();
    void ShowHelpOverlay();
    void ShowEndOverlay(string type, string critter, int numStars, int baseScore, int bestScore, int scoreMultiplier);
}
