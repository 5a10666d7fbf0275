using ShapeQuest.Platform.Audio;

namespace ShapeQuest.Game.Audio;

// Plain sounds by name: effects and music share one name space; "VoiceOver/" + name reaches a
// voice source. An unknown name logs "Sound Not Loaded: " + name and changes nothing.
public sealed partial class SoundManager
{
    // One-shot: plays once over the source (loop and delay ignored) and notes the start time.
    // Otherwise: starts the source with the loop flag after the delay, unless isPlayingSound says
    // it is still playing.
    public AudioSource? PlaySound(string name, bool oneshot = false, bool loop = false, float delay = 0f)
    {
        var source = FindSource(name);
        if (source == null)
        {
            LogNotLoaded(name);
            return null;
        }
        if (oneshot)
        {
            source.PlayOneShot(source.Clip);
            _timePlaying[name] = Now;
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
        var name = NextVariant(names, _randomSFXIndices, "PlaySeqSound");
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
        return Now - _timePlaying.GetValueOrDefault(name) < length;
    }

    // A voice line's length, or else an effect's; 0 for a name that is neither (nothing logged).
    public float GetClipLength(string name) =>
        string.IsNullOrEmpty(name) ? 0f : FindSource(VoChild + "/" + name)?.Clip?.Length ?? FindSource(name)?.Clip?.Length ?? 0f;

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
        EngineOrNull?.Log.Info(name + " isPlaying: " + (source.IsPlaying ? "True" : "False"));
    }

    // Mutes or unmutes every music source; effects and voices keep playing.
    public void MusicMuteToggle()
    {
        MusicMuted = !MusicMuted;
        foreach (var name in _music)
            if (FindSource(name) is { } source) source.Mute = MusicMuted;
    }

    // The variants of a list play in list order and wrap around; the key is the names joined.
    private string? NextVariant(string[]? names, Dictionary<string, int> indices, string call)
    {
        if (names == null || names.Length == 0)
        {
            EngineOrNull?.Log.Error(call + ": no names given.");
            return null;
        }
        var key = string.Concat(names);
        var index = indices.GetValueOrDefault(key);
        if (index < 0 || index >= names.Length) index = 0;
        indices[key] = index + 1 >= names.Length ? 0 : index + 1;
        return names[index];
    }

    // The name-based calls expect a loaded name; another one is logged and ignored.
    private AudioSource? Known(string name)
    {
        var source = FindSource(name);
        if (source == null && !string.IsNullOrEmpty(name)) LogNotLoaded(name);
        return source;
    }
}
