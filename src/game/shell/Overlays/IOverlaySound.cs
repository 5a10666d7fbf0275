using ShapeQuest.Platform;

namespace ShapeQuest.Game.Shell.Overlays;

// The sound manager's operations that the overlays, notices and settings call. The sound
// manager provides them as an engine service; without one they do nothing.
public interface IOverlaySound
{
    void PlayOneShot(string name);
    void PlayVoiceOver(string line, float delay, bool dontOverride);
    void StopVoiceOver(bool stopAnimation);
    void ResumeVoiceOver();

    // Cross-fades the music to a clip ("" fades to silence), run as a routine of the owner.
    void XFadeMusic(string name, bool stop, Component owner);
}
