/*
 * Draws the props that other pictures are built from, straight onto the canvas it is given. Hand,
 * HoverBike and Printer draw in local units after moving and scaling the canvas, while the tablet,
 * road and marker sheet take their proportions from the sizes passed in. The props build on one
 * another: Gap and Block share ShapeOutline, MarkerSheet uses RoadStrip, and Printer ends with a
 * MarkerSheet. Canvas changes are wrapped in Save and Restore, so a caller's transform and clip
 * survive. Later strokes cover earlier ones, which makes the order inside a method matter.
 */
using ShapeQuest.ArtGen.Core;
using SkiaSharp;
using static ShapeQuest.ArtGen.Core.Geo;

namespace ShapeQuest.ArtGen.Art;

// Objects that appear in teaching pictures, cards and icons: the pointing hand, the tablet, the
// road with its gaps and blocks, the hover bike, the printed marker and a printer.
public static class Things
{
    public static readonly SKColor Road = new(0x6E, 0x7A, 0x94);

    // A pointing hand whose fingertip is at (x, y); angle turns it about the tip (0 = pointing up).
    public static void Hand(SKCanvas c, float x, float y, float s, float angle = 0, bool pressing = false)
    {
        c.Save();
        // Points are scaled first, then turned, then moved, so local (0, 0), the top of the
        // finger, lands on (x, y) at any scale or angle. Another order would make the tip drift.
        c.Translate(x, y);
        c.RotateDegrees(angle);
        c.Scale(s);
        // The rings come before the hand so that the finger covers their middle.
        if (pressing)
        {
            using var ring = PathOps.Arc(0, 2, 16, 0, 359.9f, 4);
            Ink.Flat(c, ring, new SKColor(255, 255, 255, 200));
            using var ring2 = PathOps.Arc(0, 2, 26, 0, 359.9f, 3);
            Ink.Flat(c, ring2, new SKColor(255, 255, 255, 110));
        }
        var skin = Pal.Skin;
        // Finger, palm, curled fingers and thumb are merged so that shadow and outline follow one
        // silhouette; drawn apart, each would show its own outline across the hand. The two short
        // lines below mark the curled fingers again.
        using var hand = PathOps.Union(RoundRect(-8, 0, 17, 58, 8.5f), RoundRect(-10, 34, 44, 44, 14),
            RoundRect(8, 30, 14, 22, 7), RoundRect(19, 34, 14, 20, 7), Oval(-12, 56, 9, 14));
        Ink.Shadow(c, hand, 4, 4, 60);
        Ink.Blob(c, hand, skin, 3.5f, gloss: false, outlineColor: new SKColor(0xC2, 0x7C, 0x5A));
        Ink.Line(c, 14, 44, 14, 50, new SKColor(0xD9, 0x98, 0x78), 2.5f);
        Ink.Line(c, 25, 46, 25, 52, new SKColor(0xD9, 0x98, 0x78), 2.5f);
        using var nail = RoundRect(-4, 3, 9, 9, 4);
        Ink.Flat(c, nail, new SKColor(0xFF, 0xEC, 0xDF));
        using var cuff = RoundRect(-12, 74, 48, 18, 7);
        Ink.Blob(c, cuff, Pal.Blue, 3.5f, gloss: false);
        c.Restore();
    }

    // A tablet in landscape; `screen` draws into the screen rectangle (clipped to it).
    public static void Tablet(SKCanvas c, SKRect r, Action<SKCanvas, SKRect>? screen)
    {
        using var body = RoundRect(r.Left, r.Top, r.Width, r.Height, r.Height * 0.12f);
        Ink.Shadow(c, body, 5, 5, 70);
        Ink.Blob(c, body, new SKColor(0x4C, 0x52, 0x6C), 4, gloss: false);
        // Borders follow the height: m is 9% of it, and the left and right borders are 1.5 times
        // m. A tablet of 212 by 140 has m = 12.6 and a screen of 174.2 by 114.8. The width must
        // exceed 0.27 of the height, or no screen is left.
        float m = r.Height * 0.09f;
        var inner = new SKRect(r.Left + m * 1.5f, r.Top + m, r.Right - m * 1.5f, r.Bottom - m);
        using var scr = RoundRect(inner.Left, inner.Top, inner.Width, inner.Height, 6);
        Ink.Flat(c, scr, new SKColor(0xDD, 0xF1, 0xFF));
        if (screen is not null)
        {
            c.Save();
            c.ClipPath(scr, antialias: true);
            // The callback gets canvas coordinates, not a moved origin, and must match its own
            // Save and Restore calls, or the Restore below would pop its state and leave the clip
            // on.
            screen(c, inner);
            c.Restore();
        }
        Ink.Circle(c, r.Right - m * 0.75f, r.MidY, m * 0.3f, new SKColor(0x7A, 0x80, 0x9C));
    }

    // A stretch of road seen from above, from x0 to x1 at centre height y, with optional gaps.
    public static void RoadStrip(SKCanvas c, float x0, float x1, float y, float width, bool soft = false)
    {
        var fill = soft ? Pal.Soft(Road, 0.2f) : Road;
        using var p = RoundRect(x0, y - width / 2, x1 - x0, width, width * 0.3f);
        Ink.Flat(c, p, fill, Pal.Dark(fill, 0.35f), 3);
        // Dashes are 0.35 of the width long, repeat every 0.7 and stop at least 0.15 short of the
        // end. From 0 to 100 at width 20 they start at 8, 22, 36, 50, 64 and 78. The width must be
        // above zero, since the step depends on it.
        for (float x = x0 + width * 0.4f; x < x1 - width * 0.5f; x += width * 0.7f)
        {
            using var dash = RoundRect(x, y - 2.5f, width * 0.35f, 5, 2.5f);
            Ink.Flat(c, dash, new SKColor(0xFF, 0xF2, 0xB0));
        }
    }

    /// <summary>
    /// Returns a new path that the caller must dispose. The factors adapt r to the shape: at r = 17
    /// the square's side is 27.9 and the triangle's radius 18.7. A name not listed here, "star"
    /// included, gives the star.
    /// </summary>
    public static SKPath ShapeOutline(string shape, float cx, float cy, float r) => shape switch
    {
        "triangle" => RoundPoly(RegularPoly(cx, cy + r * 0.18f, r * 1.1f, 3), r * 0.14f),
        "square" => RoundRect(cx - r * 0.82f, cy - r * 0.82f, r * 1.64f, r * 1.64f, r * 0.18f),
        "circle" => Circle(cx, cy, r * 0.9f),
        "pentagon" => RoundPoly(RegularPoly(cx, cy + r * 0.05f, r, 5), r * 0.14f),
        "hexagon" => RoundPoly(RegularPoly(cx, cy, r, 6, 0), r * 0.14f),
        _ => Star(cx, cy, r, r * 0.5f, r * 0.1f),
    };

    // A gap in the road shaped like `shape`: a dark hole with a dashed rim.
    public static void Gap(SKCanvas c, string shape, float cx, float cy, float r)
    {
        // Call it after RoadStrip, as the hole has to cover the road and its centre line. The
        // rim's dashes, 8 on and 6 off, do not scale with r.
        using var hole = ShapeOutline(shape, cx, cy, r);
        Ink.Flat(c, hole, new SKColor(0x2E, 0x2A, 0x44));
        using var rim = ShapeOutline(shape, cx, cy, r);
        using var dashPaint = Ink.StrokePaint(new SKColor(0xFF, 0xE2, 0x6A), 3);
        dashPaint.PathEffect = SKPathEffect.CreateDash(new[] { 8f, 6f }, 0);
        c.DrawPath(rim, dashPaint);
    }

    // A path block: a chunky shape with a lit top face.
    public static void Block(SKCanvas c, string shape, float cx, float cy, float r, SKColor color, bool glow = false)
    {
        if (glow)
        {
            Ink.Glow(c, cx, cy, r * 1.7f, new SKColor(0xFF, 0xF4, 0xB0, 170));
        }
        // The darker copy sits 0.2 r lower, so a strip of it shows under the top face as the
        // block's side: 3.4 units at r = 17. The glow has to come before both.
        using var side = ShapeOutline(shape, cx, cy + r * 0.2f, r);
        Ink.Flat(c, side, Pal.Dark(color, 0.25f), Pal.Dark(color, 0.5f), 3);
        using var top = ShapeOutline(shape, cx, cy, r);
        Ink.Blob(c, top, color, 3.5f, outlineColor: Pal.Dark(color, 0.5f));
    }

    /// <summary>
    /// The point (cx, cy) belongs to the bike, not to the whole drawing: the trailer reaches 92
    /// local units to the left while the handlebar ends near 48 on the right, so a caller centring
    /// both must shift cx.
    /// </summary>
    public static void HoverBike(SKCanvas c, float cx, float cy, float s, bool withTrailer = true)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        Ink.Glow(c, 0, 30, 44, new SKColor(0x7F, 0xF0, 0xFF, 150));
        if (withTrailer)
        {
            Ink.Line(c, -40, 12, -56, 14, Pal.Gray, 4);
            using var trailer = RoundRect(-92, -6, 40, 28, 10);
            Ink.Blob(c, trailer, Pal.Orange, 3.5f);
            Ink.Glow(c, -72, 30, 20, new SKColor(0x7F, 0xF0, 0xFF, 130));
        }
        using var pad = RoundRect(-42, 18, 84, 12, 6);
        Ink.Flat(c, pad, new SKColor(0x9F, 0xF4, 0xFF), new SKColor(0x3C, 0xA8, 0xC8), 3);
        using var body = PathOps.Union(RoundRect(-44, -4, 88, 26, 13), RoundRect(10, -24, 26, 30, 10));
        Ink.Blob(c, body, Pal.Red, 3.5f);
        Ink.Line(c, 30, -24, 40, -38, Pal.Ink, 5);
        Ink.Line(c, 36, -40, 48, -40, Pal.Ink, 5);
        using var seat = RoundRect(-30, -12, 36, 10, 5);
        Ink.Flat(c, seat, Pal.Ink);
        Ink.Circle(c, 42, 4, 6, new SKColor(0xFF, 0xF2, 0x9A));
        c.Restore();
    }

    // The printed marker as a small sheet: white paper, black frame and a tiny road scene.
    public static void MarkerSheet(SKCanvas c, SKRect r, float tiltDeg = 0)
    {
        c.Save();
        c.RotateDegrees(tiltDeg, r.MidX, r.MidY);
        using var paper = RoundRect(r.Left, r.Top, r.Width, r.Height, 4);
        Ink.Shadow(c, paper, 4, 4, 70);
        Ink.Flat(c, paper, Pal.White, new SKColor(0xC8, 0xD0, 0xDC), 2);
        // The paper margin (6%) and the dark frame (3.5%) both come from the width. A sheet of 200
        // by 142 has m = 12, b = 7 and a picture of 162 by 104. The height must exceed 0.19 of the
        // width to leave a picture.
        float m = r.Width * 0.06f;
        var inner = new SKRect(r.Left + m, r.Top + m, r.Right - m, r.Bottom - m);
        using (var frame = RoundRect(inner.Left, inner.Top, inner.Width, inner.Height, 2))
        {
            Ink.Flat(c, frame, new SKColor(0x22, 0x1E, 0x2E));
        }
        float b = r.Width * 0.035f;
        var pic = new SKRect(inner.Left + b, inner.Top + b, inner.Right - b, inner.Bottom - b);
        c.Save();
        c.ClipRect(pic);
        // The sky is sized by the picture's right and bottom in sheet coordinates, so it comes
        // before the Translate. What follows is placed by fractions of pw and ph from the
        // picture's own corner.
        Scenery.Sky(c, pic.Right + 10, pic.Bottom, new SKColor(0x8E, 0xD0, 0xF5), new SKColor(0xD8, 0xF2, 0xFF));
        c.Translate(pic.Left, pic.Top);
        float pw = pic.Width, ph = pic.Height;
        Scenery.Hills(c, pw, ph, ph * 0.55f, ph * 0.12f, 1, 1.2f, Pal.Green, false);
        RoadStrip(c, pw * 0.05f, pw * 0.95f, ph * 0.75f, ph * 0.2f);
        Ink.Circle(c, pw * 0.8f, ph * 0.22f, ph * 0.1f, Pal.Yellow);
        using (var tri = RoundPoly(RegularPoly(pw * 0.25f, ph * 0.38f, ph * 0.13f, 3), 2))
        {
            Ink.Flat(c, tri, Pal.Red, Pal.Ink, 1.5f);
        }
        using (var sq = RoundRect(pw * 0.45f, ph * 0.28f, ph * 0.2f, ph * 0.2f, 2))
        {
            Ink.Flat(c, sq, Pal.Blue, Pal.Ink, 1.5f);
        }
        c.Restore();
        c.Restore();
    }

    public static void Printer(SKCanvas c, float cx, float cy, float s)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        // Drawn before the body, which hides its lowest 8 units, so the paper seems to go into the
        // printer.
        using var paperIn = RoundRect(-30, -58, 60, 40, 3);
        Ink.Flat(c, paperIn, Pal.White, new SKColor(0xC8, 0xD0, 0xDC), 2);
        using var body = RoundRect(-56, -26, 112, 56, 14);
        Ink.Blob(c, body, new SKColor(0xB8, 0xC4, 0xD8), 4, shadow: true);
        Ink.Circle(c, 38, -10, 5, Pal.Green);
        using var slot = RoundRect(-40, 12, 80, 8, 4);
        Ink.Flat(c, slot, new SKColor(0x4C, 0x52, 0x6C));
        c.Restore();
        // Drawn after Restore with s multiplied in by hand, so its line widths and shadow keep
        // their normal size; inside the scaled part, s would count twice. It starts within the
        // slot and covers the front of the body.
        MarkerSheet(c, new SKRect(cx - 34 * s, cy + 16 * s, cx + 34 * s, cy + 64 * s));
    }
}
