/*
 * Turns the voice-line text file into a lookup by clip name. Load reads the file and hands its
 * content to Parse, which checks the header row and then builds the dictionary the catalogue
 * wraps. The failures they handle are logged and answered with the shared Empty, so callers can go
 * on to TryGet without a null check.
 */
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Audio;

// The written text of every voice line, from a tab-separated file with the header
// "name<TAB>speaker<TAB>text". A missing file, or one without that header, is logged and gives
// no texts; single bad rows are left out and counted in one log line.
public sealed class VoiceLineCatalogue
{
    public const string FileName = "voice_lines.tsv";

    private readonly Dictionary<string, VoiceLine> _lines;

    private VoiceLineCatalogue(Dictionary<string, VoiceLine> lines) => _lines = lines;

    public static VoiceLineCatalogue Empty { get; } = new(new Dictionary<string, VoiceLine>());

    /// <summary>
    /// VoiceOverPlayer skips its missing-text log at 0, so a failed load is not followed by an
    /// error for each line played.
    /// </summary>
    public int Count => _lines.Count;

    public IEnumerable<VoiceLine> Lines => _lines.Values;

    /// <summary>
    /// On a miss the line is default, with null strings.
    /// </summary>
    public bool TryGet(string name, out VoiceLine line) => _lines.TryGetValue(name, out line);

    public static VoiceLineCatalogue Load(string path, Log log)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            log.Error("Voice-line texts not found at " + path + "; no subtitles.");
            return Empty;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Missing-file exceptions are IOExceptions too, so their catch has to come first.
            log.Error("Voice-line texts could not be read at " + path + " (" + e.Message.TrimEnd('.') + "); no subtitles.");
            return Empty;
        }
        return Parse(text, path, log);
    }

    public static VoiceLineCatalogue Parse(string text, string source, Log log)
    {
        var rows = text.Split('\n');
        // Trim does not count the byte order mark as white space, so it is stripped separately.
        var header = rows.Length > 0 ? rows[0].Trim().TrimStart('\uFEFF') : "";
        var columns = header.Split('\t');
        if (columns.Length < 3 || !columns[0].Trim().Equals("name", StringComparison.OrdinalIgnoreCase)
            || !columns[1].Trim().Equals("speaker", StringComparison.OrdinalIgnoreCase)
            || !columns[2].Trim().Equals("text", StringComparison.OrdinalIgnoreCase))
        {
            log.Error("Voice-line texts are damaged (" + source + "): the first line is not \"name<TAB>speaker<TAB>text\"; no subtitles.");
            return Empty;
        }
        var lines = new Dictionary<string, VoiceLine>(StringComparer.Ordinal);
        var bad = 0;
        for (var i = 1; i < rows.Length; i++)
        {
            var row = rows[i].TrimEnd('\r');
            // Blank rows, such as the one after a final newline, are not counted as bad.
            if (row.Trim().Length == 0) continue;
            // The limit of 3 keeps later tabs in the text: "a<TAB>b<TAB>c<TAB>d" gives the text
            // "c<TAB>d".
            var parts = row.Split('\t', 3);
            var name = parts[0].Trim();
            // An empty speaker is allowed; for a repeated name the first good row wins.
            if (parts.Length < 3 || name.Length == 0 || parts[2].Trim().Length == 0 || lines.ContainsKey(name))
            {
                bad++;
                continue;
            }
            lines[name] = new VoiceLine(name, parts[1].Trim(), parts[2].Trim());
        }
        if (bad > 0) log.Error("Voice-line texts (" + source + "): " + bad + " rows without a name, a text, or with a repeated name were left out.");
        return new VoiceLineCatalogue(lines);
    }
}
