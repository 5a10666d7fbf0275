using ShapeQuest.Platform;

namespace ShapeQuest.Game.Progress;

// The games' one-time flags, the run-only flags and the load and save of the whole model.
public sealed partial class GameData
{
    // The games whose worlds and flags this model keeps. The modules hold no state, so the
    // shared list serves every model.

    private readonly Dictionary<string, WorldData[]> _worlds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _flags = new(StringComparer.Ordinal);

    private readonly Dictionary<Type, object> _runState = new();

    // A game's run-only state on this model, made on first use: it is never written to the
    // store and goes with the model (a cleared or reloaded model starts a fresh one).
    public T RunState<T>() where T : class, new()
    {
        if (_runState.TryGetValue(typeof(T), out var state)) return (T)state;
        var made = new T();
        _runState[typeof(T)] = made;
        return made;
    }

    // A game's persisted flag (its full save key); setting one saves the whole model, which
    // ends with a flush.
    public bool GetFlag(string key) => _flags.TryGetValue(key, out var value) && value;

    public void SetFlag(string key, bool value)
    {
        _flags[key] = value;
        SaveToStore();
    }

    // A game's worlds by its id; an unknown id, null included, gets the first game's.
    public WorldData[] WorldsOf(string? id) =>
        id != null && _worlds.TryGetValue(id, out var list) ? list : _worlds[Games.All[0].Id];

    // Rebuilds every game's world array (each world loads itself and its levels) and reads the
    // flags. References to the old worlds keep their old values.
    public void LoadFromStore()
    {
        foreach (var game in Games.All)
        {
            _worlds[game.Id] = LoadWorlds(game);
            foreach (var key in game.SaveFlags) _flags[key] = ReadFlag(key);
        }
    }

    // Writes every world of every game and the games' flags, then flushes the store once.
    public void SaveToStore()
    {
        foreach (var game in Games.All)
        {
            var list = WorldsOf(game.Id);
            for (var i = 0; i < list.Length; i++)
            {
                list[i] ??= new WorldData(game, i, _store);
                list[i].SaveToStore(false);
            }
            foreach (var key in game.SaveFlags) WriteFlag(key, GetFlag(key));
        }
        _store.Flush();
    }

    // Developer shortcut: completes every level of every world of the current game, and sets
    // every game's unlock-all flags (the road's marker tutorial and final cutscene seen)
    // whatever the current game is. One flush at the end rather than one per world.
    public void CompleteAllWorlds()
    {
        foreach (var world in Worlds)
            world.CompleteAllLevels(false);
        foreach (var game in Games.All)
            foreach (var key in game.UnlockAllFlags) _flags[key] = true;
        SaveToStore();
    }

    // Developer shortcut: empties the store (and writes the empty file, so the reset survives a
    // crash) and gives the engine a model that starts from nothing. Objects that still hold the
    // old model, worlds or levels keep their old values.
    public static GameData ClearAll(Engine engine)
    {
        var fresh = Of(engine).Cleared();
        engine.SetService(fresh);
        return fresh;
    }

    // Empties this model's store and returns a model loaded from the empty store; developer
    // mode, which is not saved, stays as it was.
    internal GameData Cleared()
    {
        _store.DeleteAll();
        _store.Flush();
        return new GameData(_store, _log, Games) { DevMode = DevMode };
    }

    private WorldData[] LoadWorlds(ISavedGame game)
    {
        var list = new WorldData[game.WorldCount];
        for (var i = 0; i < list.Length; i++) list[i] = new WorldData(game, i, _store);
        return list;
    }

    // Only a stored 1 is true: 0, a missing key and any other number read as false.
    private bool ReadFlag(string key) => _store.GetInt(key) == 1;

    private void WriteFlag(string key, bool value) => _store.SetInt(key, value ? 1 : 0);
}
