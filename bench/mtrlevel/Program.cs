using System.Numerics;
using ShapeQuest.Bench;
using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Game.Road.World.Levels;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Scenes;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Ar;
using ShapeQuest.Platform.Input;

// The road level's frame cost headless, with the managed bytes one frame allocates: the level
// at rest, a block carried near its gap (the snap search and the bad-join warning every frame)
// and a block held snapped in its gap. Run: dotnet run -c Release --project bench/mtrlevel
Console.WriteLine($"{"level / phase",-50} {"mean us",9} {"p99 us",9} {"max us",9} {"bytes/frame",12}");
foreach (var scene in new[] { "MTR_1-1", "MTR_1-3" })
{
    var record = LevelCatalog.Find(scene)!;
    using var bench = new RoadBench(record);
    var (engine, camera, hud, level, built) = (bench.Engine, bench.Camera, bench.Hud, bench.Level, bench.Built);
    bench.Steps(120);
    FrameTimer.Report(scene + " at rest", FrameTimer.Measure(engine, 600));
    if (Environment.GetEnvironmentVariable("MTR_BENCH_BASELINE") == "1")
    {
        level.Enabled = false;
        FrameTimer.Report(scene + " level off", FrameTimer.Measure(engine, 600));
        level.Enabled = true;
        hud.Enabled = false;
        FrameTimer.Report(scene + " hud off", FrameTimer.Measure(engine, 600));
        hud.Enabled = true;
    }

    var missing = record.Missing[0];
    var block = built.Block(missing.Id)!;
    bench.Look(block.Transform.Position + new Vector3(0, 0.2f, 0), 9f);
    bench.Steps(60);
    engine.Input.QueueKey(Key.Space, true);
    engine.Step(RoadBench.Frame);
    engine.Input.QueueKey(Key.Space, false);
    engine.Step(RoadBench.Frame);
    var target = level.Transform.TransformPoint(missing.Target!.Value.Position);
    // Near the gap: a hand's breadth beside its place, not yet caught.
    bench.Look(target + new Vector3(1.2f, 0, 0), level.Hand.GrabPosition.Z);
    bench.Steps(120);
    FrameTimer.Report(scene + " carrying near the gap (" + level.Hand.CurrentBlockStatus + ")", FrameTimer.Measure(engine, 600));
    bench.Look(target, level.Hand.GrabPosition.Z);
    bench.Steps(120);
    FrameTimer.Report(scene + " held snapped (" + level.Hand.CurrentBlockStatus + ")", FrameTimer.Measure(engine, 600));
}
