using ShapeQuest.Platform;

namespace ShapeQuest.Game.Ltt.Shared;

// The sound manager's operations that the treat and shape games call, under its own names.
// MiniGameSound routes them to SoundManager unless a test has put its own recorder in place.
public interface IMiniGameSound
{
    void PlaySound(string name, bool oneshot, bool loop, float delay);
    void PlaySeqSound(string[] names, float delay);
    void PlayVoiceOver(string name, float delay, bool dontOverride);
    void PlayRandomVoiceOver(string[] names, float delay, bool dontOverride);
    void PlayVoiceOverChain(string[] names, float delay, float interval);
    void StopVoiceOver(bool stopAnimation);
    void PauseVoiceOver();

    // Cross-fades the music, run as a routine of the owner.
    void XFadeMusic(string name, bool dontFadeIn, Component owner);
}
