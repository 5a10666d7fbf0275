using System.Diagnostics;
using System.Numerics;
using ShapeQuest.Bench.Physics;

// Physics step cost and managed allocation per step for the scenes the games build.
// Run: dotnet run -c Release --project bench/physics
var results = new List<Scenario.Result>
{
    Scenarios.Crates(allowSleeping: true).Run(),
    Scenarios.Crates(allowSleeping: false).Run(),
    Scenarios.ThrowLevel().Run(),
};
Console.WriteLine($"{"scenario",-52} {"mean us",9} {"p99 us",9} {"max us",9} {"bytes/step",11}");
foreach (var r in results)
    Console.WriteLine($"{r.Name,-52} {r.MeanMicros,9:F1} {r.P99Micros,9:F1} {r.MaxMicros,9:F1} {r.BytesPerStep,11:F1}");
var preview = Scenarios.PreviewQueries();
Console.WriteLine($"{"throw preview: 1650-unit path of sphere sweeps",-52} {preview.MeanMicros,9:F1} {preview.P99Micros,9:F1} {preview.MaxMicros,9:F1} {preview.BytesPerStep,11:F1}");
Console.WriteLine("(" + Stopwatch.Frequency + " ticks/s, " + Environment.ProcessorCount + " cores, " + Vector.IsHardwareAccelerated + " SIMD)");
