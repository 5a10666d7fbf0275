/*
 * Guards the exact names under which progress is stored, since a renamed key would lose players'
 * saved progress. ExpectedKeys builds the full set from the naming rules, and PlayThrough changes
 * everything through the model's public members. The tests then compare the keys in the fixture's
 * store with that set, also after a relaunch and with unrelated keys present.
 */
using ShapeQuest.Game.Spot;
using ShapeQuest.Game.Treats;
using ShapeQuest.Game.Road;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Tests.Support;

namespace ShapeQuest.Game.Tests.Progress;

public sealed class StoreKeyTests : IDisposable
{
    private ProgressFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    // Built from the naming rules alone, not from the model's code.
    private static HashSet<string> ExpectedKeys()
    {
        // Ordinal comparison keeps case significant: "HasSeenHelp" and "hasSeenEndVideo" really do
        // start differently, and a key with the wrong case must count as missing.
        var keys = new HashSet<string>(StringComparer.Ordinal)
        {
            "MTR_hasCompletedMarkerTutorial", "MTR_hasSeenEndVideo",
            "LTT_HasSeenHelp", "LTT_HasSeenHelp2", "STS_HasSeenHelp",
        };
        // The number is the count of levels in each world; only the road game has six.
        foreach (var (game, levels) in new[] { ("MTR", 6), ("LTT", 5), ("STS", 5) })
        {
            for (var w = 0; w < 5; w++)
            {
                keys.Add(game + "_World-" + w + "-hasBeenPlayed");
                keys.Add(game + "_World-" + w + "-hasShownUnlock");
                for (var l = 0; l < levels; l++)
                {
                    keys.Add(game + "_level-" + w + "-" + l + "-hasBeenPlayed");
                    keys.Add(game + "_level-" + w + "-" + l + "-bestScore");
                }
            }
        }
        return keys;
    }

    // Touches everything a run can change, persisted or not, through the public surface.
    private static void PlayThrough(GameData data)
    {
        data.DidPlayTitle = true;
        data.UserDoesHaveMarker = true;
        data.SeenMarkerTutorial = true;
        data.HasCollectedBonusCrate = true;
        data.RotationMethod = GameData.RotateMethod.Tap45;
        data.LastPlayedRoadWorldIndex = 4;
        data.LastPlayedRoadLevelIndex = 5;
        data.HasCompletedMarkerTutorial = true;
        data.HasSeenTreatsHelp = true;
        data.HasSeenTreatsHelp2 = true;
        data.HasSeenSpotHelp = true;
        foreach (var id in new[] { ShapeQuest.Game.Road.RoadGame.GameId, ShapeQuest.Game.Treats.TreatsGame.GameId, ShapeQuest.Game.Spot.SpotGame.GameId })
        {
            // CurrentWorld and CurrentLevel follow the selected game and the two indices, so the
            // id, the world and the level must be set in this order before they are used.
            data.CurrentGameID = id;
            for (var w = 0; w < 5; w++)
            {
                data.WorldIndex = w;
                data.CurrentWorld.HasShownUnlock = true;
                data.CurrentWorld.HasBeenPlayed = true;
                // The length comes from the model, so the loop covers six levels in the road game
                // and five in the others.
                for (var l = 0; l < data.CurrentWorld.Levels.Length; l++)
                {
                    data.LevelIndex = l;
                    data.CurrentLevel.HasBeenPlayed = true;
                    // Scores run from 100 to 600, so a mix-up between levels would show in the
                    // saved values.
                    data.CurrentLevel.CompleteLevel(100 * (l + 1), true);
                }
                data.CurrentWorld.CompleteAllLevels(true);
            }
            data.CompleteAllWorlds();
        }
        data.HasSeenEndVideo = true;
        data.SaveToStore();
    }

    [Fact]
    public void NamingRulesGive195Keys_WithTheDocumentedExamples()
    {
        var keys = ExpectedKeys();
        // 3 games with 5 worlds and 2 values give 30; 5 worlds with 6 + 5 + 5 levels and 2 values
        // give 160; the 5 game flags make it 195.
        Assert.Equal(195, keys.Count);
        Assert.Equal(30, keys.Count(k => k.Contains("_World-")));
        Assert.Equal(160, keys.Count(k => k.Contains("_level-")));
        Assert.Contains("MTR_World-4-hasShownUnlock", keys);
        Assert.Contains("LTT_level-2-4-bestScore", keys);
        Assert.Contains("STS_level-0-0-hasBeenPlayed", keys);
    }

    [Fact]
    public void KeyPrefixes_UseUpperCaseWorldAndLowerCaseLevel()
    {
        var data = _fx.Data;
        Assert.Equal("MTR_World-0-", data.RoadWorlds[0].KeyPrefix);
        Assert.Equal("MTR_level-0-3-", data.RoadWorlds[0].Levels[3].KeyPrefix);
        Assert.Equal("STS_World-4-", data.SpotWorlds[4].KeyPrefix);

        data.RoadWorlds[0].Levels[0].CompleteLevel(321, true);
        data.RoadWorlds[0].HasBeenPlayed = true;
        // Reads the store by literal key, which proves that the prefix and the suffix are joined
        // as expected when saving.
        Assert.Equal(321, _fx.Store.GetInt("MTR_level-0-0-bestScore"));
        Assert.Equal(1, _fx.Store.GetInt("MTR_World-0-hasBeenPlayed"));
    }

    [Fact]
    public void FullPlayThrough_WritesExactlyThe195Keys_AndTheyReachTheFile()
    {
        PlayThrough(_fx.Data);

        var expected = ExpectedKeys();
        // Comparing sorted sequences catches both missing and surplus keys, whatever order the
        // store lists them in.
        Assert.Equal(expected.OrderBy(k => k, StringComparer.Ordinal), _fx.Store.Keys.OrderBy(k => k, StringComparer.Ordinal));

        // Every value written was flushed: a new run reads the same store back from the file.
        var written = _fx.Snapshot();
        // The snapshot has to be taken before this, because Relaunch replaces the store object.
        _fx.Relaunch();
        Assert.Equal(written, _fx.Snapshot());
    }

    [Fact]
    public void ForeignKeys_AreNeitherReadNorChanged_AndTheModelAddsOnlyItsOwn()
    {
        // Each of these but "Volume" is a near miss of a real key, so a loose match on world,
        // level or case would pick it up.
        var foreign = new Dictionary<string, int>
        {
            ["Volume"] = 7,
            ["MTR_World-5-hasBeenPlayed"] = 1,   // a sixth world does not exist
            ["LTT_level-0-5-bestScore"] = 900,   // LTT worlds have five levels
            ["mtr_level-0-0-bestScore"] = 9999,  // keys are case-sensitive
        };
        _fx.Dispose();
        // Seeds the store before the model is built; otherwise the model could not have met these
        // keys while loading.
        _fx = new ProgressFixture(store => { foreach (var (k, v) in foreign) store.SetInt(k, v); });

        var data = _fx.Data;
        // The 9999 under the lower-case key must not show up as this level's score.
        Assert.Equal(0, data.RoadWorlds[0].Levels[0].BestScore);
        Assert.All(data.TreatsWorlds[0].Levels, l => Assert.Equal(0, l.BestScore));

        PlayThrough(data);

        // The play-through saves the whole model several times, and none of those saves may alter
        // or drop a foreign key.
        foreach (var (k, v) in foreign) Assert.Equal(v, _fx.Store.GetInt(k));
        var ownKeys = _fx.Store.Keys.Where(k => !foreign.ContainsKey(k)).ToHashSet(StringComparer.Ordinal);
        Assert.True(ExpectedKeys().SetEquals(ownKeys));
    }
}
