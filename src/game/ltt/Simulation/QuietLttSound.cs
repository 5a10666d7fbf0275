/*
 * Stands in for both sound interfaces and writes each request to one of two lists: effects and
 * music go to Played, voice lines to Said. The IMiniGameSound members mostly forward to the
 * ILttSound ones, so both routes leave the same entries. Delays, flags, volume changes, stops and
 * pauses leave no trace.
 */
using ShapeQuest.Game.Ltt.Shared;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Ltt;

// Plays nothing and remembers what it was asked to play, in order: for tests and for the level
// solver's headless runs. It serves the shared world-select and end-star code too.
public sealed class QuietLttSound : ILttSound, IMiniGameSound
{
    public List<string> Played { get; } = new();
    public List<string> Said { get; } = new();
    /// <summary>
    /// Turning this off skips new entries but keeps those already in the lists.
    /// </summary>
    public bool Record { get; set; } = true;

    public void PlaySound(string name)
    {
        if (Record) Played.Add(name);
    }

    public void PlaySound(string name, bool oneshot, bool loop, float delay)
    {
        if (Record) Played.Add(name);
    }

    public void ChangeVolume(string name, float volume) { }

    public void Say(string name)
    {
        if (Record) Said.Add(name);
    }

    /// <summary>
    /// Adds one entry with all the candidates, such as "a|b", so the record does not depend on
    /// chance; SayChain adds one entry per line.
    /// </summary>
    public void SayOneOf(string[] names)
    {
        if (Record) Said.Add(string.Join("|", names));
    }

    public void StopVoiceOver() { }

    public void SayChain(string[] names)
    {
        if (Record) Said.AddRange(names);
    }

    /// <summary>
    /// As an iterator, it records the name only once the routine is first advanced.
    /// </summary>
    public IEnumerator<object?> XFadeMusic(string name)
    {
        if (Record) Played.Add("music:" + name);
        yield break;
    }

    /// <summary>
    /// Only the first name is kept; an empty array records an empty string.
    /// </summary>
    void IMiniGameSound.PlaySeqSound(string[] names, float delay) => PlaySound(names.Length > 0 ? names[0] : "");

    void IMiniGameSound.PlayVoiceOver(string name, float delay, bool dontOverride) => Say(name);

    void IMiniGameSound.PlayRandomVoiceOver(string[] names, float delay, bool dontOverride) => SayOneOf(names);

    void IMiniGameSound.PlayVoiceOverChain(string[] names, float delay, float interval) => SayChain(names);

    void IMiniGameSound.StopVoiceOver(bool stopAnimation) { }

    void IMiniGameSound.PauseVoiceOver() { }

    void IMiniGameSound.XFadeMusic(string name, bool dontFadeIn, Component owner)
    {
        if (Record) Played.Add("music:" + name);
    }

    /// <summary>
    /// Matches whole entries, so music is counted only with its "music:" prefix.
    /// </summary>
    public int Count(string name)
    {
        var n = 0;
        foreach (var p in Played)
            if (p == name) n++;
        return n;
    }
}
