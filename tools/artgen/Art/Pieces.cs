/*
 * Fills the sprite list with small interface art and particle effects. Add pairs a name, pixel
 * size and description with a lambda that paints on the canvas it is given, so the drawing code
 * runs only when that lambda is called. The helpers below hold no state and use absolute
 * coordinates or a centre and radius that must fit the size registered beside them. Within a
 * helper, later strokes cover earlier ones, so shadows and glows come first. Names and group
 * matter too, because PageSets.Of picks a page set from them.
 */
using ShapeQuest.ArtGen.Core;
using SkiaSharp;
using static ShapeQuest.ArtGen.Core.Geo;

namespace ShapeQuest.ArtGen.Art;

// Stars, padlock, 9-slice panels, bars, fills and particles.
public static class Pieces
{
    public static void Add(SpriteList list)
    {
        // PageSets.Of falls back on the group when no prefix rule matches. Here badge_tick, card
        // and bubble match none, so "pieces" sends them to the "mtr" set.
        list.BeginGroup("pieces");
        list.Add("star_full", 96, 96, "gold star, earned", c => FullStar(c, 48, 48, 42));
        list.Add("star_empty", 96, 96, "empty star slot", c => EmptyStar(c, 48, 48, 42));
        // PageSets tests the star_small_ prefix before star_, so this goes to "mtr" while
        // star_full goes to "shared".
        list.Add("star_small_full", 40, 40, "small gold star for buttons", c => FullStar(c, 20, 20, 17));
        list.Add("star_small_empty", 40, 40, "small empty star slot for buttons", c => EmptyStar(c, 20, 20, 17));
        list.Add("badge_tick", 56, 56, "small green tick badge (a right answer)", c => { Buttons.RoundButton(c, Pal.Green, false, 28, 26, 22); Icons.Draw(c, "check", 28, 26, 0.55f, Pal.White); });
        list.Add("badge_cross", 56, 56, "small red cross badge (a wrong answer)", c => { Buttons.RoundButton(c, Pal.Red, false, 28, 26, 22); Icons.Draw(c, "close", 28, 26, 0.5f, Pal.White); });
        list.Add("padlock", 80, 96, "golden padlock (locked world or level)", c => Padlock(c, 40, 56, 1f));

        // The border must cover the rounded corners or they distort when the panel stretches. The
        // outer curve ends at 6 + 32 = 38 and the inner line's at 15 + 24 = 39, both inside 44,
        // which leaves 128 - 88 = 40 pixels to stretch.
        list.Add("panel", 128, 128, "cream panel with soft brown outline", c => Panel(c, Pal.Cream, new SKColor(0xD9, 0xA8, 0x6C)), border: new[] { 44, 44, 44, 44 });
        list.Add("panel_blue", 128, 128, "light blue panel", c => Panel(c, Pal.Light(Pal.Blue, 0.72f), Pal.Blue), border: new[] { 44, 44, 44, 44 });
        list.Add("panel_green", 128, 128, "light green panel", c => Panel(c, Pal.Light(Pal.Green, 0.72f), Pal.Green), border: new[] { 44, 44, 44, 44 });
        list.Add("panel_dark", 96, 96, "translucent dark panel for HUD text", c => Ink.Flat(c, RoundRect(4, 4, 88, 88, 24), new SKColor(0x2A, 0x24, 0x48, 150)),
            border: new[] { 32, 32, 32, 32 });
        list.Add("card", 96, 96, "white card with rounded corners", c => Card(c), border: new[] { 32, 34, 32, 30 });
        list.Add("bubble", 128, 96, "white speech bubble (tail is bubble_tail)", c => Bubble(c), border: new[] { 40, 36, 40, 36 });
        list.Add("bubble_tail", 48, 40, "tail for a speech bubble, hangs below it", c => BubbleTail(c), pivotY: 1f);
        // The end caps finish at 3 + 17 = 20, the side border. The other pair is 19 because 20 +
        // 20 would use up the whole height of 40 and leave no middle to stretch.
        list.Add("bar_back", 96, 40, "rounded bar track", c => BarBack(c), border: new[] { 20, 19, 20, 19 });
        list.Add("bar_fill", 96, 40, "rounded yellow bar fill", c => BarFill(c, Pal.Yellow), border: new[] { 20, 19, 20, 19 });
        list.Add("bar_fill_green", 96, 40, "rounded green bar fill", c => BarFill(c, Pal.Green), border: new[] { 20, 19, 20, 19 });

        // "fx" has no case in PageSets.Of, so a new sprite here that matches no prefix rule lands
        // in "extra".
        list.BeginGroup("fx");
        // Clear fills right to the sprite's edge with no softened rim, so the stretched middle
        // stays solid.
        list.Add("white", 8, 8, "solid white square for fills and fades", c => c.Clear(SKColors.White), border: new[] { 2, 2, 2, 2 });
        list.Add("dot", 32, 32, "soft round white dot", c => SoftDot(c, 16, 16, 15));
        list.Add("glow", 128, 128, "soft white glow", c => Ink.Glow(c, 64, 64, 63, new SKColor(255, 255, 255, 230)));
        list.Add("particle_star", 32, 32, "small yellow star particle", c => { Ink.Glow(c, 16, 16, 15, new SKColor(255, 240, 160, 120)); using var s = Star(16, 16, 12, 5.5f, 1.5f); Ink.Flat(c, s, new SKColor(0xFF, 0xE2, 0x6A)); });
        list.Add("particle_sparkle", 32, 32, "white four-point twinkle", c => Sparkle(c, 16, 16, 15));
        list.Add("particle_poof", 64, 64, "white puff of cloud", c => Poof(c));
        list.Add("particle_crumb", 16, 16, "little brown crumb", c => { using var p = RoundPoly(new[] { P(3, 6), P(9, 2), P(14, 8), P(8, 14) }, 2); Ink.Flat(c, p, Pal.Brown, Pal.Dark(Pal.Brown), 1.5f); });
        list.Add("particle_spark", 48, 48, "yellow bounce spark burst", c => Spark(c));
        list.Add("particle_heart", 32, 32, "pink heart particle", c => { using var h = Heart(16, 16, 11); Ink.Blob(c, h, Pal.Pink, 2); });
        list.Add("particle_confetti", 16, 10, "white confetti strip for tinting", c => Ink.Flat(c, RoundRect(1, 1, 14, 8, 2), Pal.White));
        // The prefix rule is case-sensitive and looks for exactly this spelling; under a name that
        // matches no rule the dot would move from "ltt" to "extra".
        list.Add("TrajectoryBall", 20, 20, "trajectory preview dot", c => { Ink.Circle(c, 10, 10, 8, new SKColor(0x3B, 0x35, 0x4A, 90)); Ink.Circle(c, 10, 10, 6.5f, Pal.White); });
    }

    /// <summary>
    /// Sizes are fractions of r, so one drawing serves both star sprites: r = 42 gives an inner
    /// radius of 21 and an outline of 4.62. The centre drops by 0.04 r because a star standing
    /// point up reaches further above its centre than below.
    /// </summary>
    public static void FullStar(SKCanvas c, float cx, float cy, float r)
    {
        using var s = Star(cx, cy + r * 0.04f, r, r * 0.5f, r * 0.14f);
        Ink.Shadow(c, s, r * 0.06f, r * 0.06f, 60);
        Ink.Blob(c, s, new SKColor(0xFF, 0xD2, 0x3F), r * 0.11f, outlineColor: new SKColor(0xE0, 0x8A, 0x1E));
    }

    /// <summary>
    /// Uses the same Star arguments as FullStar, so a filled star covers its slot exactly; change
    /// both together. The fill is translucent and lets the background through.
    /// </summary>
    public static void EmptyStar(SKCanvas c, float cx, float cy, float r)
    {
        using var s = Star(cx, cy + r * 0.04f, r, r * 0.5f, r * 0.14f);
        Ink.Flat(c, s, new SKColor(0x6E, 0x6A, 0x8C, 110), new SKColor(0x8E, 0x8A, 0xAA, 220), r * 0.1f);
    }

    public static void Padlock(SKCanvas c, float cx, float cy, float k)
    {
        // The arch is a half ring plus two straight legs, merged so that the outline runs round
        // the whole and not across the joins. The legs end at cy, 6k below the top of the body,
        // and the body painted afterwards hides their ends.
        using var shackle = PathOps.Arc(cx, cy - 14 * k, 17 * k, 180, 180, 9 * k, SKStrokeCap.Butt);
        using var legs = PathOps.Union(PathOps.Line(cx - 17 * k, cy - 14 * k, cx - 17 * k, cy, 9 * k), PathOps.Line(cx + 17 * k, cy - 14 * k, cx + 17 * k, cy, 9 * k));
        using var arch = PathOps.Union(shackle, legs);
        Ink.Blob(c, arch, new SKColor(0xC5, 0xCC, 0xD6), 3.5f * k);
        using var body = RoundRect(cx - 30 * k, cy - 6 * k, 60 * k, 44 * k, 12 * k);
        Ink.Blob(c, body, new SKColor(0xFF, 0xC4, 0x3D), 4.5f * k, shadow: true, outlineColor: new SKColor(0xD3, 0x84, 0x1C));
        Ink.Circle(c, cx, cy + 11 * k, 6 * k, new SKColor(0x8A, 0x54, 0x1A));
        // Starts at cy + 13k, above the round hole's lower edge at cy + 17k, so the two join into
        // one keyhole.
        using var slot = RoundRect(cx - 2.5f * k, cy + 13 * k, 5 * k, 13 * k, 2.5f * k);
        Ink.Flat(c, slot, new SKColor(0x8A, 0x54, 0x1A));
    }

    /// <summary>
    /// Coordinates are fixed for a 128 by 128 area, so to draw a panel elsewhere or at another size
    /// the caller must transform the canvas. The shadow shape sits 4 lower than the face, which
    /// makes it show along the bottom.
    /// </summary>
    public static void Panel(SKCanvas c, SKColor fill, SKColor edge)
    {
        using var under = RoundRect(6, 10, 116, 112, 32);
        Ink.Shadow(c, under, 2, 4, 60);
        using var p = RoundRect(6, 6, 116, 112, 32);
        Ink.Flat(c, p, fill, Pal.Mix(edge, fill, 0.15f), 6);
        using var inner = RoundRect(15, 15, 98, 94, 24);
        Ink.Stroke(c, inner, Pal.Mix(fill, SKColors.White, 0.6f), 3);
    }

    private static void Card(SKCanvas c)
    {
        using var under = RoundRect(4, 8, 88, 84, 24);
        Ink.Shadow(c, under, 2, 3, 55);
        using var p = RoundRect(4, 4, 88, 84, 24);
        Ink.Flat(c, p, Pal.White, new SKColor(0xC9, 0xD3, 0xE3), 4);
    }

    private static void Bubble(SKCanvas c)
    {
        using var p = RoundRect(5, 5, 118, 84, 32);
        Ink.Shadow(c, p, 3, 3, 45);
        Ink.Flat(c, p, Pal.White, new SKColor(0x9F, 0xB4, 0xD8), 5);
    }

    private static void BubbleTail(SKCanvas c)
    {
        using var p = RoundPoly(new[] { P(6, -10), P(42, -10), P(20, 36) }, 5);
        Ink.Flat(c, p, Pal.White, new SKColor(0x9F, 0xB4, 0xD8), 5);
        // This white plate reaches down to y = 2 and hides the tail's outline there, so the tail
        // runs into the bubble without a line between them.
        Ink.Flat(c, RoundRect(2, -20, 44, 22, 4), Pal.White);
    }

    private static void BarBack(SKCanvas c)
    {
        using var p = RoundRect(3, 3, 90, 34, 17);
        Ink.Flat(c, p, new SKColor(0x2A, 0x24, 0x48, 140), new SKColor(0xFF, 0xFF, 0xFF, 200), 4);
    }

    /// <summary>
    /// Inset 3 further than BarBack on each side, with a radius of 14 against 17, so a fill laid
    /// over the track keeps an even rim. The edge is stroked last to stay on top of the gradient
    /// and the band.
    /// </summary>
    private static void BarFill(SKCanvas c, SKColor color)
    {
        using var p = RoundRect(6, 6, 84, 28, 14);
        Ink.Gradient(c, p, Pal.Light(color, 0.3f), Pal.Dark(color, 0.1f));
        Buttons.Band(c, 16, 10, 64, 7);
        Ink.Stroke(c, p, Pal.Dark(color, 0.25f), 2.5f);
    }

    public static void SoftDot(SKCanvas c, float x, float y, float r)
    {
        using var paint = Ink.FillPaint(SKColors.White);
        // Solid out to 0.6 of the radius, then fading to nothing at the rim: r = 15 is solid to 9
        // and fades over the last 6. The last stop is white with zero alpha, so only the opacity
        // changes.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r,
            new[] { SKColors.White, SKColors.White, SKColors.White.WithAlpha(0) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
        c.DrawCircle(x, y, r, paint);
    }

    public static void Sparkle(SKCanvas c, float cx, float cy, float r)
    {
        Ink.Glow(c, cx, cy, r, new SKColor(255, 255, 255, 110));
        using var p = new SKPath();
        p.MoveTo(cx, cy - r);
        // The control points lie close to the centre, 1.8 away on each axis for r = 15, which
        // pulls the sides inward and leaves four thin points.
        p.QuadTo(cx + r * 0.12f, cy - r * 0.12f, cx + r, cy);
        p.QuadTo(cx + r * 0.12f, cy + r * 0.12f, cx, cy + r);
        p.QuadTo(cx - r * 0.12f, cy + r * 0.12f, cx - r, cy);
        p.QuadTo(cx - r * 0.12f, cy - r * 0.12f, cx, cy - r);
        p.Close();
        Ink.Flat(c, p, Pal.White);
    }

    private static void Poof(SKCanvas c)
    {
        // The circles are merged so the outline follows only the cloud's outer edge. They stay in
        // an array so they can be disposed once the cloud is drawn.
        var parts = new[] { Circle(32, 36, 17), Circle(20, 32, 12), Circle(44, 31, 13), Circle(28, 22, 12), Circle(40, 20, 10) };
        using var cloud = PathOps.Union(parts);
        Ink.Flat(c, cloud, new SKColor(255, 255, 255, 235), new SKColor(0xDD, 0xE4, 0xF0), 3);
        foreach (var p in parts) p.Dispose();
    }

    private static void Spark(SKCanvas c)
    {
        Ink.Glow(c, 24, 24, 22, new SKColor(255, 236, 150, 150));
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            // Eight rays 45 degrees apart alternate between long and short. The long ones end at
            // 21, and half the line width of 4 brings that to 23, just inside the 24 from centre
            // to edge.
            float r0 = 8, r1 = i % 2 == 0 ? 21 : 15;
            Ink.Line(c, 24 + r0 * MathF.Cos(a), 24 + r0 * MathF.Sin(a), 24 + r1 * MathF.Cos(a), 24 + r1 * MathF.Sin(a), new SKColor(0xFF, 0xD8, 0x4A), 4);
        }
        Ink.Circle(c, 24, 24, 5, Pal.White);
    }
}
