using ShapeQuest.Game.Progress;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Storage;

namespace ShapeQuest.Game.Tests.Progress;

// A fresh data folder with an empty store and a progress model of its own on it.
public sealed class ProgressFixture : IDisposable
{
    private readonly string _dir;

    public ProgressFixture(Action<KeyValueStore>? seed = null)
    {
        _dir = Path.Combine(Path.GetTempPath(), "sq-progress-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dir);
        Log = new Log { EchoToConsole = false };
        Store = new KeyValueStore(StorePath, Log);
        seed?.Invoke(Store);
    }

    public Log Log { get; }
    public KeyValueStore Store { get; private set; }

    // The model on the store, built from it on first use (after a relaunch, anew).
    public GameData Data => _data ??= GameData.OwnRecord(Store, Log, new SavedGames(GameModules.Default.All));

    private GameData? _data;
    public string StorePath => Path.Combine(_dir, KeyValueStore.FileName);

    // Starts over as a new run would: the store is read back from its file and the model is
    // built from it on the next access to Data.
    public void Relaunch()
    {
        Store = new KeyValueStore(StorePath, Log);
        _data = null;
    }

    public Dictionary<string, int> Snapshot() => Store.Keys.ToDictionary(k => k, k => Store.GetInt(k));

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }
}
