/*
 * Paints two full backdrops, Beach and Night, with the signature that the road-world table in
 * Cards expects, so they can be called at card size or larger. Positions are fractions of the
 * width and height, while most sizes are multiplied by k, the height over 768; a card window 174
 * high gives k of about 0.23. Both paint from back to front, so the order of calls decides what
 * covers what. The private helpers draw single props, most of them standing on a given ground line
 * and sized by a scale s.
 */
using ShapeQuest.ArtGen.Core;
using SkiaSharp;
using static ShapeQuest.ArtGen.Core.Geo;

namespace ShapeQuest.ArtGen.Art;

// The two road-game places the other backdrops do not have: the beach (world 3) and the night
// (world 5). Same soft, rounded look as the rest, so the road game's select screens and its
// levels show one place per world.
public static class PlaceBackdrops
{
    private static readonly SKColor Sand = new(0xF6, 0xDE, 0xA8);
    private static readonly SKColor Sea = new(0x5C, 0xBE, 0xF0);

    public static void Beach(SKCanvas c, float w, float h)
    {
        // The height must be above zero: the foam loop steps by 150 * k and would never reach w if
        // k were 0.
        float k = h / 768f;
        Scenery.Sky(c, w, h, Pal.Soft(new SKColor(0x7E, 0xCC, 0xF6), 0.22f), Pal.Soft(new SKColor(0xE8, 0xF8, 0xFF), 0.1f));
        Scenery.Sun(c, w * 0.8f, h * 0.16f, h * 0.08f, true);
        Scenery.Cloud(c, w * 0.2f, h * 0.14f, 1.2f * k, true, 230);
        Scenery.Cloud(c, w * 0.55f, h * 0.09f, 0.9f * k, true, 220);

        // The sea with two lines of foam, then the sand rising over its edge.
        Ink.Flat(c, RoundRect(-10, h * 0.5f, w + 20, h * 0.5f + 10, 0), Pal.Soft(Sea, 0.2f));
        for (int row = 0; row < 2; row++)
        {
            // The rows lie at 0.56 and 0.62 of the height. Dashes are 70 * k long with gaps of 80
            // * k, and the second row starts 60 * k further right so that the two do not line up.
            float y = h * (0.56f + row * 0.06f);
            for (float x = 20 * k + row * 60 * k; x < w; x += 150 * k)
            {
                using var foam = RoundRect(x, y, 70 * k, 7 * k, 3.5f * k);
                Ink.Flat(c, foam, new SKColor(255, 255, 255, 170));
            }
        }
        // Painted after the sea, which runs on past the bottom edge, so the sand's wavy top forms
        // the shoreline with no gap beneath it.
        Scenery.Hills(c, w, h, h * 0.72f, 22 * k, 1, 0.8f, Sand, true);

        // The seed is fixed and a shell takes four draws in turn: x, y, size and colour. Adding or
        // reordering a draw changes the shells after it.
        var rng = new Rng(31);
        var shells = new[] { Pal.Pink, Pal.Orange, Pal.Cream, Pal.Purple };
        for (int i = 0; i < 12; i++)
        {
            float x = rng.Range(20, w - 20), y = rng.Range(h * 0.8f, h * 0.98f);
            Shell(c, x, y, rng.Range(0.8f, 1.2f) * k, shells[rng.Int(0, shells.Length)]);
        }
        // The negative lean tips the left palm towards the left edge and the positive one tips the
        // right palm towards the right, which keeps the middle open.
        Palm(c, w * 0.1f, h * 0.9f, 1.5f * k, -6);
        Palm(c, w * 0.9f, h * 0.94f, 1.3f * k, 8);
        Umbrella(c, w * 0.32f, h * 0.86f, 1.2f * k, Pal.Red);
        Umbrella(c, w * 0.7f, h * 0.84f, 1.0f * k, Pal.Blue);
        Ball(c, w * 0.5f, h * 0.93f, 1.0f * k);
    }

    public static void Night(SKCanvas c, float w, float h)
    {
        float k = h / 768f;
        Scenery.Sky(c, w, h, new SKColor(0x2C, 0x3C, 0x78), new SKColor(0x6A, 0x6E, 0xB4));
        // Stars, trees and fireflies share this one generator, so a change to an earlier loop
        // moves what follows. The number of trees depends on the picture's proportions (7 at 1024
        // x 768), so the fireflies do too.
        var rng = new Rng(57);
        for (int i = 0; i < 60; i++)
        {
            float x = rng.Range(0, w), y = rng.Range(0, h * 0.55f), r = rng.Range(5f, 11f) * k;
            using var star = Star(x, y, r, r * 0.5f, r * 0.15f);
            Ink.Flat(c, star, new SKColor(0xFF, 0xEC, 0x9A, (byte)rng.Int(150, 240)));
        }
        Moon(c, w * 0.8f, h * 0.17f, h * 0.08f);

        Scenery.Hills(c, w, h, h * 0.56f, 56 * k, 1, 2.4f, new SKColor(0x3E, 0x5A, 0x8C), false);
        // The trees go between two layers of hills, so the nearer hills, painted next, can cover
        // their feet.
        for (float x = 40 * k; x < w; x += 160 * k)
        {
            Scenery.RoundTree(c, x + rng.Range(-20, 20) * k, h * 0.62f, rng.Range(0.6f, 0.85f) * k, new SKColor(0x3C, 0x6E, 0x78), true);
        }
        Scenery.Hills(c, w, h, h * 0.72f, 30 * k, 2, 0.6f, new SKColor(0x46, 0x6E, 0x92), false);
        Scenery.Hills(c, w, h, h * 0.84f, 18 * k, 1, 1.9f, new SKColor(0x52, 0x7C, 0x9C), false);

        Lantern(c, w * 0.14f, h * 0.9f, 1.3f * k);
        Lantern(c, w * 0.5f, h * 0.86f, 1.0f * k);
        Lantern(c, w * 0.86f, h * 0.92f, 1.2f * k);
        for (int i = 0; i < 14; i++)
        {
            Firefly(c, rng.Range(w * 0.05f, w * 0.95f), rng.Range(h * 0.6f, h * 0.95f), rng.Range(4f, 7f) * k);
        }
    }

    /// <summary>
    /// The crown sits 150 * s above the ground and lean * 4 * s to the side: a lean of -6 at s = 1
    /// moves it 24 left. The trunk narrows from 20 * s at the ground to 10 * s at the top.
    /// </summary>
    private static void Palm(SKCanvas c, float x, float ground, float s, float lean)
    {
        float top = ground - 150 * s, tx = x + lean * 4 * s;
        using (var trunk = new SKPath())
        {
            trunk.MoveTo(x - 10 * s, ground);
            trunk.QuadTo(x - 6 * s + lean * 2 * s, ground - 80 * s, tx - 5 * s, top);
            trunk.LineTo(tx + 5 * s, top);
            trunk.QuadTo(x + 6 * s + lean * 2 * s, ground - 80 * s, x + 10 * s, ground);
            trunk.Close();
            var bark = Pal.Soft(new SKColor(0xC8, 0x94, 0x5E), 0.2f);
            Ink.Flat(c, trunk, bark, Pal.Dark(bark, 0.15f), 2 * s);
        }
        var leaf = Pal.Soft(new SKColor(0x4C, 0xB8, 0x5A), 0.2f);
        foreach (var angle in new[] { -160f, -125f, -90f, -55f, -20f })
        {
            // Degrees, with y growing downwards, so -90 points up. The added 30 * s makes the
            // outer fronds droop: at -160 the tip ends about 16 * s below the crown, at -90 it
            // ends 10 * s above.
            float a = angle * MathF.PI / 180f;
            float ex = tx + MathF.Cos(a) * 70 * s, ey = top + MathF.Sin(a) * 40 * s + 30 * s;
            using var frond = new SKPath();
            frond.MoveTo(tx, top);
            // One curve goes out to the tip and a flatter one comes back, which gives the leaf its
            // width. The sine terms push the two curves apart sideways; without them the upright
            // frond would collapse to a line.
            frond.QuadTo((tx + ex) / 2 - MathF.Sin(a) * 14 * s, (top + ey) / 2 - 26 * s, ex, ey);
            frond.QuadTo((tx + ex) / 2 + MathF.Sin(a) * 6 * s, (top + ey) / 2 - 4 * s, tx, top);
            frond.Close();
            Ink.Flat(c, frond, leaf, Pal.Dark(leaf, 0.15f), 2 * s);
        }
        Ink.Circle(c, tx - 6 * s, top + 6 * s, 7 * s, Pal.Soft(Pal.Brown, 0.2f));
        Ink.Circle(c, tx + 6 * s, top + 8 * s, 7 * s, Pal.Soft(Pal.Brown, 0.2f));
    }

    private static void Umbrella(SKCanvas c, float x, float ground, float s, SKColor colour)
    {
        float top = ground - 90 * s;
        // The pole stops at top, which is inside the canopy's outline, so the canopy painted next
        // hides its end.
        Ink.Line(c, x, ground, x, top, Pal.Soft(Pal.Brown, 0.2f), 5 * s);
        using var canopy = new SKPath();
        canopy.MoveTo(x - 62 * s, top + 18 * s);
        canopy.QuadTo(x, top - 44 * s, x + 62 * s, top + 18 * s);
        canopy.Close();
        var f = Pal.Soft(colour, 0.2f);
        Ink.Flat(c, canopy, f, Pal.Dark(f, 0.15f), 2 * s);
        using var stripe = new SKPath();
        stripe.MoveTo(x - 18 * s, top + 18 * s);
        // A quadratic curve rises only halfway to its control point, so the canopy peaks 13 * s
        // above top and the stripe 11 * s, which keeps the stripe within the canopy.
        stripe.QuadTo(x, top - 40 * s, x + 18 * s, top + 18 * s);
        stripe.Close();
        Ink.Flat(c, stripe, Pal.Soft(Pal.White, 0.1f));
    }

    private static void Shell(SKCanvas c, float x, float y, float s, SKColor colour)
    {
        using var p = new SKPath();
        p.MoveTo(x - 9 * s, y);
        // The control point is 16 * s up but the curve reaches half of that, so a shell is 18 * s
        // wide and 8 * s high.
        p.QuadTo(x, y - 16 * s, x + 9 * s, y);
        p.Close();
        Ink.Flat(c, p, Pal.Soft(colour, 0.2f), Pal.Dark(Pal.Soft(colour, 0.2f), 0.15f), 1.5f * s);
    }

    /// <summary>
    /// y is the ground the ball rests on, so its centre is one radius higher.
    /// </summary>
    private static void Ball(SKCanvas c, float x, float y, float s)
    {
        float r = 20 * s;
        Ink.Circle(c, x, y - r, r, Pal.Soft(Pal.White, 0.1f));
        using var red = new SKPath();
        // Angles run clockwise from the right. Red covers -90 to 30 and blue 150 to 270, so they
        // meet at the top and the white disc shows through as the bottom third. The line to the
        // centre turns an arc into a wedge.
        red.AddArc(new SKRect(x - r, y - 2 * r, x + r, y), -90, 120);
        red.LineTo(x, y - r);
        red.Close();
        Ink.Flat(c, red, Pal.Soft(Pal.Red, 0.2f));
        using var blue = new SKPath();
        blue.AddArc(new SKRect(x - r, y - 2 * r, x + r, y), 150, 120);
        blue.LineTo(x, y - r);
        blue.Close();
        Ink.Flat(c, blue, Pal.Soft(Pal.Blue, 0.2f));
    }

    private static void Moon(SKCanvas c, float x, float y, float r)
    {
        Ink.Glow(c, x, y, r * 2.4f, new SKColor(255, 240, 190, 90));
        using var disc = Circle(x, y, r);
        // The cutting circle is moved right and up and is slightly smaller than the disc, so the
        // crescent opens to the upper right and is thickest, about 0.67 * r, at the lower left.
        using var bite = Circle(x + r * 0.45f, y - r * 0.25f, r * 0.85f);
        using var crescent = disc.Op(bite, SKPathOp.Difference);
        Ink.Flat(c, crescent, new SKColor(0xFF, 0xEC, 0xA8), new SKColor(0xE8, 0xC8, 0x78), r * 0.06f);
    }

    private static void Lantern(SKCanvas c, float x, float ground, float s)
    {
        float top = ground - 110 * s;
        Ink.Glow(c, x, top, 60 * s, new SKColor(255, 214, 120, 130));
        // The pole runs 2 * s up into the body, and the cap overlaps the body's top by 2 * s, so
        // no gaps show between the parts.
        Ink.Line(c, x, ground, x, top + 14 * s, new SKColor(0x5A, 0x4A, 0x6A), 6 * s);
        using var body = RoundRect(x - 14 * s, top - 16 * s, 28 * s, 32 * s, 8 * s);
        Ink.Flat(c, body, new SKColor(0xFF, 0xD8, 0x70), new SKColor(0x8A, 0x64, 0x50), 3 * s);
        using var cap = RoundRect(x - 18 * s, top - 24 * s, 36 * s, 10 * s, 5 * s);
        Ink.Flat(c, cap, new SKColor(0x6A, 0x52, 0x7A));
    }

    private static void Firefly(SKCanvas c, float x, float y, float r)
    {
        // The wide glow goes first so that the small solid core, a fifth of its radius, stays
        // crisp on top.
        Ink.Glow(c, x, y, r * 3f, new SKColor(255, 240, 140, 110));
        Ink.Circle(c, x, y, r * 0.6f, new SKColor(0xFF, 0xF4, 0xB0));
    }
}
