/*
 * Turns a parsed chord chart into notes on a track. Bass and Comp both walk the slots, skip those
 * outside the requested bars, convert the slot's bar fractions to beats and then play the pattern
 * of the chosen style. Their local helpers Note and Hit drop what starts past the slot's end, so
 * one pattern serves full and split bars. Times go through Song.TimeAt, which applies the song's
 * swing, and pitches come from Chord.
 */
using AudioGen.Dsp;

namespace AudioGen.Music;

// Bass lines and chord parts generated from a chord chart in a few common
// styles. Positions are in beats inside each chord's slot of the bar.
public static class Accompaniment
{
    public static void Bass(Song song, Track track, List<ChordChart.Slot> chart, BassStyle style,
        int lowMidi, int fromBar, int bars, double velocity = 0.85)
    {
        for (int s = 0; s < chart.Count; s++)
        {
            var slot = chart[s];
            if (slot.Bar < fromBar || slot.Bar >= fromBar + bars)
            {
                continue;
            }
            // Wraps to the first chord after the last, as the loop does. The next chord counts
            // even if its bar is outside the requested range.
            var next = chart[(s + 1) % chart.Count].Chord;
            double beats = slot.Length * song.BeatsPerBar;
            // For the second chord of "IV:V" in a four-beat bar, at is 2 and beats is 2.
            double at = slot.Start * song.BeatsPerBar;
            int root = slot.Chord.BassNote(song.TonicMidi, lowMidi);
            int fifth = root + slot.Chord.Fifth;
            int third = root + slot.Chord.Third;
            // From root 40, a next root of 45 is approached from 44 and one of 36 from 37. If the
            // root stays at 40 the approach is 35, a fourth below, which can lie under lowMidi.
            int nextRoot = next.BassNote(song.TonicMidi, lowMidi);
            // Approach the next chord from a step below or above.
            int approach = nextRoot + (nextRoot > root ? -1 : nextRoot < root ? 1 : 7 - 12);

            void Note(double beat, int midi, double lengthBeats, double v)
            {
                // A note exactly at the slot's end belongs to the next chord; the small tolerance
                // absorbs rounding in the bar fractions.
                if (beat < beats - 1e-6)
                {
                    double start = song.TimeAt(slot.Bar, at + beat);
                    track.Add(start, Wave.MidiToHz(midi), lengthBeats * song.BeatSeconds, velocity * v);
                }
            }

            switch (style)
            {
                case BassStyle.RootFifth:
                    Note(0, root, Math.Min(beats, 2) * 0.9, 1);
                    // The fifth drops an octave only if it stays in range. With lowMidi 36, root
                    // 43 gives 50 and then 38, but root 40 keeps 47, as 35 would be too low.
                    Note(2, fifth - 12 >= lowMidi ? fifth - 12 : fifth, 1.8, 0.85);
                    break;
                case BassStyle.Walking:
                    Note(0, root, 0.9, 1);
                    if (beats <= 2)
                    {
                        // Half a bar: straight from the root to the approach note.
                        Note(1, approach, 0.9, 0.8);
                        break;
                    }
                    Note(1, third, 0.9, 0.8);
                    Note(2, fifth, 0.9, 0.85);
                    Note(3, approach, 0.9, 0.8);
                    break;
                case BassStyle.Eighths:
                    for (int i = 0; i < (int)(beats * 2); i++)
                    {
                        // The last of each four eighths jumps up an octave.
                        int n = i % 4 == 3 ? root + 12 : root;
                        Note(i * 0.5, n, 0.42, i % 2 == 0 ? 1 : 0.7);
                    }
                    break;
                case BassStyle.OomPah:
                    for (int i = 0; i < (int)beats; i++)
                    {
                        int n = i % 2 == 0 ? root : (fifth - 12 >= lowMidi ? fifth - 12 : fifth);
                        Note(i, n, 0.55, i % 2 == 0 ? 1 : 0.8);
                    }
                    break;
                case BassStyle.Calypso:
                    // In a two-beat slot just the two root notes sound, so the approach note is
                    // lost there.
                    Note(0, root, 1.3, 1);
                    Note(1.5, root, 0.45, 0.7);
                    Note(2, fifth, 1.0, 0.9);
                    Note(3.5, approach, 0.45, 0.75);
                    break;
                case BassStyle.Waltz:
                    Note(0, root, 0.9, 1);
                    Note(2, fifth - 12 >= lowMidi ? fifth - 12 : fifth, 0.8, 0.6);
                    break;
                case BassStyle.SixEight:
                    // Beats here divide into thirds, so 1 + 2/3 is the last eighth of a two-beat
                    // bar.
                    Note(0, root, 1.2, 1);
                    Note(1, fifth - 12 >= lowMidi ? fifth - 12 : fifth, 0.6, 0.75);
                    Note(1 + 2.0 / 3, root, 0.3, 0.6);
                    break;
            }
        }
    }

    public static void Comp(Song song, Track track, List<ChordChart.Slot> chart, CompStyle style,
        int centerMidi, int fromBar, int bars, double velocity = 0.6)
    {
        foreach (var slot in chart)
        {
            if (slot.Bar < fromBar || slot.Bar >= fromBar + bars)
            {
                continue;
            }
            double beats = slot.Length * song.BeatsPerBar;
            double at = slot.Start * song.BeatsPerBar;
            // Sorted from low to high, which Hit's spread and Arp's order depend on.
            int[] tones = slot.Chord.Voicing(song.TonicMidi, centerMidi);

            // Plays all chord tones together, or one after another when spread is set. Unlike the
            // other times, spread is in seconds: 0.012 puts the fourth tone 36 ms after the first.
            void Hit(double beat, double lengthBeats, double v, double spread = 0)
            {
                if (beat >= beats - 1e-6)
                {
                    return;
                }
                double start = song.TimeAt(slot.Bar, at + beat);
                for (int i = 0; i < tones.Length; i++)
                {
                    track.Add(start + i * spread, Wave.MidiToHz(tones[i]), lengthBeats * song.BeatSeconds, velocity * v);
                }
            }

            void Arp(double stepBeats)
            {
                // Runs up and back down without repeating the turning points. A triad has no tone
                // 3, so its lowest tone an octave up stands in: 60, 64, 67 plays as 60 64 67 72 67
                // 64.
                int[] order = [0, 1, 2, 3, 2, 1];
                int count = (int)Math.Round(beats / stepBeats);
                for (int i = 0; i < count; i++)
                {
                    int k = order[i % order.Length];
                    int midi = k < tones.Length ? tones[k] : tones[0] + 12;
                    double start = song.TimeAt(slot.Bar, at + i * stepBeats);
                    // Each note lasts 1.6 steps and so overlaps the next one.
                    track.Add(start, Wave.MidiToHz(midi), stepBeats * 1.6 * song.BeatSeconds, velocity * (i % 2 == 0 ? 1 : 0.8));
                }
            }

            switch (style)
            {
                case CompStyle.Pad:
                    Hit(0, beats * 0.98, 1);
                    break;
                case CompStyle.Block:
                    for (int b = 0; b < (int)beats; b++)
                    {
                        Hit(b, 0.6, b == 0 ? 1 : 0.8);
                    }
                    break;
                case CompStyle.Offbeat:
                    for (int b = 0; b < (int)beats; b++)
                    {
                        // TimeAt moves the half beat to the song's SwingRatio, so these hits swing
                        // with the melody.
                        Hit(b + 0.5, 0.3, 0.9);
                    }
                    break;
                case CompStyle.Arp8:
                    Arp(0.5);
                    break;
                case CompStyle.Arp16:
                    Arp(0.25);
                    break;
                case CompStyle.WaltzHits:
                    Hit(1, 0.6, 0.85);
                    Hit(2, 0.6, 0.75);
                    break;
                case CompStyle.Strum:
                    // Written for four beats; a two-beat slot keeps the strokes at 0, 1 and 1.5.
                    double[] pos = [0, 1, 1.5, 2.5, 3, 3.5];
                    double[] vel = [1, 0.8, 0.6, 0.6, 0.85, 0.6];
                    for (int i = 0; i < pos.Length; i++)
                    {
                        Hit(pos[i], 0.45, vel[i], 0.012);
                    }
                    break;
                case CompStyle.SixEightHits:
                    // Fills the second and third eighth of both beats, leaving the beats
                    // themselves to the bass.
                    foreach (double b in new[] { 1.0 / 3, 2.0 / 3, 4.0 / 3, 5.0 / 3 })
                    {
                        Hit(b, 0.28, 0.8);
                    }
                    break;
            }
        }
    }
}
