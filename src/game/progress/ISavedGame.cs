namespace ShapeQuest.Game.Progress;

// What the progress model needs to know of one game to keep its worlds and flags. Id prefixes
// the game's save keys ("<id>_World-0-...").
public interface ISavedGame
{
    string Id { get; }

    // Taken from the game's own level catalog.
    int WorldCount { get; }
    int LevelsPerWorld { get; }

    // The one-, two- and three-star score thresholds of a level; null where stars alone count.
    int[]? TargetScores(int worldIndex, int levelIndex) => null;

    // The save flags the game keeps beside its worlds (only a stored 1 reads as set).
    IReadOnlyList<string> SaveFlags => [];

    // The flags that "Unlock All Levels" sets besides completing the worlds.
    IReadOnlyList<string> UnlockAllFlags => [];
}
