namespace ShapeQuest.Platform.Audio;

// A clip played over a source's own playback; it ends on its own and is never looped. Id grows
// with each one-shot of a source, so the output can tell new ones from those it has started.
internal struct OneShot
{
    public AudioClip Clip;
    public double Position;
    public float VolumeScale;
    public long Id;
}
