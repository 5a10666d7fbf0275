using System.Diagnostics;
using System.Text;
using ShapeQuest.Game.Ltt;
using Xunit.Abstractions;

namespace ShapeQuest.Game.Tests.Treats;

// Every level can be won within two throws, played headless through the real game and
// physics: the stored solution is replayed, and only when it fails does the solver search.
public sealed class LevelSolverTests(ITestOutputHelper output)
{
    [Fact]
    public void EveryLevelIsWonWithinTwoThrows()
    {
        var watch = Stopwatch.StartNew();
        var results = new List<LttSolver.Result>();
        // LTT_SOLVER_SEARCH=1 ignores the stored solutions and searches every level afresh
        // (about 40 s on 15 cores).
        var search = Environment.GetEnvironmentVariable("LTT_SOLVER_SEARCH") == "1";
        foreach (var level in LttLevelCatalog.All) results.Add(LttSolver.Solve(level, useStored: !search));

        var table = new StringBuilder();
        table.AppendLine("level   throws  stars  stored  trials  seconds  solution");
        foreach (var r in results)
            table.AppendLine($"{r.Level.SceneName,-8}{r.Throws,6}{(r.Won ? LTT_GameManager.StarsForThrows(r.Throws) : 0),7}{(r.FromStore ? "yes" : "no"),8}{r.Trials,8}{r.Seconds,9:0.0}  {string.Join(", ", r.Solution.Select(LttSolver.Describe))}");
        table.AppendLine($"total {watch.Elapsed.TotalSeconds:0.0} s");
        output.WriteLine(table.ToString());
        Console.WriteLine(table.ToString());

        Assert.Equal(25, results.Count);
        var failed = results.Where(r => !r.Won || r.Throws > 2).Select(r => r.Level.SceneName).ToList();
        Assert.True(failed.Count == 0, "Not won within two throws: " + string.Join(", ", failed) + "\n" + table);
    }
}
