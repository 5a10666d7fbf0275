namespace ShapeQuest.Game.Ltt;

// The sound operations of the treat game. The game reaches the sound manager through this seam
// (an engine service) so that tests can record what was played and the level solver can run
// many levels on worker threads without touching the process-wide sound manager.
public interface ILttSound
{
    // "Plays the sound": one-shot, looping flag set, no delay.
    void PlaySound(string name);

    void PlaySound(string name, bool oneshot, bool loop, float delay);

    void ChangeVolume(string name, float volume);

    // "Says": the current voice line stops first.
    void Say(string name);

    void SayOneOf(string[] names);

    void StopVoiceOver();

    // The lines one after another (the first stops the current line).
    void SayChain(string[] names);

    // A routine for the caller to run on its own component.
    IEnumerator<object?> XFadeMusic(string name);
}
