using ShapeQuest.Platform;

namespace ShapeQuest.Game.Shapes;

// Fill, outline and pattern of each shape colour. Fills are bright; outlines are the same hue,
// much darker, so every edge stands out on any background.
public static class ShapePalette
{
    public static string Word(ShapeColour c) => c switch
    {
        ShapeColour.Red => "red",
        ShapeColour.Blue => "blue",
        ShapeColour.Green => "green",
        ShapeColour.Yellow => "yellow",
        ShapeColour.Purple => "purple",
        _ => "orange",
    };

    public static Color Fill(ShapeColour c) => c switch
    {
        ShapeColour.Red => new Color(0.93f, 0.2f, 0.22f),
        ShapeColour.Blue => new Color(0.2f, 0.47f, 0.95f),
        ShapeColour.Green => new Color(0.25f, 0.78f, 0.3f),
        ShapeColour.Yellow => new Color(1f, 0.85f, 0.15f),
        ShapeColour.Purple => new Color(0.62f, 0.32f, 0.86f),
        _ => new Color(1f, 0.55f, 0.12f),
    };

    public static Color Outline(ShapeColour c)
    {
        var f = Fill(c);
        return new Color(f.R * 0.38f, f.G * 0.38f, f.B * 0.38f, 1f);
    }

    // The pattern is the outline colour, half see-through, so the fill still reads as its colour.
    public static Color PatternInk(ShapeColour c)
    {
        var o = Outline(c);
        return new Color(o.R, o.G, o.B, 0.5f);
    }

    public static ColourPattern Pattern(ShapeColour c) => c switch
    {
        ShapeColour.Red => ColourPattern.DiagonalStripes,
        ShapeColour.Blue => ColourPattern.Dots,
        ShapeColour.Green => ColourPattern.Checks,
        ShapeColour.Yellow => ColourPattern.Stars,
        ShapeColour.Purple => ColourPattern.Crosses,
        _ => ColourPattern.Bands,
    };

    public static string PatternWord(ColourPattern p) => p switch
    {
        ColourPattern.DiagonalStripes => "stripes",
        ColourPattern.Dots => "dots",
        ColourPattern.Checks => "checks",
        ColourPattern.Stars => "stars",
        ColourPattern.Crosses => "crosses",
        _ => "bands",
    };
}
