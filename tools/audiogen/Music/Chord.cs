namespace AudioGen.Music;

// A chord as a root (semitones above the key's tonic) and intervals above it.
public sealed record Chord(int Root, int[] Intervals)
{
    public int Third => Intervals.Length > 1 ? Intervals[1] : 4;
    public int Fifth => Intervals.Length > 2 ? Intervals[2] : 7;

    // Chord tones placed close to a centre pitch, for smooth voice leading.
    public int[] Voicing(int tonicMidi, int centerMidi)
    {
        var notes = new int[Intervals.Length];
        for (int i = 0; i < Intervals.Length; i++)
        {
            int pc = tonicMidi + Root + Intervals[i];
            int n = pc + 12 * (int)Math.Round((centerMidi - pc) / 12.0);
            notes[i] = n;
        }
        Array.Sort(notes);
        return notes;
    }

    public int BassNote(int tonicMidi, int lowMidi)
    {
        int n = tonicMidi + Root;
        while (n < lowMidi)
        {
            n += 12;
        }
        while (n >= lowMidi + 12)
        {
            n -= 12;
        }
        return n;
    }
}
