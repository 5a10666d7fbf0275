using SkiaSharp;

namespace ShapeQuest.ArtGen.Art;

// The four square codes at the marker's corners, so that a webcam can find the sheet: codes 0 to 3
// of the 4 x 4 dictionary with 50 codes that OpenCV's ArUco module calls DICT_4X4_50, at the
// bottom-left, bottom-right, top-left and top-right corners. Each pattern is its 4 x 4 inner
// cells, rows from the top as printed, 1 white and 0 black; the code adds a black border of one
// cell around them, and a white quiet zone lies around the code.
public static class ArucoCodes
{
    private static readonly string[][] Bits =
    {
        new[] { "1011", "0101", "0011", "0010" },
        new[] { "0000", "1111", "1001", "1010" },
        new[] { "0011", "0011", "0010", "1101" },
        new[] { "1001", "1001", "0100", "0110" },
    };

    // On the 1024 x 724 marker grid: a cell is 20 px, a code 6 cells; the white quiet zone runs
    // from the picture's edge to 30 px beyond the code on its inner sides.
    public const float Cell = 20f, Side = 6 * Cell, Inset = 30f, Zone = Inset + Side + Inset;

    public static bool White(int id, int row, int col) => Bits[id][row][col] == '1';

    // Code k's top-left corner on the grid: 0 bottom-left, 1 bottom-right, 2 top-left, 3 top-right.
    public static SKPoint Origin(int k, float w, float h) =>
        new((k & 1) == 0 ? Inset : w - Inset - Side, k >= 2 ? Inset : h - Inset - Side);

    public static void DrawAll(SKCanvas c, float w, float h)
    {
        using var white = new SKPaint { Color = SKColors.White, Style = SKPaintStyle.Fill, IsAntialias = false };
        using var black = new SKPaint { Color = SKColors.Black, Style = SKPaintStyle.Fill, IsAntialias = false };
        for (var k = 0; k < 4; k++)
        {
            var o = Origin(k, w, h);
            // The quiet zone reaches the picture's edges, so the page's white margin continues it.
            var zx = (k & 1) == 0 ? 0 : w - Zone;
            var zy = k >= 2 ? 0 : h - Zone;
            // Rounded on its inner corner only, to sit softly in the picture.
            using (var antialiased = new SKPaint { Color = SKColors.White, Style = SKPaintStyle.Fill, IsAntialias = true })
                c.DrawRoundRect(new SKRect(zx, zy, zx + Zone, zy + Zone), 28, 28, antialiased);
            var outerX = (k & 1) == 0 ? zx : zx + Zone / 2;
            var outerY = k >= 2 ? zy : zy + Zone / 2;
            c.DrawRect(SKRect.Create(outerX, zy, Zone / 2, Zone), white);
            c.DrawRect(SKRect.Create(zx, outerY, Zone, Zone / 2), white);
            c.DrawRect(new SKRect(o.X, o.Y, o.X + Side, o.Y + Side), black);
            for (var row = 0; row < 4; row++)
            for (var col = 0; col < 4; col++)
                if (White(k, row, col))
                    c.DrawRect(SKRect.Create(o.X + (col + 1) * Cell, o.Y + (row + 1) * Cell, Cell, Cell), white);
        }
    }
}
