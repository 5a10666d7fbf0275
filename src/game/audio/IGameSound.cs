using ShapeQuest.Platform;

namespace ShapeQuest.Game.Audio;

// Every sound manager operation the screens, overlays and mini games call, under the manager's
// own names. GameSound.Of finds the engine's service (a test recorder, the level solver's quiet
// sound) or falls back to the sound manager itself.
public interface IGameSound
{
    void PlaySound(string name, bool oneshot, bool loop, float delay);
    void PlaySeqSound(string[] names, float delay);
    void ChangeVolume(string name, float volume);

    void PlayVoiceOver(string name, float delay, bool dontOverride);
    void PlayRandomVoiceOver(string[] names, float delay, bool dontOverride);
    void PlayVoiceOverChain(string[] names, float delay, float interval);

    // Stops the current voice line (and any waiting chain); false keeps character animation.
    void StopVoiceOver(bool stopAnimation);
    void PauseVoiceOver();
    void ResumeVoiceOver();

    // Flips the mute flag of every music source.
    void MusicMuteToggle();

    // Cross-fades the music to a clip ("" fades to silence), run as a routine of the owner.
    void XFadeMusic(string name, bool stop, Component owner);

    // What the road game needs besides: stopping a looping effect, a line played over the
    // current one (which it pauses), a voice line's or effect's length, and whether a line is sounding.
    // The defaults are silent, for sounds that only serve the other games.
    void StopSound(string name) { }
    void PlayUniqueVoiceOver(string name, float delay) { }
    void StopUniqueVoiceOver(string name) { }
    float ClipLength(string name) => 0f;
    bool IsVoiceOverPlaying() => false;
}
