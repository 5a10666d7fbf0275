using System.Text;

namespace ShapeQuest.Platform;

// The debug log: every line goes to standard output, to log.txt in the data folder (when one is
// set) and into an in-memory history that the scenario runner's expect-log reads.
public sealed class Log : IDisposable
{
    private const int MaxHistory = 200_000;
    private readonly List<string> _history = new();
    private StreamWriter? _file;

    public bool EchoToConsole { get; set; } = true;

    public IReadOnlyList<string> History => _history;

    public event Action<string>? LineWritten;

    public void OpenFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            _file?.Dispose();
            _file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };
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
        if (EchoToConsole) Console.Out.WriteLine(line);
        try { _file?.WriteLine(line); }
        catch (IOException) { _file = null; }
        LineWritten?.Invoke(line);
    }

    public void Error(string line) => Info("ERROR: " + line);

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

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
