/*
 * Checks the music code from written notation to finished loop. The notation tests parse degrees,
 * melodies and chord charts and compare the resulting numbers, reading track.Notes where notes are
 * placed, so they need no audio. The last two tests render through MusicRenderer at 8000 Hz and
 * look at the samples themselves.
 */
using AudioGen.Dsp;
using AudioGen.Music;
using AudioGen.Synth;
using Xunit;

namespace AudioGen.Tests;

public class MusicTests
{
    /// <summary>
    /// Expected times below rest on this song: at 120 bpm an eighth lasts 0.25 s and a bar of eight
    /// steps 2 s.
    /// </summary>
    private static Song TinySong() => new("tiny", 120, 4, 2, 60, Mode.Major, 2);

    /// <summary>
    /// Degrees count from the major scale: b7 is 11 - 1 = 10, 3' is 4 + 12 = 16, and "1," drops an
    /// octave to -12.
    /// </summary>
    [Theory]
    [InlineData("1", 0)]
    [InlineData("5", 7)]
    [InlineData("b7", 10)]
    [InlineData("#4", 6)]
    [InlineData("3'", 16)]
    [InlineData("1,", -12)]
    [InlineData("6'", 21)]
    public void ScaleDegreesBecomeSemitones(string token, int semitones)
    {
        Assert.Equal(semitones, TinySong().ParseDegree(token));
    }

    [Fact]
    public void MelodyHoldsRestsAndCrossesBarLines()
    {
        var song = TinySong();
        var track = song.AddTrack("t", ModalVoice.Marimba(), 1, 0, 0);
        // Written as two strings joined without a space, as the songs do.
        song.Melody(track, 0, 60, "1 . . . - . 5 . |" + "5 . 3 . . . . . |", 1, legato: 1);

        var notes = track.Notes;
        Assert.Equal(4, notes.Count);
        Assert.Equal(0, notes[0].Time, 6);
        Assert.Equal(1.0, notes[0].Note.Duration, 6); // four eighths at 120 bpm
        // The rest takes steps 4 and 5, so the 5 starts on step 6: 6 x 0.25 = 1.5 s.
        Assert.Equal(1.5, notes[1].Time, 6);
        Assert.Equal(Wave.MidiToHz(67), notes[1].Note.Frequency, 6);
        Assert.Equal(Wave.MidiToHz(64), notes[3].Note.Frequency, 6);
        Assert.Equal(1.5, notes[3].Note.Duration, 6); // held to the end of the second bar
    }

    [Fact]
    public void BarWithTheWrongStepCountIsRejected()
    {
        var song = TinySong();
        var track = song.AddTrack("t", ModalVoice.Marimba(), 1, 0, 0);
        // The first bar is one step short of eight. The second is short as well, but the message
        // must report the first one's count.
        var e = Assert.Throws<FormatException>(() => song.Melody(track, 0, 60, "1 . . . 5 . . | 1 |"));
        Assert.Contains("7 steps", e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Root is in semitones above the tonic, intervals are above the root. Lower case gives a minor
    /// third (3), a plain 7 adds 10, M7 adds 11, and o flattens the fifth to 6.
    /// </summary>
    [Theory]
    [InlineData("I", 0, new[] { 0, 4, 7 })]
    [InlineData("vi", 9, new[] { 0, 3, 7 })]
    [InlineData("V7", 7, new[] { 0, 4, 7, 10 })]
    [InlineData("bVII", 10, new[] { 0, 4, 7 })]
    [InlineData("IVM7", 5, new[] { 0, 4, 7, 11 })]
    [InlineData("viio", 11, new[] { 0, 3, 6 })]
    public void RomanNumeralsNameTheChord(string text, int root, int[] intervals)
    {
        var chord = ChordChart.ParseChord(text, Mode.Major);
        Assert.Equal(root, chord.Root);
        Assert.Equal(intervals, chord.Intervals);
    }

    [Fact]
    public void ChartSplitsABarBetweenTwoChords()
    {
        var slots = ChordChart.Parse("I IV:V", Mode.Major);
        Assert.Equal(3, slots.Count);
        // IV and V share bar 1, so V starts half-way through it and lasts half a bar.
        Assert.Equal((1, 0.5, 0.5, 7), (slots[2].Bar, slots[2].Start, slots[2].Length, slots[2].Chord.Root));
    }

    /// <summary>
    /// Counts are for two bars, the second split between two chords; Walking's 8 is four notes a
    /// bar.
    /// </summary>
    [Theory]
    [InlineData(BassStyle.Walking, 8)]
    [InlineData(BassStyle.RootFifth, 4)]
    [InlineData(BassStyle.Eighths, 16)]
    [InlineData(BassStyle.OomPah, 8)]
    public void BassPlaysOneNoteAtATimeAcrossWholeAndSplitBars(BassStyle style, int expected)
    {
        var song = TinySong();
        var bass = song.AddTrack("bass", SubtractiveVoice.Bass(), 1, 0, 0);
        Accompaniment.Bass(song, bass, ChordChart.Parse("I ii:V", song.Mode), style, 40, 0, 2);

        var times = bass.Notes.Select(n => Math.Round(n.Time, 6)).ToList();
        Assert.Equal(expected, times.Count);
        // Equal start times would mean two notes struck together, for instance where the split bar
        // changes chord.
        Assert.Equal(times.Count, times.Distinct().Count());
        Assert.All(bass.Notes, n => Assert.InRange(n.Note.Frequency, Wave.MidiToHz(40) - 0.01, Wave.MidiToHz(65)));
    }

    [Fact]
    public void NoteRingingPastTheEndSoundsAtTheStartAndTheLoopHasNoSeam()
    {
        var song = TinySong();
        var pad = song.AddTrack("pad", SubtractiveVoice.Pad(), 0.5, 0, 0.5);
        // Starts in the last beat and is held well past the loop end.
        pad.Add(song.LoopSeconds - 0.5, 220, 1.5, 0.8);

        var (channels, seam) = MusicRenderer.Render(song, 8000, -3, -14);
        Assert.Equal(Signal.Samples(song.LoopSeconds, 8000), channels[0].Length);
        Assert.True(seam.Ok);
        // The pad is the only note, so sound in the first 0.1 s (800 samples) must have wrapped
        // round from the end.
        double headRms = Math.Sqrt(channels[0][..800].Average(x => (double)x * x));
        Assert.True(headRms > 0.01, $"the held note should carry over into the head (rms {headRms})");
    }

    [Fact]
    public void EverySongIsAtLeastThirtySecondsAndRendersTheSameTwice()
    {
        foreach (var build in SongCatalog.All)
        {
            Assert.True(build().LoopSeconds >= 30, build().Name);
        }
        // The song is built anew for each render and samples are compared without tolerance, so
        // any unseeded randomness in this song would fail here.
        var a = MusicRenderer.Render(SongCatalog.All[3](), 8000, -3, -15).Channels;
        var b = MusicRenderer.Render(SongCatalog.All[3](), 8000, -3, -15).Channels;
        Assert.Equal(a[0], b[0]);
        Assert.Equal(a[1], b[1]);
    }
}
