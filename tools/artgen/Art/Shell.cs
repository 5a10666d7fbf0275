/*
 * Registers the pictures of the title, loading, notice and wizard screens with a SpriteList,
 * passing a name, a size, a description and a drawing callback for each. The callbacks use literal
 * coordinates that assume the size registered beside them, so a changed size needs changed numbers
 * too. Two shared frames hold the framed pictures: GameButton moves the origin to its inner panel
 * before calling the picture, while Framed keeps canvas coordinates and passes the rectangle to
 * draw in. Both clip the picture and restore the canvas afterwards. No state is kept between
 * drawings.
 */
using ShapeQuest.ArtGen.Core;
using SkiaSharp;
using static ShapeQuest.ArtGen.Core.Geo;

namespace ShapeQuest.ArtGen.Art;

// Title, splash, loading and notice art: the logo, the three game buttons, the loading
// indicator, the green overlay backdrop and the pictures of the two notices and the wizard.
public static class Shell
{
    public static void Add(SpriteList list)
    {
        list.BeginGroup("shell");
        list.Add("logo", 640, 220, "ShapeQuest title logo with little shapes", c => Logo(c));
        list.Add("title_button_mtr", 300, 240, "title button for the road game: tablet showing a road and a block", c => GameButton(c, Pal.Orange, MtrPicture));
        list.Add("title_button_ltt", 300, 240, "title button for the treat game: a bone flying to a puppy", c => GameButton(c, Pal.Green, LttPicture));
        list.Add("title_button_sts", 300, 240, "title button for the shape game: shapes with a peeking bunny", c => GameButton(c, Pal.Purple, StsPicture));
        list.Add("loading_indicator", 128, 128, "ring of coloured dots shown while loading", c => Loading(c));
        list.Add("green_bg", 512, 384, "green backdrop behind overlays (stretch to the screen)", c => GreenBackdrop(c));
        list.Add("notice_camera", 320, 240, "camera permission picture: tablet with a camera and a friendly tick", c => CameraNotice(c));
        list.Add("notice_safety", 320, 240, "safety picture: play sitting at a table, with a grown-up nearby", c => SafetyNotice(c));
        // Framed passes (8, 8, 312, 232), whose middle is (160, 120), so the sheet spans 60 to 260
        // across and 50 to 192 down before its tilt of 4 degrees anticlockwise.
        list.Add("wizard_marker", 320, 240, "do you have the marker? the printed marker sheet", c => Framed(c, Pal.Light(Pal.Blue, 0.6f), (cc, r) =>
            Things.MarkerSheet(cc, new SKRect(r.MidX - 100, r.MidY - 70, r.MidX + 100, r.MidY + 72), -4)));
        list.Add("wizard_print", 320, 240, "no marker yet: print it with a grown-up", c => Framed(c, Pal.Light(Pal.Orange, 0.6f), (cc, r) =>
            Things.Printer(cc, r.MidX, r.MidY - 20, 1.3f)));
    }

    private static void Logo(SKCanvas c)
    {
        const string word = "ShapeQuest";
        // Indexed by letter position, so it needs at least as many entries as the word has
        // letters: ten for ten.
        var colors = new[] { Pal.Red, Pal.Orange, Pal.Yellow, Pal.Green, Pal.Teal, Pal.Blue, Pal.Purple, Pal.Pink, Pal.Orange, Pal.Green };
        using var font = new SKFont(Fonts.Bold, 96);
        // Shrinks the font when the word at size 96 is wider than 560, and never enlarges it. The
        // 2-unit gaps do not shrink: letters of 682 plus 18 of gaps give a fit of 0.8, then a
        // total of about 564, which is why the width is measured again before centring on 320.
        float fit = 560 / (font.MeasureText(word) + (word.Length - 1) * 2);
        font.Size = 96 * MathF.Min(1f, fit);
        float total = font.MeasureText(word) + (word.Length - 1) * 2;
        float x = 320 - total / 2;
        var glyphs = new List<(SKPath Path, SKColor Color)>();
        for (int i = 0; i < word.Length; i++)
        {
            var ch = word[i].ToString();
            float cw = font.MeasureText(ch);
            float bob = MathF.Sin(i * 1.3f) * 7;
            var p = font.GetTextPath(ch, new SKPoint(x, 142 + bob));
            // Tilts the letter by up to 6 degrees about its own middle, so x still advances by the
            // untilted width and the spacing stays even.
            p.Transform(SKMatrix.CreateRotationDegrees(MathF.Sin(i * 2.1f) * 6, x + cw / 2, 110));
            glyphs.Add((p, colors[i]));
            x += cw + 2;
        }
        // Shadows and white outlines of the whole word go down before any coloured face. In a
        // single pass, a letter's wide outline would cover the edge of the letter before it, as
        // they are just 2 units apart.
        foreach (var (p, _) in glyphs)
        {
            Ink.Shadow(c, p, 6, 4, 70);
            Ink.Stroke(c, p, Pal.White, 18);
        }
        foreach (var (p, color) in glyphs)
        {
            Ink.Blob(c, p, color, 4.5f, gloss: false);
            // The glyph paths outlive the loop that made them, so they are disposed here, after
            // their last use.
            p.Dispose();
        }
        Pieces.FullStar(c, 590, 44, 24);
        using var tri = RoundPoly(RegularPoly(52, 46, 24, 3), 5);
        Ink.Blob(c, tri, Pal.Blue, 4);
        using var circ = Circle(560, 190, 14);
        Ink.Blob(c, circ, Pal.Pink, 3.5f);
        using var sq = RoundRect(70, 168, 30, 30, 7);
        sq.Transform(SKMatrix.CreateRotationDegrees(15, 85, 183));
        Ink.Blob(c, sq, Pal.Green, 3.5f);
    }

    /// <summary>
    /// Draws for a 300 by 240 sprite. The picture callback works from (0, 0) to (248, 182),
    /// whatever the panel's place on the button.
    /// </summary>
    public static void GameButton(SKCanvas c, SKColor color, Action<SKCanvas, SKRect> picture)
    {
        using var under = RoundRect(10, 14, 280, 214, 40);
        Ink.Shadow(c, under, 3, 5, 80);
        using var body = RoundRect(10, 8, 280, 214, 40);
        Ink.Blob(c, body, color, 6, gloss: false);
        using var inner = RoundRect(26, 24, 248, 182, 28);
        Ink.Flat(c, inner, Pal.Light(color, 0.75f));
        c.Save();
        // The clip is set before the origin moves because the panel's path is in button
        // coordinates; after the Translate it would land 26 right and 24 down of the panel.
        // Restore undoes both, so the rim below is drawn whole over the picture's cut edge.
        c.ClipPath(inner, antialias: true);
        c.Translate(26, 24);
        picture(c, new SKRect(0, 0, 248, 182));
        c.Restore();
        Ink.Stroke(c, inner, Pal.Dark(color, 0.15f), 3);
        Buttons.Band(c, 44, 13, 212, 8);
    }

    private static void MtrPicture(SKCanvas c, SKRect r)
    {
        Things.Tablet(c, new SKRect(18, 22, 230, 162), (s, sr) =>
        {
            Scenery.Sky(s, sr.Right + 4, sr.Bottom + 4, new SKColor(0xB4, 0xE4, 0xFF), new SKColor(0xE6, 0xF8, 0xE4));
            Things.RoadStrip(s, sr.Left - 10, sr.Right + 10, sr.MidY + 18, 44);
            // The gap and the block share shape, size and x, with the block 50 units above, so
            // they read as a matching pair. The road runs 10 units past the screen on both sides,
            // where the tablet's clip hides its rounded ends.
            Things.Gap(s, "triangle", sr.MidX + 8, sr.MidY + 18, 17);
            Things.Block(s, "triangle", sr.MidX + 8, sr.MidY - 32, 17, Pal.Orange, glow: true);
        });
    }

    private static void LttPicture(SKCanvas c, SKRect r)
    {
        Scenery.Hills(c, r.Width, r.Height, r.Height * 0.78f, 12, 1, 0.4f, Pal.Light(Pal.Green, 0.2f), false);
        DottedArc(c, 60, 130, 130, 20, 190, 100, 9);
        Food.Draw(c, "bone", 54, 132, 56, 20);
        Critters.Draw(c, "didadi", 0, CritterPose.Happy, 190, 112, 100);
    }

    private static void StsPicture(SKCanvas c, SKRect r)
    {
        Critters.Draw(c, "bunny", 0, CritterPose.Happy, 124, 98, 96);
        Shapes.Draw(c, "pentagon", Pal.Blue, 52, 62, 40);
        Shapes.Draw(c, "triangle_equilateral", Pal.Red, 200, 58, 40);
        Shapes.Draw(c, "square", Pal.Yellow, 46, 140, 34);
        Shapes.Draw(c, "hexagon", Pal.Green, 204, 138, 36);
        // Drawn last so that the fingertip lies on the hexagon. The wrist runs past the bottom of
        // the 182-high picture, where GameButton's clip cuts it.
        Things.Hand(c, 206, 150, 0.55f, -20, pressing: true);
    }

    // Dots along a quadratic curve from (x0, y0) through control (cx, cy) to (x1, y1), fading out.
    public static void DottedArc(SKCanvas c, float x0, float y0, float cx, float cy, float x1, float y1, int count, float radius = 5)
    {
        for (int i = 1; i <= count; i++)
        {
            // Dividing by count + 1 leaves both end points free for the objects placed there: nine
            // dots get t from 0.1 to 0.9. Alpha falls from 240 to 120 over them, and the dark disc
            // under a dot has a third of its alpha. A count of zero draws nothing.
            float t = i / (float)(count + 1);
            float x = (1 - t) * (1 - t) * x0 + 2 * (1 - t) * t * cx + t * t * x1;
            float y = (1 - t) * (1 - t) * y0 + 2 * (1 - t) * t * cy + t * t * y1;
            byte a = (byte)(255 - 150 * t);
            Ink.Circle(c, x, y + 1.5f, radius + 1.5f, new SKColor(0x3B, 0x35, 0x4A, (byte)(a / 3)));
            Ink.Circle(c, x, y, radius, new SKColor(255, 255, 255, a));
        }
    }

    private static void Loading(SKCanvas c)
    {
        var colors = new[] { Pal.Red, Pal.Orange, Pal.Yellow, Pal.Green, Pal.Teal, Pal.Blue, Pal.Purple, Pal.Pink };
        for (int i = 0; i < 8; i++)
        {
            // Starts at the top and goes clockwise in steps of 45 degrees, as y grows downwards.
            // Radii grow from 6 to 15.1, so the biggest dot ends beside the smallest. Neighbouring
            // centres are about 32 apart, just over the 28.9 that the two biggest radii add up to.
            float a = -MathF.PI / 2 + i * MathF.PI / 4;
            float r = 6 + i * 1.3f;
            using var dot = Circle(64 + 42 * MathF.Cos(a), 64 + 42 * MathF.Sin(a), r);
            Ink.Blob(c, dot, colors[i], 2.5f);
        }
    }

    private static void GreenBackdrop(SKCanvas c)
    {
        using var p = new SKPath();
        p.AddRect(new SKRect(0, 0, 512, 384));
        using var paint = Ink.FillPaint(Pal.Green);
        // The shader replaces the paint's flat green. Its radius of 340 just covers the farthest
        // corners, about 334 from the centre, so the gradient spans the picture without a flat
        // rim.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(256, 170), 340,
            new[] { new SKColor(0x9E, 0xDC, 0x7C), new SKColor(0x6C, 0xC0, 0x56), new SKColor(0x4E, 0xA6, 0x48) },
            new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
        c.DrawPath(p, paint);
    }

    /// <summary>
    /// Draws for a 320 by 240 sprite. The origin is not moved, so a picture must place things
    /// relative to the rectangle it gets; one written for GameButton would sit too far up and left.
    /// </summary>
    public static void Framed(SKCanvas c, SKColor back, Action<SKCanvas, SKRect> picture)
    {
        using var body = RoundRect(8, 8, 304, 224, 30);
        Ink.Shadow(c, body, 4, 4, 60);
        Ink.Flat(c, body, back, Pal.Dark(back, 0.3f), 5);
        c.Save();
        c.ClipPath(body, antialias: true);
        picture(c, new SKRect(8, 8, 312, 232));
        c.Restore();
    }

    private static void CameraNotice(SKCanvas c)
    {
        Framed(c, Pal.Light(Pal.Teal, 0.6f), (cc, r) =>
        {
            Things.Tablet(cc, new SKRect(r.Left + 40, r.Top + 40, r.Right - 60, r.Bottom - 40), (s, sr) =>
            {
                Scenery.Sky(s, sr.Right + 4, sr.Bottom + 4, new SKColor(0xC8, 0xEC, 0xFF), new SKColor(0xEE, 0xF8, 0xFF));
                Icons.Draw(s, "camera", sr.MidX, sr.MidY, 1.3f, Pal.Blue);
            });
            // The badge is drawn after Tablet returns, outside the screen's clip, so it can
            // overlap the tablet's top right corner.
            Buttons.RoundButton(cc, Pal.Green, false, r.Right - 58, r.Top + 46, 30);
            Icons.Draw(cc, "check", r.Right - 58, r.Top + 46, 0.7f, Pal.White);
        });
    }

    private static void SafetyNotice(SKCanvas c)
    {
        Framed(c, Pal.Light(Pal.Yellow, 0.55f), (cc, r) =>
        {
            using var table = RoundRect(r.Left + 20, r.Bottom - 70, r.Width - 40, 20, 8);
            Ink.Blob(cc, table, Pal.Brown, 3.5f);
            // The legs start 2 units inside the table top, leaving no seam, and end at 240, past
            // the panel's bottom at 232, where Framed cuts them.
            Ink.Flat(cc, RoundRect(r.Left + 50, r.Bottom - 52, 14, 60, 4), Pal.Dark(Pal.Brown, 0.2f));
            Ink.Flat(cc, RoundRect(r.Right - 64, r.Bottom - 52, 14, 60, 4), Pal.Dark(Pal.Brown, 0.2f));
            Critters.Draw(cc, "bunny", 0, CritterPose.Happy, r.Left + 62, r.Bottom - 120, 110);
            Critters.Draw(cc, "bear", 0, CritterPose.Idle, r.Right - 74, r.Bottom - 130, 130);
            // The sheet's lower edge is at 162, the top of the table, so it seems to stand there.
            // It comes after the animals and before the tablet, which overlaps its left end.
            Things.MarkerSheet(cc, new SKRect(r.MidX - 10, r.Bottom - 94, r.MidX + 60, r.Bottom - 70), 0);
            Things.Tablet(cc, new SKRect(r.MidX - 60, r.Bottom - 128, r.MidX + 8, r.Bottom - 84), (s, sr) =>
                Things.RoadStrip(s, sr.Left - 4, sr.Right + 4, sr.MidY, 10));
        });
    }
}
