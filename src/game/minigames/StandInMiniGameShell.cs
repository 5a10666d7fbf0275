using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.MiniGames;

// A scene-flow controller for runs without MainController: scene changes load at once (after
// the delay), the fade-in callback runs one frame after the new scene has started, and the
// overlays are absent (showing one logs a line and, for help and pause, closes it again).
public sealed class StandInMiniGameShell : IMiniGameShell, IEngineSystem
{
    private readonly Engine _engine;
    private readonly int[] _questions = new int[5];
    private Action? _fadeIn;
    private Action? _helpHidden;
    private Action? _pauseHidden;
    private string? _pendingScene;
    private float _pendingDelay;
    private int _fadeInCountdown = 2;

    public StandInMiniGameShell(Engine engine) => _engine = engine;

    public string? oldSceneName { get; private set; }
    public int STS_Mistakes { get; set; }
    public int minigameVictory { get; set; } = -1;
    public float faderTime => 1f;

    public int GetStsQuestion(int worldIndex) => worldIndex is >= 0 and < 5 ? _questions[worldIndex] : 0;

    public void SetStsQuestion(int worldIndex, int value)
    {
        if (worldIndex is >= 0 and < 5) _questions[worldIndex] = value;
    }

    public bool ShouldAllowDeviceBackButton() => _pendingScene == null && _fadeInCountdown < 0;

    public void FadeOutToScene(string sceneName, float delay, bool useLoadingScene)
    {
        oldSceneName = _engine.Scenes.ActiveName;
        _engine.Time.TimeScale = 1f;
        _pendingScene = sceneName;
        _pendingDelay = float.IsFinite(delay) && delay > 0 ? delay : 0f;
    }

    public void AddFadeInListener(Action listener) => _fadeIn += listener;
    public void RemoveFadeInListener(Action listener) => _fadeIn -= listener;
    public void AddHelpHiddenListener(Action listener) => _helpHidden += listener;
    public void RemoveHelpHiddenListener(Action listener) => _helpHidden -= listener;
    public void AddPauseHiddenListener(Action listener) => _pauseHidden += listener;
    public void RemovePauseHiddenListener(Action listener) => _pauseHidden -= listener;
    public UIItem? PauseHomeButton => null;
    public UIItem? PauseRestartButton => null;

    public void ShowHelpOverlay()
    {
        _engine.Log.Info("Mini games: no help overlay to show.");
        _helpHidden?.Invoke();
    }

    public void ShowPauseOverlay()
    {
        _engine.Log.Info("Mini games: no pause overlay to show.");
        _pauseHidden?.Invoke();
    }

    public void ShowEndOverlay(string type, string critter, int numStars, int baseScore, int bestScore, int scoreMultiplier) =>
        _engine.Log.Info("Mini games: no end overlay; result " + type + " " + critter + " " + numStars + " stars.");

    public void SetupHelp(string gameID, bool forceSetup, bool overrideCopy) { }

    public void OnFrameStart()
    {
        if (_pendingScene != null)
        {
            _pendingDelay -= _engine.Time.UnscaledDeltaTime;
            if (_pendingDelay > 0f) return;
            var name = _pendingScene;
            _pendingScene = null;
            _engine.Scenes.Load(name);
            _fadeInCountdown = 2;
            return;
        }
        // The new scene's components start on the frame after the load; their fade-in
        // listeners are in place one frame later.
        if (_fadeInCountdown < 0) return;
        if (_fadeInCountdown-- > 0) return;
        _fadeIn?.Invoke();
    }
}
