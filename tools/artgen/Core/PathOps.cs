/*
 * Produces closed outlines and combines them with Skia's boolean path operations. Line and Arc
 * build a temporary centre line and pass it to StrokeOf, which turns its width into a fillable
 * shape; Glyph does the same job for text. Union, Minus and Transformed leave their inputs alone
 * and return a new path, so the caller owns both inputs and result.
 */
using SkiaSharp;

namespace ShapeQuest.ArtGen.Core;

// Turns strokes into fill outlines and merges pieces, so an icon is one closed shape that can be
// outlined and filled in a single pass.
public static class PathOps
{
    public static SKPath StrokeOf(SKPath src, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var paint = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = cap,
            StrokeJoin = SKStrokeJoin.Round,
            IsAntialias = true,
        };
        var dst = new SKPath();
        paint.GetFillPath(src, dst);
        return dst;
    }

    public static SKPath Union(params SKPath[] parts)
    {
        // Works on a copy, because the loop disposes its running result and must not dispose the
        // caller's first part. At least one part is required.
        var result = new SKPath(parts[0]);
        for (int i = 1; i < parts.Length; i++)
        {
            var merged = result.Op(parts[i], SKPathOp.Union);
            // When Skia cannot compute the union it returns null; that part is then skipped and
            // the shape so far is kept.
            if (merged is not null)
            {
                result.Dispose();
                result = merged;
            }
        }
        return result;
    }

    /// <summary>
    /// If the operation fails the result is a plain copy of a, so callers always get a separate
    /// path.
    /// </summary>
    public static SKPath Minus(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? new SKPath(a);

    public static SKPath Line(float x1, float y1, float x2, float y2, float width)
    {
        using var p = new SKPath();
        p.MoveTo(x1, y1);
        p.LineTo(x2, y2);
        return StrokeOf(p, width);
    }

    public static SKPath Arc(float cx, float cy, float r, float startDeg, float sweepDeg, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var p = new SKPath();
        // Angles are in degrees, starting at three o'clock and running clockwise for a positive
        // sweep.
        p.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), startDeg, sweepDeg);
        return StrokeOf(p, width, cap);
    }

    public static SKPath Glyph(string text, float size, float cx, float baseline)
    {
        using var font = new SKFont(Fonts.Bold, size);
        float w = font.MeasureText(text);
        // Shifting left by half the measured width centres the text on cx.
        return font.GetTextPath(text, new SKPoint(cx - w / 2, baseline));
    }

    public static SKPath Transformed(SKPath p, SKMatrix m)
    {
        var copy = new SKPath(p);
        copy.Transform(m);
        return copy;
    }
}
