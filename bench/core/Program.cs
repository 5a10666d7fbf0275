/*
 * Times three workloads in turn: whole engine frames, store writes, and the simulated tracker
 * called directly. Each has its own engine, but all use one data folder, so each using block
 * disposes its engine before the next opens, and the folder is deleted last. Frames advance by a
 * fixed 1/60 s without waiting, so the times are work, not pacing.
 */
using System.Diagnostics;
using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Tweening;

// The core loop's cost: one frame with 1,000 active objects carrying two components each and
// 200 running tweens; the managed bytes one frame allocates in steady state; and 10,000 store
// writes with a flush every 100.
var dir = Path.Combine(Path.GetTempPath(), "sq-bench-" + Guid.NewGuid().ToString("N"));
using (var engine = new Engine(new EngineOptions { DataDirectory = dir, EchoLog = false, LogToFile = false }))
{
    for (var i = 0; i < 1000; i++)
    {
        var o = engine.CreateObject("o" + i);
        o.AddComponent<Spinner>();
        o.AddComponent<Bobber>();
        // Endless yoyo loops keep the tweens running: a single 2 s pass would end after 120
        // frames, inside the warm-up, and leave nothing to measure.
        if (i < 200)
            engine.Tweens.MoveLocal(o.Transform, new Vector3(i, 10, 0), 2f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
    }
    // Five simulated seconds outside the measurement, so first-call compilation and early buffer
    // growth stay out of the averages.
    for (var i = 0; i < 300; i++) engine.Step(1f / 60f);

    const int frames = 3000;
    var before = GC.GetAllocatedBytesForCurrentThread();
    var sw = Stopwatch.StartNew();
    for (var i = 0; i < frames; i++) engine.Step(1f / 60f);
    sw.Stop();
    var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
    Console.WriteLine($"core frame (1000 objects x 2 components, 200 tweens): {sw.Elapsed.TotalMilliseconds * 1000 / frames:0.0} us per frame over {frames} frames");
    Console.WriteLine($"managed bytes allocated per frame in steady state: {(double)bytes / frames:0.##}");
}

using (var engine = new Engine(new EngineOptions { DataDirectory = dir, EchoLog = false, LogToFile = false }))
{
    var sw = Stopwatch.StartNew();
    for (var i = 0; i < 10_000; i++)
    {
        // Any 100 consecutive writes hit 100 different keys, and a key that comes round again gets
        // a new value (key_0 takes 0, then 195), so no write repeats what is stored.
        engine.Store.SetInt("key_" + (i % 195), i);
        if (i % 100 == 99) engine.Store.Flush();
    }
    sw.Stop();
    Console.WriteLine($"10,000 store writes with a flush every 100 (195 keys, atomic file replace): {sw.Elapsed.TotalMilliseconds:0.0} ms in all, {engine.Store.FlushCount} flushes");
}
// The simulated tracker's judgement of one frame (share in view, angle, size, blur, hysteresis,
// jitter and smoothing) while the device sways over the marker.
using (var engine = new Engine(new EngineOptions { DataDirectory = dir, EchoLog = false, LogToFile = false }))
{
    var tracker = new ShapeQuest.Platform.Ar.Simulated.SimulatedTracker(engine);
    tracker.SetTarget(new ShapeQuest.Platform.Ar.ImageTargetDefinition("marker", new Vector2(0.28f, 0.198f), Array.Empty<byte>(), 1024, 724, ""));
    // Reverses direction every 60 frames: +3 at frame 0, -3 at 60, +3 at 120, so the moves cancel
    // in pairs. The 600 warm-up frames end on a -3 move, so restarting at 0 keeps the alternation.
    void Sway(int i) { if (i % 60 == 0) { var s = i / 60 % 2 == 0 ? 1 : -1; tracker.Device.MoveBy(new Vector3(s * 3f, 0, 0), s * 5, 0, 1f); } }
    for (var i = 0; i < 600; i++) { Sway(i); tracker.Track(1f / 60f); }
    const int frames = 100_000;
    var before = GC.GetAllocatedBytesForCurrentThread();
    var sw = Stopwatch.StartNew();
    for (var i = 0; i < frames; i++) { Sway(i); tracker.Track(1f / 60f); }
    sw.Stop();
    var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
    Console.WriteLine($"simulated tracker: {sw.Elapsed.TotalMilliseconds * 1000 / frames:0.00} us per frame over {frames} frames, {(double)bytes / frames:0.##} bytes allocated per frame, status {tracker.Status}");
}
// An IOException only leaves the temporary folder behind; the figures are already printed.
try { Directory.Delete(dir, true); } catch (IOException) { }

internal sealed class Spinner : Component
{
    protected override void Update() => Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, Time.DeltaTime);
}

internal sealed class Bobber : Component
{
    private float _t;

    protected override void LateUpdate()
    {
        _t += Time.DeltaTime;
        Transform.LocalScale = new Vector3(1 + 0.1f * MathF.Sin(_t), 1, 1);
    }
}
