/*
 * Assembles a 12-bar Song in layers: the celesta carries three four-bar phrases, while kalimba,
 * pad and bass take their notes from one ChordChart. Ocarina and kick wait until bar 4, counting
 * from 0, so the first phrase stays thin. Spans are start plus length and must end at bar 12, as
 * the kick's 4 + 8 does.
 */
using AudioGen.Synth;

namespace AudioGen.Music.Songs;

// Calm and curious, in C major, for learning to use the marker: long celesta
// notes over kalimba arpeggios and a warm pad, only a shaker for rhythm.
public static class MarkerTutorial
{
    public static Song Build()
    {
        var song = new Song("mtr_tutorial", 88, 4, 2, 60, Mode.Major, 12)
        {
            ReverbSize = 0.75,
            ReverbMix = 0.3,
        };
        // IV:V puts two chords in one bar, so these 13 chords fill 12 bars. In that bar the tune
        // of c moves on to 7 and 5, which belong to V.
        var chart = ChordChart.Parse("I iii IV I  vi ii IV V  I vi IV:V I", song.Mode);

        const string a = "5 . . . 3 . 1 . | 3 . . . 5 . 7 . | 6 . . . 5 . 4 . | 3 . . . - . - . |";
        const string b = "1' . . . 7 . 6 . | 4 . . . 6 . 2' . | 1' . . . 6 . 4 . | 5 . . . 7, . 2 . |";
        const string c = "3 . . . 1 . 5 . | 6 . . . 1' . 3' . | 2' . . 1' 7 . 5 . | 1' . . . - . - . |";

        var lead = song.AddTrack("celesta", ModalVoice.Celesta(), 0.5, 0.1, 0.4);
        song.Melody(lead, 0, 72, a + b + c, 0.8);
        var flute = song.AddTrack("flute", WindVoice.Ocarina(), 0.18, -0.2, 0.45);
        // The phrase b comes second, hence the start at bar 4; tonic 60 sets it an octave below
        // the celesta's 72.
        song.Melody(flute, 4, 60, b, 0.6, 0.98);

        var kal = song.AddTrack("kalimba", FmVoice.Kalimba(), 0.2, -0.35, 0.35);
        Accompaniment.Comp(song, kal, chart, CompStyle.Arp8, 67, 0, 12, 0.6);
        var pad = song.AddTrack("pad", SubtractiveVoice.Pad(), 0.14, 0.35, 0.6);
        Accompaniment.Comp(song, pad, chart, CompStyle.Pad, 55, 0, 12, 0.6);

        var bass = song.AddTrack("bass", SubtractiveVoice.Bass(), 0.42, 0, 0.1);
        Accompaniment.Bass(song, bass, chart, BassStyle.RootFifth, 36, 0, 12, 0.75);

        var shaker = song.AddTrack("shaker", new Percussion(DrumKind.Shaker), 0.1, 0.4, 0.2);
        song.Drums(shaker, 0, 12, "o.g.x.g.o.g.x.g.");
        var kick = song.AddTrack("kick", new Percussion(DrumKind.Kick), 0.22, 0, 0);
        song.Drums(kick, 4, 8, "x.......o.......");
        return song;
    }
}
