/*
 * Pins down how the progress model loads, selects, changes, saves and resets the player's progress
 * over three games. Most tests use a ProgressFixture, whose model is built from the store on first
 * access to Data; Relaunch then rereads the file to prove that a value was saved. Tests about the
 * one model per engine build real engines in temporary folders, which Dispose deletes. Stored
 * values must be seeded before the model is first read, since the model takes them in when it is
 * built.
 */
using ShapeQuest.Game.Spot;
using ShapeQuest.Game.Treats;
using ShapeQuest.Game.Road;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Tests.Progress;

public sealed class GameDataTests : IDisposable
{
    /// <summary>
    /// Not readonly, because Reseed puts another fixture in its place.
    /// </summary>
    private ProgressFixture _fx = new();

    public void Dispose()
    {
        _fx.Dispose();
        foreach (var dir in _dirs)
        {
            // NewDir only makes up a path, so a folder may not exist. DirectoryNotFoundException
            // is an IOException, so that case and a file still in use are both passed over without
            // failing the test.
            try { Directory.Delete(dir, recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary>
    /// Replaces the fixture by one whose store already holds the given values. Call it before
    /// reading _fx.Data: a model obtained earlier belongs to the old fixture, whose folder is
    /// deleted here.
    /// </summary>
    private void Reseed(params (string key, int value)[] values)
    {
        _fx.Dispose();
        _fx = new ProgressFixture(store => { foreach (var (k, v) in values) store.SetInt(k, v); });
    }

    private static IEnumerable<WorldData> AllWorlds(GameData d) => d.RoadWorlds.Concat(d.TreatsWorlds).Concat(d.SpotWorlds);

    [Fact]
    public void FirstLaunch_HasAllDefaults_AndWritesNothing()
    {
        var d = _fx.Data;
        Assert.Same(d, _fx.Data);

        Assert.Equal(GameData.RotateMethod.Step, d.RotationMethod);
        // Pins the number behind the enum member, so reordering the members fails here.
        Assert.Equal(2, (int)GameData.RotateMethod.Constant);
        Assert.Null(d.CurrentGameID);
        Assert.Equal((0, 0, -1, -1), (d.WorldIndex, d.LevelIndex, d.LastPlayedRoadWorldIndex, d.LastPlayedRoadLevelIndex));
        Assert.False(d.DidPlayTitle || d.UserDoesHaveMarker || d.SeenMarkerTutorial || d.HasCollectedBonusCrate);
        Assert.False(d.HasCompletedMarkerTutorial || d.HasSeenEndVideo || d.HasSeenTreatsHelp || d.HasSeenTreatsHelp2 || d.HasSeenSpotHelp);

        Assert.Equal(new[] { 6, 5, 5 }, new[] { d.RoadWorlds, d.TreatsWorlds, d.SpotWorlds }.Select(ws => ws[0].Levels.Length));
        foreach (var world in AllWorlds(d))
        {
            Assert.False(world.Complete || world.HasBeenPlayed || world.HasShownUnlock);
            Assert.All(world.Levels, l => Assert.Equal((0, false, false, 0), (l.BestScore, l.Complete, l.HasBeenPlayed, l.NumStars)));
        }
        // Checked after all worlds and levels have been read: building and reading the model must
        // leave the store empty.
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
        // No id and an unknown id both select the road game, whose keys start with MTR.
        d.CurrentGameID = id;
        d.WorldIndex = 2;
        d.LevelIndex = 4;
        Assert.StartsWith(expectedGame + "_World-", d.Worlds[0].KeyPrefix);
        Assert.Same(d.Worlds[2], d.CurrentWorld);
        Assert.Equal(expectedGame + "_level-2-4-", d.CurrentLevel.KeyPrefix);
    }

    [Fact]
    public void IndicesOutOfRange_AreLoggedAndClamped_NotACrash()
    {
        var d = _fx.Data;
        d.CurrentGameID = ShapeQuest.Game.Treats.TreatsGame.GameId;
        // With five worlds of five levels, 7 is pulled down to 4 and -1 up to 0, which gives world
        // 4, level 0.
        d.WorldIndex = 7;
        d.LevelIndex = -1;
        Assert.Same(d.TreatsWorlds[4].Levels[0], d.CurrentLevel);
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
        var level = d.RoadWorlds[1].Levels[2];
        // Complete has no key of its own; it follows from a best score above zero. Three stars
        // need four times the level's base value, so 4321 suffices for a base of up to 1080.
        Assert.Equal((4321, true, true, 3), (level.BestScore, level.HasBeenPlayed, level.Complete, level.NumStars));
        Assert.True(d.TreatsWorlds[3].HasBeenPlayed);
        Assert.True(d.SpotWorlds[0].HasShownUnlock);
        Assert.True(d.HasSeenEndVideo);
        Assert.True(d.HasSeenSpotHelp);
        // The stored 0, -1 and 2 all read as false: a flag is true only when exactly 1 is stored,
        // not for any non-zero number.
        Assert.False(d.HasSeenTreatsHelp);
        Assert.False(d.HasSeenTreatsHelp2);
        Assert.False(d.HasCompletedMarkerTutorial);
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
        // Ties each stored key to the property that reads it. A new InlineData key needs an entry
        // here, or the lookup below throws.
        var flags = new Dictionary<string, bool>
        {
            ["MTR_hasCompletedMarkerTutorial"] = d.HasCompletedMarkerTutorial,
            ["MTR_hasSeenEndVideo"] = d.HasSeenEndVideo,
            ["LTT_HasSeenHelp"] = d.HasSeenTreatsHelp,
            ["LTT_HasSeenHelp2"] = d.HasSeenTreatsHelp2,
            ["STS_HasSeenHelp"] = d.HasSeenSpotHelp,
            ["MTR_World-2-hasBeenPlayed"] = d.RoadWorlds[2].HasBeenPlayed,
            ["LTT_World-0-hasShownUnlock"] = d.TreatsWorlds[0].HasShownUnlock,
            ["STS_level-4-4-hasBeenPlayed"] = d.SpotWorlds[4].Levels[4].HasBeenPlayed,
        };
        Assert.False(flags[key]);
    }

    [Fact]
    public void PersistedFlags_SaveAndFlush_RunFlagsWriteNothing()
    {
        var d = _fx.Data;
        d.SeenMarkerTutorial = true;
        d.HasCollectedBonusCrate = true;
        d.DidPlayTitle = true;
        // These three flags last for one run only, so setting them must not touch the store.
        Assert.Equal(0, _fx.Store.Count);

        d.HasSeenTreatsHelp2 = true;
        // Setting one persisted flag saves the whole model: 5 game flags, 30 world values and 160
        // level values make 195.
        Assert.Equal(195, _fx.Store.Count);
        _fx.Relaunch();
        var again = _fx.Data;
        Assert.True(again.HasSeenTreatsHelp2);
        Assert.False(again.SeenMarkerTutorial || again.HasCollectedBonusCrate || again.DidPlayTitle);
    }

    [Fact]
    public void CompleteLevel_KeepsTheHigherBest_MarksPlayed_AndSaves()
    {
        var level = _fx.Data.RoadWorlds[1].Levels[1];
        level.CompleteLevel(5000, true);
        // The lower second score must not replace the first.
        level.CompleteLevel(2000, true);
        Assert.Equal(5000, level.BestScore);

        var other = _fx.Data.RoadWorlds[1].Levels[2];
        // A score of 0 marks the level as played but leaves it incomplete, because completion
        // needs a best score above zero.
        other.CompleteLevel(0, true);
        Assert.True(other.HasBeenPlayed);
        Assert.False(other.Complete);

        _fx.Relaunch();
        var reread = _fx.Data.RoadWorlds[1];
        // This level's targets are 1500, 4500 and 6000, so 5000 earns two stars.
        Assert.Equal((5000, true, 2), (reread.Levels[1].BestScore, reread.Levels[1].HasBeenPlayed, reread.Levels[1].NumStars));
        Assert.True(reread.Levels[2].HasBeenPlayed);
    }

    [Fact]
    public void CompleteAllLevels_RaisesZeroToOne_KeepsHigherBests_AndCompletesTheWorld()
    {
        Reseed(("LTT_level-2-3-bestScore", 2500));
        var world = _fx.Data.TreatsWorlds[2];
        // One scored level out of five does not complete a world.
        Assert.False(world.Complete);

        var flushes = _fx.Store.FlushCount;
        world.CompleteAllLevels(false);
        // Passing false changes the model without a flush, so a caller can group several changes
        // before saving.
        Assert.Equal(flushes, _fx.Store.FlushCount);
        Assert.Equal(new[] { 1, 1, 1, 2500, 1 }, world.Levels.Select(l => l.BestScore));
        Assert.True(world.Complete && world.HasBeenPlayed);
        Assert.All(world.Levels, l => Assert.True(l.HasBeenPlayed));
        Assert.False(_fx.Data.TreatsWorlds[1].Complete);

        // All levels are complete by now, so this call raises no score, yet it must still save:
        // the relaunch below reads only what is in the file.
        world.CompleteAllLevels(true);
        _fx.Relaunch();
        Assert.True(_fx.Data.TreatsWorlds[2].Complete);
    }

    [Fact]
    public void CompleteAllWorlds_WhileSpotTheShape_CompletesOnlyItsWorlds_ButSetsBothRoadFlags()
    {
        var d = _fx.Data;
        // The current game decides whose worlds are completed; the two road flags are set
        // whichever game is selected.
        d.CurrentGameID = ShapeQuest.Game.Spot.SpotGame.GameId;
        d.CompleteAllWorlds();

        Assert.All(d.SpotWorlds, w => Assert.True(w.Complete));
        Assert.All(d.RoadWorlds.Concat(d.TreatsWorlds), w => Assert.False(w.Complete || w.HasBeenPlayed));
        Assert.True(d.HasCompletedMarkerTutorial && d.HasSeenEndVideo);
        Assert.False(d.HasSeenSpotHelp);

        // CompleteAllWorlds takes no save argument and no save call follows it, so it must have
        // flushed by itself.
        _fx.Relaunch();
        var again = _fx.Data;
        Assert.All(again.SpotWorlds, w => Assert.True(w.Complete));
        Assert.True(again.HasCompletedMarkerTutorial && again.HasSeenEndVideo);
    }

    [Fact]
    public void ClearAll_EmptiesTheStoreOnDisk_AndTheEnginesNextModelStartsFresh()
    {
        var dir = NewDir();
        var engine = NewEngine(dir);
        // A key that the progress model does not own. The count of 0 below shows that the reset
        // empties the whole store and not just the model's keys.
        engine.Store.SetInt("Volume", 3);
        var old = GameData.Of(engine);
        old.CurrentGameID = ShapeQuest.Game.Road.RoadGame.GameId;
        old.WorldIndex = 3;
        old.CompleteAllWorlds();
        // DevMode is the one setting here that the reset carries over to the new model.
        old.DevMode = true;
        var oldWorld = old.RoadWorlds[0];

        var fresh = GameData.ClearAll(engine);
        Assert.True(fresh.DevMode);

        Assert.Equal(0, engine.Store.Count);
        Assert.Same(fresh, GameData.Of(engine));
        Assert.NotSame(old, fresh);
        Assert.Null(fresh.CurrentGameID);
        Assert.Equal(0, fresh.WorldIndex);
        Assert.False(fresh.HasSeenEndVideo || fresh.RoadWorlds[0].Complete);
        // The reset swaps the model and leaves the old objects as they were, so code that keeps a
        // reference to an old world goes on seeing its old progress. Fetch worlds again after
        // ClearAll.
        Assert.True(oldWorld.Complete);
        // Repeats the count because the fresh model has been read since; reading must not write
        // its defaults back.
        Assert.Equal(0, engine.Store.Count);

        // Only what is saved after the reset comes back.
        fresh.SpotWorlds[1].Levels[2].HasBeenPlayed = true;
        // The first engine is closed before a second one opens the same folder, so the keys below
        // can only come from the file.
        engine.Dispose();
        using var relaunched = NewEngine(dir);
        // A level's setter writes that level's two keys and no others, unlike a persisted flag on
        // GameData, which saves all 195.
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
        first.RoadWorlds[0].Levels[0].CompleteLevel(700, true);

        var other = GameData.Of(b);
        Assert.NotSame(first, other);
        Assert.Equal(0, other.RoadWorlds[0].Levels[0].BestScore);
        Assert.Equal(0, b.Store.Count);
        // The score is in the first engine's store under its usual key, while the second store
        // stays empty.
        Assert.Equal(700, a.Store.GetInt("MTR_level-0-0-bestScore"));

        // A model registered by hand (a test's, on its own store) is the one the engine's games get.
        var own = GameData.OwnRecord(_fx.Store, _fx.Log, new SavedGames(GameModules.Default.All));
        // Takes the place of the model that GameData.Of already made for this engine.
        b.SetService(own);
        Assert.Same(own, GameData.Of(b));
    }

    private readonly List<string> _dirs = new();

    /// <summary>
    /// Returns a unique path and notes it for Dispose, without creating the folder.
    /// </summary>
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
        // Built directly and not through NewEngine, which would register the list of games.
        using var bare = new Engine(new EngineOptions { DataDirectory = NewDir(), EchoLog = false, LogToFile = false });
        var e = Assert.Throws<InvalidOperationException>(() => GameData.Of(bare));
        Assert.Contains("no list of games", e.Message, StringComparison.Ordinal);
        Assert.True(bare.Log.Contains("GameData: no list of games"));
        // The failed call must not leave a half-made model registered, or the next call would
        // return it.
        Assert.Null(bare.GetService<GameData>());
    }

    /// <summary>
    /// Registers the list of games at once, because GameData.Of throws on an engine without one.
    /// </summary>
    private static Engine NewEngine(string dir)
    {
        var engine = new Engine(new EngineOptions { DataDirectory = dir, EchoLog = false, LogToFile = false });
        GameModules.RegisterList(engine);
        return engine;
    }
}
