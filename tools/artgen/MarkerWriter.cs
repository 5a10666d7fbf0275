using ShapeQuest.ArtGen.Art;
using ShapeQuest.ArtGen.Core;
using SkiaSharp;

namespace ShapeQuest.ArtGen;

// Writes the AR data set (the marker picture as PNG bytes in the .dat, its name and printed size
// in the .xml) and an A4 sheet to print it at its true size, as a 300 dpi PNG and as a PDF.
public static class MarkerWriter
{
    public const string Name = "Zentrix_MendTheRoad";
    public const float WidthMetres = 0.28f, HeightMetres = 0.198f;
    private const int PrintDpi = 300;
    private const string Caption = "ShapeQuest marker \u2014 print at 100% (actual size) on A4 landscape; the picture is 28 x 19.8 cm";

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
        using (var page = PrintPage())
        {
            File.WriteAllBytes(Path.Combine(dir, Name + "_print.png"), PngDpi.WithDpi(PngFile.Encode(page), PrintDpi));
        }
        WritePdf(Path.Combine(dir, Name + "_print.pdf"));
    }

    // The same sheet as a vector PDF (A4 landscape, 842 x 595 points); fixed dates keep it byte-identical.
    private static void WritePdf(string path)
    {
        const float pageW = 297 / 25.4f * 72, pageH = 210 / 25.4f * 72;
        var meta = new SKDocumentPdfMetadata
        {
            Title = "ShapeQuest marker",
            Creator = "artgen",
            Producer = "artgen",
            Creation = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc),
            Modified = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc),
        };
        using var stream = new SKDynamicMemoryWStream();
        using (var doc = SKDocument.CreatePdf(stream, meta))
        {
            var c = doc.BeginPage(pageW, pageH);
            DrawSheet(c, pageW, pageH, 72 / 25.4f);
            doc.EndPage();
            doc.Close();
        }
        using var data = stream.DetachAsData();
        File.WriteAllBytes(path, data.ToArray());
    }

    private static SKBitmap Render(int width, int height)
    {
        var bmp = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var c = new SKCanvas(bmp);
        c.Scale(width / (float)MarkerArt.W, height / (float)MarkerArt.H);
        MarkerArt.Draw(c);
        return bmp;
    }

    // A4 landscape at 300 dpi with the marker at its real printed size.
    private static SKBitmap PrintPage()
    {
        int pageW = (int)MathF.Round(297 / 25.4f * PrintDpi), pageH = (int)MathF.Round(210 / 25.4f * PrintDpi);
        var page = new SKBitmap(new SKImageInfo(pageW, pageH, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var c = new SKCanvas(page);
        DrawSheet(c, pageW, pageH, PrintDpi / 25.4f);
        return page;
    }

    // The marker centred across the page, 6 mm from the top, the caption in the margin below.
    private static void DrawSheet(SKCanvas c, float pageW, float pageH, float perMm)
    {
        c.Clear(SKColors.White);
        float mw = WidthMetres * 1000 * perMm, mh = HeightMetres * 1000 * perMm;
        float left = (pageW - mw) / 2f, top = (pageH - mh) / 2f;
        c.Save();
        c.Translate(left, top);
        c.Scale(mw / MarkerArt.W, mh / MarkerArt.H);
        MarkerArt.Draw(c);
        c.Restore();
        Ink.Text(c, Caption, pageW / 2f, top + mh + 3.8f * perMm, 2.4f * perMm, new SKColor(0x60, 0x60, 0x68));
    }
}
