/*
 * Checks that saved progress survives a scripted startup unchanged. The test writes a store file
 * by hand, relaunches so the game reads it, plays the startup scenario, relaunches once more and
 * compares the file with what was written.
 */
using ShapeQuest.Game.Road;
using System.Text.RegularExpressions;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform.Storage;

namespace ShapeQuest.Game.Tests.Shell;

public sealed partial class StartupScenarioTests
{
    [Fact]
    public void TheStartupScenarioPassesAndTheStoreKeepsExactlyWhatWasSaved()
    {
        using var game = new GameHost();
        // Progress saved by an earlier run.
        var saved = new Dictionary<string, int>
        {
            ["MTR_level-0-0-bestScore"] = 700,
            ["MTR_World-0-hasBeenPlayed"] = 1,
            ["LTT_HasSeenHelp"] = 1,
        };
        var storePath = Path.Combine(game.DataDir, KeyValueStore.FileName);
        File.WriteAllLines(storePath, saved.Select(kv => kv.Key + " = " + kv.Value));
        // The host was already built when the file was written, so only a relaunch makes the game
        // load it.
        game.Relaunch();

        var script = File.ReadAllText(Path.Combine(RepositoryRoot(), "tests", "scenarios", "startup.scn"));
        var result = game.Host.RunScenario(script, maxSeconds: 60f);
        Assert.True(result.Passed, result.Describe());
        Assert.Equal(700, GameData.Of(game.Engine).RoadWorlds[0].Levels[0].BestScore);

        game.Relaunch();
        var lines = File.ReadAllLines(storePath).Where(l => l.Length > 0 && !l.StartsWith('#')).ToArray();
        var read = lines.Select(l => StoreLine().Match(l)).ToArray();
        Assert.All(read, m => Assert.True(m.Success));
        // Sorted by key on both sides, so the order of lines is free, but a lost, changed or
        // additional entry fails.
        Assert.Equal(saved.OrderBy(kv => kv.Key), read.ToDictionary(m => m.Groups[1].Value, m => int.Parse(m.Groups[2].Value)).OrderBy(kv => kv.Key));
    }

    /// <summary>
    /// A key, " = " and a whole number, which may be negative: "LTT_HasSeenHelp = 1" gives the key
    /// and 1.
    /// </summary>
    [GeneratedRegex(@"^([A-Za-z0-9_\-]+) = (-?\d+)$")]
    private static partial Regex StoreLine();

    /// <summary>
    /// Climbs from the test binaries' folder to the first parent holding the solution file, so the
    /// working directory does not matter.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "ShapeQuest.sln"))) return dir.FullName;
        throw new InvalidOperationException("repository root not found");
    }
}
