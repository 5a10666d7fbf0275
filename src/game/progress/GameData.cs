using ShapeQuest.Platform;
using ShapeQuest.Platform.Storage;

namespace ShapeQuest.Game.Progress;

// The progress of all three games plus the current selection and a few flags that last only
// for this run. Each engine has one model, on its own store, made on the first GameData.Of.
public sealed partial class GameData
{
    public const string Version = "1.0.11";

    public const int WorldCount = 5;

    private readonly KeyValueStore _store;
    private readonly Log _log;

    // The games whose worlds and flags this model keeps.
    public SavedGames Games { get; }

    // Shows the frame-rate indicator and the developer panels; toggled by the title screen.
    // Lasts for this run only.
    public bool DevMode { get; set; }

    // The engine's model, loaded from the engine's store on first use.
    public static GameData Of(Engine engine)
    {
        if (engine.GetService<GameData>() is { } data) return data;
        if (SavedGames.Of(engine) is not { } games)
        {
            const string message = "GameData: no list of games on this engine; register it (GameModules.Register or RegisterList) before the first use of the progress model.";
            engine.Log.Error(message);
            throw new InvalidOperationException(message);
        }
        data = new GameData(engine.Store, engine.Log, games);
        engine.SetService(data);
        return data;
    }

    // A model of its own on the given store, apart from any engine's: the level solver plays
    // levels on worker threads, each with a private record.
    public static GameData OwnRecord(KeyValueStore store, Log log, SavedGames games) => new(store, log, games);

    private GameData(KeyValueStore store, Log log, SavedGames games)
    {
        ArgumentNullException.ThrowIfNull(games);
        Games = games;
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(log);
        _store = store;
        _log = log;
        RotationMethod = RotateMethod.Step;
        // Empty slots until loading fills them.
        foreach (var game in Games.All) _worlds[game.Id] = new WorldData[game.WorldCount];
        LoadFromStore();
    }

    public RotateMethod RotationMethod { get; set; }

    // Run-only state: none of it is written to the store.
    public bool DidPlayTitle { get; set; }
    public string? CurrentGameID { get; set; }
    public int WorldIndex { get; set; }
    public int LevelIndex { get; set; }

    // Anything that is not a game's id, null included, plays on the first game's worlds.
    public WorldData[] Worlds => WorldsOf(CurrentGameID);

    // Callers are meant to keep the indices in range; one that does not gets a log line and
    // the nearest world or level rather than a crash.
    public WorldData CurrentWorld
    {
        get
        {
            var list = Worlds;
            return list[ClampIndex(WorldIndex, list.Length, "worldIndex")];
        }
    }

    public LevelData CurrentLevel
    {
        get
        {
            var levels = CurrentWorld.Levels;
            if (levels.Length == 0)
                throw new InvalidOperationException("GameData: the current world has no levels.");
            return levels[ClampIndex(LevelIndex, levels.Length, "levelIndex")];
        }
    }

    private int ClampIndex(int index, int count, string name)
    {
        if (index >= 0 && index < count) return index;
        var used = Math.Clamp(index, 0, count - 1);
        _log.Error("GameData: " + name + " " + index + " is outside 0.." + (count - 1) + " for game " +
                   (CurrentGameID ?? "null") + "; " + used + " is used instead.");
        return used;
    }
}
