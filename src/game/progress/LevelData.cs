using ShapeQuest.Platform.Storage;

namespace ShapeQuest.Game.Progress;

// One level of one world: best score, played flag and, for road levels, the three target
// scores. Stored under "<game>_level-<w>-<l>-..." (lower-case "level", unlike the world keys).
public sealed class LevelData
{
    private readonly KeyValueStore _store;
    private readonly string _playedKey;
    private readonly string _bestScoreKey;

    private readonly int _worldIndex;
    private readonly int _levelIndex;
    private readonly string _gameID;
    public string KeyPrefix { get; }
    private int _bestScore;
    private readonly int[]? _targetScores;
    private bool _hasBeenPlayed;

    public LevelData(string worldGameID, int worldIndex, int levelIndex, int[]? targetScores, KeyValueStore store)
    {
        _store = store;
        _gameID = worldGameID;
        _worldIndex = worldIndex;
        _levelIndex = levelIndex;
        _targetScores = targetScores;
        KeyPrefix = _gameID + "_level-" + _worldIndex + "-" + _levelIndex + "-";
        _playedKey = KeyPrefix + "hasBeenPlayed";
        _bestScoreKey = KeyPrefix + "bestScore";
        LoadFromStore();
    }

    // Road levels only; null for the other games.
    public int[]? TargetScores => _targetScores;

    public int BestScore => _bestScore;

    public bool HasBeenPlayed
    {
        get => _hasBeenPlayed;
        set { _hasBeenPlayed = value; SaveToStore(true); }
    }

    public bool Complete => _bestScore > 0;

    // Stars earned by the best score: the second and third targets are the two- and three-star
    // thresholds, and any positive best earns one. A level without targets (the other games,
    // which count their own stars) reports one star once complete.
    public int NumStars
    {
        get
        {
            if (_targetScores is { Length: >= 3 })
            {
                if (_bestScore >= _targetScores[2]) return 3;
                if (_bestScore >= _targetScores[1]) return 2;
            }
            return _bestScore > 0 ? 1 : 0;
        }
    }

    public void LoadFromStore()
    {
        _hasBeenPlayed = _store.GetInt(_playedKey) == 1;
        _bestScore = _store.GetInt(_bestScoreKey);
    }

    public void SaveToStore(bool write)
    {
        _store.SetInt(_playedKey, _hasBeenPlayed ? 1 : 0);
        _store.SetInt(_bestScoreKey, _bestScore);
        if (write) _store.Flush();
    }

    // Marks the level played and keeps the higher of the old best and this score. The other
    // games complete a level by passing 1, which raises a best of 0 and keeps any higher one.
    public void CompleteLevel(int score, bool write)
    {
        _hasBeenPlayed = true;
        if (score > _bestScore) _bestScore = score;
        SaveToStore(write);
    }
}
