using System.Numerics;

namespace ShapeQuest.Platform.UI;

// A nine-slice sprite stretched to Dimensions (world units before the object's scale); its
// corners keep their size and the edges and middle stretch.
public sealed class SlicedSprite : Sprite
{
    private Vector2? _dimensions;

    public Vector2 Dimensions
    {
        get => _dimensions ?? base.BaseSize;
        set => _dimensions = new Vector2(MathF.Max(0, value.X), MathF.Max(0, value.Y));
    }

    public override Vector2 BaseSize => Dimensions;

    // Border widths in world units (left, bottom, right, top).
    public Vector4 Borders
    {
        get
        {
            EnsureInfo();
            return HasSprite ? Info.Border / Info.PixelScale : Vector4.Zero;
        }
    }

    // The nine rectangles in local space (before the transform), row by row from the bottom:
    // each cell's target rectangle and the matching fraction of the source sprite (0..1).
    public void GetSlices(Span<Rect> targets, Span<Rect> sources)
    {
        var b = Borders;
        var size = Dimensions;
        var src = base.BaseSize;
        var bounds = LocalBounds;
        // Borders that do not fit shrink together so the corners never overlap.
        var sx = b.X + b.Z > size.X && b.X + b.Z > 0 ? size.X / (b.X + b.Z) : 1f;
        var sy = b.Y + b.W > size.Y && b.Y + b.W > 0 ? size.Y / (b.Y + b.W) : 1f;
        Span<float> tx = stackalloc float[] { 0, b.X * sx, size.X - b.Z * sx, size.X };
        Span<float> ty = stackalloc float[] { 0, b.Y * sy, size.Y - b.W * sy, size.Y };
        Span<float> ux = stackalloc float[] { 0, Frac(b.X, src.X), 1 - Frac(b.Z, src.X), 1 };
        Span<float> uy = stackalloc float[] { 0, Frac(b.Y, src.Y), 1 - Frac(b.W, src.Y), 1 };
        // The middle stretches; squeezed far below its source, it would be sampled from deep
        // mipmap levels that mix in the page's neighbours (a dark seam through a small tag).
        // A narrower strip from the middle of the source keeps it at most halved.
        Span<float> mx = stackalloc float[] { ux[1], ux[2] };
        Span<float> my = stackalloc float[] { uy[1], uy[2] };
        NarrowMiddle(mx, (tx[2] - tx[1]) / MathF.Max(src.X, 1e-6f));
        NarrowMiddle(my, (ty[2] - ty[1]) / MathF.Max(src.Y, 1e-6f));
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
        {
            var i = row * 3 + col;
            targets[i] = new Rect(bounds.X + tx[col], bounds.Y + ty[row], tx[col + 1] - tx[col], ty[row + 1] - ty[row]);
            var sx0 = col == 1 ? mx[0] : ux[col];
            var sx1 = col == 1 ? mx[1] : ux[col + 1];
            var sy0 = row == 1 ? my[0] : uy[row];
            var sy1 = row == 1 ? my[1] : uy[row + 1];
            sources[i] = new Rect(sx0, sy0, sx1 - sx0, sy1 - sy0);
        }
    }

    // Shrinks the source span [lo, hi] about its centre to twice `drawn` (a fraction of the
    // source) when the middle is drawn at less than half the span; milder squeezes keep the whole
    // middle, so a shaded middle keeps its shading.
    private static void NarrowMiddle(Span<float> span, float drawn)
    {
        if (2 * drawn >= span[1] - span[0]) return;
        var centre = (span[0] + span[1]) / 2;
        var half = MathF.Max(drawn, 0);
        span[0] = centre - half;
        span[1] = centre + half;
    }

    private static float Frac(float part, float whole) => whole > 0 ? Math.Clamp(part / whole, 0, 0.5f) : 0;
}
