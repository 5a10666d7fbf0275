using ShapeQuest.Platform.Audio;

namespace ShapeQuest.Game.Audio;

// Plain sounds by name: effects and music share one name space; "VoiceOver/" + name reaches a
// voice source. An unknown name logs "Sound Not Loaded: " + name and changes nothing.
public sealed class SoundEffects
{
    private readonly SoundManager _manager;
    private readonly List<string> _names = new();
    private readonly Dictionary<string, float> _timePlaying = new(StringComparer.Ordinal);

    internal SoundEffects(SoundManager manager) => _manager = manager;

    // The loaded effects, in load order.
    public IReadOnlyList<string> Names => _names;

    // The last one-shot start of each effect and "VoiceOver/" line, in scaled game time.
    public IReadOnlyDictionary<string, float> TimePlaying => _timePlaying;

    // The variants of each list of effects PlaySeqSound has played.
    public VariantOrder Variants { get; } = new();

    internal void AddName(string name)
    {
        _names.Add(name);
        _timePlaying[name] = 0f;
    }

    internal void AddTimePlaying(string path) => _timePlaying[path] = 0f;

    // One-shot: plays once over the source (loop and delay ignored) and notes the start time.
    // Otherwise: starts the source with the loop flag after the delay, unless isPlayingSound says
    // it is still playing.
    public AudioSource? PlaySound(string name, bool oneshot = false, bool loop = false, float delay = 0f)
    {
        var source = _manager.FindSource(name);
        if (source == null)
        {
            _manager.LogNotLoaded(name);
            return null;
        }
        if (oneshot)
        {
            source.PlayOneShot(source.Clip);
            _timePlaying[name] = _manager.Now;
        }
        else if (!IsPlayingSound(name))
        {
            source.Loop = loop;
            source.PlayDelayed(delay);
        }
        return source;
    }

    // The next variant of the list, as a one-shot.
    public AudioSource? PlaySeqSound(string[] names, float delay = 0f)
    {
        var name = Variants.Next(names, "PlaySeqSound", _manager.EngineOrNull?.Log);
        return name == null ? null : PlaySound(name, true, true, delay);
    }

    public void StopSound(string name)
    {
        if (string.IsNullOrEmpty(name)) return;
        Known(name)?.Stop();
    }

    // Looping sources: whether they play. Others: whether less than the clip's length has passed
    // since the last one-shot start (0, the start of the run, when there was none).
    public bool IsPlayingSound(string name)
    {
        if (string.IsNullOrEmpty(name)) return false;
        var source = Known(name);
        if (source == null) return false;
        if (source.Loop) return source.IsPlaying;
        var length = source.Clip?.Length ?? 0f;
        return _manager.Now - _timePlaying.GetValueOrDefault(name) < length;
    }

    // A voice line's length, or else an effect's; 0 for a name that is neither (nothing logged).
    public float GetClipLength(string name) =>
        string.IsNullOrEmpty(name) ? 0f : _manager.FindSource(SoundManager.VoChild + "/" + name)?.Clip?.Length ?? _manager.FindSource(name)?.Clip?.Length ?? 0f;

    public bool IsLoopingSound(string name) => !string.IsNullOrEmpty(name) && (Known(name)?.Loop ?? false);

    public float GetVolume(string name) => string.IsNullOrEmpty(name) ? 0f : Known(name)?.Volume ?? 0f;

    public void ChangeVolume(string name, float vol)
    {
        if (Known(name) is { } source) source.Volume = vol;
    }

    public void MuteSound(string name)
    {
        if (Known(name) is { } source) source.Mute = true;
    }

    public void UnmuteSound(string name)
    {
        if (Known(name) is { } source) source.Mute = false;
    }

    public void LogSound(string name)
    {
        if (string.IsNullOrEmpty(name) || Known(name) is not { } source) return;
        _manager.EngineOrNull?.Log.Info(name + " isPlaying: " + (source.IsPlaying ? "True" : "False"));
    }

    // The name-based calls expect a loaded name; another one is logged and ignored.
    private AudioSource? Known(string name)
    {
        var source = _manager.FindSource(name);
        if (source == null && !string.IsNullOrEmpty(name)) _manager.LogNotLoaded(name);
        return source;
    }
}
