using ShapeQuest.Platform.Audio;
using ShapeQuest.Platform.Tweening;

namespace ShapeQuest.Game.Audio;

// The single current voice line: it replaces, pauses, resumes and fades out, asks the presenters
// (through the manager's listeners) to mouth it and raises its subtitle. Unique lines play over a
// paused current line.
public sealed class VoiceOverPlayer
{
    private const float VoiceFadeSeconds = 0.25f;

    private readonly SoundManager _manager;
    private readonly List<string> _names = new();
    private readonly Dictionary<string, AudioSource> _uniqueVoiceOvers = new(StringComparer.Ordinal);
    private readonly HashSet<string> _missingTexts = new(StringComparer.Ordinal);

    internal VoiceOverPlayer(SoundManager manager) => _manager = manager;

    // The loaded voice lines, in load order.
    public IReadOnlyList<string> Names => _names;
    public AudioSource? CurrentVoiceOver { get; private set; }

    // Set by PauseVoiceOver; chains hold their count while it is.
    public bool VoiceoverPaused { get; internal set; }
    public IReadOnlyDictionary<string, AudioSource> UniqueVoiceOvers => _uniqueVoiceOvers;

    // The variants of each list PlayRandomVoiceOver has played.
    public VariantOrder Variants { get; } = new();

    internal void AddName(string name) => _names.Add(name);

    // With dontOverride while a line plays, that line goes on at full volume and the requested
    // one is not played; the characters are still asked for the requested line's animation.
    public AudioSource? PlayVoiceOver(string name, float delay = 0f, bool dontOverride = false) =>
        PlayVoiceOver(name, delay, dontOverride, null);

    public void StopVoiceOver(bool stopAnimation) => StopVoiceOver(stopAnimation, null);

    public void PauseVoiceOver()
    {
        VoiceoverPaused = true;
        var line = CurrentVoiceOver;
        if (line != null && !line.IsDestroyed && line.IsPlaying)
        {
            FadeOutVoiceOver(line, true);
            _manager.Listeners.PauseCharacterAnimation();
        }
        else
        {
            CurrentVoiceOver = null;
        }
    }

    public void ResumeVoiceOver()
    {
        if (!VoiceoverPaused) return;
        VoiceoverPaused = false;
        var line = CurrentVoiceOver;
        if (line != null && !line.IsDestroyed)
        {
            _manager.EngineOrNull?.Tweens.KillTarget(line);
            line.Volume = 1f;
            // A line still fading towards its pause simply goes on; a paused one continues where
            // it stopped; one that ended meanwhile plays again.
            if (!line.IsPlaying) line.Play();
        }
        _manager.Listeners.ResumeCharacterAnimation();
    }

    public AudioSource? PlayRandomVoiceOver(string[] names, float delay = 0f, bool dontOverride = false)
    {
        var name = Variants.Next(names, "PlayRandomVoiceOver", _manager.EngineOrNull?.Log);
        return name == null ? null : PlayVoiceOver(name, delay, dontOverride);
    }

    // Pauses the current line (which a later ResumeVoiceOver continues) and plays this one over it.
    public AudioSource? PlayUniqueVoiceOver(string name, float delay = 0f)
    {
        PauseVoiceOver();
        var source = _manager.Effects.PlaySound(SoundManager.VoChild + "/" + name, false, false, delay);
        if (source == null) return null;
        _manager.EngineOrNull?.Tweens.KillTarget(source);
        source.Volume = 1f;
        _uniqueVoiceOvers[name] = source;
        _manager.Subtitles.ShowUnique(name, source, _manager.VoiceLines);
        NoteMissingText(name);
        return source;
    }

    public void StopUniqueVoiceOver(string name)
    {
        if (name != null && _uniqueVoiceOvers.TryGetValue(name, out var source)) FadeOutVoiceOver(source, false);
    }

    public bool UniqueVoiceoverIsPlaying()
    {
        foreach (var source in _uniqueVoiceOvers.Values)
            if (!source.IsDestroyed && source.IsPlaying) return true;
        return false;
    }

    // Fades a voice source to silence over 0.25 s and then pauses or stops it; under a pause
    // overlay (time scale 0) at once. The fade runs on the unscaled clock like the audio itself,
    // so an overlay arriving mid-fade does not leave the line sounding at half volume.
    public void FadeOutVoiceOver(AudioSource? source, bool pause)
    {
        var engine = _manager.EngineOrNull;
        if (source == null || source.IsDestroyed || engine == null) return;
        engine.Tweens.KillTarget(source);
        if (engine.Time.TimeScale == 0f)
        {
            HandleFadeOutVoiceOver(source, pause);
            return;
        }
        engine.Tweens.Volume(source, 0f, VoiceFadeSeconds)
            .SetEase(Ease.InQuad)
            .SetUnscaled()
            .OnComplete(() => HandleFadeOutVoiceOver(source, pause));
    }

    // The end of a fade-out; a source destroyed meanwhile is ignored.
    public static void HandleFadeOutVoiceOver(AudioSource? source, bool pause)
    {
        if (source == null || source.IsDestroyed) return;
        if (pause) source.Pause();
        else source.Stop();
    }

    // A chain passes itself, so that starting its own line does not end it.
    internal AudioSource? PlayVoiceOver(string name, float delay, bool dontOverride, object? chain)
    {
        var line = CurrentVoiceOver;
        if (!dontOverride || line == null || line.IsDestroyed || !line.IsPlaying)
        {
            StopVoiceOver(false, chain);
            VoiceoverPaused = false;
            CurrentVoiceOver = _manager.Effects.PlaySound(SoundManager.VoChild + "/" + name, false, false, delay);
            if (CurrentVoiceOver != null)
            {
                _manager.Subtitles.ShowLine(name, CurrentVoiceOver, _manager.VoiceLines);
                NoteMissingText(name);
            }
        }
        if (CurrentVoiceOver != null)
        {
            _manager.EngineOrNull?.Tweens.KillTarget(CurrentVoiceOver);
            CurrentVoiceOver.Volume = 1f;
            _manager.Listeners.PlayCharacterAnimation(name);
        }
        return CurrentVoiceOver;
    }

    private void StopVoiceOver(bool stopAnimation, object? exceptChain)
    {
        if (CurrentVoiceOver != null) FadeOutVoiceOver(CurrentVoiceOver, false);
        CurrentVoiceOver = null;
        _manager.Chains.StopChains(exceptChain);
        if (stopAnimation) _manager.Listeners.PlayCharacterAnimation(IVoiceLineListener.GotoIdle);
    }

    private void NoteMissingText(string name)
    {
        if (_manager.VoiceLines.Count == 0 || _manager.VoiceLines.TryGet(name, out _) || !_missingTexts.Add(name)) return;
        _manager.EngineOrNull?.Log.Error("Voice line \"" + name + "\" has no subtitle text.");
    }
}
