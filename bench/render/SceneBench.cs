using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using ShapeQuest.Game;
using ShapeQuest.Game.Scenes;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Ar;
using ShapeQuest.Platform.Automation;
using ShapeQuest.Platform.Hosting;
using ShapeQuest.Platform.Render;

namespace ShapeQuest.Bench.Render;

// A real scene of the game in the real window at 1280 x 720, on a fixed 60 Hz clock so that two
// runs draw the same frames: CPU time of the whole process per frame (the GPU driver's threads
// included, which is what a software renderer costs), wall time per frame and the process's peak
// memory. Optionally saves one frame as a picture for before-and-after comparisons.
internal sealed class SceneBench : IDisposable
{
    public const float Step = 1f / 60f;

    private readonly WindowHost _host;
    private readonly NativeWindow _window;
    private readonly ISceneRenderer _renderer;

    // A scene name starts there directly; a scenario file (".scn") is played from the start-up
    // through the player's clicks, and the benchmark begins where it ends.
    public SceneBench(string scene, string? assets, bool msaa = false, bool stillBackdrop = true)
    {
        var data = Path.Combine(Path.GetTempPath(), "sq-scene-bench-" + Guid.NewGuid().ToString("N"));
        var script = scene.EndsWith(".scn", StringComparison.Ordinal) ? File.ReadAllText(scene) : null;
        var options = new HostOptions { StartScene = script == null ? scene : null, DataDirectory = data, AssetsDirectory = assets, Mute = true, KeepAntialias = msaa };
        // A scenario's first-line options, as the CI runs it ("# args: --camera-permission denied").
        if (script != null && script.StartsWith("# args:", StringComparison.Ordinal) && script.Split('\n')[0].Contains("--camera-permission denied"))
            options.CameraPermissionGranted = false;
        Memory("before the window");
        _host = new WindowHost(new GameBoot(GameModules.Default), options);
        Memory("window open, game booted");
        _window = Engine.GetService<NativeWindow>() ?? throw new InvalidOperationException("no window");
        _renderer = Engine.GetService<ISceneRenderer>() ?? throw new InvalidOperationException("no renderer");
        if (Engine.GetService<SceneRenderer>() is { } ours) ours.StillBackdrop = stillBackdrop;
        Engine.Log.EchoToConsole = Environment.GetEnvironmentVariable("BENCH_LOG") == "1";
        _window.SetTargetFps(0);
        if (script != null)
        {
            var runner = ScenarioRunner.FromText(Engine, script);
            runner.Start();
            var lastScene = "";
            while (!runner.IsFinished)
            {
                Frame();
                if (Engine.Scenes.ActiveName != lastScene) Memory("scene " + (lastScene = Engine.Scenes.ActiveName));
            }
            Memory("scenario done");
            if (!runner.Result!.Passed) throw new InvalidOperationException(scene + ": " + runner.Result.Describe());
            // The scenes the script passed through are behind it: the peak from here is the
            // peak of the scene it ends in (what they left resident still counts).
            ScriptPeak = Timing.PeakMegabytes();
            Timing.ResetPeak();
            return;
        }
        // The start-up copies files on a worker thread, so it is waited for by the clock too.
        var ready = Engine.GetService<ISceneReadiness>();
        var limit = Stopwatch.StartNew();
        var steps = Environment.GetEnvironmentVariable("BENCH_MEM") == "2";
        for (var n = 0; limit.Elapsed.TotalSeconds < 60 && !(Engine.Scenes.ActiveName == scene && (ready?.IsSceneSettled ?? true)); n++)
        {
            Frame();
            if (steps) Memory("start-up frame " + n + " (" + Engine.Scenes.ActiveName + ")");
        }
        if (Engine.Scenes.ActiveName != scene) throw new InvalidOperationException("the scene " + scene + " did not open (now " + Engine.Scenes.ActiveName + ")");
        Hide();
    }

    public Engine Engine => _host.Engine;

    // The peak of the scenes a scenario passed through on its way, in MB (0 for a scene name).
    public double ScriptPeak { get; private set; }

    // BENCH_MEM=1 prints the resident and peak memory at each step of the start.
    public static void Memory(string at)
    {
        if (Environment.GetEnvironmentVariable("BENCH_MEM") is not ("1" or "2")) return;
        var rss = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("VmRSS:", StringComparison.Ordinal))?[6..].Trim();
        var gc = GC.GetGCMemoryInfo();
        var heap = Malloc.Info();
        Console.WriteLine($"memory {at}: resident {rss}, peak {Timing.PeakMegabytes():0} MB, managed heap {gc.HeapSizeBytes / 1048576.0:0} MB ({gc.TotalCommittedBytes / 1048576.0:0} MB committed), native heap {heap.InUse / 1048576.0:0} MB in use, {heap.Free / 1048576.0:0} MB free, {heap.Mapped / 1048576.0:0} MB mapped");
    }

    // A hand holding the AR device: it sways a little every frame (--hand), so the device camera's
    // view of the room is never the same twice.
    public bool Hand { get; set; }
    private int _handFrame;

    // The device camera draws an empty room (its clear colour only), so that two builds' AR
    // content and HUD can be compared pixel by pixel on a plain background (--blank-room).
    public bool BlankRoom { get; set; }

    // BENCH_HIDE=name,name leaves the meshes under objects of those names out (to weigh a part
    // of the scene), once the scene has opened.
    private void Hide()
    {
        if (Environment.GetEnvironmentVariable("BENCH_HIDE") is not { } hide) return;
        var names = hide.Split(',');
        foreach (var r in Engine.FindComponents<MeshRenderer>(includeInactive: false))
            for (var o = r.GameObject; o != null; o = o.Parent)
                if (names.Contains(o.Name)) o.SetActive(false);
    }

    private void Sway()
    {
        if (BlankRoom && Engine.Find("DeviceCamera") is { } lens && lens.GetComponent<ShapeQuest.Platform.Render.Camera3D>() is { } room) room.CullingMask = 0;
        if (!Hand || Engine.GetService<ArSession>()?.Device is not { } device) return;
        var t = ++_handFrame * Step;
        var home = device.HomePose;
        var wobble = new Vector3(0.4f * MathF.Sin(t * 2.1f), 0.2f * MathF.Sin(t * 1.3f), 0.3f * MathF.Sin(t * 1.7f));
        device.Place(new DevicePose(home.Position + wobble, home.Yaw + 1.5f * MathF.Sin(t * 1.1f), home.Pitch + MathF.Sin(t * 0.9f)));
    }

    // Managed bytes the renderer allocated, over all frames so far.
    public long RenderBytes { get; set; }

    // --trace prints each frame that allocated: bytes in the update and in the drawing.
    public bool Trace { get; set; }
    private int _frame;

    public void Frame()
    {
        Sway();
        var start = GC.GetAllocatedBytesForCurrentThread();
        Engine.RunFrame(Step);
        Raylib.BeginDrawing();
        var before = GC.GetAllocatedBytesForCurrentThread();
        _renderer.Render(Engine);
        var after = GC.GetAllocatedBytesForCurrentThread();
        RenderBytes += after - before;
        if (Trace && after > start) Console.WriteLine($"frame {_frame}: {before - start} bytes updating, {after - before} drawing");
        _frame++;
        _window.TakePendingScreenshots();
        Raylib.EndDrawing();
        Engine.EndFrame();
    }

    public void Frames(int n)
    {
        var steps = Environment.GetEnvironmentVariable("BENCH_MEM") == "2";
        for (var i = 0; i < n; i++)
        {
            Frame();
            if (steps && i < 30) Memory("frame " + i);
        }
    }

    public string? Screenshot(string path)
    {
        Engine.RunFrame(Step);
        Raylib.BeginDrawing();
        _renderer.Render(Engine);
        var error = _window.SaveScreenshot(path);
        Raylib.EndDrawing();
        Engine.EndFrame();
        return error;
    }

    // Milliseconds of process CPU time and of wall time per frame over n frames.
    public (double Cpu, double Wall) Measure(int n) => Timing.PerFrame(n, Frame);

    // Records what the next frame draws (drawn in full, without the still-backdrop copy) and
    // saves that frame's picture when a path is given.
    public DrawRecording Record(string? shot)
    {
        var r = Engine.GetService<SceneRenderer>() ?? throw new InvalidOperationException("no scene renderer");
        var recording = new DrawRecording();
        var still = r.StillBackdrop;
        r.StillBackdrop = false;
        r.Recording = recording;
        if (shot != null) Screenshot(shot);
        else Frame();
        r.Recording = null;
        r.StillBackdrop = still;
        return recording;
    }

    // The recorded frame drawn with plain Raylib calls, n times: milliseconds of process CPU
    // time and of wall time per frame.
    public (double Cpu, double Wall) MeasureReplay(DrawRecording recording, int n) => Timing.PerFrame(n, () => ReplayFrame(recording, null));

    public void ReplayFrame(DrawRecording recording, string? shot)
    {
        Raylib.BeginDrawing();
        recording.Replay();
        if (shot != null && _window.SaveScreenshot(shot) is { } error) Console.WriteLine("screenshot failed: " + error);
        Raylib.EndDrawing();
    }

    // Runs n frames with the renderer's profile on and prints its costliest labels.
    public void Profile(int n, int top)
    {
        var r = Engine.GetService<SceneRenderer>() ?? throw new InvalidOperationException("no scene renderer");
        var profile = new RenderProfile();
        r.Profile = profile;
        Frames(n);
        r.Profile = null;
        Console.WriteLine($"{"pass or 2D item",-52} {"cpu ms",8} {"wall ms",8} {"draws",6}");
        foreach (var (label, cpu, wall, count) in profile.Rows().Take(top))
            Console.WriteLine($"{label,-52} {cpu,8:0.00} {wall,8:0.00} {count,6:0.#}");
        var all = profile.Rows().ToList();
        Console.WriteLine($"{"all (" + all.Count + " labels)",-52} {all.Sum(x => x.Cpu),8:0.00} {all.Sum(x => x.Wall),8:0.00}");
    }

    public void Dispose() => _host.Dispose();
}

internal static class Timing
{
    public static (double Cpu, double Wall) PerFrame(int n, Action frame)
    {
        var p = Process.GetCurrentProcess();
        p.Refresh();
        var cpu0 = p.TotalProcessorTime;
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < n; i++) frame();
        sw.Stop();
        p.Refresh();
        return ((p.TotalProcessorTime - cpu0).TotalMilliseconds / n, sw.Elapsed.TotalMilliseconds / n);
    }

    // Starts the process's peak resident memory again from what is resident now (Linux).
    public static void ResetPeak()
    {
        try { File.WriteAllText("/proc/self/clear_refs", "5"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Console.WriteLine("the peak memory cannot be reset here: " + e.Message); }
    }

    // The process's peak resident memory in MB (Linux), or 0 where it cannot be read.
    public static double PeakMegabytes()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return double.Parse(line[6..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture) / 1024.0;
        }
        catch (IOException) { }
        return 0;
    }

    public static double Median(IEnumerable<double> values)
    {
        var a = values.OrderBy(v => v).ToArray();
        if (a.Length == 0) return double.NaN;
        return a.Length % 2 == 1 ? a[a.Length / 2] : (a[a.Length / 2 - 1] + a[a.Length / 2]) / 2;
    }
}
