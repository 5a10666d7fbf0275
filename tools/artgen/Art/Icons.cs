/*
 * Turns an icon's name into a filled outline and paints it with a soft dark rim. Add registers one
 * sprite for each entry in Names, while the buttons and slides call Draw directly with their own
 * centre, scale and colour. Both ways go through Build, so an icon has the same shape wherever it
 * appears. Lines and arcs are widened into areas first, which lets one fill paint a whole icon.
 */
using ShapeQuest.ArtGen.Core;
using SkiaSharp;
using static ShapeQuest.ArtGen.Core.Geo;

namespace ShapeQuest.ArtGen.Art;

// Friendly white glyphs on a 64-unit grid. They are drawn alone (for the engine to put on any
// button) and inside the ready-made buttons.
public static class Icons
{
    /// <summary>
    /// Each entry needs a matching case in Build, or drawing its sprite throws. A case without an
    /// entry can still be drawn on buttons but gets no sprite of its own.
    /// </summary>
    public static readonly string[] Names =
    {
        "play", "pause", "home", "restart", "next", "back", "help", "info", "gear", "speaker_on", "speaker_off",
        "arrow_left", "arrow_right", "close", "check", "camera", "video", "clock", "hand", "rotate", "marker", "star",
    };

    public static void Add(SpriteList list)
    {
        list.BeginGroup("icons");
        foreach (var name in Names)
        {
            list.Add("icon_" + name, 64, 64, $"white {name.Replace('_', ' ')} icon", c => Draw(c, name, 32, 32, 1f, Pal.White));
        }
    }

    // Draws the icon centred at (cx, cy); scale 1 fills about 52 units.
    public static void Draw(SKCanvas c, string name, float cx, float cy, float scale, SKColor color)
    {
        using var path = Build(name);
        c.Save();
        // The last transform acts on the points first: the grid's centre moves to the origin, is
        // scaled there, and then goes to (cx, cy). At scale 1.6 and centre 55, grid point 32 lands
        // on 55 and grid point 0 on 3.8.
        c.Translate(cx, cy);
        c.Scale(scale);
        c.Translate(-32, -32);
        using (var shade = Ink.StrokePaint(new SKColor(0x2A, 0x20, 0x3A, 80), 5))
        {
            // The inner save keeps the 1.5 unit drop to the shade alone. The fill then covers the
            // middle and leaves a rim that is heavier below.
            c.Save();
            c.Translate(0, 1.5f);
            c.DrawPath(path, shade);
            c.Restore();
        }
        using (var fill = Ink.FillPaint(color))
        {
            c.DrawPath(path, fill);
        }
        c.Restore();
    }

    /// <summary>
    /// Makes a new path on each call, and the caller has to dispose of it, as Draw does. Names are
    /// matched exactly, including case, and an unknown one throws ArgumentException.
    /// </summary>
    public static SKPath Build(string name) => name switch
    {
        "play" => RoundPoly(new[] { P(22, 12), P(52, 32), P(22, 52) }, 6),
        "pause" => PathOps.Union(RoundRect(16, 13, 12, 38, 5), RoundRect(36, 13, 12, 38, 5)),
        "home" => Home(),
        "restart" => PathOps.Union(PathOps.Arc(32, 33, 16, -60, 290, 8),
            RoundPoly(new[] { P(36, 6), P(52, 17), P(36, 27) }, 3)),
        "next" => PathOps.Union(RoundPoly(new[] { P(12, 14), P(36, 32), P(12, 50) }, 5),
            RoundPoly(new[] { P(30, 14), P(54, 32), P(30, 50) }, 5)),
        "back" => PathOps.Union(PathOps.Arc(34, 36, 14, -90, 180, 9, SKStrokeCap.Butt), PathOps.Line(34, 50, 22, 50, 9),
            RoundPoly(new[] { P(30, 8), P(30, 36), P(12, 22) }, 3)),
        "help" => PathOps.Glyph("?", 54, 32, 52),
        "info" => PathOps.Union(Circle(32, 15, 7), RoundRect(25, 26, 14, 28, 6)),
        "gear" => Gear(),
        "speaker_on" => PathOps.Union(Speaker(), PathOps.Arc(30, 32, 12, -45, 90, 5), PathOps.Arc(30, 32, 22, -45, 90, 5)),
        "speaker_off" => PathOps.Union(Speaker(), PathOps.Line(40, 24, 54, 40, 6), PathOps.Line(54, 24, 40, 40, 6)),
        "arrow_left" => Chevron(true),
        "arrow_right" => Chevron(false),
        "close" => PathOps.Union(PathOps.Line(16, 16, 48, 48, 11), PathOps.Line(48, 16, 16, 48, 11)),
        "check" => Check(),
        "camera" => Camera(),
        "video" => PathOps.Union(RoundRect(6, 18, 36, 28, 7), RoundPoly(new[] { P(40, 32), P(58, 20), P(58, 44) }, 4)),
        "clock" => PathOps.Union(PathOps.Arc(32, 33, 20, 0, 359.9f, 6), PathOps.Line(32, 33, 32, 21, 5), PathOps.Line(32, 33, 41, 38, 5)),
        "hand" => Hand(),
        "rotate" => PathOps.Union(PathOps.Arc(32, 32, 17, 200, 140, 7, SKStrokeCap.Butt), PathOps.Arc(32, 32, 17, 20, 140, 7, SKStrokeCap.Butt),
            RoundPoly(new[] { P(41, 6), P(56, 17), P(41, 24) }, 2), RoundPoly(new[] { P(23, 58), P(8, 47), P(23, 40) }, 2)),
        "marker" => Marker(),
        "star" => Star(32, 33, 26, 12, 4),
        _ => throw new ArgumentException("no icon " + name),
    };

    private static SKPath Home()
    {
        var roof = RoundPoly(new[] { P(6, 32), P(32, 9), P(58, 32) }, 4);
        var body = RoundRect(14, 26, 36, 28, 5);
        // The walls start at y 26, above the eaves at 32, so roof and body merge without a gap.
        // The door is cut out and reaches y 55, one unit past the wall's foot, which leaves it
        // open at the bottom.
        return PathOps.Minus(PathOps.Union(roof, body), RoundRect(27, 38, 10, 17, 3));
    }

    private static SKPath Gear()
    {
        var parts = new List<SKPath> { Circle(32, 32, 18) };
        for (int i = 0; i < 8; i++)
        {
            // A tooth spans y 6 to 20 and the wheel's top is at 14, so 6 units sink into the
            // wheel. Turning it about 32, 32 in steps of 45 degrees spaces eight of them evenly.
            var tooth = RoundRect(27, 6, 10, 14, 3);
            tooth.Transform(SKMatrix.CreateRotationDegrees(45 * i, 32, 32));
            parts.Add(tooth);
        }
        return PathOps.Minus(PathOps.Union(parts.ToArray()), Circle(32, 32, 7));
    }

    private static SKPath Speaker() =>
        PathOps.Union(RoundRect(8, 24, 14, 16, 3), RoundPoly(new[] { P(14, 26), P(32, 12), P(32, 52), P(14, 38) }, 3));

    private static SKPath Chevron(bool left)
    {
        var p = PathOps.Union(PathOps.Line(40, 12, 22, 32, 11), PathOps.Line(22, 32, 40, 52, 11));
        if (!left)
        {
            // Mirrors the left chevron about x 32, so its point moves from 22 to 42 and its open
            // ends from 40 to 24.
            p.Transform(SKMatrix.CreateScale(-1, 1, 32, 32));
        }
        return p;
    }

    private static SKPath Check()
    {
        // Only the centre line is disposed here. StrokeOf's result is a path of its own, which
        // goes to the caller.
        using var p = new SKPath();
        p.MoveTo(13, 33);
        p.LineTo(27, 47);
        p.LineTo(52, 18);
        return PathOps.StrokeOf(p, 11);
    }

    private static SKPath Camera()
    {
        var body = PathOps.Union(RoundRect(6, 18, 52, 34, 8), RoundRect(20, 11, 20, 12, 4));
        // The lens hole must be cut before the dot is added, or it would remove the dot too. Radii
        // 12 and 6.5 leave a clear ring 5.5 wide.
        return PathOps.Union(PathOps.Minus(body, Circle(32, 35, 12)), Circle(32, 35, 6.5f));
    }

    private static SKPath Hand()
    {
        var parts = new List<SKPath> { RoundRect(17, 30, 34, 26, 12) };
        float[] xs = { 18, 27.5f, 37, 46.5f };
        float[] tops = { 13, 7, 8, 14 };
        for (int i = 0; i < 4; i++)
        {
            // The height is 42 minus the top, so all four fingers end at y 42, well inside the
            // palm that starts at 30. A radius of half the width rounds their tips fully.
            parts.Add(RoundRect(xs[i] - 0.5f, tops[i], 7.5f, 42 - tops[i], 3.75f));
        }
        var thumb = RoundRect(0, 0, 8, 22, 4);
        // The thumb is turned about its own corner first and moved to 5, 30 afterwards. In the
        // other order the move itself would be turned as well.
        thumb.Transform(SKMatrix.CreateRotationDegrees(-40).PostConcat(SKMatrix.CreateTranslation(5, 30)));
        parts.Add(thumb);
        var palm = PathOps.Union(parts.ToArray());
        palm.Transform(SKMatrix.CreateTranslation(-1, 2));
        return palm;
    }

    private static SKPath Marker()
    {
        var sheet = RoundPoly(new[] { P(8, 14), P(56, 14), P(56, 50), P(8, 50) }, 4);
        // The triangle and the circle are cut out as holes, so whatever lies behind the icon shows
        // through the sheet.
        var inner = PathOps.Union(RoundPoly(new[] { P(16, 44), P(26, 26), P(36, 44) }, 2), Circle(44, 28, 6));
        return PathOps.Minus(sheet, inner);
    }
}
