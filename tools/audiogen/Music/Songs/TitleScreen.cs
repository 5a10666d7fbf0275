/*
 * Builds the 16-bar theme in two halves, with the change at bar 8 counting from 0: there the
 * glockenspiel and tambourine enter and the bass goes from RootFifth to Eighths. Marimba and
 * glockenspiel read degree text; arpeggio, pad and bass read the ChordChart. The .ogg file takes
 * the Song's name, so altering that string renames the output, and the verifier then looks for the
 * new name.
 */
using AudioGen.Synth;

namespace AudioGen.Music.Songs;

// Bouncy opening theme in F major: marimba tune, glockenspiel joining in the
// second half, plucked arpeggios, soft four-on-the-floor.
public static class TitleScreen
{
    public static Song Build()
    {
        var song = new Song("title_screen", 116, 4, 2, 65, Mode.Major, 16) { ReverbMix = 0.2 };
        var chart = ChordChart.Parse(
            "I V vi IV  I V IV:V I  IV V iii vi  ii V IV V7", song.Mode);

        // The seventh bar is IV:V in the chart, and the tune spells out both chords: 1' 6 4 for
        // IV, then 2' 7 5 for V.
        const string a =
            "1 . 3 5 1' . 5 . | 7 . 2' . 5 . 4 3 | 3 . 1 3 6 . 5 . | 4 . 6 . 5 4 3 2 |" +
            "1 . 3 5 1' . 5 . | 7 . 2' . 4' . 2' . | 1' . 6 4 2' . 7 5 | 1' . . . - . 5 6 |";
        const string b =
            "4' . . 3' 2' . 1' . | 2' . . 1' 7 . 5 . | 3' . . 2' 1' . 7 . | 6 . 1' . 3' . - . |" +
            "2 . 4 . 6 . 4 . | 5 . 7 . 2' . 7 . | 6 . 4 6 1' . 6 . | 5 . 4 3 2 . 7, . |";

        var lead = song.AddTrack("marimba", ModalVoice.Marimba(), 0.55, -0.15, 0.25);
        song.Melody(lead, 0, 65, a + b, 0.85);
        var glock = song.AddTrack("glock", ModalVoice.Glockenspiel(), 0.16, 0.3, 0.35);
        song.Melody(glock, 8, 77, b, 0.7);

        var arp = song.AddTrack("pluck", new PluckString(0.45, 0.995), 0.22, 0.35, 0.3);
        Accompaniment.Comp(song, arp, chart, CompStyle.Arp8, 62, 0, 16, 0.7);
        var pad = song.AddTrack("pad", SubtractiveVoice.Pad(), 0.12, -0.3, 0.5);
        Accompaniment.Comp(song, pad, chart, CompStyle.Pad, 57, 0, 16, 0.6);

        var bass = song.AddTrack("bass", SubtractiveVoice.Bass(), 0.5, 0, 0.05);
        // Two calls fill one track, bars 0 to 7 and 8 to 15. They must meet exactly, since a gap
        // would drop the bass and an overlap would double it.
        Accompaniment.Bass(song, bass, chart, BassStyle.RootFifth, 41, 0, 8);
        Accompaniment.Bass(song, bass, chart, BassStyle.Eighths, 41, 8, 8, 0.8);

        var kick = song.AddTrack("kick", new Percussion(DrumKind.Kick), 0.45, 0, 0);
        song.Drums(kick, 0, 16, "x...x...x...x...");
        var clap = song.AddTrack("clap", new Percussion(DrumKind.Clap), 0.16, 0.1, 0.3);
        song.Drums(clap, 0, 16, "....x.......x...");
        var shaker = song.AddTrack("shaker", new Percussion(DrumKind.Shaker), 0.13, -0.4, 0.1);
        song.Drums(shaker, 0, 16, "gxoxgxoxgxoxgxox");
        var tamb = song.AddTrack("tamb", new Percussion(DrumKind.Tambourine), 0.08, 0.5, 0.2);
        song.Drums(tamb, 8, 8, "..x...x...x...x.");
        return song;
    }
}
