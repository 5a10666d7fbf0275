/*
 * Synthesises one drum hit per call. Render seeds a noise source from the note, picks a recipe by
 * drum kind, and scales the finished buffer by velocity, so a harder hit is louder but has the
 * same tone. The recipes fall into swept or struck sines (Kick, Tone), filtered noise (Noise,
 * Clap) and mixtures of both (Snare, Tambourine). Each recipe sets its own length, and
 * note.Duration is not used.
 */
using AudioGen.Dsp;

namespace AudioGen.Synth;

// A light, soft kit: nothing sharp, nothing booming. The note's frequency, when
// given, retunes tonal drums (congas, blocks); velocity scales level.
public sealed class Percussion : IInstrument
{
    private readonly DrumKind _kind;

    public Percussion(DrumKind kind)
    {
        _kind = kind;
    }

    public float[] Render(NoteEvent note, int sampleRate)
    {
        // The same seed gives the same noise, so a hit can be rendered again identically.
        var rng = new Rng(note.Seed);
        // Only the wood block, conga and bongo take their pitch from the note, and a frequency of
        // 0 or less selects their default. A kind without an arm yields an empty buffer.
        float[] x = _kind switch
        {
            DrumKind.Kick => Kick(sampleRate),
            DrumKind.Snare => Snare(sampleRate, rng, 0.12, 0.5),
            DrumKind.Brush => Snare(sampleRate, rng, 0.16, 0.0),
            DrumKind.HatClosed => Noise(sampleRate, rng, 0.045, 0.001, 7500, 0, 1, 2.4),
            DrumKind.HatOpen => Noise(sampleRate, rng, 0.28, 0.002, 7000, 0, 0.12, 2.2),
            DrumKind.Shaker => Noise(sampleRate, rng, 0.09, 0.018, 5500, 1.2, 0.05, 2.0),
            DrumKind.Cabasa => Noise(sampleRate, rng, 0.07, 0.006, 8000, 0.9, 0.03, 2.0),
            DrumKind.Clap => Clap(sampleRate, rng),
            DrumKind.Tambourine => Tambourine(sampleRate, rng),
            DrumKind.WoodBlock => Tone(sampleRate, note.Frequency > 0 ? note.Frequency : 880, [1, 2.3], [1, 0.3], 0.05, 0),
            DrumKind.Conga => Tone(sampleRate, note.Frequency > 0 ? note.Frequency : 210, [1, 1.58], [1, 0.25], 0.22, 0.18),
            DrumKind.Bongo => Tone(sampleRate, note.Frequency > 0 ? note.Frequency : 380, [1, 1.6], [1, 0.25], 0.12, 0.15),
            DrumKind.Triangle => Tone(sampleRate, 4200, [1, 2.01, 3.03], [1, 0.4, 0.2], 1.0, 0),
            _ => [],
        };
        Signal.Scale(x, note.Velocity);
        return x;
    }

    private static float[] Kick(int sampleRate)
    {
        var x = new float[Signal.Samples(0.35, sampleRate)];
        double phase = 0;
        for (int i = 0; i < x.Length; i++)
        {
            double t = (double)i / sampleRate;
            // The pitch falls from 143 Hz towards 48 Hz and is near 83 Hz after 35 ms. Phase is
            // summed step by step because the frequency keeps changing.
            double f = 48 + 95 * Math.Exp(-t / 0.035);
            phase += f / sampleRate;
            double env = Env.Perc(t, 0.002, 0.14);
            x[i] = (float)(Math.Sin(Wave.TwoPi * phase) * env);
        }
        Signal.FadeEdges(x, sampleRate, 0, 0.03);
        return x;
    }

    /// <summary>
    /// tau sets both the noise decay and the length, at five times tau. tone is the level of the
    /// drum body under the noise.
    /// </summary>
    private static float[] Snare(int sampleRate, Rng rng, double tau, double tone)
    {
        var x = new float[Signal.Samples(tau * 5, sampleRate)];
        var bp = Biquad.BandPass(sampleRate, 2200, 0.7);
        var lp = Biquad.LowPass(sampleRate, 7000);
        // The brush passes a tone of 0, which removes the body and slows the attack from 1 ms to
        // 12 ms, so it swishes rather than cracks.
        double attack = tone > 0 ? 0.001 : 0.012;
        for (int i = 0; i < x.Length; i++)
        {
            double t = (double)i / sampleRate;
            double n = lp.Process(bp.Process(rng.Bipolar())) * 2.2 * Env.Perc(t, attack, tau);
            double body = tone * Math.Sin(Wave.TwoPi * 185 * t) * Env.Perc(t, 0.001, 0.04);
            x[i] = (float)(n + body);
        }
        Signal.FadeEdges(x, sampleRate, 0, 0.02);
        return x;
    }

    /// <summary>
    /// Two arguments also act as switches: bandQ of 0 selects a high-pass instead of a band-pass,
    /// and tau of 1 or more selects a window over the whole length instead of a decay.
    /// </summary>
    private static float[] Noise(int sampleRate, Rng rng, double length, double attack, double freq, double bandQ, double tau, double gain)
    {
        var x = new float[Signal.Samples(length, sampleRate)];
        var hp = bandQ > 0 ? Biquad.BandPass(sampleRate, freq, bandQ) : Biquad.HighPass(sampleRate, freq, 0.7);
        var soften = Biquad.LowPass(sampleRate, 12000);
        for (int i = 0; i < x.Length; i++)
        {
            double t = (double)i / sampleRate;
            // Capping the decay at a third of the length lets the sound fade before the buffer
            // ends. The open hat asks for 0.12 s but gets 0.28 / 3, about 0.093 s.
            double env = tau < 1 ? Env.Perc(t, attack, Math.Min(tau, length / 3)) : Env.Window(t, length, attack, length * 0.9);
            x[i] = (float)(soften.Process(hp.Process(rng.Bipolar())) * env * gain);
        }
        Signal.FadeEdges(x, sampleRate, 0, 0.01);
        return x;
    }

    private static float[] Clap(int sampleRate, Rng rng)
    {
        var x = new float[Signal.Samples(0.22, sampleRate)];
        var bp = Biquad.BandPass(sampleRate, 1400, 1.1);
        // Three short bursts 11 ms apart, then a longer tail from 30 ms, are heard as several
        // hands. One noise stream runs through them all; only the envelope repeats.
        double[] onsets = [0, 0.011, 0.022];
        for (int i = 0; i < x.Length; i++)
        {
            double t = (double)i / sampleRate;
            double env = 0;
            foreach (double o in onsets)
            {
                // Before a burst starts t - o is negative, so this relies on Env.Perc being silent
                // there.
                env += 0.6 * Env.Perc(t - o, 0.001, 0.008);
            }
            env += Env.Perc(t - 0.03, 0.002, 0.06);
            x[i] = (float)(bp.Process(rng.Bipolar()) * env * 3.5);
        }
        Signal.FadeEdges(x, sampleRate, 0, 0.02);
        return x;
    }

    private static float[] Tambourine(int sampleRate, Rng rng)
    {
        var x = new float[Signal.Samples(0.25, sampleRate)];
        var hp = Biquad.HighPass(sampleRate, 6000, 0.8);
        for (int i = 0; i < x.Length; i++)
        {
            double t = (double)i / sampleRate;
            // Two fixed high sines add a metallic ring. They join after the high-pass but share
            // the noise's envelope, so both die together.
            double jingle = Math.Sin(Wave.TwoPi * 7300 * t) * 0.2 + Math.Sin(Wave.TwoPi * 9100 * t) * 0.15;
            double env = Env.Perc(t, 0.003, 0.07);
            x[i] = (float)((hp.Process(rng.Bipolar()) + jingle) * env * 2.0);
        }
        Signal.FadeEdges(x, sampleRate, 0, 0.02);
        return x;
    }

    /// <summary>
    /// Sums partials at the given ratios; amps must cover each ratio. bend is the extra pitch at
    /// the strike, as a fraction.
    /// </summary>
    private static float[] Tone(int sampleRate, double freq, double[] ratios, double[] amps, double tau, double bend)
    {
        // Six decay times, at most 3 s: the wood block lasts 0.3 s, while the triangle's 6 s is
        // cut to 3.
        var x = new float[Signal.Samples(Math.Min(tau * 6, 3), sampleRate)];
        var phases = new double[ratios.Length];
        for (int i = 0; i < x.Length; i++)
        {
            double t = (double)i / sampleRate;
            // A conga at 210 Hz starts near 248 Hz and drops back with a 20 ms time constant, like
            // a struck skin.
            double f = freq * (1 + bend * Math.Exp(-t / 0.02));
            double v = 0;
            for (int k = 0; k < ratios.Length; k++)
            {
                phases[k] += f * ratios[k] / sampleRate;
                // Higher partials fade sooner: the conga's second one decays in 0.11 s against
                // 0.22 s for the first.
                v += amps[k] * Math.Sin(Wave.TwoPi * phases[k]) * Env.Perc(t, 0.001, tau / (k + 1));
            }
            x[i] = (float)v;
        }
        Signal.FadeEdges(x, sampleRate, 0, 0.02);
        return x;
    }
}
