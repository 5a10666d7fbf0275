/*
 * Drives the level as a coroutine that clicks at most one unclicked answer per pass. It looks the
 * Level up afresh each time and keeps no reference between passes, so a scene reload cannot leave
 * it holding an old one.
 */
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
            // The last test keeps the index into RandomQuestion below in range; the others wait
            // out times when a tap would be ignored or the scene is changing.
            if (manager == null || !manager.LevelInit || manager.Taps.PreventTap || manager.Panels.IsPaused || manager.Panels.IsHelp
                || manager.Taps.GameEnding || engine.Scenes.PendingName != null
                || manager.Question.ChosenQuestion >= manager.Question.RandomQuestion.Count)
            {
                yield return null;
                continue;
            }
            var question = manager.Question;
            run.Doing = "question " + (question.ChosenQuestion + 1) + ": " + string.Join(" ", question.CurrentRow);
            var next = question.RandomQuestion[question.ChosenQuestion]
                .FirstOrDefault(o => o != null && o.IsAlive && o.GetComponent<ShapeClick>() is { WasClicked: false });
            // Every live answer is already clicked, so wait for the level to move on.
            if (next == null)
            {
                yield return null;
                continue;
            }
            yield return BotInput.Click(engine, next);
            // Leaves time for WasClicked to be set, or the same shape could be picked again.
            yield return BotInput.Frames(20);
        }
    }
}
