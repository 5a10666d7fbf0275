using System.Buffers.Binary;
using ShapeQuest.Platform.Audio;

namespace ShapeQuest.Platform.Tests.Audio;

// Builds the container of an Ogg Vorbis file: a first page with the identification header, a
// middle page, and a last page carrying the total sample count. The packets are not real Vorbis
// audio, which the header reader never looks at.
internal static class OggBuilder
{
    public static byte[] Build(int channels, int rate, long frames, bool fakePageInData = false, bool cutLastPage = false)
    {
        const uint serial = 0x1234ABCD;
        var id = new byte[30];
        id[0] = 1;
        "vorbis"u8.CopyTo(id.AsSpan(1));
        id[11] = (byte)channels;
        BinaryPrimitives.WriteInt32LittleEndian(id.AsSpan(12), rate);
        id[29] = 1;

        var body = new byte[200];
        new Random(3).NextBytes(body);
        if (fakePageInData)
        {
            // Looks like a page start of this stream with a huge granule, but its checksum is wrong.
            "OggS"u8.CopyTo(body.AsSpan(10));
            body[14] = 0;
            BinaryPrimitives.WriteInt64LittleEndian(body.AsSpan(16), frames * 10);
            BinaryPrimitives.WriteUInt32LittleEndian(body.AsSpan(24), serial);
            body[36] = 0;
        }

        using var ms = new MemoryStream();
        ms.Write(Page(serial, 0, 0x02, 0, id));
        ms.Write(Page(serial, 1, 0x00, frames / 2, new byte[50]));
        var last = Page(serial, 2, 0x04, frames, body);
        ms.Write(cutLastPage ? last.AsSpan(0, last.Length - 20) : last);
        return ms.ToArray();
    }

    private static byte[] Page(uint serial, uint sequence, byte flags, long granule, byte[] packet)
    {
        var segments = packet.Length / 255 + 1;
        var page = new byte[27 + segments + packet.Length];
        "OggS"u8.CopyTo(page);
        page[5] = flags;
        BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), granule);
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(14), serial);
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(18), sequence);
        page[26] = (byte)segments;
        for (var i = 0; i < segments - 1; i++) page[27 + i] = 255;
        page[27 + segments - 1] = (byte)(packet.Length % 255);
        packet.CopyTo(page.AsSpan(27 + segments));
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(22), OggCrc.Compute(page));
        return page;
    }
}
