using ShapeQuest.Platform.Tweening;

namespace ShapeQuest.Platform.Audio;

// Plays one clip, and one-shots over it. The state and the playback time live here, on the audio
// clock (unscaled time, so music goes on under a pause overlay), whether or not a sound device
// exists: the game sees the same lengths, times and endings in a silent run. The device only
// mirrors what this says.
public sealed class AudioSource : Component, IVolumeTarget
{
    // The end of a clip is reached within this much, so that a 1 s clip ends after 60 frames of
    // 1/60 s and not on the 61st.
    private const double EndEpsilon = 1e-5;

    private readonly List<OneShot> _oneShots = new();
    private AudioSystem? _system;
    private AudioClip? _clip;
    private AudioSourceState _state;
    private AudioSourceState _stateBeforePause;
    private double _position;
    private double _delayLeft;
    private float _volume = 1f;
    private float _pitch = 1f;
    private long _nextOneShotId = 1;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            if (_state != AudioSourceState.Stopped || _oneShots.Count > 0) Stop();
            _clip = value;
            _position = 0;
        }
    }

    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public AudioGroup Group { get; set; } = AudioGroup.Effects;

    // 0..1, as the game set it; the group and listener volumes apply on top only at the output.
    public float Volume
    {
        get => _volume;
        set
        {
            if (float.IsFinite(value)) _volume = Math.Clamp(value, 0f, 1f);
        }
    }

    // Playback rate: 1 is normal, 2 an octave up and twice as fast.
    public float Pitch
    {
        get => _pitch;
        set
        {
            if (float.IsFinite(value)) _pitch = Math.Clamp(value, 0f, 4f);
        }
    }

    public AudioSourceState State => _state;

    // Started and not paused, stopped or finished; true during a PlayDelayed wait as well.
    public bool IsPlaying => _state is AudioSourceState.Playing or AudioSourceState.Delayed;
    public bool IsPaused => _state == AudioSourceState.Paused;
    public bool IsDelayed => _state == AudioSourceState.Delayed || (_state == AudioSourceState.Paused && _stateBeforePause == AudioSourceState.Delayed);
    public int OneShotCount => _oneShots.Count;

    // Seconds into the clip of the main playback (0 when stopped, unless set while stopped, in
    // which case Play starts there). It hides the component's clock on purpose, as audio code
    // reads playback time far more often; the clock stays at Engine.Time.
    public new float Time
    {
        get => (float)_position;
        set
        {
            if (!float.IsFinite(value)) return;
            var length = _clip?.Length ?? 0f;
            _position = length <= 0 ? 0 : Math.Clamp(value, 0f, length);
            SeekCount++;
        }
    }

    // Volume as the device should play it: own volume and mute, times group and listener.
    public float OutputVolume => Mute ? 0f : _volume * (_system?.VolumeOf(Group) ?? 1f);

    // Bumped on every (re)start and seek, so the output knows to restart or seek its copy.
    internal long StartCount { get; private set; }
    internal long SeekCount { get; private set; }
    internal List<OneShot> OneShots => _oneShots;
    internal object? OutputData { get; set; }

    // Starts the clip; a paused source continues where it stopped; a playing one starts over.
    public void Play()
    {
        if (_state == AudioSourceState.Paused)
        {
            UnPause();
            // Only one-shots were held: the main playback still has to start.
            if (_state != AudioSourceState.Stopped) return;
        }
        if (!HasClip("Play")) return;
        if (_state != AudioSourceState.Stopped) _position = 0;
        _state = AudioSourceState.Playing;
        StartCount++;
    }

    // Starts the clip from the beginning after the given seconds of audio time.
    public void PlayDelayed(float seconds)
    {
        _state = AudioSourceState.Stopped;
        _position = 0;
        if (!float.IsFinite(seconds) || seconds <= 0)
        {
            Play();
            return;
        }
        if (!HasClip("PlayDelayed")) return;
        _delayLeft = seconds;
        _state = AudioSourceState.Delayed;
        StartCount++;
    }

    // Plays a clip once over whatever this source plays, at this source's volume times the scale.
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null)
        {
            Log.Error("AudioSource \"" + Name + "\": PlayOneShot without a clip.");
            return;
        }
        if (!IsActiveAndEnabled)
        {
            Log.Error("AudioSource \"" + Name + "\": PlayOneShot() on a disabled source is ignored.");
            return;
        }
        if (!float.IsFinite(volumeScale)) volumeScale = 1f;
        _oneShots.Add(new OneShot { Clip = clip, Position = 0, VolumeScale = Math.Clamp(volumeScale, 0f, 1f), Id = _nextOneShotId++ });
    }

    // Holds the main playback and the one-shots where they are.
    public void Pause()
    {
        if (_state is AudioSourceState.Paused) return;
        if (_state == AudioSourceState.Stopped && _oneShots.Count == 0) return;
        _stateBeforePause = _state;
        _state = AudioSourceState.Paused;
    }

    public void UnPause()
    {
        if (_state != AudioSourceState.Paused) return;
        _state = _stateBeforePause;
    }

    // Ends the main playback and every one-shot; the time goes back to 0.
    public void Stop()
    {
        _state = AudioSourceState.Stopped;
        _position = 0;
        _delayLeft = 0;
        _oneShots.Clear();
    }

    protected override void Awake()
    {
        _system = AudioSystem.Of(Engine);
        _system.Register(this);
    }

    // A disabled source falls silent, as nothing would keep its output in step.
    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        Stop();
        _system?.Unregister(this);
    }

    // One tick of the audio clock (from the audio system at the start of each frame).
    internal void Advance(double dt)
    {
        if (_state == AudioSourceState.Paused || dt <= 0) return;
        var step = dt * _pitch;
        var mainStep = step;
        if (_state == AudioSourceState.Delayed)
        {
            _delayLeft -= dt;
            if (_delayLeft <= EndEpsilon)
            {
                // The part of the frame after the delay ran out already plays.
                mainStep = -Math.Min(_delayLeft, 0) * _pitch;
                _delayLeft = 0;
                _state = AudioSourceState.Playing;
            }
        }
        if (_state == AudioSourceState.Playing) AdvanceMain(mainStep);
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var o = _oneShots[i];
            o.Position += step;
            if (o.Position >= o.Clip.Length - EndEpsilon) _oneShots.RemoveAt(i);
            else _oneShots[i] = o;
        }
    }

    private void AdvanceMain(double step)
    {
        var length = (double)(_clip?.Length ?? 0);
        _position += step;
        if (_position < length - EndEpsilon) return;
        if (Loop && length > 0)
        {
            _position %= length;
            if (_position >= length - EndEpsilon) _position = 0;
            return;
        }
        _state = AudioSourceState.Stopped;
        _position = 0;
    }

    private bool HasClip(string call)
    {
        if (!IsActiveAndEnabled)
        {
            Log.Error("AudioSource \"" + Name + "\": " + call + "() on a disabled source is ignored.");
            return false;
        }
        if (_clip != null) return true;
        Log.Error("AudioSource \"" + Name + "\": " + call + "() without a clip.");
        return false;
    }
}
