/*
 * Writes a 20-bar loop with its tune in sections of 8, 8 and 4 bars, all played by the accordion
 * and the middle one doubled by the bells. Plucks and tuba read the same ChordChart, so a chord
 * changed there moves both but leaves the written tune alone. Percussion repeats one-bar patterns
 * of 16 steps, four to a beat.
 */
using AudioGen.Synth;

namespace AudioGen.Music.Songs;

// A quick, cheeky polka in B-flat shared by all three games: accordion tune,
// oom-pah tuba, off-beat plucks, snare on the backbeat.
public static class PolkaLevel
{
    public static Song Build()
    {
        var song = new Song("mtr_sts_ltt_level_2", 138, 4, 2, 58, Mode.Major, 20) { ReverbMix = 0.16 };
        var chart = ChordChart.Parse(
            "I V V I  I V V7 I  IV I V I  IV I ii:V I  I V V7 V7", song.Mode);

        const string a =
            "1 . 3 . 5 . 3 . | 2 . 7, . 5, . 7, . | 4 . 3 . 2 . 7, . | 1 . 5, . 1 . - . |" +
            "1 . 3 . 5 . 1' . | 7 . 5 . 2' . 7 . | 4' . 2' . 7 . 5 . | 1' . . . - . 5 . |";
        // The seventh bar sits on the chart's ii:V, so its 2 and 4 fit ii while its 5 and low 7
        // fit V; change the two together.
        const string b =
            "6 . 6 6 5 . 4 . | 3 . 3 3 1 . - . | 2 . 2 3 4 . 7, . | 1 . 3 . 5 . - . |" +
            "6 . 6 6 1' . 6 . | 5 . 3 . 1 . 3 . | 2 . 4 . 5 . 7, . | 1 . . . - . - . |";
        const string c =
            "5 . 3 . 5 . 1' . | 7 . 5 . 7 . 2' . | 2' . 1' . 7 . 6 . | 4 . 5 . 6 . 7 . |";

        var lead = song.AddTrack("accordion", SubtractiveVoice.Accordion(), 0.3, -0.1, 0.2);
        song.Melody(lead, 0, 70, a + b + c, 0.85, 0.8);
        var bell = song.AddTrack("glock", ModalVoice.Glockenspiel(), 0.12, 0.45, 0.3);
        song.Melody(bell, 8, 82, b, 0.65);

        var pluck = song.AddTrack("pluck", new PluckString(0.4, 0.99), 0.24, 0.3, 0.2);
        Accompaniment.Comp(song, pluck, chart, CompStyle.Offbeat, 65, 0, 20, 0.75);

        var tuba = song.AddTrack("tuba", SubtractiveVoice.Tuba(), 0.42, 0, 0.08);
        Accompaniment.Bass(song, tuba, chart, BassStyle.OomPah, 38, 0, 20, 0.85);

        var kick = song.AddTrack("kick", new Percussion(DrumKind.Kick), 0.32, 0, 0);
        song.Drums(kick, 0, 20, "x.......x.......");
        var snare = song.AddTrack("snare", new Percussion(DrumKind.Snare), 0.17, 0.1, 0.2);
        // Split 19 + 1 so that the last bar can hold a fill leading back to the start. Both calls
        // add to one track, whose note seeds depend on its name and on the count of notes so far.
        song.Drums(snare, 0, 19, "....x.......x...");
        song.Drums(snare, 19, 1, "....x...x.x.xxxx", 0.7);
        var tamb = song.AddTrack("tamb", new Percussion(DrumKind.Tambourine), 0.08, -0.45, 0.2);
        song.Drums(tamb, 0, 20, "..x...x...x...x.");
        return song;
    }
}
