using ShapeQuest.Platform;

namespace ShapeQuest.Game.Ui;

// The control hints a child has already been shown in this run of the game, by action name.
// Each hint shows the first time its action is asked for; a new start shows them again (the
// progress file does not keep them).
public sealed class ShownHints
{
    private readonly HashSet<string> _shown = new(StringComparer.Ordinal);

    public static ShownHints Of(Engine engine)
    {
        if (engine.GetService<ShownHints>() is { } s) return s;
        s = new ShownHints();
        engine.SetService(s);
        return s;
    }

    public bool WasShown(string action) => _shown.Contains(action);

    public void MarkShown(string action) => _shown.Add(action);

    public IReadOnlyCollection<string> All => _shown;
}
