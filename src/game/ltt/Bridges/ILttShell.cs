using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Ltt;

// What the treat game asks of the persistent scene-flow controller and its three overlays
// (fades, help, pause, end). The controller side provides it as an engine service; when no
// service is registered the game runs as if no controller were in the scene.
public interface ILttShell
{
    void AddFadeInCallback(Action handler);
    void RemoveFadeInCallback(Action handler);

    void FadeOutToScene(string sceneName, float delay, bool useLoadingScene);
    bool ShouldAllowDeviceBackButton();

    int minigameVictory { get; set; }
    string? oldSceneName { get; }

    // helpOverlay.Setup(gameID, forceSetup, overrideCopy) and AdjustText().
    void SetupHelp(string gameId, bool forceSetup, bool overrideCopy);
    void AdjustHelpText();
    void ShowHelpOverlay();
    void AddHelpHideComplete(Action handler);
    void RemoveHelpHideComplete(Action handler);

    void ShowPauseOverlay();
    void AddPauseHideComplete(Action handler);
    void RemovePauseHideComplete(Action handler);

    // The pause overlay's home and restart buttons (click events).
    void AddPauseHomeClick(Action<UIItem> handler);
    void RemovePauseHomeClick(Action<UIItem> handler);
    void AddPauseRestartClick(Action<UIItem> handler);
    void RemovePauseRestartClick(Action<UIItem> handler);

    void ShowEndOverlay(string type, string critter, int numStars, int baseScore, int bestScore, int scoreMultiplier);

    // endOverlay.showFood(type, amount).
    void ShowEndFood(string type, int amount);
}
