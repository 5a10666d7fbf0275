/*
 * Times parts of block snapping and level building on one engine and one level. The first gap's
 * correct block is posed just off its target, and the snap measurements then share that block, the
 * search and the gap, so their order matters: each has to leave the state the next one needs.
 * Measure runs a delegate repeatedly and returns its figures, which Print writes as a table row.
 * The data folder is removed once the engine is disposed.
 */
using System.Diagnostics;
using System.Numerics;
using ShapeQuest.Game;
using ShapeQuest.Game.Road.Core;
using ShapeQuest.Game.Road.World.Levels;
using ShapeQuest.Platform;

// The road pieces' costs, headless: one snap search over every anchor pair of the largest test
// level (the held block near its gap, as while carrying), one whole snap attempt with its path
// tests, and building a level from its record. Run: dotnet run -c Release --project bench/mtr
var folder = Path.Combine(Path.GetTempPath(), "sq-bench-mtr-" + Guid.NewGuid().ToString("N"));
Directory.CreateDirectory(folder);
using (var engine = new Engine(new EngineOptions { DataDirectory = folder, EchoLog = false, LogToFile = false }))
{
    GameModules.RegisterList(engine);
    var record = LevelCatalog.All.MaxBy(l => l.Base.Length + l.Missing.Length + l.Fakes.Length)!;
    var built = LevelBuilder.Build(engine, record);
    PathSetup.Run(built);
    engine.Step(1f / 60f);
    var search = new SnapSearch();
    search.AddPotentialEndBlocks(built.PathGaps);
    var gap = record.Gaps[0];
    var held = built.Block(gap.Correct[0])!;
    // Needs the gap's first correct id to be among the missing pieces and to have a target;
    // otherwise this throws.
    var target = record.Missing.First(m => m.Id == gap.Correct[0]).Target!.Value;
    // About 0.37 units from the target, and turned 8 degrees by the next line.
    held.Transform.LocalPosition = target.Position + new Vector3(0.2f, 0.3f, -0.1f);
    held.Transform.LocalRotation = Euler.ToQuaternion(0, target.Heading + 8, 0);
    search.CurrentBlock = held;
    var pairs = held.SnapAnchors.Length * search.PotentialSnapAnchors.Count;

    Console.WriteLine($"{record.SceneName}: {held.SnapAnchors.Length} held anchors x {search.PotentialSnapAnchors.Count} in the potential list = {pairs} pairs");
    Console.WriteLine($"{"measure",-40} {"mean us",9} {"p99 us",9} {"bytes/call",11}");
    Print("snap search (nearest pair)", Measure(() => search.GetNearestSnapCombo(true, false), 20000));
    var pose = (held.Transform.Position, held.Transform.Rotation);
    // An attempt can leave the block attached and moved, so each call detaches it and restores
    // this pose first; that reset is part of the time.
    Print("snap attempt (search + path tests)", Measure(() =>
    {
        search.DetachBlock(held);
        held.Transform.Position = pose.Position;
        held.Transform.Rotation = pose.Rotation;
        search.AttemptBlockSnap();
    }, 5000));

    var g0 = built.PathGaps[0];
    Print("  of which: area colliders on and off", Measure(() => { g0.PrepGapForTesting(); g0.DoneTestingGap(); }, 5000));
    // Opened once around the next two measurements, so the collider switching stays out of their
    // times.
    g0.PrepGapForTesting();
    Print("  of which: path test in an open bracket", Measure(() => g0.IsBlockInPath(held), 5000));
    var hits = new List<ShapeQuest.Platform.Physics.RaycastHit>();
    var physics = ShapeQuest.Platform.Physics.PhysicsWorld.Of(engine);
    Print("  of which: one down-ray, all hits", Measure(() => physics.RaycastAll(held.Transform.Position + Vector3.UnitY, -Vector3.UnitY, 10, -1, hits), 5000));
    g0.DoneTestingGap();
    var n = 0;
    // Teardown and EndFrame are timed too. With the warm-up the delegate runs 400 times, hence the
    // numbered names.
    Print("build a level from its record + set-up", Measure(() =>
    {
        var holder = engine.CreateObject("bench_" + n++);
        PathSetup.Run(LevelBuilder.Build(engine, record, holder));
        holder.SetActive(false);
        holder.Destroy();
        engine.EndFrame();
    }, 200));
}
try { Directory.Delete(folder, recursive: true); } catch (IOException) { }

static (double Mean, double P99, double Bytes) Measure(Action call, int count)
{
    // Untimed warm-up, at most 500 calls.
    for (var i = 0; i < Math.Min(count, 500); i++) call();
    var times = new double[count];
    var before = GC.GetAllocatedBytesForCurrentThread();
    for (var i = 0; i < count; i++)
    {
        var t = Stopwatch.GetTimestamp();
        call();
        times[i] = Stopwatch.GetElapsedTime(t).TotalMicroseconds;
    }
    var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)count;
    Array.Sort(times);
    // The times are sorted, so for 200 calls the p99 is index 198, the second largest.
    return (times.Average(), times[(int)(count * 0.99)], bytes);
}

static void Print(string name, (double Mean, double P99, double Bytes) r) =>
    Console.WriteLine($"{name,-40} {r.Mean,9:F2} {r.P99,9:F2} {r.Bytes,11:F1}");
