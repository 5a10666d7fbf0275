using SkiaSharp;

namespace ShapeQuest.ArtGen.Core;

// Renders one sprite's vector drawing at a pixel scale. Rendering happens per sprite on its own
// bitmap, so the work can run in parallel and still give identical pixels.
public static class SpriteRenderer
{
    public static SKBitmap Render(SpriteDef def, int scale)
    {
        var info = new SKImageInfo(def.Width * scale, def.Height * scale, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bmp = new SKBitmap(info);
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(scale);
        def.Draw(canvas);
        canvas.Flush();
        return bmp;
    }

    public static Dictionary<string, SKBitmap> RenderAll(IReadOnlyList<SpriteDef> defs, int scale)
    {
        var results = new SKBitmap[defs.Count];
        Parallel.For(0, defs.Count, i => results[i] = Render(defs[i], scale));
        var map = new Dictionary<string, SKBitmap>(StringComparer.Ordinal);
        for (int i = 0; i < defs.Count; i++)
        {
            map[defs[i].Name] = results[i];
        }
        return map;
    }
}
