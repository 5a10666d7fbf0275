/*
 * Lays out 20 bars in which the 2 and 3 given to Song make six slots a bar, for tune and drums
 * alike. At 72 beats a minute the 40 beats last about 33 seconds. The 8 + 8 + 4 bars of a, b and c
 * match the 20 entries of the chart, and the other parts are each given a start and a length by
 * hand.
 */
using AudioGen.Synth;

namespace AudioGen.Music.Songs;

// A lilting 6/8 in E major: ocarina tune over plucked chords, bongos and a
// shaker, like a walk in the sun.
public static class SunnyLevel
{
    public static Song Build()
    {
        // Two dotted-quarter beats per bar, three eighths each.
        var song = new Song("ltt_sts_level_1", 72, 2, 3, 64, Mode.Major, 20) { ReverbMix = 0.24 };
        var chart = ChordChart.Parse(
            "I IV I V  I IV V I  vi IV I V  vi ii V V  I IV V V7", song.Mode);

        const string a =
            "5 . 6 5 . 3 | 4 . 3 4 . 6 | 5 . . 3 . 1 | 2 . . 7, . . |" +
            "5 . 6 5 . 3 | 4 . 3 4 . 6 | 5 . 4 2 . 7, | 1 . . - . . |";
        const string b =
            "3 . 4 5 . 6 | 6 . 5 4 . 3 | 5 . 3 1 . 3 | 2 . . 5 . . |" +
            "3 . 4 5 . 1' | 6 . 5 4 . 2 | 2 . 4 5 . 7 | 2' . . . . . |";
        // Half as long as a and b. It closes on 2, low 7 and low 5, all notes of the chart's final
        // V7, so the loop leads back to the opening I.
        const string c =
            "1' . 7 6 . 5 | 6 . 5 4 . 3 | 2 . 4 5 . 4 | 2 . . 7, . 5, |";

        var lead = song.AddTrack("ocarina", WindVoice.Ocarina(), 0.42, 0.1, 0.35);
        song.Melody(lead, 0, 64, a + b + c, 0.8, 0.95);
        var marimba = song.AddTrack("marimba", ModalVoice.Marimba(), 0.2, -0.4, 0.25);
        song.Melody(marimba, 8, 76, b, 0.6);

        var uke = song.AddTrack("uke", new PluckString(0.55, 0.993, 420), 0.26, -0.3, 0.25);
        Accompaniment.Comp(song, uke, chart, CompStyle.SixEightHits, 64, 0, 20, 0.7);
        var bass = song.AddTrack("bass", SubtractiveVoice.Bass(), 0.48, 0, 0.08);
        Accompaniment.Bass(song, bass, chart, BassStyle.SixEight, 40, 0, 20, 0.85);

        var shaker = song.AddTrack("shaker", new Percussion(DrumKind.Shaker), 0.12, 0.4, 0.15);
        song.Drums(shaker, 0, 20, "xgoxgo");
        var bongo = song.AddTrack("bongo", new Percussion(DrumKind.Bongo), 0.14, -0.45, 0.2);
        // Entering at bar 4 leaves 16 of the 20 bars, so a later start needs a shorter length.
        song.Drums(bongo, 4, 16, "..o..x", 0.8, 400);
        var kick = song.AddTrack("kick", new Percussion(DrumKind.Kick), 0.3, 0, 0);
        song.Drums(kick, 0, 20, "x.....");
        return song;
    }
}
