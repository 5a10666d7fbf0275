using System.Buffers;
using System.Buffers.Binary;

namespace ShapeQuest.Platform.Audio;

// Reads lengths from file headers without decoding: a WAV's fmt and data chunks; an OGG Vorbis
// file's identification header (first page) and the granule position of its last page, which is
// the number of samples per channel in the stream.
internal static class AudioHeaderReader
{
    private const int WavFormatPcm = 1;
    private const int WavFormatFloat = 3;
    private const int WavFormatExtensible = 0xFFFE;
    private const byte EndOfStreamFlag = 0x04;

    // The largest Ogg page: 27 header bytes, 255 lacing values, 255 segments of 255 bytes.
    private const int MaxOggPage = 27 + 255 + 255 * 255;

    public static AudioHeader ReadWav(Stream s)
    {
        Span<byte> head = stackalloc byte[12];
        if (!ReadExactly(s, head) || !head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WAVE"u8))
            return AudioHeader.Fail("not a RIFF/WAVE file");

        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[16];
        var haveFmt = false;
        int channels = 0, rate = 0, blockAlign = 0;
        while (ReadExactly(s, chunk))
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            var bodyStart = s.Position;
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size < 16 || !ReadExactly(s, fmt)) return AudioHeader.Fail("the fmt chunk is cut short");
                var encoding = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                rate = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]), int.MaxValue);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
                if (encoding is not (WavFormatPcm or WavFormatFloat or WavFormatExtensible))
                    return AudioHeader.Fail("WAV encoding " + encoding + " is not PCM or float");
                if (channels == 0 || rate == 0 || blockAlign == 0) return AudioHeader.Fail("the fmt chunk has zero channels, rate or block size");
                haveFmt = true;
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                if (!haveFmt) return AudioHeader.Fail("the data chunk comes before the fmt chunk");
                // Streamed writers leave the size at 0 or 0xFFFFFFFF; what the file holds is what plays.
                var available = s.Length - bodyStart;
                var bytes = size == 0 || size > available ? available : size;
                string? warning = null;
                if (size is > 0 and < uint.MaxValue && size > available)
                    warning = "cut short: its header gives " + Seconds(size / blockAlign, rate) + " s and the file holds " + Seconds(available / blockAlign, rate) + " s";
                return new AudioHeader(channels, rate, bytes / blockAlign, null, warning);
            }
            var next = bodyStart + size + (size & 1);
            if (next > s.Length) break;
            s.Position = next;
        }
        return AudioHeader.Fail(haveFmt ? "no data chunk" : "no fmt chunk");
    }

    public static AudioHeader ReadOgg(Stream s)
    {
        var firstLength = (int)Math.Min(s.Length, 4096);
        var tailLength = (int)Math.Min(s.Length, MaxOggPage + 4096);
        // Pooled: a few hundred clips are read at start-up, each through a 70 KB window.
        var first = ArrayPool<byte>.Shared.Rent(firstLength);
        var tail = ArrayPool<byte>.Shared.Rent(tailLength);
        try
        {
            return ReadOgg(s, first.AsSpan(0, firstLength), tail.AsSpan(0, tailLength));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(first);
            ArrayPool<byte>.Shared.Return(tail);
        }
    }

    private static AudioHeader ReadOgg(Stream s, Span<byte> first, Span<byte> tail)
    {
        s.Position = 0;
        if (!ReadExactly(s, first)) return AudioHeader.Fail("cut short");
        if (!IsPageStart(first, 0, out var serial)) return AudioHeader.Fail("not an Ogg file");
        int segments = first[26];
        var body = 27 + segments;
        // Vorbis identification packet: type 1, "vorbis", version, channels, sample rate.
        if (body + 16 > first.Length || first[body] != 1 || !first.Slice(body + 1, 6).SequenceEqual("vorbis"u8))
            return AudioHeader.Fail("not an Ogg Vorbis stream");
        int channels = first[body + 11];
        var rate = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(first[(body + 12)..]), int.MaxValue);
        if (channels == 0 || rate == 0) return AudioHeader.Fail("the Vorbis header has zero channels or rate");

        s.Position = s.Length - tail.Length;
        if (!ReadExactly(s, tail)) return AudioHeader.Fail("cut short");
        var granule = LastGranule(tail, serial, out var ended);
        if (granule < 0) return AudioHeader.Fail("no complete final page");
        // A stream's last page carries the end-of-stream flag; without it the file was cut.
        var warning = ended ? null : "cut short: the stream has no end page, so only its first " + Seconds(granule, rate) + " s play";
        return new AudioHeader(channels, rate, granule, null, warning);
    }

    private static string Seconds(long frames, int rate) =>
        ((double)frames / rate).ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);

    // The granule position of the last whole page of this stream in the buffer, or -1; ended
    // tells whether the stream's end-of-stream page was found.
    private static long LastGranule(ReadOnlySpan<byte> tail, uint serial, out bool ended)
    {
        ended = false;
        var last = true;
        for (var i = tail.Length - 27; i >= 0; i--)
        {
            if (tail[i] != (byte)'O' || !IsPageStart(tail, i, out var pageSerial) || pageSerial != serial) continue;
            int segments = tail[i + 26];
            if (i + 27 + segments > tail.Length) continue;
            var size = 27 + segments;
            for (var k = 0; k < segments; k++) size += tail[i + 27 + k];
            if (i + size > tail.Length || !OggCrc.Matches(tail.Slice(i, size))) continue;
            if (last) ended = (tail[i + 5] & EndOfStreamFlag) != 0;
            last = false;
            var granule = BinaryPrimitives.ReadInt64LittleEndian(tail[(i + 6)..]);
            // -1 marks a page on which no packet ends; an earlier page holds the position.
            if (granule >= 0) return granule;
        }
        return -1;
    }

    private static bool IsPageStart(ReadOnlySpan<byte> b, int at, out uint serial)
    {
        serial = 0;
        if (at + 27 > b.Length || !b.Slice(at, 4).SequenceEqual("OggS"u8) || b[at + 4] != 0) return false;
        serial = BinaryPrimitives.ReadUInt32LittleEndian(b[(at + 14)..]);
        return true;
    }

    private static bool ReadExactly(Stream s, Span<byte> into)
    {
        try
        {
            s.ReadExactly(into);
            return true;
        }
        catch (EndOfStreamException)
        {
            return false;
        }
    }
}
