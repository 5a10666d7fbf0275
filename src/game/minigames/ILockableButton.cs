using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.MiniGames;

// A world button as the world selects use it: locked or open, its stars, the unlock show and
// its clickable item. The title screens' lockable button provides it; LockableWorldButton
// stands in until then.
public interface ILockableButton
{
    GameObject GameObject { get; }
    bool Locked { get; set; }
    int NumStars { get; set; }
    UIItem? UiItem { get; }
    void AnimateUnlock(float delay);
}
