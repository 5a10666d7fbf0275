/*
 * Lays sprites out on grey sheets and writes them as PNG files for checking by eye. Write sorts
 * the sprites and has Render draw one sheet of them all and then one per group, from bitmaps the
 * caller has rendered and still owns. Strip stands apart: it renders its sprites itself, at a
 * chosen scale, and disposes them.
 */
using ShapeQuest.ArtGen.Core;
using SkiaSharp;

namespace ShapeQuest.ArtGen;

// A review picture: every 1x sprite on a grey grid with its name. One sheet holds everything;
// smaller per-group sheets beside it are easier to look at closely.
public static class ContactSheet
{
    private const int Cell = 150;
    private const int Columns = 16;

    public static void Write(string path, IReadOnlyList<SpriteDef> defs, IReadOnlyDictionary<string, SKBitmap> bitmaps)
    {
        // Ordinal order does not depend on the machine's culture, and GroupBy keeps it within the
        // groups.
        var ordered = defs.OrderBy(d => d.Group, StringComparer.Ordinal).ThenBy(d => d.Name, StringComparer.Ordinal).ToList();
        Render(path, ordered, bitmaps);
        var stem = Path.Combine(Path.GetDirectoryName(path) ?? ".", Path.GetFileNameWithoutExtension(path));
        foreach (var group in ordered.GroupBy(d => d.Group))
        {
            // For "out/sheet.png", the group "shell" goes to "out/sheet_shell.png", so a group's
            // name must be valid in a file name.
            Render($"{stem}_{group.Key}.png", group.ToList(), bitmaps);
        }
    }

    // Sprites side by side at the given scale on grey, wrapping at about 2000 px.
    public static void Strip(string path, IReadOnlyList<SpriteDef> defs, int scale)
    {
        var bmps = defs.Select(d => SpriteRenderer.Render(d, scale)).ToList();
        int x = 0, y = 0, rowH = 0, width = 0;
        var spots = new List<(int X, int Y)>();
        foreach (var b in bmps)
        {
            // The x > 0 test lets a sprite wider than 1800 have a row to itself instead of leaving
            // an empty one before it.
            if (x > 0 && x + b.Width > 1800)
            {
                x = 0;
                y += rowH + 8;
                rowH = 0;
            }
            spots.Add((x, y));
            x += b.Width + 8;
            rowH = Math.Max(rowH, b.Height);
            width = Math.Max(width, x);
        }
        using var sheet = new SKBitmap(Math.Max(1, width), Math.Max(1, y + rowH));
        using var c = new SKCanvas(sheet);
        c.Clear(new SKColor(0x86, 0x8C, 0x94));
        for (int i = 0; i < bmps.Count; i++)
        {
            c.DrawBitmap(bmps[i], spots[i].X, spots[i].Y);
            bmps[i].Dispose();
        }
        PngFile.Write(path, sheet);
    }

    private static void Render(string path, IReadOnlyList<SpriteDef> defs, IReadOnlyDictionary<string, SKBitmap> bitmaps)
    {
        int cols = Math.Min(Columns, Math.Max(1, defs.Count));
        // Rounds up: 17 sprites in 16 columns need 2 rows.
        int rows = (defs.Count + cols - 1) / cols;
        using var sheet = new SKBitmap(cols * Cell, rows * Cell);
        using var c = new SKCanvas(sheet);
        c.Clear(new SKColor(0x86, 0x8C, 0x94));
        using var grid = Ink.StrokePaint(new SKColor(0x9A, 0xA0, 0xA8), 1);
        using var sampling = new SKPaint { IsAntialias = true };
        for (int i = 0; i < defs.Count; i++)
        {
            var d = defs[i];
            float x = i % cols * Cell, y = i / cols * Cell;
            // The half-pixel offset puts the 1-pixel line on whole pixels instead of blurring it
            // over two.
            c.DrawRect(x + 0.5f, y + 0.5f, Cell - 1, Cell - 1, grid);
            var bmp = bitmaps[d.Name];
            // Fits the sprite into 138 by 120, keeping the rest of the cell for the label, and
            // never enlarges it. A 640 by 220 sprite gets 0.216 and becomes 138 by 47.
            float fit = MathF.Min(1f, MathF.Min((Cell - 12f) / bmp.Width, (Cell - 30f) / bmp.Height));
            float w = bmp.Width * fit, h = bmp.Height * fit;
            var dest = new SKRect(x + (Cell - w) / 2, y + 6 + (Cell - 30 - h) / 2, x + (Cell + w) / 2, y + 6 + (Cell - 30 + h) / 2);
            using var img = SKImage.FromBitmap(bmp);
            c.DrawImage(img, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), sampling);
            var label = d.Name.Length > 22 ? d.Name[..21] + "…" : d.Name;
            Ink.Text(c, label, x + Cell / 2f, y + Cell - 8, 11, SKColors.White, new SKColor(0x30, 0x30, 0x38), 3);
        }
        PngFile.Write(path, sheet);
    }
}
