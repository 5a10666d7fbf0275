/*
 * Paints the marker in layers: a black sheet, then the scene in a window 36 units in from each
 * side, and last the corner codes, so that no scenery can cover them. Scene places most things by
 * fractions of the window's size, working from the sky forward to the road, the loose shapes and
 * the bike. Sizes and turns of the loose shapes come from a seeded generator, so each run gives
 * the same picture. Outlined gives the shapes their black edge and also disposes of their paths.
 */
using ShapeQuest.ArtGen.Core;
using SkiaSharp;
using static ShapeQuest.ArtGen.Core.Geo;

namespace ShapeQuest.ArtGen.Art;

// The printed AR marker: a busy, high-contrast road scene inside a thick black border, laid out
// without symmetry so the tracker can tell every orientation apart, with a square code in each
// corner for the webcam. Drawn on a 1024 x 724 grid.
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

    private static void Scene(SKCanvas c, float w, float h)
    {
        Scenery.Sky(c, w, h, new SKColor(0x5C, 0xB8, 0xF0), new SKColor(0xC8, 0xEC, 0xFF));
        Outlined(c, Circle(w * 0.74f, h * 0.17f, 52), new SKColor(0xFF, 0xD2, 0x3A));
        for (int i = 0; i < 12; i++)
        {
            // Twelve rays, 30 degrees apart, run from 66 to 86 units out, clear of the sun's disc
            // of 52.
            float a = i * MathF.PI / 6;
            Ink.Line(c, w * 0.74f + 66 * MathF.Cos(a), h * 0.17f + 66 * MathF.Sin(a), w * 0.74f + 86 * MathF.Cos(a), h * 0.17f + 86 * MathF.Sin(a), Black, 7);
        }
        OutlinedCloud(c, w * 0.22f, h * 0.14f, 1.3f);
        OutlinedCloud(c, w * 0.52f, h * 0.1f, 0.9f);
        Band(c, w, h, h * 0.42f, 50, 1, 0.8f, new SKColor(0x8E, 0xD4, 0x5C));
        // The nearer hill comes second and covers the foot of the farther one. The window is 652
        // high, so its top edge moves between about y 357 and 391.
        Band(c, w, h, h * 0.6f, 34, 2, 2.4f, new SKColor(0x5E, 0xB8, 0x3E));

        Outlined(c, RoundRect(w * 0.06f, h * 0.3f, 110, 96, 10), new SKColor(0xFF, 0x9E, 0x5A));
        Outlined(c, RoundPoly(new[] { P(w * 0.06f - 14, h * 0.3f + 4), P(w * 0.06f + 55, h * 0.3f - 62), P(w * 0.06f + 124, h * 0.3f + 4) }, 8), Pal.Red);
        Outlined(c, RoundRect(w * 0.06f + 40, h * 0.3f + 50, 30, 46, 6), new SKColor(0x8A, 0x54, 0x2A));
        Outlined(c, RoundRect(w * 0.06f + 12, h * 0.3f + 20, 24, 22, 4), new SKColor(0xBF, 0xE6, 0xFF));
        foreach (var (x, s) in new[] { (w * 0.36f, 1.1f), (w * 0.62f, 0.8f), (w * 0.93f, 1.2f) })
        {
            // The trunk goes first so that the crown hides its top. All measures but the corner
            // radius grow with s, and the foot stays close to the same height.
            Outlined(c, RoundRect(x - 9 * s, h * 0.44f - 50 * s, 18 * s, 54 * s, 6), new SKColor(0x9A, 0x62, 0x3A));
            Outlined(c, PathOps.Union(Circle(x, h * 0.44f - 80 * s, 34 * s), Circle(x - 26 * s, h * 0.44f - 58 * s, 24 * s), Circle(x + 26 * s, h * 0.44f - 58 * s, 24 * s)), new SKColor(0x3C, 0xA8, 0x3C));
        }

        using var road = new SKPath();
        road.MoveTo(-40, h * 0.86f);
        road.CubicTo(w * 0.25f, h * 0.62f, w * 0.45f, h * 0.98f, w * 0.68f, h * 0.74f);
        road.CubicTo(w * 0.82f, h * 0.6f, w * 0.92f, h * 0.66f, w + 40, h * 0.58f);
        // The centre line starts and ends 40 units outside the window, so the cut ends and their
        // outline are clipped away.
        using var roadBody = PathOps.StrokeOf(road, 96, SKStrokeCap.Butt);
        Ink.Flat(c, roadBody, new SKColor(0x4A, 0x50, 0x66), Black, 8);
        using (var dash = Ink.StrokePaint(new SKColor(0xFF, 0xE0, 0x4A), 10))
        {
            dash.PathEffect = SKPathEffect.CreateDash(new[] { 34f, 26f }, 0);
            c.DrawPath(road, dash);
        }

        // Keep the seed and the order of draws. Any change gives a different picture from copies
        // of the marker that are already printed.
        var rng = new Rng(2024);
        var colors = new[] { Pal.Red, Pal.Orange, Pal.Yellow, Pal.Blue, Pal.Purple, Pal.Pink, Pal.Teal };
        var spots = new[]
        {
            (0.3f, 0.27f), (0.44f, 0.3f), (0.58f, 0.24f), (0.67f, 0.36f), (0.12f, 0.7f), (0.26f, 0.56f), (0.4f, 0.66f),
            (0.55f, 0.58f), (0.78f, 0.48f), (0.9f, 0.42f), (0.2f, 0.95f), (0.52f, 0.96f), (0.8f, 0.9f), (0.94f, 0.84f), (0.66f, 0.92f),
        };
        int i2 = 0;
        foreach (var (fx, fy) in spots)
        {
            float x = fx * w, y = fy * h, r = rng.Range(18, 30);
            // Seven colours and six shapes fall out of step, so a pair would first repeat after 42
            // spots. The triangle at spot 0 is red and the next one, at spot 6, is teal.
            var color = colors[i2 % colors.Length];
            // Each polygon turns by at most one corner step, such as 120 degrees for a triangle or
            // 72 for a pentagon, which covers every distinct position. Circles and stars take no
            // extra random number, so changing a spot's shape also alters the later spots.
            SKPath p = (i2 % 6) switch
            {
                0 => RoundPoly(RegularPoly(x, y, r, 3, rng.Range(0, 120)), 3),
                1 => RoundPoly(RegularPoly(x, y, r, 4, rng.Range(0, 90)), 3),
                2 => Circle(x, y, r * 0.85f),
                3 => Star(x, y, r, r * 0.48f, 3),
                4 => RoundPoly(RegularPoly(x, y, r, 5, rng.Range(0, 72)), 3),
                _ => RoundPoly(RegularPoly(x, y, r, 6, rng.Range(0, 60)), 3),
            };
            Outlined(c, p, color);
            i2++;
        }
        // A hover bike on the road, in the upper-right half only, breaks the left-right balance.
        Things.HoverBike(c, w * 0.74f, h * 0.62f, 1.1f);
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
