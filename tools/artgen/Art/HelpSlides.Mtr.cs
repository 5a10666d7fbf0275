/*
 * Paints five help slides that show the tablet game, from pointing the tablet at the marker sheet
 * to the bike riding over the finished road. Things.Tablet calls back with its screen rectangle,
 * and the callbacks place their contents relative to that rectangle, normally starting with
 * ArView. Hands and ticks outside the screen are drawn on the slide's own canvas. Slides two to
 * five share BigTablet, so the tablet stays in place from one slide to the next.
 */
using ShapeQuest.ArtGen.Core;
using SkiaSharp;
using static ShapeQuest.ArtGen.Core.Geo;

namespace ShapeQuest.ArtGen.Art;

public static partial class HelpSlides
{
    private static readonly SKRect BigTablet = new(34, 24, 526, 336);

    // The augmented view seen on the tablet: grass, sky and a road across the middle.
    private static void ArView(SKCanvas s, SKRect r, bool withGap, string gapShape = "triangle", float roadAt = 0.55f, float gapAt = 0.5f)
    {
        // Sky and hills take a width and height but no origin, so the screen's right and bottom
        // edges are passed, with 4 units to spare.
        Scenery.Sky(s, r.Right + 4, r.Bottom + 4, new SKColor(0xB4, 0xE4, 0xFF), new SKColor(0xEA, 0xF8, 0xE6));
        Scenery.Hills(s, r.Right + 4, r.Bottom + 4, r.Top + r.Height * 0.42f, 14, 1, 0.7f, new SKColor(0x9C, 0xD8, 0x78), false);
        Things.RoadStrip(s, r.Left - 20, r.Right + 20, r.Top + r.Height * roadAt, 64);
        if (withGap)
        {
            // Uses the same height as the road strip and comes after it, so the gap lies on the
            // road wherever roadAt puts it.
            Things.Gap(s, gapShape, r.Left + r.Width * gapAt, r.Top + r.Height * roadAt, 26);
        }
    }

    private static void Mtr1(SKCanvas c)
    {
        Backdrop(c, new SKColor(0xFF, 0xF1, 0xDC), new SKColor(0xFF, 0xE4, 0xC4));
        using var table = RoundRect(-20, 236, W + 40, 160, 20);
        Ink.Flat(c, table, new SKColor(0xD8, 0xA0, 0x6C), new SKColor(0xB0, 0x78, 0x48), 4);
        var sheet = new SKRect(170, 262, 390, 344);
        Things.MarkerSheet(c, sheet, 0);
        var tab = new SKRect(150, 22, 410, 176);
        using var viewPaint = Ink.StrokePaint(new SKColor(0x4F, 0xA3, 0xEE, 200), 4);
        viewPaint.PathEffect = SKPathEffect.CreateDash(new[] { 12f, 9f }, 0);
        // The dashed lines run from (190, 170) to (176, 268) and from (370, 170) to (384, 268).
        // The tablet is painted afterwards and hides their upper ends, while the sheet is already
        // there, so the lower ends show on top of it.
        c.DrawLine(tab.Left + 40, tab.Bottom - 6, sheet.Left + 6, sheet.Top + 6, viewPaint);
        c.DrawLine(tab.Right - 40, tab.Bottom - 6, sheet.Right - 6, sheet.Top + 6, viewPaint);
        Things.Tablet(c, tab, (s, r) =>
        {
            ArView(s, r, false);
            Things.HoverBike(s, r.MidX, r.Top + r.Height * 0.48f, 0.55f);
        });
        Tick(c, 470, 70, 28);
    }

    private static void Mtr2(SKCanvas c)
    {
        Backdrop(c, new SKColor(0xFF, 0xF1, 0xDC), new SKColor(0xFF, 0xE4, 0xC4));
        Things.Tablet(c, BigTablet, (s, r) =>
        {
            // A low road with the gap at a quarter of the width keeps the gap clear of the block
            // being aimed at in the middle.
            ArView(s, r, true, roadAt: 0.8f, gapAt: 0.25f);
            Things.Block(s, "triangle", r.MidX, r.MidY - 6, 30, Pal.Orange, glow: true);
            Things.Block(s, "square", r.Left + 90, r.Top + r.Height * 0.5f, 22, Pal.Blue);
            s.Save();
            // Crosshair has no position argument, so the canvas is shifted until its frame point
            // (48, 48) falls on the screen's centre.
            s.Translate(r.MidX - 48, r.MidY - 48);
            Hud.Crosshair(s, new SKColor(0xFF, 0xE0, 0x4A), true);
            s.Restore();
            Buttons.RoundButton(s, Pal.Green, true, r.Right - 52, r.Bottom - 52, 36);
            Icons.Draw(s, "hand", r.Right - 52, r.Bottom - 49, 0.9f, Pal.White);
        });
        // Painted after the tablet and in slide coordinates, at (458, 276), so the hand lies over
        // the button in the screen's lower right corner.
        Things.Hand(c, BigTablet.Right - 68, BigTablet.Bottom - 60, 0.9f, -20, pressing: true);
    }

    private static void Mtr3(SKCanvas c)
    {
        Backdrop(c, new SKColor(0xFF, 0xF1, 0xDC), new SKColor(0xFF, 0xE4, 0xC4));
        Things.Tablet(c, BigTablet, (s, r) =>
        {
            ArView(s, r, true);
            // Repeats ArView's default roadAt of 0.55, here and in the next two slides. If that
            // default changes, these must follow or the blocks, arrows and bike will no longer
            // match the road.
            float gy = r.Top + r.Height * 0.55f;
            Things.Block(s, "triangle", r.MidX, gy - 100, 26, Pal.Orange, glow: true);
            Arrow(s, r.MidX, gy - 66, r.MidX + 4, gy - 48, r.MidX, gy - 36, Pal.White, 7);
            Tick(s, r.MidX + 62, gy - 96, 22);
            Things.Block(s, "square", r.Left + 100, gy - 92, 24, Pal.Blue);
            Cross(s, r.Left + 152, gy - 100, 22);
            Things.Block(s, "circle", r.Right - 110, r.Bottom - 44, 22, Pal.Purple);
        });
    }

    private static void Mtr4(SKCanvas c)
    {
        Backdrop(c, new SKColor(0xFF, 0xF1, 0xDC), new SKColor(0xFF, 0xE4, 0xC4));
        Things.Tablet(c, BigTablet, (s, r) =>
        {
            ArView(s, r, true);
            float gy = r.Top + r.Height * 0.55f;
            s.Save();
            // The pivot equals the block's centre, so the block tilts in place. Restore comes
            // before the arcs, which are not meant to turn with it.
            s.RotateDegrees(35, r.MidX, gy - 96);
            Things.Block(s, "triangle", r.MidX, gy - 96, 26, Pal.Orange, glow: true);
            s.Restore();
            // The arcs start 180 degrees apart, at 200 and 20, and cover 80 degrees each, so they
            // face each other across the block.
            using var spin = PathOps.Union(PathOps.Arc(r.MidX, gy - 92, 48, 200, 80, 6), PathOps.Arc(r.MidX, gy - 92, 48, 20, 80, 6));
            // Stroked before the fill, which then covers the inner half of the 3-unit line and
            // leaves a thin blue rim.
            Ink.Stroke(s, spin, Pal.Dark(Pal.Blue, 0.3f), 3);
            Ink.Flat(s, spin, Pal.White);
            Buttons.RoundButton(s, Pal.Blue, true, r.Right - 52, r.Bottom - 52, 36);
            Icons.Draw(s, "rotate", r.Right - 52, r.Bottom - 49, 0.9f, Pal.White);
        });
        Things.Hand(c, BigTablet.Right - 68, BigTablet.Bottom - 60, 0.9f, -20, pressing: true);
    }

    private static void Mtr5(SKCanvas c)
    {
        Backdrop(c, new SKColor(0xFF, 0xF1, 0xDC), new SKColor(0xFF, 0xE4, 0xC4));
        Things.Tablet(c, BigTablet, (s, r) =>
        {
            ArView(s, r, false);
            float gy = r.Top + r.Height * 0.55f;
            Things.HoverBike(s, r.Right - 120, gy - 14, 0.9f);
            Critters.Draw(s, "bunny", 0, CritterPose.Happy, r.Left + 100, r.Bottom - 60, 84);
            // Starts 40 units right of the bunny's centre and stops 70 units left of the bike's,
            // so the arrow links the two without covering either.
            Arrow(s, r.Left + 140, r.Bottom - 94, r.Left + 260, r.Top + 40, r.Right - 190, gy - 36, Pal.Yellow, 8);
        });
    }
}
