/*
 * Fills a 20-bar Song with three beats to the bar, so a tune bar and a drum pattern both have six
 * slots, two per beat. The tune runs 8 + 8 + 4 bars as a, b and c; the stretch of b, bars 8 to 15
 * counting from 0, also gets the echo and the pad. The Song's name becomes the .ogg file name,
 * which the generator and the verifier both learn by calling Build.
 */
using AudioGen.Synth;

namespace AudioGen.Music.Songs;

// A music-box waltz in D major for the world selects of the two small games:
// pizzicato on beats two and three, a soft bass on one, a tinkling triangle.
public static class MiniSelect
{
    public static Song Build()
    {
        var song = new Song("mini_level_select_screen", 108, 3, 2, 62, Mode.Major, 20) { ReverbMix = 0.26 };
        // Twenty entries for twenty bars: ii:V is one entry holding two chords, and splitting it
        // with a space would push the later chords a bar late.
        var chart = ChordChart.Parse(
            "I IV V I  I IV V7 I  vi ii V I  IV I ii:V V  I IV V V7", song.Mode);

        const string a =
            "3 . . 2 1 . | 4 . 6 . 5 . | 5 . 7, . 2 . | 1 . . . - . |" +
            "3 . . 2 1 . | 4 . 6 . 1' . | 7 . 5 . 4 . | 3 . . . - . |";
        const string b =
            "6 . . 5 6 . | 4 . . 3 4 . | 2 . 7, . 5, . | 1 . 3 . 5 . |" +
            "6 . . 5 4 . | 3 . 5 . 1' . | 2' . 1' . 7 . | 5 . . . - . |";
        const string c =
            "3 . . 2 1 . | 4 . 6 . 5 . | 2 . 5 . 7 . | 2' . 7 . 5 . |";

        var box = song.AddTrack("musicbox", ModalVoice.MusicBox(), 0.5, 0.1, 0.35);
        song.Melody(box, 0, 74, a + b + c, 0.85);
        var echo = song.AddTrack("echo", ModalVoice.Glockenspiel(), 0.1, -0.5, 0.5);
        song.Melody(echo, 8, 86, b, 0.6);

        var pizz = song.AddTrack("pizz", new PluckString(0.35, 0.99), 0.26, -0.3, 0.3);
        Accompaniment.Comp(song, pizz, chart, CompStyle.WaltzHits, 62, 0, 20, 0.75);
        var pad = song.AddTrack("pad", SubtractiveVoice.Pad(), 0.08, 0.3, 0.6);
        Accompaniment.Comp(song, pad, chart, CompStyle.Pad, 62, 8, 8, 0.5);

        var bass = song.AddTrack("bass", SubtractiveVoice.Bass(), 0.45, 0, 0.1);
        Accompaniment.Bass(song, bass, chart, BassStyle.Waltz, 38, 0, 20);

        var tri = song.AddTrack("triangle", new Percussion(DrumKind.Triangle), 0.05, 0.5, 0.4);
        song.Drums(tri, 0, 20, "x.....");
        var block = song.AddTrack("block", new Percussion(DrumKind.WoodBlock), 0.07, -0.5, 0.2);
        // The marks at positions 2 and 4 land on beats two and three, answering the triangle on
        // beat one.
        song.Drums(block, 0, 20, "..o.o.", 0.8, 1200);
        return song;
    }
}
