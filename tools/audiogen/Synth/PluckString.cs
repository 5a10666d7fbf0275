using AudioGen.Dsp;

namespace AudioGen.Synth;

// Plucked string by a delay line with a lowpass in the loop (ukulele, harp,
// pizzicato). An all-pass stage tunes the fractional part of the delay, so
// high notes stay in tune.
public sealed class PluckString : IInstrument
{
    private readonly double _brightness;
    private readonly double _sustain;
    private readonly double _bodyFreq;

    public PluckString(double brightness = 0.5, double sustain = 0.996, double bodyFreq = 0)
    {
        _brightness = Math.Clamp(brightness, 0.05, 1);
        _sustain = sustain;
        _bodyFreq = bodyFreq;
    }

    public float[] Render(NoteEvent note, int sampleRate)
    {
        double ringTime = Math.Min(note.Duration + 0.25, 3.0);
        int length = Signal.Samples(Math.Max(ringTime, 0.3) + 0.6, sampleRate);
        var output = new float[length];

        double period = sampleRate / note.Frequency - 0.5;
        int delay = Math.Max(2, (int)Math.Floor(period));
        double frac = period - delay;
        double apCoef = (1 - frac) / (1 + frac);

        var line = new double[delay];
        var rng = new Rng(note.Seed);
        var excite = Biquad.LowPass(sampleRate, 800 + 7000 * _brightness * note.Velocity, 0.6);
        for (int i = 0; i < delay; i++)
        {
            // Filtered noise is quiet; the factor brings a pluck level with the other voices.
            line[i] = excite.Process(rng.Bipolar()) * note.Velocity * 2.5;
        }

        int pos = 0;
        double prev = 0, apIn = 0, apOut = 0;
        int releaseAt = Signal.Samples(note.Duration, sampleRate);
        for (int i = 0; i < length; i++)
        {
            double current = line[pos];
            double loss = i < releaseAt ? _sustain : 0.97;
            double averaged = (current + prev) * 0.5 * loss;
            prev = current;
            // First-order all-pass for the fractional delay.
            double tuned = apCoef * averaged + apIn - apCoef * apOut;
            apIn = averaged;
            apOut = tuned;
            line[pos] = tuned;
            pos = pos + 1 == delay ? 0 : pos + 1;
            output[i] = (float)current;
        }

        if (_bodyFreq > 0)
        {
            var body = Biquad.Peaking(sampleRate, _bodyFreq, 1.2, 4);
            body.ProcessInPlace(output);
        }
        // Pluck noise carries a little DC; a low cut removes it without an offset step.
        Biquad.HighPass(sampleRate, 30, 0.7071).ProcessInPlace(output);
        Signal.FadeEdges(output, sampleRate, 0.001, 0.05);
        return output;
    }
}
