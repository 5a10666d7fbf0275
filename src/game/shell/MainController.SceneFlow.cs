using ShapeQuest.Game.Shell.Overlays;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Shell;

// What the games and screens reach through ISceneFlow beyond the fades, dims and overlays of
// the other parts: plain fade-in listeners, the help
// panel's set-up, the treat picture, and the close notices and buttons of the overlays.
public sealed partial class MainController
{
    private readonly Dictionary<Action, FadeInCallback> _fadeInListeners = new();
    private Action? _helpHidden;
    private Action? _pauseHidden;
    private bool _helpUp;
    private bool _pauseUp;

    // Each listener is wrapped once in the controller's own delegate type, so that removing it
    // (even through a fresh delegate of the same method) finds the wrapper that was added.
    public void AddFadeInListener(Action listener)
    {
        if (_fadeInListeners.ContainsKey(listener)) return;
        FadeInCallback wrap = () => listener();
        _fadeInListeners[listener] = wrap;
        _onFadeInCallback += wrap;
    }

    public void RemoveFadeInListener(Action listener)
    {
        if (_fadeInListeners.Remove(listener, out var wrap)) _onFadeInCallback -= wrap;
    }

    public void AdoptOverlays(IUIOverlay? help, IUIOverlay? pause, IUIOverlay? end)
    {
        if (help != null) HelpOverlay = help;
        if (pause != null) PauseOverlay = pause;
        if (end != null) EndOverlay = end;
    }

    public void SetupHelp(string gameID, bool forceSetup, bool overrideCopy) =>
        (_helpOverlay as HelpOverlay)?.Setup(gameID, forceSetup, overrideCopy);

    public void ShowEndFood(string type, int amount)
    {
        if (_endOverlay is EndOverlay end) end.ShowFood(type, amount);
        else Log.Info("MainController: no end overlay to show " + amount + " treats on.");
    }

    public void AddHelpHiddenListener(Action listener) => _helpHidden += listener;
    public void RemoveHelpHiddenListener(Action listener) => _helpHidden -= listener;
    public void AddPauseHiddenListener(Action listener) => _pauseHidden += listener;
    public void RemovePauseHiddenListener(Action listener) => _pauseHidden -= listener;

    public void AddPauseHomeClick(Action<UIItem> handler) => Listen(PauseButtons().home, handler, true);
    public void RemovePauseHomeClick(Action<UIItem> handler) => Listen(PauseButtons().home, handler, false);
    public void AddPauseRestartClick(Action<UIItem> handler) => Listen(PauseButtons().restart, handler, true);
    public void RemovePauseRestartClick(Action<UIItem> handler) => Listen(PauseButtons().restart, handler, false);

    // Adding a handler twice keeps one: a game that pauses again before leaving must not leave
    // a second copy behind on the panel that outlives it.
    private static void Listen(UIItem? button, Action<UIItem> handler, bool on)
    {
        if (button == null) return;
        button.OnClick -= handler;
        if (on) button.OnClick += handler;
    }

    private (UIItem? home, UIItem? restart) PauseButtons() =>
        _pauseOverlay is PauseOverlay p ? (p.HomeButton, p.RestartButton) : (null, null);

    // A panel that goes from shown to put away counts as hidden: that is when its close notice
    // goes out. Called once a frame, after the panels have moved.
    private void WatchOverlays()
    {
        Watch(_helpOverlay, ref _helpUp, _helpHidden);
        Watch(_pauseOverlay, ref _pauseUp, _pauseHidden);
    }

    private static void Watch(IUIOverlay? overlay, ref bool wasUp, Action? hidden)
    {
        var up = overlay != null && overlay.GameObject.IsAlive && overlay.GameObject.ActiveInHierarchy;
        if (wasUp && !up) hidden?.Invoke();
        wasUp = up;
    }
}
