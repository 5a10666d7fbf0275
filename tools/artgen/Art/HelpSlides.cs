/*
 * Registers the help pictures and holds the drawing helpers that the slides share. Add lists two
 * 620 by 420 frames and the slides; AddSlide wraps each slide's own draw method in the same
 * rounded clip and edge, so a slide method only paints its content. The slides then build on
 * Backdrop, Arrow and Tick for a common look.
 */
using ShapeQuest.ArtGen.Core;
using SkiaSharp;
using static ShapeQuest.ArtGen.Core.Geo;

namespace ShapeQuest.ArtGen.Art;

// Teaching pictures for the help overlay. They carry no words (the captions are separate
// labels), so each one shows its single idea with a hand, arrows and ticks.
public static partial class HelpSlides
{
    /// <summary>
    /// Size of a slide, used for its canvas, clip and sky. Figures on the slides stand at fixed
    /// coordinates, so changing these numbers does not move them. A slide centred in a 620 by 420
    /// frame leaves 30 units free on each side.
    /// </summary>
    public const int W = 560, H = 360;

    public static void Add(SpriteList list)
    {
        list.BeginGroup("help");
        list.Add("MTR-Help-BG", 620, 420, "frame behind the road game's help pictures", c => Frame(c, Pal.Orange, true));
        list.Add("LTT-Help-BG", 620, 420, "frame behind the treat game's help pictures", c => Frame(c, Pal.Green, false));
        AddSlide(list, "MTR-Help-1", "hold the tablet over the printed marker to see the road", Mtr1);
        AddSlide(list, "MTR-Help-2", "aim the crosshair at a block and press the grab button", Mtr2);
        AddSlide(list, "MTR-Help-3", "put the block in the gap with the same shape", Mtr3);
        AddSlide(list, "MTR-Help-4", "hold the rotate button to turn the block", Mtr4);
        AddSlide(list, "MTR-Help-5", "carry the critters back to the bike's trailer", Mtr5);
        AddSlide(list, "LTT-Help-1", "press on a treat and pull back to aim", Ltt1);
        AddSlide(list, "LTT-Help-2", "let go: the treat flies to the hungry critter", Ltt2);
        AddSlide(list, "LTT-Help-3", "one throw can bounce off walls and pick up more treats", Ltt3);
        AddSlide(list, "LTT-Help-4", "fewer throws earn more stars", Ltt4);
        // These slides have no background frame sprite in this group, so framed gives them a
        // shadow and a thicker purple edge of their own.
        AddSlide(list, "STS-Help-1", "listen to the question", Sts1, framed: true);
        AddSlide(list, "STS-Help-2", "tap every shape that answers it", Sts2, framed: true);
        AddSlide(list, "STS-Help-3", "a baby critter hides behind each right shape", Sts3, framed: true);
        AddSlide(list, "STS-Help-4", "tap the question button to hear it again", Sts4, framed: true);
    }

    private static void AddSlide(SpriteList list, string name, string what, Action<SKCanvas> draw, bool framed = false)
    {
        list.Add(name, W, H, "help picture: " + what, c =>
        {
            using var clip = RoundRect(4, 4, W - 8, H - 8, 26);
            if (framed)
            {
                // Drawn before the clip is set, as the clip would cut off the part that falls
                // outside the card.
                Ink.Shadow(c, clip, 4, 4, 60);
            }
            c.Save();
            c.ClipPath(clip, antialias: true);
            draw(c);
            // The clip must end here, or it would also trim the outer side of the edge stroked
            // next.
            c.Restore();
            Ink.Stroke(c, clip, framed ? Pal.Dark(Pal.Purple, 0.1f) : new SKColor(255, 255, 255, 200), framed ? 6 : 4);
        });
    }

    private static void Frame(SKCanvas c, SKColor color, bool road)
    {
        using var outer = RoundRect(6, 6, 608, 404, 40);
        Ink.Shadow(c, outer, 4, 5, 70);
        Ink.Blob(c, outer, color, 6, gloss: false);
        Buttons.Band(c, 40, 13, 540, 9);
        using var inner = RoundRect(26, 26, 568, 368, 28);
        Ink.Flat(c, inner, Pal.Light(color, 0.8f), Pal.Dark(color, 0.2f), 4);
        var deco = Pal.Light(color, 0.35f);
        for (int i = 0; i < 9; i++)
        {
            // Nine marks, 62 apart, start at x 60 to 556. They lie near y 401, in the strip
            // between the inner panel's bottom at 394 and the outer plate's at 410.
            float x = 60 + i * 62;
            if (road)
            {
                Ink.Flat(c, RoundRect(x, 398, 30, 6, 3), deco);
            }
            else
            {
                using var leaf = Oval(x + 15, 401, 10, 5);
                Ink.Flat(c, leaf, deco);
            }
        }
    }

    private static void Backdrop(SKCanvas c, SKColor top, SKColor bottom)
    {
        Scenery.Sky(c, W, H, top, bottom);
    }

    /// <summary>
    /// The shaft ends at (x1, y1), but the tip reaches 2.2 widths further. In Sts3 a width of 7
    /// puts the tip 15.4 units past (470, 330), near (485, 327), so aim short of the target.
    /// </summary>
    private static void Arrow(SKCanvas c, float x0, float y0, float cx, float cy, float x1, float y1, SKColor color, float width = 9)
    {
        using var p = new SKPath();
        p.MoveTo(x0, y0);
        p.QuadTo(cx, cy, x1, y1);
        using var shaft = PathOps.StrokeOf(p, width);
        // A quadratic curve arrives at its end along the line from its control point, so that
        // gives the head's direction. The lower limit avoids dividing by zero when both points
        // coincide; the head then shrinks to nothing.
        float dx = x1 - cx, dy = y1 - cy, len = MathF.Max(0.001f, MathF.Sqrt(dx * dx + dy * dy));
        dx /= len;
        dy /= len;
        float hs = width * 2.2f;
        using var head = RoundPoly(new[] { P(x1 + dx * hs, y1 + dy * hs), P(x1 - dy * hs, y1 + dx * hs), P(x1 + dy * hs, y1 - dx * hs) }, 3);
        // Joining shaft and head first gives one outline round the whole arrow, with no line
        // across the joint.
        using var all = PathOps.Union(shaft, head);
        Ink.Stroke(c, all, Pal.Dark(color, 0.45f), 4);
        Ink.Flat(c, all, color);
    }

    private static void Tick(SKCanvas c, float x, float y, float r = 24)
    {
        Buttons.RoundButton(c, Pal.Green, false, x, y, r);
        // The icon scale follows the radius: at 24 it is 0.6, which makes a glyph of about 31
        // units on a disc 48 wide.
        Icons.Draw(c, "check", x, y, r / 40f, Pal.White);
    }

    private static void Cross(SKCanvas c, float x, float y, float r = 24)
    {
        Buttons.RoundButton(c, Pal.Red, false, x, y, r);
        Icons.Draw(c, "close", x, y, r / 44f, Pal.White);
    }
}
