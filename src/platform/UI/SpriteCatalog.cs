using System.Numerics;
using System.Text.Json;

namespace ShapeQuest.Platform.UI;

// One sprite of an atlas page: where it sits on its page and how big it shows.
public readonly record struct SpriteInfo(
    string Name, int Page, Rect PageRect, Vector2 Size, Vector2 Pivot, Vector4 Border, float PixelScale);

// The sprite collection of the current resolution ("1x" or "2x"), read from
// assets/sprites/<resolution>/atlas.json. It only knows names, rectangles and sizes; the
// renderer loads the page pictures. A missing name is logged once and shows a placeholder.
public sealed class SpriteCatalog
{
    public static readonly Vector2 PlaceholderSize = new(64, 64);

    private readonly Dictionary<string, SpriteInfo> _sprites = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private readonly HashSet<string> _drawnInCode = new(StringComparer.Ordinal);
    private readonly List<string> _pages = new();
    private readonly Log _log;

    public SpriteCatalog(Log log) => _log = log;

    public string Resolution { get; private set; } = "1x";
    public string Folder { get; private set; } = "";
    public IReadOnlyList<string> Pages => _pages;
    public int Count => _sprites.Count;
    public int Version { get; private set; }
    public IEnumerable<string> Names => _sprites.Keys;

    public void Load(string assetsRoot, string resolution)
    {
        Resolution = resolution;
        Folder = Path.Combine(assetsRoot, "sprites", resolution);
        _sprites.Clear();
        _pages.Clear();
        Version++;
        var file = Path.Combine(Folder, "atlas.json");
        if (!File.Exists(file))
        {
            _log.Error("Sprites: no atlas at " + file + "; every sprite shows a placeholder.");
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(file));
            var root = doc.RootElement;
            var scale = root.TryGetProperty("scale", out var sc) && sc.TryGetSingle(out var s) && s > 0 ? s : 1f;
            if (root.TryGetProperty("pages", out var pages))
                foreach (var p in pages.EnumerateArray()) _pages.Add(p.GetString() ?? "");
            // Said at load, headless too: the renderer would only find out when it draws.
            foreach (var page in _pages)
                if (!File.Exists(Path.Combine(Folder, page)))
                    _log.Error("Sprites: the atlas page " + Path.Combine(Folder, page) + " is missing; its sprites show placeholders.");
            foreach (var entry in root.GetProperty("sprites").EnumerateObject())
            {
                var e = entry.Value;
                var rect = new Rect(Num(e, "x"), Num(e, "y"), Num(e, "w"), Num(e, "h"));
                var pivot = new Vector2(Num(e, "pivotX", 0.5f), Num(e, "pivotY", 0.5f));
                var border = Vector4.Zero;
                if (e.TryGetProperty("border", out var b) && b.GetArrayLength() == 4)
                    border = new Vector4(b[0].GetSingle(), b[1].GetSingle(), b[2].GetSingle(), b[3].GetSingle());
                var page = e.TryGetProperty("page", out var pg) ? pg.GetInt32() : 0;
                _sprites[entry.Name] = new SpriteInfo(entry.Name, page, rect, new Vector2(rect.Width, rect.Height) / scale, pivot, border, scale);
            }
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            _log.Error("Sprites: damaged atlas " + file + " (" + ex.Message + "); every sprite shows a placeholder.");
            _sprites.Clear();
        }
    }

    public bool Contains(string name) => _sprites.ContainsKey(name);

    public bool TryGet(string? name, out SpriteInfo info)
    {
        if (name != null && _sprites.TryGetValue(name, out info)) return true;
        info = default;
        if (!string.IsNullOrEmpty(name) && !_drawnInCode.Contains(name) && _reportedMissing.Add(name))
            _log.Error("Sprite not found: \"" + name + "\" (drawn as a placeholder).");
        return false;
    }

    // A name that stands for something the game draws itself (a help slide made of shapes and
    // words): asked for, it has no picture, and that is not reported as missing.
    public void MarkDrawnInCode(string name) => _drawnInCode.Add(name);

    // For tests and tools: a sprite defined in code.
    public void Define(SpriteInfo info)
    {
        _sprites[info.Name] = info;
        Version++;
    }

    private static float Num(JsonElement e, string name, float fallback = 0f) =>
        e.TryGetProperty(name, out var v) && v.TryGetSingle(out var f) ? f : fallback;
}
