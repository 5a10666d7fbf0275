using System.Collections.Concurrent;
using System.Globalization;

namespace ShapeQuest.Game.Treats;

// Finds how few throws win a level, by playing throws headless through the real game code and
// physics: first the stored solution, then (when it fails) a search over one throw from every
// item (every `angleStep` degrees, a short and a full pull), then over two throws (a coarser
// first throw, then a one-throw search from where things came to rest). Trials run in parallel,
// each in an engine of its own; the first winning candidate in search order is reported, so the
// result does not depend on thread timing.
public static class Solver
{
    public static readonly float[] Pulls = [150f, 60f];
    public static readonly int[] Waits = [30, 75];

    public sealed record Result(LevelDesign Level, int Throws, Throw[] Solution, bool FromStore, int Trials, double Seconds)
    {
        public bool Won => Throws > 0;
    }

    // Plays the throws in order; true when the level is won by the last of them (or earlier).
    public static bool Play(LevelDesign level, IReadOnlyList<Throw> throws, out int throwsUsed)
    {
        using var sim = new LevelSimulator(level);
        throwsUsed = 0;
        foreach (var t in throws)
        {
            if (!sim.Throw(t.Food, t.Angle, t.Pull, t.WaitFrames)) return false;
            throwsUsed++;
            sim.Settle();
            if (sim.Won) return true;
        }
        return sim.Won;
    }

    public static Result Solve(LevelDesign level, float angleStep = 2f, bool useStored = true, int maxDegree = 0)
    {
        var started = DateTime.UtcNow;
        var trials = 0;
        if (useStored && level.Solution.Length > 0)
        {
            trials++;
            if (Play(level, level.Solution, out var used))
                return new Result(level, used, level.Solution[..used], true, trials, Seconds(started));
        }

        var one = Candidates(level, [], angleStep);
        var found = FirstWin(level, [], one, ref trials);
        if (found != null) return new Result(level, 1, [found.Value], false, trials, Seconds(started));

        // Two throws: coarse first throws; after each, a one-throw search from the new state.
        var first = Candidates(level, [], angleStep * 5f);
        foreach (var t1 in first)
        {
            var second = Candidates(level, [t1], angleStep * 1.5f);
            var t2 = FirstWin(level, [t1], second, ref trials);
            if (t2 != null) return new Result(level, 2, [t1, t2.Value], false, trials, Seconds(started));
        }
        return new Result(level, 0, [], false, trials, Seconds(started));
    }

    // Every throw to try after `before`: each item, each direction, each pull (and, with moving
    // blocks, two waiting times).
    private static List<Throw> Candidates(LevelDesign level, Throw[] before, float angleStep)
    {
        var list = new List<Throw>();
        var waits = level.Blocks.Length > 0 ? Waits : [Waits[0]];
        var steps = Math.Max(1, (int)MathF.Round(360f / angleStep));
        var step = 360f / steps;
        var items = new List<(int item, int baseStep)>();
        for (var item = 0; item < level.Food.Length; item++)
        {
            if (Array.Exists(before, b => b.Food == item)) continue;
            var toGoal = level.Goal - level.Food[item];
            items.Add((item, (int)MathF.Round(MathF.Atan2(toGoal.Y, toGoal.X) * 180f / MathF.PI / step)));
        }
        // Directions nearest each item's straight line to the goal first, across all items, so
        // that the throw found first is the one a child would try first.
        foreach (var wait in waits)
            foreach (var pull in Pulls)
                for (var k = 0; k < steps; k++)
                    foreach (var (item, baseStep) in items)
                    {
                        var offset = (k + 1) / 2 * (k % 2 == 1 ? 1 : -1);
                        var angle = ((baseStep + offset) * step % 360f + 360f) % 360f;
                        list.Add(new Throw(item, MathF.Round(angle * 100f) / 100f, pull, wait));
                    }
        return list;
    }

    private static Throw? FirstWin(LevelDesign level, Throw[] before, List<Throw> candidates, ref int trials)
    {
        var wins = new ConcurrentBag<int>();
        var result = Parallel.For(0, candidates.Count, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, (i, state) =>
        {
            if (state.ShouldExitCurrentIteration && state.LowestBreakIteration < i) return;
            var throws = new Throw[before.Length + 1];
            before.CopyTo(throws, 0);
            throws[^1] = candidates[i];
            if (Play(level, throws, out var used) && used == throws.Length)
            {
                wins.Add(i);
                state.Break();
            }
        });
        trials += candidates.Count;
        if (result.LowestBreakIteration is { } lowest) return candidates[(int)lowest];
        return null;
    }

    // How many whole degrees a one-throw win can be off either way at the same pull and still
    // win: every angle from -k to +k (1-degree steps) wins; -1 when the throw itself fails.
    // The angles are played in parallel, on at most `threads` threads.
    public static int Tolerance(LevelDesign level, Throw win, int maxDegrees = 6, int threads = 0)
    {
        var wins = new bool[2 * maxDegrees + 1];
        var options = new ParallelOptions { MaxDegreeOfParallelism = threads > 0 ? threads : Environment.ProcessorCount };
        Parallel.For(0, wins.Length, options, i =>
        {
            var turned = win with { Angle = ((win.Angle + i - maxDegrees) % 360f + 360f) % 360f };
            wins[i] = Play(level, [turned], out var used) && used == 1;
        });
        if (!wins[maxDegrees]) return -1;
        var k = 0;
        while (k < maxDegrees && wins[maxDegrees - k - 1] && wins[maxDegrees + k + 1]) k++;
        return k;
    }

    private static double Seconds(DateTime started) => (DateTime.UtcNow - started).TotalSeconds;

    public static string Describe(Throw t) => string.Create(CultureInfo.InvariantCulture,
        $"new Throw({t.Food}, {t.Angle:0.##}f, {t.Pull:0}f, {t.WaitFrames})");
}
