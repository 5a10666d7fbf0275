using System.Diagnostics;
using ShapeQuest.Bench.Ltt;
using ShapeQuest.Game.Ltt;

// Frame and physics-step cost of real treat-game levels, headless: at rest, with a thrown item
// flying, and while aiming (the preview's sweeps and dots recomputed every frame), with the
// managed bytes allocated per frame. Run: dotnet run -c Release --project bench/ltt
Console.WriteLine($"{"level / phase",-34} {"mean us",9} {"p99 us",9} {"max us",9} {"bytes/frame",12}");
foreach (var name in new[] { "LTT_1-1", "LTT_3-5", "LTT_5-5" })
{
    var level = LttLevelCatalog.All.First(l => l.SceneName == name);
    LevelBench.WarmUp(level);
    foreach (var r in LevelBench.Run(level)) Console.WriteLine($"{r.Name,-34} {r.Mean,9:F1} {r.P99,9:F1} {r.Max,9:F1} {r.Bytes,12:F1}");
}
var solve = Stopwatch.StartNew();
var result = LttSolver.Solve(LttLevelCatalog.All.First(l => l.SceneName == "LTT_4-4"), useStored: false);
Console.WriteLine($"solver, LTT_4-4 searched afresh: {result.Throws} throw(s), {result.Trials} candidates, {solve.Elapsed.TotalSeconds:F1} s on {Environment.ProcessorCount} cores");
