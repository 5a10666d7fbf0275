/*
 * Renders every SfxLibrary definition to a mono .ogg on parallel threads and prints a line for
 * each. For each effect Run calls Render, checks the seam if it loops, then encodes and measures
 * the result. It returns the count of loops with a bad seam, whose files are still written.
 */
using AudioGen.Dsp;
using AudioGen.IO;
using AudioGen.Sfx;

namespace AudioGen.Pipeline;

public static class SfxGenerator
{
    public const int SampleRate = 44100;
    public const double CeilingDb = -3;
    // Effects louder than this (momentary, K-weighted) are turned down to it.
    public const double TargetLufs = -16;
    private const double Quality = 3;

    public static int Run(AssetPaths paths, string workDir)
    {
        Directory.CreateDirectory(paths.Sfx);
        var defs = SfxLibrary.All;
        StaleFiles.Remove(paths.Sfx, defs.Select(d => d.Name));
        // Filled by index, so the printout follows library order and not the order in which
        // threads finish.
        var lines = new string[defs.Count];
        int failures = 0;
        Parallel.For(0, defs.Count, i =>
        {
            var def = defs[i];
            float[] x = Render(def);
            string seam = "";
            if (def.Loop)
            {
                var report = LoopTools.CheckSeam(x, SampleRate);
                seam = report.Ok ? "  loop seam ok" : $"  loop seam JUMP {report.Jump:0.0000}";
                if (!report.Ok)
                {
                    Interlocked.Increment(ref failures);
                }
            }
            OggEncoder.Encode([x], SampleRate, Path.Combine(paths.Sfx, def.Name + ".ogg"), Quality, workDir);
            lines[i] = $"  {def.Name,-22} {x.Length / (double)SampleRate,5:0.00} s  peak {Signal.GainToDb(Signal.Peak(x)),6:0.0} dBFS  " +
                $"loudness {Loudness.MomentaryMax(x, SampleRate),6:0.0} LUFS{seam}";
        });
        Console.WriteLine($"Effects ({defs.Count}):");
        foreach (string line in lines)
        {
            Console.WriteLine(line);
        }
        return failures;
    }

    public static float[] Render(SfxDefinition def)
    {
        var kit = new SfxKit(def.Name, SampleRate);
        float[] x = def.Build(kit);
        // A loop keeps its full length and its edges, because trimming or fading them would break
        // the join between end and start.
        if (!def.Loop)
        {
            // One-shots end softly and carry no silent tail.
            x = Signal.TrimTail(x, SampleRate, -55, 0.03);
            Signal.FadeEdges(x, SampleRate, 0.001, 0.03);
        }
        // Levelling comes last so that it works on the trimmed and faded sound. Its result isn't
        // taken from a return value: x itself is changed.
        Leveler.Apply([x], SampleRate, CeilingDb, TargetLufs);
        return x;
    }
}
