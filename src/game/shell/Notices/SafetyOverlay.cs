using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Shell.Overlays;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Shell.Notices;

// Shown by the title before the road game: confirming it enters the game (the notice stays up
// under the fade), dismissing it returns to the title.
public sealed class SafetyOverlay : NoticeOverlay
{
    public override void HandleEnableButton(UIItem obj)
    {
        GameSound.Click(Engine);
        DisableUI();
        if (Engine.GetService<ITitleNotices>() is { } title)
        {
            title.GoToMendTheRoad();
            return;
        }
        // Without a title screen (a notice shown on its own) the road game is entered the way
        // the title would enter it.
        var data = GameData.Of(Engine);
        data.currentGameID = GameData.GAME_ID_MTR;
        var seen = data.mtr_hasCompletedMarkerTutorial || data.seenMarkerTutorial;
        SceneFlow.Of(Engine).FadeOutToScene(seen ? "MTR_WorldSelect" : "MTR_MarkerTutorial", 0f, !seen);
    }
}
