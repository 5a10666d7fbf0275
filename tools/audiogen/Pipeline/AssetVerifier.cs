/*
 * Checks the sound assets in two passes and gathers the findings in one list, so a run reports
 * them together instead of stopping at the first. CompareNames sets the names expected by the
 * catalogue, SfxLibrary and SongCatalog against the folders; CheckFile then decodes each .ogg on
 * parallel threads and tests it. Run prints the list and returns true only when it is empty.
 */
using AudioGen.Dsp;
using AudioGen.IO;
using AudioGen.Music;
using AudioGen.Sfx;
using AudioGen.Voice;

namespace AudioGen.Pipeline;

// --verify: the catalogue and the three folders agree, every file decodes to
// something audible, and every loop still joins without a click once encoded.
public static class AssetVerifier
{
    public static bool Run(AssetPaths paths)
    {
        var problems = new List<string>();

        // Stays empty when the catalogue is missing, so each voice file is then also reported as
        // having no row.
        List<VoiceLine> lines = [];
        if (File.Exists(paths.Catalogue))
        {
            var (parsed, errors) = VoiceCatalog.Parse(File.ReadLines(paths.Catalogue));
            lines = parsed;
            problems.AddRange(errors.Select(e => "voice_lines.tsv " + e));
        }
        else
        {
            problems.Add($"missing {paths.Catalogue}");
        }

        // Holds full paths built from the same folder strings that GetFiles is given, because the
        // later Contains is an exact match.
        var loops = new HashSet<string>(StringComparer.Ordinal);
        CompareNames(paths, paths.Voice, lines.Select(l => l.Name), "catalogue row", problems);
        CompareNames(paths, paths.Sfx, SfxLibrary.All.Select(d => d.Name), "effect", problems);
        CompareNames(paths, paths.Music, SongCatalog.All.Select(s => s().Name), "music track", problems);
        foreach (var d in SfxLibrary.All.Where(d => d.Loop))
        {
            loops.Add(Path.Combine(paths.Sfx, d.Name + ".ogg"));
        }

        var files = new[] { paths.Music, paths.Sfx, paths.Voice }
            .Where(Directory.Exists)
            .SelectMany(d => Directory.GetFiles(d, "*.ogg"))
            .Order(StringComparer.Ordinal)
            .ToList();
        // Music has no Loop flag: each track is tested as a loop, but an effect only when its
        // definition says so.
        foreach (string f in files.Where(f => Path.GetDirectoryName(f) == paths.Music))
        {
            loops.Add(f);
        }

        string work = AssetPaths.Work();
        // A bag takes adds from several threads, which a List does not; sorting it afterwards
        // makes the report order repeatable.
        var decodeProblems = new System.Collections.Concurrent.ConcurrentBag<string>();
        try
        {
            Parallel.ForEach(files, file =>
            {
                string? p = CheckFile(paths, file, loops.Contains(file), work);
                if (p is not null)
                {
                    decodeProblems.Add(p);
                }
            });
        }
        finally
        {
            Directory.Delete(work, true);
        }
        problems.AddRange(decodeProblems.Order(StringComparer.Ordinal));

        Console.WriteLine($"Checked {lines.Count} catalogue rows and {files.Count} files ({loops.Count} loops).");
        foreach (string p in problems)
        {
            Console.WriteLine("  PROBLEM " + p);
        }
        Console.WriteLine(problems.Count == 0 ? "All sound assets are in order." : $"{problems.Count} problem(s).");
        return problems.Count == 0;
    }

    /// <summary>
    /// Reports differences both ways: with a and b expected and b and c on disk, a is missing and c
    /// has no source. A folder that doesn't exist counts as empty, so each expected name is
    /// reported.
    /// </summary>
    private static void CompareNames(AssetPaths paths, string dir, IEnumerable<string> expected, string what, List<string> problems)
    {
        var want = new HashSet<string>(expected, StringComparer.Ordinal);
        var have = Directory.Exists(dir)
            ? Directory.GetFiles(dir, "*.ogg").Select(Path.GetFileNameWithoutExtension).OfType<string>().ToHashSet(StringComparer.Ordinal)
            : [];
        string rel = Path.GetRelativePath(paths.Root, dir);
        foreach (string name in want.Except(have).Order(StringComparer.Ordinal))
        {
            problems.Add($"{rel}/{name}.ogg is missing (named by a {what})");
        }
        foreach (string name in have.Except(want).Order(StringComparer.Ordinal))
        {
            problems.Add($"{rel}/{name}.ogg has no {what}");
        }
        foreach (string other in Directory.Exists(dir) ? Directory.GetFiles(dir).Where(f => !f.EndsWith(".ogg", StringComparison.Ordinal)) : [])
        {
            problems.Add($"{rel}/{Path.GetFileName(other)} is not an .ogg file");
        }
    }

    /// <summary>
    /// Returns the first problem found, or null when the file passes. The order matters: a file
    /// with no samples or no sound never reaches the seam test.
    /// </summary>
    private static string? CheckFile(AssetPaths paths, string file, bool loop, string work)
    {
        string rel = Path.GetRelativePath(paths.Root, file);
        // Files of the same base name in different folders may be decoded at once; the thread id
        // keeps their WAVs apart, as a thread works on one file at a time.
        string wav = Path.Combine(work, Path.GetFileNameWithoutExtension(file) + "." + Environment.CurrentManagedThreadId + ".wav");
        try
        {
            ExternalTool.Run("sox", [file, "-e", "floating-point", "-b", "32", wav]);
            var (channels, rate) = WavFile.Read(wav);
            if (channels[0].Length == 0)
            {
                return $"{rel} decodes to no samples";
            }
            float peak = channels.Max(Signal.Peak);
            // The limit is -60 dB relative to full scale, measured on the loudest channel.
            if (peak < 1e-3)
            {
                return $"{rel} is silent";
            }
            if (loop)
            {
                var seam = LoopTools.CheckSeam(channels, rate);
                if (!seam.Ok)
                {
                    return $"{rel} clicks at its loop point (step {seam.Jump:0.0000}, typical {seam.TypicalStep:0.0000})";
                }
            }
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or InvalidDataException or IOException)
        {
            // These failures become a finding for this one file; any other exception ends the run,
            // after the work folder is deleted.
            return $"{rel} does not decode: {e.Message}";
        }
        finally
        {
            File.Delete(wav);
        }
    }
}
