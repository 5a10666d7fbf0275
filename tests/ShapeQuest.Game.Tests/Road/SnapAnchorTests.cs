/*
 * Pins down the geometry and joining rules of the snap anchors, the faces by which road blocks
 * meet. Each anchor is made through the world fixture with a type, from which it derives height,
 * length, angle, corners and no-snap points; the tests compare these with a table. Its glow strip
 * appears only after a glow material is set, and later reflects the bad-snap flag, the join and
 * the permission to glow. Attaching and detaching change both partners, so two anchors are needed
 * there. The colour rule is static and is tested on plain values, without a world.
 */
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
        { Flat, H.Short, L.FlatOne, 0, -0.45f, 0, 0.45f, 0, 1.01f, 2 },
        { SlantShortA, H.Short, L.SlantShort, -26.5f, -0.5f, -0.25f, 0.5f, 0.25f, 1.125f, 0 },
        { SlantShortB, H.Short, L.SlantShort, 26.5f, -0.5f, 0.25f, 0.5f, -0.25f, 1.125f, 0 },
        { SlantMediumA, H.Short, L.SlantMedium, -45, -0.5f, -0.5f, 0.5f, 0.5f, 1.43f, 0 },
        { SlantMediumB, H.Short, L.SlantMedium, 45, -0.5f, 0.5f, 0.5f, -0.5f, 1.43f, 0 },
        { SlantLongA, H.Short, L.SlantLong, -63.5f, -0.5f, -1, 0.5f, 1, 2.25f, 0 },
        { SlantLongB, H.Short, L.SlantLong, 63.5f, -0.5f, 1, 0.5f, -1, 2.25f, 0 },
        { TallFlat, H.Tall, L.FlatOne, 0, -0.45f, 0, 0.45f, 0, 1.01f, 2 },
        { TallSlantShortA, H.Tall, L.SlantShort, -26.5f, -0.5f, -0.25f, 0.5f, 0.25f, 1.125f, 0 },
        { TallSlantShortB, H.Tall, L.SlantShort, 26.5f, -0.5f, 0.25f, 0.5f, -0.25f, 1.125f, 0 },
        { TallSlantMediumA, H.Tall, L.SlantMedium, -45, -0.5f, -0.5f, 0.5f, 0.5f, 1.43f, 0 },
        { TallSlantMediumB, H.Tall, L.SlantMedium, 45, -0.5f, 0.5f, 0.5f, -0.5f, 1.43f, 0 },
        { TallSlantLongA, H.Tall, L.SlantLong, -63.5f, -0.5f, -1, 0.5f, 1, 2.25f, 0 },
        { TallSlantLongB, H.Tall, L.SlantLong, 63.5f, -0.5f, 1, 0.5f, -1, 2.25f, 0 },
        { TallTetrisNone, H.Tall, L.Zero, 0, 0, 0, 0, 0, 0, 0 },
        { TallTetris1A, H.Tall, L.TetrisL, 0, 0, 0, 0, 0, 0, 0 },
        { TallTetris1B, H.Tall, L.TetrisL, 0, 0, 0, 0, 0, 0, 0 },
        { TallTetris2A, H.Tall, L.Zero, 0, 0.1f, -0.1f, 0.5f, -0.5f, 0, 0 },
        { TallTetris3A, H.Tall, L.Zero, 0, 0, 0, 0, 0, 0, 0 },
        { TallTetris3B, H.Tall, L.Zero, 0, -0.5f, 0.25f, 0.5f, -0.3f, 0, 0 },
        { TallTetrisFlatHalf, H.Tall, L.Zero, 0, 0, 0, 0, 0, 0.56f, 0 },
        { TallTetris4B, H.Tall, L.Zero, 0, -0.45f, 0, 0.45f, 0, 0, 0 },
        { TallTetrisInner, H.Tall, L.Zero, 0, -1, -0.25f, 1, -0.25f, 0, 0 },
        { TallTetris5A, H.Tall, L.Zero, 0, -0.5f, -0.4f, -0.1f, 0, 0, 0 },
        { FlatHalf, H.Short, L.FlatHalf, 0, -0.25f, 0, 0.25f, 0, 0.505f, 0 },
        { FlatOneAndHalf, H.Short, L.FlatOneAndHalf, 0, -0.75f, 0, 0.75f, 0, 1.515f, 0 },
        { FlatTwo, H.Short, L.FlatTwo, 0, -1, 0, 1, 0, 2.02f, 0 },
        { TallFlatHalf, H.Tall, L.FlatHalf, 0, -0.25f, 0, 0.25f, 0, 0.505f, 0 },
        { TallFlatOneAndHalf, H.Tall, L.FlatOneAndHalf, 0, -0.75f, 0, 0.75f, 0, 1.515f, 0 },
        { TallFlatTwo, H.Tall, L.FlatTwo, 0, -1, 0, 1, 0, 2.02f, 0 },
    };

    /// <summary>
    /// The corners give a slant's true slope, while the angle is a rounded constant. SlantShortA
    /// runs from (-0.5, -0.25) to (0.5, 0.25), a slope of one half or about 26.57 degrees, yet the
    /// type reports -26.5. Its length is about 1.118, and the strip is slightly wider at 1.125.
    /// </summary>
    [Theory]
    [MemberData(nameof(Types))]
    public void Every_type_derives_its_face_when_it_wakes(T type, H height, L length, float angle, float ax, float az, float bx, float bz, float strip, int noSnap)
    {
        using var w = new WorldFixture();
        var a = w.Anchor(type);
        // Setting this material is what makes the strip, so it has to come before EdgeGlow is
        // read; types with a width of 0 in the table still get none.
        a.EdgeGlowMaterial = new Material();
        Assert.Equal((height, length, angle), (a.FaceHeight, a.FaceLength, a.FaceAngle));
        Assert.Equal(new Vector3(ax, 0, az), a.CornerA);
        Assert.Equal(new Vector3(bx, 0, bz), a.CornerB);
        Assert.Equal(noSnap, a.NoSnapAnchors.Length);
        Assert.Equal(strip > 0, a.EdgeGlow != null);
        if (a.EdgeGlow is { } glow)
        {
            var s = glow.Transform.LocalScale;
            Assert.Equal(strip, s.X, 3);
            // The strip is centred on the face: 0.375 and 0.125 are half of 0.75 and 0.25, and the
            // scale adds 0.02 to those heights.
            Assert.Equal(height == H.Tall ? 0.77f : 0.27f, s.Y, 3);
            Assert.Equal(height == H.Tall ? 0.375f : 0.125f, glow.Transform.LocalPosition.Y, 3);
        }
    }

    [Fact]
    public void Long_slants_turn_their_strip_by_the_angle_whose_tangent_is_two()
    {
        using var w = new WorldFixture();
        var a = w.Anchor(SlantLongB);
        a.EdgeGlowMaterial = new Material();
        var forward = a.EdgeGlow!.Transform.LocalRotation;
        // The exact angle is about 63.435 degrees, not the 63.5 that FaceAngle reports. Turning by
        // 63.5 would move this unit vector by about 0.0011, well beyond the tolerance of 0.0001,
        // so the strip cannot simply reuse FaceAngle.
        var x = Vector3.Transform(Vector3.UnitX, forward);
        // The strip's long side runs along the face from corner A (-0.5, 1) to corner B (0.5, -1).
        Assert.Equal(Vector3.Normalize(a.CornerB - a.CornerA), x, new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void Flat_faces_mark_their_quarter_points_and_others_none()
    {
        using var w = new WorldFixture();
        var flat = w.Anchor(Flat);
        // The order matters as well as the places: the point at +0.25 comes first and is the one
        // named right.
        Assert.Equal([0.25f, -0.25f], flat.NoSnapAnchors.Select(p => p.Transform.LocalPosition.X));
        Assert.All(flat.NoSnapAnchors, p => Assert.Same(flat, p.ParentSnapAnchor));
        Assert.Equal("rightNoSnapAnchor", flat.NoSnapAnchors[0].Name);
        // Being flat is not enough: by the table only Flat and TallFlat, the faces of length
        // FlatOne, carry these points.
        Assert.Empty(w.Anchor(FlatHalf).NoSnapAnchors);
        Assert.Empty(w.Anchor(TallFlatTwo).NoSnapAnchors);
    }

    [Fact]
    public void Mirroring_flips_the_corners_but_keeps_the_type_and_angle()
    {
        using var w = new WorldFixture();
        var a = w.Anchor(SlantShortA, x => x.MirrorCorners = true);
        // Mirroring negates x and keeps z, so the corners now lie on SlantShortB's line with A and
        // B swapped. Type and angle still describe the unmirrored face, so code needing the real
        // slope of a mirrored anchor must take it from the corners.
        Assert.Equal(new Vector3(0.5f, 0, -0.25f), a.CornerA);
        Assert.Equal(new Vector3(-0.5f, 0, 0.25f), a.CornerB);
        Assert.Equal((SlantShortA, -26.5f), (a.AnchorType, a.FaceAngle));
    }

    [Fact]
    public void Test_points_lie_one_up_pulled_towards_the_block_and_can_be_left_out()
    {
        using var w = new WorldFixture();
        var a = w.Anchor(Flat);
        // The anchor is moved after it was made, so the expected points show that the position
        // counts as it is when they are read.
        a.Transform.LocalPosition = new Vector3(0, 0, 0.5f);
        // Each point is corner plus position plus one up, with the whole sum scaled by 0.95:
        // (-0.45, 1, 0.5) becomes (-0.4275, 0.95, 0.475). The scaling pulls all three coordinates
        // towards the block's origin, height included.
        Assert.Equal([new Vector3(-0.45f * 0.95f, 0.95f, 0.475f), new Vector3(0.45f * 0.95f, 0.95f, 0.475f)], a.TestPoints, new Vector3Comparer(1e-5f));
        // The forward point is not scaled: it is the position plus one up and 0.1 along z, so 0.5
        // becomes 0.6.
        Assert.Equal(new Vector3(0, 1, 0.6f), a.ForwardTestPoint, new Vector3Comparer(1e-5f));

        // Leaving out the test points empties only that list; the forward point is still given.
        var ignored = w.Anchor(Flat, x => x.IgnoreTestPoints = true);
        Assert.Empty(ignored.TestPoints);
        Assert.Equal(new Vector3(0, 1, 0.1f), ignored.ForwardTestPoint, new Vector3Comparer(1e-5f));
        // This stepped type, when mirrored, also shifts its forward point sideways by 0.125.
        var stepped = w.Anchor(TallTetris2A, x => x.MirrorCorners = true);
        Assert.Equal(new Vector3(0.125f, 1, 0.1f), stepped.ForwardTestPoint, new Vector3Comparer(1e-5f));
    }

    [Fact]
    public void The_strip_is_made_once_and_shows_the_join_state()
    {
        using var w = new WorldFixture();
        var good = new Material { Name = "good" };
        var bad = new Material { Name = "bad" };
        var a = w.Anchor(Flat);
        var b = w.Anchor(Flat);
        // The bad material is set before any strip exists and must still be in use when the strip
        // later shows a bad snap.
        a.EdgeBadGlowMaterial = bad;
        a.EdgeGlowMaterial = good;
        // Setting the same material again must not add a second EdgeGlow child.
        a.EdgeGlowMaterial = good;
        Assert.Single(a.GameObject.Children, c => c.Name == "EdgeGlow");
        var strip = a.EdgeGlow!;
        Assert.False(strip.ActiveSelf);

        // A bad snap lights the strip by itself, without a partner and without AllowEdgeGlow.
        a.ShowBadSnap = true;
        Assert.True(strip.ActiveSelf);
        Assert.Same(bad, strip.GetComponent<MeshRenderer>()!.SharedMaterial);

        a.ShowBadSnap = false;
        // A good join needs both conditions: attached but not yet allowed leaves the strip dark,
        // and allowing it then lights it with the good material.
        SnapAnchor.Attach(a, b);
        Assert.False(strip.ActiveSelf);
        a.AllowEdgeGlow = true;
        Assert.True(strip.ActiveSelf);
        Assert.Same(good, strip.GetComponent<MeshRenderer>()!.SharedMaterial);
        Assert.Same(a, b.AttachedAnchor);

        // Detaching from one side clears the partner's link too, and the strip goes dark although
        // AllowEdgeGlow is still set.
        a.Detach();
        Assert.Null(b.AttachedAnchor);
        Assert.False(strip.ActiveSelf);
    }

    // a side, a ignores left, a ignores right, b side, b ignores left, b ignores right, match
    public static TheoryData<Side, bool, bool, Side, bool, bool, bool> ColourCases() => new()
    {
        { Side.Left, false, false, Side.Right, false, false, true },
        { Side.None, false, false, Side.None, false, false, true },
        { Side.Front, true, true, Side.Front, true, true, false },
        { Side.Left, true, true, Side.Left, true, true, false },
        { Side.Right, true, true, Side.Right, true, true, false },
        { Side.None, true, true, Side.Front, true, true, false },
        { Side.None, false, true, Side.Left, false, false, true },
        { Side.None, true, false, Side.Left, false, false, false },
        { Side.None, true, false, Side.Right, false, false, true },
        { Side.Front, false, true, Side.Left, false, false, true },
        { Side.Front, false, false, Side.Right, false, false, false },
        // A side-painted face against an unpainted or front one is judged by the other's flags.
        { Side.Left, true, true, Side.None, false, false, false },
        { Side.Right, false, false, Side.Front, true, false, true },
    };

    /// <summary>
    /// Against an unpainted or front face, a left face joins if that face ignores right but not
    /// left, and a right face if it ignores left but not right. So None with flags (false, true)
    /// matches Left, while None with (true, false) refuses Left and matches Right.
    /// </summary>
    [Theory]
    [MemberData(nameof(ColourCases))]
    public void The_colour_rule_gives_the_same_answer_both_ways(Side a, bool al, bool ar, Side b, bool bl, bool br, bool match)
    {
        Assert.Equal(match, SnapAnchor.CheckColorSnap(a, al, ar, b, bl, br));
        // Side and flags are swapped together as one set, since the flags belong to their own
        // face; the answer must not depend on which block is being held.
        Assert.Equal(match, SnapAnchor.CheckColorSnap(b, bl, br, a, al, ar));
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// Tolerance is the straight distance between the points, not a limit for each coordinate.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that count as equal must share a hash code, and nearly equal ones would usually
        /// hash differently, so a constant is returned.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
