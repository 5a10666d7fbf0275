namespace ShapeQuest.Platform.Audio;

// What a file's header says about its samples, or why it could not be read.
internal readonly record struct AudioHeader(int Channels, int SampleRate, long Frames, string? Error)
{
    public static AudioHeader Fail(string error) => new(0, 0, 0, error);
}
