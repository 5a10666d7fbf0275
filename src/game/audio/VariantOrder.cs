using ShapeQuest.Platform;

namespace ShapeQuest.Game.Audio;

// The variants of a list play in list order and wrap around; the key is the names joined, so
// every caller passing the same list shares one place in it.
public sealed class VariantOrder
{
    private readonly Dictionary<string, int> _indices = new(StringComparer.Ordinal);

    // The next index of each list, by key.
    public IReadOnlyDictionary<string, int> Indices => _indices;

    // Null, with a log line naming the call, for an empty list.
    public string? Next(string[]? names, string call, Log? log)
    {
        if (names == null || names.Length == 0)
        {
            log?.Error(call + ": no names given.");
            return null;
        }
        var key = string.Concat(names);
        var index = _indices.GetValueOrDefault(key);
        if (index < 0 || index >= names.Length) index = 0;
        _indices[key] = index + 1 >= names.Length ? 0 : index + 1;
        return names[index];
    }
}
