using AudioGen.Dsp;
using AudioGen.Synth;

namespace AudioGen.Sfx;

// Building blocks for short effects. Each call mixes one gesture (a tone, a
// chime, a puff of filtered noise) into a buffer at a start time in seconds.
// The kit's generator is seeded from the effect's name.
public sealed class SfxKit
{
    public SfxKit(string name, int sampleRate)
    {
        SampleRate = sampleRate;
        Rng = Rng.FromName(name);
    }

    public int SampleRate { get; }
    public Rng Rng { get; }

    public float[] Buffer(double seconds) => new float[Signal.Samples(seconds, SampleRate)];

    // A tone with a frequency contour, a waveform mix (0 sine .. 1 triangle)
    // and a smooth attack and exponential decay.
    public void Tone(float[] buf, double start, double length, Func<double, double> freq, double amp,
        double attack = 0.005, double tau = 1e9, double triangle = 0, double release = 0.02)
    {
        int s0 = Signal.Samples(start, SampleRate);
        int n = Signal.Samples(length, SampleRate);
        double phase = 0;
        for (int i = 0; i < n && s0 + i < buf.Length; i++)
        {
            double t = (double)i / SampleRate;
            phase += freq(t) / SampleRate;
            double w = (1 - triangle) * Wave.Sine(phase) + triangle * Wave.Triangle(phase);
            double env = Env.Perc(t, attack, tau) * Env.Window(t, length, 0, release);
            if (s0 + i >= 0)
            {
                buf[s0 + i] += (float)(w * env * amp);
            }
        }
    }

    // Filtered noise; the filter's centre may move over time.
    public void Noise(float[] buf, double start, double length, Func<double, double> centre, double q, double amp,
        double attack = 0.01, double tau = 1e9, bool lowPass = false)
    {
        int s0 = Signal.Samples(start, SampleRate);
        int n = Signal.Samples(length, SampleRate);
        var filter = new Biquad();
        var smooth = Biquad.LowPass(SampleRate, 9000);
        for (int i = 0; i < n && s0 + i < buf.Length; i++)
        {
            double t = (double)i / SampleRate;
            if ((i & 15) == 0)
            {
                if (lowPass)
                {
                    filter.SetLowPass(SampleRate, centre(t), q);
                }
                else
                {
                    filter.SetBandPass(SampleRate, centre(t), q);
                }
            }
            double env = Env.Perc(t, attack, tau) * Env.Window(t, length, 0, Math.Min(0.05, length / 3));
            double v = smooth.Process(filter.Process(Rng.Bipolar())) * env * amp;
            if (s0 + i >= 0)
            {
                buf[s0 + i] += (float)v;
            }
        }
    }

    // A bubble pop: a quick upward chirp that dies in a few tens of milliseconds.
    public void Pop(float[] buf, double start, double freq, double amp, double length = 0.07)
    {
        Tone(buf, start, length, t => freq * (0.6 + 0.4 * Math.Min(1, t / 0.012)) * (1 + 0.5 * t), amp, 0.002, length / 3.5);
    }

    // A soft low thump, like something light landing on a rug.
    public void Thud(float[] buf, double start, double freq, double amp)
    {
        Tone(buf, start, 0.25, t => freq * (1 + 0.8 * Math.Exp(-t / 0.02)), amp, 0.002, 0.05);
        Noise(buf, start, 0.08, _ => 500, 0.7, amp * 0.25, 0.002, 0.02, lowPass: true);
    }

    // A springy boing: the pitch wobbles around its centre and settles.
    public void Boing(float[] buf, double start, double length, double freq, double amp, double rise = 1.6)
    {
        Tone(buf, start, length,
            t => freq * (1 + (rise - 1) * Math.Min(1, t / 0.06)) * (1 + 0.12 * Math.Exp(-t / 0.15) * Math.Sin(Wave.TwoPi * 14 * t)),
            amp, 0.004, length / 2.5, 0.35);
    }

    // An airy sweep of band-passed noise between two frequencies.
    public void Whoosh(float[] buf, double start, double length, double from, double to, double amp)
    {
        int s0 = Signal.Samples(start, SampleRate);
        int n = Signal.Samples(length, SampleRate);
        var filter = new Biquad();
        for (int i = 0; i < n && s0 + i < buf.Length; i++)
        {
            double t = (double)i / SampleRate;
            if ((i & 15) == 0)
            {
                filter.SetBandPass(SampleRate, Env.Glide(from, to, t, length), 1.8);
            }
            double env = Math.Sin(Math.PI * Math.Clamp(t / length, 0, 1));
            buf[s0 + i] += (float)(filter.Process(Rng.Bipolar()) * env * env * amp);
        }
    }

    // A struck note from one of the synth instruments.
    public void Note(float[] buf, double start, IInstrument instrument, double freq, double amp, double duration = 0.3)
    {
        var voice = instrument.Render(new NoteEvent(freq, duration, 1, Rng.NextULong()), SampleRate);
        Signal.MixInto(buf, voice, Signal.Samples(start, SampleRate), amp);
    }

    // A bell note whose ring is sized for effects (decay in seconds).
    public void Chime(float[] buf, double start, double freq, double amp, double decay = 0.35) =>
        Note(buf, start, new ModalVoice([1, 2.4, 4.5, 6.8], [1, 0.3, 0.1, 0.05], decay, 0.001, 1.5), freq, amp);

    public void Glock(float[] buf, double start, double freq, double amp, double decay = 0.4) =>
        Note(buf, start, new ModalVoice([1, 2.76, 5.4, 8.93], [1, 0.28, 0.1, 0.04], decay, 0.001, 1.4), freq, amp);

    public void Marimba(float[] buf, double start, double freq, double amp) =>
        Note(buf, start, ModalVoice.Marimba(), freq, amp);

    public static double Midi(double note) => Wave.MidiToHz(note);
}
