/*
 * Builds a 16-bar loop by filling a Song with named tracks: tune text goes through Melody, chord
 * and bass parts are worked out from one shared ChordChart, and percussion comes from step
 * strings. The chart, the tune text and the bar spans are separate literals that have to add up to
 * the Song's 16 bars. Build keeps no state between calls, so a caller can run it again just to
 * read the name.
 */
using AudioGen.Synth;

namespace AudioGen.Music.Songs;

// Sunny calypso in A-flat: steel pan tune, marimba off-beats, skipping bass,
// congas, woodblock and shaker.
public static class CalypsoLevel
{
    public static Song Build()
    {
        var song = new Song("ltt_sts_level_2", 104, 4, 2, 68, Mode.Major, 16) { ReverbMix = 0.2 };
        var chart = ChordChart.Parse(
            "I IV V I  I IV V7 I  IV I ii V  IV I ii V7", song.Mode);

        const string a =
            "3 . 3 . 4 3 . 1 | 6 . 6 . 1' 6 . 4 | 5 . 5 . 7 5 . 2 | 1 . 3 . 5 . - . |" +
            "3 . 3 . 4 3 . 1 | 6 . 6 . 1' 6 . 4 | 5 . 7 . 2' . 4' . | 3' . 1' . - . - . |";
        const string b =
            "1' . 1' 1' 6 . 4 . | 5 . 5 5 3 . 1 . | 4 . 4 4 2 . 6, . | 5 . 7 . 2' . . . |" +
            "1' . 1' 1' 6 . 4 . | 5 . 3 . 5 . 1' . | 6 . 4 . 2 . 4 . | 5 . 4 . 2 . 7, . |";

        var pan = song.AddTrack("steelpan", ModalVoice.SteelPan(), 0.5, 0.1, 0.3);
        song.Melody(pan, 0, 68, a + b, 0.85);
        var pan2 = song.AddTrack("steelpan2", ModalVoice.SteelPan(), 0.16, -0.5, 0.35);
        // Bar 8, counting from 0, is where b begins, so this doubles the lead there 12 semitones
        // higher (80 against 68).
        song.Melody(pan2, 8, 80, b, 0.55);

        var marimba = song.AddTrack("marimba", ModalVoice.Marimba(), 0.26, -0.3, 0.2);
        Accompaniment.Comp(song, marimba, chart, CompStyle.Offbeat, 63, 0, 16, 0.65);
        var bass = song.AddTrack("bass", SubtractiveVoice.Bass(), 0.5, 0, 0.05);
        Accompaniment.Bass(song, bass, chart, BassStyle.Calypso, 44, 0, 16, 0.85);

        var conga = song.AddTrack("conga", new Percussion(DrumKind.Conga), 0.18, 0.4, 0.15);
        song.Drums(conga, 0, 16, "o..x..o.o..x.oo.", 0.8, 200);
        var block = song.AddTrack("block", new Percussion(DrumKind.WoodBlock), 0.07, -0.45, 0.2);
        song.Drums(block, 0, 16, "x..x..x...x..x..", 0.8, 950);
        var shaker = song.AddTrack("shaker", new Percussion(DrumKind.Cabasa), 0.1, 0.3, 0.1);
        song.Drums(shaker, 0, 16, "xoxoxoxoxoxoxoxo");
        var kick = song.AddTrack("kick", new Percussion(DrumKind.Kick), 0.32, 0, 0);
        song.Drums(kick, 0, 16, "x.......x.......");
        return song;
    }
}
