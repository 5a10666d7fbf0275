using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Treats;

// Plays nothing and remembers what it was asked to play, in order: for tests and for the level
// solver's headless runs, which must not touch the process-wide sound manager from their
// worker threads. It serves the shared world-select and end-star code too.
public sealed class QuietLttSound : IGameSound
{
    public List<string> Played { get; } = new();
    public List<string> Said { get; } = new();
    public bool Record { get; set; } = true;

    public void PlaySound(string name, bool oneshot, bool loop, float delay)
    {
        if (Record) Played.Add(name);
    }

    public void PlaySeqSound(string[] names, float delay) => PlaySound(names.Length > 0 ? names[0] : "", true, true, delay);

    public void ChangeVolume(string name, float volume) { }

    public void PlayVoiceOver(string name, float delay, bool dontOverride)
    {
        if (Record) Said.Add(name);
    }

    public void PlayRandomVoiceOver(string[] names, float delay, bool dontOverride)
    {
        if (Record) Said.Add(string.Join("|", names));
    }

    public void PlayVoiceOverChain(string[] names, float delay, float interval)
    {
        if (Record) Said.AddRange(names);
    }

    public void StopVoiceOver(bool stopAnimation) { }

    public void PauseVoiceOver() { }

    public void ResumeVoiceOver() { }

    public void MusicMuteToggle() { }

    public void XFadeMusic(string name, bool stop, Component owner)
    {
        if (Record) Played.Add("music:" + name);
    }

    public int Count(string name)
    {
        var n = 0;
        foreach (var p in Played)
            if (p == name) n++;
        return n;
    }
}
