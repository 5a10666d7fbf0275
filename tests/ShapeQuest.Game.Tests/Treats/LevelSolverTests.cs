using System.Diagnostics;
using System.Text;
using ShapeQuest.Game.Treats;
using Xunit.Abstractions;

namespace ShapeQuest.Game.Tests.Treats;

// Every level can be won within two throws, played headless through the real game and
// physics: the stored solution is replayed, and only when it fails does the solver search.
// A level's one-throw (three-star) win must forgive small hands: it still wins with the aim
// 2 degrees off either way at full pull. The table shows each level's tolerance.
[Trait("Category", "Sweep")]
public sealed class LevelSolverTests(ITestOutputHelper output)
{
    private const int MinToleranceDegrees = 2;

    [Fact]
    public void EveryLevelIsWonWithinTwoThrows()
    {
        var watch = Stopwatch.StartNew();
        var results = new List<Solver.Result>();
        // LTT_SOLVER_SEARCH=1 ignores the stored solutions and searches every level afresh
        // (about 40 s on 15 cores).
        var search = Environment.GetEnvironmentVariable("LTT_SOLVER_SEARCH") == "1";
        foreach (var level in LevelCatalog.All) results.Add(Solver.Solve(level, useStored: !search));

        var table = new StringBuilder();
        // Whole degrees the one-throw win may be off either way (up to 6), on a few threads:
        // the machine is shared.
        var tolerance = results.Select(r => r.Throws == 1 ? Solver.Tolerance(r.Level, r.Solution[0], 6, threads: 4) : -1).ToList();
        table.AppendLine("level   throws  stars  stored  trials  seconds  tolerance  solution");
        for (var i = 0; i < results.Count; i++)
        {
            var r = results[i];
            var tol = tolerance[i] < 0 ? "-" : "±" + tolerance[i] + "°";
            table.AppendLine($"{r.Level.SceneName,-8}{r.Throws,6}{(r.Won ? Scoring.StarsForThrows(r.Throws) : 0),7}{(r.FromStore ? "yes" : "no"),8}{r.Trials,8}{r.Seconds,9:0.0}{tol,11}  {string.Join(", ", r.Solution.Select(Solver.Describe))}");
        }
        table.AppendLine($"total {watch.Elapsed.TotalSeconds:0.0} s");
        output.WriteLine(table.ToString());
        Console.WriteLine(table.ToString());

        Assert.Equal(25, results.Count);
        var failed = results.Where(r => !r.Won || r.Throws > 2).Select(r => r.Level.SceneName).ToList();
        Assert.True(failed.Count == 0, "Not won within two throws: " + string.Join(", ", failed) + "\n" + table);
        var exact = results.Where((r, i) => tolerance[i] < MinToleranceDegrees).Select(r => r.Level.SceneName).ToList();
        Assert.True(exact.Count == 0, "No three-star throw that forgives " + MinToleranceDegrees + " degrees: " + string.Join(", ", exact) + "\n" + table);
    }

    // A child who aims straight at the nest, up to 5 degrees off either way, with a full or a
    // firm pull, wins every level within eight throws, whichever treat they start with. The
    // table lists the aims that lose.
    [Fact]
    public void EveryLevelIsWonByAChildWhoAimsStraightAtTheNest()
    {
        var runs = new List<(LevelDesign Level, StraightAimer.Pick Pick, int Offset, float Pull)>();
        foreach (var level in LevelCatalog.All)
            foreach (var pick in Enum.GetValues<StraightAimer.Pick>())
                for (var offset = -5; offset <= 5; offset++)
                    foreach (var pull in new[] { 150f, 100f }) runs.Add((level, pick, offset, pull));
        var won = new bool[runs.Count];
        // A few threads: the machine is shared.
        Parallel.For(0, runs.Count, new ParallelOptions { MaxDegreeOfParallelism = 4 }, i =>
            won[i] = StraightAimer.Wins(runs[i].Level, runs[i].Pick, runs[i].Offset, runs[i].Pull));

        var table = new StringBuilder("level   straight aims won (of " + runs.Count / LevelCatalog.All.Count + ")\n");
        foreach (var g in runs.Select((r, i) => (r, i)).GroupBy(x => x.r.Level.SceneName))
            table.AppendLine($"{g.Key,-8}{g.Count(x => won[x.i]),6}  " + string.Join(", ", g.Where(x => !won[x.i]).Select(x => $"{x.r.Pick} {x.r.Offset:+0;-0;0}° pull {x.r.Pull:0}")));
        output.WriteLine(table.ToString());
        var lost = runs.Where((r, i) => !won[i]).Select(r => r.Level.SceneName).Distinct().ToList();
        Assert.True(lost.Count == 0, "Lost by a straight aim: " + string.Join(", ", lost) + "\n" + table);
    }
}
