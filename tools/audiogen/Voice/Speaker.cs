using System.Globalization;

namespace AudioGen.Voice;

// How each presenter is voiced: an espeak-ng voice and a sox chain on top.
// Zorbo is warm, low and unhurried; Kwip is small, bright and quick.
public sealed record Speaker(
    string Name,
    string EspeakVoice,
    int WordsPerMinute,
    int EspeakPitch,
    int PitchCents,
    double Tempo,
    double BassDb,
    double TrebleDb,
    int Reverberance)
{
    public static readonly Speaker Zorbo = new("Zorbo", "en-us+m3", 150, 38, -120, 1.0, 3, -1.5, 18);
    public static readonly Speaker Kwip = new("Kwip", "en-us+f4", 165, 72, 260, 1.04, -1, 2.5, 12);

    public static Speaker For(string name) => name == "Zorbo" ? Zorbo : Kwip;

    public IEnumerable<string> EspeakArguments(string textFile, string wavFile) =>
    [
        "-v", EspeakVoice,
        "-s", WordsPerMinute.ToString(CultureInfo.InvariantCulture),
        "-p", EspeakPitch.ToString(CultureInfo.InvariantCulture),
        "-g", "2",
        "-f", textFile,
        "-w", wavFile,
    ];

    // Trim the silence espeak leaves around the words, reshape the voice, add
    // a little room, and write 22.05 kHz mono float (no dither, repeatable).
    public IEnumerable<string> SoxArguments(string input, string output, int sampleRate)
    {
        var args = new List<string>
        {
            input, "-e", "floating-point", "-b", "32", output,
            "highpass", "70",
            "pitch", PitchCents.ToString(CultureInfo.InvariantCulture),
        };
        if (Math.Abs(Tempo - 1) > 1e-6)
        {
            args.AddRange(["tempo", "-s", Tempo.ToString("0.00", CultureInfo.InvariantCulture)]);
        }
        args.AddRange(
        [
            "bass", F(BassDb), "200",
            "treble", F(TrebleDb), "3500",
            "silence", "1", "0.02", "-45d",
            "reverse", "silence", "1", "0.02", "-45d", "reverse",
            "reverb", Reverberance.ToString(CultureInfo.InvariantCulture), "50", "30",
            "rate", "-v", sampleRate.ToString(CultureInfo.InvariantCulture),
            "channels", "1",
            "reverse", "silence", "1", "0.01", "-55d", "reverse",
            "pad", "0.03", "0",
        ]);
        return args;
    }

    private static string F(double v) => v.ToString("0.0", CultureInfo.InvariantCulture);
}
