/*
 * Builds a note from one or more detuned oscillators, an optional sine an octave below, a low-pass
 * filter and a level envelope, in that order. The settings are fixed once the object is created,
 * and the factory methods are ready-made sets of them. Render keeps phases and filter state in
 * locals, so notes do not affect each other. Times are in seconds and cutoffs in Hz.
 */
using AudioGen.Dsp;

namespace AudioGen.Synth;

// Oscillators through a lowpass whose cutoff follows its own envelope:
// soft chip leads, warm pads, reed and accordion tones and round basses.
public sealed class SubtractiveVoice : IInstrument
{
    public enum Shape { Saw, Pulse, Triangle, SineTriangle }

    public required Shape Oscillator { get; init; }
    /// <summary>
    /// Only the Pulse shape reads this.
    /// </summary>
    public double Duty { get; init; } = 0.5;
    /// <summary>
    /// Number of stacked oscillators. It must be at least 1, since the mix is divided by its square
    /// root.
    /// </summary>
    public int Unison { get; init; } = 1;
    /// <summary>
    /// Distance of the outermost oscillators from the note's pitch; it has no effect when Unison is
    /// 1.
    /// </summary>
    public double DetuneCents { get; init; } = 0;
    /// <summary>
    /// Resting cutoff for a note at 261.6 Hz; KeyTrack shifts it for other pitches.
    /// </summary>
    public double CutoffBase { get; init; } = 1200;
    public double CutoffEnv { get; init; } = 1500;
    public double CutoffDecay { get; init; } = 0.2;
    /// <summary>
    /// How far the cutoff follows pitch: 0 not at all, 1 in full proportion. At 0.5, a note an
    /// octave up raises the base by about 1.41, from 1200 to 1697 Hz.
    /// </summary>
    public double KeyTrack { get; init; } = 0.5;
    public double Resonance { get; init; } = 0.8;
    public double Attack { get; init; } = 0.01;
    public double Decay { get; init; } = 0.2;
    public double Sustain { get; init; } = 0.7;
    public double Release { get; init; } = 0.15;
    public double VibratoCents { get; init; } = 0;
    public double SubOctave { get; init; } = 0;

    public static SubtractiveVoice ChipLead() => new()
    {
        Oscillator = Shape.Pulse, Duty = 0.3, CutoffBase = 1800, CutoffEnv = 2200, CutoffDecay = 0.15,
        Attack = 0.008, Decay = 0.15, Sustain = 0.6, Release = 0.08, VibratoCents = 12,
    };

    public static SubtractiveVoice Pad() => new()
    {
        Oscillator = Shape.Saw, Unison = 3, DetuneCents = 9, CutoffBase = 900, CutoffEnv = 400, CutoffDecay = 1.0,
        KeyTrack = 0.3, Resonance = 0.6, Attack = 0.35, Decay = 0.5, Sustain = 0.8, Release = 0.6,
    };

    public static SubtractiveVoice Accordion() => new()
    {
        Oscillator = Shape.Pulse, Duty = 0.4, Unison = 2, DetuneCents = 7, CutoffBase = 1600, CutoffEnv = 600,
        CutoffDecay = 0.3, Attack = 0.03, Decay = 0.2, Sustain = 0.85, Release = 0.08,
    };

    public static SubtractiveVoice Bass() => new()
    {
        Oscillator = Shape.SineTriangle, CutoffBase = 500, CutoffEnv = 700, CutoffDecay = 0.12, KeyTrack = 0.8,
        Resonance = 0.7, Attack = 0.006, Decay = 0.25, Sustain = 0.6, Release = 0.07,
    };

    public static SubtractiveVoice Tuba() => new()
    {
        Oscillator = Shape.Saw, CutoffBase = 350, CutoffEnv = 500, CutoffDecay = 0.15, KeyTrack = 0.9,
        Resonance = 0.6, Attack = 0.03, Decay = 0.2, Sustain = 0.65, Release = 0.08, SubOctave = 0.2,
    };

    public static SubtractiveVoice SynthBass() => new()
    {
        Oscillator = Shape.Pulse, Duty = 0.5, CutoffBase = 380, CutoffEnv = 1100, CutoffDecay = 0.09,
        KeyTrack = 0.7, Resonance = 1.1, Attack = 0.004, Decay = 0.18, Sustain = 0.5, Release = 0.06, SubOctave = 0.35,
    };

    public float[] Render(NoteEvent note, int sampleRate)
    {
        double length = note.Duration + Release;
        var output = new float[Signal.Samples(length, sampleRate)];
        var rng = new Rng(note.Seed);
        var filter = new Biquad();
        var phases = new double[Unison];
        var ratios = new double[Unison];
        for (int u = 0; u < Unison; u++)
        {
            // Random start phases keep the stacked oscillators from starting in step; the seed
            // makes them repeatable.
            phases[u] = rng.NextDouble();
            // Spreads the oscillators evenly from -1 to 1: three get -1, 0 and 1, so Pad plays at
            // -9, 0 and +9 cents. A single one is handled apart because the formula would divide
            // by zero.
            double spread = Unison == 1 ? 0 : (2.0 * u / (Unison - 1) - 1);
            ratios[u] = Wave.Cents(spread * DetuneCents);
        }
        double subPhase = 0;
        double vibRate = 5.5;
        for (int i = 0; i < output.Length; i++)
        {
            double t = (double)i / sampleRate;
            // Vibrato waits 0.15 s and then grows over 0.2 s, so short notes stay steady.
            double vib = VibratoCents * Env.SmoothStep((t - 0.15) / 0.2) * Math.Sin(Wave.TwoPi * vibRate * t);
            double f = note.Frequency * Wave.Cents(vib);
            double sum = 0;
            for (int u = 0; u < Unison; u++)
            {
                double inc = f * ratios[u] / sampleRate;
                phases[u] += inc;
                sum += Oscillator switch
                {
                    Shape.Saw => Wave.Saw(phases[u], inc),
                    Shape.Pulse => Wave.Pulse(phases[u], inc, Duty),
                    Shape.Triangle => Wave.Triangle(phases[u]),
                    _ => 0.7 * Wave.Sine(phases[u]) + 0.3 * Wave.Triangle(phases[u]),
                };
            }
            // Oscillators out of step add up roughly by the square root of their number, so this
            // keeps loudness similar whatever the Unison.
            sum /= Math.Sqrt(Unison);
            if (SubOctave > 0)
            {
                subPhase += f * 0.5 / sampleRate;
                sum += SubOctave * Wave.Sine(subPhase);
            }
            // Coefficients are refreshed only every 16 samples to save work. Sample 0 is included,
            // so the filter is set before its first use.
            if ((i & 15) == 0)
            {
                // Velocity scales only the decaying part, so soft notes open duller but settle at
                // the same cutoff.
                double cutoff = CutoffBase * Math.Pow(note.Frequency / 261.6, KeyTrack)
                    + CutoffEnv * note.Velocity * Math.Exp(-t / CutoffDecay);
                filter.SetLowPass(sampleRate, cutoff, Resonance);
            }
            // The release starts at note.Duration, and the buffer is longer by exactly Release to
            // hold it.
            double env = Env.Adsr(t, Attack, Decay, Sustain, Release, note.Duration);
            output[i] = (float)(filter.Process(sum) * env * note.Velocity);
        }
        return output;
    }
}
