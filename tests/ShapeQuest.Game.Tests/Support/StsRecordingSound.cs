using ShapeQuest.Game.Ltt.Shared;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Tests.Support;

// Every sound call the treat and shape games make, in order, as a readable line.
public sealed class StsRecordingSound : IMiniGameSound
{
    public List<string> Calls { get; } = new();

    public void PlaySound(string name, bool oneshot, bool loop, float delay) => Calls.Add("sound " + name + (delay > 0 ? " @" + delay : ""));
    public void PlaySeqSound(string[] names, float delay) => Calls.Add("seq " + string.Join(",", names));
    public void PlayVoiceOver(string name, float delay, bool dontOverride) => Calls.Add("voice " + name);
    public void PlayRandomVoiceOver(string[] names, float delay, bool dontOverride) =>
        Calls.Add("random " + string.Join(",", names) + " @" + delay + (dontOverride ? " protected" : ""));
    public void PlayVoiceOverChain(string[] names, float delay, float interval) => Calls.Add("chain " + string.Join(",", names) + " every " + interval);
    public void StopVoiceOver(bool stopAnimation) => Calls.Add("stop voice");
    public void PauseVoiceOver() => Calls.Add("pause voice");
    public void XFadeMusic(string name, bool dontFadeIn, Component owner) => Calls.Add("music " + name);

    // The calls other than voice stops, since nearly every step stops the voice first.
    public List<string> Heard => Calls.Where(c => c != "stop voice").ToList();
}
