using ShapeQuest.Game.Shell.Overlays;
using ShapeQuest.Game.Ui;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Shell;

// The three shared overlays (controller.Overlays): adopted from the first title scene, shown
// over a dimmed screen and handed the back key; their close notices and the pause panel's
// buttons are reached through here.
public sealed class OverlayKeeper
{
    public const string HelpOverlayName = "HelpOverlay";
    public const string PauseOverlayName = "PauseOverlay";
    public const string EndOverlayName = "EndOverlay";

    private readonly MainController _controller;

    private IUIOverlay? _helpOverlay;
    private IUIOverlay? _pauseOverlay;
    private IUIOverlay? _endOverlay;
    private Action? _helpHidden;
    private Action? _pauseHidden;
    private bool _helpUp;
    private bool _pauseUp;

    public OverlayKeeper(MainController controller) => _controller = controller;

    // The first overlay of each kind moves under overlayHolder and serves the whole run; a
    // copy from a later title visit is destroyed.
    public IUIOverlay? HelpOverlay
    {
        get => _helpOverlay;
        set => Adopt(ref _helpOverlay, value, HelpOverlayName);
    }

    public IUIOverlay? PauseOverlay
    {
        get => _pauseOverlay;
        set => Adopt(ref _pauseOverlay, value, PauseOverlayName);
    }

    public IUIOverlay? EndOverlay
    {
        get => _endOverlay;
        set => Adopt(ref _endOverlay, value, EndOverlayName);
    }

    public void AdoptOverlays(IUIOverlay? help, IUIOverlay? pause, IUIOverlay? end)
    {
        if (help != null) HelpOverlay = help;
        if (pause != null) PauseOverlay = pause;
        if (end != null) EndOverlay = end;
    }

    public void SetupHelp(string gameID, bool forceSetup, bool overrideCopy) =>
        (_helpOverlay as HelpOverlay)?.Setup(gameID, forceSetup, overrideCopy);

    public void ShowEndOverlay(string type, string critter, int numStars, int baseScore, int bestScore, int scoreMultiplier) =>
        _ = ShowOverlay(_endOverlay, EndOverlayName, type, critter, numStars, baseScore, bestScore, scoreMultiplier);

    // Without an adopted panel nothing would ever close it, so its close listeners hear at once
    // that it has gone and the game goes on.
    public void ShowPauseOverlay()
    {
        if (!ShowOverlay(_pauseOverlay, PauseOverlayName, "none", "none", 0, 0, 0, 1)) _pauseHidden?.Invoke();
    }

    public void ShowHelpOverlay()
    {
        if (!ShowOverlay(_helpOverlay, HelpOverlayName, "none", "none", 0, 0, 0, 1)) _helpHidden?.Invoke();
    }

    public void ShowEndFood(string type, int amount)
    {
        if (_endOverlay is EndOverlay end) end.ShowFood(type, amount);
        else _controller.Log.Info("MainController: no end overlay to show " + amount + " treats on.");
    }

    // Help first, then pause, then end; with none showing the screens handle the key themselves.
    public void HandleDeviceBackButton()
    {
        if (_helpOverlay is { Showing: true }) _helpOverlay.HandleDeviceBackButton();
        else if (_pauseOverlay is { Showing: true }) _pauseOverlay.HandleDeviceBackButton();
        else if (_endOverlay is { Showing: true }) _endOverlay.HandleDeviceBackButton();
    }

    public void AddHelpHiddenListener(Action listener) => _helpHidden += listener;
    public void RemoveHelpHiddenListener(Action listener) => _helpHidden -= listener;
    public void AddPauseHiddenListener(Action listener) => _pauseHidden += listener;
    public void RemovePauseHiddenListener(Action listener) => _pauseHidden -= listener;

    public void AddPauseHomeClick(Action<UIItem> handler) => Listen(PauseButtons().home, handler, true);
    public void RemovePauseHomeClick(Action<UIItem> handler) => Listen(PauseButtons().home, handler, false);
    public void AddPauseRestartClick(Action<UIItem> handler) => Listen(PauseButtons().restart, handler, true);
    public void RemovePauseRestartClick(Action<UIItem> handler) => Listen(PauseButtons().restart, handler, false);

    // A panel that goes from shown to put away counts as hidden: that is when its close notice
    // goes out. Called once a frame, after the panels have moved.
    internal void WatchOverlays()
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

    private bool ShowOverlay(IUIOverlay? overlay, string kind, string type, string critter, int numStars, int baseScore, int bestScore, int scoreMultiplier)
    {
        if (overlay == null || !overlay.GameObject.IsAlive)
        {
            // Dimming with no panel would leave the screen dark with nothing to close it.
            _controller.Log.Error("MainController: no " + kind + " has been adopted; nothing to show.");
            return false;
        }
        overlay.Show(true, type, critter, numStars, baseScore, bestScore, scoreMultiplier);
        _controller.Dimming.Dim();
        return true;
    }

    private void Adopt(ref IUIOverlay? slot, IUIOverlay? candidate, string childName)
    {
        var log = _controller.Log;
        if (candidate == null)
        {
            log.Error("MainController: " + childName + " set to nothing; the adopted one is kept.");
            return;
        }
        _controller.EnsureParts();
        var holder = _controller.OverlayHolder!.GameObject;
        var existing = holder.Find(childName);
        if (existing != null && existing.IsAlive)
        {
            if (existing == candidate.GameObject) return;
            candidate.GameObject.Destroy();
            slot ??= existing.GetComponent<IUIOverlay>();
            return;
        }
        slot = candidate;
        // The name is how a later visit recognises the adopted one.
        if (candidate.GameObject.Name != childName)
        {
            log.Info("MainController: overlay \"" + candidate.GameObject.Name + "\" adopted as \"" + childName + "\".");
            candidate.GameObject.Name = childName;
        }
        candidate.GameObject.SetParent(holder, keepWorldPose: true);
    }
}
