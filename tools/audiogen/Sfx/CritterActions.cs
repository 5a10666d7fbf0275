namespace AudioGen.Sfx;

// What a critter says while it is moved about: a hop, munching, being picked
// up and being set down.
public static class CritterActions
{
    public static float[] Jump(SfxKit kit, CritterProfile p)
    {
        var buf = kit.Buffer(0.5);
        var v = p.VoiceFor(kit);
        double f = p.Pitch;
        if (p.Style == CritterStyle.Hiss)
        {
            kit.Noise(buf, 0, 0.12, _ => 5200, 1.2, 0.25, 0.01, 0.05);
        }
        v.Syllable(buf, 0.01, 0.11, CritterVoice.Rise(f * 0.95, f * 1.45, 0.09), p.Main, p.Alt, 0.9, 0.006);
        // The spring of the hop, pitched to the critter's size.
        kit.Boing(buf, 0.02, 0.35, Math.Clamp(f * 0.5, 160, 520), 0.35);
        return buf;
    }

    public static float[] Chew(SfxKit kit, CritterProfile p)
    {
        var buf = kit.Buffer(0.7);
        var v = p.VoiceFor(kit);
        bool nibbler = p.Style is CritterStyle.Chitter or CritterStyle.Squeak;
        int bites = nibbler ? 5 : 3;
        double spacing = nibbler ? 0.11 : 0.19;
        double f = nibbler ? p.Pitch * 0.6 : p.Pitch;
        for (int i = 0; i < bites; i++)
        {
            double s = i * spacing;
            double g = f * (1 + 0.04 * (i % 2));
            // "Nom": the mouth closes and opens on each bite.
            v.Syllable(buf, s, spacing * 0.75, CritterVoice.Arch(g, g * 1.08, spacing * 0.75), Vowel.M, Vowel.O, 0.7, 0.008);
            // A soft crunch, low-passed so it stays gentle.
            kit.Noise(buf, s + 0.01, 0.05, _ => 2600, 0.7, 0.18, 0.002, 0.015, lowPass: true);
        }
        return buf;
    }

    public static float[] Grab(SfxKit kit, CritterProfile p)
    {
        var buf = kit.Buffer(0.45);
        var v = p.VoiceFor(kit);
        double f = p.Pitch;
        // A surprised, rising "oop?".
        v.Syllable(buf, 0, 0.22, CritterVoice.Rise(f * 0.9, f * 1.7, 0.2), p.Main, Vowel.U, 0.9, 0.01);
        kit.Pop(buf, 0.0, Math.Min(f * 2, 1800), 0.2);
        return buf;
    }

    public static float[] Drop(SfxKit kit, CritterProfile p)
    {
        var buf = kit.Buffer(0.6);
        var v = p.VoiceFor(kit);
        double f = p.Pitch;
        // "Wheee" down, then a soft landing.
        v.Syllable(buf, 0, 0.26, CritterVoice.Rise(f * 1.6, f * 1.0, 0.26), p.Alt, p.Main, 0.85, 0.01);
        kit.Thud(buf, 0.28, 140, 0.45);
        kit.Pop(buf, 0.29, 700, 0.15);
        return buf;
    }
}
