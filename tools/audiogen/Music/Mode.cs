namespace AudioGen.Music;

// Scale steps in semitones from the tonic.
public static class Mode
{
    public static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    public static readonly int[] Mixolydian = [0, 2, 4, 5, 7, 9, 10];
    public static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];

    // Degree 1..7 with octave shifts and a chromatic alteration, to semitones.
    public static int Semitones(int[] mode, int degree, int octave, int alteration)
    {
        int index = degree - 1;
        return mode[index] + 12 * octave + alteration;
    }
}
