/*
 * Paints the four pictures of the listening game's help, from hearing the question to replaying
 * it. Add, in the other half of the class, hands each Sts method to AddSlide, which clips the
 * drawing to a rounded card and adds the edge. Every picture starts with StsBackdrop and then
 * works from back to front, so the order of calls decides what covers what. Positions are fixed
 * numbers on the W by H slide.
 */
using ShapeQuest.ArtGen.Core;
using SkiaSharp;
using static ShapeQuest.ArtGen.Core.Geo;

namespace ShapeQuest.ArtGen.Art;

public static partial class HelpSlides
{
    private static void StsBackdrop(SKCanvas c) => Backdrop(c, new SKColor(0xEE, 0xE4, 0xFF), new SKColor(0xDC, 0xF0, 0xFF));

    // A speech bubble holding a little picture of the question (here: triangles).
    private static void QuestionBubble(SKCanvas c, SKRect r, int triangles)
    {
        using var bubble = RoundRect(r.Left, r.Top, r.Width, r.Height, 30);
        Ink.Shadow(c, bubble, 3, 3, 50);
        Ink.Flat(c, bubble, Pal.White, new SKColor(0x9F, 0xB4, 0xD8), 5);
        // The tail's upper edge sits 4 units inside the bubble, so the two shapes overlap and
        // leave no gap.
        using var tail = RoundPoly(new[] { P(r.Left + 30, r.Bottom - 4), P(r.Left + 70, r.Bottom - 4), P(r.Left + 22, r.Bottom + 30) }, 4);
        Ink.Flat(c, tail, Pal.White, new SKColor(0x9F, 0xB4, 0xD8), 5);
        // Covers the outlines where the tail meets the bubble, so both read as one shape. It has
        // to come after both of them.
        Ink.Flat(c, RoundRect(r.Left + 24, r.Bottom - 14, 52, 12, 4), Pal.White);
        // Dividing by one more than the count leaves the same space at both ends. In Sts1 the
        // bubble is 240 wide with 2 triangles, so the step is 80 and they stand at x 370 and 450.
        float step = r.Width / (triangles + 1);
        for (int i = 1; i <= triangles; i++)
        {
            Shapes.Draw(c, "triangle_equilateral", Pal.Green, r.Left + step * i, r.MidY + 2, MathF.Min(30, r.Height * 0.34f));
        }
    }

    private static void SoundWaves(SKCanvas c, float x, float y, float s)
    {
        for (int i = 1; i <= 3; i++)
        {
            using var arc = PathOps.Arc(x, y, 12 * i * s, -40, 80, 5 * s);
            // Each wider wave is fainter, with alpha 205, 155 and then 105. From a sixth wave on
            // the sum would go below zero and wrap round in the byte.
            Ink.Flat(c, arc, new SKColor(0x4F, 0xA3, 0xEE, (byte)(255 - i * 50)));
        }
    }

    private static void Sts1(SKCanvas c)
    {
        StsBackdrop(c);
        c.Save();
        // Moving before scaling keeps the 40, 70 offset in slide units. The restore puts the waves
        // and the bubble back on the unscaled grid.
        c.Translate(40, 70);
        c.Scale(1.1f);
        Presenters.DrawKwip(c, 3);
        c.Restore();
        SoundWaves(c, 240, 170, 1.4f);
        QuestionBubble(c, new SKRect(290, 70, 530, 200), 2);
    }

    private static void Sts2(SKCanvas c)
    {
        StsBackdrop(c);
        QuestionBubble(c, new SKRect(150, 18, 410, 108), 1);
        Shapes.Draw(c, "triangle_equilateral", Pal.Red, 90, 230, 48);
        Shapes.Draw(c, "square", Pal.Blue, 210, 250, 42);
        Shapes.Draw(c, "triangle_right", Pal.Yellow, 320, 210, 44);
        Shapes.Draw(c, "circle", Pal.Orange, 440, 240, 44);
        Shapes.Draw(c, "pentagon", Pal.Purple, 510, 150, 34);
        // The red triangle is already ticked while the hand presses the yellow one, which shows
        // that more than one shape can be right.
        Tick(c, 130, 180, 20);
        Things.Hand(c, 322, 232, 0.9f, -15, pressing: true);
    }

    private static void Sts3(SKCanvas c)
    {
        StsBackdrop(c);
        Critters.Draw(c, "bunny", 0, CritterPose.Happy, 250, 190, 170);
        c.Save();
        // Shifts only the triangle, whose centre lands at x 364. Being drawn after the bunny, it
        // covers part of it.
        c.Translate(104, 0);
        Shapes.Draw(c, "triangle_equilateral", Pal.Green, 260, 196, 100);
        c.Restore();
        Arrow(c, 380, 330, 420, 340, 470, 330, Pal.White, 7);
        Pieces.Sparkle(c, 130, 90, 16);
        Pieces.Sparkle(c, 330, 70, 12);
        Pieces.Sparkle(c, 150, 290, 10);
        Particles(c, 250, 60);
    }

    private static void Sts4(SKCanvas c)
    {
        StsBackdrop(c);
        using var button = RoundRect(120, 110, 320, 110, 50);
        Ink.Shadow(c, button, 4, 4, 70);
        Ink.Blob(c, button, Pal.Purple, 6, gloss: false);
        Buttons.Band(c, 150, 120, 260, 12);
        Icons.Draw(c, "speaker_on", 190, 165, 1.1f, Pal.White);
        Shapes.Draw(c, "triangle_equilateral", Pal.Green, 300, 168, 30);
        Shapes.Draw(c, "triangle_equilateral", Pal.Green, 376, 168, 30);
        SoundWaves(c, 450, 130, 1.2f);
        Things.Hand(c, 300, 200, 1f, -10, pressing: true);
    }
}
