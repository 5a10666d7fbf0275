using AudioGen.Dsp;

namespace AudioGen.Sfx;

// A tiny formant voice for the critters: a soft buzzy source with a pitch
// contour, shaped by three moving vowel resonances. Short syllables of it
// make yips, squeaks, hums and giggles.
public sealed class CritterVoice
{
    private readonly SfxKit _kit;

    public CritterVoice(SfxKit kit, double formantScale, double breath, double brightness)
    {
        _kit = kit;
        FormantScale = formantScale;
        Breath = breath;
        Brightness = brightness;
    }

    public double FormantScale { get; }
    public double Breath { get; }
    public double Brightness { get; }

    // One syllable: pitch follows f0(t), the vowel morphs from one to another.
    public void Syllable(float[] buf, double start, double length, Func<double, double> f0,
        Vowel from, Vowel to, double amp, double attack = 0.012, double vibrato = 0)
    {
        int sr = _kit.SampleRate;
        int s0 = Signal.Samples(start, sr);
        int n = Signal.Samples(length, sr);
        var f1 = new Biquad();
        var f2 = new Biquad();
        var f3 = new Biquad();
        var soften = Biquad.LowPass(sr, 2500 + 5000 * Brightness, 0.7);
        double phase = 0;
        for (int i = 0; i < n && s0 + i < buf.Length; i++)
        {
            double t = (double)i / sr;
            double x = t / length;
            double f = f0(t) * (1 + vibrato * Math.Sin(Wave.TwoPi * 7 * t));
            double inc = f / sr;
            phase += inc;
            // Mostly sine with some saw: buzzy enough for vowels, never rasping.
            double source = 0.55 * Wave.Saw(phase, inc) * Brightness + 0.8 * Wave.Sine(phase)
                + Breath * _kit.Rng.Bipolar();
            if ((i & 15) == 0)
            {
                var v = Vowel.Lerp(from, to, Env.SmoothStep(x));
                f1.SetBandPass(sr, v.F1 * FormantScale, 4);
                f2.SetBandPass(sr, v.F2 * FormantScale, 5);
                f3.SetBandPass(sr, v.F3 * FormantScale, 6);
            }
            double voiced = f1.Process(source) * 1.0 + f2.Process(source) * 0.6 + f3.Process(source) * 0.25
                + 0.35 * Wave.Sine(phase);
            double env = Env.Window(t, length, attack, Math.Min(0.05, length * 0.4));
            if (s0 + i >= 0)
            {
                buf[s0 + i] += (float)(soften.Process(voiced) * env * amp);
            }
        }
    }

    // Pitch contours used by the calls.
    public static Func<double, double> Rise(double from, double to, double span) => t => Env.Glide(from, to, t, span);

    public static Func<double, double> Arch(double low, double high, double length) =>
        t => low + (high - low) * Math.Sin(Math.PI * Math.Clamp(t / length, 0, 1));

    public static Func<double, double> Steady(double f) => _ => f;
}
