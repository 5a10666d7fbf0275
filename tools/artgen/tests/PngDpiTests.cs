/*
 * Tests PngDpi, which adds a pHYs chunk stating the print resolution to an encoded PNG. The result
 * is decoded again to show that the picture survives, and the chunk's fields are read at fixed
 * offsets from its tag.
 */
using System.Buffers.Binary;
using System.Text;
using ShapeQuest.ArtGen.Core;
using SkiaSharp;
using Xunit;

namespace ShapeQuest.ArtGen.Tests;

public class PngDpiTests
{
    [Fact]
    public void Crc32MatchesThePngReference()
    {
        // Every PNG ends with an IEND chunk whose CRC is this well-known value.
        Assert.Equal(0xAE426082u, PngDpi.Crc32(Encoding.ASCII.GetBytes("IEND")));
    }

    [Fact]
    public void InsertedChunkKeepsThePngReadableAndStatesTheDpi()
    {
        using var bmp = new SKBitmap(8, 4);
        bmp.Erase(SKColors.Orange);
        var png = PngDpi.WithDpi(PngFile.Encode(bmp), 150);
        using var back = SKBitmap.Decode(png);
        Assert.Equal((8, 4), (back.Width, back.Height));
        int at = IndexOf(png, "pHYs");
        Assert.True(at > 0);
        // The value follows the 4-byte tag and is in pixels per metre: 150 / 0.0254 = 5905.5,
        // rounded to 5906.
        Assert.Equal(5906u, BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 4)));
        // After the tag come two 4-byte resolutions and then the unit byte, where 1 means metre.
        Assert.Equal(1, png[at + 12]);
    }

    [Fact]
    public void RejectsBytesThatAreNotAPng()
    {
        Assert.Throws<InvalidDataException>(() => PngDpi.WithDpi(new byte[40], 150));
    }

    /// <summary>
    /// Returns the first match, or -1 when the tag is absent, which the caller's check for a
    /// positive index turns into a failure.
    /// </summary>
    private static int IndexOf(byte[] data, string tag)
    {
        var t = Encoding.ASCII.GetBytes(tag);
        for (int i = 0; i + t.Length <= data.Length; i++)
        {
            if (data.AsSpan(i, t.Length).SequenceEqual(t))
            {
                return i;
            }
        }
        return -1;
    }
}
