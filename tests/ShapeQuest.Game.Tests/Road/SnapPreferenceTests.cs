using System.Numerics;
using ShapeQuest.Game.Road.Core;
using ShapeQuest.Game.Road.World.Levels;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Tests.Road;

// Which of several faces in reach the held block joins. A unit gap runs north-south at the
// origin between two low road blocks; a tall wall stands just east of it, its west face 0.2
// off the gap's edge, and that face is in the search's list as a placed block's would be.
public sealed class SnapPreferenceTests
{
    private static LevelRecord GapBesideAWall => new(9, 2)
    {
        Base = [new("south", "flat_1", new(0, -1)), new("north", "flat_1", new(0, 1)), new("wall", "tall_flat_1", new(1.2f, 0))],
        Missing = [new("piece", "flat_1", new(3, 3)) { Target = new(0, 0) }],
        Gaps = [new GapRecord("Gap_1", ["south", "north"], ["piece"], [new("area", "flat_1", new(0, 0))])],
    };

    // The piece turned a little with its east face right on the wall's face: that pair is the
    // nearest by far, but a face of the same type (a gap end's) within reach wins over it.
    [Theory]
    [InlineData(10f)]
    [InlineData(-15f)]
    public void A_same_type_pair_in_reach_wins_over_a_nearer_pair_of_another_type(float heading)
    {
        using var w = new WorldFixture(GapBesideAWall);
        var wallFace = w.Block("wall").SnapAnchors.Single(a => Vector3.Distance(a.Transform.Position, new Vector3(0.7f, 0, 0)) < 1e-3f);
        w.Search.PotentialSnapAnchors.Add(wallFace);
        var piece = w.Block("piece");
        Assert.All(piece.SnapAnchors, a => Assert.NotEqual(wallFace.AnchorType, a.AnchorType));

        var turn = Euler.ToQuaternion(0, heading, 0);
        var east = wallFace.Transform.Position - Vector3.Transform(new Vector3(0.5f, 0, 0), turn);
        Assert.Equal(SnapResult.Success, w.Hold("piece", east.X, east.Z, heading));

        Assert.Equal(Vector3.Zero, piece.Transform.LocalPosition, new Near(1e-3f));
        Assert.Same(w.Gap(0), piece.PathGap);
        Assert.Null(wallFace.AttachedAnchor);
    }

    private sealed class Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector3 v) => 0;
    }
}
