/*
 * Turns catalogue rows into VoiceLine records. Parse does the checking and gathers errors in a
 * list, so one pass shows them all, while Load reads a file from disk and throws if Parse found
 * even one. The name decides the speaker; the speaker column only has to agree with it.
 */
using System.Text.RegularExpressions;

namespace AudioGen.Voice;

// The voice-line catalogue: a TSV with the header "name, speaker, text" and one
// row per line. The game reads the same file for its subtitles, so every
// problem is reported with its line number rather than skipped.
public static partial class VoiceCatalog
{
    public const string Header = "name\tspeaker\ttext";

    public static (List<VoiceLine> Lines, List<string> Errors) Parse(IEnumerable<string> fileLines)
    {
        var lines = new List<VoiceLine>();
        var errors = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        int number = 0;
        foreach (string raw in fileLines)
        {
            // Counts the header and blank rows too, so the number matches the line in the file.
            number++;
            string row = raw.TrimEnd('\r');
            if (number == 1)
            {
                if (row != Header)
                {
                    errors.Add($"line 1: header must be '{Header.Replace("\t", "<TAB>", StringComparison.Ordinal)}'");
                }
                continue;
            }
            if (row.Length == 0)
            {
                continue;
            }
            string[] cells = row.Split('\t');
            if (cells.Length != 3)
            {
                errors.Add($"line {number}: expected 3 tab-separated cells, found {cells.Length}");
                continue;
            }
            // Only the text is trimmed. A stray space in the name fails the pattern, and one in
            // the speaker cell fails the comparison below.
            var (name, speaker, text) = (cells[0], cells[1], cells[2].Trim());
            var match = NamePattern().Match(name);
            if (!match.Success)
            {
                errors.Add($"line {number}: '{name}' is not a voice-line name (zorbo_line_... or kwip_line_...)");
                continue;
            }
            string expected = match.Groups[1].Value == "zorbo" ? "Zorbo" : "Kwip";
            // A wrong speaker or empty text is recorded but the row still goes into the result, so
            // a caller of Parse must check the errors before using the lines.
            if (speaker != expected)
            {
                errors.Add($"line {number}: {name} must be spoken by {expected}, not '{speaker}'");
            }
            if (text.Length == 0)
            {
                errors.Add($"line {number}: {name} has no text");
            }
            // A repeated name keeps its first row; the later one is dropped.
            if (!seen.Add(name))
            {
                errors.Add($"line {number}: {name} appears twice");
                continue;
            }
            lines.Add(new VoiceLine(name, expected, text));
        }
        if (number == 0)
        {
            errors.Add("the catalogue is empty");
        }
        return (lines, errors);
    }

    public static List<VoiceLine> Load(string path)
    {
        if (!File.Exists(path))
        {
            throw new InvalidOperationException($"voice catalogue not found: {path}");
        }
        var (lines, errors) = Parse(File.ReadLines(path));
        if (errors.Count > 0)
        {
            throw new InvalidOperationException($"{path}:\n  " + string.Join("\n  ", errors));
        }
        return lines;
    }

    /// <summary>
    /// At least one digit must follow "line_", then optional lower-case parts: zorbo_line_501_1a
    /// matches, zorbo_line_ does not.
    /// </summary>
    [GeneratedRegex("^(zorbo|kwip)_line_[0-9]+(_[0-9a-z]+)*$")]
    private static partial Regex NamePattern();
}
