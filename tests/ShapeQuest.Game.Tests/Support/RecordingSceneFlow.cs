using ShapeQuest.Game.Shell;
using ShapeQuest.Game.Shell.Overlays;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Tests.Support;

// The one test double of the scene-flow controller: it records what it is asked and keeps
// the counters. Its timing is agreed and simple: nothing happens by itself. A fade is recorded
// and, with LoadOnFade, its scene loads at once (as if the fade took no time); the fade-in
// listeners run when a test calls FadeInComplete, and the help and pause close listeners when
// it calls HideHelp or HidePause. Showing an overlay shows the panel a test handed over, if
// any, without a dim. Tests of the real timing use MainController itself.
public sealed class RecordingSceneFlow(Engine? engine = null) : ISceneFlow
{
    private Action? _fadeIn;
    private Action? _helpHidden;
    private Action? _pauseHidden;

    // Every request in order, as short lines ("fade LTT_WorldSelect False", "show help", ...).
    public List<string> Calls { get; } = new();
    public List<(string scene, float delay, bool loading)> Fades { get; } = new();
    public List<(string type, string critter, int stars)> EndOverlays { get; } = new();
    public List<string> HelpSetups { get; } = new();
    public int HelpShown { get; private set; }
    public int PauseShown { get; private set; }
    public int Dims { get; private set; }
    public int UnDims { get; private set; }
    public bool LoadOnFade { get; set; }
    public bool BackAllowed { get; set; } = true;

    public (string scene, float delay, bool loading) LastFade => Fades[^1];
    public (string type, string critter, int stars)? EndShown => EndOverlays.Count > 0 ? EndOverlays[^1] : null;
    public int FadeInListenerCount => _fadeIn?.GetInvocationList().Length ?? 0;
    public bool HasFadeInListeners => _fadeIn != null;
    public int Count(string call) => Calls.Count(c => c == call);

    public HelpOverlay? helpOverlay { get; set; }
    public PauseOverlay? pauseOverlay { get; set; }
    public EndOverlay? endOverlay { get; set; }
    IUIOverlay? ISceneFlow.HelpOverlay => helpOverlay;
    IUIOverlay? ISceneFlow.PauseOverlay => pauseOverlay;
    IUIOverlay? ISceneFlow.EndOverlay => endOverlay;

    public float FaderTime => 1f;
    public string? OldSceneName { get; set; }
    public bool MuteMusic { get; private set; }
    public int MinigameVictory { get; set; } = -1;
    // "unset" shows that nothing chose the scene after the film.
    public string AfterVideoScene { get; set; } = "unset";

    public void FadeOutToScene(string sceneName, float delay, bool useLoadingScene)
    {
        Fades.Add((sceneName, delay, useLoadingScene));
        Calls.Add("fade " + sceneName + " " + useLoadingScene);
        if (engine == null) return;
        OldSceneName = engine.Scenes.ActiveName;
        if (LoadOnFade) engine.Scenes.Load(sceneName);
    }

    public void AddFadeInListener(Action listener) => _fadeIn += listener;
    public void RemoveFadeInListener(Action listener) => _fadeIn -= listener;
    public void FadeInComplete() => _fadeIn?.Invoke();

    public void Dim() => Dims++;
    public void UnDim() => UnDims++;
    public void ToggleMute() => MuteMusic = !MuteMusic;
    public bool ShouldAllowDeviceBackButton() => BackAllowed;

    public void AdoptOverlays(IUIOverlay? help, IUIOverlay? pause, IUIOverlay? end)
    {
        helpOverlay ??= help as HelpOverlay;
        pauseOverlay ??= pause as PauseOverlay;
        endOverlay ??= end as EndOverlay;
    }

    public void SetupHelp(string gameID, bool forceSetup, bool overrideCopy)
    {
        HelpSetups.Add(gameID);
        Calls.Add("help setup " + gameID + " " + forceSetup + " " + overrideCopy);
        helpOverlay?.Setup(gameID, forceSetup, overrideCopy);
    }

    public void ShowHelpOverlay()
    {
        HelpShown++;
        Calls.Add("show help");
        helpOverlay?.Show(true, "none", "none", 0, 0, 0, 1);
    }

    public void ShowPauseOverlay()
    {
        PauseShown++;
        Calls.Add("show pause");
        pauseOverlay?.Show(true, "none", "none", 0, 0, 0, 1);
    }

    public void ShowEndOverlay(string type, string critter, int numStars, int baseScore, int bestScore, int scoreMultiplier)
    {
        EndOverlays.Add((type, critter, numStars));
        Calls.Add("end " + type + " " + critter + " " + numStars + " " + baseScore + " " + bestScore + " " + scoreMultiplier);
        endOverlay?.Show(true, type, critter, numStars, baseScore, bestScore, scoreMultiplier);
    }

    public void ShowEndFood(string type, int amount)
    {
        Calls.Add("food " + amount);
        endOverlay?.ShowFood(type, amount);
    }

    public void AddHelpHiddenListener(Action listener) => _helpHidden += listener;
    public void RemoveHelpHiddenListener(Action listener) => _helpHidden -= listener;
    public void AddPauseHiddenListener(Action listener) => _pauseHidden += listener;
    public void RemovePauseHiddenListener(Action listener) => _pauseHidden -= listener;
    public void HideHelp() => _helpHidden?.Invoke();
    public void HidePause() => _pauseHidden?.Invoke();

    public void AddPauseHomeClick(Action<UIItem> handler) => Calls.Add("pause home +");
    public void RemovePauseHomeClick(Action<UIItem> handler) => Calls.Add("pause home -");
    public void AddPauseRestartClick(Action<UIItem> handler) => Calls.Add("pause restart +");
    public void RemovePauseRestartClick(Action<UIItem> handler) => Calls.Add("pause restart -");
}
