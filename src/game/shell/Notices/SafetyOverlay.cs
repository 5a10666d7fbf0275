using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Shell.Overlays;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Ui;
using ShapeQuest.Game.MiniGames;

namespace ShapeQuest.Game.Shell.Notices;

// Shown by the title before the game that needs the camera: confirming it enters the game (the
// notice stays up under the fade), dismissing it returns to the title.
public sealed class SafetyOverlay : NoticeOverlay
{
    public override void HandleEnableButton(UIItem obj)
    {
        GameSound.Click(Engine);
        DisableUI();
        if (Engine.GetService<ITitleNotices>() is { } title)
        {
            title.GoToCameraGame();
            return;
        }
        // Without a title screen (a notice shown on its own) the game is entered the way the
        // title would enter it.
        if (MiniGameList.Of(Engine).All.FirstOrDefault(g => g.NeedsCamera) is not { } game) return;
        var data = GameData.Of(Engine);
        data.CurrentGameID = game.Id;
        var entry = game.Entry(data);
        SceneFlow.Of(Engine).FadeOutToScene(entry.Scene, 0f, entry.ThroughLoading);
    }
}
