using System.Numerics;
using ShapeQuest.Game.Road.Core;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Tests.Road;

// Snapping as the child meets it: the catch and hold limits, a bad join, a completed gap with
// its points, and the fall of a block that did not snap.
public sealed class LevelSnapTests
{
    // The piece of MTR_1-1 belongs at the origin between road_c and road_d. Shifting it sideways
    // moves both of its faces off their partners by the shift; turning it turns both faces.
    [Theory]
    [InlineData(0.5f, 0f, false, true)]
    [InlineData(1.0f, 0f, false, false)] // approaching from 1.0: too far to catch
    [InlineData(1.0f, 0f, true, true)] // but a snapped block holds on up to 1.25
    [InlineData(1.3f, 0f, true, false)]
    [InlineData(0f, 20f, false, true)]
    [InlineData(0f, 30f, false, false)] // 30 degrees catch nothing
    [InlineData(0f, 30f, true, true)] // but hold a snapped block
    [InlineData(0f, 40f, true, false)]
    public void The_snap_catches_within_the_near_limits_and_holds_within_the_far_ones(float shift, float turn, bool wasSnapped, bool snaps)
    {
        using var f = new LevelFixture("MTR_1-1", 0, 1);
        f.Found();
        var piece = f.Block("piece");
        var level = f.Level;
        level.Snap.CurrentBlock = piece;
        level.Snap.DetachBlock(piece);
        var carried = Euler.ToQuaternion(0, turn, 0);
        piece.Transform.SetPositionAndRotation(new Vector3(shift, 0, 0), carried);
        level.Snap.BlockWasSnapped = wasSnapped;

        var result = level.Snap.AttemptBlockSnap();

        Assert.Equal(snaps, result == SnapResult.Success);
        if (snaps)
        {
            Assert.Equal(Vector3.Zero, piece.Transform.Position, new VectorComparer(1e-3f));
            Assert.Same(f.Built.PathGaps[0], piece.PathGap);
        }
        else
        {
            // A refused snap leaves the block where the child holds it.
            Assert.Equal(new Vector3(shift, 0, 0), piece.Transform.Position, new VectorComparer(1e-4f));
            Assert.Null(piece.PathGap);
        }
    }

    [Fact]
    public void A_tall_block_carried_to_a_low_gap_glows_red_refuses_and_falls_back_to_a_drop_zone()
    {
        using var f = new LevelFixture("MTR_1-1", 0, 1);
        f.Found();
        var tower = f.Block("tower");
        f.Grab(tower);
        Assert.Same(tower, f.Level.Snap.CurrentBlock);
        f.CarryTo(Vector3.Zero, f.Level.Hand.GrabPosition.Z);

        Assert.NotEqual(SnapResult.Success, f.Level.Hand.CurrentBlockStatus);
        Assert.Contains(tower.SnapAnchors, a => a.ShowBadSnap);
        Assert.Contains(f.Level.Snap.PotentialSnapAnchors, a => a.ShowBadSnap);

        f.Seconds(1f);
        f.Sound.Calls.Clear();
        f.PressSpace();
        Assert.Null(f.Level.Snap.CurrentBlock);
        Assert.DoesNotContain(tower.SnapAnchors, a => a.ShowBadSnap);
        Assert.Equal(1, f.Built.PathGaps[0].NumWrongMoves);
        Assert.False(tower.AllowPickup); // not grabbable while it falls
        f.Seconds(3f);

        var zone = tower.DropZone;
        Assert.NotNull(zone);
        Assert.False(zone.Empty);
        Assert.Equal(zone.Transform.Position, tower.Transform.Position, new VectorComparer(1e-3f));
        Assert.True(tower.AllowPickup);
        Assert.Equal(3, f.Sound.Calls.Count(c => c == "sound block_drop"));
        // Upright again, as it was carried.
        Assert.Equal(0f, Euler.FromQuaternion(tower.Transform.Rotation).X, 2);
    }

    [Fact]
    public void A_completed_gap_lights_its_block_pays_once_and_the_last_one_completes_the_level()
    {
        using var f = new LevelFixture("MTR_1-1", 0, 1);
        (int score, int multiplier)? completed = null;
        f.Level.OnLevelCompleteCallback += (s, m) => completed = (s, m);
        f.Found();
        var target = GameData.Of(f.Engine).CurrentLevel.TargetScores![0];
        Assert.Equal(target, f.Level.Score.GapBaseValue); // one gap: all of the first target

        var piece = f.Block("piece");
        f.Grab(piece);
        f.CarryTo(Vector3.Zero, f.Level.Hand.GrabPosition.Z);
        Assert.True(f.Level.Snap.BlockWasSnapped);
        Assert.Contains("sound snap", f.Sound.Calls);
        f.Seconds(1f);
        f.PressSpace();

        var gap = f.Built.PathGaps[0];
        Assert.True(gap.Complete);
        Assert.True(gap.Scored);
        Assert.True(piece.Powered);
        Assert.False(piece.AllowPickup);
        Assert.Equal(target, f.Level.Score.TotalScore);
        Assert.Contains("sound mtr_path_lighting", f.Sound.Calls);
        Assert.Contains("sound score_counting", f.Sound.Calls);

        // Another pass over the gaps does not pay again.
        f.Level.Gaps.AttemptGapComplete(gap);
        Assert.Equal(target, f.Level.Score.TotalScore);
        // The last gap opens only with every critter back in the trailer (the ride's tests go on).
        f.Seconds(3f);
        Assert.Null(completed);
        Assert.Equal(target.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Ui.ScoreTextMesh!.Text);
    }
}

internal static class MultiplierUIExpect
{
    public const int Full = 5;
}

internal sealed class VectorComparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    public int GetHashCode(Vector3 v) => 0;
}
