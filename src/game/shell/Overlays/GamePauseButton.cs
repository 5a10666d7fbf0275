using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Shell.Overlays;

// A game screen's pause button: opens the shared pause panel over the game.
public sealed class GamePauseButton : Component
{
    private UIItem? _item;

    protected override void OnEnable()
    {
        _item = GetComponent<UIItem>();
        if (_item != null) _item.OnClick += HandlePauseButtonOnClickUIItem;
    }

    protected override void OnDisable()
    {
        if (_item != null) _item.OnClick -= HandlePauseButtonOnClickUIItem;
    }

    public void HandlePauseButtonOnClickUIItem(UIItem item)
    {
        var shell = SceneFlow.Of(Engine);
        // One panel at a time: a second press while one is up or moving does nothing.
        if (shell.PauseOverlay is UIOverlay { IsUp: true } || shell.HelpOverlay is UIOverlay { IsUp: true } || shell.EndOverlay is UIOverlay { IsUp: true }) return;
        GameSound.Click(Engine);
        shell.ShowPauseOverlay();
    }
}
