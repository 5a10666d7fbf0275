namespace ShapeQuest.Platform.Audio;

// Writes small 16-bit PCM WAV files: fixtures for tests and benchmarks, and placeholder clips.
public static class WavFile
{
    // A soft sine tone (frequency 0 writes silence) of the given length.
    public static void Write(string path, float seconds, int sampleRate = 22050, int channels = 1, float frequency = 440f)
    {
        var frames = (int)Math.Round(Math.Max(0, seconds) * sampleRate);
        var dataBytes = frames * channels * 2;
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write);
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(sampleRate);
        w.Write(sampleRate * channels * 2);
        w.Write((short)(channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        for (var i = 0; i < frames; i++)
        {
            var v = frequency <= 0 ? (short)0 : (short)(Math.Sin(2 * Math.PI * frequency * i / sampleRate) * 3000);
            for (var c = 0; c < channels; c++) w.Write(v);
        }
    }
}
