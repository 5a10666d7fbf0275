/*
 * Paints four help slides about throwing a treat to a critter in its nest. Each starts with
 * LttField for the shared background, then adds nest, critter, flight path, treats and hints in
 * that order, so later items lie on top. The helpers at the end place small drawings by moving the
 * canvas origin and restoring it afterwards.
 */
using ShapeQuest.ArtGen.Core;
using SkiaSharp;
using static ShapeQuest.ArtGen.Core.Geo;

namespace ShapeQuest.ArtGen.Art;

public static partial class HelpSlides
{
    private static void LttField(SKCanvas c)
    {
        Backdrop(c, new SKColor(0xC6, 0xEC, 0xFF), new SKColor(0xEC, 0xF8, 0xE4));
        Scenery.Hills(c, W, H, 300, 16, 1, 0.4f, Pal.Light(Pal.Green, 0.35f), false);
    }

    private static void Ltt1(SKCanvas c)
    {
        LttField(c);
        // The nest goes before the critter, so the critter appears to sit in front of the bowl.
        DrawNest(c, 450, 250);
        Critters.Draw(c, "didadi", 0, CritterPose.Idle, 450, 212, 110);
        Shell.DottedArc(c, 170, 250, 300, 60, 430, 190, 10, 6);
        Food.Draw(c, "bone", 150, 252, 70, 0);
        AimArrow(c, 150, 252, 40);
        Arrow(c, 140, 268, 110, 290, 78, 300, Pal.Red, 7);
        Things.Hand(c, 70, 304, 0.85f, -60, pressing: true);
    }

    private static void Ltt2(SKCanvas c)
    {
        LttField(c);
        DrawNest(c, 450, 250);
        Critters.Draw(c, "didadi", 0, CritterPose.Chew, 450, 212, 110);
        Shell.DottedArc(c, 110, 270, 260, 40, 400, 190, 11, 6);
        Food.Draw(c, "bone", 330, 120, 64, 40);
        Things.Hand(c, 90, 300, 0.85f, -40);
        using var lift = PathOps.Union(PathOps.Line(60, 250, 40, 232, 4), PathOps.Line(70, 240, 60, 218, 4));
        Ink.Flat(c, lift, Pal.White);
        Pieces.FullStar(c, 500, 90, 22);
        Pieces.Sparkle(c, 400, 130, 14);
    }

    private static void Ltt3(SKCanvas c)
    {
        LttField(c);
        using var wall = RoundRect(220, 20, 160, 26, 12);
        Ink.Blob(c, wall, new SKColor(0xC9, 0x8A, 0x55), 4, gloss: false);
        DrawNest(c, 470, 262);
        Critters.Draw(c, "didadi", 0, CritterPose.Happy, 470, 224, 104);
        // Throw, bounce and landing. The middle point at y = 52 lies just under the wall, whose
        // lower edge is at y = 20 + 26 = 46; moving the wall means moving this point and the
        // particles at (300, 58).
        var pts = new[] { P(90, 280), P(300, 52), P(440, 210) };
        for (int seg = 0; seg < 2; seg++)
        {
            // Runs from 0.08 to 0.98 and so places ten dots on each leg. Starting above 0 keeps
            // the second leg's first dot off the bounce point.
            for (float t = 0.08f; t < 1; t += 0.1f)
            {
                float x = pts[seg].X + (pts[seg + 1].X - pts[seg].X) * t, y = pts[seg].Y + (pts[seg + 1].Y - pts[seg].Y) * t;
                Ink.Circle(c, x, y + 1.5f, 7.5f, new SKColor(0x3B, 0x35, 0x4A, 60));
                Ink.Circle(c, x, y, 6, Pal.White);
            }
        }
        Particles(c, 300, 58);
        Food.Draw(c, "bone", 90, 282, 60, 0);
        // These two treats sit about halfway along the two legs: at x = 190 the first line is at y
        // = 171, and at x = 372 the second is at y = 133.
        Food.Draw(c, "bone", 190, 168, 54, 60);
        Food.Draw(c, "bone", 372, 134, 54, -30);
        Tick(c, 230, 140, 16);
        Tick(c, 412, 108, 16);
    }

    private static void Ltt4(SKCanvas c)
    {
        LttField(c);
        DrawNest(c, 280, 282);
        Critters.Draw(c, "didadi", 0, CritterPose.Happy, 280, 240, 130);
        Pieces.FullStar(c, 160, 92, 44);
        Pieces.FullStar(c, 280, 70, 52);
        Pieces.FullStar(c, 400, 92, 44);
        Food.Draw(c, "bone", 90, 260, 64, -20);
        Ink.Text(c, "1", 92, 318, 40, Pal.White, Pal.Dark(Pal.Green, 0.4f), 8);
        Particles(c, 160, 160);
        Particles(c, 410, 170);
    }

    private static void DrawNest(SKCanvas c, float x, float y)
    {
        c.Save();
        // Puts the bowl's frame point (100, 50), midway between its rim tips, at (x, y). For x =
        // 450 the rim runs from 370 to 530.
        c.Translate(x - 100, y - 50);
        LttPropsNest(c);
        c.Restore();
    }

    private static void LttPropsNest(SKCanvas c)
    {
        var straw = new SKColor(0xD8, 0xA8, 0x62);
        using var bowl = new SKPath();
        bowl.MoveTo(20, 50);
        bowl.QuadTo(100, 64, 180, 50);
        bowl.QuadTo(176, 92, 100, 92);
        bowl.QuadTo(24, 92, 20, 50);
        bowl.Close();
        Ink.Blob(c, bowl, straw, 5, shadow: true, gloss: false);
    }

    // The aiming arrow drawn from the held treat, pointing where the throw will go (up and right).
    private static void AimArrow(SKCanvas c, float x, float y, float angleDeg)
    {
        // The arrow is drawn pointing straight up from the origin and then turned clockwise. With
        // 40 degrees at (150, 252) its tip, 136 units out, lands near (237, 148).
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(angleDeg);
        // Starts 34 units away from the origin to leave the treat visible, and ends 4 units inside
        // the head so that no gap shows between them.
        using var shaft = RoundRect(-8, -104, 16, 70, 3);
        Ink.Flat(c, shaft, new SKColor(0xFF, 0xF4, 0xD8), new SKColor(0xE8, 0x8A, 0x24), 3.5f);
        using var head = RoundPoly(new[] { P(0, -136), P(26, -100), P(-26, -100) }, 5);
        Ink.Blob(c, head, new SKColor(0xFF, 0xF4, 0xD8), 4, outlineColor: new SKColor(0xE8, 0x8A, 0x24));
        c.Restore();
    }

    private static void Particles(SKCanvas c, float x, float y)
    {
        Pieces.Sparkle(c, x - 20, y - 10, 10);
        Pieces.Sparkle(c, x + 18, y + 6, 8);
        using var s = Star(x + 4, y - 24, 8, 3.5f, 1);
        Ink.Flat(c, s, new SKColor(0xFF, 0xE2, 0x6A));
    }
}
