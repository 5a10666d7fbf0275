/*
 * Answers the shape game's scene-flow requests by recording them, with no overlay panels and no
 * timing of its own. A fade is listed and can load its scene on the spot, while help and pause
 * requests only raise counters. Listeners are kept as delegates and run when a test calls
 * FadeInComplete, HideHelp or HidePause.
 */
using ShapeQuest.Game.MiniGames;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Tests.Support;

// The scene-flow controller as the shape game sees it, recording what it is asked: fades load
// the scene at once (when LoadOnFade), fade-ins and overlay closes run when a test says so.
public sealed class StsRecordingShell(Engine engine) : IMiniGameShell
{
    /// <summary>
    /// Holds world indexes 0 to 4; any other index reads as 0 and is ignored on writing.
    /// </summary>
    private readonly int[] _questions = new int[5];
    private Action? _fadeIn;
    private Action? _helpHidden;
    private Action? _pauseHidden;

    public List<(string scene, float delay, bool loading)> Fades { get; } = new();
    public List<(string type, string critter, int stars)> EndOverlays { get; } = new();
    public int HelpShown { get; private set; }
    public int PauseShown { get; private set; }
    public List<string> HelpSetups { get; } = new();
    public bool LoadOnFade { get; set; } = true;
    public bool BackAllowed { get; set; } = true;

    public string? oldSceneName { get; set; }
    public int STS_Mistakes { get; set; }
    public int minigameVictory { get; set; } = -1;
    public float faderTime => 1f;

    public int GetStsQuestion(int worldIndex) => worldIndex is >= 0 and < 5 ? _questions[worldIndex] : 0;

    public void SetStsQuestion(int worldIndex, int value)
    {
        if (worldIndex is >= 0 and < 5) _questions[worldIndex] = value;
    }

    public bool ShouldAllowDeviceBackButton() => BackAllowed;

    public void FadeOutToScene(string sceneName, float delay, bool useLoadingScene)
    {
        Fades.Add((sceneName, delay, useLoadingScene));
        // Read before the load, so that it names the scene being left; it is set even when
        // LoadOnFade is off.
        oldSceneName = engine.Scenes.ActiveName;
        if (LoadOnFade) engine.Scenes.Load(sceneName);
    }

    public void AddFadeInListener(Action listener) => _fadeIn += listener;
    public void RemoveFadeInListener(Action listener) => _fadeIn -= listener;
    /// <summary>
    /// Listeners stay subscribed after the call, so a second call runs them again unless they have
    /// removed themselves.
    /// </summary>
    public void FadeInComplete() => _fadeIn?.Invoke();
    public bool HasFadeInListeners => _fadeIn != null;

    public void ShowHelpOverlay() => HelpShown++;
    public void HideHelp() => _helpHidden?.Invoke();
    public void ShowPauseOverlay() => PauseShown++;
    public void HidePause() => _pauseHidden?.Invoke();

    /// <summary>
    /// Only the type, critter and stars are kept; the scores and multiplier are dropped.
    /// </summary>
    public void ShowEndOverlay(string type, string critter, int numStars, int baseScore, int bestScore, int scoreMultiplier) =>
        EndOverlays.Add((type, critter, numStars));

    public void SetupHelp(string gameID, bool forceSetup, bool overrideCopy) => HelpSetups.Add(gameID);

    public void AddHelpHiddenListener(Action listener) => _helpHidden += listener;
    public void RemoveHelpHiddenListener(Action listener) => _helpHidden -= listener;
    public void AddPauseHiddenListener(Action listener) => _pauseHidden += listener;
    public void RemovePauseHiddenListener(Action listener) => _pauseHidden -= listener;
    /// <summary>
    /// With both buttons null, there is no pause click for the game to subscribe to.
    /// </summary>
    public UIItem? PauseHomeButton => null;
    public UIItem? PauseRestartButton => null;
}
