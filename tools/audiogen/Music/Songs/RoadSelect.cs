/*
 * Makes a 16-bar loop from a flute tune, with celesta doubling its second half, over parts that
 * Accompaniment derives from a ChordChart. The object initializer sets swing and reverb before any
 * track is filled, so a method that reads them while placing notes sees the final values. Tune
 * bars are written as 8 even slots and drum bars as 16, with no swing spelled out in the text.
 */
using AudioGen.Synth;

namespace AudioGen.Music.Songs;

// Relaxed swing in G major for choosing roads: flute tune, electric piano,
// walking bass and brushes.
public static class RoadSelect
{
    public static Song Build()
    {
        var song = new Song("mtr_level_select_screen", 104, 4, 2, 67, Mode.Major, 16)
        {
            SwingRatio = 0.6,
            ReverbMix = 0.24,
        };
        // As a single entry, ii:V keeps the count at 16; in that bar the tune passes from 6, a
        // note of ii, to 7 and 2', notes of V.
        var chart = ChordChart.Parse(
            "I vi ii V  I vi ii:V I  IV I ii V  iii vi ii V7", song.Mode);

        const string a =
            "5 . 3 . 1 . 3 5 | 6 . 5 . 3 . - . | 4 . 6 . 1' . 6 . | 5 . . . - . 5 6 |" +
            "5 . 3 . 1 . 3 5 | 6 . 1' . 3' . 2' . | 1' . 6 . 7 . 2' . | 1' . . . - . - . |";
        const string b =
            "1' . 7 6 5 . 3 . | 5 . 3 . 2 . 1 . | 6, . 1 . 4 . 3 . | 2 . 5 . 7 . 5 . |" +
            "3 . 5 . 7 . 5 . | 6 . 5 3 1 . 3 . | 4 . 3 2 1 . 6, . | 7, . 2 . 5 . 4 . |";

        var flute = song.AddTrack("flute", WindVoice.Flute(), 0.42, 0.15, 0.35);
        song.Melody(flute, 0, 67, a + b, 0.8, 0.95);
        var bell = song.AddTrack("celesta", ModalVoice.Celesta(), 0.12, -0.4, 0.4);
        song.Melody(bell, 8, 79, b, 0.6);

        var keys = song.AddTrack("epiano", FmVoice.ElectricPiano(), 0.2, -0.25, 0.3);
        Accompaniment.Comp(song, keys, chart, CompStyle.Block, 60, 0, 16, 0.6);

        var bass = song.AddTrack("bass", SubtractiveVoice.Bass(), 0.5, 0, 0.05);
        // No velocity is given here, so the bass plays at the default of Accompaniment.Bass.
        Accompaniment.Bass(song, bass, chart, BassStyle.Walking, 40, 0, 16);

        var brush = song.AddTrack("brush", new Percussion(DrumKind.Brush), 0.16, 0.2, 0.2);
        song.Drums(brush, 0, 16, "....x.......x...");
        var hat = song.AddTrack("hat", new Percussion(DrumKind.HatClosed), 0.1, 0.45, 0.1);
        song.Drums(hat, 0, 16, "x.oxx.oxx.oxx.ox");
        var kick = song.AddTrack("kick", new Percussion(DrumKind.Kick), 0.32, 0, 0);
        song.Drums(kick, 0, 16, "x.......x.....o.");
        return song;
    }
}
