using ShapeQuest.Game.Progress;
using ShapeQuest.Platform;
using ShapeQuest.Game.DevTools;
using ShapeQuest.Game.MiniGames;

namespace ShapeQuest.Game.Shell.Title;

public sealed partial class TitleUIManager
{
    public const string ClearConfirmLabel = "Click again to clear";
    private const float ClearConfirmSeconds = 3f;
    private float _clearArmedUntil = float.NegativeInfinity;

    // Drawn every frame while developer mode is on, at the top in the middle, over the logo,
    // where it covers none of the buttons (the upper right ones lie below it on a wide window).
    public override void OnGUI(IDevGui gui)
    {
        gui.BeginGroup(new Rect(392, 20, 240, 120));
        gui.Box(new Rect(0, 0, 240, 120), "version: " + GameData.Version);
        if (gui.Button(new Rect(20, 30, 200, 30), "Unlock All Levels"))
        {
            var data = GameData.Of(Engine);
            foreach (var game in MiniGameList.Of(Engine).All)
            {
                data.CurrentGameID = game.Id;
                data.CompleteAllWorlds();
            }
        }
        // A child who finds the developer code by chance must not wipe the progress with one
        // click: the first click arms the button for a few seconds, a second one clears.
        bool armed = Time.UnscaledTime < _clearArmedUntil;
        if (gui.Button(new Rect(20, 70, 200, 30), armed ? ClearConfirmLabel : "Clear Saved Data"))
        {
            if (!armed)
            {
                _clearArmedUntil = Time.UnscaledTime + ClearConfirmSeconds;
            }
            else
            {
                _clearArmedUntil = float.NegativeInfinity;
                // Said in the log, so that progress that is gone later is never taken for a lost save.
                Log.Info("Developer panel: Clear Saved Data removed every saved value.");
                GameData.ClearAll(Engine);
            }
        }
        gui.EndGroup();
    }
}
