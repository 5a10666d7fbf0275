using System.Numerics;
using ShapeQuest.Bench;
using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Game.Road.World.Levels;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Scenes;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Ar;
using ShapeQuest.Platform.Physics;

// The road world's frame cost headless, with the managed bytes one frame allocates: a level
// with the hover bike riding a long leg with its trailer, three critters wandering, and then a
// bonus crate falling on its parachute as well.
// Run: dotnet run -c Release --project bench/mtrworld
Console.WriteLine($"{"phase",-44} {"mean us",9} {"p99 us",9} {"max us",9} {"bytes/frame",12}");
var l = LevelCatalog.Find("MTR_1-2")!;
// A leg of 10 units beside the road, so the bike rides all through the measurement, and a
// third critter at the first gap.
var record = l with
{
    BikePath = [new Vector3(-5f, 0f, -3.3f), new Vector3(5f, 0f, -3.3f)],
    Gaps = [l.Gaps[0] with { Critters = [.. l.Gaps[0].Critters, new CritterRecord("Bunny", new Pose(-1.5f, 2.5f, 0f))] }, .. l.Gaps[1..]],
};
using (var bench = new RoadBench(record))
{
    var (engine, level, built) = (bench.Engine, bench.Level, bench.Built);
    bench.Steps(30);
    foreach (var gap in built.PathGaps)
    {
        gap.ReleaseCritters(level.Ride.Bike!, false, false);
        gap.StartCritterMovement();
    }
    bench.Steps(60);
    FrameTimer.Report("bike riding, 3 critters wandering", FrameTimer.Measure(engine, 240), 44);
    level.Crate.DropBonusCrate();
    bench.Steps(30);
    FrameTimer.Report("... and a crate falling (" + (level.Crate.DroppedCrate?.CrateType.ToString() ?? "none") + ")", FrameTimer.Measure(engine, 240), 44);
    Console.WriteLine("bike at x " + level.Ride.Bike!.Bike!.Position.X.ToString("F2") + ", trailer fixes " + level.Ride.Bike.TrailerFixes +
                      ", bodies " + engine.Physics().BodyCount);
}
