namespace ShapeQuest.Platform;

// Scenes by name. A builder fills a fresh scene with its objects. Load() swaps scenes at the end
// of the current frame: the old scene's objects go (objects kept across loads stay), the builder
// runs, and the new scene's components start on the next frame. An unknown name is logged and
// the current scene stays.
public sealed class SceneManager
{
    private readonly Engine _engine;
    private readonly Dictionary<string, Action<Scene, Engine>> _builders = new(StringComparer.Ordinal);
    private string? _pending;

    internal SceneManager(Engine engine)
    {
        _engine = engine;
        Kept = new Scene("KeptAcrossLoads");
        Active = new Scene("");
    }

    public Scene Active { get; private set; }
    public Scene Kept { get; }
    public string ActiveName => Active.Name;
    public string? PendingName => _pending;
    public int LoadCount { get; private set; }
    public IEnumerable<string> Names => _builders.Keys;

    // Raised after a new scene was built (its objects exist, Start has not run yet).
    public event Action<Scene>? SceneLoaded;

    // Each name once: a second registration would silently replace the first screen.
    public void Register(string name, Action<Scene, Engine> builder)
    {
        if (!_builders.TryAdd(name, builder))
            throw new InvalidOperationException("Scene \"" + name + "\" is already registered.");
    }

    public void Register(string name, Action<Engine> builder) => Register(name, (_, e) => builder(e));

    public bool Exists(string name) => _builders.ContainsKey(name);

    public bool Load(string name)
    {
        if (name == null || !_builders.ContainsKey(name))
        {
            _engine.Log.Error("Scene \"" + name + "\" couldn't be loaded because it is not registered; staying on \"" + ActiveName + "\".");
            return false;
        }
        _pending = name;
        return true;
    }

    // Runs at the fixed point of the frame where scenes swap.
    internal void ApplyPending()
    {
        if (_pending == null) return;
        var name = _pending;
        _pending = null;
        var old = Active;
        foreach (var root in old.Roots.ToArray()) _engine.DestroyNow(root);
        _engine.OnSceneUnloaded();
        Active = new Scene(name);
        LoadCount++;
        try
        {
            _builders[name](Active, _engine);
        }
        catch (Exception e)
        {
            _engine.Log.Exception("building scene \"" + name + "\"", e);
            _engine.ReportError(e);
        }
        _engine.Log.Info("Scene loaded: " + name);
        SceneLoaded?.Invoke(Active);
    }

    // The first scene of a run: builds now, without waiting for a frame end.
    public void LoadImmediately(string name)
    {
        if (!Load(name)) return;
        ApplyPending();
    }
}
