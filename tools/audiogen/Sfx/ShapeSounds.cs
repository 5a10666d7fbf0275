using AudioGen.Dsp;

namespace AudioGen.Sfx;

// The shape game: right and wrong taps, tapping a used shape, and the
// gentle "slow down" for tapping everything at once.
public static class ShapeSounds
{
    public static float[] CorrectTap(SfxKit k)
    {
        var b = k.Buffer(0.9);
        k.Marimba(b, 0, SfxKit.Midi(79), 0.6);
        k.Marimba(b, 0.09, SfxKit.Midi(84), 0.7);
        k.Glock(b, 0.09, SfxKit.Midi(96), 0.2, 0.4);
        return b;
    }

    // Two soft low notes stepping down: "not that one", never a buzzer.
    public static float[] WrongTap(SfxKit k)
    {
        var b = k.Buffer(0.55);
        k.Tone(b, 0, 0.16, _ => SfxKit.Midi(64), 0.5, 0.006, 0.1, 0.6, 0.04);
        k.Tone(b, 0.17, 0.28, t => SfxKit.Midi(60) * (1 - 0.02 * t), 0.5, 0.006, 0.15, 0.6, 0.08);
        return b;
    }

    public static float[] HollowWood(SfxKit k)
    {
        var b = k.Buffer(0.3);
        k.Note(b, 0, new Synth.Percussion(Synth.DrumKind.WoodBlock), 700, 0.7);
        k.Tone(b, 0, 0.2, _ => 350, 0.25, 0.002, 0.05);
        return b;
    }

    // A soft muted-horn "wah wah wah waaah", sliding down by semitones.
    public static float[] GameShowLose(SfxKit k)
    {
        var b = k.Buffer(2.0);
        double[] notes = [67, 66, 65, 64];
        double t = 0;
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            double len = last ? 0.8 : 0.3;
            double f = SfxKit.Midi(notes[i]);
            Horn(k, b, t, len, f, last);
            t += len + 0.06;
        }
        return b;
    }

    private static void Horn(SfxKit k, float[] b, double start, double length, double freq, bool wobble)
    {
        int sr = k.SampleRate;
        int s0 = Signal.Samples(start, sr);
        int n = Signal.Samples(length, sr);
        var wah = new Biquad();
        double phase = 0;
        for (int i = 0; i < n && s0 + i < b.Length; i++)
        {
            double t = (double)i / sr;
            double vib = wobble ? 0.012 * Env.SmoothStep((t - 0.15) / 0.2) * Math.Sin(Wave.TwoPi * 5.5 * t) : 0;
            double f = freq * (1 + vib) * (wobble ? 1 - 0.03 * t : 1);
            double inc = f / sr;
            phase += inc;
            if ((i & 15) == 0)
            {
                // The mute opens and closes once per note: the "wah".
                double open = Math.Sin(Math.PI * Math.Clamp(t / Math.Min(length, 0.35), 0, 1));
                wah.SetLowPass(sr, 400 + 1400 * open, 1.4);
            }
            double env = Env.Window(t, length, 0.03, 0.08);
            b[s0 + i] += (float)(wah.Process(Wave.Saw(phase, inc)) * env * 0.5);
        }
    }
}
