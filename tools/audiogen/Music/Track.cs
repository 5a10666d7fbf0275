using AudioGen.Dsp;
using AudioGen.Synth;

namespace AudioGen.Music;

// One instrument's part: its notes in seconds from the loop start, and where
// it sits in the mix.
public sealed class Track
{
    public Track(string name, IInstrument instrument, double gain, double pan, double reverbSend)
    {
        Name = name;
        Instrument = instrument;
        Gain = gain;
        Pan = pan;
        ReverbSend = reverbSend;
    }

    public string Name { get; }
    public IInstrument Instrument { get; }
    public double Gain { get; }
    public double Pan { get; }
    public double ReverbSend { get; }
    public List<(double Time, NoteEvent Note)> Notes { get; } = [];

    public void Add(double time, double frequency, double duration, double velocity)
    {
        ulong seed = (ulong)(Notes.Count + 1) * 0x9E3779B97F4A7C15UL ^ Rng.Hash(Name);
        Notes.Add((time, new NoteEvent(frequency, duration, velocity, seed)));
    }
}
