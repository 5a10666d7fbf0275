namespace ShapeQuest.Platform.Audio;

// The three mixer groups a settings panel turns up or down, on top of each source's own volume.
public enum AudioGroup
{
    Music,
    Voice,
    Effects,
}
