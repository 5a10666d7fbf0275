using AudioGen.Dsp;
using AudioGen.Synth;

namespace AudioGen.Music;

// A loop of whole bars with its tracks, plus the little tracker notation the
// songs are written in. Melody tokens, one per step: a scale degree 1-7 with
// optional b/# in front and ' (octave up) or , (octave down) behind; "." holds
// the previous note, "-" is a rest, "|" marks bars and is checked.
public sealed class Song
{
    public Song(string name, double bpm, int beatsPerBar, int stepsPerBeat, int tonicMidi, int[] mode, int bars)
    {
        Name = name;
        Bpm = bpm;
        BeatsPerBar = beatsPerBar;
        StepsPerBeat = stepsPerBeat;
        TonicMidi = tonicMidi;
        Mode = mode;
        Bars = bars;
    }

    public string Name { get; }
    public double Bpm { get; }
    public int BeatsPerBar { get; }
    public int StepsPerBeat { get; }
    public int TonicMidi { get; }
    public int[] Mode { get; }
    public int Bars { get; }

    // Where the off-beat falls inside a beat: 0.5 straight, about 0.62 a light swing.
    public double SwingRatio { get; set; } = 0.5;
    public double ReverbSize { get; set; } = 0.6;
    public double ReverbMix { get; set; } = 0.22;
    public List<Track> Tracks { get; } = [];

    public double BeatSeconds => 60.0 / Bpm;
    public double BarSeconds => BeatSeconds * BeatsPerBar;
    public double LoopSeconds => BarSeconds * Bars;
    public int StepsPerBar => BeatsPerBar * StepsPerBeat;

    public Track AddTrack(string name, IInstrument instrument, double gain, double pan, double reverbSend)
    {
        var t = new Track(name, instrument, gain, pan, reverbSend);
        Tracks.Add(t);
        return t;
    }

    // Seconds from the loop start for a position given in bars and beats.
    public double TimeAt(int bar, double beat)
    {
        double whole = Math.Floor(beat);
        double f = beat - whole;
        double r = SwingRatio;
        double swung = f < 0.5 ? f * (r / 0.5) : r + (f - 0.5) * ((1 - r) / 0.5);
        return bar * BarSeconds + (whole + swung) * BeatSeconds;
    }

    public void Melody(Track track, int startBar, int baseMidi, string text, double velocity = 0.8, double legato = 0.92)
    {
        int step = 0;
        int? midi = null;
        int noteStart = 0;
        void Flush(int end)
        {
            if (midi is int m)
            {
                int bar = startBar + noteStart / StepsPerBar;
                double beat = (double)(noteStart % StepsPerBar) / StepsPerBeat;
                double start = TimeAt(bar, beat);
                int endBar = startBar + end / StepsPerBar;
                double endBeat = (double)(end % StepsPerBar) / StepsPerBeat;
                double length = (TimeAt(endBar, endBeat) - start) * legato;
                double accent = noteStart % StepsPerBar == 0 ? 1.08 : noteStart % StepsPerBeat == 0 ? 1.0 : 0.9;
                track.Add(start, Wave.MidiToHz(m), length, Math.Min(1, velocity * accent));
            }
            midi = null;
        }

        int barStart = 0;
        foreach (string token in text.Replace("|", " | ", StringComparison.Ordinal).Split([' ', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
            {
                if (step - barStart != StepsPerBar)
                {
                    throw new FormatException($"{Name}: bar at step {barStart} has {step - barStart} steps, expected {StepsPerBar}");
                }
                barStart = step;
                continue;
            }
            if (token == ".")
            {
                step++;
                continue;
            }
            Flush(step);
            if (token != "-")
            {
                midi = baseMidi + ParseDegree(token);
                noteStart = step;
            }
            step++;
        }
        Flush(step);
    }

    // A drum pattern for one bar, repeated over a span of bars. One character
    // per grid step: X accent, x normal, o soft, g ghost, "." nothing.
    public void Drums(Track track, int startBar, int bars, string pattern, double velocity = 0.8, double frequency = 0)
    {
        string p = pattern.Replace(" ", "", StringComparison.Ordinal);
        for (int b = startBar; b < startBar + bars; b++)
        {
            for (int i = 0; i < p.Length; i++)
            {
                double v = p[i] switch { 'X' => 1.0, 'x' => 0.8, 'o' => 0.6, 'g' => 0.35, _ => 0 };
                if (v > 0)
                {
                    double beat = (double)i * BeatsPerBar / p.Length;
                    track.Add(TimeAt(b, beat), frequency, 0.1, velocity * v);
                }
            }
        }
    }

    public int ParseDegree(string token)
    {
        int pos = 0;
        int alteration = 0;
        while (pos < token.Length && (token[pos] == 'b' || token[pos] == '#'))
        {
            alteration += token[pos] == 'b' ? -1 : 1;
            pos++;
        }
        if (pos >= token.Length || token[pos] < '1' || token[pos] > '7')
        {
            throw new FormatException($"{Name}: bad melody token '{token}'");
        }
        int degree = token[pos] - '0';
        int octave = 0;
        foreach (char c in token[(pos + 1)..])
        {
            octave += c switch
            {
                '\'' => 1,
                ',' => -1,
                _ => throw new FormatException($"{Name}: bad melody token '{token}'"),
            };
        }
        return Music.Mode.Semitones(Mode, degree, octave, alteration);
    }
}
