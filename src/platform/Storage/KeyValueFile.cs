using System.Globalization;

namespace ShapeQuest.Platform.Storage;

// One "name = value" text file the game keeps (progress, settings), with the rules both share:
// it is written atomically; a damaged file is copied aside under a name with the time, so a
// second damage never replaces the first copy, and its readable lines are kept; a file that
// exists but cannot be read is never written over: what the run would save goes to a side
// file, and the real one is read again at the next start.
public sealed class KeyValueFile
{
    public const string UnsavedSuffix = ".unsaved";
    private const int MaxLinesShown = 5;

    private readonly Log _log;
    private readonly string _owner;

    public KeyValueFile(string path, Log log, string owner)
    {
        FilePath = path;
        _log = log;
        _owner = owner;
    }

    public string FilePath { get; }

    // The file exists but could not be read at load: it is left as it is.
    public bool Unreadable { get; private set; }

    // Where writes go: the file itself, or the side file while the file could not be read.
    public string WritePath => Unreadable ? FilePath + UnsavedSuffix : FilePath;

    // Reads the file, handing each readable line to the owner (who says whether it could use
    // it). Returns the number of damaged lines; when there are any, a copy was set aside and
    // the owner should write the file anew.
    public int Load(Func<string, string, bool> apply, string whenUnreadable)
    {
        // A temporary file left by a crash mid-write is incomplete by definition: the renamed
        // file is the last good one.
        AtomicFile.DiscardLeftovers(FilePath);
        var shown = 0;
        var result = KeyValueText.Read(FilePath, apply, line =>
        {
            // A file of garbage would flood the log: the first few lines tell the story.
            if (++shown <= MaxLinesShown) _log.Error(_owner + ": ignored the damaged line " + Quote(line) + " in " + FilePath + ".");
        });
        if (result.Error != null)
        {
            Unreadable = true;
            _log.Error(_owner + ": could not read " + FilePath + ": " + result.Error + "; " + whenUnreadable +
                       " The file is left as it is and read again at the next start; this run writes to " + WritePath + ".");
            return 0;
        }
        // Every write starts with a header line, so an empty file was emptied by something else.
        if (result.Empty) _log.Warning(_owner + ": " + FilePath + " is empty (nothing of it can be kept); starting from the defaults.");
        if (result.DamagedLines == 0) return 0;
        var aside = SetAside();
        _log.Error(_owner + ": " + result.DamagedLines + " damaged line(s) in " + FilePath + "; the file was set aside as " + aside +
                   " and is written anew with its readable values.");
        return result.DamagedLines;
    }

    // Writes the whole file atomically; false (logged) when the disk refused it.
    public bool Write(string text, string whenFailed)
    {
        try
        {
            AtomicFile.WriteAllText(WritePath, text);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error(_owner + ": could not write " + WritePath + ": " + e.Message + " " + whenFailed);
            return false;
        }
    }

    // A damaged line as the log shows it: quoted, control characters escaped, cut to a length.
    public static string Quote(string line) => LogText.Quote(line);

    private string SetAside()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = FilePath + ".damaged-" + stamp;
        // Two damages within one second still get two copies.
        for (var n = 2; File.Exists(aside); n++) aside = FilePath + ".damaged-" + stamp + "-" + n;
        try
        {
            File.Copy(FilePath, aside, overwrite: false);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "(could not copy: " + e.Message + ")";
        }
    }
}
