using ShapeQuest.Platform;

namespace ShapeQuest.Game.Ui;

// What MainController needs from the three shared overlays (help, pause, end). The overlay base
// implements it; the controller only adopts, shows and forwards the back key.
public interface IUIOverlay
{
    GameObject GameObject { get; }

    // True once the panel has finished sliding in.
    bool Showing { get; }

    // True from the start of the slide-in until the slide-out has finished.
    bool IsUp => Showing;

    void Show(bool animated, string type, string critter, int numStars, int baseScore, int bestScore, int scoreMultiplier);

    void HandleDeviceBackButton();
}
