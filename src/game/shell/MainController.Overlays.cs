using ShapeQuest.Game.Ui;
namespace ShapeQuest.Game.Shell;

// The three shared overlays: adopted from the first title scene, shown over a dimmed screen
// and handed the back key.
public sealed partial class MainController
{
    public const string HelpOverlayName = "HelpOverlay";
    public const string PauseOverlayName = "PauseOverlay";
    public const string EndOverlayName = "EndOverlay";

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

    // Help first, then pause, then end; with none showing the screens handle the key themselves.
    public void HandleDeviceBackButton()
    {
        if (_helpOverlay is { Showing: true }) _helpOverlay.HandleDeviceBackButton();
        else if (_pauseOverlay is { Showing: true }) _pauseOverlay.HandleDeviceBackButton();
        else if (_endOverlay is { Showing: true }) _endOverlay.HandleDeviceBackButton();
    }

    private bool ShowOverlay(IUIOverlay? overlay, string kind, string type, string critter, int numStars, int baseScore, int bestScore, int scoreMultiplier)
    {
        if (overlay == null || !overlay.GameObject.IsAlive)
        {
            // Dimming with no panel would leave the screen dark with nothing to close it.
            Log.Error("MainController: no " + kind + " has been adopted; nothing to show.");
            return false;
        }
        overlay.Show(true, type, critter, numStars, baseScore, bestScore, scoreMultiplier);
        Dim();
        return true;
    }

    private void Adopt(ref IUIOverlay? slot, IUIOverlay? candidate, string childName)
    {
        if (candidate == null)
        {
            Log.Error("MainController: " + childName + " set to nothing; the adopted one is kept.");
            return;
        }
        EnsureParts();
        var holder = OverlayHolder!.GameObject;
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
            Log.Info("MainController: overlay \"" + candidate.GameObject.Name + "\" adopted as \"" + childName + "\".");
            candidate.GameObject.Name = childName;
        }
        candidate.GameObject.SetParent(holder, keepWorldPose: true);
    }
}
