using System.Numerics;
using Raylib_cs;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Platform.Render;

// A picture that fills the whole window and is opaque wherever it is sampled (the backdrop behind
// an overlay once it has faded in, a notice's background) hides everything drawn before it: the
// level under a modal overlay, its texts and the 3D views. Those are not drawn at all then, and
// the frame starts at the picture, which the still backdrop keeps with what follows it. Drawn at
// full opacity a texel replaces what is under it, so the frame is the same.
internal sealed partial class Renderer2D
{
    private readonly OpaqueTexels _opaque = new();
    private readonly List<QuadRecord> _coverQuads = new(9);

    // The topmost item that covers the window this frame, or -1.
    public int Cover { get; private set; } = -1;

    private int FindCover(List<DrawItem2D> items, int w, int h)
    {
        for (var i = items.Count - 1; i >= 0; i--)
            if (items[i].Kind is DrawKind2D.Sprite or DrawKind2D.Sliced && Covers(items[i], w, h)) return i;
        return -1;
    }

    private bool Covers(in DrawItem2D it, int w, int h)
    {
        var s = (Sprite)it.Component;
        if (s is ClippedSprite || !s.HasSprite || s.Color.A < 1f) return false;
        // Upright only, and its rectangle must reach past every edge of the window.
        var m = s.Transform.WorldMatrix;
        if (m.M12 != 0 || m.M21 != 0) return false;
        UseCamera(it.Camera);
        var b = s.LocalBounds;
        var a = ToScreen(m, new Vector2(b.X, b.YMax));
        var c = ToScreen(m, new Vector2(b.XMax, b.Y));
        if (MathF.Min(a.X, c.X) > 0 || MathF.Max(a.X, c.X) < w || MathF.Min(a.Y, c.Y) > 0 || MathF.Max(a.Y, c.Y) < h) return false;
        if (!_textures.TryPage(s.Info.Page, out var tex)) return false;
        // Its quads as they will be drawn: a sliced sprite's nine tile its rectangle.
        _coverQuads.Clear();
        _recordInto = _coverQuads;
        if (it.Kind == DrawKind2D.Sprite) DrawSprite(s);
        else DrawSliced((SlicedSprite)s);
        _recordInto = null;
        if (_coverQuads.Count == 0) return false;
        foreach (var q in _coverQuads)
            if (q.Disc || q.Texture != tex.Id || q.Tint.A != 255 || !OpaqueWhereSampled(q, tex)) return false;
        return true;
    }

    // Whether every texel the quad's sampling can read is opaque: its texture area plus the
    // reach of the filter. Bilinear reads at a pixel centre go at most one texel past it; a
    // mipmap level 2^k times smaller (used when the quad shows more than one texel per pixel)
    // reads up to two of its own texels past it, each made of 2^k by 2^k of the page's.
    private bool OpaqueWhereSampled(in QuadRecord q, in Texture2D tex)
    {
        var (x, y, w, h) = SampledTexels(q, tex.Width, tex.Height);
        return _opaque.IsOpaque(tex, x, y, w, h, _textures.Version);
    }

    // The block of texels (from the texture's top-left; it may reach past an edge, where the
    // pages repeat) that drawing the quad can read.
    internal static (int X, int Y, int W, int H) SampledTexels(in QuadRecord q, int texW, int texH)
    {
        var u0 = MathF.Min(MathF.Min(q.T0.X, q.T1.X), MathF.Min(q.T2.X, q.T3.X)) * texW;
        var u1 = MathF.Max(MathF.Max(q.T0.X, q.T1.X), MathF.Max(q.T2.X, q.T3.X)) * texW;
        var v0 = MathF.Min(MathF.Min(q.T0.Y, q.T1.Y), MathF.Min(q.T2.Y, q.T3.Y)) * texH;
        var v1 = MathF.Max(MathF.Max(q.T0.Y, q.T1.Y), MathF.Max(q.T2.Y, q.T3.Y)) * texH;
        var pw = MathF.Max(MathF.Abs(q.P3.X - q.P0.X), 1e-3f);
        var ph = MathF.Max(MathF.Abs(q.P1.Y - q.P0.Y), 1e-3f);
        var ratio = MathF.Max((u1 - u0) / pw, (v1 - v0) / ph);
        var level = ratio > 1f ? Math.Min(12, (int)MathF.Floor(MathF.Log2(ratio)) + 1) : 0;
        var margin = level == 0 ? 1 : 2 << level;
        var x0 = (int)MathF.Floor(u0) - margin;
        var x1 = (int)MathF.Ceiling(u1) + margin;
        var y0 = (int)MathF.Floor(v0) - margin;
        var y1 = (int)MathF.Ceiling(v1) + margin;
        // Past a whole page the repeat only comes round to the same texels.
        if (x1 - x0 >= texW) (x0, x1) = (0, texW);
        if (y1 - y0 >= texH) (y0, y1) = (0, texH);
        return (x0, y0, x1 - x0, y1 - y0);
    }
}
