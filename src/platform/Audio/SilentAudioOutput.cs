namespace ShapeQuest.Platform.Audio;

// No sound device (headless, muted, or none found): sources keep their clocks, nothing is heard.
internal sealed class SilentAudioOutput : IAudioOutput
{
    public bool HasDevice => false;
    public int DriftCorrections => 0;
    public void Sync(AudioSource source) { }
    public void Release(AudioSource source) { }
    public void Dispose() { }
}
