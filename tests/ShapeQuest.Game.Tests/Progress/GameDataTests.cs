using ShapeQuest.Game.Spot;
using ShapeQuest.Game.Treats;
using ShapeQuest.Game.Road;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Tests.Support;

namespace ShapeQuest.Game.Tests.Progress;

[Collection(SingletonCollection.Name)]
public sealed class GameDataTests : IDisposable
{
    private ProgressFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    private void Reseed(params (string key, int value)[] values)
    {
        _fx.Dispose();
        _fx = new ProgressFixture(store => { foreach (var (k, v) in values) store.SetInt(k, v); });
    }

    private static IEnumerable<WorldData> AllWorlds(GameData d) => d.mtrWorlds.Concat(d.lttWorlds).Concat(d.stsWorlds);

    [Fact]
    public void FirstLaunch_HasAllDefaults_AndWritesNothing()
    {
        var d = GameData.Instance;
        Assert.Same(d, GameData.Instance);

        Assert.Equal(GameData.RotateMethod.CONSTANT, d.rotateMethod);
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
        var d = GameData.Instance;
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
        var d = GameData.Instance;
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
        var d = GameData.Instance;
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
        var d = GameData.Instance;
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
        var d = GameData.Instance;
        d.seenMarkerTutorial = true;
        d.hasCollectedBonusCrate = true;
        d.didPlayTitle = true;
        Assert.Equal(0, _fx.Store.Count);

        d.ltt_hasSeenHelp2 = true;
        Assert.Equal(195, _fx.Store.Count);
        _fx.Relaunch();
        var again = GameData.Instance;
        Assert.True(again.ltt_hasSeenHelp2);
        Assert.False(again.seenMarkerTutorial || again.hasCollectedBonusCrate || again.didPlayTitle);
    }

    [Fact]
    public void CompleteLevel_KeepsTheHigherBest_MarksPlayed_AndSaves()
    {
        var level = GameData.Instance.mtrWorlds[1].levels[1];
        level.CompleteLevel(5000, true);
        level.CompleteLevel(2000, true);
        Assert.Equal(5000, level.bestScore);

        var other = GameData.Instance.mtrWorlds[1].levels[2];
        other.CompleteLevel(0, true);
        Assert.True(other.hasBeenPlayed);
        Assert.False(other.complete);

        _fx.Relaunch();
        var reread = GameData.Instance.mtrWorlds[1];
        Assert.Equal((5000, true, 2), (reread.levels[1].bestScore, reread.levels[1].hasBeenPlayed, reread.levels[1].numStars));
        Assert.True(reread.levels[2].hasBeenPlayed);
    }

    [Fact]
    public void CompleteAllLevels_RaisesZeroToOne_KeepsHigherBests_AndCompletesTheWorld()
    {
        Reseed(("LTT_level-2-3-bestScore", 2500));
        var world = GameData.Instance.lttWorlds[2];
        Assert.False(world.complete);

        var flushes = _fx.Store.FlushCount;
        world.CompleteAllLevels(false);
        Assert.Equal(flushes, _fx.Store.FlushCount);
        Assert.Equal(new[] { 1, 1, 1, 2500, 1 }, world.levels.Select(l => l.bestScore));
        Assert.True(world.complete && world.hasBeenPlayed);
        Assert.All(world.levels, l => Assert.True(l.hasBeenPlayed));
        Assert.False(GameData.Instance.lttWorlds[1].complete);

        world.CompleteAllLevels(true);
        _fx.Relaunch();
        Assert.True(GameData.Instance.lttWorlds[2].complete);
    }

    [Fact]
    public void CompleteAllWorlds_WhileSpotTheShape_CompletesOnlyItsWorlds_ButSetsBothRoadFlags()
    {
        var d = GameData.Instance;
        d.currentGameID = ShapeQuest.Game.Spot.SpotGame.ID;
        d.CompleteAllWorlds();

        Assert.All(d.stsWorlds, w => Assert.True(w.complete));
        Assert.All(d.mtrWorlds.Concat(d.lttWorlds), w => Assert.False(w.complete || w.hasBeenPlayed));
        Assert.True(d.mtr_hasCompletedMarkerTutorial && d.mtr_hasSeenEndVideo);
        Assert.False(d.sts_hasSeenHelp);

        _fx.Relaunch();
        var again = GameData.Instance;
        Assert.All(again.stsWorlds, w => Assert.True(w.complete));
        Assert.True(again.mtr_hasCompletedMarkerTutorial && again.mtr_hasSeenEndVideo);
    }

    [Fact]
    public void ClearAll_EmptiesTheStoreOnDisk_AndTheNextInstanceStartsFresh()
    {
        Reseed(("Volume", 3));
        var old = GameData.Instance;
        old.currentGameID = ShapeQuest.Game.Road.RoadGame.ID;
        old.worldIndex = 3;
        old.CompleteAllWorlds();
        var oldWorld = old.mtrWorlds[0];

        GameData.ClearAll();

        Assert.Equal(0, _fx.Store.Count);
        var fresh = GameData.Instance;
        Assert.NotSame(old, fresh);
        Assert.Null(fresh.currentGameID);
        Assert.Equal(0, fresh.worldIndex);
        Assert.False(fresh.mtr_hasSeenEndVideo || fresh.mtrWorlds[0].complete);
        Assert.True(oldWorld.complete);
        Assert.Equal(0, _fx.Store.Count);

        // Only what is saved after the reset comes back.
        fresh.stsWorlds[1].levels[2].hasBeenPlayed = true;
        _fx.Relaunch();
        Assert.Equal(new[] { "STS_level-1-2-bestScore", "STS_level-1-2-hasBeenPlayed" },
                     _fx.Store.Keys.OrderBy(k => k, StringComparer.Ordinal));
    }

    [Fact]
    public void ASecondModel_IsRefusedWithALogLine_AndTheFirstStays()
    {
        var first = GameData.Instance;
        var stray = new GameData();
        Assert.True(_fx.Log.Contains("SaveData is meant to be a singleton. Do not instatiate."));
        Assert.Same(first, GameData.Instance);
        Assert.NotSame(stray, GameData.Instance);
    }

    [Fact]
    public void Binding_IsRequired_AndRebindingLoadsFromTheNewStore()
    {
        GameData.ResetForTests();
        var e = Assert.Throws<InvalidOperationException>(() => GameData.Instance);
        Assert.Contains("GameData.Initialise", e.Message);

        GameData.Initialise(_fx.Store, _fx.Log);
        var first = GameData.Instance;
        first.mtrWorlds[0].levels[0].CompleteLevel(700, true);
        GameData.Initialise(_fx.Store, _fx.Log);
        Assert.Same(first, GameData.Instance);

        using var other = new ProgressFixture();
        Assert.NotSame(first, GameData.Instance);
        Assert.Equal(0, GameData.Instance.mtrWorlds[0].levels[0].bestScore);
    }
}
