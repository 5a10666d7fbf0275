/*
 * Registers the five treats as sprites and lets other pictures place one through Draw at any
 * position, size and angle. Draw maps the 90-unit frame onto the canvas, and one method per treat
 * then paints in fixed frame coordinates. The treats are layered from back to front, with
 * PathOps.Union joining pieces that should share one outline.
 */
using ShapeQuest.ArtGen.Core;
using SkiaSharp;
using static ShapeQuest.ArtGen.Core.Geo;

namespace ShapeQuest.ArtGen.Art;

// The treats of the five worlds, drawn on a 90-unit frame.
public static class Food
{
    /// <summary>
    /// Add and the switch in Draw spell these names out again, so a new treat has to be entered in
    /// all three places.
    /// </summary>
    public static readonly string[] Kinds = { "bone", "acorn", "egg", "berry", "carrot" };

    public static void Add(SpriteList list)
    {
        list.BeginGroup("food");
        list.Add("bone", 90, 90, "world 1 treat: a bone", c => Draw(c, "bone", 45, 45, 90));
        list.Add("acorn", 90, 90, "world 2 treat: an acorn", c => Draw(c, "acorn", 45, 45, 90));
        list.Add("egg", 90, 90, "world 3 treat: a speckled egg", c => Draw(c, "egg", 45, 45, 90));
        list.Add("berry", 90, 90, "world 4 treat: a bunch of berries", c => Draw(c, "berry", 45, 45, 90));
        list.Add("carrot", 90, 90, "world 5 treat: a carrot", c => Draw(c, "carrot", 45, 45, 90));
    }

    public static void Draw(SKCanvas c, string kind, float cx, float cy, float size, float angle = 0)
    {
        c.Save();
        c.Translate(cx, cy);
        c.RotateDegrees(angle);
        c.Scale(size / 90f);
        // Bringing the frame's centre to the origin first makes the scale and rotation act around
        // the treat's middle, which ends at (cx, cy). A size of 54 gives a scale of 0.6.
        c.Translate(-45, -45);
        switch (kind)
        {
            case "bone": Bone(c); break;
            case "acorn": Acorn(c); break;
            case "egg": Egg(c); break;
            case "berry": Berry(c); break;
            // An unknown kind is drawn as a carrot without any error.
            default: Carrot(c); break;
        }
        c.Restore();
    }

    private static void Bone(SKCanvas c)
    {
        // Merged into one path so that the outline runs around the whole bone and not around each
        // knob.
        using var bone = PathOps.Union(RoundRect(22, 37, 46, 16, 8), Circle(19, 35, 10), Circle(19, 55, 10), Circle(71, 35, 10), Circle(71, 55, 10));
        // The shaft's middle is (45, 45), so the bone tilts in place and stays centred.
        bone.Transform(SKMatrix.CreateRotationDegrees(-30, 45, 45));
        Ink.Blob(c, bone, new SKColor(0xFF, 0xF3, 0xDC), 4, shadow: true, outlineColor: new SKColor(0xC8, 0x9A, 0x68));
    }

    private static void Acorn(SKCanvas c)
    {
        using var nut = new SKPath();
        nut.MoveTo(22, 40);
        nut.CubicTo(22, 70, 40, 82, 45, 84);
        nut.CubicTo(50, 82, 68, 70, 68, 40);
        nut.Close();
        Ink.Blob(c, nut, new SKColor(0xE0, 0xA0, 0x58), 4, shadow: true);
        // The nut's flat top at y = 40 lies under the cap, which reaches from y = 23 to y = 53.
        using var cap = PathOps.Union(Oval(45, 38, 27, 15), RoundRect(42, 12, 7, 16, 3));
        Ink.Blob(c, cap, new SKColor(0x9A, 0x64, 0x3C), 4, gloss: false);
        for (int i = 0; i < 5; i++)
        {
            // Five slanted marks start at x = 26, 35, 44, 53 and 62, each ending 4 units further
            // right.
            Ink.Line(c, 26 + i * 9, 34, 30 + i * 9, 44, new SKColor(0x7E, 0x4E, 0x2C), 2);
        }
    }

    private static void Egg(SKCanvas c)
    {
        using var egg = new SKPath();
        egg.MoveTo(45, 10);
        egg.CubicTo(68, 10, 76, 50, 74, 60);
        egg.CubicTo(72, 76, 58, 84, 45, 84);
        egg.CubicTo(32, 84, 18, 76, 16, 60);
        egg.CubicTo(14, 50, 22, 10, 45, 10);
        egg.Close();
        Ink.Blob(c, egg, new SKColor(0xF6, 0xF0, 0xE4), 4, shadow: true, outlineColor: new SKColor(0xB8, 0xA8, 0x94));
        foreach (var (x, y, r) in new[] { (36f, 40f, 4f), (54f, 52f, 5f), (40f, 66f, 3.5f), (58f, 30f, 3f), (30f, 56f, 2.5f) })
        {
            Ink.Circle(c, x, y, r, new SKColor(0x8F, 0xC8, 0xA8));
        }
    }

    private static void Berry(SKCanvas c)
    {
        using var leaf = RoundPoly(new[] { P(45, 22), P(70, 10), P(62, 30) }, 6);
        Ink.Blob(c, leaf, Pal.Green, 3, gloss: false);
        using var leaf2 = RoundPoly(new[] { P(45, 22), P(22, 8), P(28, 30) }, 6);
        Ink.Blob(c, leaf2, Pal.Green, 3, gloss: false);
        // The order is the stacking order: the berry at (45, 40) comes last and lies on top of its
        // neighbours.
        foreach (var (x, y) in new[] { (33f, 42f), (57f, 42f), (45f, 62f), (29f, 64f), (61f, 64f), (45f, 40f) })
        {
            using var b = Circle(x, y, 13);
            // Only the three lower berries, at y = 62 and 64, get a shadow, which keeps the upper
            // ones from darkening the bunch.
            Ink.Blob(c, b, new SKColor(0xD8, 0x3C, 0x6A), 3.5f, shadow: y > 60);
            Ink.Circle(c, x - 4, y - 4, 3, new SKColor(255, 255, 255, 160));
        }
    }

    private static void Carrot(SKCanvas c)
    {
        c.Save();
        // Tilts leaves, body and ridges together about the frame's centre, so the numbers below
        // describe an upright carrot.
        c.RotateDegrees(-35, 45, 45);
        foreach (var a in new[] { -24f, 0f, 24f })
        {
            using var leaf = Oval(0, 0, 6, 15);
            // The angle also sets the spread: -24, 0 and 24 put the leaves at x = 33, 45 and 57.
            // Their lower ends vanish under the body painted next.
            leaf.Transform(SKMatrix.CreateRotationDegrees(a).PostConcat(SKMatrix.CreateTranslation(45 + a * 0.5f, 14)));
            Ink.Blob(c, leaf, Pal.Green, 3, gloss: false);
        }
        using var body = new SKPath();
        body.MoveTo(28, 30);
        body.QuadTo(45, 20, 62, 30);
        body.QuadTo(58, 60, 47, 86);
        body.QuadTo(45, 89, 43, 86);
        body.QuadTo(32, 60, 28, 30);
        body.Close();
        Ink.Blob(c, body, new SKColor(0xFA, 0x8C, 0x2E), 4, shadow: true);
        var ridge = new SKColor(0xC8, 0x5E, 0x16);
        Ink.Line(c, 33, 42, 41, 42, ridge, 2.5f);
        Ink.Line(c, 50, 52, 57, 52, ridge, 2.5f);
        Ink.Line(c, 38, 64, 44, 64, ridge, 2.5f);
        c.Restore();
    }
}
