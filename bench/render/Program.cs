using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Render;
using ShapeQuest.Platform.Render.Meshes;
using ShapeQuest.Platform.UI;
using Camera2D = ShapeQuest.Platform.UI.Camera2D;
using Camera3D = ShapeQuest.Platform.Render.Camera3D;
using Material = ShapeQuest.Platform.Render.Material;

namespace ShapeQuest.Bench.Render;

// Frames per second at 1280 x 720 of our renderer on a scene of 300 lit meshes, 200 sprites and
// 50 text labels, against a bare Raylib loop drawing the same primitives, in one run, plus the
// managed bytes our frame allocates. Run under Xvfb: dotnet run -c Release --project bench/render
// [-- --frames N --assets-dir DIR --msaa --trace]; --msaa keeps multisampling on a software GPU.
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
        var window = new NativeWindow();
        window.Open(1280, 720, "ShapeQuest render benchmark", false, antialias: true, vsync: false, keepAntialias: keepMsaa);
        // No frame cap: the figure is how fast a frame can be drawn.
        window.SetTargetFps(0);
        var ours = RunOurs(window, frames, assets, false, out var bytesPerFrame, out var fontPath);
        var full = RunOurs(window, frames, assets, true, out var fullBytes, out _);
        var bare = BareLoop.Run(frames, fontPath);
        window.Dispose();
        var ratio = bare.Fps / ours;
        Console.WriteLine("GPU: " + window.GpuName + "; multisampling " + (window.AntialiasDropped ? "off (software GPU, as the game runs)" : "4x"));
        Console.WriteLine($"renderer: {ours:0.0} fps (300 lit meshes, 200 sprites, 50 labels at 1280x720)");
        Console.WriteLine($"bare Raylib loop: {bare.Fps:0.0} fps (same primitives)");
        Console.WriteLine($"ratio bare/ours: {ratio:0.00} (goal <= 1.25; ours >= 60 fps)");
        Console.WriteLine($"managed bytes allocated per frame: {bytesPerFrame:0.0} (goal 0)");
        Console.WriteLine($"with glow, shadows, particles, polygons, outlined text and a developer panel: {full:0.0} fps, {fullBytes:0.0} bytes per frame");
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
        using var bench = new SceneBench(scene, assets, args.Contains("--msaa"), !args.Contains("--no-backdrop"));
        bench.Frames(warmup);
        if (Arg(args, "--shot") is { } shot && bench.Screenshot(shot) is { } error) Console.WriteLine("screenshot failed: " + error);
        if (args.Contains("--profile"))
        {
            bench.Profile(frames, 30);
            return 0;
        }
        var (cpu, wall) = bench.Measure(frames);
        Console.WriteLine($"scene {scene}: cpu {cpu:0.00} ms/frame, wall {wall:0.00} ms/frame, peak {Timing.PeakMegabytes():0} MB, errors {bench.Engine.ErrorCount}");
        return 0;
    }

    private static double RunOurs(NativeWindow window, int frames, string? assets, bool features, out double bytesPerFrame, out string? fontPath)
    {
        var dir = Path.Combine(Path.GetTempPath(), "sq-bench-" + Guid.NewGuid().ToString("N"));
        using var engine = new Engine(new EngineOptions { DataDirectory = dir, AssetsDirectory = assets ?? dir, Headless = false, EchoLog = false, LogToFile = false });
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
