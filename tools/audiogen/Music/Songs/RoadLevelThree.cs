/*
 * Puts a 16-bar Song together from two eight-bar phrases and a ChordChart that clav, pad and bass
 * all follow. The whistle plays both phrases; marimba and conga join only for the second, which
 * starts at bar 8 counting from 0. Build keeps nothing in fields, and each call returns its own
 * Song.
 */
using AudioGen.Synth;

namespace AudioGen.Music.Songs;

// A funky strut in E-flat with a borrowed flat-seven chord: whistle tune,
// clavinet-like stabs, bouncing bass, sixteenth hats.
public static class RoadLevelThree
{
    public static Song Build()
    {
        var song = new Song("mtr_level_3", 112, 4, 2, 63, Mode.Major, 16) { ReverbMix = 0.18 };
        // The bVII chord stands on the lowered seventh, D-flat in E-flat, which is outside the
        // major scale. The tune therefore writes b7 in the same bars, the second and sixth of a; a
        // plain 7 there would clash with the chord.
        var chart = ChordChart.Parse(
            "I bVII IV I  I bVII IV V  vi IV I V  vi IV ii V7", song.Mode);

        const string a =
            "5 . 5 6 5 . 3 . | b7 . . 4 2 . - . | 1' . 6 . 4 . 6 . | 5 . . . 3 . 2 1 |" +
            "5 . 5 6 5 . 3 . | b7 . . 4 2 . 4 . | 6 . 1' . 6 . 4 . | 5 . 7, . 2 . 5 . |";
        const string b =
            "3 . . 1 6, . 1 . | 4 . . 1 6, . 1 . | 5 . 3 . 5 . 1' . | 2' . . 7 5 . - . |" +
            "3 . . 1 6, . 1 . | 6 . 4 . 1 . 4 . | 2 . 4 . 6 . 4 . | 5 . 7, . 2 . 4 . |";

        var lead = song.AddTrack("whistle", WindVoice.Whistle(), 0.36, 0.12, 0.3);
        song.Melody(lead, 0, 75, a + b, 0.8, 0.8);
        var marimba = song.AddTrack("marimba", ModalVoice.Marimba(), 0.22, -0.3, 0.2);
        song.Melody(marimba, 8, 63, b, 0.7);

        var clav = song.AddTrack("clav", FmVoice.Clav(), 0.16, -0.35, 0.15);
        Accompaniment.Comp(song, clav, chart, CompStyle.Offbeat, 63, 0, 16, 0.7);
        var pad = song.AddTrack("pad", SubtractiveVoice.Pad(), 0.1, 0.35, 0.5);
        Accompaniment.Comp(song, pad, chart, CompStyle.Pad, 58, 0, 16, 0.5);

        var bass = song.AddTrack("bass", SubtractiveVoice.Bass(), 0.5, 0, 0.05);
        Accompaniment.Bass(song, bass, chart, BassStyle.Calypso, 39, 0, 16, 0.85);

        var kick = song.AddTrack("kick", new Percussion(DrumKind.Kick), 0.45, 0, 0);
        // Steps 6 and 10 lie 1.5 and 2.5 beats into the bar, so only the first hit falls on a
        // beat, and beats two and four are left to the snare.
        song.Drums(kick, 0, 16, "x.....x...x.....");
        var snare = song.AddTrack("snare", new Percussion(DrumKind.Snare), 0.18, 0.1, 0.2);
        song.Drums(snare, 0, 16, "....x..g....x...");
        var hat = song.AddTrack("hat", new Percussion(DrumKind.HatClosed), 0.09, 0.4, 0.05);
        song.Drums(hat, 0, 16, "xoxoxoxoxoxoxoxo");
        var conga = song.AddTrack("conga", new Percussion(DrumKind.Conga), 0.14, -0.45, 0.15);
        song.Drums(conga, 8, 8, "...o..x....o.x..", 0.8, 220);
        return song;
    }
}
