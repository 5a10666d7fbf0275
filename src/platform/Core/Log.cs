using System.Text;

namespace ShapeQuest.Platform;

// The debug log: every line goes to standard output, to log.txt in the data folder (when one is
// set) and into an in-memory history that the scenario runner's expect-log reads. The previous
// run's file is kept as log.txt.1; when the file stops taking lines (a full disk), standard
// error says so once and the log goes on without it.
public sealed class Log : IDisposable
{
    private const int MaxHistory = 200_000;
    private readonly List<string> _history = new();
    private StreamWriter? _file;

    public bool EchoToConsole { get; set; } = true;

    public IReadOnlyList<string> History => _history;

    public event Action<string>? LineWritten;

    public const string PreviousSuffix = ".1";

    public string? FilePath { get; private set; }

    // The last lines, oldest first (for crash reports).
    public IEnumerable<string> Tail(int lines) => _history.Skip(Math.Max(0, _history.Count - lines));

    public void OpenFile(string path)
    {
        CloseFile();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (File.Exists(path)) File.Move(path, path + PreviousSuffix, overwrite: true);
            Attach(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _file = null;
            Info("Log file could not be opened: " + path + " (" + e.Message + ")");
        }
    }

    public void Info(string line)
    {
        if (_history.Count >= MaxHistory) _history.RemoveRange(0, MaxHistory / 10);
        _history.Add(line);
        if (EchoToConsole) StandardStreams.Out.WriteLine(line);
        if (_file != null)
        {
            try
            {
                _file.WriteLine(line);
            }
            catch (IOException e)
            {
                FileFailed(e);
            }
        }
        LineWritten?.Invoke(line);
    }

    public void Error(string line) => Info("ERROR: " + line);

    public void Warning(string line) => Info("WARNING: " + line);

    public void Exception(string where, Exception e) => Info("ERROR: " + where + ": " + e);

    public bool Contains(string text)
    {
        foreach (var line in _history)
            if (line.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }

    public int Count(string text)
    {
        var n = 0;
        foreach (var line in _history)
            if (line.Contains(text, StringComparison.Ordinal)) n++;
        return n;
    }

    // Where the file's lines go (tests hand in a stream that fails like a full disk).
    internal void Attach(Stream stream, string path)
    {
        CloseFile();
        _file = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        FilePath = path;
    }

    // Where the one line about a failed log file goes.
    public TextWriter ErrorOutput { get; set; } = StandardStreams.Error;

    // Said once, on standard error: a parent who reads log.txt later must know it stops here.
    private void FileFailed(IOException e)
    {
        var failed = _file;
        _file = null;
        try { failed?.Dispose(); }
        catch (IOException) { }
        ErrorOutput.WriteLine("ShapeQuest: the log file " + FilePath + " could not be written (" + e.Message + "); the log goes on on standard output only.");
    }

    private void CloseFile()
    {
        if (_file == null) return;
        try { _file.Dispose(); }
        catch (IOException e) { ErrorOutput.WriteLine("ShapeQuest: the log file " + FilePath + " could not be closed (" + e.Message + ")."); }
        _file = null;
    }

    public void Dispose() => CloseFile();
}
