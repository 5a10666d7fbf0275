namespace ShapeQuest.Platform.Audio;

public enum AudioFileFormat
{
    // Made in code (tests, tools): it has a length but nothing to decode.
    None,
    Wav,
    Ogg,
}
