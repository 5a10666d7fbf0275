namespace ShapeQuest.Game.Shell;

// The few sound calls the shell makes. The sound manager provides them as an engine service;
// without one (tests, a run without sound) they do nothing.
public interface IShellSound
{
    // Stops the current voice line (and any waiting chain); false keeps character animation.
    void StopVoiceOver(bool stopAnimation);

    // Flips the mute flag of every music source.
    void MusicMuteToggle();

    // A one-shot effect by clip name ("btn_click").
    void PlayOneShot(string name);
}
