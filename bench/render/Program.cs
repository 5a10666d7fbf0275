using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using ShapeQuest.Game;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Render;
using ShapeQuest.Platform.Render.Meshes;
using ShapeQuest.Platform.UI;
using Camera2D = ShapeQuest.Platform.UI.Camera2D;
using Camera3D = ShapeQuest.Platform.Render.Camera3D;
using Material = ShapeQuest.Platform.Render.Material;

namespace ShapeQuest.Bench.Render;

// Frames per second at 1280 x 720 of our renderer on a scene of 300 lit meshes, 200 sprites and
// 50 text labels, against a bare Raylib loop drawing the same primitives, in turns (--rounds,
// default 5), plus the managed bytes our frame allocates. Run under Xvfb:
//   dotnet run -c Release --project bench/render [-- --frames N --rounds N --assets-dir DIR --msaa --trace]
// --msaa keeps multisampling on a software GPU. With --scene NAME (or a scenario .scn from
// bench/render/scenes) it measures a real scene of the game instead: CPU per frame, wall time
// and peak memory; --shot FILE saves a frame, --profile lists the costliest passes and items,
// --replay records one frame and runs it against a bare Raylib replay of that frame in turns,
// --no-backdrop turns the still-backdrop copy off, --hand sways the AR device a little every
// frame as a hand holding it does, --blank-room leaves the AR device's room out (its clear only).
public static class Program
{
    // --trace prints every measured frame that allocated, and how much.
    private static bool _trace;

    public static int Main(string[] args)
    {
        var frames = 600;
        string? assets = null;
        var keepMsaa = args.Contains("--msaa");
        _trace = args.Contains("--trace");
        for (var i = 0; i + 1 < args.Length; i++)
        {
            if (args[i] == "--frames" && int.TryParse(args[i + 1], out var f)) frames = Math.Max(60, f);
            if (args[i] == "--assets-dir") assets = args[i + 1];
        }
        if (Arg(args, "--scene") is { } scene) return RunScene(scene, args, assets);
        if (args.Contains("--bare-window")) return BareWindow(frames);
        var window = new NativeWindow();
        window.Open(1280, 720, "ShapeQuest render benchmark", false, antialias: true, vsync: false, keepAntialias: keepMsaa);
        // No frame cap: the figure is how fast a frame can be drawn.
        window.SetTargetFps(0);
        // Ours and the bare loop in turns, several times, so that a machine whose speed drifts
        // moves both alike; the figures are medians.
        var rounds = int.TryParse(Arg(args, "--rounds"), out var rr) ? Math.Max(1, rr) : 5;
        var oursFps = new List<double>();
        var bareFps = new List<double>();
        var ratios = new List<double>();
        var bytesPerFrame = 0.0;
        for (var i = 0; i < rounds; i++)
        {
            var o = RunOurs(window, frames, assets, false, out bytesPerFrame, out var fontPath);
            var b = BareLoop.Run(frames, fontPath).Fps;
            oursFps.Add(o);
            bareFps.Add(b);
            ratios.Add(b / o);
            Console.WriteLine($"round {i + 1}: renderer {o:0.0} fps, bare loop {b:0.0} fps, ratio {b / o:0.00}");
        }
        var full = RunOurs(window, frames, assets, true, out var fullBytes, out _);
        window.Dispose();
        Console.WriteLine("GPU: " + window.GpuName + "; multisampling " + (window.AntialiasDropped ? "off (software GPU, as the game runs)" : "4x"));
        Console.WriteLine($"renderer: {Timing.Median(oursFps):0.0} fps median of {rounds} (300 lit meshes, 200 sprites, 50 labels at 1280x720)");
        Console.WriteLine($"bare Raylib loop: {Timing.Median(bareFps):0.0} fps median (same primitives)");
        Console.WriteLine($"ratio bare/ours: {Timing.Median(ratios):0.00} median of the rounds' ratios (goal <= 1.25; ours >= 60 fps)");
        Console.WriteLine($"managed bytes allocated per frame: {bytesPerFrame:0.0} (goal 0)");
        Console.WriteLine($"with glow, shadows, particles, polygons, outlined text and a developer panel: {full:0.0} fps, {fullBytes:0.0} bytes per frame");
        return 0;
    }

    // The yardstick of the scene figures: a bare window (as the game opens it) that clears and
    // draws a line of text each frame.
    private static int BareWindow(int frames)
    {
        var window = new NativeWindow();
        window.Open(1280, 720, "bare window", false);
        window.SetTargetFps(0);
        void Frame()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(120, 200, 255, 255));
            Raylib.DrawText("A bare window", 40, 40, 40, Raylib_cs.Color.White);
            Raylib.EndDrawing();
        }
        for (var i = 0; i < 240; i++) Frame();
        var (cpu, wall) = Timing.PerFrame(frames, Frame);
        window.Dispose();
        Console.WriteLine($"bare window: cpu {cpu:0.00} ms/frame, wall {wall:0.00} ms/frame, peak {Timing.PeakMegabytes():0} MB");
        return 0;
    }

    private static string? Arg(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    // One scene of the game: --frames measured frames after --warmup frames (default 300 and
    // 240), and --shot FILE saves the first frame after the warm-up.
    private static int RunScene(string scene, string[] args, string? assets)
    {
        var frames = int.TryParse(Arg(args, "--frames"), out var f) ? Math.Max(30, f) : 300;
        var warmup = int.TryParse(Arg(args, "--warmup"), out var w) ? Math.Max(0, w) : 240;
        using var bench = new SceneBench(scene, assets, args.Contains("--msaa"), !args.Contains("--no-backdrop")) { Hand = args.Contains("--hand"), BlankRoom = args.Contains("--blank-room") };
        bench.Frames(warmup);
        if (args.Contains("--critters-out")) CrittersOut(bench);
        if (!args.Contains("--replay") && Arg(args, "--shot") is { } shot && bench.Screenshot(shot) is { } error) Console.WriteLine("screenshot failed: " + error);
        if (args.Contains("--profile"))
        {
            bench.Profile(frames, 30);
            return 0;
        }
        if (args.Contains("--replay")) return Replay(bench, scene, frames, args);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        bench.RenderBytes = 0;
        bench.Trace = _trace;
        var (cpu, wall) = bench.Measure(frames);
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)frames;
        var renderBytes = bench.RenderBytes / (double)frames;
        SceneBench.Memory("after the measured frames");
        Console.WriteLine($"scene {scene}: cpu {cpu:0.00} ms/frame, wall {wall:0.00} ms/frame, peak {Timing.PeakMegabytes():0} MB{(bench.ScriptPeak > 0 ? $" (on the way to it {bench.ScriptPeak:0} MB)" : "")}, {bytes:0.0} managed bytes/frame ({renderBytes:0.0} drawing), errors {bench.Engine.ErrorCount}");
        return 0;
    }

    // A road level with every gap's critters standing at their places (for looking at where the
    // level puts them), a few frames on so that they have landed.
    private static void CrittersOut(SceneBench bench)
    {
        var level = bench.Engine.FindComponents<ShapeQuest.Game.Road.Core.Level>(includeInactive: false).FirstOrDefault();
        if (level?.Ride.Bike?.Critters.FirstOrDefault() is not { } seat) return;
        foreach (var gap in level.PathGaps)
            foreach (var c in gap.Critters.OfType<ShapeQuest.Game.Road.World.PathCritter>())
            {
                c.NeverWander = true;
                c.JumpOutOfCart(seat, false);
            }
        bench.Frames(10);
    }

    // Ours against the replay of one recorded frame of ours in a bare Raylib loop, in turns
    // (--rounds, default 5), so that a machine whose speed drifts moves both alike.
    private static int Replay(SceneBench bench, string scene, int frames, string[] args)
    {
        var rounds = int.TryParse(Arg(args, "--rounds"), out var r) ? Math.Max(1, r) : 5;
        var shot = Arg(args, "--shot");
        var recording = bench.Record(shot == null ? null : shot + ".ours.png");
        if (recording.Missing != null)
        {
            Console.WriteLine("scene " + scene + ": the replay cannot hold " + recording.Missing);
            return 1;
        }
        if (shot != null) bench.ReplayFrame(recording, shot + ".replay.png");
        var ours = new List<double>();
        var bare = new List<double>();
        var ratios = new List<double>();
        for (var i = 0; i < rounds; i++)
        {
            var o = bench.Measure(frames).Cpu;
            var b = bench.MeasureReplay(recording, frames).Cpu;
            ours.Add(o);
            bare.Add(b);
            ratios.Add(o / b);
            Console.WriteLine($"round {i + 1}: ours {o:0.00} ms, replay {b:0.00} ms of CPU per frame, ratio {o / b:0.00}");
        }
        Console.WriteLine($"scene {scene}: {recording.Count} draws recorded; median CPU per frame: ours {Timing.Median(ours):0.00} ms, replay {Timing.Median(bare):0.00} ms; median ratio ours/replay {Timing.Median(ratios):0.00} (goal <= 1.2); peak {Timing.PeakMegabytes():0} MB");
        return 0;
    }

    private static double RunOurs(NativeWindow window, int frames, string? assets, bool features, out double bytesPerFrame, out string? fontPath)
    {
        var dir = Path.Combine(Path.GetTempPath(), "sq-bench-" + Guid.NewGuid().ToString("N"));
        using var engine = new Engine(new EngineOptions { DataDirectory = dir, AssetsDirectory = assets ?? dir, Headless = false, EchoLog = false, LogToFile = false });
        GameModules.RegisterList(engine);
        engine.Screen.SetSize(window.Width, window.Height);
        var renderer = RenderSetup.Install(engine);
        renderer.Initialise(engine);
        fontPath = renderer.FontPath;
        BenchScene.Build(engine, assets != null);
        if (features) BenchScene.AddFeatures(engine);
        var clock = 1f / 60f;
        for (var i = 0; i < 60; i++) Frame(engine, renderer, clock);
        GC.Collect();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            var b0 = GC.GetAllocatedBytesForCurrentThread();
            Frame(engine, renderer, clock);
            var db = GC.GetAllocatedBytesForCurrentThread() - b0;
            if (db > 0 && _trace) Console.WriteLine("frame " + i + ": " + db + " bytes");
        }
        sw.Stop();
        bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        if (engine.ErrorCount > 0) Console.WriteLine("errors while drawing: " + engine.ErrorCount);
        renderer.Shutdown();
        return frames / sw.Elapsed.TotalSeconds;
    }

    // What the window host does each frame, without its frame cap.
    private static void Frame(Engine engine, SceneRenderer renderer, float dt)
    {
        engine.RunFrame(dt);
        Raylib.BeginDrawing();
        renderer.Render(engine);
        Raylib.EndDrawing();
        engine.EndFrame();
    }
}
