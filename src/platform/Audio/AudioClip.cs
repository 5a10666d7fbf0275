namespace ShapeQuest.Platform.Audio;

// One sound as the game knows it: its name, its length and its format, read from the file's
// header. The samples are decoded only when a sound device first plays the clip, so that start-up
// stays fast and runs without a device never decode at all.
public sealed class AudioClip
{
    internal AudioClip(string name, string? path, AudioFileFormat format, int channels, int sampleRate, long frames)
    {
        Name = name;
        Path = path;
        Format = format;
        Channels = channels;
        SampleRate = sampleRate;
        Frames = frames;
        Length = sampleRate > 0 ? (float)((double)frames / sampleRate) : 0f;
    }

    public string Name { get; }

    // The file it came from; null for a clip made in code.
    public string? Path { get; }

    public AudioFileFormat Format { get; }
    public int Channels { get; }
    public int SampleRate { get; }

    // Samples per channel.
    public long Frames { get; }

    // Seconds.
    public float Length { get; }

    // Why the file holds less than it should (a cut-short download or copy); it plays what it holds.
    public string? Warning { get; private init; }

    // What the sound device keeps for this clip once it has decoded it (owned by the output).
    internal object? OutputData { get; set; }

    // A clip with a length and no samples: plays silently everywhere, on the layer's clock.
    public static AudioClip Create(string name, float lengthSeconds, int channels = 1, int sampleRate = 22050)
    {
        if (!float.IsFinite(lengthSeconds) || lengthSeconds < 0) lengthSeconds = 0;
        if (channels < 1) channels = 1;
        if (sampleRate < 1) sampleRate = 22050;
        return new AudioClip(name, null, AudioFileFormat.None, channels, sampleRate, (long)Math.Round(lengthSeconds * (double)sampleRate));
    }

    // Reads the header of a WAV or OGG file. Returns null with a reason when the file is damaged,
    // empty or of another kind.
    public static AudioClip? FromFile(string path, out string? error)
    {
        var name = System.IO.Path.GetFileNameWithoutExtension(path);
        var ext = System.IO.Path.GetExtension(path).ToLowerInvariant();
        AudioHeader header;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 4096, FileOptions.RandomAccess);
            if (stream.Length == 0)
            {
                error = "the file is empty";
                return null;
            }
            header = ext switch
            {
                ".wav" => AudioHeaderReader.ReadWav(stream),
                ".ogg" => AudioHeaderReader.ReadOgg(stream),
                _ => AudioHeader.Fail("not a WAV or OGG file"),
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }
        if (header.Error != null)
        {
            error = header.Error;
            return null;
        }
        if (header.Frames <= 0)
        {
            error = "it holds no samples";
            return null;
        }
        error = null;
        var format = ext == ".wav" ? AudioFileFormat.Wav : AudioFileFormat.Ogg;
        return new AudioClip(name, System.IO.Path.GetFullPath(path), format, header.Channels, header.SampleRate, header.Frames)
        {
            Warning = header.Warning,
        };
    }

    public override string ToString() => Name + " (" + Length.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture) + " s)";
}
