using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Ui;

// Everything the games and screens ask of the scene-flow controller (MainController, which
// implements it itself) and its three shared overlays: scene changes with their fades and the
// fade-in listeners, the dim behind panels, the music mute, the back-key gate, the help, pause
// and end overlays with their close notices and buttons.
// Find it with SceneFlow.Of (or SceneFlow.Find where running without one is allowed).
public interface ISceneFlow
{
    float FaderTime { get; }
    string? OldSceneName { get; }
    bool MuteMusic { get; }

    // The world whose last level was just won (the title's critter jumps for it), or -1.
    int MinigameVictory { get; set; }
    string AfterVideoScene { get; set; }

    // The one way to change scene: fade to black after delay, load, fade back in. Listeners
    // hear when the new scene has faded in; a listener removes itself when it no longer cares.
    void FadeOutToScene(string sceneName, float delay, bool useLoadingScene);
    void AddFadeInListener(Action listener);
    void RemoveFadeInListener(Action listener);

    void Dim();
    void UnDim();
    void ToggleMute();

    // False while a fade runs, and while a dim behind an overlay has not completed.
    bool ShouldAllowDeviceBackButton();

    IUIOverlay? HelpOverlay { get; }
    IUIOverlay? PauseOverlay { get; }
    IUIOverlay? EndOverlay { get; }

    // Hands a screen's copies of the shared overlays over; the first of each kind is kept.
    void AdoptOverlays(IUIOverlay? help, IUIOverlay? pause, IUIOverlay? end);

    // The help panel's Setup(gameID, forceSetup, overrideCopy): its pages for that game.
    void SetupHelp(string gameID, bool forceSetup, bool overrideCopy);

    void ShowHelpOverlay();
    void ShowPauseOverlay();
    void ShowEndOverlay(string type, string critter, int numStars, int baseScore, int bestScore, int scoreMultiplier);

    // The end panel's treat picture for a game (food1..5); an amount outside 1..5 hides them.
    void ShowEndFood(string type, int amount);

    // Heard once the help or pause panel has gone away again.
    void AddHelpHiddenListener(Action listener);
    void RemoveHelpHiddenListener(Action listener);
    void AddPauseHiddenListener(Action listener);
    void RemovePauseHiddenListener(Action listener);

    // The pause panel's home and restart buttons (it changes the scene itself; a game listens
    // to tidy up its own state first).
    void AddPauseHomeClick(Action<UIItem> handler);
    void RemovePauseHomeClick(Action<UIItem> handler);
    void AddPauseRestartClick(Action<UIItem> handler);
    void RemovePauseRestartClick(Action<UIItem> handler);
}
