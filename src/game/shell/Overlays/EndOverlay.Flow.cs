using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Progress;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Ui;
using ShapeQuest.Game.MiniGames;

namespace ShapeQuest.Game.Shell.Overlays;

// Home, restart and continue, and the marking of finished worlds.
public sealed partial class EndOverlay
{
    // Marks the current world complete when its game says its end has been reached.
    public void CheckEndResultUnlock()
    {
        var data = GameData.Of(Engine);
        MiniGameList.Of(Engine).Find(data.CurrentGameID)?.CheckEndResultUnlock(Engine, data);
    }

    public void HandleHomeButtonOnClickUIItem(UIItem? item)
    {
        Log.Info("EndOverlay.HandleHomeButtonOnClickUIItem");
        CheckEndResultUnlock();
        Hide(true, true);
        PauseOverlay.GoToWorldSelect(this, GameData.Of(Engine).CurrentGameID);
        GameSound.Click(Engine);
    }

    public void HandleRestartButtonOnClickUIItem(UIItem? item)
    {
        CheckEndResultUnlock();
        var shell = SceneFlow.Of(Engine);
        MiniGameList.Of(Engine).Find(GameData.Of(Engine).CurrentGameID)?.OnRestart(Engine);
        Hide(true, true);
        shell.FadeOutToScene(Engine.Scenes.ActiveName, 0f, false);
        GameSound.Click(Engine);
    }

    public void HandleContinueButtonOnClickUIItem(UIItem? item)
    {
        Hide(true, true);
        Continue();
        GameSound.Click(Engine);
    }

    // The game goes on by itself (its next level or question, or a film), else back to its world select.
    private void Continue()
    {
        var data = GameData.Of(Engine);
        var game = MiniGameList.Of(Engine).Find(data.CurrentGameID);
        if (game != null && game.Continue(this, data, SceneFlow.Of(Engine))) return;
        PauseOverlay.GoToWorldSelect(this, data.CurrentGameID);
    }
}
