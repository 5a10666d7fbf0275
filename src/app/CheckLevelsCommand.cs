using ShapeQuest.Game.Mtr.World.Levels;
using ShapeQuest.Platform;

namespace ShapeQuest.App;

// `--check-levels`: checks every road-game level through the game's own snapping on a headless
// engine with a throw-away data folder, prints one row per level and exits 1 on any defect.
internal static class CheckLevelsCommand
{
    public const string Option = "--check-levels";

    public static int Run(TextWriter output)
    {
        var folder = Path.Combine(Path.GetTempPath(), "sq-check-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(folder);
            int defects;
            using (var engine = new Engine(new EngineOptions { DataDirectory = folder, EchoLog = false, LogToFile = false }))
            {
                var results = MTR_LevelChecker.CheckAll(engine, MTR_LevelCatalog.All);
                output.Write(MTR_LevelChecker.Table(results));
                defects = results.Sum(r => r.Defects.Count);
            }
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
