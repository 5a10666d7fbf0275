using ShapeQuest.Platform.Storage;

namespace ShapeQuest.Game.Progress;

// One world of one game: its levels and two flags, stored under "<game>_World-<w>-...".
public sealed class WorldData
{
    // Base value of each road level (rows: world, columns: level); the three target scores
    // are 1, 3 and 4 times it.
    private static readonly int[,] RoadBaseValues =
    {
        { 500, 1000, 1000, 1000, 500, 1500 },
        { 1000, 1500, 1000, 1000, 1500, 1500 },
        { 1500, 1500, 1000, 1000, 1000, 500 },
        { 500, 1000, 1000, 1500, 1000, 1000 },
        { 500, 1000, 1000, 1500, 1500, 1500 },
    };

    private const int FallbackBaseValue = 500;

    private readonly KeyValueStore _store;
    private readonly string _playedKey;
    private readonly string _unlockKey;

    public LevelData[] levels { get; private set; }
    private readonly int _worldIndex;
    private readonly string _gameID;
    private readonly int _numLevels;
    public string keyPrefix { get; }
    private bool _hasBeenPlayed;
    private bool _hasShownUnlock;

    public WorldData(string worldGameID, int worldIndex, KeyValueStore store)
    {
        _store = store;
        _gameID = worldGameID;
        _worldIndex = worldIndex;
        _numLevels = worldGameID == GameData.GAME_ID_MTR ? 6
            : worldGameID == GameData.GAME_ID_LTT || worldGameID == GameData.GAME_ID_STS ? 5
            : 0;
        keyPrefix = worldGameID + "_World-" + worldIndex + "-";
        _playedKey = keyPrefix + "hasBeenPlayed";
        _unlockKey = keyPrefix + "hasShownUnlock";
        levels = Array.Empty<LevelData>();
        LoadFromStore();
    }

    // A level of this world has been started.
    public bool hasBeenPlayed
    {
        get => _hasBeenPlayed;
        set { _hasBeenPlayed = value; SaveToStore(true); }
    }

    // The world select has already played this world's unlock animation.
    public bool hasShownUnlock
    {
        get => _hasShownUnlock;
        set { _hasShownUnlock = value; SaveToStore(true); }
    }

    // Every level complete; a world without levels counts as complete.
    public bool complete
    {
        get
        {
            foreach (var level in levels)
                if (!level.complete) return false;
            return true;
        }
    }

    public void LoadFromStore()
    {
        _hasBeenPlayed = _store.GetInt(_playedKey) == 1;
        _hasShownUnlock = _store.GetInt(_unlockKey) == 1;
        levels = new LevelData[_numLevels];
        for (var i = 0; i < _numLevels; i++)
            levels[i] = new LevelData(_gameID, _worldIndex, i, GetTargetScores(_worldIndex, i), _store);
    }

    public void SaveToStore(bool write)
    {
        _store.SetInt(_playedKey, _hasBeenPlayed ? 1 : 0);
        _store.SetInt(_unlockKey, _hasShownUnlock ? 1 : 0);
        for (var i = 0; i < levels.Length; i++)
        {
            levels[i] ??= new LevelData(_gameID, _worldIndex, i, GetTargetScores(_worldIndex, i), _store);
            levels[i].SaveToStore(false);
        }
        if (write) _store.Flush();
    }

    // Marks the world played and every level complete (a best score of at least 1). The
    // played flag is set directly so that write = false really leaves the flush to the caller.
    public void CompleteAllLevels(bool write)
    {
        _hasBeenPlayed = true;
        foreach (var level in levels)
            level.CompleteLevel(1, false);
        SaveToStore(write);
    }

    // The road level's one-, two- and three-star thresholds (a new array each call), or null
    // for a world of another game. Indices outside the table use the base value 500.
    public int[]? GetTargetScores(int worldIndex, int levelIndex)
    {
        if (_gameID != GameData.GAME_ID_MTR) return null;
        if (worldIndex == 0 && levelIndex == 0) return new[] { 500, 500, 500 };
        var inTable = worldIndex >= 0 && worldIndex < RoadBaseValues.GetLength(0)
                      && levelIndex >= 0 && levelIndex < RoadBaseValues.GetLength(1);
        var a = inTable ? RoadBaseValues[worldIndex, levelIndex] : FallbackBaseValue;
        return new[] { a, 3 * a, 4 * a };
    }
}
