using System.Globalization;
using System.Text;

namespace ShapeQuest.Platform.Storage;

// 32-bit integers under string keys, kept in a text file of "key = value" lines. Every flush
// writes a temporary file, flushes it to the disk and renames it over the old one, so a crash
// leaves either the old or the new file, never half of one. A damaged file is copied aside and
// its readable lines are kept, so no progress that can be read is lost.
public sealed class KeyValueStore
{
    public const string FileName = "progress.txt";
    private const string Header = "# ShapeQuest saved progress: one key = integer per line";

    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly Log _log;
    private bool _dirty;

    public KeyValueStore(string path, Log log)
    {
        FilePath = path;
        _log = log;
        Load();
    }

    public string FilePath { get; }
    public int Count => _values.Count;
    public IEnumerable<string> Keys => _values.Keys;
    public int FlushCount { get; private set; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    // A missing key reads as the default (0).
    public int GetInt(string key, int fallback = 0) => _values.TryGetValue(key, out var v) ? v : fallback;

    public void SetInt(string key, int value)
    {
        if (!IsValidKey(key))
        {
            _log.Error("Store: refused key \"" + key + "\" (keys are one line without '=' or '#').");
            return;
        }
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        _dirty = true;
    }

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _dirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        _dirty = true;
    }

    public void Flush()
    {
        if (!_dirty) return;
        var sb = new StringBuilder();
        sb.Append(Header).Append('\n');
        foreach (var key in _values.Keys.OrderBy(k => k, StringComparer.Ordinal))
            sb.Append(key).Append(" = ").Append(_values[key].ToString(CultureInfo.InvariantCulture)).Append('\n');
        try
        {
            AtomicFile.WriteAllText(FilePath, sb.ToString());
            _dirty = false;
            FlushCount++;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error("Store: could not write " + FilePath + ": " + e.Message + " (the values stay in memory and are written on the next flush).");
        }
    }

    private static bool IsValidKey(string key) =>
        !string.IsNullOrWhiteSpace(key) && key.IndexOfAny(new[] { '=', '\n', '\r', '#' }) < 0 && key.Trim() == key;

    private void Load()
    {
        // A temporary file left by a crash mid-write is incomplete by definition: the renamed
        // file is the last good one.
        AtomicFile.DiscardLeftovers(FilePath);
        var damaged = KeyValueText.Read(FilePath, _log, "Store", "starting empty.", (key, text) =>
        {
            if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return false;
            _values[key] = value;
            return true;
        });
        if (damaged is not > 0) return;
        var aside = KeyValueText.SetAside(FilePath, FilePath + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture));
        _log.Error("Store: " + damaged + " damaged line(s) in " + FilePath + "; the file was set aside as " + aside +
                   " and its " + _values.Count + " readable value(s) were kept.");
        _dirty = true;
    }
}
