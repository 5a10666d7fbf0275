using ShapeQuest.Platform;
using ShapeQuest.Platform.Audio;
using ShapeQuest.Platform.Tweening;

namespace ShapeQuest.Game.Audio;

// The single current voice line: it replaces, pauses, resumes and fades out, asks the presenters
// to mouth it and raises its subtitle. Unique lines play over a paused current line.
public sealed partial class SoundManager
{
    private const float VoiceFadeSeconds = 0.25f;

    private readonly List<IVoiceLineListener> _listeners = new();
    private readonly HashSet<string> _missingTexts = new(StringComparer.Ordinal);
    private int _listenerDepth;

    // With dontOverride while a line plays, that line goes on at full volume and the requested
    // one is not played; the characters are still asked for the requested line's animation.
    public AudioSource? PlayVoiceOver(string name, float delay = 0f, bool dontOverride = false) =>
        PlayVoiceOver(name, delay, dontOverride, null);

    public void StopVoiceOver(bool stopAnimation) => StopVoiceOver(stopAnimation, null);

    public void PauseVoiceOver()
    {
        _voiceoverPaused = true;
        var line = CurrentVoiceOver;
        if (line != null && !line.IsDestroyed && line.IsPlaying)
        {
            FadeOutVoiceOver(line, true);
            PauseCharacterAnimation();
        }
        else
        {
            CurrentVoiceOver = null;
        }
    }

    public void ResumeVoiceOver()
    {
        if (!_voiceoverPaused) return;
        _voiceoverPaused = false;
        var line = CurrentVoiceOver;
        if (line != null && !line.IsDestroyed)
        {
            EngineOrNull?.Tweens.KillTarget(line);
            line.Volume = 1f;
            // A line still fading towards its pause simply goes on; a paused one continues where
            // it stopped; one that ended meanwhile plays again.
            if (!line.IsPlaying) line.Play();
        }
        ResumeCharacterAnimation();
    }

    public AudioSource? PlayRandomVoiceOver(string[] names, float delay = 0f, bool dontOverride = false)
    {
        var name = NextVariant(names, _randomVOIndices, "PlayRandomVoiceOver");
        return name == null ? null : PlayVoiceOver(name, delay, dontOverride);
    }

    // Pauses the current line (which a later ResumeVoiceOver continues) and plays this one over it.
    public AudioSource? PlayUniqueVoiceOver(string name, float delay = 0f)
    {
        PauseVoiceOver();
        var source = PlaySound(VoChild + "/" + name, false, false, delay);
        if (source == null) return null;
        EngineOrNull?.Tweens.KillTarget(source);
        source.Volume = 1f;
        _uniqueVoiceOvers[name] = source;
        Subtitles.ShowUnique(name, source, VoiceLines);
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
        var engine = EngineOrNull;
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

    public void PlayCharacterAnimation(string animationName) => CallCharacters(0, animationName);

    public void PauseCharacterAnimation() => CallCharacters(1, null);

    public void ResumeCharacterAnimation() => CallCharacters(2, null);

    // A chain passes itself, so that starting its own line does not end it.
    private AudioSource? PlayVoiceOver(string name, float delay, bool dontOverride, object? chain)
    {
        var line = CurrentVoiceOver;
        if (!dontOverride || line == null || line.IsDestroyed || !line.IsPlaying)
        {
            StopVoiceOver(false, chain);
            _voiceoverPaused = false;
            CurrentVoiceOver = PlaySound(VoChild + "/" + name, false, false, delay);
            if (CurrentVoiceOver != null)
            {
                Subtitles.ShowLine(name, CurrentVoiceOver, VoiceLines);
                NoteMissingText(name);
            }
        }
        if (CurrentVoiceOver != null)
        {
            EngineOrNull?.Tweens.KillTarget(CurrentVoiceOver);
            CurrentVoiceOver.Volume = 1f;
            PlayCharacterAnimation(name);
        }
        return CurrentVoiceOver;
    }

    private void StopVoiceOver(bool stopAnimation, object? exceptChain)
    {
        if (CurrentVoiceOver != null) FadeOutVoiceOver(CurrentVoiceOver, false);
        CurrentVoiceOver = null;
        StopChains(exceptChain);
        if (stopAnimation) PlayCharacterAnimation(IVoiceLineListener.GotoIdle);
    }

    // Every active object tagged "AnimatedCharacter" with a listener component, in the active
    // scene and among the objects kept across loads. A listener that throws is logged and the
    // others still hear the call.
    private void CallCharacters(int call, string? animationName)
    {
        var engine = EngineOrNull;
        if (engine == null) return;
        // A listener may start a voice line itself; the nested call gets its own list.
        var list = _listenerDepth == 0 ? _listeners : new List<IVoiceLineListener>();
        _listenerDepth++;
        try
        {
            list.Clear();
            foreach (var root in engine.Scenes.Active.Roots) CollectListeners(root, list);
            foreach (var root in engine.Scenes.Kept.Roots) CollectListeners(root, list);
            foreach (var listener in list)
            {
                try
                {
                    if (call == 0) listener.AttemptAnimation(animationName!);
                    else if (call == 1) listener.PauseAnimation();
                    else listener.ResumeAnimation();
                }
                catch (Exception e)
                {
                    engine.Log.Exception("voice-line listener " + listener.GetType().Name, e);
                    engine.ReportError(e);
                }
            }
        }
        finally
        {
            list.Clear();
            _listenerDepth--;
        }
    }

    private static void CollectListeners(GameObject o, List<IVoiceLineListener> into)
    {
        if (!o.IsAlive || !o.ActiveInHierarchy) return;
        if (o.Tag == IVoiceLineListener.Tag && o.GetComponent<IVoiceLineListener>() is { } listener) into.Add(listener);
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) CollectListeners(children[i], into);
    }

    private void NoteMissingText(string name)
    {
        if (VoiceLines.Count == 0 || VoiceLines.TryGet(name, out _) || !_missingTexts.Add(name)) return;
        EngineOrNull?.Log.Error("Voice line \"" + name + "\" has no subtitle text.");
    }
}
