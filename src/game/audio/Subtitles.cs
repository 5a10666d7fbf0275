using ShapeQuest.Platform;
using ShapeQuest.Platform.Audio;

namespace ShapeQuest.Game.Audio;

// What the subtitle strip shows: the text and speaker of the voice line being heard, visible
// while its source plays (not during a start delay) and only when subtitles are on. A unique
// line plays over the paused current line, so it is shown first; when it ends the current line's
// text comes back as that line resumes. The drawing side reads Visible, Speaker and Text.
public sealed class Subtitles
{
    private Entry _line;
    private Entry _unique;

    // The engine's subtitle state, made on first use: the settings may switch subtitles off
    // before the sound manager wakes.
    public static Subtitles Of(Engine engine)
    {
        if (engine.GetService<Subtitles>() is { } subtitles) return subtitles;
        subtitles = new Subtitles();
        engine.SetService(subtitles);
        return subtitles;
    }

    public bool Enabled { get; set; } = true;
    public bool Visible { get; private set; }
    public string Text { get; private set; } = "";
    public string Speaker { get; private set; } = "";

    // The voice line whose text is shown ("" when none).
    public string LineName { get; private set; } = "";

    internal void ShowLine(string name, AudioSource source, VoiceLineCatalogue catalogue) => _line = Make(name, source, catalogue);

    internal void ShowUnique(string name, AudioSource source, VoiceLineCatalogue catalogue) => _unique = Make(name, source, catalogue);

    // Once a frame, after the sound manager's own work: the current voice line as it now is.
    internal void Refresh(AudioSource? currentLine)
    {
        Entry shown = default;
        if (Sounding(_unique.Source)) shown = _unique;
        else if (currentLine != null && ReferenceEquals(_line.Source, currentLine) && Sounding(currentLine)) shown = _line;
        Text = shown.Text ?? "";
        Speaker = shown.Speaker ?? "";
        LineName = shown.Name ?? "";
        Visible = Enabled && Text.Length > 0;
    }

    internal void Clear()
    {
        _line = default;
        _unique = default;
        Visible = false;
        Text = Speaker = LineName = "";
    }

    private static bool Sounding(AudioSource? s) => s != null && !s.IsDestroyed && s.State == AudioSourceState.Playing;

    private static Entry Make(string name, AudioSource source, VoiceLineCatalogue catalogue) =>
        catalogue.TryGet(name, out var line)
            ? new Entry(name, line.Speaker, line.Text, source)
            : new Entry(name, "", "", source);

    private readonly record struct Entry(string? Name, string? Speaker, string? Text, AudioSource? Source);
}
