namespace ShapeQuest.Platform.Audio;

// The page checksum of the Ogg container (CRC-32, polynomial 0x04C11DB7, not reflected, computed
// with the checksum field as zero). Lets the reader tell a real page from "OggS" inside audio data.
internal static class OggCrc
{
    private static readonly uint[] Table = BuildTable();

    public static bool Matches(ReadOnlySpan<byte> page)
    {
        if (page.Length < 27) return false;
        var stored = (uint)(page[22] | page[23] << 8 | page[24] << 16 | page[25] << 24);
        return Compute(page) == stored;
    }

    public static uint Compute(ReadOnlySpan<byte> page)
    {
        uint crc = 0;
        for (var i = 0; i < page.Length; i++)
        {
            var b = i is >= 22 and < 26 ? (byte)0 : page[i];
            crc = (crc << 8) ^ Table[(byte)(crc >> 24) ^ b];
        }
        return crc;
    }

    private static uint[] BuildTable()
    {
        var t = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            var r = i << 24;
            for (var k = 0; k < 8; k++) r = (r & 0x80000000) != 0 ? (r << 1) ^ 0x04C11DB7 : r << 1;
            t[i] = r;
        }
        return t;
    }
}
