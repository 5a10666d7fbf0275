namespace ShapeQuest.Platform.Audio;

public enum AudioSourceState
{
    Stopped,
    // Started with a delay that has not run out yet; counts as playing.
    Delayed,
    Playing,
    Paused,
}
