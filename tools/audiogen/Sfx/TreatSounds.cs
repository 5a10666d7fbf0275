using AudioGen.Dsp;

namespace AudioGen.Sfx;

// The treat-throwing game: the throw, bounces, treats coming to rest,
// swallowing treats and feeding the critter.
public static class TreatSounds
{
    public static float[] Flick(SfxKit k)
    {
        var b = k.Buffer(0.32);
        k.Whoosh(b, 0, 0.26, 600, 2800, 0.9);
        k.Tone(b, 0, 0.12, t => Env.Glide(500, 1100, t, 0.1), 0.2, 0.004, 0.05);
        return b;
    }

    public static float[] WallBounce(SfxKit k)
    {
        var b = k.Buffer(0.45);
        k.Boing(b, 0, 0.4, 290, 0.7, 1.35);
        k.Thud(b, 0, 160, 0.35);
        return b;
    }

    // The treat stopped short: a friendly little "aww" going down.
    public static float[] LostRun(SfxKit k)
    {
        var b = k.Buffer(0.7);
        k.Marimba(b, 0, SfxKit.Midi(76), 0.55);
        k.Marimba(b, 0.16, SfxKit.Midi(72), 0.5);
        k.Tone(b, 0.16, 0.35, t => SfxKit.Midi(72) * (1 - 0.03 * t), 0.12, 0.02, 0.2, 0.3);
        return b;
    }

    // Treats reach the critter: a gulp and a happy sparkle upward.
    public static float[] FoodToCritter(SfxKit k)
    {
        var b = k.Buffer(0.95);
        k.Tone(b, 0, 0.14, t => Env.Glide(320, 150, t, 0.12), 0.7, 0.004, 0.07, 0.2);
        k.Pop(b, 0.12, 500, 0.4, 0.09);
        int[] notes = [79, 84, 88];
        for (int i = 0; i < notes.Length; i++)
        {
            k.Glock(b, 0.2 + 0.08 * i, SfxKit.Midi(notes[i]), 0.3, 0.35);
        }
        return b;
    }

    // One treat swallows others: a bubbly "blup" and a note that climbs with
    // the count, so bigger bundles sound brighter.
    public static float[] Food(SfxKit k, int count)
    {
        var b = k.Buffer(0.55);
        int[] pentatonic = [72, 74, 76, 79, 81];
        double note = SfxKit.Midi(pentatonic[Math.Clamp(count, 1, 5) - 1]);
        k.Pop(b, 0, note / 2, 0.6, 0.1);
        k.Pop(b, 0.05, note * 0.75, 0.35, 0.08);
        k.Marimba(b, 0.06, note * 2, 0.35);
        return b;
    }
}
