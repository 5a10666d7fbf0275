/*
 * Turns the voice catalogue into one Ogg file per line: it clears files whose names the catalogue
 * lacks, renders and encodes the lines in parallel, then prints counts and durations.
 */
using AudioGen.IO;
using AudioGen.Voice;

namespace AudioGen.Pipeline;

public static class VoiceGenerator
{
    public const int SampleRate = 22050;
    private const double Quality = 3;

    public static int Run(AssetPaths paths, string workDir)
    {
        var lines = VoiceCatalog.Load(paths.Catalogue);
        Directory.CreateDirectory(paths.Voice);
        StaleFiles.Remove(paths.Voice, lines.Select(l => l.Name));

        // Each parallel pass writes only its own slot, so no lock is needed and the totals wait
        // until the loop ends.
        var seconds = new double[lines.Count];
        Parallel.For(0, lines.Count, i =>
        {
            var line = lines[i];
            float[] x = VoiceRenderer.Render(line, workDir, SampleRate, -3, -16);
            OggEncoder.Encode([x], SampleRate, Path.Combine(paths.Voice, line.Name + ".ogg"), Quality, workDir);
            seconds[i] = x.Length / (double)SampleRate;
        });

        // Min and Max throw InvalidOperationException when there are no lines, which Main turns
        // into exit code 1.
        Console.WriteLine($"Voice lines: {lines.Count} ({lines.Count(l => l.Speaker == "Zorbo")} Zorbo, " +
            $"{lines.Count(l => l.Speaker == "Kwip")} Kwip), {seconds.Sum():0} s in all, " +
            $"shortest {seconds.Min():0.00} s, longest {seconds.Max():0.00} s");
        return 0;
    }
}
