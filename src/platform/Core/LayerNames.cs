/*
 * Keeps one array of 32 names, five of them set at construction, and turns names into layer
 * numbers and bit masks by searching it.
 */
namespace ShapeQuest.Platform;

// The 32 object layers and their names; masks are bit sets of layer numbers.
public sealed class LayerNames
{
    private readonly string?[] _names = new string?[32];

    public LayerNames()
    {
        _names[0] = "Default";
        _names[1] = "TransparentFX";
        _names[2] = "Ignore Raycast";
        _names[4] = "Water";
        _names[5] = "UI";
    }

    public void Define(int layer, string name)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer));
        _names[layer] = name;
    }

    // -1 for a name that is not defined.
    public int NameToLayer(string name) => Array.IndexOf(_names, name);

    public string LayerToName(int layer) => layer is >= 0 and <= 31 ? _names[layer] ?? "" : "";

    /// <summary>
    /// Undefined names are skipped; with the starting names, Mask("Default", "UI") is 1 | 32 = 33.
    /// </summary>
    public int Mask(params string[] names)
    {
        var mask = 0;
        foreach (var n in names)
        {
            var l = NameToLayer(n);
            if (l >= 0) mask |= 1 << l;
        }
        return mask;
    }

    /// <summary>
    /// The range check matters because an int shift uses only five bits: layer 32 would test bit 0.
    /// </summary>
    public static bool InMask(int layer, int mask) => layer is >= 0 and <= 31 && (mask & (1 << layer)) != 0;
}
