/*
 * Gathers sprites in the order they are added, stamping each with the group that is current at
 * that moment. Art modules call BeginGroup and then Add; the list keeps the definitions while a
 * name set answers duplicate checks and Contains.
 */
using SkiaSharp;

namespace ShapeQuest.ArtGen.Core;

// Collects sprite definitions from the art modules and refuses duplicate names, which would
// otherwise silently shadow each other in the atlas.
public sealed class SpriteList
{
    private readonly List<SpriteDef> _sprites = new();
    private readonly HashSet<string> _names = new(StringComparer.Ordinal);
    /// <summary>
    /// Stays in force until the next BeginGroup, and does not touch sprites already added.
    /// </summary>
    private string _group = "misc";

    /// <summary>
    /// A live view, not a copy: later additions show up in it.
    /// </summary>
    public IReadOnlyList<SpriteDef> All => _sprites;

    public void BeginGroup(string group) => _group = group;

    public SpriteDef Add(string name, int width, int height, string description, Action<SKCanvas> draw,
        float pivotX = 0.5f, float pivotY = 0.5f, int[]? border = null, bool ownPage = false)
    {
        // The set's Add returns false for a known name; matching is case-sensitive.
        if (!_names.Add(name))
        {
            throw new InvalidOperationException($"sprite name used twice: {name}");
        }
        if (width <= 0 || height <= 0)
        {
            throw new InvalidOperationException($"sprite {name} has no area");
        }
        var def = new SpriteDef(name, width, height, description, draw)
        {
            PivotX = pivotX,
            PivotY = pivotY,
            Border = border,
            OwnPage = ownPage,
            Group = _group,
        };
        _sprites.Add(def);
        return def;
    }

    public bool Contains(string name) => _names.Contains(name);
}
