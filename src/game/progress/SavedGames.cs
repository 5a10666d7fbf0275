using ShapeQuest.Platform;

namespace ShapeQuest.Game.Progress;

// The games whose progress an engine keeps, in title order: an engine service that start-up
// (or a test's bare engine) sets before the first GameData.Of.
public sealed class SavedGames
{
    public SavedGames(IReadOnlyList<ISavedGame> all)
    {
        ArgumentNullException.ThrowIfNull(all);
        if (all.Count == 0) throw new ArgumentException("SavedGames: the list of games is empty.", nameof(all));
        All = all;
    }

    public IReadOnlyList<ISavedGame> All { get; }

    public static SavedGames? Of(Engine engine) => engine.GetService<SavedGames>();

    public ISavedGame? Find(string? id)
    {
        if (id == null) return null;
        foreach (var game in All)
            if (game.Id == id) return game;
        return null;
    }
}
