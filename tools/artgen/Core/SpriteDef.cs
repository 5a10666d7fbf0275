using SkiaSharp;

namespace ShapeQuest.ArtGen.Core;

// One sprite as the generator knows it: a size in native (1x) units and a vector drawing that
// works in those units, so the same drawing renders crisp at 1x and 2x.
public sealed class SpriteDef
{
    public SpriteDef(string name, int width, int height, string description, Action<SKCanvas> draw)
    {
        Name = name;
        Width = width;
        Height = height;
        Description = description;
        Draw = draw;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public string Description { get; }
    public Action<SKCanvas> Draw { get; }

    // Fractions from the bottom-left corner, as the engine's loader expects.
    public float PivotX { get; init; } = 0.5f;
    public float PivotY { get; init; } = 0.5f;

    // 9-slice insets in 1x units: left, bottom, right, top.
    public int[]? Border { get; init; }

    // Full-screen pictures get a page to themselves so the shared pages stay small.
    public bool OwnPage { get; init; }

    public string Group { get; init; } = "misc";
}
