using ShapeQuest.Game.Shell;

namespace ShapeQuest.Game.Tests.Shell;

// Stands in for the sound manager and lists the shell's calls.
public sealed class RecordingSound : IShellSound
{
    public List<string> Calls { get; } = new();

    public void StopVoiceOver(bool stopAnimation) => Calls.Add("StopVoiceOver " + stopAnimation);

    public void MusicMuteToggle() => Calls.Add("MusicMuteToggle");

    public void PlayOneShot(string name) => Calls.Add("PlayOneShot " + name);
}
