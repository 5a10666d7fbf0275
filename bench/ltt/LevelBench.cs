using System.Diagnostics;
using System.Numerics;
using ShapeQuest.Game.Ltt;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Input;
using ShapeQuest.Platform.Physics;

namespace ShapeQuest.Bench.Ltt;

public static class LevelBench
{
    public readonly record struct Row(string Name, double Mean, double P99, double Max, double Bytes);

    private const int Frames = 600;

    public static IEnumerable<Row> Run(LttLevelDesign level)
    {
        // Resting: the pulse, the flight pass and a moving block or two.
        using (var sim = Quiet(new LttLevelSimulator(level)))
        {
            sim.Frames(120);
            yield return Measure(level.SceneName + " at rest", () => sim.Frames(1));
            var world = sim.Engine.Physics();
            yield return Measure(level.SceneName + " physics step only", () => ((IEngineSystem)world).OnFixedStep(1f / 60f));
        }

        // Flying: a full-strength throw bouncing round the field.
        using (var sim = Quiet(new LttLevelSimulator(level)))
        {
            sim.Frames(60);
            var last = level.Food.Length - 1;
            sim.Throw(last, 37f, 150f);
            yield return Measure(level.SceneName + " item flying", () => sim.Frames(1), frames: 120);
        }

        // Aiming: the pointer circles the held item, so the preview changes every frame.
        using (var sim = Quiet(new LttLevelSimulator(level)))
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
    private static LttLevelSimulator Quiet(LttLevelSimulator sim)
    {
        sim.Sound.Record = false;
        return sim;
    }

    private static Row Measure(string name, Action frame, int frames = Frames)
    {
        for (var i = 0; i < 60; i++) frame();
        var times = new double[frames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var t = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(t).TotalMicroseconds;
        }
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        Array.Sort(times);
        return new Row(name, times.Average(), times[(int)(frames * 0.99)], times[^1], bytes);
    }
}
