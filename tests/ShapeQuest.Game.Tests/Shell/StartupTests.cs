/*
 * Follows a launch from the Startup scene to the splash: marker files are copied from the packaged
 * assets to the persistent folder, and sprites are picked for the screen. The tests prepare the
 * folders on disk, call Relaunch so the game starts over on them, step until the launch has
 * finished or got stuck, then check files and log lines. The log counts are per launch, as the
 * zero counts after a relaunch show.
 */
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Shell;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Tests.Shell;

public sealed class StartupTests
{
    [Fact]
    public void FirstLaunchCopiesTheDataSetAndTheSecondLeavesItAlone()
    {
        using var game = new GameHost();
        game.SettleOn("Splash", 5f);
        Assert.Equal(GameHost.DatBytes, File.ReadAllBytes(game.PersistentCopy(".dat")));
        Assert.Equal(GameHost.XmlBytes, File.ReadAllBytes(game.PersistentCopy(".xml")));
        // One line for each of the two files, .dat and .xml.
        Assert.Equal(2, game.Count("LOAD DATA SETS: did NOT exist"));
        Assert.Equal(1, game.Count("LOAD DATA SETS: Create persistent directory"));
        Assert.Equal(60, game.Engine.Time.TargetFrameRate);
        Assert.NotNull(GameData.Of(game.Engine));

        // A copy already in place is kept as it is, even if the packaged one differs.
        File.WriteAllText(game.PersistentCopy(".xml"), "kept");
        // The packaged file now differs from the kept copy, so an overwrite would show in the text
        // compared below.
        game.WriteAsset("MarkerData/Zentrix_MendTheRoad.xml", "newer"u8.ToArray());
        game.Relaunch();
        Assert.True(game.StepUntil(() => game.Scene == "Splash", 5f));
        Assert.Equal(0, game.Count("did NOT exist"));
        Assert.Equal(0, game.Count("write file"));
        Assert.Equal("kept", File.ReadAllText(game.PersistentCopy(".xml")));
        var end = game.TimeOf("LOAD DATA SETS: --- END");
        var splash = game.TimeOf("Scene loaded: Splash");
        Assert.NotNull(end);
        // The splash follows the end of the copying by a quarter of a second. The thousandth below
        // allows for float rounding, the two frames above for stepping.
        Assert.InRange(splash!.Value - end!.Value, 0.25f - 0.001f, 0.25f + 2f / 60f);
    }

    [Theory]
    [InlineData(".dat", 0)]
    [InlineData(".xml", 1)]
    public void AFailedPackagedReadLogsAndStaysOnTheStartupScene(string missing, int copiedBefore)
    {
        using var game = new GameHost();
        File.Delete(Path.Combine(game.AssetsDir, "MarkerData", "Zentrix_MendTheRoad" + missing));
        game.Relaunch();
        // As long as the other tests allow for reaching the splash, so a launch that merely
        // hesitates would have moved on.
        game.StepSeconds(5f);
        Assert.Equal("Startup", game.Scene);
        Assert.Equal(1, game.Count("ERROR: www error: "));
        Assert.NotNull(game.Engine.Find(ShapeQuest.Game.Scenes.StartupScene.DamagedFilesNote));
        Assert.Equal(0, game.Count("LOAD DATA SETS: --- END"));
        Assert.False(File.Exists(game.PersistentCopy(missing)));
        // The .dat file is copied first: without it nothing is copied, while a missing .xml leaves
        // one file behind. The folder may not exist at all, which counts as 0.
        Assert.Equal(copiedBefore, Directory.Exists(Path.Combine(game.DataDir, "MarkerData"))
            ? Directory.GetFiles(Path.Combine(game.DataDir, "MarkerData")).Length : 0);
        // The failed read is written as a log line that begins with ERROR, but it is a handled
        // case and does not raise the engine's error count.
        Assert.Equal(0, game.Engine.ErrorCount);
    }

    [Fact]
    public void APartialCopyLeftByAnInterruptedRunIsReplaced()
    {
        using var game = new GameHost();
        var folder = Path.Combine(game.DataDir, "MarkerData");
        Directory.CreateDirectory(folder);
        // The temporary suffix marks a write that never finished; the file under its real name
        // does not exist yet.
        File.WriteAllText(game.PersistentCopy(".dat") + ShapeQuest.Platform.Storage.AtomicFile.TemporarySuffix, "cut short");
        game.Relaunch();
        Assert.True(game.StepUntil(() => game.Scene == "Splash", 5f));
        Assert.Equal(GameHost.DatBytes, File.ReadAllBytes(game.PersistentCopy(".dat")));
        // The two finished copies and nothing else, so the temporary file has gone too.
        Assert.Equal(2, Directory.GetFiles(folder).Length);
    }

    [Theory]
    [InlineData(1280, 720, "1x")]
    [InlineData(1024, 768, "1x")]
    [InlineData(1280, 1024, "2x")]
    public void SpritesAreDoubledOnlyWhenTheScreenIsTallerThanTheNativeHeight(int width, int height, string expected)
    {
        using var game = new GameHost(width: width, height: height);
        game.Step();
        // Height decides, not width: 1280 wide gives 1x at 720 high and 2x at 1024, and 768 is
        // still 1x.
        Assert.Equal(expected, game.Engine.GetService<SpriteCatalog>()!.Resolution);
        Assert.Contains("cam.TargetResolution: (" + width + ", " + height + ")", game.Engine.Log.History);
    }
}
