/*
 * Registers a sprite for each pairing of Kinds and Colors, 16 by 6 or 96 in all. A kind string
 * ties the class together: Add puts it in the sprite name and looks up its fact, and the lambda
 * hands it to Draw, which gets the outline from Path and paints it. Path and Draw can also be
 * called directly for a shape of another size or place.
 */
using ShapeQuest.ArtGen.Core;
using SkiaSharp;
using static ShapeQuest.ArtGen.Core.Geo;

namespace ShapeQuest.ArtGen.Art;

// Shape pictures for the shape game: every kind in six colours. Corners are only lightly
// rounded so a child can still count them and see right angles.
public static class Shapes
{
    /// <summary>
    /// A new kind also needs an entry in Facts and a case in Path. Without the first, Add throws on
    /// the lookup; without the second, the exception comes only when the sprite is drawn.
    /// </summary>
    public static readonly string[] Kinds =
    {
        "triangle_equilateral", "triangle_isosceles", "triangle_right", "triangle_scalene", "square", "rectangle",
        "pentagon", "pentagon_house", "hexagon", "octagon", "trapezoid_right", "trapezoid", "rhombus", "parallelogram",
        "circle", "oval",
    };

    /// <summary>
    /// Used only in the sprite descriptions. Path does not read these, so a change to a shape's
    /// corners must be matched here by hand.
    /// </summary>
    private static readonly Dictionary<string, string> Facts = new()
    {
        ["triangle_equilateral"] = "3 equal sides, no right angle",
        ["triangle_isosceles"] = "3 sides, two equal, no right angle",
        ["triangle_right"] = "3 sides, one right angle",
        ["triangle_scalene"] = "3 different sides, no right angle",
        ["square"] = "4 equal sides, 4 right angles",
        ["rectangle"] = "4 sides, 4 right angles",
        ["pentagon"] = "5 equal sides, no right angle",
        ["pentagon_house"] = "house-shaped pentagon, 2 right angles",
        ["hexagon"] = "6 sides",
        ["octagon"] = "8 sides",
        ["trapezoid_right"] = "4 sides, 2 right angles",
        ["trapezoid"] = "4 sides, no right angle",
        ["rhombus"] = "4 equal sides, no right angle",
        ["parallelogram"] = "4 sides, no right angle",
        ["circle"] = "no corners",
        ["oval"] = "no corners",
    };

    /// <summary>
    /// The name ends the sprite name, and PageSets matches some in full, such as
    /// shape_circle_yellow, so renaming a colour can move a title shape to another page set.
    /// </summary>
    public static readonly (string Name, SKColor Color)[] Colors =
    {
        ("red", Pal.Red), ("orange", Pal.Orange), ("yellow", Pal.Yellow), ("green", Pal.Green), ("blue", Pal.Blue), ("purple", Pal.Purple),
    };

    public static void Add(SpriteList list)
    {
        list.BeginGroup("shapes");
        foreach (var kind in Kinds)
        {
            foreach (var (name, color) in Colors)
            {
                // Foreach variables are new in each round, so the lambda can capture them without
                // a copy.
                list.Add($"shape_{kind}_{name}", 128, 128, $"{name} {kind.Replace('_', ' ')} ({Facts[kind]})", c => Draw(c, kind, color, 64, 64, 56));
            }
        }
    }

    /// <summary>
    /// Returns a new path that the caller must dispose. The kind must match exactly; any other
    /// string, "triangle" included, throws.
    /// </summary>
    public static SKPath Path(string kind, float cx, float cy, float r)
    {
        float k = r / 56f;
        // Corners are written for r = 56 around the origin, then scaled and moved. With r = 28, k
        // is 0.5 and Q(-46, -52) becomes (cx - 23, cy - 26). The rounding is scaled by k as well,
        // so corners look equally sharp at any size.
        SKPoint Q(float x, float y) => new(cx + x * k, cy + y * k);
        const float round = 5;
        // The octagon is turned by 22.5 degrees, half its 45 degree step, so it rests on a flat
        // side.
        return kind switch
        {
            "triangle_equilateral" => RoundPoly(new[] { Q(0, -50), Q(56, 44), Q(-56, 44) }, round * k),
            "triangle_isosceles" => RoundPoly(new[] { Q(0, -56), Q(36, 50), Q(-36, 50) }, round * k),
            "triangle_right" => RoundPoly(new[] { Q(-46, -52), Q(46, 48), Q(-46, 48) }, round * k),
            "triangle_scalene" => RoundPoly(new[] { Q(-20, -46), Q(56, 44), Q(-56, 30) }, round * k),
            "square" => RoundPoly(new[] { Q(-46, -46), Q(46, -46), Q(46, 46), Q(-46, 46) }, round * k),
            "rectangle" => RoundPoly(new[] { Q(-58, -32), Q(58, -32), Q(58, 32), Q(-58, 32) }, round * k),
            "pentagon" => RoundPoly(RegularPoly(cx, cy + 4 * k, r, 5), round * k),
            "pentagon_house" => RoundPoly(new[] { Q(0, -54), Q(44, -12), Q(44, 50), Q(-44, 50), Q(-44, -12) }, round * k),
            "hexagon" => RoundPoly(RegularPoly(cx, cy, r, 6, 0), round * k),
            "octagon" => RoundPoly(RegularPoly(cx, cy, r, 8, 22.5f), round * k),
            "trapezoid_right" => RoundPoly(new[] { Q(-50, -36), Q(14, -36), Q(50, 36), Q(-50, 36) }, round * k),
            "trapezoid" => RoundPoly(new[] { Q(-28, -36), Q(28, -36), Q(58, 36), Q(-58, 36) }, round * k),
            "rhombus" => RoundPoly(new[] { Q(0, -56), Q(40, 0), Q(0, 56), Q(-40, 0) }, round * k),
            "parallelogram" => RoundPoly(new[] { Q(-30, -34), Q(58, -34), Q(30, 34), Q(-58, 34) }, round * k),
            "circle" => Circle(cx, cy, r * 0.9f),
            "oval" => Oval(cx, cy, r, r * 0.66f),
            _ => throw new ArgumentException("no shape " + kind),
        };
    }

    // Draws the shape centred at (cx, cy); r is about half its width. Kind names without a
    // variant ("triangle") fall back to the plain form.
    public static void Draw(SKCanvas c, string kind, SKColor color, float cx, float cy, float r)
    {
        using var p = Path(kind, cx, cy, r);
        // The outline grows with the shape, about 5 at r = 56, but stays at 2.5 below roughly r =
        // 28 so small shapes keep a visible edge.
        Ink.Blob(c, p, color, MathF.Max(2.5f, r * 0.09f), shadow: true);
    }
}
