using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Audio;

namespace ShapeQuest.Bench.Audio;

// With --device: opens the sound device and plays music, one-shots, a looping effect and voice
// lines through it for a few seconds of frames (paced in real time), pausing and resuming on the
// way, and reports what the device did. Without a device it says so and plays silently.
internal static class DeviceSmoke
{
    public static void Run(string assets)
    {
        using var engine = new Engine(new EngineOptions
        {
            AssetsDirectory = assets,
            DataDirectory = Path.Combine(Path.GetTempPath(), "sq-bench-device-" + Environment.ProcessId),
            Headless = false,
            EchoLog = false,
            LogToFile = false,
        });
        var manager = engine.CreateObject("SoundManager").AddComponent<SoundManager>();
        var system = AudioSystem.Of(engine);
        Console.WriteLine("device: " + (system.HasDevice ? "open" : "none"));
        if (manager.Music.Names.Count > 0) manager.StartRoutine(manager.Music.XFadeMusic(manager.Music.Names[0]));
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var frameTime = TimeSpan.FromSeconds(1.0 / 60);
        for (var frame = 0; frame < 600; frame++)
        {
            if (frame % 20 == 0 && manager.Effects.Names.Count > 0) manager.Effects.PlaySound(manager.Effects.Names[frame / 20 % manager.Effects.Names.Count], true);
            if (frame == 10 && manager.Voice.Names.Count > 0) manager.Chains.PlayVoiceOverChain([.. manager.Voice.Names.Take(2)], 0.2f, 0.25f);
            if (frame == 90) manager.Voice.PauseVoiceOver();
            if (frame == 120) manager.Voice.ResumeVoiceOver();
            if (frame == 150) system.MusicVolume = 0.5f;
            engine.Step(1f / 60f);
            var wait = frameTime * (frame + 1) - clock.Elapsed;
            if (wait > TimeSpan.Zero) Thread.Sleep(wait);
        }
        Console.WriteLine($"device run: 600 frames, {engine.ErrorCount} errors, {system.DriftCorrections} stream drift corrections; log lines about audio:");
        foreach (var line in engine.Log.History)
            if (line.StartsWith("Audio", StringComparison.Ordinal) || line.Contains("ERROR", StringComparison.Ordinal)) Console.WriteLine("  " + line);
    }
}
