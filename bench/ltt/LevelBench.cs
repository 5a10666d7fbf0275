using System.Diagnostics;
using System.Numerics;
using ShapeQuest.Game.Treats;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Input;
using ShapeQuest.Platform.Physics;

namespace ShapeQuest.Bench.Ltt;

public static class LevelBench
{
    public readonly record struct Row(string Name, double Mean, double P99, double Max, double Bytes);

    private const int Frames = 600;

    // Plays every phase once untimed, twice over, with pauses in which the runtime finishes
    // compiling the hot methods again at full optimisation, so no measured frame pays for the
    // first compilation of a path.
    public static void WarmUp(LevelDesign level)
    {
        for (var round = 0; round < 2; round++)
        {
            foreach (var _ in Phases(level, measure: false)) { }
            Thread.Sleep(400);
        }
    }

    public static IEnumerable<Row> Run(LevelDesign level) => Phases(level, measure: true);

    private static IEnumerable<Row> Phases(LevelDesign level, bool measure)
    {
        Row Measure(string name, Action frame, int frames = Frames, Func<bool>? still = null) =>
            measure ? LevelBench.Measure(name, frame, frames, still) : Idle(frame, frames, still);
        // Resting: the pulse, the flight pass and a moving block or two.
        using (var sim = Quiet(new LevelSimulator(level)))
        {
            sim.Frames(120);
            yield return Measure(level.SceneName + " at rest", () => sim.Frames(1));
            var world = sim.Engine.Physics();
            yield return Measure(level.SceneName + " physics step only", () => ((IEngineSystem)world).OnFixedStep(1f / 60f));
        }

        // Flying: a full-strength throw bouncing round the field, measured only while it is in
        // the air (it may land or score within a second or two).
        using (var sim = Quiet(new LevelSimulator(level)))
        {
            sim.Frames(60);
            var last = level.Food.Length - 1;
            sim.Throw(last, 37f, 150f);
            // The release reaches the body within a few frames.
            for (var i = 0; i < 30 && sim.AllBelow(TreatFlight.RestSpeed); i++) sim.Frames(1);
            yield return Measure(level.SceneName + " item flying", () => sim.Frames(1), frames: 240, still: () => !sim.Won && !sim.AllBelow(TreatFlight.RestSpeed));
        }

        // Aiming: the pointer circles the held item, so the preview changes every frame.
        using (var sim = Quiet(new LevelSimulator(level)))
        {
            sim.Frames(60);
            var item = sim.Food(level.Food.Length - 1)!;
            sim.Throw(level.Food.Length - 1, 90f, 120f, release: false);
            var at = item.Transform.Position;
            var k = 0;
            yield return Measure(level.SceneName + " aiming (preview each frame)", () =>
            {
                var a = k++ * 0.05f;
                sim.Engine.Input.QueuePointer(sim.ScreenOf(at + new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * 120f));
                sim.Frames(1);
            });
            sim.Engine.Input.QueueButton(MouseButton.Left, false, sim.Engine.Input.MousePosition);
        }
    }

    // The recorder's lists would grow and count as the game's allocations.
    private static LevelSimulator Quiet(LevelSimulator sim)
    {
        sim.Sound.Record = false;
        return sim;
    }

    private static Row Idle(Action frame, int frames, Func<bool>? still)
    {
        for (var i = 0; i < frames && (still?.Invoke() ?? true); i++) frame();
        return default;
    }

    // Frames measured one by one, up to `frames` of them, and only while `still` holds (a phase
    // that ends early gives fewer; the row's name says how many). Phases that last settle for 60
    // frames first.
    private static Row Measure(string name, Action frame, int frames, Func<bool>? still)
    {
        if (still == null)
            for (var i = 0; i < 60; i++) frame();
        var times = new List<double>(frames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        while (times.Count < frames && (still?.Invoke() ?? true))
        {
            var t = Stopwatch.GetTimestamp();
            frame();
            times.Add(Stopwatch.GetElapsedTime(t).TotalMicroseconds);
        }
        if (times.Count == 0) return new Row(name + " (0 frames)", 0, 0, 0, 0);
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)times.Count;
        times.Sort();
        var label = times.Count < frames ? name + " (" + times.Count + " frames)" : name;
        return new Row(label, times.Average(), times[(int)(times.Count * 0.99)], times[^1], bytes);
    }
}
