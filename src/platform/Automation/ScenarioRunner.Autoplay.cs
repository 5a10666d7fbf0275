using System.Globalization;

namespace ShapeQuest.Platform.Automation;

public sealed partial class ScenarioRunner
{
    // The game's bot (or its child-pace player) plays the current level to its end overlay; the
    // step fails with the player's reason, or when the level is not finished in time.
    private IEnumerator<object?> Autoplay(float timeout, bool childPace)
    {
        var what = childPace ? "childpace" : "autoplay";
        var bot = _engine.GetService<IAutoplay>() ?? throw new StepFailed(what + " is not available in this game");
        var run = new AutoplayRun(timeout) { ChildPace = childPace };
        // The bot's nested steps run here rather than in the scheduler, so that the time limit
        // and a failure are seen between any two of its frames.
        var stack = new Stack<IEnumerator<object?>>();
        stack.Push(bot.Play(run));
        var end = _engine.Time.UnscaledTime + timeout;
        while (stack.Count > 0)
        {
            var body = stack.Peek();
            if (!body.MoveNext())
            {
                stack.Pop();
                continue;
            }
            if (run.Failure != null) break;
            if (body.Current is IEnumerator<object?> nested)
            {
                stack.Push(nested);
                continue;
            }
            if (_engine.Time.UnscaledTime >= end)
                throw new StepFailed(what + " did not finish within " + timeout.ToString(CultureInfo.InvariantCulture) + " s (" + run.Doing + ")");
            yield return body.Current;
        }
        if (run.Failure != null) throw new StepFailed(what + ": " + run.Failure);
        _engine.Log.Info((childPace ? "Child-pace finished: " : "Autoplay finished: ") + (run.Outcome ?? "done"));
    }
}
