namespace ShapeQuest.Platform.Animation;

// Plays named clips on this object and its children: Play switches at once, CrossFade blends
// over a time, CrossFadeQueued waits until the clip before it in line has ended. Clips blend by
// weight; their curves are bound to the objects once, when the clip is added.
public sealed partial class ClipAnimator : Component
{
    private List<AnimationState> _states = new();
    private Dictionary<string, AnimationState> _byName = new(StringComparer.Ordinal);
    private List<QueuedFade> _queue = new();
    private List<Slot> _slots = new();
    private AnimationState? _current;

    // Clips added before the object wakes (templates), bound on Awake.
    private List<AnimationClip> _pending = new();

    private readonly record struct QueuedFade(AnimationState State, float Fade);

    public bool PlayAutomatically { get; set; } = true;
    public string? DefaultClip { get; set; }

    // The clip most recently started (by Play, CrossFade or the queue).
    public AnimationState? Current => _current;
    public int QueuedCount => _queue.Count;
    public IReadOnlyList<AnimationState> States => _states;

    public AnimationState? this[string name] => _byName.TryGetValue(name, out var s) ? s : null;

    public void AddClip(AnimationClip clip)
    {
        if (GameObjectOrNull == null || !GameObject.ActiveInHierarchy && !Awoken)
        {
            _pending.Add(clip);
            return;
        }
        Bind(clip);
    }

    public bool HasClip(string name) => _byName.ContainsKey(name);

    public bool IsPlaying(string name) => _byName.TryGetValue(name, out var s) && s.Enabled;

    public bool IsPlaying() => _current is { Enabled: true } || _queue.Count > 0;

    public float ClipLength(string name) => _byName.TryGetValue(name, out var s) ? s.Length : 0f;

    // Starts the clip from its beginning at full weight and stops every other clip.
    public bool Play(string name)
    {
        if (!TryState(name, out var state)) return false;
        _queue.Clear();
        foreach (var s in _states)
            if (s != state) StopState(s);
        Start(state, restart: true);
        state.Weight = state.TargetWeight = 1;
        state.FadeRate = 0;
        Sample();
        return true;
    }

    // Blends from whatever plays into the clip over `seconds`; a clip already playing goes on
    // from where it is.
    public bool CrossFade(string name, float seconds = 0.3f)
    {
        if (!TryState(name, out var state)) return false;
        _queue.Clear();
        FadeTo(state, seconds, restart: !state.Enabled);
        return true;
    }

    // Cross-fades to the clip once the clip before it (the current one, or the last one queued)
    // has ended; at once when nothing plays.
    public bool CrossFadeQueued(string name, float seconds = 0.3f)
    {
        if (!TryState(name, out var state)) return false;
        if (_queue.Count == 0 && _current is not { Enabled: true })
        {
            FadeTo(state, seconds, restart: true);
            return true;
        }
        _queue.Add(new QueuedFade(state, MathF.Max(0, seconds)));
        return true;
    }

    public void Stop()
    {
        _queue.Clear();
        foreach (var s in _states) StopState(s);
        _current = null;
    }

    public void Stop(string name)
    {
        if (_byName.TryGetValue(name, out var s)) StopState(s);
    }

    // Advances every playing clip by dt (its own speed applies) and applies the blended pose.
    public void Advance(float dt)
    {
        if (!float.IsFinite(dt) || dt < 0) dt = 0;
        foreach (var s in _states)
        {
            if (!s.Enabled) continue;
            s.Time += dt * s.Speed;
            if (s.FadeRate > 0)
            {
                var step = s.FadeRate * dt;
                s.Weight = s.Weight < s.TargetWeight ? MathF.Min(s.TargetWeight, s.Weight + step) : MathF.Max(s.TargetWeight, s.Weight - step);
                if (s.Weight == s.TargetWeight) s.FadeRate = 0;
            }
        }
        Sample();
        RunQueue();
        foreach (var s in _states)
        {
            if (!s.Enabled) continue;
            // A once clip that reached its end stops, holding its last pose; so does a clip
            // faded out completely.
            if (s.Finished && (s != _current || _queue.Count == 0)) StopState(s);
            else if (s.TargetWeight <= 0 && s.Weight <= 0) StopState(s);
        }
    }

    protected override void Awake()
    {
        var pending = _pending;
        _pending = new List<AnimationClip>();
        foreach (var c in pending) Bind(c);
    }

    protected override void Start()
    {
        if (!PlayAutomatically || _current != null) return;
        var name = DefaultClip ?? (_states.Count > 0 ? _states[0].Name : null);
        if (name != null) Play(name);
    }

    // Runs on real time, so characters on a pause screen (time scale 0) keep moving.
    public bool UnscaledTime { get; set; }

    protected override void Update() => Advance(UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    protected override void OnCloned(CloneMap map)
    {
        // A copy binds the same clips to its own objects.
        var clips = new List<AnimationClip>(_pending);
        foreach (var s in _states) clips.Add(s.Clip);
        _states = new List<AnimationState>();
        _byName = new Dictionary<string, AnimationState>(StringComparer.Ordinal);
        _queue = new List<QueuedFade>();
        _slots = new List<Slot>();
        _current = null;
        _pending = clips;
    }

    private void RunQueue()
    {
        if (_queue.Count == 0) return;
        var cur = _current;
        if (cur is { Enabled: true })
        {
            if (cur.WrapMode == WrapMode.Loop) return;
            var next = _queue[0];
            var remaining = (cur.Length - cur.Time) / MathF.Max(1e-4f, MathF.Abs(cur.Speed));
            if (cur.Speed == 0 || remaining > next.Fade) return;
        }
        var q = _queue[0];
        _queue.RemoveAt(0);
        FadeTo(q.State, q.Fade, restart: true);
    }

    private void FadeTo(AnimationState state, float seconds, bool restart)
    {
        if (!float.IsFinite(seconds) || seconds < 0) seconds = 0;
        if (restart) Start(state, restart: true);
        else _current = state;
        if (seconds <= 0)
        {
            foreach (var s in _states)
                if (s != state) StopState(s);
            state.Weight = state.TargetWeight = 1;
            state.FadeRate = 0;
            Sample();
            return;
        }
        foreach (var s in _states)
        {
            if (!s.Enabled) continue;
            s.TargetWeight = s == state ? 1 : 0;
            s.FadeRate = 1f / seconds;
        }
    }

    private void Start(AnimationState state, bool restart)
    {
        if (restart || !state.Enabled) state.Time = 0;
        state.Enabled = true;
        _current = state;
    }

    private static void StopState(AnimationState s)
    {
        s.Enabled = false;
        s.Weight = s.TargetWeight = 0;
        s.FadeRate = 0;
    }

    private bool TryState(string name, out AnimationState state)
    {
        if (name != null && _byName.TryGetValue(name, out state!)) return true;
        state = null!;
        if (GameObjectOrNull != null) Log.Info("Animation: no clip \"" + name + "\" on \"" + Name + "\".");
        return false;
    }
}
