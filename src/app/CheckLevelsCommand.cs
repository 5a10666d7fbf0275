using System.Diagnostics;
using RoadLevels = ShapeQuest.Game.Road.World.Levels;
using TreatLevels = ShapeQuest.Game.Treats;
using ShapeQuest.Game.Treats;
using ShapeQuest.Game.Road.World.Levels;
using ShapeQuest.Game.Spot;
using ShapeQuest.Game.Spot.Worlds;
using ShapeQuest.Platform;

namespace ShapeQuest.App;

// `--check-levels`: checks every road-game level through the game's own snapping on a headless
// engine with a throw-away data folder, prints one row per level and exits 1 on any defect. The
// other two games' content checks are cheap, so they run too: every shape-game question has at
// least two answering shapes by its geometry, and every treat-game level is won by its stored
// solution, replayed through the real physics.
internal static class CheckLevelsCommand
{
    private static int CheckShapeGame(TextWriter output)
    {
        var defects = 0;
        for (var world = 1; world <= WorldPictures.WorldCount; world++)
        {
            var picture = WorldPictures.World(world);
            var counts = new List<int>();
            for (var q = 0; q < QuestionTables.QuestionCount; q++) counts.Add(picture.Answers(q).Count);
            var bad = counts.Select((n, q) => (n, q)).Where(x => x.n < 2).ToList();
            defects += bad.Count;
            output.WriteLine($"STS_{world}-1    answers per question {string.Join(" ", counts)}  {(bad.Count == 0 ? "ok" : "question(s) " + string.Join(", ", bad.Select(b => b.q + 1)) + " with fewer than two answers")}");
        }
        return defects;
    }

    private static int CheckTreatGame(TextWriter output)
    {
        var defects = 0;
        var watch = Stopwatch.StartNew();
        var failed = new List<string>();
        foreach (var level in TreatLevels.LevelCatalog.All)
        {
            if (level.Solution.Length > 0 && Solver.Play(level, level.Solution, out _)) continue;
            failed.Add(level.SceneName);
            defects++;
        }
        output.WriteLine($"LTT          {TreatLevels.LevelCatalog.All.Count} levels replayed in {watch.Elapsed.TotalSeconds:0.0} s  {(failed.Count == 0 ? "ok" : "not won by the stored solution: " + string.Join(", ", failed))}");
        return defects;
    }

    public static int Run(TextWriter output)
    {
        var folder = Path.Combine(Path.GetTempPath(), "sq-check-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(folder);
            int defects;
            using (var engine = new Engine(new EngineOptions { DataDirectory = folder, EchoLog = false, LogToFile = false }))
            {
                var results = LevelChecker.CheckAll(engine, RoadLevels.LevelCatalog.All);
                output.Write(LevelChecker.Table(results));
                defects = results.Sum(r => r.Defects.Count);
            }
            defects += CheckShapeGame(output) + CheckTreatGame(output);
            output.WriteLine(defects == 0 ? "All levels passed." : defects + " defect(s).");
            return defects == 0 ? 0 : 1;
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }
}
