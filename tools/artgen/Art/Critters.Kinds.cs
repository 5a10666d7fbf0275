/*
 * Draws the five critter kinds and the face they share, in the 128-unit frame that Draw has set up
 * on the canvas. Each kind paints from back to front, so later shapes hide the joins of earlier
 * ones, and ends with Face. Outlined shapes go through Part, which also disposes the path it is
 * given, while small details go straight to Ink.Flat. Those details and the face are left out when
 * look.Gray is set, which leaves a plain silhouette built from the same outlines.
 */
using ShapeQuest.ArtGen.Core;
using SkiaSharp;
using static ShapeQuest.ArtGen.Core.Geo;

namespace ShapeQuest.ArtGen.Art;

public static partial class Critters
{
    private static readonly SKColor EyeColor = new(0x2E, 0x26, 0x3C);

    private static void Didadi(SKCanvas c, Look look)
    {
        var tail = PathOps.Line(84, 104, 100, 88, 9);
        Part(c, tail, look.Accent, look);
        BodyAndArms(c, look);
        Part(c, Circle(64, 54, 34), look.Body, look);
        var earL = Oval(0, 0, 11, 22);
        // The ear is built around (0,0) so that the rotation turns it about its own centre; the
        // translation is applied second and carries it to (32, 52). In the other order the ear
        // would swing around the frame's corner.
        earL.Transform(SKMatrix.CreateRotationDegrees(20).PostConcat(SKMatrix.CreateTranslation(32, 52)));
        var earR = Oval(0, 0, 11, 22);
        earR.Transform(SKMatrix.CreateRotationDegrees(-20).PostConcat(SKMatrix.CreateTranslation(96, 52)));
        Part(c, earL, look.Accent, look);
        Part(c, earR, look.Accent, look);
        if (!look.Gray)
        {
            Ink.Flat(c, Oval(64, 67, 16, 12), Pal.Light(look.Body, 0.55f));
            Ink.Flat(c, Oval(64, 60, 6, 4.5f), EyeColor);
            Ink.Flat(c, Oval(76, 40, 7, 6), Pal.Mix(look.Body, look.Accent, 0.6f));
        }
        Face(c, look, 64, 48, 14, 70);
    }

    private static void Squirrel(SKCanvas c, Look look)
    {
        using (var tailPath = new SKPath())
        {
            tailPath.MoveTo(78, 112);
            tailPath.CubicTo(128, 112, 124, 40, 100, 22);
            tailPath.CubicTo(92, 16, 82, 24, 90, 34);
            tailPath.CubicTo(104, 52, 100, 84, 74, 100);
            tailPath.Close();
            // Part disposes what it receives, and the using block disposes tailPath, so Part gets
            // a copy and each path has one owner.
            Part(c, new SKPath(tailPath), look.Accent, look);
        }
        BodyAndArms(c, look);
        Part(c, RoundPoly(new[] { P(34, 40), P(38, 12), P(54, 28) }, 4), look.Body, look);
        Part(c, RoundPoly(new[] { P(94, 40), P(90, 12), P(74, 28) }, 4), look.Body, look);
        Part(c, Circle(64, 56, 32), look.Body, look);
        if (!look.Gray)
        {
            Ink.Flat(c, Oval(64, 68, 18, 12), Pal.Light(look.Accent, 0.3f));
            Ink.Flat(c, Oval(64, 62, 4.5f, 3.5f), EyeColor);
        }
        Face(c, look, 64, 50, 14, 72, teeth: true);
    }

    private static void Snake(SKCanvas c, Look look)
    {
        // The two coils take the place of BodyAndArms, so the snake has no arms to raise and its
        // happy pose differs from idle only in the face.
        Part(c, Oval(64, 108, 40, 13), look.Body, look);
        Part(c, Oval(64, 92, 32, 12), look.Body, look);
        if (!look.Gray)
        {
            foreach (var (x, y) in new[] { (40f, 108f), (64f, 112f), (88f, 107f), (50f, 92f), (76f, 93f) })
            {
                Ink.Flat(c, Oval(x, y, 6, 3.5f), look.Accent);
            }
        }
        Part(c, Oval(64, 56, 34, 28), look.Body, look);
        if (!look.Gray)
        {
            Ink.Flat(c, Oval(48, 38, 6, 4), look.Accent);
            Ink.Flat(c, Oval(82, 40, 5, 3.5f), look.Accent);
            // The tongue is left out while chewing. In the happy pose the open mouth, painted
            // later by Face, reaches down to y = 82 and overlaps the tongue's root at y = 78.
            if (look.Pose != CritterPose.Chew)
            {
                var tongue = new SKPath();
                tongue.MoveTo(64, 78);
                tongue.LineTo(64, 90);
                // Each fork tip starts again from (64, 90), giving three separate strokes that
                // meet at one point.
                tongue.MoveTo(64, 90);
                tongue.LineTo(59, 95);
                tongue.MoveTo(64, 90);
                tongue.LineTo(69, 95);
                Ink.Stroke(c, tongue, new SKColor(0xE8, 0x4A, 0x6A), 3);
                tongue.Dispose();
            }
        }
        Face(c, look, 64, 50, 15, 70);
    }

    private static void Bear(SKCanvas c, Look look)
    {
        BodyAndArms(c, look, 99, 27, 21);
        // Ears come before the head circle, so the head overlaps their inner edge by about 9 units
        // and they look attached.
        Part(c, Circle(38, 28, 13), look.Body, look);
        Part(c, Circle(90, 28, 13), look.Body, look);
        if (!look.Gray)
        {
            Ink.Flat(c, Circle(38, 28, 6.5f), look.Accent);
            Ink.Flat(c, Circle(90, 28, 6.5f), look.Accent);
        }
        Part(c, Circle(64, 56, 34), look.Body, look);
        if (!look.Gray)
        {
            Ink.Flat(c, Oval(64, 68, 17, 13), look.Accent);
            Ink.Flat(c, Oval(64, 61, 6.5f, 5), EyeColor);
        }
        Face(c, look, 64, 49, 15, 71);
    }

    private static void Bunny(SKCanvas c, Look look)
    {
        // Happy ears stand evenly at 18 degrees to each side; in the other poses the left one
        // tilts by 8 and the right one flops out by 30.
        bool up = look.Pose == CritterPose.Happy;
        var earL = Oval(0, 0, 10, 24);
        earL.Transform(SKMatrix.CreateRotationDegrees(up ? -18 : -8).PostConcat(SKMatrix.CreateTranslation(50, 29)));
        var earR = Oval(0, 0, 10, 24);
        earR.Transform(SKMatrix.CreateRotationDegrees(up ? 18 : 30).PostConcat(SKMatrix.CreateTranslation(80, 31)));
        if (!look.Gray)
        {
            var innerL = Oval(0, 0, 4.5f, 17);
            // Must use the same angles as the outer ear, or the coloured inside would no longer
            // line up with it.
            innerL.Transform(SKMatrix.CreateRotationDegrees(up ? -18 : -8).PostConcat(SKMatrix.CreateTranslation(50, 31)));
            var innerR = Oval(0, 0, 4.5f, 17);
            innerR.Transform(SKMatrix.CreateRotationDegrees(up ? 18 : 30).PostConcat(SKMatrix.CreateTranslation(79, 33)));
            Part(c, earL, look.Body, look);
            Part(c, earR, look.Body, look);
            Ink.Flat(c, innerL, look.Accent);
            Ink.Flat(c, innerR, look.Accent);
        }
        else
        {
            Part(c, earL, look.Body, look);
            Part(c, earR, look.Body, look);
        }
        // Body and head follow the ears to hide their lower ends: the left ear reaches down to
        // about y = 53, while the head starts at y = 34.
        BodyAndArms(c, look, 100, 24, 20);
        Part(c, Oval(64, 62, 31, 28), look.Body, look);
        if (!look.Gray)
        {
            Ink.Flat(c, Oval(64, 67, 4.5f, 3.5f), look.Accent);
        }
        Face(c, look, 64, 56, 13, 74, teeth: true);
    }

    /// <summary>
    /// Eyes sit at cx - spacing and cx + spacing, and the cheeks 8 units further out and 12 lower.
    /// For the bunny (64, 56, 13) that puts the eyes at x = 51 and 77 and the cheeks at x = 43 and
    /// 85, y = 68.
    /// </summary>
    private static void Face(SKCanvas c, Look look, float cx, float eyeY, float spacing, float mouthY, bool teeth = false)
    {
        if (look.Gray)
        {
            return;
        }
        var cheek = new SKColor(0xFF, 0x86, 0x9A, look.Pose == CritterPose.Chew ? (byte)150 : (byte)95);
        float cheekR = look.Pose == CritterPose.Chew ? 8 : 6;
        Ink.Flat(c, Oval(cx - spacing - 8, eyeY + 12, cheekR, cheekR * 0.7f), cheek);
        Ink.Flat(c, Oval(cx + spacing + 8, eyeY + 12, cheekR, cheekR * 0.7f), cheek);
        foreach (float ex in new[] { cx - spacing, cx + spacing })
        {
            if (look.Pose == CritterPose.Chew)
            {
                // The sweep from 200 to 340 degrees passes 270, which is the top on a y-down
                // canvas, so the eye closes into an upward curve.
                using var arc = PathOps.Arc(ex, eyeY + 3, 6, 200, 140, 3.5f);
                Ink.Flat(c, arc, EyeColor);
            }
            else
            {
                float ry = look.Pose == CritterPose.Happy ? 8 : 7;
                Ink.Flat(c, Oval(ex, eyeY, 5.5f, ry), EyeColor);
                Ink.Circle(c, ex + 1.8f, eyeY - 3, 2.2f, Pal.White);
                if (look.Pose == CritterPose.Happy)
                {
                    Ink.Circle(c, ex - 2, eyeY + 3, 1.2f, Pal.White);
                }
            }
        }
        switch (look.Pose)
        {
            case CritterPose.Idle:
                using (var smile = new SKPath())
                {
                    // Two shallow curves meet at (cx, mouthY), and that middle point is where the
                    // idle tooth hangs from.
                    smile.MoveTo(cx - 7, mouthY - 1);
                    smile.QuadTo(cx - 3.5f, mouthY + 4, cx, mouthY);
                    smile.QuadTo(cx + 3.5f, mouthY + 4, cx + 7, mouthY - 1);
                    Ink.Stroke(c, smile, EyeColor, 2.6f);
                }
                break;
            case CritterPose.Chew:
                Ink.Flat(c, Oval(cx, mouthY + 2, 7, 5.5f), new SKColor(0x8E, 0x2F, 0x3E));
                Ink.Flat(c, Oval(cx, mouthY + 4.5f, 4.5f, 2.5f), new SKColor(0xF2, 0x7A, 0x8C));
                Ink.Flat(c, Circle(cx - 14, mouthY + 9, 2), Pal.Brown);
                Ink.Flat(c, Circle(cx + 12, mouthY + 11, 1.6f), Pal.Brown);
                break;
            // Only Happy gets here at present, since Gray returned at the top and the other two
            // poses have their own cases. A new pose would also get this open mouth.
            default:
                using (var open = new SKPath())
                {
                    open.MoveTo(cx - 11, mouthY - 2);
                    open.QuadTo(cx, mouthY - 4, cx + 11, mouthY - 2);
                    open.QuadTo(cx + 9, mouthY + 12, cx, mouthY + 12);
                    open.QuadTo(cx - 9, mouthY + 12, cx - 11, mouthY - 2);
                    open.Close();
                    Ink.Flat(c, open, new SKColor(0x8E, 0x2F, 0x3E), EyeColor, 2);
                    Ink.Flat(c, Oval(cx, mouthY + 8, 6, 3.5f), new SKColor(0xF2, 0x7A, 0x8C));
                }
                break;
        }
        if (teeth && look.Pose != CritterPose.Chew)
        {
            // The open mouth's upper lip lies higher than the middle of the idle smile, so the
            // tooth moves up by 2: for the bunny it starts at y = 72 when happy and at y = 74 when
            // idle.
            Ink.Flat(c, RoundRect(cx - 4, mouthY - (look.Pose == CritterPose.Happy ? 2 : 0), 8, 6, 1.5f), Pal.White, EyeColor, 1.2f);
        }
    }
}
