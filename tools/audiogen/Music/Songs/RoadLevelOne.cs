/*
 * Builds a 16-bar Song whose second half is fuller: from bar 8, counting from 0, bells double the
 * tune, and electric piano and open hat come in. Lead and bells play written degrees, while
 * arpeggio, piano and bass take theirs from the ChordChart, so chart and tune have to be edited
 * together. Start and length are given in each call and aren't tied to the Song's 16 bars, so a
 * new length means changing them all.
 */
using AudioGen.Synth;

namespace AudioGen.Music.Songs;

// Busy and bright in A major: a soft chip lead, sixteenth-note pluck
// arpeggios, pulsing synth bass and a full light kit.
public static class RoadLevelOne
{
    public static Song Build()
    {
        var song = new Song("mtr_level_1", 126, 4, 2, 69, Mode.Major, 16) { ReverbMix = 0.18 };
        var chart = ChordChart.Parse(
            "I IV I V  I IV V I  vi V IV V  vi V IV:V V7", song.Mode);

        // The eighth bar ends on 5, 6 and 7 as a run into the next section, so b can't be moved or
        // swapped without leaving that pickup hanging.
        const string a =
            "1 1 3 . 5 . 3 . | 4 4 6 . 1' . 6 . | 5 . 3 5 . 3 1 . | 2 . 7, . 5, . - . |" +
            "1 1 3 . 5 . 3 . | 4 4 6 . 1' . 6 . | 2' . 1' 7 . 6 5 . | 1' . . . 5 . 6 7 |";
        const string b =
            "6 . 1' . 3' . 1' . | 2' . 7 . 5 . 7 . | 4 . 6 . 1' . 6 . | 5 . 7 . 2' . - . |" +
            "6 . 5 6 1' . 6 . | 5 . 4 5 7 . 5 . | 4 . 6 . 5 . 7 . | 5 . 7 . 2' . 7 5 |";

        var lead = song.AddTrack("chip", SubtractiveVoice.ChipLead(), 0.3, 0.1, 0.25);
        song.Melody(lead, 0, 69, a + b, 0.85, 0.85);
        var bell = song.AddTrack("glock", ModalVoice.Glockenspiel(), 0.13, -0.4, 0.3);
        song.Melody(bell, 8, 81, b, 0.6);

        var arp = song.AddTrack("pluck", new PluckString(0.5, 0.994), 0.18, -0.35, 0.25);
        Accompaniment.Comp(song, arp, chart, CompStyle.Arp16, 64, 0, 16, 0.6);
        var keys = song.AddTrack("epiano", FmVoice.ElectricPiano(), 0.12, 0.35, 0.3);
        Accompaniment.Comp(song, keys, chart, CompStyle.Offbeat, 60, 8, 8, 0.6);

        var bass = song.AddTrack("bass", SubtractiveVoice.SynthBass(), 0.36, 0, 0.05);
        Accompaniment.Bass(song, bass, chart, BassStyle.Eighths, 40, 0, 16, 0.8);

        var kick = song.AddTrack("kick", new Percussion(DrumKind.Kick), 0.45, 0, 0);
        song.Drums(kick, 0, 16, "x.....x.x.......");
        var snare = song.AddTrack("snare", new Percussion(DrumKind.Snare), 0.2, 0.1, 0.25);
        // Bars 0 to 14 keep the plain backbeat and bar 15 adds two late hits. The spans must meet
        // without overlap, or the snare would be struck twice.
        song.Drums(snare, 0, 15, "....x.......x...");
        song.Drums(snare, 15, 1, "....x.......x.gx");
        var hat = song.AddTrack("hat", new Percussion(DrumKind.HatClosed), 0.1, 0.4, 0.05);
        song.Drums(hat, 0, 16, "x.o.x.o.x.o.x.oo");
        var open = song.AddTrack("openhat", new Percussion(DrumKind.HatOpen), 0.06, 0.45, 0.15);
        song.Drums(open, 8, 8, "..............x.");
        return song;
    }
}
