using ShapeQuest.Game.Road;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform.Storage;

namespace ShapeQuest.Game.Tests.Road;

// The road game's level select opened on a progress file that a crash tore and a hand edited:
// what could be read counts, the rest is logged and left out, the damaged file is kept aside,
// and the next save keeps every value that was read.
public sealed class DamagedProgressTests
{
    [Fact]
    public void The_level_select_opens_with_what_could_be_read_and_the_next_save_keeps_it()
    {
        using var game = new GameHost(startScene: "MTR_LevelSelect");
        var file = Path.Combine(game.DataDir, KeyValueStore.FileName);
        File.WriteAllText(file, string.Join("\n",
            "MTR_hasCompletedMarkerTutorial = 1",
            "MTR_level-0-0-hasBeenPlayed = 1",
            "MTR_level-0-0-bestScore = 500",
            "MTR_level-0-1-bestScore = \u0000\u0000\u0000",
            "MTR_level-0-2-bestScore = lots",
            "MTR_level-0-3-bestScore = -40",
            "MTR_level-0-0-bestScore = 9000",
            "MTR_level-0-4-bestSc"));
        game.Relaunch();
        game.SettleOn("MTR_LevelSelect");

        var select = game.Engine.FindComponents<LevelSelectManager>().Single();
        Assert.Equal([false, false, true, true, true, true], select.LevelButtons.Select(b => b.Locked));
        Assert.Equal(500, GameData.Of(game.Engine).RoadWorlds[0].Levels[0].BestScore);
        Assert.True(game.Count("damaged line") >= 1, "no line names the damage");
        Assert.Single(Directory.GetFiles(game.DataDir, KeyValueStore.FileName + ".damaged-*"));

        // Playing on saves again: the values that were read are still there.
        GameData.Of(game.Engine).RoadWorlds[0].Levels[1].CompleteLevel(300, true);
        var saved = File.ReadAllText(file);
        Assert.Contains("MTR_level-0-0-bestScore = 500", saved);
        Assert.Contains("MTR_hasCompletedMarkerTutorial = 1", saved);
        Assert.Contains("MTR_level-0-1-bestScore = 300", saved);
    }
}
