namespace ShapeQuest.Platform.Audio;

// Where the layer's sources become sound. The silent output drops everything; the device output
// mirrors each source's state once per frame.
internal interface IAudioOutput : IDisposable
{
    bool HasDevice { get; }

    // How often a stream had drifted from the layer's clock and was sought back.
    int DriftCorrections { get; }

    // After the frame's logic: bring the device in line with the source.
    void Sync(AudioSource source);

    // The source is gone: let go of what the device holds for it.
    void Release(AudioSource source);
}
