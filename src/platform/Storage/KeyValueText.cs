using System.Text;

namespace ShapeQuest.Platform.Storage;

// The line format of the game's "name = value" files: blank lines and lines starting with '#'
// are skipped; every other line is handed to its owner, who says whether it could use it. A
// line with control characters or bytes that are not text in it (a run of NUL bytes from a torn write) and a second line
// for a name already read with another value are damage, never data: the first value stands.
public static class KeyValueText
{
    public readonly record struct Result(int DamagedLines, string? Error, bool Empty = false);

    // No file reads as an empty one; a file that cannot be read gives its reason in Error.
    public static Result Read(string path, Func<string, string, bool> apply, Action<string> onDamaged)
    {
        if (Directory.Exists(path)) return new Result(0, "it is a folder, not a file");
        if (!File.Exists(path)) return new Result(0, null);
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Result(0, e.Message);
        }
        if (lines.Length == 0) return new Result(0, null, Empty: true);
        var damaged = 0;
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var raw in lines)
        {
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            var eq = line.IndexOf('=');
            if (eq > 0 && !LooksDamaged(line))
            {
                var name = line[..eq].Trim();
                var value = line[(eq + 1)..].Trim();
                if (seen.TryGetValue(name, out var first))
                {
                    if (first == value) continue;
                }
                else if (apply(name, value))
                {
                    seen[name] = value;
                    continue;
                }
            }
            damaged++;
            onDamaged(line);
        }
        return new Result(damaged, null);
    }

    // Control characters, or bytes that were not text (decoded as the replacement character).
    public static bool LooksDamaged(string text)
    {
        foreach (var ch in text)
            if ((char.IsControl(ch) && ch != '\t') || ch == '\uFFFD') return true;
        return false;
    }
}
