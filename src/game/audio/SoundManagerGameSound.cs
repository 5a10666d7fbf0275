/*
 * Adapts the IGameSound interface to the class-level calls of SoundManager, so a screen can hold
 * an object instead of naming the manager. Each call checks for a manager at that moment and then
 * passes its arguments on unchanged; the two queries answer 0 or false without one. No state is
 * kept here.
 */
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Audio;

// The sound manager's static operations. Until a manager runs (a screen tested on its own) the
// calls do nothing, so they leave its static state (the mute flag, one-shot times) alone.
public sealed class SoundManagerGameSound : IGameSound
{
    /// <summary>
    /// Read afresh on each call, so this object may be created before the manager: Instance is set
    /// in the manager's Awake and goes back to null when that manager is destroyed.
    /// </summary>
    private static bool Running => SoundManager.Instance != null;

    public void PlaySound(string name, bool oneshot, bool loop, float delay)
    {
        if (Running) SoundManager.PlaySound(name, oneshot, loop, delay);
    }

    public void PlaySeqSound(string[] names, float delay)
    {
        if (Running) SoundManager.PlaySeqSound(names, delay);
    }

    public void ChangeVolume(string name, float volume)
    {
        if (Running) SoundManager.changeVolume(name, volume);
    }

    public void PlayVoiceOver(string name, float delay, bool dontOverride)
    {
        if (Running) SoundManager.PlayVoiceOver(name, delay, dontOverride);
    }

    public void PlayRandomVoiceOver(string[] names, float delay, bool dontOverride)
    {
        if (Running) SoundManager.PlayRandomVoiceOver(names, delay, dontOverride);
    }

    public void PlayVoiceOverChain(string[] names, float delay, float interval)
    {
        if (Running) SoundManager.PlayVoiceOverChain(names, delay, interval);
    }

    public void StopVoiceOver(bool stopAnimation)
    {
        if (Running) SoundManager.StopVoiceOver(stopAnimation);
    }

    public void PauseVoiceOver()
    {
        if (Running) SoundManager.PauseVoiceOver();
    }

    public void ResumeVoiceOver()
    {
        if (Running) SoundManager.ResumeVoiceOver();
    }

    public void MusicMuteToggle()
    {
        if (Running) SoundManager.musicMuteToggle();
    }

    /// <summary>
    /// The fade is a routine of the manager but is started on the owner, under the name
    /// "xFadeMusic". Without a manager no routine starts.
    /// </summary>
    public void XFadeMusic(string name, bool stop, Component owner)
    {
        if (SoundManager.Instance is { } manager) owner.StartRoutine("xFadeMusic", manager.xFadeMusic(name, stop));
    }

    public void StopSound(string name)
    {
        if (Running) SoundManager.StopSound(name);
    }

    public void PlayUniqueVoiceOver(string name, float delay)
    {
        if (Running) SoundManager.PlayUniqueVoiceOver(name, delay);
    }

    public void StopUniqueVoiceOver(string name)
    {
        if (Running) SoundManager.StopUniqueVoiceOver(name);
    }

    public float ClipLength(string name) => Running ? SoundManager.getClipLength(name) : 0f;

    /// <summary>
    /// Looks only at currentVoiceOver, not at uniqueVoiceOvers; a null or destroyed source counts
    /// as not playing.
    /// </summary>
    public bool IsVoiceOverPlaying() => Running && SoundManager.currentVoiceOver is { IsDestroyed: false, IsPlaying: true };
}
