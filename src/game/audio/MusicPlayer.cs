using ShapeQuest.Platform.Audio;

namespace ShapeQuest.Game.Audio;

// Music: one selected track, changed by fading the old one out and the new one in one step per
// frame, and ducked while a voice line plays.
public sealed class MusicPlayer
{
    // A fade ends within this of its target, so 0.25 in steps of 0.05 takes five frames.
    private const float FadeEpsilon = 1e-4f;

    private readonly SoundManager _manager;
    private readonly List<string> _names = new();
    private AudioSource? _currentMusicSource;

    internal MusicPlayer(SoundManager manager) => _manager = manager;

    // The loaded tracks, in load order.
    public IReadOnlyList<string> Names => _names;
    public string CurrentMusic { get; private set; } = "";
    public bool IsFading { get; private set; }
    public bool MusicMuted { get; private set; }
    public float MusicDuckVolume { get; set; } = 0.07f;
    public float MusicVolume { get; set; } = 0.25f;

    // Keeps the music ducked with no voice line playing (voice-over sequences set it).
    public bool ForceDuck { get; set; }

    // Volume step of a music change per frame; the ducking rate is 15 times this per second.
    public float FadeSpeed { get; set; } = 0.05f;

    internal void AddName(string name) => _names.Add(name);

    // A routine for the caller to run on its own component: StartRoutine(manager.Music.XFadeMusic(..)).
    // With dontFadeIn the new track is only selected (with "" that leaves silence).
    public IEnumerator<object?> XFadeMusic(string name, bool dontFadeIn = false)
    {
        name ??= "";
        if (CurrentMusic == name)
        {
            IsFading = false;
            yield break;
        }
        IsFading = true;
        var step = FadeStep();
        var old = _currentMusicSource;
        if (old != null && !old.IsDestroyed)
        {
            while (old.Volume > FadeEpsilon)
            {
                old.Volume -= step;
                yield return null;
            }
            old.Volume = 0f;
            old.Stop();
        }
        SelectMusic(name);
        // No fade-in for silence, nor for a track that is not loaded (PlaySound logged it).
        var next = dontFadeIn || name.Length == 0 ? null : _manager.Effects.PlaySound(name, false, true, 0f);
        if (next == null)
        {
            IsFading = false;
            yield break;
        }
        while (next.Volume < MusicVolume - FadeEpsilon)
        {
            next.Volume += step;
            yield return null;
        }
        next.Volume = MusicVolume;
        IsFading = false;
    }

    private float FadeStep()
    {
        if (FadeSpeed > 0f && float.IsFinite(FadeSpeed)) return FadeSpeed;
        _manager.Log.Error("SoundManager: fadeSpeed " + FadeSpeed + " cannot fade; music changes at once.");
        return 1f;
    }

    private void SelectMusic(string name)
    {
        CurrentMusic = name;
        _currentMusicSource = name.Length == 0 ? null : _manager.FindSource(name);
    }

    // The music sinks to musicDuckVolume while a voice line plays (or forceDuck is set) and rises
    // back to musicVolume afterwards, at fadeSpeed x 15 per second of game time; under a pause
    // overlay (time scale 0) it jumps. Left alone while a music change runs.
    internal void Duck()
    {
        if (IsFading || CurrentMusic.Length == 0) return;
        var music = _currentMusicSource;
        if (music == null || music.IsDestroyed) return;
        var rate = FadeSpeed * 15f * _manager.Time.DeltaTime;
        var paused = _manager.Time.TimeScale == 0f;
        if (VoiceIsHeard())
        {
            if (music.Volume <= MusicDuckVolume) return;
            music.Volume -= rate;
            if (paused) music.Volume = MusicDuckVolume;
        }
        else
        {
            if (music.Volume >= MusicVolume) return;
            music.Volume += rate;
            if (paused) music.Volume = MusicVolume;
        }
    }

    private bool VoiceIsHeard()
    {
        if (ForceDuck) return true;
        var line = _manager.Voice.CurrentVoiceOver;
        if (line != null && !line.IsDestroyed && line.IsPlaying) return true;
        return _manager.Voice.UniqueVoiceoverIsPlaying();
    }

    // Mutes or unmutes every music source; effects and voices keep playing.
    public void MusicMuteToggle()
    {
        MusicMuted = !MusicMuted;
        foreach (var name in _names)
            if (_manager.FindSource(name) is { } source) source.Mute = MusicMuted;
    }
}
