/*
 * Splices a 21-byte pHYs chunk into an encoded PNG directly after IHDR, which places it ahead of
 * the image data as the format requires. WithDpi checks the header, builds the chunk, has Crc32
 * sign it and returns a new array; the input is not modified.
 */
using System.Buffers.Binary;
using System.Text;

namespace ShapeQuest.ArtGen.Core;

// Adds a pHYs chunk to a PNG so that printing "at 100%" gives the intended physical size; the
// encoder we use writes none.
public static class PngDpi
{
    public static byte[] WithDpi(byte[] png, int dpi)
    {
        // Signature, then IHDR's length, type, 13 data bytes and CRC: 33 bytes in all.
        const int ihdrEnd = 8 + 4 + 4 + 13 + 4;
        if (png.Length < ihdrEnd || Encoding.ASCII.GetString(png, 12, 4) != "IHDR")
        {
            throw new InvalidDataException("not a PNG with a leading IHDR chunk");
        }
        // PNG stores pixels per metre, so 300 dpi becomes 11811.
        uint perMetre = (uint)Math.Round(dpi / 0.0254);
        var chunk = new byte[4 + 4 + 9 + 4];
        BinaryPrimitives.WriteUInt32BigEndian(chunk, 9);
        Encoding.ASCII.GetBytes("pHYs").CopyTo(chunk, 4);
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(8), perMetre);
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(12), perMetre);
        // Unit 1 marks the values as per metre rather than a bare aspect ratio.
        chunk[16] = 1;
        // The checksum covers the type and data, 13 bytes from offset 4, but not the length field.
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(17), Crc32(chunk.AsSpan(4, 13)));
        var result = new byte[png.Length + chunk.Length];
        png.AsSpan(0, ihdrEnd).CopyTo(result);
        chunk.CopyTo(result, ihdrEnd);
        png.AsSpan(ihdrEnd).CopyTo(result.AsSpan(ihdrEnd + chunk.Length));
        return result;
    }

    public static uint Crc32(ReadOnlySpan<byte> data)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in data)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
            }
        }
        return ~crc;
    }
}
