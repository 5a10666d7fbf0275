/*
 * Checks how a road level's base value becomes three target scores, and how a best score becomes
 * stars. Targets are 1, 3 and 4 times the base, except in the very first level, where all three
 * are 500. Any score above zero gives one star, the second target two and the third three; levels
 * of the other games have no targets and stop at one star. Each case gets a new fixture with an
 * empty store, so scores don't carry over.
 */
using ShapeQuest.Game.Spot;
using ShapeQuest.Game.Treats;
using ShapeQuest.Game.Road;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Tests.Support;

namespace ShapeQuest.Game.Tests.Progress;

public sealed class StarsAndTargetsTests : IDisposable
{
    private readonly ProgressFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    [Theory]
    // World 0, level 0 has the targets 500, 500, 500: two stars cannot occur.
    [InlineData(0, 0, 0, 0)]
    [InlineData(0, 0, 1, 1)]
    [InlineData(0, 0, 499, 1)]
    [InlineData(0, 0, 500, 3)]
    // World 1, level 1: base 1500, targets 1500, 4500, 6000; the first target earns nothing extra.
    [InlineData(1, 1, 1, 1)]
    [InlineData(1, 1, 1500, 1)]
    [InlineData(1, 1, 4499, 1)]
    [InlineData(1, 1, 4500, 2)]
    [InlineData(1, 1, 5999, 2)]
    [InlineData(1, 1, 6000, 3)]
    [InlineData(1, 1, 100000, 3)]
    // World 2, level 5: base 500, targets 500, 1500, 2000.
    [InlineData(2, 5, 1499, 1)]
    [InlineData(2, 5, 1500, 2)]
    [InlineData(2, 5, 2000, 3)]
    public void RoadStars_FollowTheBestScore(int world, int level, int best, int stars)
    {
        var data = _fx.Data.RoadWorlds[world].Levels[level];
        // For a best score of 0 the level stays untouched, so that row tests an unplayed level.
        if (best > 0) data.CompleteLevel(best, false);
        Assert.Equal(stars, data.NumStars);
    }

    [Theory]
    [InlineData(0, 0, 500, 500, 500)]
    [InlineData(0, 1, 1000, 3000, 4000)]
    [InlineData(1, 1, 1500, 4500, 6000)]
    [InlineData(2, 0, 1500, 4500, 6000)]
    [InlineData(2, 5, 500, 1500, 2000)]
    [InlineData(3, 3, 1500, 4500, 6000)]
    [InlineData(4, 0, 500, 1500, 2000)]
    [InlineData(4, 5, 1500, 4500, 6000)]
    // Outside the table the base value is 500.
    [InlineData(5, 0, 500, 1500, 2000)]
    [InlineData(0, 6, 500, 1500, 2000)]
    [InlineData(-1, 2, 500, 1500, 2000)]
    public void RoadTargets_AreOneThreeAndFourTimesTheBase(int world, int level, int t0, int t1, int t2)
    {
        var anyRoadWorld = _fx.Data.RoadWorlds[3];
        // The world and level arguments pick the targets, not the world object asked, so world 3
        // can answer for every row.
        Assert.Equal(new[] { t0, t1, t2 }, anyRoadWorld.GetTargetScores(world, level));
        // The last three rows lie outside the 5 by 6 table and have no level object to compare
        // with.
        if (world is >= 0 and < 5 && level is >= 0 and < 6)
            Assert.Equal(new[] { t0, t1, t2 }, _fx.Data.RoadWorlds[world].Levels[level].TargetScores);
    }

    [Fact]
    public void TargetScores_AreANewArrayEachCall_AndNullOutsideTheRoadGame()
    {
        var data = _fx.Data;
        var first = data.RoadWorlds[1].GetTargetScores(1, 1)!;
        // Overwrites the top target in the returned array; the next call must still give 6000, so
        // callers cannot damage the table.
        first[2] = 1;
        Assert.Equal(6000, data.RoadWorlds[1].GetTargetScores(1, 1)![2]);

        Assert.Null(data.TreatsWorlds[0].GetTargetScores(0, 0));
        Assert.Null(data.SpotWorlds[2].Levels[3].TargetScores);
    }

    [Fact]
    public void LevelsWithoutTargets_CountOneStarOnceComplete()
    {
        var level = _fx.Data.TreatsWorlds[0].Levels[0];
        Assert.Equal(0, level.NumStars);
        // 1 is the lowest score that completes a level.
        level.CompleteLevel(1, true);
        Assert.Equal(1, level.NumStars);
    }
}
