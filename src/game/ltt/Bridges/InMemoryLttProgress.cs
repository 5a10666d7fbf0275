/*
 * Keeps progress for five worlds of five levels in arrays owned by the instance, so records do not
 * affect each other. Calls about the current level go through W and L, which clamp the selection,
 * while the world queries answer false outside 0 to 4.
 */
namespace ShapeQuest.Game.Ltt;

// A private progress record that never touches the store: for the level solver's worker
// threads and for tests that do not care about saving.
public sealed class InMemoryLttProgress : ILttProgress
{
    private readonly bool[] _worldPlayed = new bool[5];
    private readonly bool[] _worldShown = new bool[5];
    private readonly int[,] _best = new int[5, 5];

    public int worldIndex { get; set; }
    public int levelIndex { get; set; }
    public bool ltt_hasSeenHelp { get; set; } = true;
    public bool ltt_hasSeenHelp2 { get; set; } = true;
    public int Saves { get; private set; }

    /// <summary>
    /// Only counts the calls; marking or completing a level does not raise the count.
    /// </summary>
    public void SaveToStore() => Saves++;

    public void MarkCurrentLevelPlayed() => _worldPlayed[W] = true;

    public void CompleteCurrentLevel()
    {
        if (_best[W, L] <= 0) _best[W, L] = 1;
    }

    /// <summary>
    /// Both indexes must be 0 to 4, as nothing clamps them here.
    /// </summary>
    public int BestScore(int world, int level) => _best[world, level];

    public int WorldCount => 5;

    public bool IsWorldComplete(int world)
    {
        if (world is < 0 or > 4) return false;
        for (var l = 0; l < 5; l++)
            if (_best[world, l] <= 0) return false;
        return true;
    }

    public void CompleteWorld(int world)
    {
        for (var l = 0; l < 5; l++) _best[world, l] = Math.Max(1, _best[world, l]);
    }

    public bool HasWorldBeenPlayed(int world) => world is >= 0 and <= 4 && _worldPlayed[world];

    public bool HasWorldShownUnlock(int world) => world is >= 0 and <= 4 && _worldShown[world];

    public void SetWorldShownUnlock(int world)
    {
        if (world is >= 0 and <= 4) _worldShown[world] = true;
    }

    /// <summary>
    /// An index of 7 selects world 4 and -1 selects world 0.
    /// </summary>
    private int W => Math.Clamp(worldIndex, 0, 4);
    private int L => Math.Clamp(levelIndex, 0, 4);
}
