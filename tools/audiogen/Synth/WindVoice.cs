/*
 * Renders a held note as a few harmonics plus filtered noise for breath, both under one level
 * envelope. Vibrato bends the shared phase, so the harmonics move together. The seed sets the
 * vibrato rate and the noise, which makes a note repeatable.
 */
using AudioGen.Dsp;

namespace AudioGen.Synth;

// Flute, whistle and ocarina: a nearly pure tone with a few soft harmonics,
// delayed vibrato and a breath of band-passed noise at the onset.
public sealed class WindVoice : IInstrument
{
    /// <summary>
    /// Entry 0 is the level of the note itself, entry 1 that of twice its frequency, and so on.
    /// </summary>
    private readonly double[] _harmonics;
    private readonly double _breath;
    private readonly double _vibratoCents;
    private readonly double _attack;
    private readonly double _release;

    public WindVoice(double[] harmonics, double breath, double vibratoCents, double attack = 0.04, double release = 0.12)
    {
        _harmonics = harmonics;
        _breath = breath;
        _vibratoCents = vibratoCents;
        _attack = attack;
        _release = release;
    }

    public static WindVoice Flute() => new([1, 0.22, 0.08, 0.03], 0.05, 14);

    public static WindVoice Whistle() => new([1, 0.04], 0.03, 22, 0.025, 0.08);

    public static WindVoice Ocarina() => new([1, 0.1, 0.12], 0.04, 10, 0.03, 0.1);

    public float[] Render(NoteEvent note, int sampleRate)
    {
        double length = note.Duration + _release;
        var output = new float[Signal.Samples(length, sampleRate)];
        var rng = new Rng(note.Seed);
        var breathFilter = Biquad.BandPass(sampleRate, Math.Min(note.Frequency * 2.5, 9000), 1.5);
        // Each seed gets a rate between 4.9 and 5.5 Hz. This draw comes before the noise, so
        // moving it changes the breath too.
        double vibRate = 5.2 + rng.Range(-0.3, 0.3);
        double phase = 0;
        double nyquist = sampleRate * 0.45;
        for (int i = 0; i < output.Length; i++)
        {
            double t = (double)i / sampleRate;
            double vibDepth = _vibratoCents * Env.SmoothStep((t - 0.12) / 0.25);
            double f = note.Frequency * Wave.Cents(vibDepth * Math.Sin(Wave.TwoPi * vibRate * t));
            phase += f / sampleRate;
            double tone = 0;
            for (int h = 0; h < _harmonics.Length; h++)
            {
                // At 44100 Hz the limit is 19845 Hz, so a 6000 Hz flute note keeps three harmonics
                // and drops the fourth, which would alias.
                if (f * (h + 1) < nyquist)
                {
                    tone += _harmonics[h] * Math.Sin(Wave.TwoPi * phase * (h + 1));
                }
            }
            double env = Env.Adsr(t, _attack, 0.1, 0.85, _release, note.Duration);
            // The constant 1 keeps some breath under the whole note, while the short burst makes
            // it strongest at the onset.
            double puff = Env.Perc(t, 0.01, 0.06) * 3 + 1;
            double noise = breathFilter.Process(rng.Bipolar()) * _breath * puff;
            output[i] = (float)((tone * 0.8 + noise) * env * note.Velocity);
        }
        return output;
    }
}
