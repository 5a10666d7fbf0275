/*
 * Adds up one decaying sine per mode, each at a fixed multiple of the note's frequency. Render
 * first works out a decay time from the pitch, which sets the buffer length, then runs the modes
 * one after another into the same buffer. The factory methods supply the ratios, levels and
 * damping that tell one instrument from another. They all leave the damper off, so note.Duration
 * has no effect on their sound.
 */
using AudioGen.Dsp;

namespace AudioGen.Synth;

// Struck instruments as a few decaying sine modes: marimba, glockenspiel,
// celesta, music box, steel pan. Higher modes die faster, as in wood and metal,
// which keeps the attack bright and the body soft.
public sealed class ModalVoice : IInstrument
{
    /// <summary>
    /// Ratios and amps are read with the same index, so amps needs at least as many entries as
    /// ratios.
    /// </summary>
    private readonly double[] _ratios;
    private readonly double[] _amps;
    private readonly double _decay;
    private readonly double _attack;
    private readonly double _modeDamping;
    /// <summary>
    /// Zero means no damper: the note rings out however briefly it is held.
    /// </summary>
    private readonly double _damperTime;

    public ModalVoice(double[] ratios, double[] amps, double decay, double attack = 0.002,
        double modeDamping = 1.0, double damperTime = 0)
    {
        _ratios = ratios;
        _amps = amps;
        _decay = decay;
        _attack = attack;
        _modeDamping = modeDamping;
        _damperTime = damperTime;
    }

    public static ModalVoice Marimba() => new([1, 3.99, 9.2], [1, 0.22, 0.05], 0.45, 0.0015, 1.6);

    public static ModalVoice Glockenspiel() => new([1, 2.76, 5.4, 8.93], [1, 0.28, 0.1, 0.04], 1.1, 0.001, 1.4);

    public static ModalVoice Celesta() => new([1, 2, 4.01, 6.02], [1, 0.25, 0.12, 0.03], 0.9, 0.002, 1.2);

    public static ModalVoice MusicBox() => new([1, 2, 3.01, 5.03], [1, 0.35, 0.08, 0.05], 0.7, 0.001, 1.8);

    public static ModalVoice SteelPan() => new([1, 2, 3, 4.07], [1, 0.75, 0.22, 0.06], 0.7, 0.004, 1.3, 0);

    public static ModalVoice Chime() => new([1, 2.4, 4.5, 6.8], [1, 0.3, 0.1, 0.05], 1.4, 0.001, 1.5);

    public float[] Render(NoteEvent note, int sampleRate)
    {
        // Low notes ring longer than high ones.
        double pitchScale = Math.Pow(440.0 / Math.Max(note.Frequency, 40), 0.35);
        // The clamp keeps very high notes from dying at once and very low ones from ringing too
        // long; 440 Hz gives a scale of 1.
        double baseDecay = _decay * Math.Clamp(pitchScale, 0.35, 2.5);
        // After six decay times the level is about 0.25% of its start. Chime at 440 Hz would need
        // 8.4 s, so the 8 s cap applies.
        double length = Math.Min(6 * baseDecay + _attack, 8);
        if (_damperTime > 0)
        {
            length = Math.Min(length, note.Duration + _damperTime * 4);
        }
        var output = new float[Signal.Samples(length, sampleRate)];
        double nyquist = sampleRate * 0.45;
        for (int m = 0; m < _ratios.Length; m++)
        {
            double f = note.Frequency * _ratios[m];
            // Modes near or above half the sample rate would fold back as false low tones, so they
            // are left out.
            if (f >= nyquist)
            {
                continue;
            }
            // Marimba's second mode at 440 Hz gets 0.45 / 2^1.6, about 0.15 s, against 0.45 s for
            // the first.
            double tau = baseDecay / Math.Pow(m + 1, _modeDamping);
            double amp = _amps[m] * note.Velocity;
            // Rotating phasor and running decay instead of sin/exp per sample.
            double w = Wave.TwoPi * f / sampleRate;
            double cosW = Math.Cos(w), sinW = Math.Sin(w);
            double re = 1, im = 0;
            double decayStep = Math.Exp(-1.0 / (tau * sampleRate));
            double damperStep = _damperTime > 0 ? Math.Exp(-1.0 / (_damperTime * sampleRate)) : 1;
            int attackSamples = Math.Max(1, Signal.Samples(_attack, sampleRate));
            int gateSamples = Signal.Samples(note.Duration, sampleRate);
            double env = 1;
            for (int i = 0; i < output.Length; i++)
            {
                // During the attack the level follows the ramp while env waits at 1, so the decay
                // takes over from full level without a jump.
                double shape = i < attackSamples ? Env.SmoothStep((double)i / attackSamples) : env;
                if (i >= attackSamples)
                {
                    env *= decayStep;
                    if (_damperTime > 0 && i > gateSamples)
                    {
                        env *= damperStep;
                    }
                }
                output[i] += (float)(amp * shape * im);
                // The new real part waits in nr because the next line still needs the old re. The
                // output uses im, the sine part, so each mode starts from zero.
                double nr = re * cosW - im * sinW;
                im = re * sinW + im * cosW;
                re = nr;
            }
        }
        Signal.FadeEdges(output, sampleRate, 0, 0.01);
        return output;
    }
}
