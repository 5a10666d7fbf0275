namespace ShapeQuest.Platform.Audio;

// The audio clock and mixer of one engine. At the start of each frame every source advances by
// the frame's unscaled time, so the game reads up-to-date playback times and endings all frame
// long; after the last LateUpdate the output is brought in line. The group volumes are the
// player's settings and multiply each source's own volume at the output only.
public sealed class AudioSystem : IEngineSystem, IDisposable
{
    private readonly Engine _engine;
    private readonly List<AudioSource> _sources = new();
    private readonly IAudioOutput _output;
    private AudioListener? _listener;
    private bool _hasRemoved;
    private float _music = 1f;
    private float _voice = 1f;
    private float _effects = 1f;

    private AudioSystem(Engine engine, IAudioOutput output)
    {
        _engine = engine;
        _output = output;
    }

    // The engine's audio system, made on first use: with a sound device unless the engine runs
    // headless or muted, or no device can be opened.
    public static AudioSystem Of(Engine engine)
    {
        var system = engine.GetService<AudioSystem>();
        if (system != null) return system;
        system = new AudioSystem(engine, OpenOutput(engine));
        engine.SetService(system);
        engine.AddSystem(system);
        return system;
    }

    public bool HasDevice => _output.HasDevice;

    // Times the device's stream had wandered from the layer's clock and was put back (a few after
    // long hitches are normal; a steady climb means the two clocks disagree).
    public int DriftCorrections => _output.DriftCorrections;
    public int SourceCount => _sources.Count;
    public AudioListener? Listener => _listener;

    public float MusicVolume { get => _music; set => _music = Clamp(value, _music); }
    public float VoiceVolume { get => _voice; set => _voice = Clamp(value, _voice); }
    public float EffectsVolume { get => _effects; set => _effects = Clamp(value, _effects); }

    public float GetGroupVolume(AudioGroup group) => group switch
    {
        AudioGroup.Music => _music,
        AudioGroup.Voice => _voice,
        _ => _effects,
    };

    public void SetGroupVolume(AudioGroup group, float volume)
    {
        switch (group)
        {
            case AudioGroup.Music: MusicVolume = volume; break;
            case AudioGroup.Voice: VoiceVolume = volume; break;
            default: EffectsVolume = volume; break;
        }
    }

    // What the output multiplies a source's own volume by.
    internal float VolumeOf(AudioGroup group) => GetGroupVolume(group) * (_listener?.Volume ?? 1f);

    internal void Register(AudioSource source)
    {
        if (!_sources.Contains(source)) _sources.Add(source);
    }

    internal void Unregister(AudioSource source)
    {
        _output.Release(source);
        _hasRemoved = true;
    }

    internal void AttachListener(AudioListener listener)
    {
        if (_listener == null || _listener.IsDestroyed || !_listener.IsActiveAndEnabled)
        {
            _listener = listener;
            return;
        }
        if (_listener != listener)
            _engine.Log.Error("Audio: more than one audio listener; \"" + listener.Name + "\" is ignored while \"" + _listener.Name + "\" listens.");
    }

    internal void DetachListener(AudioListener listener)
    {
        if (_listener == listener) _listener = null;
    }

    void IEngineSystem.OnFrameStart()
    {
        if (_hasRemoved)
        {
            _hasRemoved = false;
            _sources.RemoveAll(static s => s.IsDestroyed);
        }
        double dt = _engine.Time.UnscaledDeltaTime;
        var n = _sources.Count;
        for (var i = 0; i < n; i++) _sources[i].Advance(dt);
    }

    void IEngineSystem.OnLateFrame()
    {
        if (!_output.HasDevice) return;
        var n = _sources.Count;
        for (var i = 0; i < n; i++)
        {
            var s = _sources[i];
            if (!s.IsDestroyed) _output.Sync(s);
        }
    }

    public void Dispose() => _output.Dispose();

    private static IAudioOutput OpenOutput(Engine engine)
    {
        if (engine.Options.Headless || engine.Options.Mute)
        {
            engine.Log.Info("Audio: no sound device (" + (engine.Options.Mute ? "muted" : "headless") + " run); sounds play silently.");
            return new SilentAudioOutput();
        }
        var device = RaylibAudioOutput.TryOpen(engine.Log);
        if (device != null) return device;
        engine.Log.Info("Audio: no sound device could be opened; sounds play silently.");
        return new SilentAudioOutput();
    }

    private static float Clamp(float value, float old) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : old;
}
