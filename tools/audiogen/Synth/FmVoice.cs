/*
 * Renders a note as one sine whose phase is pushed about by a second sine. The depth of that push,
 * the index, decays from a start to an end value, so a note opens bright and turns mellow. The
 * factory methods only choose constants, and Render keeps its state in locals, so one voice can
 * serve many notes.
 */
using AudioGen.Dsp;

namespace AudioGen.Synth;

// Two-operator FM with a decaying index: electric piano, soft clav, kalimba.
public sealed class FmVoice : IInstrument
{
    private readonly double _ratio;
    private readonly double _indexStart;
    private readonly double _indexEnd;
    private readonly double _indexDecay;
    private readonly double _ampDecay;
    private readonly double _release;

    public FmVoice(double ratio, double indexStart, double indexEnd, double indexDecay, double ampDecay, double release = 0.15)
    {
        _ratio = ratio;
        _indexStart = indexStart;
        _indexEnd = indexEnd;
        _indexDecay = indexDecay;
        _ampDecay = ampDecay;
        _release = release;
    }

    public static FmVoice ElectricPiano() => new(1.0, 2.2, 0.25, 0.35, 1.4, 0.2);

    /// <summary>
    /// An end index of 0 lets the tone settle into a plain sine after the strike.
    /// </summary>
    public static FmVoice Kalimba() => new(5.0, 1.6, 0.0, 0.05, 0.5, 0.1);

    public static FmVoice Clav() => new(2.0, 2.5, 0.6, 0.12, 0.35, 0.06);

    public float[] Render(NoteEvent note, int sampleRate)
    {
        // A held note is cut at four amplitude decays: the electric piano stops at 5.6 s plus its
        // 0.2 s release.
        double length = Math.Min(note.Duration, 4 * _ampDecay) + _release;
        var output = new float[Signal.Samples(length, sampleRate)];
        double cp = 0, mp = 0;
        double gate = Math.Min(note.Duration, 4 * _ampDecay);
        for (int i = 0; i < output.Length; i++)
        {
            double t = (double)i / sampleRate;
            // Harder notes are brighter as well as louder: velocity 0.5 scales the index by 0.8,
            // velocity 1 by 1.
            double index = (_indexEnd + (_indexStart - _indexEnd) * Math.Exp(-t / _indexDecay)) * (0.6 + 0.4 * note.Velocity);
            mp += note.Frequency * _ratio / sampleRate;
            cp += note.Frequency / sampleRate;
            double mod = Math.Sin(Wave.TwoPi * mp) * index;
            double env = Env.Perc(t, 0.003, _ampDecay);
            if (t > gate)
            {
                env *= 1 - Env.SmoothStep((t - gate) / _release);
            }
            output[i] = (float)(Math.Sin(Wave.TwoPi * cp + mod) * env * note.Velocity);
        }
        return output;
    }
}
