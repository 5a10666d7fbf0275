using AudioGen.Dsp;

namespace AudioGen.Sfx;

// The marker-lost static (a burst and an endless loop) and the rotate
// button's ratchet loop. Loops are built to repeat without a seam.
public static class LoopSounds
{
    // A short burst of soft static when the picture breaks up.
    public static float[] Static(SfxKit k)
    {
        var b = StaticNoise(k, 1.3);
        Signal.FadeEdges(b, k.SampleRate, 0.03, 0.45);
        return b;
    }

    // Two seconds of the same static; the overhang is cross-faded into the head.
    public static float[] StaticLoop(SfxKit k)
    {
        int loop = Signal.Samples(2.0, k.SampleRate);
        var rendered = StaticNoise(k, 2.0 + 0.25);
        return LoopTools.CrossfadeLoop(rendered, loop);
    }

    // Gentle ratchet clicks, twelve a second, over a quiet whirr. Everything is
    // placed on a one-second circle, so the loop is seamless by construction.
    public static float[] RotateButton(SfxKit k)
    {
        int sr = k.SampleRate;
        int loop = sr;
        var b = new float[loop + Signal.Samples(0.5, sr)];
        var block = new Synth.Percussion(Synth.DrumKind.WoodBlock);
        for (int i = 0; i < 12; i++)
        {
            double t = i / 12.0;
            k.Note(b, t, block, i % 3 == 0 ? 2100 : 1850, i % 3 == 0 ? 0.5 : 0.35);
        }
        var wrapped = LoopTools.WrapTail(b, loop);
        // Whole numbers of cycles per second: 180 Hz hum, swelling 12 times a second.
        for (int i = 0; i < loop; i++)
        {
            double t = (double)i / sr;
            double am = 0.75 + 0.25 * Math.Cos(Wave.TwoPi * 12 * t);
            wrapped[i] += (float)(0.08 * am * (0.6 * Wave.Triangle(180 * t) + 0.4 * Wave.Sine(360 * t)));
        }
        return wrapped;
    }

    private static float[] StaticNoise(SfxKit k, double seconds)
    {
        var b = k.Buffer(seconds);
        var low = Biquad.LowPass(k.SampleRate, 4200, 0.6);
        var high = Biquad.HighPass(k.SampleRate, 350, 0.6);
        var flutterFilter = Biquad.LowPass(k.SampleRate, 18, 0.7);
        for (int i = 0; i < b.Length; i++)
        {
            double flutter = 0.75 + 2.5 * flutterFilter.Process(k.Rng.Bipolar());
            double crackle = k.Rng.NextDouble() < 0.0009 ? k.Rng.Bipolar() * 3 : 0;
            b[i] = (float)(low.Process(high.Process(k.Rng.Bipolar() + crackle)) * Math.Clamp(flutter, 0.3, 1.2) * 0.5);
        }
        return b;
    }
}
