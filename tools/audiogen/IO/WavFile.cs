/*
 * Converts between WAV files and float arrays held as one array per channel. WriteFloat emits a
 * fixed header followed by interleaved samples. Read walks the chunks, remembers the fields of
 * "fmt " and hands over to ReadData at the first "data" chunk, with DataSize settling how many
 * bytes to use. The "fmt " chunk therefore has to come before "data".
 */
namespace AudioGen.IO;

// Plain RIFF WAV: writes 32-bit float (no dither, so output is exact and
// repeatable) and reads 16-bit PCM or 32-bit float, as espeak-ng and sox write.
public static class WavFile
{
    public static void WriteFloat(string path, float[][] channels, int sampleRate)
    {
        // The first channel sets the length, so there must be at least one channel and the others
        // must be no shorter.
        int frames = channels[0].Length;
        short channelCount = (short)channels.Length;
        int dataBytes = frames * channelCount * 4;
        using var stream = File.Create(path);
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        // The 36 bytes are "WAVE" (4), the whole format chunk (24) and the data chunk's header
        // (8).
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)3); // IEEE float
        w.Write(channelCount);
        w.Write(sampleRate);
        w.Write(sampleRate * channelCount * 4);
        w.Write((short)(channelCount * 4));
        w.Write((short)32);
        w.Write("data"u8);
        w.Write(dataBytes);
        for (int i = 0; i < frames; i++)
        {
            foreach (float[] c in channels)
            {
                w.Write(c[i]);
            }
        }
    }

    public static (float[][] Channels, int SampleRate) Read(string path)
    {
        using var stream = File.OpenRead(path);
        using var r = new BinaryReader(stream);
        if (new string(r.ReadChars(4)) != "RIFF")
        {
            throw new InvalidDataException($"{path}: not a RIFF file");
        }
        // The overall size is skipped, since the loop below relies on the stream length.
        r.ReadInt32();
        if (new string(r.ReadChars(4)) != "WAVE")
        {
            throw new InvalidDataException($"{path}: not a WAVE file");
        }

        short format = 0, channelCount = 0, bits = 0;
        int sampleRate = 0;
        while (stream.Position + 8 <= stream.Length)
        {
            string id = new(r.ReadChars(4));
            int size = r.ReadInt32();
            if (id == "fmt ")
            {
                format = r.ReadInt16();
                channelCount = r.ReadInt16();
                sampleRate = r.ReadInt32();
                // Byte rate and block align are skipped; both follow from the other fields.
                r.ReadInt32();
                r.ReadInt16();
                bits = r.ReadInt16();
                // Steps over any format extension beyond the 16 bytes just read.
                stream.Seek(size - 16, SeekOrigin.Current);
            }
            else if (id == "data")
            {
                return (ReadData(r, format, bits, channelCount, DataSize(size, stream)), sampleRate);
            }
            else
            {
                // Chunks are padded to an even length, so one of size 5 takes 6 bytes.
                stream.Seek(size + (size & 1), SeekOrigin.Current);
            }
        }
        throw new InvalidDataException($"{path}: no data chunk");
    }

    // Tools that stream to a pipe may leave the size field unset; read to the end then.
    private static int DataSize(int declared, Stream stream)
    {
        long left = stream.Length - stream.Position;
        // The size is read as signed, so an unset field of 0xFFFFFFFF arrives as -1 and falls
        // under the first test.
        return declared <= 0 || declared > left ? (int)left : declared;
    }

    private static float[][] ReadData(BinaryReader r, short format, short bits, short channelCount, int size)
    {
        bool isFloat = format == 3 && bits == 32;
        // The extension's own format code is not read: for an extensible file the bit depth alone
        // picks float or PCM.
        bool isPcm16 = format == 1 && bits == 16;
        // WAVE_FORMAT_EXTENSIBLE carries the real format in a sub-chunk; sox uses it for float.
        if (format == unchecked((short)0xFFFE))
        {
            isFloat = bits == 32;
            isPcm16 = bits == 16;
        }
        if (!isFloat && !isPcm16)
        {
            throw new InvalidDataException($"unsupported WAV format {format}/{bits} bit");
        }
        int bytesPerSample = bits / 8;
        // Integer division drops an incomplete last frame: 10 bytes of 16-bit stereo give 2
        // frames.
        int frames = size / (bytesPerSample * channelCount);
        var channels = new float[channelCount][];
        for (int c = 0; c < channelCount; c++)
        {
            channels[c] = new float[frames];
        }
        for (int i = 0; i < frames; i++)
        {
            for (int c = 0; c < channelCount; c++)
            {
                // Dividing by 32768 maps -32768 to exactly -1 and 32767 to just under 1.
                channels[c][i] = isFloat ? r.ReadSingle() : r.ReadInt16() / 32768f;
            }
        }
        return channels;
    }
}
