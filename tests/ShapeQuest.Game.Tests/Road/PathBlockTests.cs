/*
 * Checks a single road block's state and looks: the flags, material and physics its role in the
 * first test level gives it, and how lifting, flashing, powering up, bouncing and copying change
 * them. Each test builds its own WorldFixture and disposes it, so no block state passes from one
 * test to the next. Looks are judged by the name of the material on the block's MeshRenderer.
 * Assertions placed before an Engine.Step see what a setter or call does at once; those after a
 * run of steps see where the timed effects end.
 */
using System.Numerics;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Game.Road.World.Levels;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Physics;
using ShapeQuest.Platform.Render;

namespace ShapeQuest.Game.Tests.Road;

public sealed class PathBlockTests
{
    private static LevelRecord Level1 => LevelCatalog.FindTestLevel("MTR_1-1")!;

    /// <summary>
    /// Reads the material at the moment of the call, so it has to be called again after each state
    /// change.
    /// </summary>
    private static Material BodyOf(PathBlock b) => b.GetComponent<MeshRenderer>()!.Material;

    [Fact]
    public void Each_role_gets_its_flags_body_and_physics()
    {
        using var w = new WorldFixture(Level1);
        w.Engine.Step(1f / 60f);
        var road = w.Block("road_a");
        var end = w.Block("road_c");
        var piece = w.Block("piece");
        var area = w.Gap(0).AreaBlocks[0];

        Assert.True(road.Powered && !road.AllowSnapping);
        Assert.Null(road.FakeShadow);
        Assert.False(road.SnapAnchors[0].GameObject.ActiveSelf);
        Assert.Equal("mtr_powered", BodyOf(road).Name);

        Assert.True(end.IsGapEnd && end.Powered && end.AllowSnapping);
        Assert.All(end.SnapAnchors, a => Assert.False(a.AllowEdgeGlow));

        Assert.Equal("mtr_unpowered", BodyOf(piece).Name);
        Assert.True(piece.GetComponent<Rigidbody>() is { IsKinematic: true, UseGravity: false });
        Assert.All(piece.Colliders, c => Assert.False(c.IsTrigger));
        Assert.NotNull(piece.DropZone);
        Assert.Equal(piece.DropZone!.Transform.Position, piece.Transform.Position);

        Assert.True(area.IsGapArea);
        // The area is flattened to a tenth of its height, and OriginalScale records that flattened
        // scale, not a full cube.
        Assert.Equal(0.1f, area.Transform.LocalScale.Y, 3);
        Assert.Equal(new Vector3(1, 0.1f, 1), area.OriginalScale);
        Assert.All(area.Colliders, c => Assert.True(c.IsTrigger));
        Assert.Equal("mtr_gap_hidden", BodyOf(area).Name);
        area.OutlineGap = true;
        Assert.Equal("mtr_gap_outline", BodyOf(area).Name);
        // OutlineGap is still true here, so the material shows that the highlight wins over the
        // outline.
        area.HighlightGap = true;
        Assert.Equal("mtr_gap_area", BodyOf(area).Name);
        Assert.False(area.GameObject.Find(PathBlock.PaintName)!.ActiveSelf);
    }

    [Fact]
    public void A_lifted_block_casts_its_projected_shadow_instead_of_its_static_one()
    {
        using var w = new WorldFixture(Level1);
        var piece = w.Block("piece");
        Assert.True(piece.FakeShadow!.GameObject.ActiveSelf);
        piece.Highlight = true;
        Assert.True(piece.ShadowProjector!.GameObject.ActiveSelf);
        Assert.False(piece.FakeShadow.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(0, 0.1f, 0), piece.ShadowProjector.Transform.LocalPosition);

        var end = w.Block("road_c");
        // An end block takes the highlight without being lifted: Highlight alone does not decide
        // IsLifted.
        end.Highlight = true;
        Assert.False(end.IsLifted);
    }

    [Fact]
    public void Power_up_lights_a_block_once_and_flashes_restart_and_end_unflashed()
    {
        using var w = new WorldFixture(Level1);
        var piece = w.Block("piece");
        piece.FlashUnpowered(true, 2);
        // Called while the first flash is still running: the second call takes over, and its look
        // is the one expected below. The 60 steps make one second, by which time the flash must
        // have ended and cleared its flags.
        piece.FlashUnpowered(false, 2);
        Assert.True(piece.Flashing);
        Assert.Equal("mtr_unpowered_highlight", BodyOf(piece).Name);
        for (var i = 0; i < 60; i++) w.Engine.Step(1f / 60f);
        Assert.False(piece.Flashing || piece.Highlight || piece.RedHighlight);
        Assert.Equal("mtr_unpowered", BodyOf(piece).Name);

        piece.PowerUp();
        Assert.True(piece.Powered && !piece.AllowPickup && !piece.AllowSnapping);
        Assert.Equal("mtr_powered_glow", BodyOf(piece).Name);
        // The placed block keeps its solid body: pickup went off without the physics.
        Assert.NotNull(piece.GetComponent<Rigidbody>());
        // The tween count shows that a second PowerUp starts nothing: a restarted glow would add
        // to it.
        var tweens = w.Engine.Tweens.ActiveCount;
        piece.PowerUp();
        Assert.Equal(tweens, w.Engine.Tweens.ActiveCount);
        // 130 steps are about 2.2 seconds, enough for the glow to reach exactly zero and give way
        // to the plain powered material.
        for (var i = 0; i < 130; i++) w.Engine.Step(1f / 60f);
        Assert.Equal(0f, piece.PowerGlowStrength);
        Assert.Equal("mtr_powered", BodyOf(piece).Name);
    }

    [Fact]
    public void A_block_without_a_shadow_projector_says_so_and_works()
    {
        using var w = new WorldFixture(Level1);
        var piece = w.Block("piece");
        var o = w.Engine.CreateObject("bare");
        // Inactive while it is put together, so that the block starts up only when its renderer is
        // in place too.
        o.SetActive(false);
        o.AddComponent<MeshRenderer>();
        var bare = o.AddComponent<PathBlock>();
        o.SetActive(true);
        Assert.True(w.Engine.Log.Contains("NO Shadow on: bare"));
        bare.Powered = true;
        Assert.True(w.Engine.Log.Contains("STILL NO Shadow on: bare"));
        Assert.NotNull(piece);
    }

    [Fact]
    public void The_bounce_shows_only_when_applied()
    {
        using var w = new WorldFixture(Level1);
        var piece = w.Block("piece");
        var at = piece.Transform.Position;
        piece.BounceY = 0.5f;
        piece.BounceRotation = Euler.ToQuaternion(10, 0, 0);
        // Setting the bounce values only stores them. UpdateBounce then adds the height to the
        // block's own, while the local rotation must equal the bounce rotation itself.
        Assert.Equal(at, piece.Transform.Position);
        piece.UpdateBounce();
        Assert.Equal(at.Y + 0.5f, piece.Transform.Position.Y, 4);
        Assert.Equal(Euler.ToQuaternion(10, 0, 0), piece.Transform.LocalRotation);
    }

    [Fact]
    public void A_copy_of_a_block_has_its_own_anchors_colliders_and_looks()
    {
        using var w = new WorldFixture(Level1);
        w.Engine.Step(1f / 60f);
        var piece = w.Block("piece");
        var copy = w.Engine.Instantiate(piece.GameObject).GetComponent<PathBlock>()!;
        w.Engine.Step(1f / 60f);
        Assert.Equal(piece.SnapAnchors.Length, copy.SnapAnchors.Length);
        Assert.All(copy.SnapAnchors, a => Assert.Same(copy, a.PathBlock));
        Assert.All(copy.Colliders, c => Assert.Same(copy.GameObject, c.GameObject));
        // Powering the copy must leave the source's material alone, so the two may not share their
        // look.
        copy.Powered = true;
        Assert.Equal("mtr_unpowered", BodyOf(piece).Name);
        Assert.Equal(2, copy.SnapAnchors[0].NoSnapAnchors.Length);
        // The inner links must lead to the copy's own anchor; one still leading to the source
        // would tie the two blocks together.
        Assert.All(copy.SnapAnchors[0].NoSnapAnchors, p => Assert.Same(copy.SnapAnchors[0], p.ParentSnapAnchor));
    }
}
