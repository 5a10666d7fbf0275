using System.Diagnostics;
using ShapeQuest.Platform;

namespace ShapeQuest.Bench;

// Frame cost of an engine stepped at 60 Hz, with the managed bytes a frame allocates, and one
// table row per phase. Shared by the benchmarks that link it in.
internal static class FrameTimer
{
    public static (double mean, double p99, double max, double bytes) Measure(Engine engine, int frames)
    {
        var times = new double[frames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var t = Stopwatch.GetTimestamp();
            engine.Step(1f / 60f);
            times[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds * 1000;
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        return (times.Average(), times[(int)(frames * 0.99)], times[^1], (double)bytes / frames);
    }

    public static void Report(string name, (double mean, double p99, double max, double bytes) r, int width = 50) =>
        Console.WriteLine(name.PadRight(width) + $" {r.mean,9:F1} {r.p99,9:F1} {r.max,9:F1} {r.bytes,12:F1}");
}
