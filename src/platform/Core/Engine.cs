/*
 * Holds the state and services of one game and the entry points through which component code is
 * called. Components wait in the start queue until RunFrame starts them and registers them in the
 * per-frame lists, while destroys are queued and carried out by EndFrame. Component hooks go
 * through Invoke, which turns an exception into a log entry and an error report so the frame
 * carries on. Systems added here are called at fixed points of that frame, and services are looked
 * up by type.
 */
namespace ShapeQuest.Platform;

// One running game: its objects, scenes, clock, routines, tweens, input, store and log. Tests
// build a fresh engine each; nothing here is static.
public sealed partial class Engine : IDisposable
{
    private readonly List<Component> _startQueue = new();
    /// <summary>
    /// The batch RunStarts is enumerating; a Start that queues further components adds to
    /// _startQueue, so this list does not change under the loop.
    /// </summary>
    private readonly List<Component> _starting = new();
    private readonly List<Component> _updates = new();
    private readonly List<Component> _lateUpdates = new();
    private readonly List<Component> _fixedUpdates = new();
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    /// <summary>
    /// The due time is in scaled Time.Time, so a pause holds these destroys back: 2 seconds asked
    /// for at time 5 is due at 7.
    /// </summary>
    private readonly List<(GameObject obj, float at)> _timedDestroys = new();
    private readonly List<IEngineSystem> _systems = new();
    private readonly Dictionary<Type, object> _services = new();
    /// <summary>
    /// Set when a component is finished, so that EndFrame drops it from the update lists; removing
    /// it at once would shift entries while RunList walks them by index.
    /// </summary>
    private bool _listsDirty;

    public Engine(EngineOptions? options = null)
    {
        Options = options ?? new EngineOptions();
        Log = new Log { EchoToConsole = Options.EchoLog };
        Time = new GameTime();
        Random = new Random(Options.Seed);
        Scenes = new SceneManager(this);
        Routines = new RoutineScheduler(this);
        Tweens = new Tweening.TweenManager(this);
        Input = new Input.InputState();
        Paths = new Storage.DataPaths(Options.DataDirectory, Options.AssetsDirectory);
        Layers = new LayerNames();
        Screen = new ScreenInfo();
        // Needs Paths, and comes before the store so that the log handed to it already has its
        // file open.
        if (Options.LogToFile) Log.OpenFile(Path.Combine(Paths.PersistentData, "log.txt"));
        Store = new Storage.KeyValueStore(Path.Combine(Paths.PersistentData, Storage.KeyValueStore.FileName), Log);
    }

    public EngineOptions Options { get; }
    public Log Log { get; }
    public GameTime Time { get; }
    public Random Random { get; }
    public SceneManager Scenes { get; }
    public RoutineScheduler Routines { get; }
    public Tweening.TweenManager Tweens { get; }
    public Input.InputState Input { get; }
    public Storage.DataPaths Paths { get; }
    public Storage.KeyValueStore Store { get; }
    public LayerNames Layers { get; }
    public ScreenInfo Screen { get; }

    public bool QuitRequested { get; private set; }
    public int ErrorCount { get; private set; }
    public Exception? LastError { get; private set; }

    // Raised for every exception caught in game code (the scenario runner fails on it).
    public event Action<Exception>? ErrorRaised;

    public GameObject CreateObject(string name = "GameObject") => new(this, name, Scenes.Active);

    public GameObject Instantiate(GameObject template, GameObject? parent = null) => CloneMap.Clone(template, parent);

    public GameObject Instantiate(GameObject template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, GameObject? parent = null)
    {
        var copy = CloneMap.Clone(template, parent);
        // The pose is set after parenting and through the world properties, so position and
        // rotation are not relative to the parent.
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        return copy;
    }

    public void AddSystem(IEngineSystem system)
    {
        // Adding a system twice has no effect; hooks run in the order systems were added.
        if (!_systems.Contains(system)) _systems.Add(system);
    }

    /// <summary>
    /// The key is the type argument, not the object's runtime class: a service set as an interface
    /// is found only by that interface. Setting it again replaces the earlier one.
    /// </summary>
    public void SetService<T>(T service) where T : class => _services[typeof(T)] = service;

    public T? GetService<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T Service<T>() where T : class =>
        GetService<T>() ?? throw new InvalidOperationException("No " + typeof(T).Name + " service in this engine.");

    public void RequestQuit() => QuitRequested = true;

    public void ReportError(Exception e)
    {
        ErrorCount++;
        LastError = e;
        // Raised last, so handlers already see the new ErrorCount and LastError.
        ErrorRaised?.Invoke(e);
    }

    internal void Invoke(Component c, ComponentHook hook)
    {
        try
        {
            c.Call(hook);
        }
        catch (Exception e)
        {
            Log.Exception(hook + " of " + c.GetType().Name + " on \"" + (c.GameObjectOrNull?.Name ?? "?") + "\"", e);
            ReportError(e);
        }
    }

    internal void QueueStart(Component c)
    {
        // RunStarts clears this flag when it takes the component. The flag is not tested here, so
        // avoiding a second entry is up to the caller.
        c.StartQueued = true;
        _startQueue.Add(c);
    }

    internal void OnSceneUnloaded()
    {
        Tweens.OnSceneUnloaded();
        foreach (var s in _systems) s.OnSceneUnloaded();
    }

    public void Dispose()
    {
        // Flushed before the log is disposed, because the store was built with that log.
        Store.Flush();
        Log.Dispose();
        foreach (var s in _systems) (s as IDisposable)?.Dispose();
    }
}

public sealed class EngineOptions
{
    public int Seed { get; init; } = 1;
    public string? DataDirectory { get; init; }
    public string? AssetsDirectory { get; init; }
    public bool Headless { get; init; } = true;
    public bool Mute { get; init; }
    public bool EchoLog { get; init; } = true;
    public bool LogToFile { get; init; } = true;
}
