namespace ShapeQuest.Platform.Automation;

// The bot behind the "autoplay" command: it plays the active scene's level to its end through
// the player's own inputs, as a routine. It reports a level it cannot finish through the run.
public interface IAutoplay
{
    IEnumerator<object?> Play(AutoplayRun run);
}

public sealed class AutoplayRun(float timeout)
{
    public float Timeout { get; } = timeout;

    // The level is to be played as a careful five-year-old with a mouse plays it (pointer
    // moves and clicks only, at a child's pace) rather than by the fast bot.
    public bool ChildPace { get; init; }

    // Set by the bot when the level cannot be finished; the step fails with it.
    public string? Failure { get; set; }

    // What the bot is doing now, named in a timeout failure.
    public string Doing { get; set; } = "starting";

    // The result, logged when the step passes ("3 stars, score 500, 41.2 s").
    public string? Outcome { get; set; }
}
