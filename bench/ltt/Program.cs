using System.Diagnostics;
using ShapeQuest.Bench.Ltt;
using ShapeQuest.Game.Treats;

// Frame and physics-step cost of real treat-game levels, headless: at rest, with a thrown item
// flying, and while aiming (the preview's sweeps and dots recomputed every frame), with the
// managed bytes allocated per frame. Run: dotnet run -c Release --project bench/ltt
Console.WriteLine($"{"level / phase",-34} {"mean us",9} {"p99 us",9} {"max us",9} {"bytes/frame",12}");
foreach (var name in new[] { "LTT_1-1", "LTT_3-5", "LTT_5-5" })
{
    var level = LevelCatalog.All.First(l => l.SceneName == name);
    LevelBench.WarmUp(level);
    foreach (var r in LevelBench.Run(level)) Console.WriteLine($"{r.Name,-34} {r.Mean,9:F1} {r.P99,9:F1} {r.Max,9:F1} {r.Bytes,12:F1}");
}
var solve = Stopwatch.StartNew();
var result = Solver.Solve(LevelCatalog.All.First(l => l.SceneName == "LTT_4-4"), useStored: false);
Console.WriteLine($"solver, LTT_4-4 searched afresh: {result.Throws} throw(s), {result.Trials} candidates, {solve.Elapsed.TotalSeconds:F1} s on {Environment.ProcessorCount} cores");

// The subtitle strip's look at a level (what it keeps clear of, then where it goes), as it does
// when a line starts and four times a second while one shows: time and bytes per look.
using (var sim = new LevelSimulator(LevelCatalog.All.First(l => l.SceneName == "LTT_5-3")))
{
    sim.Frames(30);
    var stripCam = sim.Engine.CreateObject("StripCamera").AddComponent<ShapeQuest.Platform.UI.Camera2D>();
    stripCam.Depth = 100;
    var obstacles = new ShapeQuest.Game.Audio.SubtitleObstacles();
    const string line = "Throw a treat into the other treats to scoop them up. Bounce off the walls to reach the critter!";
    var view = stripCam.ScreenExtents;
    var size = new System.Numerics.Vector2(view.Width, view.Height);
    for (var i = 0; i < 200; i++) { obstacles.Refresh(sim.Engine, stripCam); ShapeQuest.Game.Audio.SubtitleLayout.Choose(size, line, 1.35f, obstacles.Rects); }
    const int looks = 2000;
    var before = GC.GetAllocatedBytesForCurrentThread();
    var sw = Stopwatch.StartNew();
    var clear = 0;
    for (var i = 0; i < looks; i++)
    {
        obstacles.Refresh(sim.Engine, stripCam);
        if (ShapeQuest.Game.Audio.SubtitleLayout.Choose(size, line, 1.35f, obstacles.Rects).Clear) clear++;
    }
    sw.Stop();
    var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
    Console.WriteLine($"subtitle strip look, LTT_5-3 ({obstacles.Rects.Count} things to keep clear of, large text): {sw.Elapsed.TotalMilliseconds * 1000 / looks:0.0} us, {(double)bytes / looks:0.#} bytes per look, clear {clear}/{looks}");
}
