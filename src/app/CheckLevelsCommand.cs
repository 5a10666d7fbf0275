using ShapeQuest.Game;
using ShapeQuest.Platform;

namespace ShapeQuest.App;

// `--check-levels`: every game checks its own content on a headless engine with a throw-away
// data folder (the road game's levels through its own snapping, the shape game's answers by
// their geometry, the treat game's stored solutions through the real physics), printing its
// rows; exits 1 on any defect.
internal static class CheckLevelsCommand
{
    public static int Run(TextWriter output)
    {
        var folder = Path.Combine(Path.GetTempPath(), "sq-check-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(folder);
            var defects = 0;
            using (var engine = new Engine(new EngineOptions { DataDirectory = folder, EchoLog = false, LogToFile = false }))
            {
                GameModules.RegisterList(engine);
                foreach (var game in GameModules.Of(engine).All) defects += game.CheckLevels(engine, output);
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
