using System.Numerics;
using ShapeQuest.Game.Road.World.Levels;
using ShapeQuest.Game.Tests.Support;

namespace ShapeQuest.Game.Tests.Road;

// Rules of a road level that the child only meets through their effects: which snaps count as
// wrong moves at a gap (the count behind the hints), and the multiplier clock and what the
// level ends with.
public sealed class LevelRulesTests
{
    // The first test level with its tall fake swapped for a copy of the piece, shape and paint,
    // lying as the piece does: it fits the gap just as well, but the gap does not list it.
    private static LevelRecord WithALookAlike()
    {
        var l = LevelCatalog.FindTestLevel("MTR_1-1")!;
        var piece = l.Missing[0];
        var spare = new BlockRecord("spare", piece.Shape, l.Fakes[0].Pose with { Heading = piece.Pose.Heading }) { Paint = piece.Paint };
        return l with { Fakes = [spare] };
    }

    [Theory]
    [InlineData("spare", 1)] // snapping in a block the gap does not list is a wrong move
    [InlineData("piece", 0)]
    public void A_snap_into_a_gap_counts_a_wrong_move_when_the_block_is_not_one_of_the_gap_s(string id, int wrongMoves)
    {
        using var f = new LevelFixture("MTR_1-1", 0, 1, WithALookAlike());
        f.Found();
        var gap = f.Built.PathGaps[0];
        var block = f.Block(id);
        f.Grab(block);
        f.CarryTo(Vector3.Zero, f.Level.Hand.GrabPosition.Z);
        Assert.True(f.Level.Snap.BlockWasSnapped);
        Assert.Equal(wrongMoves, gap.NumWrongMoves);

        // Held still in the gap it does not count again, nor when it is let go there.
        f.Seconds(1f);
        f.PressSpace();
        Assert.Same(gap, block.PathGap);
        Assert.Equal(wrongMoves, gap.NumWrongMoves);
        Assert.Equal(wrongMoves == 0, gap.Complete);
    }

    // The clock of 30 s gives 5 while more than two thirds are left, then one less per third;
    // the first level (the tutorial) always ends with 1.
    [Theory]
    [InlineData(1, 0f, 5)]
    [InlineData(1, 15f, 4)]
    [InlineData(1, 25f, 3)]
    [InlineData(1, 30f, 1)]
    [InlineData(0, 0f, 1)]
    [InlineData(0, 25f, 1)]
    public void The_level_ends_with_the_multiplier_of_its_clock_and_the_tutorial_with_one(int levelIndex, float spent, int multiplier)
    {
        using var f = new LevelFixture("MTR_1-1", 0, levelIndex);
        (int score, int multiplier)? completed = null;
        f.Level.OnLevelCompleteCallback += (s, m) => completed = (s, m);
        var clock = f.Ui.MultiplierUI!;
        clock.SetupWithTime(30f);
        if (spent > 0f) clock.SubractTime(spent);
        f.Level.Score.AddScore(400);

        f.Level.CompleteLevel();

        Assert.Equal((400, multiplier), completed);
        Assert.True(f.Level.LevelComplete);
    }

    // The clock is set as the intro starts, to (5 per missing block + 30 + 2 per fake + 1 per
    // road block) x 1.5 s: 64.5 s for this level's 1, 1 and 6. It runs only while something
    // holds the bike up; without a bike, while a gap is unpaid.
    [Fact]
    public void The_clock_is_set_from_the_level_s_blocks_and_stands_still_once_every_gap_is_paid()
    {
        var l = LevelCatalog.FindTestLevel("MTR_1-1")!;
        using var f = new LevelFixture("MTR_1-1", 0, 1, l with { BikePath = [] });
        f.Found();
        f.Seconds(1f);
        var clock = f.Ui.MultiplierUI!;
        Assert.Equal(64.5f, clock.TotalTime, 3);
        f.Seconds(2f);
        Assert.InRange(clock.TimeRemaining, 64.5f - 3.1f, 64.5f - 1.9f);

        f.Grab(f.Block("piece"));
        f.CarryTo(Vector3.Zero, f.Level.Hand.GrabPosition.Z);
        f.Seconds(1f);
        f.PressSpace();
        Assert.True(f.Built.PathGaps[0].Scored);
        var left = clock.TimeRemaining;
        f.Seconds(2f);
        Assert.Equal(left, clock.TimeRemaining);
    }
}
