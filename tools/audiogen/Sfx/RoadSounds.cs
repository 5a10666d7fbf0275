using AudioGen.Dsp;

namespace AudioGen.Sfx;

// The road game's handling and machine sounds: blocks, the hover bike,
// roadblocks, crates and their bonuses.
public static class RoadSounds
{
    // Picking a block up: a round upward bloop.
    public static float[] Grab(SfxKit k)
    {
        var b = k.Buffer(0.25);
        k.Tone(b, 0, 0.16, t => Env.Glide(380, 820, t, 0.12), 0.7, 0.004, 0.08, 0.2);
        k.Pop(b, 0, 1400, 0.15);
        return b;
    }

    // Letting go: the same bloop, downward.
    public static float[] GrabOff(SfxKit k)
    {
        var b = k.Buffer(0.25);
        k.Tone(b, 0, 0.16, t => Env.Glide(760, 360, t, 0.12), 0.7, 0.004, 0.08, 0.2);
        return b;
    }

    // A light block landing and bouncing on the table.
    public static float[] BlockDrop(SfxKit k)
    {
        var b = k.Buffer(0.35);
        k.Thud(b, 0, 170, 0.8);
        k.Note(b, 0, new Synth.Percussion(Synth.DrumKind.WoodBlock), 520, 0.25);
        k.Thud(b, 0.13, 190, 0.3);
        return b;
    }

    // A block clicks into its place.
    public static float[] Snap(SfxKit k)
    {
        var b = k.Buffer(0.3);
        k.Note(b, 0, new Synth.Percussion(Synth.DrumKind.WoodBlock), 1150, 0.6);
        k.Note(b, 0.035, new Synth.Percussion(Synth.DrumKind.WoodBlock), 1700, 0.45);
        k.Thud(b, 0, 220, 0.35);
        return b;
    }

    public static float[] Unsnap(SfxKit k)
    {
        var b = k.Buffer(0.22);
        k.Note(b, 0, new Synth.Percussion(Synth.DrumKind.WoodBlock), 1500, 0.4);
        k.Tone(b, 0.02, 0.1, t => Env.Glide(900, 600, t, 0.08), 0.25, 0.003, 0.04);
        return b;
    }

    // A critter settles over a trailer seat.
    public static float[] CritterSnap(SfxKit k)
    {
        var b = k.Buffer(0.45);
        k.Pop(b, 0, 950, 0.5);
        k.Chime(b, 0.04, SfxKit.Midi(88), 0.3, 0.25);
        return b;
    }

    // The hover bike lifts off: a rising hum on a cushion of air.
    public static float[] HoverStart(SfxKit k) => Hover(k, 110, 250);

    // And settles down again.
    public static float[] HoverDown(SfxKit k) => Hover(k, 240, 105);

    private static float[] Hover(SfxKit k, double from, double to)
    {
        var b = k.Buffer(0.9);
        Func<double, double> f = t => Env.Glide(from, to, t, 0.7) * (1 + 0.01 * Math.Sin(Wave.TwoPi * 9 * t));
        k.Tone(b, 0, 0.85, f, 0.45, 0.08, 1e9, 0.5, 0.25);
        k.Tone(b, 0, 0.85, t => f(t) * 2.005, 0.15, 0.08, 1e9, 0, 0.25);
        k.Whoosh(b, 0, 0.85, from * 6, to * 6, 0.35);
        return b;
    }

    // A mended gap lights up: a shimmer climbing over a swelling glow.
    public static float[] PathLighting(SfxKit k)
    {
        var b = k.Buffer(1.4);
        int[] notes = [72, 76, 79, 84, 88, 91];
        for (int i = 0; i < notes.Length; i++)
        {
            k.Glock(b, 0.06 * i, SfxKit.Midi(notes[i]), 0.3, 0.45);
        }
        k.Tone(b, 0, 1.1, t => 261.6 * (1 + 0.003 * Math.Sin(Wave.TwoPi * 5 * t)), 0.2, 0.4, 0.5, 0.3, 0.4);
        k.Tone(b, 0, 1.1, _ => 392, 0.12, 0.4, 0.5, 0.3, 0.4);
        k.Noise(b, 0.1, 0.9, t => Env.Glide(3000, 9000, t, 0.9), 3, 0.06, 0.2, 0.4);
        return b;
    }

    // The roadblock slides down and is gone: whoosh, soft bump, ding.
    public static float[] RoadblockDown(SfxKit k)
    {
        var b = k.Buffer(1.0);
        k.Whoosh(b, 0, 0.45, 2200, 500, 0.6);
        k.Tone(b, 0, 0.4, t => Env.Glide(500, 180, t, 0.4), 0.25, 0.02, 1e9, 0.3, 0.1);
        k.Thud(b, 0.4, 120, 0.6);
        k.Chime(b, 0.45, SfxKit.Midi(84), 0.25, 0.35);
        return b;
    }

    // The crate opens with a soft cloud.
    public static float[] Poof(SfxKit k)
    {
        var b = k.Buffer(0.5);
        k.Noise(b, 0, 0.4, t => Env.Glide(2200, 500, t, 0.35), 0.9, 0.9, 0.008, 0.09, lowPass: true);
        k.Pop(b, 0, 600, 0.3, 0.1);
        k.Glock(b, 0.06, SfxKit.Midi(91), 0.12, 0.2);
        return b;
    }

    // The extra block vanishes: a cartoon "poomf" with sparkles, nothing loud.
    public static float[] Explosion(SfxKit k)
    {
        var b = k.Buffer(1.1);
        k.Noise(b, 0, 0.7, t => Env.Glide(3200, 250, t, 0.6), 0.8, 1.0, 0.01, 0.18, lowPass: true);
        k.Tone(b, 0, 0.4, t => Env.Glide(110, 45, t, 0.3), 0.7, 0.005, 0.12);
        for (int i = 0; i < 5; i++)
        {
            k.Glock(b, 0.15 + 0.07 * i, SfxKit.Midi(86 + 3 * k.Rng.Next(4)), 0.1, 0.2);
        }
        return b;
    }

    // Critters freeze: an icy shimmer tumbling down, with a shiver.
    public static float[] FreezeBonus(SfxKit k)
    {
        var b = k.Buffer(1.5);
        int[] notes = [96, 93, 89, 86, 84, 81];
        for (int i = 0; i < notes.Length; i++)
        {
            k.Glock(b, 0.07 * i, SfxKit.Midi(notes[i]), 0.3, 0.5);
        }
        k.Noise(b, 0, 1.2, _ => 8000, 2.5, 0.08, 0.2, 0.5);
        k.Tone(b, 0.1, 1.0, t => 1318.5 * (1 + 0.01 * Math.Sin(Wave.TwoPi * 11 * t)), 0.1, 0.2, 0.5, 0, 0.3);
        return b;
    }

    // The multiplier refills: a quick bright climb.
    public static float[] BonusBarUp(SfxKit k)
    {
        var b = k.Buffer(1.0);
        int[] notes = [72, 76, 79, 84, 88];
        for (int i = 0; i < notes.Length; i++)
        {
            k.Marimba(b, 0.07 * i, SfxKit.Midi(notes[i]), 0.5);
        }
        k.Glock(b, 0.35, SfxKit.Midi(96), 0.3, 0.4);
        k.Whoosh(b, 0, 0.4, 800, 5000, 0.2);
        return b;
    }
}
