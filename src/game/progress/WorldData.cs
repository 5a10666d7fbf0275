using ShapeQuest.Platform.Storage;

namespace ShapeQuest.Game.Progress;

// One world of one game: its levels and two flags, stored under "<game>_World-<w>-...".
public sealed class WorldData
{
    private readonly KeyValueStore _store;
    private readonly string _playedKey;
    private readonly string _unlockKey;

    public LevelData[] Levels { get; private set; }
    private readonly int _worldIndex;
    private readonly string _gameID;
    private readonly ISavedGame? _game;
    private readonly int _numLevels;
    public string KeyPrefix { get; }
    private bool _hasBeenPlayed;
    private bool _hasShownUnlock;

    // A world of an id that no game has keeps no levels.
    public WorldData(string worldGameID, SavedGames games, int worldIndex, KeyValueStore store)
        : this(worldGameID, games.Find(worldGameID), worldIndex, store)
    {
    }

    public WorldData(ISavedGame game, int worldIndex, KeyValueStore store)
        : this(game.Id, game, worldIndex, store)
    {
    }

    private WorldData(string worldGameID, ISavedGame? game, int worldIndex, KeyValueStore store)
    {
        _store = store;
        _gameID = worldGameID;
        _game = game;
        _worldIndex = worldIndex;
        _numLevels = game?.LevelsPerWorld ?? 0;
        KeyPrefix = worldGameID + "_World-" + worldIndex + "-";
        _playedKey = KeyPrefix + "hasBeenPlayed";
        _unlockKey = KeyPrefix + "hasShownUnlock";
        Levels = Array.Empty<LevelData>();
        LoadFromStore();
    }

    // A level of this world has been started.
    public bool HasBeenPlayed
    {
        get => _hasBeenPlayed;
        set { _hasBeenPlayed = value; SaveToStore(true); }
    }

    // The world select has already played this world's unlock animation.
    public bool HasShownUnlock
    {
        get => _hasShownUnlock;
        set { _hasShownUnlock = value; SaveToStore(true); }
    }

    // Every level complete; a world without levels counts as complete.
    public bool Complete
    {
        get
        {
            foreach (var level in Levels)
                if (!level.Complete) return false;
            return true;
        }
    }

    public void LoadFromStore()
    {
        _hasBeenPlayed = _store.GetInt(_playedKey) == 1;
        _hasShownUnlock = _store.GetInt(_unlockKey) == 1;
        Levels = new LevelData[_numLevels];
        for (var i = 0; i < _numLevels; i++)
            Levels[i] = new LevelData(_gameID, _worldIndex, i, GetTargetScores(_worldIndex, i), _store);
    }

    public void SaveToStore(bool write)
    {
        _store.SetInt(_playedKey, _hasBeenPlayed ? 1 : 0);
        _store.SetInt(_unlockKey, _hasShownUnlock ? 1 : 0);
        for (var i = 0; i < Levels.Length; i++)
        {
            Levels[i] ??= new LevelData(_gameID, _worldIndex, i, GetTargetScores(_worldIndex, i), _store);
            Levels[i].SaveToStore(false);
        }
        if (write) _store.Flush();
    }

    // Marks the world played and every level complete (a best score of at least 1). The
    // played flag is set directly so that write = false really leaves the flush to the caller.
    public void CompleteAllLevels(bool write)
    {
        _hasBeenPlayed = true;
        foreach (var level in Levels)
            level.CompleteLevel(1, false);
        SaveToStore(write);
    }

    // The level's one-, two- and three-star thresholds (a new array each call), or null for a
    // game that scores by stars alone.
    public int[]? GetTargetScores(int worldIndex, int levelIndex) => _game?.TargetScores(worldIndex, levelIndex);
}
