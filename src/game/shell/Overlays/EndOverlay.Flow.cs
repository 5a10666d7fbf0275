using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Progress;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Shell.Overlays;

// Home, restart and continue, and the marking of finished treat and shape worlds.
public sealed partial class EndOverlay
{
    // Marks the current treat or shape world complete when its end has been reached.
    public void CheckEndResultUnlock()
    {
        var data = GameData.Of(Engine);
        switch (data.currentGameID)
        {
            case GameData.GAME_ID_STS:
                var w = data.worldIndex;
                if (w is >= 0 and <= 4 && SceneFlow.Of(Engine).GetStsQuestion(w) < STS_QUESTION_FINAL_INDEX) return;
                data.currentWorld.CompleteAllLevels(true);
                break;
            case GameData.GAME_ID_LTT:
                if (data.levelIndex == data.currentWorld.levels.Length - 1) data.currentWorld.CompleteAllLevels(true);
                break;
        }
    }

    public void HandleHomeButtonOnClickUIItem(UIItem? item)
    {
        Log.Info("EndOverlay.HandleHomeButtonOnClickUIItem");
        CheckEndResultUnlock();
        Hide(true, true);
        PauseOverlay.GoToWorldSelect(this, GameData.Of(Engine).currentGameID);
        GameSound.Click(Engine);
    }

    public void HandleRestartButtonOnClickUIItem(UIItem? item)
    {
        CheckEndResultUnlock();
        var shell = SceneFlow.Of(Engine);
        shell.STS_Mistakes = 0;
        for (var w = 0; w < 5; w++) shell.SetStsQuestion(w, 0);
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

    private void Continue()
    {
        var data = GameData.Of(Engine);
        var shell = SceneFlow.Of(Engine);
        var id = data.currentGameID;
        var w = data.worldIndex;
        var l = data.levelIndex;
        var inRange = w is >= 0 and <= 4;

        if (id is GameData.GAME_ID_MTR or GameData.GAME_ID_LTT && inRange && l < data.currentWorld.levels.Length - 1)
        {
            data.levelIndex = l + 1;
            shell.FadeOutToScene(id + "_" + (w + 1) + "-" + (l + 2), 0f, false);
            return;
        }
        if (id == GameData.GAME_ID_STS && inRange)
        {
            var asked = shell.GetStsQuestion(w);
            if (asked < STS_QUESTION_FINAL_INDEX)
            {
                shell.SetStsQuestion(w, asked + 1);
                shell.FadeOutToScene("STS_" + (w + 1) + "-" + (l + 1), 0f, false);
                return;
            }
        }

        // The end of the world.
        if (id is GameData.GAME_ID_LTT or GameData.GAME_ID_STS) data.currentWorld.CompleteAllLevels(true);
        if (id == GameData.GAME_ID_MTR && !data.mtr_hasSeenEndVideo && w == GameData.WorldCount - 1
            && l == data.currentWorld.levels.Length - 1)
        {
            shell.afterVideoScene = "Title";
            GameSound.Of(Engine).XFadeMusic("", true, this);
            shell.FadeOutToScene("FinalCutscene", 0f, true);
            return;
        }
        PauseOverlay.GoToWorldSelect(this, id);
    }
}
