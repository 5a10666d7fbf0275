/*
 * Registers the sprites with a shared list, pairing each name, size and slicing data with a lambda
 * that draws it in 1x units, y running downward. Registration draws nothing; the lambdas run
 * later, when the renderer calls them on a canvas scaled to the output size. Rendering runs in
 * parallel, so the drawing methods share only read-only colours and keep other state local. Their
 * coordinates are fixed numbers, so a changed width or height here needs matching edits in its
 * drawing method.
 */
using ShapeQuest.ArtGen.Core;
using SkiaSharp;
using static ShapeQuest.ArtGen.Core.Geo;

namespace ShapeQuest.ArtGen.Art;

// The treat game's playfield pieces: aiming arrow, walls, rocks, the critter's nest and blocks.
public static class TreatProps
{
    private static readonly SKColor ArrowFill = new(0xFF, 0xF4, 0xD8);
    private static readonly SKColor ArrowEdge = new(0xE8, 0x8A, 0x24);

    public static void Add(SpriteList list)
    {
        list.BeginGroup("ltt");
        // The aiming line grows upward from its pivot at the held treat.
        list.Add("Line", 24, 64, "aiming arrow shaft (sliced: stretch its height)", c => Shaft(c), pivotY: 0f, border: new[] { 0, 12, 0, 12 });
        // Pivot 0.1 of 48 is 4.8 units above the bottom, or y = 43.2 in the drawing, just under
        // the triangle's base at y = 42.
        list.Add("arrow_head", 64, 48, "aiming arrow head, sits on the end of the shaft", c => Head(c), pivotY: 0.1f);
        // Insets run left, bottom, right, top. The plank's corners end 20 units in (4 margin + 16
        // radius), inside the 24 and 22 insets, so stretching leaves them round.
        list.Add("wall", 96, 48, "rounded wooden plank wall (9-slice)", c => Plank(c, new SKColor(0xC9, 0x8A, 0x55)), border: new[] { 24, 22, 24, 22 });
        list.Add("wall_stone", 96, 48, "rounded grey stone wall (9-slice)", c => Plank(c, new SKColor(0xA8, 0xB0, 0xC0)), border: new[] { 24, 22, 24, 22 });
        list.Add("block_wood", 96, 96, "wooden obstacle block (9-slice)", c => Crate(c), border: new[] { 30, 30, 30, 30 });
        list.Add("block_stone", 96, 96, "stone obstacle block (9-slice)", c => StoneBlock(c), border: new[] { 30, 30, 30, 30 });
        for (int i = 1; i <= 3; i++)
        {
            // The lambda runs after the loop ends and would then see i as 4 for every rock; the
            // copy keeps each rock's own seed.
            int seed = i;
            list.Add("rock_" + i, 128, 96, $"round grey rock {i}", c => Rock(c, seed));
        }
        list.Add("goal_nest", 200, 100, "cosy nest where the critter waits for treats", c => Nest(c), pivotY: 0.15f);
    }

    private static void Shaft(SKCanvas c)
    {
        using var p = RoundRect(4, 0, 16, 64, 0);
        Ink.Flat(c, p, ArrowFill);
        // Only the long sides get an edge line; a line across the ends would show as a seam where
        // the head joins.
        Ink.Line(c, 4, 0, 4, 64, ArrowEdge, 3.5f);
        Ink.Line(c, 20, 0, 20, 64, ArrowEdge, 3.5f);
        Ink.Flat(c, RoundRect(9, 0, 5, 64, 0), new SKColor(255, 255, 255, 170));
    }

    private static void Head(SKCanvas c)
    {
        using var p = RoundPoly(new[] { P(32, 4), P(60, 42), P(4, 42) }, 6);
        Ink.Blob(c, p, ArrowFill, 4, outlineColor: ArrowEdge);
    }

    private static void Plank(SKCanvas c, SKColor color)
    {
        using var p = RoundRect(4, 4, 88, 40, 16);
        Ink.Shadow(c, p, 3, 2, 60);
        Ink.Blob(c, p, color, 4, gloss: false);
        Buttons.Band(c, 16, 10, 64, 6);
    }

    private static void Crate(SKCanvas c)
    {
        var wood = new SKColor(0xD6, 0x9A, 0x5E);
        using var p = RoundRect(4, 4, 88, 88, 18);
        Ink.Shadow(c, p, 3, 3, 60);
        Ink.Blob(c, p, wood, 5, gloss: false);
        using var inner = RoundRect(18, 18, 60, 60, 8);
        Ink.Stroke(c, inner, Pal.Dark(wood, 0.25f), 3);
        Buttons.Band(c, 20, 9, 56, 5);
    }

    private static void StoneBlock(SKCanvas c)
    {
        var stone = new SKColor(0xA8, 0xB0, 0xC0);
        using var p = RoundRect(4, 4, 88, 88, 22);
        Ink.Shadow(c, p, 3, 3, 60);
        Ink.Blob(c, p, stone, 5);
        Ink.Circle(c, 30, 62, 5, Pal.Dark(stone, 0.15f));
        Ink.Circle(c, 62, 40, 4, Pal.Dark(stone, 0.15f));
    }

    private static void Rock(SKCanvas c, int seed)
    {
        // Draws come in a fixed order from a fixed seed, so adding, removing or reordering a call
        // changes the rock's later details.
        var rng = new Rng((ulong)seed * 31);
        var pts = new SKPoint[8];
        for (int i = 0; i < 8; i++)
        {
            // Angles sweep from pi to 2 pi, where sine is negative, so points arch above the flat
            // base at y = 86.
            float a = MathF.PI + i * MathF.PI / 7;
            float rx = rng.Range(48, 60), ry = rng.Range(56, 74);
            pts[i] = new SKPoint(64 + rx * MathF.Cos(a), 86 + ry * MathF.Sin(a) * (i == 0 || i == 7 ? 0.1f : 1f));
        }
        using var p = RoundPoly(pts, 16);
        var stone = Pal.Mix(new SKColor(0xA4, 0xAC, 0xBC), new SKColor(0xB8, 0xA8, 0x9C), rng.Next());
        Ink.Blob(c, p, stone, 4.5f, shadow: true);
        Ink.Circle(c, 48 + rng.Range(0, 30), 60, 4, Pal.Dark(stone, 0.12f));
    }

    private static void Nest(SKCanvas c)
    {
        var straw = new SKColor(0xD8, 0xA8, 0x62);
        using var back = Oval(100, 50, 86, 26);
        Ink.Flat(c, back, Pal.Dark(straw, 0.3f));
        using var bowl = new SKPath();
        bowl.MoveTo(10, 48);
        bowl.QuadTo(100, 64, 190, 48);
        bowl.QuadTo(186, 94, 100, 94);
        bowl.QuadTo(14, 94, 10, 48);
        bowl.Close();
        Ink.Blob(c, bowl, straw, 5, shadow: true, gloss: false);
        var twig = Pal.Dark(straw, 0.3f);
        c.Save();
        // The last twig runs from x = 170 to 196, past the bowl's rim at 190; the clip trims it.
        c.ClipPath(bowl, antialias: true);
        for (int i = 0; i < 7; i++)
        {
            float x = 26 + i * 24;
            Ink.Line(c, x, 62 + (i % 2) * 8, x + 26, 74 - (i % 2) * 6, twig, 3);
        }
        c.Restore();
    }
}
