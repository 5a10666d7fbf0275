using ShapeQuest.ArtGen.Core;
using SkiaSharp;
using static ShapeQuest.ArtGen.Core.Geo;

namespace ShapeQuest.ArtGen.Art;

// The printed AR marker: a meadow seen from above inside a thick black border, laid out without
// symmetry, with a square code in each corner for the webcam (which tells the sheet's turn from
// them). It has no road of its own, so only the road a level builds shows. Drawn on a 1024 x 724 grid.
public static class MarkerArt
{
    public const int W = 1024, H = 724;
    private static readonly SKColor Black = new(0x14, 0x12, 0x1C);

    public static void Draw(SKCanvas c)
    {
        c.Clear(SKColors.White);
        using (var border = new SKPath())
        {
            border.AddRect(new SKRect(0, 0, W, H));
            Ink.Flat(c, border, Black);
        }
        var inner = new SKRect(36, 36, W - 36, H - 36);
        c.Save();
        // The clip is set before the shift because inner is measured on the full sheet. It is
        // needed because the hills and the road run past the window on purpose.
        c.ClipRect(inner);
        c.Translate(inner.Left, inner.Top);
        Scene(c, inner.Width, inner.Height);
        // Ends the clip and the shift, as the codes are placed on the whole sheet and not inside
        // the window.
        c.Restore();
        // The webcam's codes, one in each corner, each in its own white quiet zone.
        ArucoCodes.DrawAll(c, W, H);
    }

    // A meadow seen from above, with no road of its own: the road is the one a level builds on
    // it. Patches of longer grass, a pond, bushes, stones and flowers, spread unevenly.
    private static void Scene(SKCanvas c, float w, float h)
    {
        using (var grass = new SKPath())
        {
            grass.AddRect(new SKRect(-10, -10, w + 10, h + 10));
            Ink.Flat(c, grass, new SKColor(0x8E, 0xD4, 0x5C));
        }
        var rng = new Rng(2027);
        var patch = new SKColor(0x74, 0xC2, 0x4A);
        foreach (var (fx, fy, r) in new[] { (0.2f, 0.3f, 90f), (0.55f, 0.2f, 70f), (0.8f, 0.55f, 110f), (0.35f, 0.75f, 80f), (0.62f, 0.85f, 60f), (0.1f, 0.8f, 50f) })
        {
            using var p = PathOps.Union(Oval(fx * w, fy * h, r * 1.4f, r), Circle(fx * w + r * 0.7f, fy * h - r * 0.3f, r * 0.7f));
            Ink.Flat(c, p, patch);
        }
        // Short strokes of grass, lighter and darker, all over.
        for (var i = 0; i < 140; i++)
        {
            float x = rng.Range(8, w - 8), y = rng.Range(8, h - 8);
            var tone = i % 2 == 0 ? new SKColor(0x5E, 0xB8, 0x3E) : new SKColor(0xB4, 0xE8, 0x84);
            Ink.Line(c, x, y, x - 4, y - 12, tone, 4);
            Ink.Line(c, x + 6, y, x + 8, y - 10, tone, 4);
        }
        // A pond on the right, off the middle.
        Outlined(c, PathOps.Union(Oval(w * 0.78f, h * 0.3f, 95, 58), Oval(w * 0.72f, h * 0.36f, 70, 44)), new SKColor(0x6C, 0xC6, 0xF2));
        Outlined(c, Oval(w * 0.8f, h * 0.27f, 26, 9), new SKColor(0xC8, 0xEC, 0xFF));
        foreach (var (fx, fy, s) in new[] { (0.08f, 0.42f, 1.1f), (0.42f, 0.12f, 0.9f), (0.93f, 0.72f, 1f), (0.5f, 0.58f, 0.8f) })
        {
            float x = fx * w, y = fy * h;
            Outlined(c, PathOps.Union(Circle(x, y, 34 * s), Circle(x - 28 * s, y + 12 * s, 24 * s), Circle(x + 26 * s, y + 14 * s, 26 * s)), new SKColor(0x3C, 0xA8, 0x3C));
        }
        foreach (var (fx, fy, r) in new[] { (0.27f, 0.52f, 16f), (0.3f, 0.55f, 10f), (0.7f, 0.7f, 14f), (0.15f, 0.15f, 12f) })
            Outlined(c, RoundPoly(RegularPoly(fx * w, fy * h, r, 6, rng.Range(0, 60)), 4), Pal.Gray);

        var colours = new[] { Pal.Red, Pal.Yellow, Pal.Pink, Pal.Purple, Pal.Orange, Pal.White, Pal.Blue };
        for (var i = 0; i < 26; i++)
        {
            float x = rng.Range(30, w - 30), y = rng.Range(30, h - 30);
            var petals = colours[i % colours.Length];
            float r = rng.Range(9, 14);
            using var flower = new SKPath();
            for (var k = 0; k < 5; k++)
            {
                var a = k * MathF.PI * 2 / 5 + i;
                using var petal = Circle(x + r * MathF.Cos(a), y + r * MathF.Sin(a), r * 0.75f);
                flower.AddPath(petal);
            }
            using (var joined = PathOps.Union(flower, Circle(x, y, r * 0.5f))) Ink.Flat(c, joined, petals, Black, 4);
            using var middle = Circle(x, y, r * 0.45f);
            Ink.Flat(c, middle, petals == Pal.Yellow ? Pal.Orange : Pal.Yellow, Black, 3);
        }
    }

    /// <summary>
    /// Takes over the path and disposes of it, so callers can pass one built in place but must not
    /// use it afterwards.
    /// </summary>
    private static void Outlined(SKCanvas c, SKPath p, SKColor fill)
    {
        Ink.Flat(c, p, fill, Black, 6);
        p.Dispose();
    }

    private static void OutlinedCloud(SKCanvas c, float x, float y, float s)
    {
        Outlined(c, PathOps.Union(Oval(x, y, 60 * s, 24 * s), Circle(x - 22 * s, y - 12 * s, 26 * s), Circle(x + 16 * s, y - 20 * s, 32 * s)), Pal.White);
    }

    /// <summary>
    /// A hill whose top edge swings between y and y - amp, with waves full cycles across the width
    /// and phase shifting them sideways. The first call, with y near 274 and amp 50, moves between
    /// about 224 and 274.
    /// </summary>
    private static void Band(SKCanvas c, float w, float h, float y, float amp, int waves, float phase, SKColor fill)
    {
        var p = new SKPath();
        // The shape goes 10 units past the sides and the bottom, so only its outline along the top
        // shows in the window.
        p.MoveTo(-10, h + 10);
        for (int i = 0; i <= 48; i++)
        {
            float t = i / 48f;
            p.LineTo(-10 + (w + 20) * t, y - amp * (0.5f + 0.5f * MathF.Sin(t * waves * MathF.PI * 2 + phase)));
        }
        p.LineTo(w + 10, h + 10);
        p.Close();
        Outlined(c, p, fill);
    }
}
