using ShapeQuest.Game.Road.World.Levels;
using ShapeQuest.Game.Tests.Support;

namespace ShapeQuest.Game.Tests.Road;

// Pieces that are the same shape, height and paint mend each other's holes: the game takes
// them, and the checker proves for every level which loose pieces complete each gap.
public sealed class SwapPiecesTests
{
    [Fact]
    public void The_piece_lying_by_gap_2_mends_gap_1_with_no_wrong_move_and_no_red_flash()
    {
        using var f = new LevelFixture("MTR_1-2", 0, 1, LevelCatalog.Find("MTR_1-2"));
        f.Found();
        var gap = f.Built.PathGaps[0];
        var piece = f.Block("piece_2");
        f.Grab(piece);
        f.CarryTo(gap.AreaBlocks[0].Transform.Position, f.Level.Hand.GrabPosition.Z);
        Assert.True(f.Level.Snap.BlockWasSnapped);
        f.Seconds(1f);
        f.PressSpace();
        f.Seconds(1f);

        Assert.True(gap.Complete);
        Assert.True(gap.Scored);
        Assert.Equal(0, gap.NumWrongMoves);
        Assert.False(piece.Flashing);
        Assert.True(piece.Powered);
        Assert.Equal(500, f.Level.Score.TotalScore);
        Assert.DoesNotContain(f.Sound.Calls, c => c.Contains("zorbo_line_501_1a") || c.Contains("zorbo_line_88"));
    }

    // Levels with two or more one-piece gaps of the same piece: each gap's row holds another
    // gap's named piece. The checker's run (every level passes) proves the rest: each listed
    // piece snaps in and completes its gap, no fake does, and no fitting piece is refused.
    [Theory]
    [InlineData("MTR_1-2", "Gap_1", "piece_2")]
    [InlineData("MTR_1-2", "Gap_2", "piece_1")]
    [InlineData("MTR_1-5", "Gap_3", "piece_1")] // the two-piece gap takes a square in either place
    [InlineData("MTR_2-4", "Gap_3", "piece_1")]
    [InlineData("MTR_3-6", "Gap_1", "bend_8")]
    [InlineData("MTR_5-5", "Gap_5", "piece_4")]
    public void The_checker_proves_a_swapped_piece_completes_the_gap(string scene, string gap, string piece)
    {
        using var w = new WorldFixture();
        var result = LevelChecker.Check(w.Engine, LevelCatalog.Find(scene)!);
        Assert.True(result.Passed, string.Join("\n", result.Defects));
        Assert.Contains(piece, result.GapPieces.Single(g => g.Gap == gap).Pieces);
    }

    // The refusal proof: piece 2 made different only on paper (an anchor change that changes
    // nothing) is not taken by gap 1, yet it snaps in and joins the ends, so the checker names it.
    [Fact]
    public void A_fitting_piece_the_gap_refuses_is_a_defect()
    {
        var level = LevelCatalog.Find("MTR_1-2")!;
        var onPaper = level with { Missing = [level.Missing[0], level.Missing[1] with { Anchors = [new(0) { IgnoreTestPoints = false }] }] };
        using var w = new WorldFixture();
        var result = LevelChecker.Check(w.Engine, onPaper);
        Assert.Contains("Gap_1: piece \"piece_2\" fills the place of \"piece_1\" but the gap refuses it", result.Defects);
        Assert.DoesNotContain("piece_2", result.GapPieces.Single(g => g.Gap == "Gap_1").Pieces);
    }
}
