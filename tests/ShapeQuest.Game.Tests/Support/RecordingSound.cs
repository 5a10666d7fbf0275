using ShapeQuest.Game.Shell.Overlays;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Tests.Support;

// Records the sound calls of the overlays as short strings ("vo:zorbo_line_94", "fx:btn_click").
public sealed class RecordingSound : IOverlaySound
{
    public List<string> Calls { get; } = new();

    public IEnumerable<string> VoiceLines => Calls.Where(c => c.StartsWith("vo:", StringComparison.Ordinal)).Select(c => c[3..]);

    public void PlayOneShot(string name) => Calls.Add("fx:" + name);
    public void PlayVoiceOver(string line, float delay, bool dontOverride) => Calls.Add("vo:" + line);
    public void StopVoiceOver(bool stopAnimation) => Calls.Add("stopvo");
    public void ResumeVoiceOver() => Calls.Add("resumevo");
    public void XFadeMusic(string name, bool stop, Component owner) => Calls.Add("music:" + name + (stop ? ":stop" : ""));
}
