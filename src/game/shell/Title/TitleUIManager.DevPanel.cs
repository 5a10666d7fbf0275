using ShapeQuest.Game.Progress;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Shell.Title;

public sealed partial class TitleUIManager
{
    // Drawn every frame while developer mode is on.
    public override void OnGUI(IDevGui gui)
    {
        gui.BeginGroup(new Rect(764, 20, 240, 120));
        gui.Box(new Rect(0, 0, 240, 120), "version: " + GameData.version);
        if (gui.Button(new Rect(20, 30, 200, 30), "Unlock All Levels"))
        {
            var data = GameData.Instance;
            foreach (var id in new[] { GameData.GAME_ID_MTR, GameData.GAME_ID_LTT, GameData.GAME_ID_STS })
            {
                data.currentGameID = id;
                data.CompleteAllWorlds();
            }
        }
        if (gui.Button(new Rect(20, 70, 200, 30), "Clear Saved Data"))
        {
            // Said in the log, so that progress that is gone later is never taken for a lost save.
            Log.Info("Developer panel: Clear Saved Data removed every saved value.");
            GameData.ClearAll();
        }
        gui.EndGroup();
    }
}
