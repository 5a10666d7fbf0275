using SkiaSharp;

namespace ShapeQuest.ArtGen.Core;

// Packs rendered sprites onto pages. Each sprite sits in a 2 px gutter filled with copies of its
// own edge pixels, so filtering at the sprite's border never picks up a neighbour.
public static class AtlasBuilder
{
    public const int Padding = 2;

    public static (AtlasLayout Layout, List<SKBitmap> Pages) Build(IReadOnlyList<SpriteDef> defs,
        IReadOnlyDictionary<string, SKBitmap> bitmaps, int scale, int maxPage)
    {
        var shared = defs.Where(d => !d.OwnPage)
            .OrderByDescending(d => d.Height).ThenByDescending(d => d.Width).ThenBy(d => d.Name, StringComparer.Ordinal)
            .ToList();
        var packer = new MaxRectsPacker(maxPage, maxPage);
        var placed = new List<(SpriteDef Def, int Page, int X, int Y)>();
        foreach (var d in shared)
        {
            var (page, r) = packer.Place(d.Width * scale + 2 * Padding, d.Height * scale + 2 * Padding);
            placed.Add((d, page, r.X + Padding, r.Y + Padding));
        }
        var sizes = new List<(int Width, int Height)>();
        for (int p = 0; p < packer.PageCount; p++)
        {
            int w = 0, h = 0;
            foreach (var e in placed.Where(e => e.Page == p))
            {
                w = Math.Max(w, e.X + e.Def.Width * scale + Padding);
                h = Math.Max(h, e.Y + e.Def.Height * scale + Padding);
            }
            sizes.Add((RoundUp4(w), RoundUp4(h)));
        }
        foreach (var d in defs.Where(d => d.OwnPage).OrderBy(d => d.Name, StringComparer.Ordinal))
        {
            int w = d.Width * scale + 2 * Padding, h = d.Height * scale + 2 * Padding;
            if (w > maxPage || h > maxPage)
            {
                throw new InvalidOperationException($"{d.Name} is larger than a page");
            }
            placed.Add((d, sizes.Count, Padding, Padding));
            sizes.Add((w, h));
        }

        var pages = sizes.Select(s => new SKBitmap(new SKImageInfo(s.Width, s.Height, SKColorType.Rgba8888, SKAlphaType.Premul))).ToList();
        foreach (var page in pages)
        {
            page.Erase(SKColors.Transparent);
        }
        var entries = new List<AtlasEntry>();
        foreach (var (def, page, x, y) in placed)
        {
            Blit(bitmaps[def.Name], pages[page], x, y);
            entries.Add(new AtlasEntry(def.Name, page, x, y, def.Width * scale, def.Height * scale, def.PivotX, def.PivotY,
                def.Border?.Select(b => b * scale).ToArray()));
        }
        entries.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        return (new AtlasLayout(scale, sizes, entries), pages);
    }

    private static int RoundUp4(int v) => (v + 3) / 4 * 4;

    // Copies the sprite and extrudes its outermost rows and columns into the gutter.
    private static void Blit(SKBitmap src, SKBitmap dst, int x, int y)
    {
        var s = src.GetPixelSpan();
        var d = dst.GetPixelSpan();
        int sw = src.Width, sh = src.Height, dw = dst.Width;
        for (int row = -Padding; row < sh + Padding; row++)
        {
            int sy = Math.Clamp(row, 0, sh - 1);
            int dy = y + row;
            if (dy < 0 || dy >= dst.Height)
            {
                continue;
            }
            for (int col = -Padding; col < sw + Padding; col++)
            {
                int sx = Math.Clamp(col, 0, sw - 1);
                int dx = x + col;
                if (dx < 0 || dx >= dw)
                {
                    continue;
                }
                int si = (sy * sw + sx) * 4, di = (dy * dw + dx) * 4;
                d[di] = s[si];
                d[di + 1] = s[si + 1];
                d[di + 2] = s[si + 2];
                d[di + 3] = s[si + 3];
            }
        }
    }
}
