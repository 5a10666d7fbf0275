using System.Numerics;
using ShapeQuest.Game.Road.Core;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform.Render;
using static ShapeQuest.Game.Road.Core.SnapAnchorType;
using H = ShapeQuest.Game.Road.Core.SnapAnchorFaceHeight;
using L = ShapeQuest.Game.Road.Core.SnapAnchorFaceLength;
using Side = ShapeQuest.Game.Road.Core.SnapAnchorColorSide;
using T = ShapeQuest.Game.Road.Core.SnapAnchorType;

namespace ShapeQuest.Game.Tests.Road;

public sealed class SnapAnchorTests
{
    // type, height, length, face angle, corner A x/z, corner B x/z, strip width (0: none), no-snap points
    public static TheoryData<T, H, L, float, float, float, float, float, float, int> Types() => new()
    {
        { FLAT, H.SHORT, L.FLAT_ONE, 0, -0.45f, 0, 0.45f, 0, 1.01f, 2 },
        { SLANT_SHORT_A, H.SHORT, L.SLANT_SHORT, -26.5f, -0.5f, -0.25f, 0.5f, 0.25f, 1.125f, 0 },
        { SLANT_SHORT_B, H.SHORT, L.SLANT_SHORT, 26.5f, -0.5f, 0.25f, 0.5f, -0.25f, 1.125f, 0 },
        { SLANT_MEDIUM_A, H.SHORT, L.SLANT_MEDIUM, -45, -0.5f, -0.5f, 0.5f, 0.5f, 1.43f, 0 },
        { SLANT_MEDIUM_B, H.SHORT, L.SLANT_MEDIUM, 45, -0.5f, 0.5f, 0.5f, -0.5f, 1.43f, 0 },
        { SLANT_LONG_A, H.SHORT, L.SLANT_LONG, -63.5f, -0.5f, -1, 0.5f, 1, 2.25f, 0 },
        { SLANT_LONG_B, H.SHORT, L.SLANT_LONG, 63.5f, -0.5f, 1, 0.5f, -1, 2.25f, 0 },
        { TALL_FLAT, H.TALL, L.FLAT_ONE, 0, -0.45f, 0, 0.45f, 0, 1.01f, 2 },
        { TALL_SLANT_SHORT_A, H.TALL, L.SLANT_SHORT, -26.5f, -0.5f, -0.25f, 0.5f, 0.25f, 1.125f, 0 },
        { TALL_SLANT_SHORT_B, H.TALL, L.SLANT_SHORT, 26.5f, -0.5f, 0.25f, 0.5f, -0.25f, 1.125f, 0 },
        { TALL_SLANT_MEDIUM_A, H.TALL, L.SLANT_MEDIUM, -45, -0.5f, -0.5f, 0.5f, 0.5f, 1.43f, 0 },
        { TALL_SLANT_MEDIUM_B, H.TALL, L.SLANT_MEDIUM, 45, -0.5f, 0.5f, 0.5f, -0.5f, 1.43f, 0 },
        { TALL_SLANT_LONG_A, H.TALL, L.SLANT_LONG, -63.5f, -0.5f, -1, 0.5f, 1, 2.25f, 0 },
        { TALL_SLANT_LONG_B, H.TALL, L.SLANT_LONG, 63.5f, -0.5f, 1, 0.5f, -1, 2.25f, 0 },
        { TALL_TETRIS_NONE, H.TALL, L.ZERO, 0, 0, 0, 0, 0, 0, 0 },
        { TALL_TETRIS_1_A, H.TALL, L.TETRIS_L, 0, 0, 0, 0, 0, 0, 0 },
        { TALL_TETRIS_1_B, H.TALL, L.TETRIS_L, 0, 0, 0, 0, 0, 0, 0 },
        { TALL_TETRIS_2_A, H.TALL, L.ZERO, 0, 0.1f, -0.1f, 0.5f, -0.5f, 0, 0 },
        { TALL_TETRIS_3_A, H.TALL, L.ZERO, 0, 0, 0, 0, 0, 0, 0 },
        { TALL_TETRIS_3_B, H.TALL, L.ZERO, 0, -0.5f, 0.25f, 0.5f, -0.3f, 0, 0 },
        { TALL_TETRIS_FLAT_HALF, H.TALL, L.ZERO, 0, 0, 0, 0, 0, 0.56f, 0 },
        { TALL_TETRIS_4_B, H.TALL, L.ZERO, 0, -0.45f, 0, 0.45f, 0, 0, 0 },
        { TALL_TETRIS_INNER, H.TALL, L.ZERO, 0, -1, -0.25f, 1, -0.25f, 0, 0 },
        { TALL_TETRIS_5_A, H.TALL, L.ZERO, 0, -0.5f, -0.4f, -0.1f, 0, 0, 0 },
        { FLAT_HALF, H.SHORT, L.FLAT_HALF, 0, -0.25f, 0, 0.25f, 0, 0.505f, 0 },
        { FLAT_ONE_AND_HALF, H.SHORT, L.FLAT_ONE_AND_HALF, 0, -0.75f, 0, 0.75f, 0, 1.515f, 0 },
        { FLAT_TWO, H.SHORT, L.FLAT_TWO, 0, -1, 0, 1, 0, 2.02f, 0 },
        { TALL_FLAT_HALF, H.TALL, L.FLAT_HALF, 0, -0.25f, 0, 0.25f, 0, 0.505f, 0 },
        { TALL_FLAT_ONE_AND_HALF, H.TALL, L.FLAT_ONE_AND_HALF, 0, -0.75f, 0, 0.75f, 0, 1.515f, 0 },
        { TALL_FLAT_TWO, H.TALL, L.FLAT_TWO, 0, -1, 0, 1, 0, 2.02f, 0 },
    };

    [Theory]
    [MemberData(nameof(Types))]
    public void Every_type_derives_its_face_when_it_wakes(T type, H height, L length, float angle, float ax, float az, float bx, float bz, float strip, int noSnap)
    {
        using var w = new WorldFixture();
        var a = w.Anchor(type);
        a.edgeGlowMaterial = new Material();
        Assert.Equal((height, length, angle), (a.faceHeight, a.faceLength, a.faceAngle));
        Assert.Equal(new Vector3(ax, 0, az), a.cornerA);
        Assert.Equal(new Vector3(bx, 0, bz), a.cornerB);
        Assert.Equal(noSnap, a.noSnapAnchors.Length);
        Assert.Equal(strip > 0, a.edgeGlow != null);
        if (a.edgeGlow is { } glow)
        {
            var s = glow.Transform.LocalScale;
            Assert.Equal(strip, s.X, 3);
            Assert.Equal(height == H.TALL ? 0.77f : 0.27f, s.Y, 3);
            Assert.Equal(height == H.TALL ? 0.375f : 0.125f, glow.Transform.LocalPosition.Y, 3);
        }
    }

    [Fact]
    public void Long_slants_turn_their_strip_by_the_angle_whose_tangent_is_two()
    {
        using var w = new WorldFixture();
        var a = w.Anchor(SLANT_LONG_B);
        a.edgeGlowMaterial = new Material();
        var forward = a.edgeGlow!.Transform.LocalRotation;
        var x = Vector3.Transform(Vector3.UnitX, forward);
        // The strip's long side runs along the face from corner A (-0.5, 1) to corner B (0.5, -1).
        Assert.Equal(Vector3.Normalize(a.cornerB - a.cornerA), x, new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void Flat_faces_mark_their_quarter_points_and_others_none()
    {
        using var w = new WorldFixture();
        var flat = w.Anchor(FLAT);
        Assert.Equal([0.25f, -0.25f], flat.noSnapAnchors.Select(p => p.Transform.LocalPosition.X));
        Assert.All(flat.noSnapAnchors, p => Assert.Same(flat, p.parentSnapAnchor));
        Assert.Equal("rightNoSnapAnchor", flat.noSnapAnchors[0].Name);
        Assert.Empty(w.Anchor(FLAT_HALF).noSnapAnchors);
        Assert.Empty(w.Anchor(TALL_FLAT_TWO).noSnapAnchors);
    }

    [Fact]
    public void Mirroring_flips_the_corners_but_keeps_the_type_and_angle()
    {
        using var w = new WorldFixture();
        var a = w.Anchor(SLANT_SHORT_A, x => x.mirrorCorners = true);
        Assert.Equal(new Vector3(0.5f, 0, -0.25f), a.cornerA);
        Assert.Equal(new Vector3(-0.5f, 0, 0.25f), a.cornerB);
        Assert.Equal((SLANT_SHORT_A, -26.5f), (a.anchorType, a.faceAngle));
    }

    [Fact]
    public void Test_points_lie_one_up_pulled_towards_the_block_and_can_be_left_out()
    {
        using var w = new WorldFixture();
        var a = w.Anchor(FLAT);
        a.Transform.LocalPosition = new Vector3(0, 0, 0.5f);
        Assert.Equal([new Vector3(-0.45f * 0.95f, 0.95f, 0.475f), new Vector3(0.45f * 0.95f, 0.95f, 0.475f)], a.testPoints, new Vector3Comparer(1e-5f));
        Assert.Equal(new Vector3(0, 1, 0.6f), a.forwardTestPoint, new Vector3Comparer(1e-5f));

        var ignored = w.Anchor(FLAT, x => x.ignoreTestPoints = true);
        Assert.Empty(ignored.testPoints);
        Assert.Equal(new Vector3(0, 1, 0.1f), ignored.forwardTestPoint, new Vector3Comparer(1e-5f));
        var stepped = w.Anchor(TALL_TETRIS_2_A, x => x.mirrorCorners = true);
        Assert.Equal(new Vector3(0.125f, 1, 0.1f), stepped.forwardTestPoint, new Vector3Comparer(1e-5f));
    }

    [Fact]
    public void The_strip_is_made_once_and_shows_the_join_state()
    {
        using var w = new WorldFixture();
        var good = new Material { Name = "good" };
        var bad = new Material { Name = "bad" };
        var a = w.Anchor(FLAT);
        var b = w.Anchor(FLAT);
        a.edgeBadGlowMaterial = bad;
        a.edgeGlowMaterial = good;
        a.edgeGlowMaterial = good;
        Assert.Single(a.GameObject.Children, c => c.Name == "EdgeGlow");
        var strip = a.edgeGlow!;
        Assert.False(strip.ActiveSelf);

        a.showBadSnap = true;
        Assert.True(strip.ActiveSelf);
        Assert.Same(bad, strip.GetComponent<MeshRenderer>()!.SharedMaterial);

        a.showBadSnap = false;
        SnapAnchor.Attach(a, b);
        Assert.False(strip.ActiveSelf);
        a.allowEdgeGlow = true;
        Assert.True(strip.ActiveSelf);
        Assert.Same(good, strip.GetComponent<MeshRenderer>()!.SharedMaterial);
        Assert.Same(a, b.attachedAnchor);

        a.Detach();
        Assert.Null(b.attachedAnchor);
        Assert.False(strip.ActiveSelf);
    }

    // a side, a ignores left, a ignores right, b side, b ignores left, b ignores right, match
    public static TheoryData<Side, bool, bool, Side, bool, bool, bool> ColourCases() => new()
    {
        { Side.LEFT, false, false, Side.RIGHT, false, false, true },
        { Side.NONE, false, false, Side.NONE, false, false, true },
        { Side.FRONT, true, true, Side.FRONT, true, true, false },
        { Side.LEFT, true, true, Side.LEFT, true, true, false },
        { Side.RIGHT, true, true, Side.RIGHT, true, true, false },
        { Side.NONE, true, true, Side.FRONT, true, true, false },
        { Side.NONE, false, true, Side.LEFT, false, false, true },
        { Side.NONE, true, false, Side.LEFT, false, false, false },
        { Side.NONE, true, false, Side.RIGHT, false, false, true },
        { Side.FRONT, false, true, Side.LEFT, false, false, true },
        { Side.FRONT, false, false, Side.RIGHT, false, false, false },
        // A side-painted face against an unpainted or front one is judged by the other's flags.
        { Side.LEFT, true, true, Side.NONE, false, false, false },
        { Side.RIGHT, false, false, Side.FRONT, true, false, true },
    };

    [Theory]
    [MemberData(nameof(ColourCases))]
    public void The_colour_rule_gives_the_same_answer_both_ways(Side a, bool al, bool ar, Side b, bool bl, bool br, bool match)
    {
        Assert.Equal(match, SnapAnchor.CheckColorSnap(a, al, ar, b, bl, br));
        Assert.Equal(match, SnapAnchor.CheckColorSnap(b, bl, br, a, al, ar));
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector3 v) => 0;
    }
}
