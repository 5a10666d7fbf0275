using ShapeQuest.Game.Progress;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Storage;

namespace ShapeQuest.Game.Tests.Progress;

// A fresh data folder with an empty store bound to the progress model; Dispose unbinds it.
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
        GameData.ResetForTests();
        GameData.Initialise(Store, Log);
    }

    public Log Log { get; }
    public KeyValueStore Store { get; private set; }
    public string StorePath => Path.Combine(_dir, KeyValueStore.FileName);

    // Starts over as a new run would: the store is read back from its file and the model is
    // built from it on the next access to Instance.
    public void Relaunch()
    {
        Store = new KeyValueStore(StorePath, Log);
        GameData.ResetForTests();
        GameData.Initialise(Store, Log);
    }

    public Dictionary<string, int> Snapshot() => Store.Keys.ToDictionary(k => k, k => Store.GetInt(k));

    public void Dispose()
    {
        GameData.ResetForTests();
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }
}
