/*
 * Encodes bitmaps as PNG at the highest compression level, in memory or straight to disk; the
 * caller keeps ownership of the bitmap.
 */
using SkiaSharp;

namespace ShapeQuest.ArtGen.Core;

public static class PngFile
{
    public static byte[] Encode(SKBitmap bmp)
    {
        using var pixmap = bmp.PeekPixels();
        var options = new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9);
        using var data = pixmap.Encode(options)
            ?? throw new InvalidOperationException("PNG encoding failed");
        return data.ToArray();
    }

    public static void Write(string path, SKBitmap bmp)
    {
        // WriteAllBytes does not create folders, so the parent must exist first.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, Encode(bmp));
    }
}
