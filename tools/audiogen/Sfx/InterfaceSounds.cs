using AudioGen.Dsp;

namespace AudioGen.Sfx;

// Buttons, stars, unlocking and score: the shell's little rewards.
public static class InterfaceSounds
{
    // A soft rounded "pok".
    public static float[] ButtonClick(SfxKit k)
    {
        var b = k.Buffer(0.12);
        k.Tone(b, 0, 0.09, t => Env.Glide(1250, 720, t, 0.03), 0.8, 0.001, 0.025);
        k.Noise(b, 0, 0.02, _ => 3500, 0.8, 0.12, 0.0005, 0.004);
        return b;
    }

    // A gentle countdown beep.
    public static float[] Beep(SfxKit k)
    {
        var b = k.Buffer(0.2);
        k.Tone(b, 0, 0.14, _ => 1046.5, 0.7, 0.006, 0.2, 0.15, 0.04);
        k.Tone(b, 0, 0.14, _ => 2093, 0.1, 0.006, 0.08, 0, 0.04);
        return b;
    }

    // A star lands: a bright pop and a twinkle above it.
    public static float[] Star(SfxKit k)
    {
        var b = k.Buffer(0.9);
        k.Pop(b, 0, 900, 0.35);
        k.Glock(b, 0.01, SfxKit.Midi(91), 0.5, 0.5);
        k.Glock(b, 0.07, SfxKit.Midi(98), 0.3, 0.4);
        k.Noise(b, 0.02, 0.5, t => 7000 + 2000 * t, 2, 0.05, 0.02, 0.15);
        return b;
    }

    // Something new opens: a harp sweep up the scale and a bell chord.
    public static float[] LevelUnlocked(SfxKit k)
    {
        var b = k.Buffer(1.9);
        int[] scale = [0, 2, 4, 7, 9, 12, 14, 16, 19, 21, 24];
        var harp = new Synth.PluckString(0.6, 0.997);
        for (int i = 0; i < scale.Length; i++)
        {
            k.Note(b, 0.045 * i, harp, SfxKit.Midi(67 + scale[i]), 0.35, 0.5);
        }
        double chordAt = 0.045 * scale.Length + 0.05;
        foreach (int n in new[] { 79, 84, 88, 91 })
        {
            k.Chime(b, chordAt, SfxKit.Midi(n), 0.25, 0.6);
        }
        k.Noise(b, chordAt, 0.8, t => 6000 + 3000 * t, 2.5, 0.05, 0.05, 0.3);
        return b;
    }

    // The score counts up: quick soft ticks climbing in pitch, then a ding.
    public static float[] ScoreCounting(SfxKit k)
    {
        var b = k.Buffer(1.9);
        const int ticks = 24;
        for (int i = 0; i < ticks; i++)
        {
            double t = i * 0.06;
            double f = 900 * Math.Pow(2, i / (double)ticks);
            k.Tone(b, t, 0.04, _ => f, 0.35, 0.001, 0.012);
        }
        k.Glock(b, ticks * 0.06, SfxKit.Midi(96), 0.45, 0.35);
        return b;
    }

    // Aiming at something that can be taken: a quiet double twinkle.
    public static float[] Highlight(SfxKit k)
    {
        var b = k.Buffer(0.4);
        k.Glock(b, 0, SfxKit.Midi(88), 0.3, 0.2);
        k.Glock(b, 0.05, SfxKit.Midi(95), 0.22, 0.18);
        return b;
    }
}
