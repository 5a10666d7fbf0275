using ShapeQuest.ArtGen.Art;
using ShapeQuest.ArtGen.Core;
using SkiaSharp;

namespace ShapeQuest.ArtGen;

// Writes the AR data set (the marker picture as PNG bytes in the .dat, its name and printed size
// in the .xml) and an A4 page to print it at its true size.
public static class MarkerWriter
{
    public const string Name = "Zentrix_MendTheRoad";
    public const float WidthMetres = 0.28f, HeightMetres = 0.198f;
    private const int PrintDpi = 150;

    public static void Write(string dir)
    {
        Directory.CreateDirectory(dir);
        using (var marker = Render(MarkerArt.W, MarkerArt.H))
        {
            File.WriteAllBytes(Path.Combine(dir, Name + ".dat"), PngFile.Encode(marker));
        }
        File.WriteAllText(Path.Combine(dir, Name + ".xml"),
            "<?xml version=\"1.0\" encoding=\"UTF-8\"?>\n" +
            $"<MarkerDataSet><ImageTarget name=\"{Name}\" size=\"{WidthMetres:0.###} {HeightMetres:0.###}\" /></MarkerDataSet>\n");
        using var page = PrintPage();
        File.WriteAllBytes(Path.Combine(dir, Name + "_print.png"), PngDpi.WithDpi(PngFile.Encode(page), PrintDpi));
    }

    private static SKBitmap Render(int width, int height)
    {
        var bmp = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var c = new SKCanvas(bmp);
        c.Scale(width / (float)MarkerArt.W, height / (float)MarkerArt.H);
        MarkerArt.Draw(c);
        return bmp;
    }

    // A4 landscape at 150 dpi with the marker at its real printed size.
    private static SKBitmap PrintPage()
    {
        int pageW = (int)MathF.Round(297 / 25.4f * PrintDpi), pageH = (int)MathF.Round(210 / 25.4f * PrintDpi);
        int mw = (int)MathF.Round(WidthMetres * 1000 / 25.4f * PrintDpi), mh = (int)MathF.Round(HeightMetres * 1000 / 25.4f * PrintDpi);
        var page = new SKBitmap(new SKImageInfo(pageW, pageH, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var c = new SKCanvas(page);
        c.Clear(SKColors.White);
        float left = (pageW - mw) / 2f, top = 20;
        c.Save();
        c.Translate(left, top);
        c.Scale(mw / (float)MarkerArt.W, mh / (float)MarkerArt.H);
        MarkerArt.Draw(c);
        c.Restore();
        Ink.Text(c, "ShapeQuest marker \u2014 print at 100%", pageW / 2f, top + mh + 32, 24, new SKColor(0x40, 0x40, 0x48));
        return page;
    }
}
