using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.MiniGames;

// What the treat and shape games need from the persistent scene-flow controller and its
// overlays: fades and the fade-in callback, the back-key gate, the shape game's pass counters,
// minigameVictory and the three shared overlays. MainController provides it as an engine
// service (see MiniGameShell); StandInMiniGameShell stands in where it is missing.
public interface IMiniGameShell
{
    string? oldSceneName { get; }
    int STS_Mistakes { get; set; }
    int minigameVictory { get; set; }

    // STS_1_Question .. STS_5_Question, by world index 0..4; other indices read 0 and ignore writes.
    int GetStsQuestion(int worldIndex);
    void SetStsQuestion(int worldIndex, int value);

    bool ShouldAllowDeviceBackButton();
    void FadeOutToScene(string sceneName, float delay, bool useLoadingScene);
    float faderTime { get; }

    void AddFadeInListener(Action listener);
    void RemoveFadeInListener(Action listener);

    void ShowHelpOverlay();
    void ShowPauseOverlay();
    void ShowEndOverlay(string type, string critter, int numStars, int baseScore, int bestScore, int scoreMultiplier);

    // HelpOverlay.Setup(gameID, forceSetup, overrideCopy).
    void SetupHelp(string gameID, bool forceSetup, bool overrideCopy);

    // The overlays' OnHideCompleteCallback, and the pause overlay's home and restart buttons.
    void AddHelpHiddenListener(Action listener);
    void RemoveHelpHiddenListener(Action listener);
    void AddPauseHiddenListener(Action listener);
    void RemovePauseHiddenListener(Action listener);
    UIItem? PauseHomeButton { get; }
    UIItem? PauseRestartButton { get; }
}
