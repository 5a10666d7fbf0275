/*
 * Forwards the game's sound calls to whichever part of the running sound manager handles them:
 * effects, voice, chains or music. The manager is looked up anew on every call and not kept, so
 * one that starts later is picked up and a destroyed one is passed over. Playback calls drop the
 * source they get back, so callers steer a sound by its name.
 */
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Audio;

// The operations of an engine's sound manager. Until a manager runs (a screen tested on its
// own) the calls do nothing.
public sealed class SoundManagerGameSound(Engine engine) : IGameSound
{
    private SoundManager? Manager => SoundManager.Of(engine);

    public void PlaySound(string name, bool oneshot, bool loop, float delay)
    {
        Manager?.Effects.PlaySound(name, oneshot, loop, delay);
    }

    public void PlaySeqSound(string[] names, float delay)
    {
        Manager?.Effects.PlaySeqSound(names, delay);
    }

    public void ChangeVolume(string name, float volume)
    {
        Manager?.Effects.ChangeVolume(name, volume);
    }

    public void PlayVoiceOver(string name, float delay, bool dontOverride)
    {
        Manager?.Voice.PlayVoiceOver(name, delay, dontOverride);
    }

    public void PlayRandomVoiceOver(string[] names, float delay, bool dontOverride)
    {
        Manager?.Voice.PlayRandomVoiceOver(names, delay, dontOverride);
    }

    public void PlayVoiceOverChain(string[] names, float delay, float interval)
    {
        Manager?.Chains.PlayVoiceOverChain(names, delay, interval);
    }

    public void StopVoiceOver(bool stopAnimation)
    {
        Manager?.Voice.StopVoiceOver(stopAnimation);
    }

    public void PauseVoiceOver()
    {
        Manager?.Voice.PauseVoiceOver();
    }

    public void ResumeVoiceOver()
    {
        Manager?.Voice.ResumeVoiceOver();
    }

    public void MusicMuteToggle()
    {
        Manager?.Music.MusicMuteToggle();
    }

    /// <summary>
    /// The fade is an iterator that advances only as a routine on the owner, one volume step per
    /// frame. With stop set, the old track still fades out, but the new one is only selected, not
    /// started.
    /// </summary>
    public void XFadeMusic(string name, bool stop, Component owner)
    {
        if (Manager is { } manager) owner.StartRoutine("xFadeMusic", manager.Music.XFadeMusic(name, stop));
    }

    public void StopSound(string name)
    {
        Manager?.Effects.StopSound(name);
    }

    public void PlayUniqueVoiceOver(string name, float delay)
    {
        Manager?.Voice.PlayUniqueVoiceOver(name, delay);
    }

    public void StopUniqueVoiceOver(string name)
    {
        Manager?.Voice.StopUniqueVoiceOver(name);
    }

    public float ClipLength(string name) => Manager?.Effects.GetClipLength(name) ?? 0f;

    /// <summary>
    /// Looks at the current line alone, so a unique line playing over it does not count.
    /// </summary>
    public bool IsVoiceOverPlaying() => Manager?.Voice.CurrentVoiceOver is { IsDestroyed: false, IsPlaying: true };
}
