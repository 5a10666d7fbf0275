/*
 * Draws landscape pieces from simple paths onto whatever canvas the caller supplies, keeping no
 * state between calls. Most standing pieces take a ground line and a scale, and build upward by
 * subtracting from ground, since y grows downward. Nearly every outlined part goes through Shape,
 * which applies the soft look and disposes the path. Parts are painted back to front, both within
 * a piece and between calls, so a scene must start with Sky and add nearer things later.
 */
using ShapeQuest.ArtGen.Core;
using SkiaSharp;
using static ShapeQuest.ArtGen.Core.Geo;

namespace ShapeQuest.ArtGen.Art;

// Landscape pieces shared by the world backgrounds, the world cards, the help pictures and the
// marker. `soft` pulls colours toward a pale haze and drops dark outlines, for backdrops.
public static class Scenery
{
    public static SKColor Tone(SKColor c, bool soft) => soft ? Pal.Soft(c, 0.28f) : c;

    /// <summary>
    /// Takes ownership of p and disposes it, so callers pass a fresh path, don't wrap it in using
    /// and must not touch it afterwards. A soft outline is thinner and close to the fill: 3 becomes
    /// 2.1, darkened by 0.12 instead of 0.4.
    /// </summary>
    private static void Shape(SKCanvas c, SKPath p, SKColor fill, bool soft, float outline = 3)
    {
        var f = Tone(fill, soft);
        if (soft)
        {
            Ink.Flat(c, p, f, Pal.Dark(f, 0.12f), outline * 0.7f);
        }
        else
        {
            Ink.Flat(c, p, f, Pal.Dark(f, 0.4f), outline);
        }
        p.Dispose();
    }

    /// <summary>
    /// Covers the whole w by h area, so it has to come before the other pieces. There is no soft
    /// flag; the two colours are used as given.
    /// </summary>
    public static void Sky(SKCanvas c, float w, float h, SKColor top, SKColor bottom)
    {
        using var p = new SKPath();
        p.AddRect(new SKRect(0, 0, w, h));
        Ink.Gradient(c, p, top, bottom);
    }

    public static void Sun(SKCanvas c, float x, float y, float r, bool soft)
    {
        // The halo goes under the disc and reaches 2.2 times its radius: r = 50 glows out to 110.
        // It is the same in both looks.
        Ink.Glow(c, x, y, r * 2.2f, new SKColor(255, 246, 200, 120));
        Shape(c, Circle(x, y, r), new SKColor(0xFF, 0xE0, 0x70), soft, r * 0.08f);
    }

    public static void Cloud(SKCanvas c, float x, float y, float s, bool soft, byte alpha = 255)
    {
        using var cloud = PathOps.Union(Oval(x, y, 46 * s, 20 * s), Circle(x - 18 * s, y - 10 * s, 20 * s), Circle(x + 12 * s, y - 16 * s, 25 * s));
        var fill = new SKColor(255, 255, 255, alpha);
        // Bypasses Shape so the fill stays pure white and the caller's alpha is kept. In the soft
        // look the outline takes that alpha as well; otherwise it is opaque.
        Ink.Flat(c, cloud, fill, soft ? new SKColor(0xE2, 0xEA, 0xF4, alpha) : new SKColor(0xC8, 0xD6, 0xE8), 3 * s);
    }

    // A wavy band from y down to the bottom of the picture.
    public static void Hills(SKCanvas c, float w, float h, float y, float amp, int waves, float phase, SKColor fill, bool soft)
    {
        // The band runs 10 units past the left, right and bottom edges, so its outline there falls
        // outside the picture and only the wavy top shows. Shape disposes the path.
        var p = new SKPath();
        p.MoveTo(-10, h + 10);
        p.LineTo(-10, y);
        int steps = 64;
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            // The sine is mapped to 0..1, so y is the lowest the crest line gets and y - amp the
            // highest: y = 300 with amp = 40 stays between 260 and 300. The 64 steps are shared by
            // the waves, so 4 waves get 16 segments each and many more would look angular.
            float yy = y - amp * (0.5f + 0.5f * MathF.Sin(t * waves * MathF.PI * 2 + phase));
            p.LineTo(-10 + (w + 20) * t, yy);
        }
        p.LineTo(w + 10, h + 10);
        p.Close();
        Shape(c, p, fill, soft, 3);
    }

    public static void RoundTree(SKCanvas c, float x, float ground, float s, SKColor leaf, bool soft)
    {
        Shape(c, RoundRect(x - 7 * s, ground - 50 * s, 14 * s, 52 * s, 5 * s), Pal.Brown, soft, 3 * s);
        // The crown is one merged path, outlined only round the outside, and it covers the top 6s
        // of the trunk. The tree stands 112s high.
        var crown = PathOps.Union(Circle(x, ground - 78 * s, 34 * s), Circle(x - 26 * s, ground - 58 * s, 24 * s), Circle(x + 26 * s, ground - 58 * s, 24 * s));
        Shape(c, crown, leaf, soft, 3 * s);
        Ink.Circle(c, x - 12 * s, ground - 90 * s, 9 * s, new SKColor(255, 255, 255, soft ? (byte)50 : (byte)70));
    }

    public static void PineTree(SKCanvas c, float x, float ground, float s, SKColor leaf, bool soft, bool snowy)
    {
        Shape(c, RoundRect(x - 6 * s, ground - 24 * s, 12 * s, 26 * s, 4 * s), Pal.Brown, soft, 3 * s);
        for (int i = 0; i < 3; i++)
        {
            // Tiers widen downward and each overlaps the one above. With s = 1 they span 110 to
            // 64, 82 to 32 and 54 to 0 above the ground, so the lowest just reaches it.
            float top = ground - (110 - i * 28) * s, half = (26 + i * 10) * s, bottom = top + (46 + i * 4) * s;
            Shape(c, RoundPoly(new[] { P(x, top), P(x + half, bottom), P(x - half, bottom) }, 7 * s), leaf, soft, 3 * s);
            if (snowy)
            {
                // The cap ends 18s below its tier's tip and the next tier starts 28s below, so the
                // next tier does not paint over it.
                Ink.Flat(c, RoundPoly(new[] { P(x, top + 1 * s), P(x + half * 0.42f, top + 18 * s), P(x - half * 0.42f, top + 18 * s) }, 4 * s), new SKColor(0xFA, 0xFC, 0xFF));
            }
        }
    }

    /// <summary>
    /// Here y is the middle of the bloom, not the ground; the stem ends 22s lower.
    /// </summary>
    public static void Flower(SKCanvas c, float x, float y, float s, SKColor petal, bool soft)
    {
        Ink.Line(c, x, y, x, y + 22 * s, Tone(Pal.Dark(Pal.Green, 0.15f), soft), 3 * s);
        for (int i = 0; i < 5; i++)
        {
            // Petals are 72 degrees apart, and subtracting a quarter turn puts the first one
            // straight up. The yellow centre comes last to cover where they meet.
            float a = i * MathF.PI * 2 / 5 - MathF.PI / 2;
            Ink.Circle(c, x + MathF.Cos(a) * 7 * s, y + MathF.Sin(a) * 7 * s, 5.5f * s, Tone(petal, soft));
        }
        Ink.Circle(c, x, y, 4.5f * s, Tone(Pal.Yellow, soft));
    }

    public static void Bench(SKCanvas c, float x, float ground, float s, bool soft)
    {
        var wood = new SKColor(0xC9, 0x8A, 0x55);
        Shape(c, RoundRect(x - 44 * s, ground - 30 * s, 10 * s, 30 * s, 3 * s), Pal.Gray, soft, 2 * s);
        Shape(c, RoundRect(x + 34 * s, ground - 30 * s, 10 * s, 30 * s, 3 * s), Pal.Gray, soft, 2 * s);
        // The seat overlaps the top 5s of the legs, so it must follow them. The slats above are
        // spaced to leave gaps of 4s.
        Shape(c, RoundRect(x - 52 * s, ground - 36 * s, 104 * s, 11 * s, 5 * s), wood, soft, 2.5f * s);
        Shape(c, RoundRect(x - 50 * s, ground - 66 * s, 100 * s, 11 * s, 5 * s), wood, soft, 2.5f * s);
        Shape(c, RoundRect(x - 50 * s, ground - 51 * s, 100 * s, 11 * s, 5 * s), wood, soft, 2.5f * s);
    }

    public static void Snowman(SKCanvas c, float x, float ground, float s, bool soft)
    {
        var snow = new SKColor(0xFA, 0xFC, 0xFF);
        Shape(c, Circle(x, ground - 30 * s, 32 * s), snow, soft, 3 * s);
        Shape(c, Circle(x, ground - 82 * s, 23 * s), snow, soft, 3 * s);
        Shape(c, RoundRect(x - 20 * s, ground - 112 * s, 40 * s, 8 * s, 3 * s), Pal.Ink, soft, 1);
        Shape(c, RoundRect(x - 13 * s, ground - 134 * s, 26 * s, 24 * s, 5 * s), Pal.Ink, soft, 1);
        var eye = Tone(Pal.Ink, soft);
        Ink.Circle(c, x - 8 * s, ground - 88 * s, 3 * s, eye);
        Ink.Circle(c, x + 8 * s, ground - 88 * s, 3 * s, eye);
        Shape(c, RoundPoly(new[] { P(x, ground - 82 * s), P(x + 20 * s, ground - 78 * s), P(x, ground - 75 * s) }, 2 * s), Pal.Orange, soft, 1.5f * s);
        // The scarf spans 64s to 55s above the ground and hides the joint where the head, ending
        // at 59s, overlaps the body, which rises to 62s.
        Shape(c, RoundRect(x - 22 * s, ground - 64 * s, 44 * s, 9 * s, 4 * s), Pal.Red, soft, 2 * s);
        Ink.Circle(c, x, ground - 40 * s, 3.5f * s, eye);
        Ink.Circle(c, x, ground - 24 * s, 3.5f * s, eye);
    }

    /// <summary>
    /// x is the left wall, not the centre. Roof overhang, door and window sizes scale with the
    /// width through k, while h moves only the wall top, roof and window height. For w = 110 and h
    /// = 90, k is 1 and the roof peaks 90 + 66 = 156 above the ground.
    /// </summary>
    public static void House(SKCanvas c, float x, float ground, float w, float h, SKColor wall, SKColor roof, bool soft)
    {
        float k = w / 110f;
        Shape(c, RoundRect(x, ground - h, w, h, 10 * k), wall, soft, 3 * k);
        Shape(c, RoundPoly(new[] { P(x - 10 * k, ground - h + 6 * k), P(x + w / 2, ground - h - w * 0.6f), P(x + w + 10 * k, ground - h + 6 * k) }, 10 * k), roof, soft, 3 * k);
        Shape(c, RoundRect(x + w / 2 - 11 * k, ground - 34 * k, 22 * k, 34 * k, 8 * k), Pal.Brown, soft, 2.5f * k);
        Window(c, x + w * 0.22f - 9 * k, ground - h * 0.62f, 18 * k, 18 * k, soft, k);
        Window(c, x + w * 0.78f - 9 * k, ground - h * 0.62f, 18 * k, 18 * k, soft, k);
    }

    /// <summary>
    /// As in House, x is the left edge. The wall runs 6k below the ground line.
    /// </summary>
    public static void Tower(SKCanvas c, float x, float ground, float w, float h, SKColor wall, bool soft)
    {
        float k = w / 80f;
        Shape(c, RoundRect(x, ground - h, w, h + 6 * k, 16 * k), wall, soft, 3 * k);
        int cols = 3;
        // Spreads the leftover width evenly between and beside the columns: w = 80 gives (80 - 42)
        // / 4 = 9.5.
        float ww = 14 * k, gap = (w - cols * ww) / (cols + 1);
        // Rows stop before the last 30k above the ground. With w = 80 and h = 200 they start at
        // 180, 150, 120, 90 and 60 above it, five rows; h of 50k or less gives none. w must be
        // above zero, because the step is 30k and a zero step would never end the loop.
        for (float y = ground - h + 20 * k; y < ground - 30 * k; y += 30 * k)
        {
            for (int i = 0; i < cols; i++)
            {
                Window(c, x + gap + i * (ww + gap), y, ww, 16 * k, soft, k);
            }
        }
    }

    private static void Window(SKCanvas c, float x, float y, float w, float h, bool soft, float k)
    {
        Shape(c, RoundRect(x, y, w, h, 4 * k), new SKColor(0xBF, 0xE6, 0xFF), soft, 2 * k);
    }

    public static void LampPost(SKCanvas c, float x, float ground, float s, bool soft)
    {
        Shape(c, RoundRect(x - 3.5f * s, ground - 90 * s, 7 * s, 90 * s, 3 * s), new SKColor(0x6F, 0x7C, 0x96), soft, 2 * s);
        // The lamp reaches down to 85s above the ground and covers the top 5s of the pole.
        Shape(c, Circle(x, ground - 96 * s, 11 * s), new SKColor(0xFF, 0xE8, 0x8A), soft, 2.5f * s);
    }

    public static void Bush(SKCanvas c, float x, float ground, float s, SKColor leaf, bool soft)
    {
        // The low rectangle fills the notches between the circles near the ground, giving the bush
        // a solid base.
        var p = PathOps.Union(Circle(x - 18 * s, ground - 14 * s, 16 * s), Circle(x, ground - 22 * s, 20 * s), Circle(x + 19 * s, ground - 13 * s, 15 * s),
            RoundRect(x - 32 * s, ground - 16 * s, 64 * s, 16 * s, 6 * s));
        Shape(c, p, leaf, soft, 3 * s);
    }

    public static void Mushroom(SKCanvas c, float x, float ground, float s, bool soft)
    {
        Shape(c, RoundRect(x - 7 * s, ground - 22 * s, 14 * s, 22 * s, 5 * s), Pal.Cream, soft, 2 * s);
        var cap = new SKPath();
        // Sweeps the upper half of an oval from left to right; Close then draws the flat
        // underside, 24s above the ground.
        cap.AddArc(new SKRect(x - 22 * s, ground - 40 * s, x + 22 * s, ground - 8 * s), 180, 180);
        cap.Close();
        Shape(c, cap, Pal.Red, soft, 2.5f * s);
        Ink.Circle(c, x - 8 * s, ground - 31 * s, 3.5f * s, Tone(Pal.White, soft));
        Ink.Circle(c, x + 8 * s, ground - 29 * s, 3 * s, Tone(Pal.White, soft));
    }
}
