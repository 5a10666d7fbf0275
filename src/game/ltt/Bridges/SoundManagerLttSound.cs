/*
 * Forwards each call to the static sound manager and fills in the arguments that the shorter forms
 * leave out.
 */
using ShapeQuest.Game.Audio;

namespace ShapeQuest.Game.Ltt;

// The real thing: the process-wide sound manager.
public sealed class SoundManagerLttSound : ILttSound
{
    public void PlaySound(string name) => SoundManager.PlaySound(name, true, true, 0f);

    public void PlaySound(string name, bool oneshot, bool loop, float delay) => SoundManager.PlaySound(name, oneshot, loop, delay);

    public void ChangeVolume(string name, float volume) => SoundManager.changeVolume(name, volume);

    public void Say(string name)
    {
        // The stop has to come before the new line starts, or it would hit that line instead.
        SoundManager.StopVoiceOver(false);
        SoundManager.PlayVoiceOver(name, 0f, false);
    }

    public void SayOneOf(string[] names)
    {
        SoundManager.StopVoiceOver(false);
        SoundManager.PlayRandomVoiceOver(names, 0f, false);
    }

    public void StopVoiceOver() => SoundManager.StopVoiceOver(false);

    public void SayChain(string[] names)
    {
        SoundManager.StopVoiceOver(false);
        SoundManager.PlayVoiceOverChain(names, 0f, 0f);
    }

    public IEnumerator<object?> XFadeMusic(string name)
    {
        var manager = SoundManager.Instance;
        // With no manager the routine ends at once.
        if (manager == null) yield break;
        // Steps the manager's fade by hand and passes on each yielded value, so the caller's
        // component does the waiting.
        var fade = manager.xFadeMusic(name, false);
        while (fade.MoveNext()) yield return fade.Current;
    }
}
