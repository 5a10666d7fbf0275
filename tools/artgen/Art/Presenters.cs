/*
 * Registers the talking frames of two characters, one sprite of each per row of Mouths. Zorbo and
 * Kwip repaint the whole figure from back to front with fixed coordinates for a 200 by 260 canvas,
 * then finish with the shared Eyes and Mouth helpers. The frame number goes only to Mouth, where
 * it indexes the table, which is what keeps the rest of the figure still. A frame outside the
 * table throws there, after the body has been painted.
 */
using ShapeQuest.ArtGen.Core;
using SkiaSharp;
using static ShapeQuest.ArtGen.Core.Geo;

namespace ShapeQuest.ArtGen.Art;

// The two presenters, Zorbo and Kwip, each in ten mouth frames for lip-sync (frame 0 is the
// closed mouth). The body stays identical across frames so switching frames only moves the mouth.
public static class Presenters
{
    // Mouth openings per frame: width and height as fractions of the widest and tallest mouth.
    private static readonly (float W, float H)[] Mouths =
    {
        (0.0f, 0.0f), (0.55f, 0.3f), (0.75f, 0.5f), (0.9f, 0.75f), (0.45f, 0.65f),
        (0.95f, 0.3f), (0.6f, 0.9f), (0.35f, 0.35f), (1.0f, 0.5f), (0.8f, 1.0f),
    };

    public static void Add(SpriteList list)
    {
        list.BeginGroup("presenters");
        for (int f = 0; f < Mouths.Length; f++)
        {
            // A for loop has one variable shared by the lambdas. Without this copy, a lambda run
            // after the loop would see f = 10 and index past the end of Mouths.
            int frame = f;
            // The pivot is measured from the bottom edge: 0.03 of 260 is 7.8, level with the
            // ground shadow at y = 252, so the figure stands on its pivot.
            list.Add($"zorbo_talk_{f}", 200, 260, $"Zorbo the green presenter, mouth frame {f}", c => Zorbo(c, frame), pivotY: 0.03f);
            list.Add($"kwip_talk_{f}", 200, 260, $"Kwip the little orange presenter, mouth frame {f}", c => Kwip(c, frame), pivotY: 0.03f);
        }
    }

    private static void Zorbo(SKCanvas c, int frame)
    {
        var green = new SKColor(0x5C, 0xC8, 0x8C);
        var spot = new SKColor(0x9C, 0x7C, 0xDA);
        using (var ground = Oval(100, 252, 60, 7)) Ink.Flat(c, ground, new SKColor(0x2A, 0x20, 0x3A, 45));
        foreach (var (x0, x1) in new[] { (78f, 60f), (122f, 140f) })
        {
            // The stalk starts at y = 60, just inside the top of the body, which is painted later
            // and hides its foot.
            using var stalk = PathOps.Line(x0, 60, x1, 22, 6);
            Ink.Flat(c, stalk, Pal.Dark(green, 0.3f));
            using var ball = Circle(x1, 20, 11);
            Ink.Blob(c, ball, Pal.Yellow, 3.5f);
        }
        using var armL = Oval(0, 0, 14, 30);
        // The oval is built around the origin, so the rotation turns it about its own centre and
        // the translation then puts it in place. In the other order it would swing round the
        // canvas corner.
        armL.Transform(SKMatrix.CreateRotationDegrees(30).PostConcat(SKMatrix.CreateTranslation(42, 176)));
        Ink.Blob(c, armL, green, 4.5f, gloss: false);
        using var armR = Oval(0, 0, 14, 30);
        // For an oval, -150 degrees is the same slant as 30. Placed higher and on the right, this
        // arm reads as raised while the left one hangs down.
        armR.Transform(SKMatrix.CreateRotationDegrees(-150).PostConcat(SKMatrix.CreateTranslation(166, 128)));
        Ink.Blob(c, armR, green, 4.5f, gloss: false);
        using var feet = PathOps.Union(Oval(74, 240, 22, 12), Oval(126, 240, 22, 12));
        Ink.Blob(c, feet, Pal.Dark(green, 0.1f), 4.5f, gloss: false);
        // Merging head and belly gives one outline with no line where they overlap.
        using var body = PathOps.Union(Oval(100, 130, 70, 76), Oval(100, 196, 54, 44));
        Ink.Blob(c, body, green, 5);
        Ink.Flat(c, Oval(100, 200, 34, 30), Pal.Light(green, 0.4f));
        foreach (var (x, y, r) in new[] { (52f, 112f, 8f), (148f, 100f, 6f), (140f, 170f, 7f), (60f, 180f, 5f) })
        {
            Ink.Circle(c, x, y, r, spot.WithAlpha(170));
        }
        Eyes(c, 100, 108, 26, 17, 21);
        Mouth(c, frame, 100, 152, 46, 34, Pal.Dark(green, 0.5f));
    }

    /// <summary>
    /// Lets other classes draw a figure straight onto their own canvas; frame must be 0 to 9.
    /// </summary>
    public static void DrawKwip(SKCanvas c, int frame) => Kwip(c, frame);

    public static void DrawZorbo(SKCanvas c, int frame) => Zorbo(c, frame);

    private static void Kwip(SKCanvas c, int frame)
    {
        var orange = new SKColor(0xFF, 0xB2, 0x48);
        using (var ground = Oval(100, 252, 46, 6)) Ink.Flat(c, ground, new SKColor(0x2A, 0x20, 0x3A, 45));
        foreach (var dx in new[] { -14f, 0f, 14f })
        {
            using var tuft = Oval(0, 0, 8, 22);
            // The lean follows the offset, so the tufts fan out: dx = -14 gives -25.2 degrees, 0
            // stands upright and 14 gives 25.2. The body covers their lower ends.
            tuft.Transform(SKMatrix.CreateRotationDegrees(dx * 1.8f).PostConcat(SKMatrix.CreateTranslation(100 + dx, 78)));
            Ink.Blob(c, tuft, Pal.Pink, 3.5f, gloss: false);
        }
        using var wingL = Oval(0, 0, 16, 28);
        wingL.Transform(SKMatrix.CreateRotationDegrees(40).PostConcat(SKMatrix.CreateTranslation(52, 176)));
        Ink.Blob(c, wingL, Pal.Dark(orange, 0.08f), 4.5f, gloss: false);
        using var wingR = Oval(0, 0, 16, 28);
        wingR.Transform(SKMatrix.CreateRotationDegrees(-40).PostConcat(SKMatrix.CreateTranslation(148, 176)));
        Ink.Blob(c, wingR, Pal.Dark(orange, 0.08f), 4.5f, gloss: false);
        using var feet = PathOps.Union(Oval(84, 244, 14, 8), Oval(116, 244, 14, 8));
        Ink.Blob(c, feet, Pal.Orange, 4, gloss: false);
        using var body = Oval(100, 168, 58, 72);
        Ink.Blob(c, body, orange, 5);
        Ink.Flat(c, Oval(100, 196, 34, 34), Pal.Light(orange, 0.5f));
        Eyes(c, 100, 146, 22, 15, 18);
        using var beakTop = RoundPoly(new[] { P(86, 168), P(114, 168), P(100, 178) }, 3);
        Ink.Flat(c, beakTop, Pal.Yellow, Pal.Dark(Pal.Yellow, 0.4f), 3);
        // Drawn after the beak, so a wide open mouth lies over its tip: in frame 9 the lip rises
        // to about 176.8 and the tip is at 178.
        Mouth(c, frame, 100, 186, 34, 26, Pal.Dark(orange, 0.5f));
    }

    private static void Eyes(SKCanvas c, float cx, float cy, float spacing, float rx, float ry)
    {
        foreach (float x in new[] { cx - spacing, cx + spacing })
        {
            using var white = Oval(x, cy, rx, ry);
            Ink.Flat(c, white, Pal.White, Pal.Ink, 3.5f);
            // Pupils and highlights shift the same way in both eyes rather than mirroring, so the
            // two eyes look in one direction.
            Ink.Flat(c, Oval(x + 2, cy + 3, rx * 0.55f, ry * 0.6f), Pal.Ink);
            Ink.Circle(c, x + 5, cy - 2, rx * 0.2f, Pal.White);
        }
        Ink.Flat(c, Oval(cx - spacing - rx - 6, cy + ry + 6, 9, 6), new SKColor(0xFF, 0x86, 0x9A, 100));
        Ink.Flat(c, Oval(cx + spacing + rx + 6, cy + ry + 6, 9, 6), new SKColor(0xFF, 0x86, 0x9A, 100));
    }

    private static void Mouth(SKCanvas c, int frame, float cx, float cy, float maxW, float maxH, SKColor edge)
    {
        var (fw, fh) = Mouths[frame];
        if (frame == 0)
        {
            // Frame 0 has no width, so the filled shape below would collapse; a single curved
            // stroke stands in for the closed mouth.
            using var smile = new SKPath();
            smile.MoveTo(cx - maxW * 0.35f, cy - 3);
            smile.QuadTo(cx, cy + maxH * 0.3f, cx + maxW * 0.35f, cy - 3);
            Ink.Stroke(c, smile, edge, 4);
            return;
        }
        // These are half sizes, and the extra 3 keeps flat mouths visibly open. Frame 1 for Zorbo
        // gives w = 46 * 0.55 / 2 = 12.65 and h = 34 * 0.3 / 2 + 3 = 8.1.
        float w = maxW * fw / 2, h = maxH * fh / 2 + 3;
        using var mouth = new SKPath();
        mouth.MoveTo(cx - w, cy - h * 0.4f);
        mouth.QuadTo(cx, cy - h * 0.75f, cx + w, cy - h * 0.4f);
        mouth.QuadTo(cx + w, cy + h, cx, cy + h);
        mouth.QuadTo(cx - w, cy + h, cx - w, cy - h * 0.4f);
        mouth.Close();
        Ink.Flat(c, mouth, new SKColor(0x8E, 0x2F, 0x3E), edge, 3.5f);
        // Only the taller mouths, frames 2, 3, 4, 6, 8 and 9, show a tongue. The clip keeps it
        // inside the lips, and Restore lifts the clip before anything else is drawn.
        if (fh > 0.45f)
        {
            c.Save();
            c.ClipPath(mouth, antialias: true);
            Ink.Flat(c, Oval(cx, cy + h * 0.8f, w * 0.7f, h * 0.5f), new SKColor(0xF2, 0x7A, 0x8C));
            c.Restore();
        }
        if (fw > 0.5f)
        {
            c.Save();
            c.ClipPath(mouth, antialias: true);
            // The teeth start at cy - h, above the lip, so the clip gives them the lip's curve as
            // their upper edge. Narrow mouths, frames 4 and 7, go without.
            Ink.Flat(c, RoundRect(cx - w * 0.6f, cy - h, w * 1.2f, h * 0.55f, 3), Pal.White);
            c.Restore();
        }
    }
}
