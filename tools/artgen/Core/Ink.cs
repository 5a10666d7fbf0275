/*
 * Paints paths, lines, circles and text onto a canvas the caller supplies, building a short-lived
 * paint for each call through FillPaint or StrokePaint. Blob is the layered version: shadow,
 * gradient fill, gloss and outline, in that order, because each layer covers part of the one
 * before. Flat, Gradient and Stroke are the plainer variants. Derived tones come from Pal, and the
 * typeface for Text comes from Fonts.
 */
using SkiaSharp;

namespace ShapeQuest.ArtGen.Core;

// Drawing habits shared by every sprite: soft drop shadow, gentle top-lit fill, a gloss
// highlight and a thick outline in a darker shade of the fill.
public static class Ink
{
    /// <summary>
    /// Gives a new paint on each call, which the caller must dispose.
    /// </summary>
    public static SKPaint FillPaint(SKColor c) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = c };

    public static SKPaint StrokePaint(SKColor c, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        Color = c,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public static void Shadow(SKCanvas c, SKPath p, float dy = 4, float blur = 3, byte alpha = 64)
    {
        using var paint = FillPaint(new SKColor(0x2A, 0x20, 0x3A, alpha));
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        // The offset is applied to the canvas rather than the path, so the caller's path is
        // unchanged; Save and Restore keep the shift from leaking into later drawing.
        c.Save();
        c.Translate(0, dy);
        c.DrawPath(p, paint);
        c.Restore();
    }

    public static void Blob(SKCanvas c, SKPath p, SKColor fill, float outline = 4, bool shadow = false,
        bool gloss = true, SKColor? outlineColor = null)
    {
        if (shadow)
        {
            // The shadow grows with the outline so it still shows beyond it: an outline of 4 gives
            // an offset of 5 and a blur of 4.2.
            Shadow(c, p, outline + 1, outline * 0.8f + 1);
        }
        var b = p.Bounds;
        using (var paint = FillPaint(fill))
        {
            // The gradient spans the path's own bounds, so small and large shapes get the same
            // lighting: lighter at the top, the pure fill halfway down, slightly darker at the
            // bottom.
            paint.Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
                new[] { Pal.Light(fill, 0.22f), fill, Pal.Dark(fill, 0.07f) },
                new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(p, paint);
        }
        // Shapes 6 units high or less get no highlight.
        if (gloss && b.Height > 6)
        {
            c.Save();
            // Clipping keeps the highlight inside shapes that are narrow near the top, such as a
            // star. The clip must be undone before the outline is drawn, or its outer half would
            // be cut off.
            c.ClipPath(p, antialias: true);
            using var g = FillPaint(new SKColor(255, 255, 255, 70));
            c.DrawOval(new SKRect(b.MidX - b.Width * 0.34f, b.Top + b.Height * 0.07f,
                b.MidX + b.Width * 0.34f, b.Top + b.Height * 0.3f), g);
            c.Restore();
        }
        if (outline > 0)
        {
            // The stroke is centred on the path's edge, so half its width lies outside the shape;
            // sprites need that much spare room around them.
            using var s = StrokePaint(outlineColor ?? Pal.Dark(fill), outline);
            c.DrawPath(p, s);
        }
    }

    public static void Flat(SKCanvas c, SKPath p, SKColor fill, SKColor? outline = null, float width = 0)
    {
        using (var paint = FillPaint(fill))
        {
            c.DrawPath(p, paint);
        }
        // Both a colour and a positive width are needed; since width defaults to 0, passing a
        // colour alone draws no outline.
        if (outline is { } o && width > 0)
        {
            using var s = StrokePaint(o, width);
            c.DrawPath(p, s);
        }
    }

    public static void Gradient(SKCanvas c, SKPath p, SKColor top, SKColor bottom)
    {
        var b = p.Bounds;
        using var paint = FillPaint(top);
        // Null positions spread the two colours evenly from the top of the bounds to the bottom.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
            new[] { top, bottom }, null, SKShaderTileMode.Clamp);
        c.DrawPath(p, paint);
    }

    public static void Line(SKCanvas c, float x1, float y1, float x2, float y2, SKColor color, float width)
    {
        using var s = StrokePaint(color, width);
        c.DrawLine(x1, y1, x2, y2, s);
    }

    public static void Stroke(SKCanvas c, SKPath p, SKColor color, float width)
    {
        using var s = StrokePaint(color, width);
        c.DrawPath(p, s);
    }

    public static void Circle(SKCanvas c, float x, float y, float r, SKColor fill)
    {
        using var paint = FillPaint(fill);
        c.DrawCircle(x, y, r, paint);
    }

    // Soft radial spot, used for glows, dots and light.
    public static void Glow(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var paint = FillPaint(color);
        // Opacity falls quickly, then tails off: 55% of the centre's alpha at 45% of the radius
        // and zero at the rim, so the circle shows no hard edge.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r,
            new[] { color, color.WithAlpha((byte)(color.Alpha * 0.55f)), color.WithAlpha(0) },
            new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
        c.DrawCircle(x, y, r, paint);
    }

    public static void Text(SKCanvas c, string text, float x, float y, float size, SKColor fill,
        SKColor? outline = null, float outlineWidth = 0, SKTextAlign align = SKTextAlign.Center)
    {
        using var font = new SKFont(Fonts.Bold, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        // The outline goes under the fill, which then covers the inner half of the stroke and
        // keeps the letters from looking thinner. The y value is the text baseline, not its top or
        // middle.
        if (outline is { } o && outlineWidth > 0)
        {
            using var s = StrokePaint(o, outlineWidth);
            c.DrawText(text, x, y, align, font, s);
        }
        using var f = FillPaint(fill);
        c.DrawText(text, x, y, align, font, f);
    }
}
