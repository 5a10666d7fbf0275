using ShapeQuest.Game.Scenes;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Automation;

namespace ShapeQuest.Game.Spot;

// Plays a shape world by clicking, question after question, every shape that answers it (the
// scene reloads between questions) until the end overlay comes.
public static class Bot
{
    public static IEnumerator<object?> Play(Engine engine, AutoplayRun run)
    {
        while (engine.Find("EndOverlay/STS") == null)
        {
            yield return GameAutoplay.CloseHelp(engine);
            var manager = engine.FindComponents<Level>().FirstOrDefault();
            if (manager == null || !manager.LevelInit || manager.PreventTap || manager.IsPaused || manager.IsHelp || manager.GameEnding
                || engine.Scenes.PendingName != null || manager.ChosenQuestion >= manager.RandomQuestion.Count)
            {
                yield return null;
                continue;
            }
            run.Doing = "question " + (manager.ChosenQuestion + 1) + ": " + string.Join(" ", manager.CurrentRow);
            var next = manager.RandomQuestion[manager.ChosenQuestion]
                .FirstOrDefault(o => o != null && o.IsAlive && o.GetComponent<ShapeClick>() is { WasClicked: false });
            if (next == null)
            {
                yield return null;
                continue;
            }
            yield return BotInput.Click(engine, next);
            yield return BotInput.Frames(20);
        }
    }
}
