using Raylib_cs;

namespace ShapeQuest.Platform.Audio;

// What the device plays for one source: its main playback (a sound alias for short clips, a
// music stream for long or looping ones), its one-shot voices, and the values last handed over,
// so that only changes reach the device.
internal sealed class RaylibSourceData
{
    public AudioClip? Clip;
    public bool UsesStream;
    public Music Stream;
    public bool StreamLoaded;
    public int MainSlot = -1;
    public bool MainActive;
    public bool MainPaused;
    public long StartCount = -1;
    public long SeekCount;
    public float Volume = -1f;
    public float Pitch = -1f;
    public bool OneShotsPaused;
    public long LastOneShotId;
    public readonly List<Voice> Voices = new();

    public struct Voice
    {
        public long Id;
        public AudioClip Clip;
        public int Slot;
        public float Scale;
    }
}
