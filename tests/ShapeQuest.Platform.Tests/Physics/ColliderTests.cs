/*
 * Checks that colliders keep in step with what is done to their objects: resizing, scaling,
 * moving, re-parenting, copying, and gaining or losing a Rigidbody. Shapes are mostly probed from
 * outside, by casting a ray down with DistanceDown or reading Bounds, often with no step in
 * between, so a change has to show at once. Where a body has to fall or settle, the test steps the
 * scene first and then compares transforms. Several tests also read the engine's error count or
 * log, because a rejected value is reported there and not thrown.
 */
using System.Numerics;
using ShapeQuest.Platform.Physics;

namespace ShapeQuest.Platform.Tests.Physics;

public class ColliderTests
{
    /// <summary>
    /// Measures the surface height at x: the top lies at fromY minus the result, so 400 means a top
    /// at y = 100. A miss gives NaN, which fails a comparison with a real distance, so callers that
    /// accept a miss have to test for it.
    /// </summary>
    private static float DistanceDown(PhysicsScene s, float x, float fromY = 500f) =>
        s.World.Raycast(new Vector3(x, fromY, 0), -Vector3.UnitY, 1000f, -1, out var hit) ? hit.Distance : float.NaN;

    [Fact]
    public void A_capsule_takes_new_radius_and_height_at_once_and_only_rebuilds_when_they_change()
    {
        using var s = new PhysicsScene(Vector3.Zero);
        var item = s.Engine.CreateObject("Item");
        var capsule = item.AddComponent<CapsuleCollider>();
        capsule.Radius = 40;
        capsule.Height = 200;
        item.AddComponent<Rigidbody>();
        // Height includes the round caps: 200 puts the top at y = 100, which is 400 below the
        // ray's start, and the width is twice the radius.
        Assert.Equal(400f, DistanceDown(s, 0), 2);
        Assert.Equal(new Vector3(80, 200, 80), capsule.Bounds.Size);
        var shape = capsule.Shape;

        capsule.Radius = 60;
        // A resize has to keep the same Shape object, so anything that holds it stays valid.
        Assert.Same(shape, capsule.Shape);
        Assert.Equal(400f, DistanceDown(s, 0), 2);
        // A ray at x = 55 passes beside a radius of 40 and hits one of 60, so this hit shows the
        // new radius in the world before any step.
        Assert.False(float.IsNaN(DistanceDown(s, 55)));
        Assert.Equal(new Vector3(120, 200, 120), capsule.Bounds.Size);

        // Sets the radius to a new value on each frame and the height to the one it already has,
        // as an animation might, and expects neither a new Shape object nor an error.
        for (var frame = 0; frame < 20; frame++)
        {
            capsule.Radius = frame % 2 == 0 ? 40 : 60;
            capsule.Height = 200;
            s.Step();
        }
        Assert.Same(shape, capsule.Shape);
        Assert.Equal(0, s.Engine.ErrorCount);
    }

    /// <summary>
    /// The row holds half sizes for X and Y only. Along its axis the capsule reaches 3 / 2 = 1.5
    /// from the centre and across it the radius of 0.5; Z is worked out from the direction in the
    /// last assert.
    /// </summary>
    [Theory]
    [InlineData(0, 1.5f, 0.5f)]
    [InlineData(1, 0.5f, 1.5f)]
    [InlineData(2, 0.5f, 0.5f)]
    public void A_capsule_lies_along_its_direction_axis(int direction, float halfX, float halfY)
    {
        using var s = new PhysicsScene(Vector3.Zero);
        var capsule = s.Engine.CreateObject("Capsule").AddComponent<CapsuleCollider>();
        capsule.Radius = 0.5f;
        capsule.Height = 3f;
        capsule.Direction = direction;

        var size = capsule.Bounds.Size;
        Assert.Equal(halfX * 2, size.X, 3);
        Assert.Equal(halfY * 2, size.Y, 3);
        Assert.Equal(direction == 2 ? 3f : 1f, size.Z, 3);
    }

    [Fact]
    public void Size_follows_the_transform_scale_and_the_centre_offset()
    {
        using var s = new PhysicsScene(Vector3.Zero);
        var box = s.Box("Box", Vector3.Zero, new Vector3(2, 2, 2));
        var collider = box.GetComponent<BoxCollider>()!;

        box.Transform.LocalScale = new Vector3(1, 3, 1);
        // The box is 2 high and scaled by 3, so its top is at y = 3 and the ray travels 497.
        Assert.Equal(497f, DistanceDown(s, 0), 2);
        collider.Center = new Vector3(0, 1, 0);
        // The centre offset is scaled too: 1 * 3 lifts the box to span 3 to 6, so the distance
        // falls to 494.
        Assert.Equal(494f, DistanceDown(s, 0), 2);
        Assert.Equal(new Vector3(0, 3, 0), collider.Bounds.Center);

        box.Transform.LocalScale = Vector3.Zero;
        // At zero scale the box may vanish or shrink to a sliver below y = 1; both pass, as long
        // as no error is logged. NaN needs its own test because it compares false with 499.
        Assert.True(float.IsNaN(DistanceDown(s, 0)) || DistanceDown(s, 0) > 499f);
        Assert.Equal(0, s.Engine.ErrorCount);
    }

    [Fact]
    public void A_child_collider_moves_with_the_parent_body_and_counts_for_it()
    {
        using var s = new PhysicsScene(new Vector3(0, -10, 0));
        s.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var item = s.Engine.CreateObject("Item");
        item.Transform.Position = new Vector3(0, 3, 0);
        var child = item.CreateChild("Collision");
        child.Transform.LocalPosition = new Vector3(0, -1, 0);
        child.AddComponent<BoxCollider>();
        var rb = item.AddComponent<Rigidbody>();

        // Read before any step: adding the body has to claim a collider that already sits on a
        // child.
        Assert.Same(rb, child.GetComponent<BoxCollider>()!.AttachedRigidbody);
        s.Step(120);

        // The child box rests on the ground, so its parent sits one unit higher.
        Assert.Equal(0.5f, child.Transform.Position.Y, 1);
        Assert.Equal(1.5f, item.Transform.Position.Y, 1);
    }

    [Fact]
    public void Colliders_join_a_body_added_later_and_become_static_when_it_goes()
    {
        using var s = new PhysicsScene(new Vector3(0, -10, 0));
        var block = s.Box("Block", new Vector3(0, 5, 0), Vector3.One);
        var collider = block.GetComponent<BoxCollider>()!;
        s.Step(10);
        Assert.Null(collider.AttachedRigidbody);
        Assert.Equal(5f, block.Transform.Position.Y);

        var rb = block.AddComponent<Rigidbody>();
        Assert.Same(rb, collider.AttachedRigidbody);
        s.Step(10);
        // Ten steps are a sixth of a second, in which g = 10 pulls the block down by about 0.14 to
        // 0.15, just past the limit of 4.9.
        Assert.True(block.Transform.Position.Y < 4.9f);

        rb.Destroy();
        // One step goes by before y is read, so the comparison below covers only the time after
        // the body's removal has been through a step.
        s.Step(1);
        var y = block.Transform.Position.Y;
        s.Step(10);
        Assert.Null(collider.AttachedRigidbody);
        Assert.Equal(y, block.Transform.Position.Y);
        // Standing still isn't enough: the ray shows that the collider is still in the world and
        // wasn't removed along with its body.
        Assert.True(s.World.Raycast(new Vector3(0, 20, 0), -Vector3.UnitY, 100f, -1, out var hit));
        Assert.Same(collider, hit.Collider);
    }

    [Fact]
    public void Re_parenting_under_a_body_moves_a_collider_onto_it()
    {
        using var s = new PhysicsScene(Vector3.Zero);
        var carrier = s.Sphere("Carrier", Vector3.Zero, 0.5f, dynamic: true);
        var piece = s.Box("Piece", new Vector3(3, 0, 0), Vector3.One);
        // Keeping the world pose leaves the piece 3 units to the side. Thirty steps at 2 units a
        // second then lift carrier and piece by 1 while X stays at 3.
        piece.SetParent(carrier, keepWorldPose: true);
        carrier.GetComponent<Rigidbody>()!.Velocity = new Vector3(0, 2, 0);

        s.Step(30);

        Assert.Same(carrier.GetComponent<Rigidbody>(), piece.GetComponent<BoxCollider>()!.AttachedRigidbody);
        Assert.Equal(1f, piece.Transform.Position.Y, 2);
        Assert.Equal(3f, piece.Transform.Position.X, 3);
    }

    [Fact]
    public void A_static_collider_follows_its_transform_and_a_trigger_can_be_made_solid()
    {
        using var s = new PhysicsScene(new Vector3(0, -10, 0));
        var floor = s.Box("Goal", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var collider = floor.GetComponent<BoxCollider>()!;
        collider.IsTrigger = true;
        var ball = s.Sphere("Ball", new Vector3(0, 1, 0), 0.5f, dynamic: true);
        s.Step(40);
        Assert.True(ball.Transform.Position.Y < 0f, "falls through a trigger");

        ball.GetComponent<Rigidbody>()!.Position = new Vector3(0, 3, 0);
        // Clears the speed from the first fall, which setting the position alone isn't relied on
        // to do. The floor's new top is at 1.5 + 0.5 = 2, so a ball of radius 0.5 comes to rest at
        // 2.5.
        ball.GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;
        floor.Transform.Position = new Vector3(0, 1.5f, 0);
        collider.IsTrigger = false;
        s.Step(90);
        Assert.Equal(2.5f, ball.Transform.Position.Y, 1);
    }

    [Fact]
    public void A_mesh_collider_collides_as_the_hull_of_its_points()
    {
        using var s = new PhysicsScene(Vector3.Zero);
        var wedge = s.Engine.CreateObject("Wedge");
        var mesh = wedge.AddComponent<MeshCollider>();
        // A pyramid with its base at y = 0 and its tip at y = 2. Halfway out, at x = 0.5, the side
        // is at y = 1, hence 499.
        mesh.SetPoints([new(-1, 0, -1), new(1, 0, -1), new(-1, 0, 1), new(1, 0, 1), new(0, 2, 0)]);

        Assert.Equal(498f, DistanceDown(s, 0), 2);
        Assert.Equal(499f, DistanceDown(s, 0.5f), 1);

        // Two points span no volume, so no hull can be made; the log entry has to name the object.
        mesh.SetPoints([new(0, 0, 0), new(1, 0, 0)]);
        Assert.True(s.Engine.Log.Contains("MeshCollider on \"Wedge\""));
    }

    [Fact]
    public void A_copy_of_a_template_gets_a_body_and_colliders_of_its_own()
    {
        using var s = new PhysicsScene(new Vector3(0, -10, 0));
        var template = s.Engine.CreateObject("Crate");
        template.CreateChild("Collision").AddComponent<BoxCollider>();
        template.AddComponent<Rigidbody>().Mass = 3;
        template.Transform.Position = new Vector3(0, 50, 0);

        var copy = s.Engine.Instantiate(template, new Vector3(5, 50, 0), Quaternion.Identity);
        s.Step(10);

        var copyBody = copy.GetComponent<Rigidbody>()!;
        Assert.NotSame(template.GetComponent<Rigidbody>(), copyBody);
        Assert.Equal(3f, copyBody.Mass);
        Assert.Same(copyBody, Assert.Single(copyBody.AttachedColliders).AttachedRigidbody);
        // Counts the whole world: one body and one collider for the template and the same for the
        // copy, so nothing is shared and nothing is left over.
        Assert.Equal((2, 2), (s.World.BodyCount, s.World.ColliderCount));
        Assert.Equal(5f, copy.Transform.Position.X, 3);
        Assert.True(copy.Transform.Position.Y < 50f);
    }

    [Fact]
    public void Bad_sizes_are_logged_and_the_old_ones_kept()
    {
        using var s = new PhysicsScene(Vector3.Zero);
        var capsule = s.Engine.CreateObject("Item").AddComponent<CapsuleCollider>();
        capsule.Radius = -3;
        capsule.Height = float.NaN;
        capsule.Direction = 5;

        // The values a new capsule starts with: each refused write leaves its property as it was
        // and adds one log entry.
        Assert.Equal((0.5f, 2f, 1), (capsule.Radius, capsule.Height, capsule.Direction));
        Assert.Equal(3, s.Engine.Log.Count("CapsuleCollider on \"Item\""));
    }
}
