using ShapeQuest.Platform;
using ShapeQuest.Platform.Storage;

namespace ShapeQuest.Game.Progress;

// The progress of all three games plus the current selection and a few flags that last only
// for this run. Each engine has one model, on its own store, made on the first GameData.Of.
public sealed partial class GameData
{
    public const string GAME_ID_MTR = "MTR";
    public const string GAME_ID_LTT = "LTT";
    public const string GAME_ID_STS = "STS";

    public const string version = "1.0.11";

    public const int WorldCount = 5;

    private readonly KeyValueStore _store;
    private readonly Log _log;

    // Shows the frame-rate indicator and the developer panels; toggled by the title screen.
    // Lasts for this run only.
    public bool devMode { get; set; }

    // The engine's model, loaded from the engine's store on first use.
    public static GameData Of(Engine engine)
    {
        if (engine.GetService<GameData>() is { } data) return data;
        data = new GameData(engine.Store, engine.Log);
        engine.SetService(data);
        return data;
    }

    // A model of its own on the given store, apart from any engine's: the level solver plays
    // levels on worker threads, each with a private record.
    public static GameData OwnRecord(KeyValueStore store, Log log) => new(store, log);

    private GameData(KeyValueStore store, Log log)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(log);
        _store = store;
        _log = log;
        rotateMethod = RotateMethod.CONSTANT;
        mtrLastPlayedWorldIndex = -1;
        mtrLastPlayedLevelIndex = -1;
        // Empty slots until loading fills them.
        mtrWorlds = new WorldData[WorldCount];
        lttWorlds = new WorldData[WorldCount];
        stsWorlds = new WorldData[WorldCount];
        LoadFromStore();
    }

    public RotateMethod rotateMethod { get; set; }

    // Run-only state: none of it is written to the store.
    public bool didPlayTitle { get; set; }
    public bool userDoesHaveMarker { get; set; }
    public string? currentGameID { get; set; }
    public int worldIndex { get; set; }
    public int levelIndex { get; set; }
    public int mtrLastPlayedWorldIndex { get; set; }
    public int mtrLastPlayedLevelIndex { get; set; }

    public WorldData[] mtrWorlds { get; private set; }
    public WorldData[] lttWorlds { get; private set; }
    public WorldData[] stsWorlds { get; private set; }

    // Anything that is not STS or LTT, null included, plays on the road worlds.
    public WorldData[] worlds =>
        currentGameID == GAME_ID_STS ? stsWorlds
        : currentGameID == GAME_ID_LTT ? lttWorlds
        : mtrWorlds;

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
