namespace ShapeQuest.Platform;

// Base of every behaviour on an object. The engine calls, in this order of a component's life:
//   Awake      when it is added to an active object (or when its object first becomes active)
//   OnEnable   each time it becomes enabled on an active object
//   Start      once, at the beginning of the first frame after it was enabled
//   FixedUpdate on each physics step; Update every frame; LateUpdate after every Update
//   OnDisable  when it is disabled, its object deactivated, or before it is destroyed
//   OnDestroy  at the end of the frame in which it or its object was destroyed
// Only the per-frame hooks a type overrides are ever called. Disabled components and inactive
// objects get no per-frame calls. Contacts reach components that implement the physics
// listener interfaces.
public abstract class Component
{
    private GameObject? _gameObject;
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool StartQueued;
    internal bool Live;
    internal bool Registered;
    internal bool DestroyQueued;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException(GetType().Name + " is not on an object.");
    internal GameObject? GameObjectOrNull => _gameObject;

    public Transform Transform => GameObject.Transform;
    public Engine Engine => GameObject.Engine;
    public GameTime Time => GameObject.Engine.Time;
    public Input.InputState Input => GameObject.Engine.Input;
    public Log Log => GameObject.Engine.Log;
    public Tweening.TweenManager Tweens => GameObject.Engine.Tweens;
    public string Name => GameObject.Name;

    public bool IsDestroyed { get; private set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            RefreshEnabledState();
        }
    }

    // Enabled and on an object that is active in the hierarchy.
    public bool IsActiveAndEnabled => Live;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    // Runs on a copy made from a template, after references into the copied hierarchy were
    // remapped; a component that owns lists or other mutable state copies it here.
    protected virtual void OnCloned(CloneMap map) { }

    public Routine StartRoutine(IEnumerator<object?> routine, string? name = null) =>
        Engine.Routines.Start(routine, this, name);

    public Routine StartRoutine(string name, IEnumerator<object?> routine) => Engine.Routines.Start(routine, this, name);

    // Stopping a routine that is not running does nothing.
    public void StopRoutine(string name) => Engine.Routines.Stop(this, name);
    public void StopRoutine(Routine? routine) => routine?.Stop();
    public void StopAllRoutines() => Engine.Routines.StopAllOf(this);
    public bool IsRoutineRunning(string name) => Engine.Routines.IsRunning(this, name);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public void Destroy() => Engine.DestroyComponent(this);

    internal void Attach(GameObject owner) => _gameObject = owner;

    internal void OnAttached()
    {
        if (GameObject.ActiveInHierarchy) RunAwake();
        RefreshEnabledState();
    }

    internal void RefreshEnabledState()
    {
        if (_gameObject == null) return;
        var want = _enabled && _gameObject.ActiveInHierarchy && !IsDestroyed && !DestroyQueued;
        if (want && !Awoken) RunAwake();
        if (want == Live) return;
        Live = want;
        var engine = _gameObject.Engine;
        if (want)
        {
            engine.Invoke(this, ComponentHook.OnEnable);
            if (!Started && !StartQueued) engine.QueueStart(this);
        }
        else
        {
            engine.Invoke(this, ComponentHook.OnDisable);
            if (!_gameObject.ActiveInHierarchy) engine.Routines.StopAllOf(this);
        }
    }

    internal void Call(ComponentHook hook)
    {
        switch (hook)
        {
            case ComponentHook.Awake: Awake(); break;
            case ComponentHook.OnEnable: OnEnable(); break;
            case ComponentHook.Start: Start(); break;
            case ComponentHook.Update: Update(); break;
            case ComponentHook.LateUpdate: LateUpdate(); break;
            case ComponentHook.FixedUpdate: FixedUpdate(); break;
            case ComponentHook.OnDisable: OnDisable(); break;
            case ComponentHook.OnDestroy: OnDestroy(); break;
        }
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        Live = false;
    }

    internal Component CloneInto(GameObject target)
    {
        var copy = (Component)MemberwiseClone();
        copy._gameObject = null;
        copy.Awoken = copy.Started = copy.StartQueued = copy.Live = copy.Registered = copy.DestroyQueued = false;
        copy.IsDestroyed = false;
        copy._gameObject = target;
        return copy;
    }

    internal void RunOnCloned(CloneMap map) => OnCloned(map);

    private void RunAwake()
    {
        Awoken = true;
        _gameObject!.Engine.Invoke(this, ComponentHook.Awake);
    }
}

public enum ComponentHook
{
    Awake,
    OnEnable,
    Start,
    Update,
    LateUpdate,
    FixedUpdate,
    OnDisable,
    OnDestroy,
}
