namespace AudioGen.Sfx;

// The first three formants of a few vowels (Hz, for an adult voice). Critters
// scale them up: a smaller mouth makes higher formants, which reads as "tiny".
public readonly record struct Vowel(double F1, double F2, double F3)
{
    public static readonly Vowel A = new(730, 1090, 2440);
    public static readonly Vowel E = new(530, 1840, 2480);
    public static readonly Vowel I = new(300, 2250, 3000);
    public static readonly Vowel O = new(570, 840, 2410);
    public static readonly Vowel U = new(320, 800, 2240);
    // A closed, humming mouth: low formants, most energy below 1 kHz.
    public static readonly Vowel M = new(250, 1000, 2200);

    public static Vowel Lerp(Vowel a, Vowel b, double x) => new(
        a.F1 + (b.F1 - a.F1) * x,
        a.F2 + (b.F2 - a.F2) * x,
        a.F3 + (b.F3 - a.F3) * x);
}
