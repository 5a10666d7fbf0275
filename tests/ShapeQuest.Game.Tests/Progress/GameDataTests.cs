using ShapeQuest.Game.Spot;
using ShapeQuest.Game.Treats;
using ShapeQuest.Game.Road;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Tests.Progress;

public sealed class GameDataTests : IDisposable
{
    private ProgressFixture _fx = new();

    public void Dispose()
    {
        _fx.Dispose();
        foreach (var dir in _dirs)
        {
            try { Directory.Delete(dir, recursive: true); }
            catch (IOException) { }
        }
    }

    private void Reseed(params (string key, int value)[] values)
    {
        _fx.Dispose();
        _fx = new ProgressFixture(store => { foreach (var (k, v) in values) store.SetInt(k, v); });
    }

    private static IEnumerable<WorldData> AllWorlds(GameData d) => d.mtrWorlds.Concat(d.lttWorlds).Concat(d.stsWorlds);

    [Fact]
    public void FirstLaunch_HasAllDefaults_AndWritesNothing()
    {
        var d = _fx.Data;
        Assert.Same(d, _fx.Data);

        Assert.Equal(GameData.RotateMethod.CONSTANT, d.RotationMethod);
        Assert.Equal(2, (int)GameData.RotateMethod.CONSTANT);
        Assert.Null(d.currentGameID);
        Assert.Equal((0, 0, -1, -1), (d.worldIndex, d.levelIndex, d.mtrLastPlayedWorldIndex, d.mtrLastPlayedLevelIndex));
        Assert.False(d.didPlayTitle || d.userDoesHaveMarker || d.seenMarkerTutorial || d.hasCollectedBonusCrate);
        Assert.False(d.mtr_hasCompletedMarkerTutorial || d.mtr_hasSeenEndVideo || d.ltt_hasSeenHelp || d.ltt_hasSeenHelp2 || d.sts_hasSeenHelp);

        Assert.Equal(new[] { 6, 5, 5 }, new[] { d.mtrWorlds, d.lttWorlds, d.stsWorlds }.Select(ws => ws[0].levels.Length));
        foreach (var world in AllWorlds(d))
        {
            Assert.False(world.complete || world.hasBeenPlayed || world.hasShownUnlock);
            Assert.All(world.levels, l => Assert.Equal((0, false, false, 0), (l.bestScore, l.complete, l.hasBeenPlayed, l.numStars)));
        }
        Assert.Equal(0, _fx.Store.Count);
    }

    [Theory]
    [InlineData(null, "MTR")]
    [InlineData("MTR", "MTR")]
    [InlineData("LTT", "LTT")]
    [InlineData("STS", "STS")]
    [InlineData("XYZ", "MTR")]
    public void Selection_PicksTheWorldsOfTheCurrentGame(string? id, string expectedGame)
    {
        var d = _fx.Data;
        d.currentGameID = id;
        d.worldIndex = 2;
        d.levelIndex = 4;
        Assert.StartsWith(expectedGame + "_World-", d.worlds[0].keyPrefix);
        Assert.Same(d.worlds[2], d.currentWorld);
        Assert.Equal(expectedGame + "_level-2-4-", d.currentLevel.keyPrefix);
    }

    [Fact]
    public void IndicesOutOfRange_AreLoggedAndClamped_NotACrash()
    {
        var d = _fx.Data;
        d.currentGameID = ShapeQuest.Game.Treats.TreatsGame.ID;
        d.worldIndex = 7;
        d.levelIndex = -1;
        Assert.Same(d.lttWorlds[4].levels[0], d.currentLevel);
        Assert.True(_fx.Log.Contains("worldIndex 7 is outside 0..4"));
        Assert.True(_fx.Log.Contains("levelIndex -1 is outside 0..4"));
    }

    [Fact]
    public void StoredValues_AreLoaded_AndOnlyAStoredOneIsTrue()
    {
        Reseed(("MTR_level-1-2-bestScore", 4321), ("MTR_level-1-2-hasBeenPlayed", 1),
               ("LTT_World-3-hasBeenPlayed", 1), ("STS_World-0-hasShownUnlock", 1),
               ("MTR_hasSeenEndVideo", 1), ("STS_HasSeenHelp", 1), ("LTT_HasSeenHelp", 0),
               ("LTT_HasSeenHelp2", -1), ("MTR_hasCompletedMarkerTutorial", 2));
        var d = _fx.Data;
        var level = d.mtrWorlds[1].levels[2];
        Assert.Equal((4321, true, true, 3), (level.bestScore, level.hasBeenPlayed, level.complete, level.numStars));
        Assert.True(d.lttWorlds[3].hasBeenPlayed);
        Assert.True(d.stsWorlds[0].hasShownUnlock);
        Assert.True(d.mtr_hasSeenEndVideo);
        Assert.True(d.sts_hasSeenHelp);
        Assert.False(d.ltt_hasSeenHelp);
        Assert.False(d.ltt_hasSeenHelp2);
        Assert.False(d.mtr_hasCompletedMarkerTutorial);
    }

    [Theory]
    [InlineData("MTR_hasCompletedMarkerTutorial")]
    [InlineData("MTR_hasSeenEndVideo")]
    [InlineData("LTT_HasSeenHelp")]
    [InlineData("LTT_HasSeenHelp2")]
    [InlineData("STS_HasSeenHelp")]
    [InlineData("MTR_World-2-hasBeenPlayed")]
    [InlineData("LTT_World-0-hasShownUnlock")]
    [InlineData("STS_level-4-4-hasBeenPlayed")]
    public void AFlagStoredAsTwo_ReadsFalse(string key)
    {
        Reseed((key, 2));
        var d = _fx.Data;
        var flags = new Dictionary<string, bool>
        {
            ["MTR_hasCompletedMarkerTutorial"] = d.mtr_hasCompletedMarkerTutorial,
            ["MTR_hasSeenEndVideo"] = d.mtr_hasSeenEndVideo,
            ["LTT_HasSeenHelp"] = d.ltt_hasSeenHelp,
            ["LTT_HasSeenHelp2"] = d.ltt_hasSeenHelp2,
            ["STS_HasSeenHelp"] = d.sts_hasSeenHelp,
            ["MTR_World-2-hasBeenPlayed"] = d.mtrWorlds[2].hasBeenPlayed,
            ["LTT_World-0-hasShownUnlock"] = d.lttWorlds[0].hasShownUnlock,
            ["STS_level-4-4-hasBeenPlayed"] = d.stsWorlds[4].levels[4].hasBeenPlayed,
        };
        Assert.False(flags[key]);
    }

    [Fact]
    public void PersistedFlags_SaveAndFlush_RunFlagsWriteNothing()
    {
        var d = _fx.Data;
        d.seenMarkerTutorial = true;
        d.hasCollectedBonusCrate = true;
        d.didPlayTitle = true;
        Assert.Equal(0, _fx.Store.Count);

        d.ltt_hasSeenHelp2 = true;
        Assert.Equal(195, _fx.Store.Count);
        _fx.Relaunch();
        var again = _fx.Data;
        Assert.True(again.ltt_hasSeenHelp2);
        Assert.False(again.seenMarkerTutorial || again.hasCollectedBonusCrate || again.didPlayTitle);
    }

    [Fact]
    public void CompleteLevel_KeepsTheHigherBest_MarksPlayed_AndSaves()
    {
        var level = _fx.Data.mtrWorlds[1].levels[1];
        level.CompleteLevel(5000, true);
        level.CompleteLevel(2000, true);
        Assert.Equal(5000, level.bestScore);

        var other = _fx.Data.mtrWorlds[1].levels[2];
        other.CompleteLevel(0, true);
        Assert.True(other.hasBeenPlayed);
        Assert.False(other.complete);

        _fx.Relaunch();
        var reread = _fx.Data.mtrWorlds[1];
        Assert.Equal((5000, true, 2), (reread.levels[1].bestScore, reread.levels[1].hasBeenPlayed, reread.levels[1].numStars));
        Assert.True(reread.levels[2].hasBeenPlayed);
    }

    [Fact]
    public void CompleteAllLevels_RaisesZeroToOne_KeepsHigherBests_AndCompletesTheWorld()
    {
        Reseed(("LTT_level-2-3-bestScore", 2500));
        var world = _fx.Data.lttWorlds[2];
        Assert.False(world.complete);

        var flushes = _fx.Store.FlushCount;
        world.CompleteAllLevels(false);
        Assert.Equal(flushes, _fx.Store.FlushCount);
        Assert.Equal(new[] { 1, 1, 1, 2500, 1 }, world.levels.Select(l => l.bestScore));
        Assert.True(world.complete && world.hasBeenPlayed);
        Assert.All(world.levels, l => Assert.True(l.hasBeenPlayed));
        Assert.False(_fx.Data.lttWorlds[1].complete);

        world.CompleteAllLevels(true);
        _fx.Relaunch();
        Assert.True(_fx.Data.lttWorlds[2].complete);
    }

    [Fact]
    public void CompleteAllWorlds_WhileSpotTheShape_CompletesOnlyItsWorlds_ButSetsBothRoadFlags()
    {
        var d = _fx.Data;
        d.currentGameID = ShapeQuest.Game.Spot.SpotGame.ID;
        d.CompleteAllWorlds();

        Assert.All(d.stsWorlds, w => Assert.True(w.complete));
        Assert.All(d.mtrWorlds.Concat(d.lttWorlds), w => Assert.False(w.complete || w.hasBeenPlayed));
        Assert.True(d.mtr_hasCompletedMarkerTutorial && d.mtr_hasSeenEndVideo);
        Assert.False(d.sts_hasSeenHelp);

        _fx.Relaunch();
        var again = _fx.Data;
        Assert.All(again.stsWorlds, w => Assert.True(w.complete));
        Assert.True(again.mtr_hasCompletedMarkerTutorial && again.mtr_hasSeenEndVideo);
    }

    [Fact]
    public void ClearAll_EmptiesTheStoreOnDisk_AndTheEnginesNextModelStartsFresh()
    {
        var dir = NewDir();
        var engine = NewEngine(dir);
        engine.Store.SetInt("Volume", 3);
        var old = GameData.Of(engine);
        old.currentGameID = ShapeQuest.Game.Road.RoadGame.ID;
        old.worldIndex = 3;
        old.CompleteAllWorlds();
        old.devMode = true;
        var oldWorld = old.mtrWorlds[0];

        var fresh = GameData.ClearAll(engine);
        Assert.True(fresh.devMode);

        Assert.Equal(0, engine.Store.Count);
        Assert.Same(fresh, GameData.Of(engine));
        Assert.NotSame(old, fresh);
        Assert.Null(fresh.currentGameID);
        Assert.Equal(0, fresh.worldIndex);
        Assert.False(fresh.mtr_hasSeenEndVideo || fresh.mtrWorlds[0].complete);
        Assert.True(oldWorld.complete);
        Assert.Equal(0, engine.Store.Count);

        // Only what is saved after the reset comes back.
        fresh.stsWorlds[1].levels[2].hasBeenPlayed = true;
        engine.Dispose();
        using var relaunched = NewEngine(dir);
        Assert.Equal(new[] { "STS_level-1-2-bestScore", "STS_level-1-2-hasBeenPlayed" },
                     relaunched.Store.Keys.OrderBy(k => k, StringComparer.Ordinal));
    }

    [Fact]
    public void EachEngine_HasOneModel_OnItsOwnStore()
    {
        using var a = NewEngine(NewDir());
        using var b = NewEngine(NewDir());
        var first = GameData.Of(a);
        Assert.Same(first, GameData.Of(a));
        first.mtrWorlds[0].levels[0].CompleteLevel(700, true);

        var other = GameData.Of(b);
        Assert.NotSame(first, other);
        Assert.Equal(0, other.mtrWorlds[0].levels[0].bestScore);
        Assert.Equal(0, b.Store.Count);
        Assert.Equal(700, a.Store.GetInt("MTR_level-0-0-bestScore"));

        // A model registered by hand (a test's, on its own store) is the one the engine's games get.
        var own = GameData.OwnRecord(_fx.Store, _fx.Log, new SavedGames(GameModules.Default.All));
        b.SetService(own);
        Assert.Same(own, GameData.Of(b));
    }

    private readonly List<string> _dirs = new();

    private string NewDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "sq-gamedata-" + Guid.NewGuid().ToString("N"));
        _dirs.Add(dir);
        return dir;
    }

    // An engine that knows no games cannot make a progress model: it says so instead of keeping
    // a model with no worlds, which would save nothing.
    [Fact]
    public void Of_WithoutAListOfGames_LogsAndThrows()
    {
        using var bare = new Engine(new EngineOptions { DataDirectory = NewDir(), EchoLog = false, LogToFile = false });
        var e = Assert.Throws<InvalidOperationException>(() => GameData.Of(bare));
        Assert.Contains("no list of games", e.Message, StringComparison.Ordinal);
        Assert.True(bare.Log.Contains("GameData: no list of games"));
        Assert.Null(bare.GetService<GameData>());
    }

    private static Engine NewEngine(string dir)
    {
        var engine = new Engine(new EngineOptions { DataDirectory = dir, EchoLog = false, LogToFile = false });
        GameModules.RegisterList(engine);
        return engine;
    }
}
