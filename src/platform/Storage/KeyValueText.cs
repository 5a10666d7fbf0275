using System.Text;

namespace ShapeQuest.Platform.Storage;

// The "name = value" text files the game keeps (progress, settings): blank lines and lines
// starting with '#' are skipped; every other line is handed to its owner, who says whether it
// could use it.
public static class KeyValueText
{
    // The number of lines the owner could not use, or null when there is no file or it cannot
    // be read (logged as "<owner>: could not read <path>: <reason>; <whenUnreadable>").
    public static int? Read(string path, Log log, string owner, string whenUnreadable, Func<string, string, bool> apply,
        Action<string>? onDamaged = null)
    {
        if (!File.Exists(path)) return null;
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error(owner + ": could not read " + path + ": " + e.Message + "; " + whenUnreadable);
            return null;
        }
        var damaged = 0;
        foreach (var raw in lines)
        {
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            var eq = line.IndexOf('=');
            if (eq > 0 && apply(line[..eq].Trim(), line[(eq + 1)..].Trim())) continue;
            damaged++;
            onDamaged?.Invoke(line);
        }
        return damaged;
    }

    // Copies a damaged file aside so a grown-up can look at it; the copy's path, or why not.
    public static string SetAside(string path, string asidePath)
    {
        try
        {
            File.Copy(path, asidePath, overwrite: true);
            return asidePath;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "(could not copy: " + e.Message + ")";
        }
    }
}
