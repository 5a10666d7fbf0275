using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Tests.Support;

// Every sound call the game makes, in order, as a readable line ("sound btn_click",
// "voice zorbo_line_94", "stop voice", "music title_screen").
public sealed class RecordingSound : IGameSound
{
    public const string StopVoice = "stop voice";

    public List<string> Calls { get; } = new();

    // The calls other than voice stops, since nearly every step stops the voice first.
    public List<string> Heard => Calls.Where(c => !c.StartsWith(StopVoice, StringComparison.Ordinal)).ToList();

    public IEnumerable<string> VoiceLines => Calls.Where(c => c.StartsWith("voice ", StringComparison.Ordinal)).Select(c => c["voice ".Length..]);

    public void PlaySound(string name, bool oneshot, bool loop, float delay) => Calls.Add("sound " + name + (delay > 0 ? " @" + delay : ""));
    public void PlaySeqSound(string[] names, float delay) => Calls.Add("seq " + string.Join(",", names));
    // A level sets some volumes every frame: a volume is recorded when it changes, so a long
    // run neither fills the list with repeats nor makes garbage of its own.
    private readonly Dictionary<string, float> _volumes = new();

    public void ChangeVolume(string name, float volume)
    {
        if (_volumes.TryGetValue(name, out var was) && was.Equals(volume)) return;
        _volumes[name] = volume;
        Calls.Add("volume " + name + " " + volume);
    }
    public void PlayVoiceOver(string name, float delay, bool dontOverride) => Calls.Add("voice " + name);
    public void PlayRandomVoiceOver(string[] names, float delay, bool dontOverride) =>
        Calls.Add("random " + string.Join(",", names) + " @" + delay + (dontOverride ? " protected" : ""));
    public void PlayVoiceOverChain(string[] names, float delay, float interval) => Calls.Add("chain " + string.Join(",", names) + " every " + interval);
    public void StopVoiceOver(bool stopAnimation) => Calls.Add(StopVoice + (stopAnimation ? " and animation" : ""));
    public void PauseVoiceOver() => Calls.Add("pause voice");
    public void ResumeVoiceOver() => Calls.Add("resume voice");
    public void MusicMuteToggle() => Calls.Add("mute music");
    public void XFadeMusic(string name, bool stop, Component owner) => Calls.Add("music " + name + (stop ? " stop" : ""));
    public void StopSound(string name) => Calls.Add("stop " + name);
    public void PlayUniqueVoiceOver(string name, float delay) => Calls.Add("unique " + name + (delay > 0 ? " @" + delay : ""));
    public void StopUniqueVoiceOver(string name) => Calls.Add("stop unique " + name);

    // Every line lasts this long, so that the game's quiet periods after a line can be tested.
    public float LineLength { get; set; } = 2f;
    public float ClipLength(string name) => LineLength;
}
