using AudioGen.Dsp;
using AudioGen.IO;

namespace AudioGen.Voice;

// Speaks one line: espeak-ng writes the words, sox shapes the voice, and the
// level is set like the effects' so every line sits at the same loudness.
public static class VoiceRenderer
{
    public static float[] Render(VoiceLine line, string workDir, int sampleRate, double ceilingDb, double targetLufs)
    {
        var speaker = Speaker.For(line.Speaker);
        string stem = Path.Combine(workDir, line.Name);
        string textFile = stem + ".txt";
        string rawWav = stem + ".raw.wav";
        string shapedWav = stem + ".shaped.wav";
        try
        {
            // The text goes through a file, so nothing in it can be read as an option.
            File.WriteAllText(textFile, line.Text + "\n");
            ExternalTool.Run("espeak-ng", speaker.EspeakArguments(textFile, rawWav));
            ExternalTool.Run("sox", speaker.SoxArguments(rawWav, shapedWav, sampleRate));
            var (channels, rate) = WavFile.Read(shapedWav);
            if (rate != sampleRate)
            {
                throw new InvalidOperationException($"{line.Name}: sox wrote {rate} Hz, expected {sampleRate}");
            }
            float[] x = channels[0];
            Signal.FadeEdges(x, sampleRate, 0.005, 0.04);
            Leveler.Apply([x], sampleRate, ceilingDb, targetLufs);
            return x;
        }
        finally
        {
            foreach (string f in new[] { textFile, rawWav, shapedWav })
            {
                File.Delete(f);
            }
        }
    }
}
