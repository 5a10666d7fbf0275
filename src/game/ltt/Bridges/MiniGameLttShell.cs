using ShapeQuest.Game.MiniGames;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Ltt;

// The treat game's shell over the mini games' view of the scene-flow controller (which the
// world selects share). Two things that view does not carry are done here: the end overlay's
// food picture (its "LTT/holder/food1..5" children) and the help text refresh, which the help
// overlay's own Setup already does in this game.
public sealed class MiniGameLttShell : ILttShell
{
    private readonly Engine _engine;
    private readonly IMiniGameShell _shell;

    public MiniGameLttShell(Engine engine, IMiniGameShell shell)
    {
        _engine = engine;
        _shell = shell;
    }

    public int minigameVictory { get => _shell.minigameVictory; set => _shell.minigameVictory = value; }
    public string? oldSceneName => _shell.oldSceneName;

    public void AddFadeInCallback(Action handler) => _shell.AddFadeInListener(handler);
    public void RemoveFadeInCallback(Action handler) => _shell.RemoveFadeInListener(handler);
    public void FadeOutToScene(string sceneName, float delay, bool useLoadingScene) => _shell.FadeOutToScene(sceneName, delay, useLoadingScene);
    public bool ShouldAllowDeviceBackButton() => _shell.ShouldAllowDeviceBackButton();
    public void SetupHelp(string gameId, bool forceSetup, bool overrideCopy) => _shell.SetupHelp(gameId, forceSetup, overrideCopy);
    public void AdjustHelpText() { }
    public void ShowHelpOverlay() => _shell.ShowHelpOverlay();
    public void AddHelpHideComplete(Action handler) => _shell.AddHelpHiddenListener(handler);
    public void RemoveHelpHideComplete(Action handler) => _shell.RemoveHelpHiddenListener(handler);
    public void ShowPauseOverlay() => _shell.ShowPauseOverlay();
    public void AddPauseHideComplete(Action handler) => _shell.AddPauseHiddenListener(handler);
    public void RemovePauseHideComplete(Action handler) => _shell.RemovePauseHiddenListener(handler);

    public void AddPauseHomeClick(Action<UIItem> handler)
    {
        if (_shell.PauseHomeButton is { } b) b.OnClick += handler;
    }

    public void RemovePauseHomeClick(Action<UIItem> handler)
    {
        if (_shell.PauseHomeButton is { } b) b.OnClick -= handler;
    }

    public void AddPauseRestartClick(Action<UIItem> handler)
    {
        if (_shell.PauseRestartButton is { } b) b.OnClick += handler;
    }

    public void RemovePauseRestartClick(Action<UIItem> handler)
    {
        if (_shell.PauseRestartButton is { } b) b.OnClick -= handler;
    }

    public void ShowEndOverlay(string type, string critter, int numStars, int baseScore, int bestScore, int scoreMultiplier) =>
        _shell.ShowEndOverlay(type, critter, numStars, baseScore, bestScore, scoreMultiplier);

    // Shows "food" + amount of the five and hides the others; an amount outside 1..5 hides all.
    public void ShowEndFood(string type, int amount)
    {
        var holder = FindHolder();
        if (holder == null)
        {
            _engine.Log.Info("LTT: no end overlay food holder (EndOverlay/LTT/holder) to show " + amount + " treats.");
            return;
        }
        for (var i = 1; i <= 5; i++) holder.Find("food" + i)?.SetActive(i == amount);
    }

    private GameObject? FindHolder()
    {
        foreach (var scene in _engine.SearchOrder())
            foreach (var root in scene.Roots)
            {
                var overlay = root.Name == "EndOverlay" ? root : root.FindDeep("EndOverlay");
                if (overlay?.Find("LTT/holder") is { } holder) return holder;
            }
        return null;
    }
}
