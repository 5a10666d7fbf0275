namespace ShapeQuest.Platform.Audio;

// What a file's header says about its samples, or why it could not be read. Warning says why a
// readable file holds less than it should (cut short); Frames is then what it does hold.
internal readonly record struct AudioHeader(int Channels, int SampleRate, long Frames, string? Error, string? Warning = null)
{
    public static AudioHeader Fail(string error) => new(0, 0, 0, error);
}
