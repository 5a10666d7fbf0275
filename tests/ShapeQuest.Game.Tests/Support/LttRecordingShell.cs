/*
 * Stands in for the shell in tests by writing requests to Calls as text and keeping the fade-in,
 * help and pause callbacks until a test raises them. One object serves both interfaces: the
 * listener methods of the world select forward to the callback methods of the treat game, so a
 * single Raise call reaches the handlers of both. Nothing is shown and no scene is loaded.
 */
using System.Numerics;
using ShapeQuest.Game.Ltt;
using ShapeQuest.Game.MiniGames;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Tests.Support;

// A scene-flow controller stand-in for the treat game's tests: it records what the game asked
// for and lets a test raise the fade-in and the overlays' hide-complete callbacks. It serves the
// shared world select too (as the mini games' shell).
public sealed class RecordingLttShell : ILttShell, IMiniGameShell
{
    private Action? _fadeIn;
    private Action? _helpHidden;
    private Action? _pauseHidden;

    /// <summary>
    /// Entries stay in call order, and tests match their exact text, so a change of wording or
    /// spacing in a method below breaks them.
    /// </summary>
    public List<string> Calls { get; } = new();
    public int minigameVictory { get; set; } = -1;
    public string? oldSceneName { get; set; }
    public bool AllowBack { get; set; } = true;
    /// <summary>
    /// Null until an end overlay is requested; a later request replaces it.
    /// </summary>
    public (string type, string critter, int stars)? EndShown { get; private set; }
    /// <summary>
    /// A delegate with no handlers is null, hence the 0. A handler added twice counts twice, which
    /// exposes a missing removal.
    /// </summary>
    public int FadeInHandlers => _fadeIn?.GetInvocationList().Length ?? 0;

    public void AddFadeInCallback(Action handler) => _fadeIn += handler;
    public void RemoveFadeInCallback(Action handler) => _fadeIn -= handler;
    /// <summary>
    /// Raising leaves the handlers in place, so code that wants one call only must remove its own.
    /// It may do so while being called, since the running invocation keeps its list.
    /// </summary>
    public void RaiseFadeIn() => _fadeIn?.Invoke();
    public void RaiseHelpHidden() => _helpHidden?.Invoke();
    public void RaisePauseHidden() => _pauseHidden?.Invoke();

    /// <summary>
    /// The delay is left out of the text. The flag prints as True or False, as in "fade Title
    /// True".
    /// </summary>
    public void FadeOutToScene(string sceneName, float delay, bool useLoadingScene) => Calls.Add("fade " + sceneName + " " + useLoadingScene);
    public bool ShouldAllowDeviceBackButton() => AllowBack;
    public void SetupHelp(string gameId, bool forceSetup, bool overrideCopy) => Calls.Add("help setup " + gameId + " " + forceSetup + " " + overrideCopy);
    public void AdjustHelpText() => Calls.Add("help text");
    public void ShowHelpOverlay() => Calls.Add("show help");
    public void AddHelpHideComplete(Action handler) => _helpHidden += handler;
    public void RemoveHelpHideComplete(Action handler) => _helpHidden -= handler;
    public void ShowPauseOverlay() => Calls.Add("show pause");
    public void AddPauseHideComplete(Action handler) => _pauseHidden += handler;
    public void RemovePauseHideComplete(Action handler) => _pauseHidden -= handler;
    /// <summary>
    /// The handler itself is not kept, so a test can check that it was added and removed but cannot
    /// raise the click.
    /// </summary>
    public void AddPauseHomeClick(Action<UIItem> handler) => Calls.Add("pause home +");
    public void RemovePauseHomeClick(Action<UIItem> handler) => Calls.Add("pause home -");
    public void AddPauseRestartClick(Action<UIItem> handler) => Calls.Add("pause restart +");
    public void RemovePauseRestartClick(Action<UIItem> handler) => Calls.Add("pause restart -");

    public void ShowEndOverlay(string type, string critter, int numStars, int baseScore, int bestScore, int scoreMultiplier)
    {
        EndShown = (type, critter, numStars);
        Calls.Add("end " + type + " " + critter + " " + numStars + " " + baseScore + " " + bestScore + " " + scoreMultiplier);
    }

    public void ShowEndFood(string type, int amount) => Calls.Add("food " + amount);

    /// <summary>
    /// Compares whole entries: "food" alone does not count "food 3".
    /// </summary>
    public int Count(string call) => Calls.Count(c => c == call);

    public int STS_Mistakes { get; set; }
    public float faderTime => 1f;
    public UIItem? PauseHomeButton => null;
    public UIItem? PauseRestartButton => null;
    /// <summary>
    /// Reads 0 whatever has been set, because the setter below discards its value.
    /// </summary>
    public int GetStsQuestion(int worldIndex) => 0;
    public void SetStsQuestion(int worldIndex, int value) { }
    /// <summary>
    /// Uses the same delegate as AddFadeInCallback, so FadeInHandlers counts these listeners too.
    /// </summary>
    public void AddFadeInListener(Action listener) => AddFadeInCallback(listener);
    public void RemoveFadeInListener(Action listener) => RemoveFadeInCallback(listener);
    public void AddHelpHiddenListener(Action listener) => AddHelpHideComplete(listener);
    public void RemoveHelpHiddenListener(Action listener) => RemoveHelpHideComplete(listener);
    public void AddPauseHiddenListener(Action listener) => AddPauseHideComplete(listener);
    public void RemovePauseHiddenListener(Action listener) => RemovePauseHideComplete(listener);
}
