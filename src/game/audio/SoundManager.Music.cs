using ShapeQuest.Platform.Audio;

namespace ShapeQuest.Game.Audio;

// Music: one selected track, changed by fading the old one out and the new one in one step per
// frame, and ducked while a voice line plays.
public sealed partial class SoundManager
{
    // A fade ends within this of its target, so 0.25 in steps of 0.05 takes five frames.
    private const float FadeEpsilon = 1e-4f;

    // A routine for the caller to run on its own component: StartRoutine(manager.xFadeMusic(..)).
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
        var next = dontFadeIn || name.Length == 0 ? null : PlaySound(name, false, true, 0f);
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
        Log.Error("SoundManager: fadeSpeed " + FadeSpeed + " cannot fade; music changes at once.");
        return 1f;
    }

    private void SelectMusic(string name)
    {
        CurrentMusic = name;
        _currentMusicSource = name.Length == 0 ? null : FindSource(name);
    }

    // The music sinks to musicDuckVolume while a voice line plays (or forceDuck is set) and rises
    // back to musicVolume afterwards, at fadeSpeed x 15 per second of game time; under a pause
    // overlay (time scale 0) it jumps. Left alone while a music change runs.
    private void Duck()
    {
        if (IsFading || CurrentMusic.Length == 0) return;
        var music = _currentMusicSource;
        if (music == null || music.IsDestroyed) return;
        var rate = FadeSpeed * 15f * Time.DeltaTime;
        var paused = Time.TimeScale == 0f;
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
        var line = CurrentVoiceOver;
        if (line != null && !line.IsDestroyed && line.IsPlaying) return true;
        return UniqueVoiceoverIsPlaying();
    }
}
