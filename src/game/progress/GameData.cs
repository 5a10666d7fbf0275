using ShapeQuest.Platform;
using ShapeQuest.Platform.Storage;

namespace ShapeQuest.Game.Progress;

// The progress of all three games plus the current selection and a few flags that last only
// for this run. One model lives for the whole run, reached through Instance and created on the
// first access. The engine keeps nothing static, so start-up binds the running engine's store
// with Initialise before anything touches Instance.
public sealed partial class GameData
{
    public const string version = "1.0.11";

    public const int WorldCount = 5;

    internal const string SingletonWarning = "SaveData is meant to be a singleton. Do not instatiate.";

    private static GameData? instance;
    private static KeyValueStore? _boundStore;
    private static Log? _boundLog;

    private readonly KeyValueStore _store;
    private readonly Log _log;

    // Shows the frame-rate indicator and the developer panels; toggled by the title screen.
    public static bool devMode { get; set; }

    public static GameData Instance
    {
        get
        {
            // The constructor registers itself as the singleton.
            if (instance == null) _ = new GameData();
            return instance!;
        }
    }

    // Called once at start-up with the running engine's store and log.
    public static void Initialise(KeyValueStore store, Log log)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(log);
        if (instance != null && !ReferenceEquals(instance._store, store))
        {
            // A model loaded from another store would write its values into the new one.
            log.Info("GameData: bound to a new store; the progress model will be loaded from it anew.");
            instance = null;
        }
        _boundStore = store;
        _boundLog = log;
    }

    public static void Initialise(Engine engine) => Initialise(engine.Store, engine.Log);

    // Tests start each case from nothing: no model, no store, developer mode off.
    internal static void ResetForTests()
    {
        instance = null;
        _boundStore = null;
        _boundLog = null;
        devMode = false;
    }

    internal static bool HasInstance => instance != null;

    internal static KeyValueStore BoundStore =>
        _boundStore ?? throw new InvalidOperationException(
            "The progress model has no store: call GameData.Initialise(store, log) at start-up before GameData.Instance is used.");

    internal static Log BoundLog => _boundLog ?? throw new InvalidOperationException(
        "The progress model has no log: call GameData.Initialise(store, log) at start-up before GameData.Instance is used.");

    public GameData()
        : this(BoundStore, BoundLog, asTheRunsModel: true)
    {
    }

    // A model of its own on the given store, apart from the run's (Instance): the level
    // solver plays levels on worker threads, each with a private record.
    public static GameData OwnRecord(KeyValueStore store, Log log) => new(store, log, asTheRunsModel: false);

    // The model an engine's games use: one registered as an engine service, else the run's.
    public static GameData Of(Engine engine) => engine.GetService<GameData>() ?? Instance;

    private GameData(KeyValueStore store, Log log, bool asTheRunsModel)
    {
        _store = store;
        _log = log;
        rotateMethod = RotateMethod.CONSTANT;
        // Empty slots until loading fills them; a second, unregistered model keeps them empty
        // and SaveToStore fills them from the store if it is ever asked to save.
        foreach (var game in Games.All) _worlds[game.Id] = new WorldData[game.WorldCount];

        if (!asTheRunsModel)
        {
            LoadFromStore();
            return;
        }
        if (instance != null)
        {
            _log.Info(SingletonWarning);
            return;
        }
        instance = this;
        LoadFromStore();
    }

    public RotateMethod rotateMethod { get; set; }

    // Run-only state: none of it is written to the store.
    public bool didPlayTitle { get; set; }
    public string? currentGameID { get; set; }
    public int worldIndex { get; set; }
    public int levelIndex { get; set; }

    // Anything that is not a game's id, null included, plays on the first game's worlds.
    public WorldData[] worlds => WorldsOf(currentGameID);

    // Callers are meant to keep the indices in range; one that does not gets a log line and
    // the nearest world or level rather than a crash.
    public WorldData currentWorld
    {
        get
        {
            var list = worlds;
            return list[ClampIndex(worldIndex, list.Length, "worldIndex")];
        }
    }

    public LevelData currentLevel
    {
        get
        {
            var levels = currentWorld.levels;
            if (levels.Length == 0)
                throw new InvalidOperationException("GameData: the current world has no levels.");
            return levels[ClampIndex(levelIndex, levels.Length, "levelIndex")];
        }
    }

    private int ClampIndex(int index, int count, string name)
    {
        if (index >= 0 && index < count) return index;
        var used = Math.Clamp(index, 0, count - 1);
        _log.Error("GameData: " + name + " " + index + " is outside 0.." + (count - 1) + " for game " +
                   (currentGameID ?? "null") + "; " + used + " is used instead.");
        return used;
    }
}
