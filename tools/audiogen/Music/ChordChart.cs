/*
 * Parses chart text into timed chords for Accompaniment. Parse gives each token one bar and splits
 * it evenly among its chords, and ParseChord reads each chord in the order accidentals, numeral,
 * suffix. Malformed chords throw FormatException.
 */
namespace AudioGen.Music;

// Roman-numeral chord charts, one token per bar, "IV:V" for two chords in a
// bar. Upper case is major, lower case minor; b/# shift the root; suffixes
// 7 (minor seventh), M7, 6, sus4 and o (diminished).
public static class ChordChart
{
    /// <summary>
    /// Start and Length are fractions of a bar, not beats; Accompaniment multiplies them by
    /// BeatsPerBar.
    /// </summary>
    public readonly record struct Slot(int Bar, double Start, double Length, Chord Chord);

    public static List<Slot> Parse(string chart, int[] mode)
    {
        var slots = new List<Slot>();
        int bar = 0;
        // Bar lines are plain separators here, so they neither count nor check bars.
        foreach (string token in chart.Split([' ', '\n', '\r', '\t', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = token.Split(':');
            double each = 1.0 / parts.Length;
            for (int i = 0; i < parts.Length; i++)
            {
                // "I IV:V" yields bar 0 from 0 for length 1, then bar 1 from 0 and from 0.5, each
                // of length 0.5.
                slots.Add(new Slot(bar, i * each, each, ParseChord(parts[i], mode)));
            }
            bar++;
        }
        return slots;
    }

    /// <summary>
    /// For "bVII7" in the major mode the shift is -1 and the degree 7, so the root is 11 - 1 = 10
    /// and the intervals are 0, 4, 7, 10. The mode must supply seven steps.
    /// </summary>
    public static Chord ParseChord(string text, int[] mode)
    {
        int pos = 0;
        int shift = 0;
        while (pos < text.Length && (text[pos] == 'b' || text[pos] == '#'))
        {
            shift += text[pos] == 'b' ? -1 : 1;
            pos++;
        }
        int start = pos;
        while (pos < text.Length && "IViv".Contains(text[pos]))
        {
            pos++;
        }
        string numeral = text[start..pos];
        string suffix = text[pos..];
        int degree = numeral.ToUpperInvariant() switch
        {
            "I" => 1, "II" => 2, "III" => 3, "IV" => 4, "V" => 5, "VI" => 6, "VII" => 7,
            _ => throw new FormatException($"bad chord '{text}'"),
        };
        // The first letter alone decides the case. The switch above has already rejected an empty
        // numeral, so the index is valid.
        bool minor = char.IsLower(numeral[0]);
        int root = mode[degree - 1] + shift;

        // Third and fifth must stay at positions 1 and 2, where Chord.Third and Chord.Fifth look
        // for them.
        var intervals = new List<int> { 0, minor ? 3 : 4, 7 };
        switch (suffix)
        {
            case "":
                break;
            case "7":
                intervals.Add(10);
                break;
            case "M7":
                intervals.Add(11);
                break;
            case "6":
                intervals.Add(9);
                break;
            case "sus4":
                intervals[1] = 5;
                break;
            // Sets both intervals outright, so the numeral's case makes no difference.
            case "o":
                intervals[1] = 3;
                intervals[2] = 6;
                break;
            default:
                throw new FormatException($"bad chord suffix in '{text}'");
        }
        return new Chord(root, [.. intervals]);
    }
}
