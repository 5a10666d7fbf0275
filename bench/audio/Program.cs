using System.Diagnostics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Audio;
using ShapeQuest.Platform.Storage;

namespace ShapeQuest.Bench.Audio;

// Figures for the audio layer:
//   1. loading every clip of an asset folder (the one given, else the game's own packaged
//      assets; generated WAVs only with --generated): time and memory, cold (first call in the
//      process) and warm;
//   2. the per-frame cost of the sound manager with 200 loaded clips, and the managed bytes
//      allocated per frame in steady state (the goal is 0);
//   with --verify, every clip's header length against a full decode;
//   with --device, a few seconds played through the sound device instead of the frame figures.
// Usage: dotnet run -c Release --project bench/audio -- [ASSETS_DIR | --generated] [--verify] [--device]
public static class Program
{
    public static int Main(string[] args)
    {
        var verify = args.Contains("--verify");
        var device = args.Contains("--device");
        var generated = args.Contains("--generated");
        var given = args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal));
        var assets = generated ? GeneratedAssets.Make(music: 12, effects: 80, voices: 200) : given ?? DataPaths.FindAssets();
        // A folder without the game's sounds would measure nothing; say so rather than measure
        // something else.
        if (!Directory.Exists(Path.Combine(assets, "Sounds")))
        {
            Console.Error.WriteLine("no sounds in " + assets + " (expected " + Path.Combine(assets, "Sounds") + "); give the assets folder, or --generated for stand-in WAVs");
            return 2;
        }
        Console.WriteLine("assets: " + assets + (generated ? " (generated WAVs)" : ""));

        LoadFigures(assets);
        if (verify) Verify.Lengths(assets);
        if (device)
        {
            DeviceSmoke.Run(assets);
            return 0;
        }
        FrameFigures(generated ? assets : GeneratedAssets.Make(music: 4, effects: 46, voices: 150));
        return 0;
    }

    private static void LoadFigures(string assets)
    {
        for (var pass = 0; pass < 2; pass++)
        {
            var before = GC.GetTotalMemory(true);
            var allocated = GC.GetTotalAllocatedBytes(true);
            var sw = Stopwatch.StartNew();
            using var engine = NewEngine(assets);
            var manager = engine.CreateObject("SoundManager").AddComponent<SoundManager>();
            sw.Stop();
            var after = GC.GetTotalMemory(true);
            var clips = AudioLibrary.Of(engine).ClipCount;
            if (pass == 0) Console.WriteLine($"sound manager: {manager.Music.Names.Count} music, {manager.Effects.Names.Count} effects, {manager.Voice.Names.Count} voice lines, {manager.VoiceLines.Count} voice-line texts; {engine.ErrorCount} errors, {engine.Log.Count("skipped")} files skipped");
            Console.WriteLine($"load ({(pass == 0 ? "cold" : "warm")}): {clips} clips in {sw.Elapsed.TotalMilliseconds:0.0} ms; " +
                              $"retained {(after - before) / 1024.0:0} KiB, allocated {(GC.GetTotalAllocatedBytes(true) - allocated) / 1024.0:0} KiB; " +
                              $"working set {Environment.WorkingSet / (1024.0 * 1024.0):0} MiB");
            manager.GameObject.Destroy();
            engine.Step(1f / 60f);
        }
    }

    private static void FrameFigures(string assets)
    {
        using var engine = NewEngine(assets);
        var manager = engine.CreateObject("SoundManager").AddComponent<SoundManager>();
        Console.WriteLine("frame bench: " + AudioLibrary.Of(engine).ClipCount + " clips loaded");
        manager.StartRoutine(manager.Music.XFadeMusic(manager.Music.Names[0]));
        for (var i = 0; i < 300; i++) engine.Step(1f / 60f);

        // Steady state with work to do: a voice line ducking the music, a looping effect and
        // one-shots sounding. Each request happens before the measured frames.
        manager.Effects.PlaySound(manager.Effects.Names[0], false, true, 0f);
        manager.Music.ForceDuck = true;
        for (var i = 0; i < 1200; i++) engine.Step(1f / 60f);

        const int frames = 20_000;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) engine.Step(1f / 60f);
        sw.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Console.WriteLine($"frame: {sw.Elapsed.TotalMicroseconds / frames:0.00} us per frame (engine step with the sound manager and " +
                          $"{AudioSystem.Of(engine).SourceCount} sources), {(double)allocated / frames:0.##} managed bytes allocated per frame");

        // Requests themselves (not per frame, but common): a one-shot and a voice line.
        allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        sw.Restart();
        for (var i = 0; i < 1000; i++)
        {
            manager.Effects.PlaySound(manager.Effects.Names[i % manager.Effects.Names.Count], true);
            manager.Voice.PlayVoiceOver(manager.Voice.Names[i % manager.Voice.Names.Count]);
            engine.Step(1f / 60f);
        }
        sw.Stop();
        Console.WriteLine($"requests: {sw.Elapsed.TotalMicroseconds / 1000:0.0} us per frame with a one-shot and a voice line started, " +
                          $"{(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / 1000.0:0} bytes per such frame");
    }

    private static Engine NewEngine(string assets) => new(new EngineOptions
    {
        AssetsDirectory = assets,
        DataDirectory = Path.Combine(Path.GetTempPath(), "sq-bench-data-" + Environment.ProcessId),
        EchoLog = false,
        LogToFile = false,
    });
}
