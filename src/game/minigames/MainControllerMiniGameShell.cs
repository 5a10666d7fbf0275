using System.Reflection;
using ShapeQuest.Game.Shell;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.MiniGames;

// The treat and shape games' view of MainController. The controller's fade-in callback takes
// its own delegate type, so listeners are wrapped once and unwrapped on removal. The overlays
// are reached through what the controller knows of them (IUIOverlay): a panel that goes from
// shown to put away counts as hidden, which is when its hide-complete callback would run.
public sealed class MainControllerMiniGameShell : IMiniGameShell, IEngineSystem
{
    private readonly Engine _engine;
    private readonly Dictionary<Action, MainController.FadeInCallback> _wrapped = new();
    private Action? _helpHidden;
    private Action? _pauseHidden;
    private bool _helpUp;
    private bool _pauseUp;

    public MainControllerMiniGameShell(Engine engine) => _engine = engine;

    private MainController? Controller => MainController.Instance is { IsDestroyed: false } c && c.GameObject.Engine == _engine ? c : null;

    public string? oldSceneName => Controller?.oldSceneName;
    public float faderTime => Controller?.faderTime ?? 1f;

    public int STS_Mistakes
    {
        get => Controller?.STS_Mistakes ?? 0;
        set
        {
            if (Controller is { } c) c.STS_Mistakes = value;
        }
    }

    public int minigameVictory
    {
        get => Controller?.minigameVictory ?? -1;
        set
        {
            if (Controller is { } c) c.minigameVictory = value;
        }
    }

    public int GetStsQuestion(int worldIndex) => Controller is not { } c ? 0 : worldIndex switch
    {
        0 => c.STS_1_Question,
        1 => c.STS_2_Question,
        2 => c.STS_3_Question,
        3 => c.STS_4_Question,
        4 => c.STS_5_Question,
        _ => 0,
    };

    public void SetStsQuestion(int worldIndex, int value)
    {
        if (Controller is not { } c) return;
        switch (worldIndex)
        {
            case 0: c.STS_1_Question = value; break;
            case 1: c.STS_2_Question = value; break;
            case 2: c.STS_3_Question = value; break;
            case 3: c.STS_4_Question = value; break;
            case 4: c.STS_5_Question = value; break;
        }
    }

    public bool ShouldAllowDeviceBackButton() => MainController.ShouldAllowDeviceBackButton();

    public void FadeOutToScene(string sceneName, float delay, bool useLoadingScene)
    {
        if (Controller is { } c) c.FadeOutToScene(sceneName, delay, useLoadingScene);
        else _engine.Scenes.Load(sceneName);
    }

    public void AddFadeInListener(Action listener)
    {
        if (Controller is not { } c || _wrapped.ContainsKey(listener)) return;
        MainController.FadeInCallback wrap = () => listener();
        _wrapped[listener] = wrap;
        c.OnFadeInCallback += wrap;
    }

    public void RemoveFadeInListener(Action listener)
    {
        if (!_wrapped.Remove(listener, out var wrap)) return;
        if (Controller is { } c) c.OnFadeInCallback -= wrap;
    }

    // Without an adopted panel nothing would ever close it, so the game hears at once that it
    // has gone and goes on playing.
    public void ShowHelpOverlay()
    {
        if (Controller is { helpOverlay: not null } c) c.ShowHelpOverlay();
        else Missing("help", _helpHidden);
    }

    public void ShowPauseOverlay()
    {
        if (Controller is { pauseOverlay: not null } c) c.ShowPauseOverlay();
        else Missing("pause", _pauseHidden);
    }

    public void ShowEndOverlay(string type, string critter, int numStars, int baseScore, int bestScore, int scoreMultiplier) =>
        Controller?.ShowEndOverlay(type, critter, numStars, baseScore, bestScore, scoreMultiplier);

    // The help panel's Setup(gameID, forceSetup, overrideCopy), on whichever help panel the
    // controller adopted.
    public void SetupHelp(string gameID, bool forceSetup, bool overrideCopy)
    {
        if (Controller?.helpOverlay is not { } help) return;
        var setup = help.GetType().GetMethod("Setup", BindingFlags.Public | BindingFlags.Instance, new[] { typeof(string), typeof(bool), typeof(bool) });
        setup?.Invoke(help, new object[] { gameID, forceSetup, overrideCopy });
    }

    public void AddHelpHiddenListener(Action listener) => _helpHidden += listener;
    public void RemoveHelpHiddenListener(Action listener) => _helpHidden -= listener;
    public void AddPauseHiddenListener(Action listener) => _pauseHidden += listener;
    public void RemovePauseHiddenListener(Action listener) => _pauseHidden -= listener;

    // The pause panel changes the scene itself; the games only need to know that it closed.
    public UIItem? PauseHomeButton => null;
    public UIItem? PauseRestartButton => null;

    public void OnLateFrame()
    {
        var c = Controller;
        Watch(c?.helpOverlay, ref _helpUp, _helpHidden);
        Watch(c?.pauseOverlay, ref _pauseUp, _pauseHidden);
    }

    private void Missing(string kind, Action? hidden)
    {
        _engine.Log.Error("Mini games: no " + kind + " overlay has been adopted; the game goes on without it.");
        hidden?.Invoke();
    }

    private static void Watch(IUIOverlay? overlay, ref bool wasUp, Action? hidden)
    {
        var up = overlay != null && overlay.GameObject.IsAlive && overlay.GameObject.ActiveInHierarchy;
        if (wasUp && !up) hidden?.Invoke();
        wasUp = up;
    }
}
