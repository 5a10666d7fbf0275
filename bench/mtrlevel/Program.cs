using System.Numerics;
using ShapeQuest.Bench;
using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Mtr.World;
using ShapeQuest.Game.Mtr.World.Levels;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Scenes;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Ar;
using ShapeQuest.Platform.Input;

// The road level's frame cost headless, with the managed bytes one frame allocates: the level
// at rest, a block carried near its gap (the snap search and the bad-join warning every frame)
// and a block held snapped in its gap. Run: dotnet run -c Release --project bench/mtrlevel
const float Frame = 1f / 60f;
Console.WriteLine($"{"level / phase",-50} {"mean us",9} {"p99 us",9} {"max us",9} {"bytes/frame",12}");
foreach (var scene in new[] { "MTR_1-1", "MTR_1-3" })
{
    var dir = Path.Combine(Path.GetTempPath(), "sq-bench-mtr-" + Guid.NewGuid().ToString("N"));
    using var engine = new Engine(new EngineOptions { DataDirectory = dir, EchoLog = false, LogToFile = false });
    GameData.Initialise(engine);
    GameData.Instance.currentGameID = GameData.GAME_ID_MTR;
    GameData.Instance.levelIndex = 1;
    engine.SetService<IGameSound>(new ShapeQuest.Game.Ltt.QuietLttSound());
    engine.Scenes.Register("Bench", _ => { });
    engine.Scenes.Load("Bench");
    engine.Step(Frame);
    var camera = engine.CreateObject("ARCamera").AddComponent<ArCamera>();
    var hud = MtrHudBuilder.Build(engine, engine.CreateObject("UpperRight"));
    var record = MTR_LevelCatalog.Find(scene)!;
    var level = MtrLevelScenes.BuildLevel(engine, record, camera, engine.CreateObject("ImageTarget"), hud, out var built);
    Look(camera, Vector3.Zero, 12f);
    for (var i = 0; i < 5; i++) engine.Step(Frame);
    level.TrackingFound();
    for (var i = 0; i < 120; i++) engine.Step(Frame);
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
    Look(camera, block.Transform.Position + new Vector3(0, 0.2f, 0), 9f);
    for (var i = 0; i < 60; i++) engine.Step(Frame);
    engine.Input.QueueKey(Key.Space, true);
    engine.Step(Frame);
    engine.Input.QueueKey(Key.Space, false);
    engine.Step(Frame);
    var target = level.Transform.TransformPoint(missing.Target!.Value.Position);
    // Near the gap: a hand's breadth beside its place, not yet caught.
    Look(camera, target + new Vector3(1.2f, 0, 0), level.grabPosition.Z);
    for (var i = 0; i < 120; i++) engine.Step(Frame);
    FrameTimer.Report(scene + " carrying near the gap (" + level.currentBlockStatus + ")", FrameTimer.Measure(engine, 600));
    Look(camera, target, level.grabPosition.Z);
    for (var i = 0; i < 120; i++) engine.Step(Frame);
    FrameTimer.Report(scene + " held snapped (" + level.currentBlockStatus + ")", FrameTimer.Measure(engine, 600));
    try { Directory.Delete(dir, true); } catch (IOException) { }
}

static void Look(ArCamera camera, Vector3 point, float distance)
{
    var forward = new DevicePose(Vector3.Zero, 0f, 55f).Forward;
    var pose = DevicePose.Looking(point - forward * distance, point);
    camera.Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
}
