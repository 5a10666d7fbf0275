/*
 * Loads each file in the three sound folders as a clip, decodes it, and prints the clips whose two
 * lengths differ by more than 10 ms, then the count and the worst difference. Mismatches are only
 * printed, not thrown.
 */
using ShapeQuest.Platform.Audio;

namespace ShapeQuest.Bench.Audio;

// Decodes every clip fully (no device needed) and compares with the header length.
internal static class Verify
{
    public static void Lengths(string assets)
    {
        var worst = 0.0;
        var count = 0;
        var sw = System.Diagnostics.Stopwatch.StartNew();
        foreach (var folder in new[] { "Sounds/Music", "Sounds/SFX", "Sounds/VoiceOver" })
        {
            var dir = Path.Combine(assets, folder);
            if (!Directory.Exists(dir)) continue;
            foreach (var file in Directory.GetFiles(dir))
            {
                var clip = AudioClip.FromFile(file, out var error);
                if (clip == null)
                {
                    Console.WriteLine("  skipped " + file + ": " + error);
                    continue;
                }
                // A decode that yields null counts as 0 s, so the whole header length becomes the
                // difference: a 3 s clip would report 3000 ms.
                var decoded = AudioDecodeCheck.DecodedSeconds(file) ?? 0;
                var diff = Math.Abs(decoded - clip.Length);
                if (diff > 0.01) Console.WriteLine($"  {file}: header {clip.Length:0.000} s, decoded {decoded:0.000} s");
                worst = Math.Max(worst, diff);
                count++;
            }
        }
        Console.WriteLine($"verify: {count} clips decoded in {sw.Elapsed.TotalMilliseconds:0} ms; largest header/decode difference {worst * 1000:0.00} ms");
    }

}
