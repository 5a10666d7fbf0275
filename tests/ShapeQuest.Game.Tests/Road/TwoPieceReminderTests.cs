using ShapeQuest.Game.Tests.Support;

namespace ShapeQuest.Game.Tests.Road;

// The reminder "This hole needs two blocks to fill it!" is about the gap that takes two pieces,
// wherever it stands on the road: in MTR_1-5 the third.
public sealed class TwoPieceReminderTests
{
    private const string Reminder = "kwip_line_61_a";

    // Every level with a gap of two pieces, and which gap that is; the others have none.
    public static TheoryData<string, int> TwoPieceGaps() => new()
    {
        { "MTR_1-3", 0 }, { "MTR_1-5", 2 }, { "MTR_2-4", 0 }, { "MTR_3-4", 0 },
        { "MTR_4-2", 1 }, { "MTR_5-1", 2 }, { "MTR_5-5", 2 },
    };

    [Fact]
    public void The_reminder_watches_the_first_gap_that_takes_two_pieces_in_every_level()
    {
        var expected = TwoPieceGaps().ToDictionary(r => (string)r[0], r => (int)r[1]);
        for (var w = 1; w <= 5; w++)
            for (var l = 1; l <= 6; l++)
            {
                var scene = "MTR_" + w + "-" + l;
                using var f = new LevelFixture(scene, w - 1, l - 1);
                var gap = f.Level.Hints.TwoPieceGap();
                var index = gap == null ? -1 : Array.IndexOf(f.Level.PathGaps, gap);
                Assert.True(expected.GetValueOrDefault(scene, -1) == index, scene + ": the reminder watches gap " + index);
            }
    }

    // Two pieces in the third gap quiet it; pieces anywhere else do not.
    [Theory]
    [InlineData(2, 1)]
    [InlineData(0, 2)]
    public void In_MTR_1_5_the_reminder_is_said_again_unless_the_two_piece_gap_got_its_second_piece(int gapWithTwo, int timesSaid)
    {
        using var f = new LevelFixture("MTR_1-5", 0, 4);
        f.Found();
        for (var i = 0; i < 60 * 60 && !f.Level.Intro.FinishedLevelIntro; i++) f.Frames(1);
        Assert.Single(f.Sound.VoiceLines, Reminder);
        var gap = f.Level.PathGaps[gapWithTwo];
        gap.AddBlock(f.Level.MissingBlocks[0]);
        gap.AddBlock(f.Level.MissingBlocks[1]);
        f.Seconds(30f);
        Assert.Equal(timesSaid, f.Sound.VoiceLines.Count(l => l == Reminder));
    }
}
