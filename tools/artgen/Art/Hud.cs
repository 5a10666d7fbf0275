/*
 * Registers the "hud" sprite group, giving each sprite a name, a canvas size, a description and a
 * callback that paints it. The painters use fixed coordinates, so a size in Add and the numbers in
 * its painter have to change together. States of one control share a painter, BigButton or
 * Crosshair, which keeps them aligned when the game swaps one for the other. The painters share no
 * mutable state, and even the noise makes its own generator.
 */
using ShapeQuest.ArtGen.Core;
using SkiaSharp;
using static ShapeQuest.ArtGen.Core.Geo;

namespace ShapeQuest.ArtGen.Art;

// The road game's on-screen controls: grab and rotate buttons, crosshair, marker frame corners,
// the static-noise picture and its icon, the tip arrow, the multiplier badges and the new-best badge.
public static class Hud
{
    public static void Add(SpriteList list)
    {
        list.BeginGroup("hud");
        list.Add("button_grab", 150, 150, "big green grab button with a hand", c => BigButton(c, Pal.Green, "hand", false));
        list.Add("button_grab_down", 150, 150, "grab button, pressed", c => BigButton(c, Pal.Green, "hand", false, true));
        list.Add("button_drop", 150, 150, "big orange drop button (while holding)", c => BigButton(c, Pal.Orange, "hand", false));
        list.Add("button_drop_down", 150, 150, "drop button, pressed", c => BigButton(c, Pal.Orange, "hand", false, true));
        list.Add("button_rotate", 150, 150, "big blue rotate button without its arrow (rotate_icon turns on top)", c => BigButton(c, Pal.Blue, null, false));
        list.Add("button_rotate_down", 150, 150, "rotate button, pressed", c => BigButton(c, Pal.Blue, null, false, true));
        // The plain disc has the same centre and radius as the real button, 75, 70 and 64, so the
        // pulse lies exactly over it.
        list.Add("button_rotate_white", 150, 150, "white disc over the rotate button for its pulse", c => BigButton(c, Pal.White, null, true));
        list.Add("rotate_icon", 110, 110, "white turning arrows of the rotate button", c => Icons.Draw(c, "rotate", 55, 55, 1.6f, Pal.White));
        list.Add("crosshair", 96, 96, "aiming crosshair", c => Crosshair(c, Pal.White, false));
        list.Add("crosshair_highlight", 96, 96, "crosshair when something can be grabbed", c => Crosshair(c, new SKColor(0xFF, 0xE0, 0x4A), true));
        // The bend of the corner is at 8, 8 on an 80 unit canvas, a tenth in from the left and
        // from the top. Pivot heights count from the bottom, hence 0.9.
        list.Add("marker_frame_corner", 80, 80, "top-left corner of the marker frame (pivot on the corner; mirror for the others)",
            c => FrameCorner(c), pivotX: 0.1f, pivotY: 0.9f);
        list.Add("marker_static", 320, 240, "grey static noise shown when the marker is lost (stretch to the screen)", c => Static(c));
        list.Add("marker_static_icon", 160, 160, "look-for-the-marker badge shown over the static", c => StaticIcon(c));
        // The tip is at y 58 of 64. A pivot of 0.05 lies 3.2 units above the bottom edge, at about
        // y 61, so the arrow points at its target from just above it.
        list.Add("tip_arrow", 64, 64, "bouncy yellow arrow pointing down at a tip's target", c => TipArrow(c), pivotY: 0.05f);
        // The plate's rounded corners end 32 units in from the left and right, so side borders of
        // 36 keep them out of the stretched middle.
        list.Add("score_panel", 180, 72, "rounded score plate for the top-right corner", c => ScorePanel(c), border: new[] { 36, 30, 36, 30 });

        for (int n = 1; n <= 5; n++)
        {
            // The callback needs its own copy, because a for loop has a single n for all its
            // rounds. A callback run after the loop would see 6, which is outside the colour
            // table.
            int value = n;
            list.Add("multiplier_icon_" + n, 120, 120, $"x{n} score multiplier badge", c => Multiplier(c, value));
        }
        list.Add("badge_new_best", 220, 110, "NEW BEST! ribbon", c => NewBest(c));
    }

    private static void BigButton(SKCanvas c, SKColor color, string? icon, bool plain, bool down = false)
    {
        if (plain)
        {
            using var disc = Circle(75, 70, 64);
            Ink.Flat(c, disc, color);
            return;
        }
        Buttons.RoundButton(c, color, down, 75, 70, 64);
        if (icon is not null)
        {
            Icons.Draw(c, icon, 75, 70 + (down ? 3 : 0), 1.6f, Pal.White);
        }
    }

    public static void Crosshair(SKCanvas c, SKColor color, bool highlight)
    {
        var shade = new SKColor(0x2A, 0x20, 0x3A, 110);
        if (highlight)
        {
            Ink.Glow(c, 48, 48, 46, color.WithAlpha(120));
        }
        // The ticks are placed from this radius. At 26 the top tick runs from y 10 to 26 and
        // crosses the ring; at 30 it runs from 6 to 22, still inside the 96 unit canvas.
        float r = highlight ? 30 : 26;
        // The sweep stops a tenth of a degree short of a full turn. At radius 26 that gap is about
        // 0.05 units, too small to see.
        using var ring = PathOps.Arc(48, 48, r, 0, 359.9f, highlight ? 7 : 5);
        using var ticks = PathOps.Union(PathOps.Line(48, 48 - r - 12, 48, 48 - r + 4, 5), PathOps.Line(48, 48 + r - 4, 48, 48 + r + 12, 5),
            PathOps.Line(48 - r - 12, 48, 48 - r + 4, 48, 5), PathOps.Line(48 + r - 4, 48, 48 + r + 12, 48, 5));
        // One joined shape gets one dark outline, so the ring, ticks and dot show no edges where
        // they cross.
        using var all = PathOps.Union(ring, ticks, Circle(48, 48, 4));
        Ink.Stroke(c, all, shade, 4);
        Ink.Flat(c, all, color);
    }

    private static void FrameCorner(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(8, 70);
        p.LineTo(8, 20);
        p.QuadTo(8, 8, 20, 8);
        p.LineTo(70, 8);
        using var thick = PathOps.StrokeOf(p, 10);
        Ink.Stroke(c, thick, new SKColor(0x2A, 0x20, 0x3A, 110), 4);
        Ink.Flat(c, thick, Pal.White);
    }

    private static void Static(SKCanvas c)
    {
        // A fixed seed keeps the noise the same each time the art is generated.
        var rng = new Rng(99);
        // Without smoothing the 2 by 2 tiles stay crisp and do not blend at their borders.
        using var paint = new SKPaint { IsAntialias = false };
        for (int y = 0; y < 240; y += 2)
        {
            // Only even rows are visited, so the test holds for remainders 0 and 2. That makes a
            // brighter band 4 units high every 24 units.
            byte band = (byte)(y % 24 < 3 ? 30 : 0);
            for (int x = 0; x < 320; x += 2)
            {
                // A draw of 2 inside a band gives 70 + 60 + 30 = 160, with blue at 168. The limit
                // of 255 stops a bright tile from wrapping round to dark in the byte.
                byte g = (byte)Math.Min(255, 70 + rng.Int(0, 6) * 30 + band);
                paint.Color = new SKColor(g, g, (byte)Math.Min(255, g + 8));
                c.DrawRect(x, y, 2, 2, paint);
            }
        }
    }

    private static void StaticIcon(SKCanvas c)
    {
        using var disc = Circle(80, 78, 68);
        Ink.Blob(c, disc, Pal.Purple, 6, shadow: true);
        Things.MarkerSheet(c, new SKRect(34, 50, 112, 104), -8);
        // The handle starts about 20 units from the lens centre, right on the ring, so the union
        // makes one magnifying glass.
        using var lens = PathOps.Union(PathOps.Arc(98, 80, 20, 0, 359.9f, 7), PathOps.Line(112, 95, 126, 110, 10));
        Ink.Stroke(c, lens, Pal.Dark(Pal.Purple, 0.4f), 4);
        Ink.Flat(c, lens, Pal.White);
    }

    private static void TipArrow(SKCanvas c)
    {
        using var p = RoundPoly(new[] { P(22, 4), P(42, 4), P(42, 30), P(56, 30), P(32, 58), P(8, 30), P(22, 30) }, 5);
        Ink.Blob(c, p, Pal.Yellow, 4, shadow: true, outlineColor: new SKColor(0xD8, 0x8C, 0x1C));
    }

    private static void ScorePanel(SKCanvas c)
    {
        using var p = RoundRect(4, 4, 172, 60, 28);
        Ink.Shadow(c, p, 3, 3, 60);
        Ink.Flat(c, p, new SKColor(0x2A, 0x24, 0x48, 170), new SKColor(255, 255, 255, 210), 4);
    }

    private static void Multiplier(SKCanvas c, int n)
    {
        // One colour for each badge from 1 to 5, picked with n - 1. Another badge in Add needs
        // another entry here, or the lookup throws.
        var colors = new[] { Pal.Gray, Pal.Teal, Pal.Blue, Pal.Purple, Pal.Orange };
        var color = colors[n - 1];
        using var burst = Star(60, 60, 54, 44, 6, 12);
        Ink.Blob(c, burst, color, 5, shadow: true);
        using var disc = Circle(60, 60, 36);
        Ink.Flat(c, disc, Pal.Light(color, 0.25f));
        Ink.Text(c, "x" + n, 60, 75, 42, Pal.White, Pal.Dark(color, 0.45f), 7);
    }

    private static void NewBest(SKCanvas c)
    {
        var red = Pal.Red;
        // The notch at x 20 gives the ribbon its forked end. Both tails reach 18 units under the
        // band, which is painted later and hides their inner ends.
        using var tailL = RoundPoly(new[] { P(6, 46), P(44, 46), P(44, 90), P(6, 90), P(20, 68) }, 4);
        using var tailR = RoundPoly(new[] { P(214, 46), P(176, 46), P(176, 90), P(214, 90), P(200, 68) }, 4);
        Ink.Blob(c, tailL, Pal.Dark(red, 0.15f), 4, gloss: false);
        Ink.Blob(c, tailR, Pal.Dark(red, 0.15f), 4, gloss: false);
        using var band = RoundRect(26, 30, 168, 52, 14);
        Ink.Blob(c, band, red, 5, shadow: true);
        Ink.Text(c, "NEW BEST!", 110, 67, 28, Pal.White, Pal.Dark(red, 0.5f), 6);
        Pieces.FullStar(c, 110, 20, 17);
    }
}
