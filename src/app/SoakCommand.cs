using System.Diagnostics;
using System.Globalization;
using ShapeQuest.Game;
using ShapeQuest.Game.Scenes;
using ShapeQuest.Platform.Automation;
using ShapeQuest.Platform.Hosting;

namespace ShapeQuest.App;

// --soak N: a seeded random player presses, drags and types over the game headless; any error
// line or exception fails it. Its steps are written to soak.scn in the data folder as they run,
// so a failure replays with --script; the end prints the memory figures.
public static class SoakCommand
{
    public const string RecordName = "soak.scn";

    public static int Run(HostOptions options, Action<ShapeQuest.Platform.Log> onLog)
    {
        using var host = new HeadlessHost(new GameBoot(GameModules.Default), options);
        onLog(host.Engine.Log);
        var recordPath = Path.Combine(host.Engine.Paths.PersistentData, RecordName);
        using var record = new StreamWriter(recordPath);
        var runner = new ScenarioRunner(host.Engine, SoakSteps.Generate(host.Engine, options.Seed, options.SoakActions))
        {
            Record = record,
            FailOnErrorLines = true,
        };
        var watch = Stopwatch.StartNew();
        // Left at its default, the time limit grows with the run (an action takes 0.2 s on average).
        var limit = options.MaxSeconds == HostOptions.DefaultMaxSeconds ? Math.Max(options.MaxSeconds, options.SoakActions * 1f) : options.MaxSeconds;
        var result = host.Run(runner, limit);
        watch.Stop();
        var process = Process.GetCurrentProcess();
        var heapAfterRun = GC.GetGCMemoryInfo().HeapSizeBytes;
        var liveAfterCollect = GC.GetTotalMemory(forceFullCollection: true);
        var t = host.Engine.Time;
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Soak: {options.SoakActions} actions, {result.StepsRun} steps, {t.UnscaledTime:0} s of game time in {watch.Elapsed.TotalSeconds:0.0} s; " +
            $"peak memory {process.PeakWorkingSet64 / 1048576.0:0} MB, managed heap {heapAfterRun / 1048576.0:0} MB, live after a full collection {liveAfterCollect / 1048576.0:0.0} MB; scene at the end: {host.Engine.Scenes.ActiveName}."));
        if (!result.Passed)
        {
            Console.Error.WriteLine(result.Describe());
            Console.Error.WriteLine("Replay: --headless --seed " + options.Seed.ToString(CultureInfo.InvariantCulture) +
                                    (options.StartScene != null ? " --scene " + options.StartScene : "") + " --script " + recordPath);
        }
        return result.Passed ? 0 : 1;
    }
}
