using SkiaSharp;

namespace ShapeQuest.ArtGen.Core;

// Packs rendered sprites onto pages. Each sprite sits in a 2 px gutter filled with copies of its
// own edge pixels, so filtering at the sprite's border never picks up a neighbour.
public static class AtlasBuilder
{
    public const int Padding = 2;

    // Sprites of one set share pages with each other only, so a scene that draws from one set
    // loads no page of another; sets are packed in the order of their first sprite in defs.
    // Without setOf every sprite is in one set. Own-page pictures may be up to ownPageMax.
    public static (AtlasLayout Layout, List<SKBitmap> Pages) Build(IReadOnlyList<SpriteDef> defs,
        IReadOnlyDictionary<string, SKBitmap> bitmaps, int scale, int maxPage,
        Func<SpriteDef, string>? setOf = null, int? ownPageMax = null)
    {
        var placed = new List<(SpriteDef Def, int Page, int X, int Y)>();
        var sizes = new List<(int Width, int Height)>();
        var packed = defs.Where(d => !d.OwnPage).ToList();
        foreach (var set in packed.Select(d => setOf?.Invoke(d) ?? "").Distinct())
        {
            PackSet(packed.Where(d => (setOf?.Invoke(d) ?? "") == set), scale, maxPage, placed, sizes);
        }
        var ownMax = ownPageMax ?? maxPage;
        foreach (var d in defs.Where(d => d.OwnPage).OrderBy(d => d.Name, StringComparer.Ordinal))
        {
            int w = d.Width * scale + 2 * Padding, h = d.Height * scale + 2 * Padding;
            if (w > ownMax || h > ownMax)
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

    // Packs one set onto pages of its own, appended to sizes; each page is cut to what it holds.
    private static void PackSet(IEnumerable<SpriteDef> set, int scale, int maxPage,
        List<(SpriteDef Def, int Page, int X, int Y)> placed, List<(int Width, int Height)> sizes)
    {
        var sorted = set
            .OrderByDescending(d => d.Height).ThenByDescending(d => d.Width).ThenBy(d => d.Name, StringComparer.Ordinal)
            .ToList();
        var packer = new MaxRectsPacker(maxPage, maxPage);
        var first = sizes.Count;
        var mine = new List<(SpriteDef Def, int Page, int X, int Y)>();
        foreach (var d in sorted)
        {
            var (page, r) = packer.Place(d.Width * scale + 2 * Padding, d.Height * scale + 2 * Padding);
            mine.Add((d, first + page, r.X + Padding, r.Y + Padding));
        }
        RepackLast(mine, first + packer.PageCount - 1, scale, maxPage);
        for (int p = 0; p < packer.PageCount; p++)
        {
            int w = 0, h = 0;
            foreach (var e in mine.Where(e => e.Page == first + p))
            {
                w = Math.Max(w, e.X + e.Def.Width * scale + Padding);
                h = Math.Max(h, e.Y + e.Def.Height * scale + Padding);
            }
            sizes.Add((RoundUp4(w), RoundUp4(h)));
        }
        placed.AddRange(mine);
    }

    // The set's last page is usually part full, and max-rects spreads what it holds over the
    // whole page; its sprites are packed again onto the smallest page (in steps of 64) that
    // takes them all, so the set's tail costs what it holds.
    private static void RepackLast(List<(SpriteDef Def, int Page, int X, int Y)> mine, int last, int scale, int maxPage)
    {
        var tail = mine.Where(e => e.Page == last).Select(e => e.Def).ToList();
        var sides = Enumerable.Range(1, maxPage / 64).Select(i => i * 64).ToList();
        foreach (var (w, h) in sides.SelectMany(w => sides.Select(h => (w, h))).OrderBy(s => s.w * s.h).ThenBy(s => s.w))
        {
            if (w == maxPage && h == maxPage) return;
            if (TryOnePage(tail, scale, w, h) is { } spots)
            {
                mine.RemoveAll(e => e.Page == last);
                mine.AddRange(spots.Select(s => (s.Def, last, s.X, s.Y)));
                return;
            }
        }
    }

    private static List<(SpriteDef Def, int X, int Y)>? TryOnePage(List<SpriteDef> defs, int scale, int w, int h)
    {
        var packer = new MaxRectsPacker(w, h);
        var spots = new List<(SpriteDef Def, int X, int Y)>();
        foreach (var d in defs)
        {
            int cw = d.Width * scale + 2 * Padding, ch = d.Height * scale + 2 * Padding;
            if (cw > w || ch > h) return null;
            var (page, r) = packer.Place(cw, ch);
            if (page > 0) return null;
            spots.Add((d, r.X + Padding, r.Y + Padding));
        }
        return spots;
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
