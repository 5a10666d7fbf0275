/*
 * Tests when a held block snaps to its neighbours and when the gap it fills counts as complete.
 * Most tests place a block through WorldFixture.Hold, with a ground position and a heading, and
 * then read the gap; the path and reach tests set the transform themselves to single out one rule.
 * Snapping and completion are separate verdicts: a block may snap while the gap stays open because
 * the paint clashes. Blocks are joined through their SnapAnchors, whose AttachedAnchor is null
 * while a face is free, and the gap's connection checks follow from those joints.
 */
using System.Numerics;
using ShapeQuest.Game.Road.Core;
using ShapeQuest.Game.Road.World.Levels;
using ShapeQuest.Game.Tests.Support;

namespace ShapeQuest.Game.Tests.Road;

// The first test level: a straight road along the marker's long side (x), painted red on one
// kerb, with one unit gap at the origin between road_c (x -1) and road_d (x +1); "piece" belongs
// in it, heading 90.
public sealed class PathGapTests
{
    private static LevelRecord Level1 => LevelCatalog.FindTestLevel("MTR_1-1")!;

    [Fact]
    public void The_right_block_at_its_place_completes_the_gap_and_taking_it_out_opens_it_again()
    {
        using var w = new WorldFixture(Level1);
        var gap = w.Gap(0);
        Assert.False(gap.Complete);
        // Held a little off its place (0.1 and -0.2 aside, 10 degrees past its heading of 90), so
        // the zero position below proves that the snap pulled it in.
        Assert.Equal(SnapResult.Success, w.Hold("piece", 0.1f, -0.2f, 100));
        w.Drop("piece");
        var piece = w.Block("piece");
        Assert.Equal(Vector3.Zero, piece.Transform.LocalPosition, new Near(1e-3f));
        Assert.True(gap.Complete);
        Assert.Same(gap, piece.PathGap);
        Assert.Equal(2, piece.SnapAnchors.Count(a => a.AttachedAnchor != null));

        Assert.True(w.Search.DetachBlock(piece));
        Assert.False(gap.Complete);
        Assert.Null(piece.PathGap);
        Assert.Equal(0, gap.NumBlocksInGap);
        // Detaching must clear the neighbour's side of the joint as well. No anchor of road_c is
        // taken afterwards, so the base road itself is not joined through anchors.
        Assert.All(w.Block("road_c").SnapAnchors, a => Assert.Null(a.AttachedAnchor));
    }

    [Fact]
    public void A_block_turned_half_round_snaps_but_its_paint_clashes()
    {
        using var w = new WorldFixture(Level1);
        var gap = w.Gap(0);
        // 270 is the right heading of 90 plus half a turn: the faces still meet, but the red kerb
        // lies on the wrong side.
        Assert.Equal(SnapResult.Success, w.Hold("piece", 0, 0, 270));
        w.Drop("piece");
        Assert.False(gap.Complete);
        Assert.False(gap.EndsConnected);
        Assert.True(gap.EndsAreConnectedIgnoreColor());
        // The flags choose which clashes are listed; this block turns up only under the second
        // one.
        Assert.Equal([w.Block("piece")], gap.GetBadColorBlocks(false, true));
        Assert.Empty(gap.GetBadColorBlocks(true, false));
        Assert.False(SnapSearch.CheckBlockForValidColorSnap(w.Block("piece")));
    }

    [Fact]
    public void The_path_test_says_why_a_block_does_not_lie_in_the_gap()
    {
        using var w = new WorldFixture(Level1);
        var gap = w.Gap(0);
        var piece = w.Block("piece");

        piece.Transform.LocalPosition = new Vector3(20, 0, 20);
        Assert.False(gap.IsBlockInPath(piece));
        Assert.EndsWith(" : No Hit!", gap.Message);

        // At x -2 the piece stands beyond road_c, over the base road: the rays do hit something,
        // but not the gap's area, and the message ends with the name of what was hit.
        piece.Transform.LocalPosition = new Vector3(-2, 0, 0);
        Assert.False(gap.IsBlockInPath(piece));
        Assert.Contains(" : Hit not area: ", gap.Message);
        Assert.EndsWith(" : base_road_b_1", gap.Message);

        piece.Transform.LocalPosition = Vector3.Zero;
        Assert.True(gap.IsBlockInPath(piece));
        Assert.Equal("OK", gap.Message);
        // Registered by hand, without a snap, so that the gap has a placed block whose rays can
        // find the tower.
        gap.AddBlock(piece);

        // A block whose own rays prove nothing, standing on the placed one: the placed block's
        // rays meet it.
        var tower = w.Block("tower");
        foreach (var a in tower.SnapAnchors) a.IgnoreTestPoints = true;
        tower.Transform.LocalPosition = new Vector3(0, 0, -0.1f);
        Assert.False(gap.IsBlockInPath(tower));
        // The message names the placed block, whose rays found the overlap, not the tower being
        // tested.
        Assert.Equal(piece.Name + " is overlapping!", gap.Message);
        Assert.True(w.Engine.Log.Contains("is overlapping!"));
        // The tests leave the layers and the area as they found them.
        Assert.Equal(0, tower.GameObject.Layer);
        Assert.Equal(gap.AreaBlocks[0].OriginalScale, gap.AreaBlocks[0].Transform.LocalScale);
    }

    // lateral offset, heading, snapped last frame, result
    public static TheoryData<float, float, bool, SnapResult> Reach() => new()
    {
        { 0.5f, 0, false, SnapResult.Success },
        // At 1.0 the side face is within reach but turned away: a turn might help, no snap.
        { 1.0f, 0, false, SnapResult.RotateMightHelp },
        { 1.1f, 0, true, SnapResult.Success },
        { 2.0f, 0, true, SnapResult.None },
        { 0, 30, false, SnapResult.RotateMightHelp },
        { 0, 30, true, SnapResult.Success },
        { 0, 40, true, SnapResult.RotateMightHelp },
    };

    /// <summary>
    /// Runs one row of the table. The heading is added to the 90 degrees the gap wants, and
    /// BlockWasSnapped plays the part of the previous frame. An offset of 1.0 fails for a new snap
    /// while 1.1 still holds an old one, and so does a turn of 30 degrees, which keeps a snapped
    /// block from flickering at the limit.
    /// </summary>
    [Theory]
    [MemberData(nameof(Reach))]
    public void A_snap_catches_near_and_holds_a_little_farther(float offset, float heading, bool wasSnapped, SnapResult expected)
    {
        using var w = new WorldFixture(Level1);
        w.Search.BlockWasSnapped = wasSnapped;
        var piece = w.Block("piece");
        w.Search.DetachBlock(piece);
        piece.Transform.LocalPosition = new Vector3(0, 0, -offset);
        piece.Transform.LocalRotation = Platform.Euler.ToQuaternion(0, 90 + heading, 0);
        // AttemptBlockSnap works on CurrentBlock from where its transform stands, so both are set
        // first.
        w.Search.CurrentBlock = piece;
        Assert.Equal(expected, w.Search.AttemptBlockSnap());
        // A refused attempt must leave the piece where it was held; a successful one moves it, so
        // its position is not compared.
        if (expected != SnapResult.Success) Assert.Equal(new Vector3(0, 0, -offset), piece.Transform.LocalPosition, new Near(1e-4f));
    }

    [Fact]
    public void A_half_face_may_not_rest_on_the_quarter_point_of_a_free_unit_face()
    {
        // The half block belongs at x 0.25, in line with the north half but a quarter off the
        // centre of the south unit block at x 0, so its face meets the south one at a quarter
        // point.
        var record = new LevelRecord(9, 1)
        {
            Base = [new("south", "flat_1", new(0, -1)), new("north", "flat_half", new(0.25f, 1))],
            Missing = [new("half", "flat_half", new(3, 0)) { Target = new(0.25f, 0) }],
            Gaps = [new GapRecord("Gap_1", ["south", "north"], ["half"], [new("area", "flat_1", new(0, 0))])],
        };
        using var w = new WorldFixture(record);
        Assert.Equal(SnapResult.BadTypes, w.Hold("half", 0.25f, 0, 0));
        Assert.Null(w.Block("half").PathGap);

        // Once the unit face is taken, its quarter points no longer count.
        var south = w.Block("south").SnapAnchors.Single(a => a.Potential);
        // The other anchor only serves to occupy the south face; the very same hold then succeeds.
        SnapAnchor.Attach(south, w.Anchor(SnapAnchorType.Flat));
        Assert.Equal(SnapResult.Success, w.Hold("half", 0.25f, 0, 0));
    }

    [Fact]
    public void Connection_ignores_rings_and_an_empty_end_list_is_connected()
    {
        using var w = new WorldFixture(Level1);
        var gap = w.Gap(0);
        var piece = w.Block("piece");
        Assert.Equal(SnapResult.Success, w.Hold("piece", 0, 0, 90));
        // A ring: the piece's faces joined to both ends and the ends joined to each other.
        var c = w.Block("road_c");
        var d = w.Block("road_d");
        // The snap has taken one face of each end, so the first free one is a face turned away
        // from the piece.
        var cFree = c.SnapAnchors.First(a => a.AttachedAnchor == null);
        var dFree = d.SnapAnchors.First(a => a.AttachedAnchor == null);
        SnapAnchor.Attach(cFree, dFree);
        Assert.True(gap.BlocksAreConnected(c, d, null, false));
        // With no block to reach, the search must still come to an end in the ring and answer
        // false.
        Assert.False(gap.BlocksAreConnected(c, null, null, false));

        // With no ends to join and the block count left out, nothing is left to fail, so the gap
        // is complete even without its piece.
        gap.EndBlocks = [];
        gap.CheckNumBlocks = false;
        gap.RemoveBlock(piece);
        Assert.True(gap.Complete);
    }

    private sealed class Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Nearly equal vectors must not differ in hash, and no rounding could promise that for
        /// each pair within the tolerance, so the hash is constant.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
