/*
 * Checks the road game's block shapes: the snap faces read from their outlines, the colliders
 * built for them and the colour sides given by paint. Outlines are flat, so their second
 * coordinate is the world's Z, and faces are matched to outline edges by index. The geometry test
 * runs over the whole kit, so a newly added shape is covered without a new case; the face table
 * covers only the shapes named in it.
 */
using System.Numerics;
using ShapeQuest.Game.Road.Core;
using ShapeQuest.Game.Road.World.Kit;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform.Physics;
using static ShapeQuest.Game.Road.Core.SnapAnchorType;
using T = ShapeQuest.Game.Road.Core.SnapAnchorType;

namespace ShapeQuest.Game.Tests.Road;

public sealed class BlockKitTests
{
    // shape, the face types of its edges in outline order
    public static TheoryData<string, T[]> Faces() => new()
    {
        { "flat_1", [Flat, Flat, Flat, Flat] },
        { "flat_half", [FlatHalf, Flat, FlatHalf, Flat] },
        { "flat_1x2", [Flat, FlatTwo, Flat, FlatTwo] },
        { "flat_1_5", [FlatOneAndHalf, Flat, FlatOneAndHalf, Flat] },
        { "slant_short", [Flat, Flat, SlantShortA, FlatHalf] },
        { "slant_short_m", [SlantShortB, Flat, Flat, FlatHalf] },
        { "slant_medium", [Flat, FlatOneAndHalf, SlantMediumB, FlatHalf] },
        { "slant_long", [Flat, FlatTwo, SlantLongA] },
        { "tall_slant_long_m", [TallFlatTwo, TallFlat, TallSlantLongB] },
        { "tall_tetris_l", [TallFlatTwo, TallFlat, TallFlat, TallFlat, TallFlat, TallFlatTwo] },
    };

    [Theory]
    [MemberData(nameof(Faces))]
    public void A_shape_reads_its_faces_from_its_outline(string name, T[] types)
    {
        var shape = BlockKit.Find(name)!;
        // Order counts: a shape whose outline starts at another corner fails even with the same
        // faces.
        Assert.Equal(types, BlockFaces.FromShape(shape).Select(f => f.Type));
    }

    // Every face of every kit shape: its anchor's corners, placed on the block, lie on the edge
    // it came from and span it (the flat faces' corners sit 0.05 in from the ends).
    [Fact]
    public void Every_kit_anchor_lies_on_its_edge_facing_out()
    {
        foreach (var shape in BlockKit.All)
        {
            foreach (var face in BlockFaces.FromShape(shape))
            {
                var (p0, p1) = shape.Edge(face.Edge);
                var facts = SnapFaces.Describe(face.Type);
                // The heading turns the anchor about the vertical axis, from its own frame into
                // the block's.
                var turn = Platform.Euler.ToQuaternion(0, face.Heading, 0);
                // The face position is two-dimensional; its Y becomes Z here, and the height is 0.
                var at = new Vector3(face.Position.X, 0, face.Position.Y);
                var a = at + Vector3.Transform(facts.CornerA, turn);
                var b = at + Vector3.Transform(facts.CornerB, turn);
                var where = shape.Name + " edge " + face.Edge;
                Assert.True(DistanceToSegment(a, p0, p1) < 1e-3f && DistanceToSegment(b, p0, p1) < 1e-3f, where + " corners off the edge");
                // The margin allows for inset corners. With 0.05 lost at each end, a flat edge
                // must be longer than about 0.67 to pass, which matters when a shorter shape is
                // added.
                Assert.True(Vector3.Distance(a, b) > 0.85f * (p1 - p0).Length(), where + " corners do not span the edge");
                var forward = Vector3.Transform(Vector3.UnitZ, turn);
                var normal = BlockMeshes.Outward(p0, p1);
                // Well below 1, so an anchor need not look straight out of its edge; one that
                // points inwards gives a negative product and fails.
                Assert.True(Vector3.Dot(forward, new Vector3(normal.X, 0, normal.Y)) > 0.4f, where + " looks into the block");
            }
        }
    }

    [Fact]
    public void A_concave_shape_gets_one_convex_collider_per_piece()
    {
        using var w = new WorldFixture();
        var holder = w.Engine.CreateObject("kit");
        // The L and T outlines have inner corners, so one convex collider cannot follow them and
        // each takes two; the triangular slant_long needs just one.
        foreach (var (name, pieces) in new[] { ("flat_1", 1), ("slant_long", 1), ("tall_tetris_l", 2), ("tall_tetris_t", 2) })
        {
            var block = BlockFactory.Build(holder, name, BlockKit.Find(name)!, new BlockLook());
            Assert.Equal(pieces, block.GameObject.Components.OfType<MeshCollider>().Count());
            // Tests the split itself as well, since the right number of colliders would not show
            // that each piece is convex.
            Assert.All(ConvexPieces.Split(BlockKit.Find(name)!.Outline), p => Assert.True(ConvexPieces.IsConvex(p)));
        }
    }

    [Fact]
    public void Paint_gives_the_faces_their_colour_sides()
    {
        // The 3 is the index of the painted edge, the west one.
        var west = new ShapeQuest.Game.Road.World.Levels.BlockPaint(ShapeQuest.Game.Shapes.ShapeColour.Blue, [3]);
        // Box edges: south, east, north, west. Looking out of the north face, west is on the left.
        Assert.Equal(
            [SnapAnchorColorSide.Right, SnapAnchorColorSide.None, SnapAnchorColorSide.Left, SnapAnchorColorSide.Front],
            Enumerable.Range(0, 4).Select(e => BlockFactory.ColorSideOf(e, 4, west)));
    }

    /// <summary>
    /// Distance from a point to an edge on the ground, plus the point's height, so a corner that
    /// floats above its edge fails too. The edge must have some length: with equal ends the
    /// division gives NaN, and the caller's comparison is then false.
    /// </summary>
    private static float DistanceToSegment(Vector3 p, Vector2 a, Vector2 b)
    {
        var q = new Vector2(p.X, p.Z);
        var ab = b - a;
        // Clamping keeps the nearest point between the ends. For an edge from (0, 0) to (1, 0) and
        // a point at X 2, Z 0, the raw value 2 becomes 1 and the distance is 1, not 0.
        var t = Math.Clamp(Vector2.Dot(q - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(q, a + ab * t) + MathF.Abs(p.Y);
    }
}
