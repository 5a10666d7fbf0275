/*
 * Times an engine's fixed physics step. Run drives frame numbers 0 to 5999 through beforeStep and
 * the step, records only the second half, then passes the times to Summarize. It disposes the
 * engine at its end, so each run needs a newly built Scenario.
 */
using System.Diagnostics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Physics;

namespace ShapeQuest.Bench.Physics;

// A built scene and the work of one frame; timed over many frames after a warm-up.
internal sealed class Scenario(string name, Engine engine, Action<int> beforeStep) : IDisposable
{
    private const int Warmup = 3000;
    private const int Measured = 3000;

    public sealed record Result(string Name, double MeanMicros, double P99Micros, double MaxMicros, double BytesPerStep);

    public Result Run()
    {
        IEngineSystem physics = engine.Physics();
        const float dt = 1f / 60f;
        for (var i = 0; i < Warmup; i++)
        {
            beforeStep(i);
            physics.OnFixedStep(dt);
        }
        var times = new double[Measured];
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Measured; i++)
        {
            // Runs outside the stopwatch but inside the allocation count, so what beforeStep
            // allocates shows in BytesPerStep.
            beforeStep(Warmup + i);
            var t0 = Stopwatch.GetTimestamp();
            physics.OnFixedStep(dt);
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Dispose();
        return Summarize(name, times, allocated / (double)Measured);
    }

    public static Result Summarize(string name, double[] times, double bytesPerStep)
    {
        var sorted = (double[])times.Clone();
        Array.Sort(sorted);
        // With 3000 samples the P99 index is 2970, leaving 29 entries after it. An empty array
        // throws.
        return new Result(name, times.Average(), sorted[(int)(sorted.Length * 0.99)], sorted[^1], bytesPerStep);
    }

    public void Dispose() => engine.Dispose();
}
