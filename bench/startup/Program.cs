using System.Diagnostics;
using System.Globalization;
using ShapeQuest.Game;
using ShapeQuest.Game.Scenes;
using ShapeQuest.Game.Shell;
using ShapeQuest.Platform.Hosting;

namespace ShapeQuest.Bench.Startup;

// Launch to a settled "Title" on the headless host, several times, each on a fresh data folder
// (so every run copies the AR data set). The headless clock runs as fast as it can, so the
// flow's own four seconds of waits (splash fade-in, splash, fade-out, fade-in) cost frames, not
// wall time: the figures are the wall time of the whole run and the frames it took. Then the
// allocation per frame while the title sits idle.
//   dotnet run -c Release --project bench/startup [-- RUNS]
public static class Program
{
    private const float FlowWaits = 4f;

    public static int Main(string[] args)
    {
        var runs = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 20;
        var root = Path.Combine(Path.GetTempPath(), "sq-bench-startup-" + Guid.NewGuid().ToString("N"));
        var assets = Path.Combine(root, "assets");
        MakeAssets(assets);

        var wall = new List<double>();
        int frames = 0;
        float simulated = 0f;
        (double bytes, double us) idle = default;
        for (var i = 0; i < runs; i++)
        {
            var data = Path.Combine(root, "data-" + i);
            var sw = Stopwatch.StartNew();
            using var host = new HeadlessHost(new GameBoot(GameModules.Default), new HostOptions { Headless = true, DataDirectory = data, AssetsDirectory = assets }, echoLog: false);
            var readiness = new ShellSceneReadiness(host.Engine);
            if (!host.StepUntil(() => host.Engine.Scenes.ActiveName == "Title" && host.Engine.Scenes.PendingName == null && readiness.IsSceneSettled, 30f))
            {
                Console.Error.WriteLine("run " + i + ": the title was not reached (active: " + host.Engine.Scenes.ActiveName + ")");
                return 1;
            }
            sw.Stop();
            wall.Add(sw.Elapsed.TotalMilliseconds);
            frames = host.Engine.Time.FrameCount;
            simulated = host.Engine.Time.UnscaledTime;
            if (i == runs - 1) idle = MeasureIdle(host);
        }

        var warm = wall.Skip(1).OrderBy(x => x).ToList();
        var median = warm.Count > 0 ? warm[warm.Count / 2] : wall[0];
        Print("runs", runs.ToString(CultureInfo.InvariantCulture));
        Print("first run (cold) wall ms", wall[0].ToString("0.0", CultureInfo.InvariantCulture));
        Print("warm runs median wall ms", median.ToString("0.00", CultureInfo.InvariantCulture));
        Print("warm runs min / max wall ms", (warm.Count > 0 ? warm[0] : wall[0]).ToString("0.00", CultureInfo.InvariantCulture) + " / " +
                                             (warm.Count > 0 ? warm[^1] : wall[0]).ToString("0.00", CultureInfo.InvariantCulture));
        Print("frames to a settled title", frames.ToString(CultureInfo.InvariantCulture));
        Print("simulated seconds", simulated.ToString("0.000", CultureInfo.InvariantCulture));
        Print("simulated seconds minus the flow's 4 s", (simulated - FlowWaits).ToString("0.000", CultureInfo.InvariantCulture));
        Print("warm wall us per frame", (median * 1000.0 / frames).ToString("0.0", CultureInfo.InvariantCulture));
        Print("idle title bytes allocated per frame", idle.bytes.ToString("0.00", CultureInfo.InvariantCulture));
        Print("idle title wall us per frame", idle.us.ToString("0.00", CultureInfo.InvariantCulture));

        try { Directory.Delete(root, recursive: true); }
        catch (IOException) { }
        return 0;
    }

    // The title idles: controller, placeholder screen, UI system and tweens all run each frame.
    private static (double bytes, double us) MeasureIdle(HeadlessHost host)
    {
        const int Frames = 6000;
        host.Step(60);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        host.Step(Frames);
        sw.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (bytes / (double)Frames, sw.Elapsed.TotalMilliseconds * 1000.0 / Frames);
    }

    // The packaged data set of the repository when it is there, otherwise two small stand-ins.
    private static void MakeAssets(string assets)
    {
        var folder = Path.Combine(assets, "MarkerData");
        Directory.CreateDirectory(folder);
        var repo = DataPathsRoot();
        foreach (var ext in new[] { ".dat", ".xml" })
        {
            var name = "Zentrix_MendTheRoad" + ext;
            var source = repo == null ? null : Path.Combine(repo, "assets", "MarkerData", name);
            if (source != null && File.Exists(source)) File.Copy(source, Path.Combine(folder, name));
            else File.WriteAllBytes(Path.Combine(folder, name), new byte[4096]);
        }
    }

    private static string? DataPathsRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "ShapeQuest.sln"))) return dir.FullName;
        return null;
    }

    private static void Print(string what, string value) => Console.WriteLine(what.PadRight(42) + value);
}
