using System.Globalization;
using System.Text;

namespace ShapeQuest.Platform.Storage;

// 32-bit integers under string keys, kept in a text file of "key = value" lines. Every flush
// writes a temporary file, flushes it to the disk and renames it over the old one, so a crash
// leaves either the old or the new file, never half of one. A damaged file is copied aside and
// its readable lines are kept, so no progress that can be read is lost; a file that cannot be
// read is never written over (see KeyValueFile).
public sealed class KeyValueStore
{
    public const string FileName = "progress.txt";
    private const string Header = "# ShapeQuest saved progress: one key = integer per line";

    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly Log _log;
    private readonly KeyValueFile _file;
    private bool _dirty;

    public KeyValueStore(string path, Log log)
    {
        _log = log;
        _file = new KeyValueFile(path, log, "Store");
        Load();
    }

    public string FilePath => _file.FilePath;

    // The file exists but could not be read: it is never written over in this run.
    public bool FileUnreadable => _file.Unreadable;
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
            _log.Error("Store: refused key " + KeyValueFile.Quote(key) + " (keys are one line without '=', '#' or control characters).");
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
        if (!_file.Write(sb.ToString(), "(the values stay in memory and are written on the next flush).")) return;
        _dirty = false;
        FlushCount++;
    }

    // Far longer than any name the game uses: a longer one is damage, never a key.
    public const int MaxKeyLength = 200;

    private static bool IsValidKey(string key) =>
        !string.IsNullOrWhiteSpace(key) && key.Length <= MaxKeyLength && key.IndexOfAny(['=', '#']) < 0 && !KeyValueText.LooksDamaged(key) && key.Trim() == key;

    private void Load()
    {
        var damaged = _file.Load((key, text) =>
        {
            if (!IsValidKey(key) || !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return false;
            _values[key] = value;
            return true;
        }, "starting with no saved progress for this run.");
        // Written anew at the next flush, with the readable values.
        if (damaged > 0) _dirty = true;
    }
}
