/*
 * Checks how a Rigidbody behaves as a PhysicsScene is stepped, from resting contact and forces to
 * sleep, rejected values and repeatability. A test builds a scene, adds bodies with the Box and
 * Sphere helpers, sets them up through the Rigidbody, advances time with Step, then reads the body
 * or its Transform. Passing Vector3.Zero to the scene removes gravity, so a change in motion comes
 * from what the test did. One step lasts PhysicsScene.Dt, 1/60 second.
 */
using System.Numerics;
using ShapeQuest.Platform.Physics;

namespace ShapeQuest.Platform.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void A_falling_box_comes_to_rest_on_a_static_box_and_its_transform_follows()
    {
        using var s = new PhysicsScene();
        s.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var crate = s.Box("Crate", new Vector3(0, 3, 0), Vector3.One, dynamic: true);
        var rb = crate.GetComponent<Rigidbody>()!;

        s.Step(180);

        // The ground's top lies at -0.5 + 0.5 = 0, so a unit crate rests with its centre at 0.5,
        // give or take contact slack.
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.55f);
        Assert.Equal(rb.Position, crate.Transform.Position);
        Assert.True(rb.Velocity.Length() < 0.05f);
    }

    [Theory]
    [InlineData(ForceMode.Force, 2f, 60f, 0.5f)]          // 60 / 2 * (1/60)
    [InlineData(ForceMode.Acceleration, 2f, 60f, 1f)]     // 60 * (1/60)
    [InlineData(ForceMode.Impulse, 2f, 3f, 1.5f)]         // 3 / 2
    [InlineData(ForceMode.VelocityChange, 2f, 3f, 3f)]
    public void A_force_added_once_changes_velocity_at_the_next_step(ForceMode mode, float mass, float force, float expected)
    {
        using var s = new PhysicsScene(Vector3.Zero);
        var ball = s.Sphere("Ball", Vector3.Zero, 0.5f, dynamic: true);
        var rb = ball.GetComponent<Rigidbody>()!;
        rb.Mass = mass;
        rb.AngularDrag = 0;

        rb.AddForce(new Vector3(force, 0, 0), mode);
        Assert.Equal(0f, rb.Velocity.X);
        s.Step();
        Assert.Equal(expected, rb.Velocity.X, 4);
        // A force counts for one step: if it stayed queued, the Force case would reach 11 * 0.5 =
        // 5.5 here instead of 0.5.
        s.Step(10);
        Assert.Equal(expected, rb.Velocity.X, 4);
    }

    [Fact]
    public void Drag_damps_velocity_by_one_over_one_plus_drag_dt_per_step()
    {
        using var s = new PhysicsScene(Vector3.Zero);
        var rb = s.Sphere("Ball", Vector3.Zero, 0.5f, dynamic: true).GetComponent<Rigidbody>()!;
        rb.Drag = 3f;
        rb.Velocity = new Vector3(100, 0, 0);

        s.Step(10);

        // With drag 3 a step divides the speed by 1 + 3/60 = 1.05, so ten steps take 100 down to
        // about 61.39.
        Assert.Equal(100f * MathF.Pow(1f / (1f + 3f * PhysicsScene.Dt), 10), rb.Velocity.X, 2);
    }

    [Fact]
    public void Constraint_mask_56_keeps_a_body_in_the_xy_plane_turning_only_about_z()
    {
        using var s = new PhysicsScene(Vector3.Zero);
        var item = s.Engine.CreateObject("Item");
        item.AddComponent<CapsuleCollider>();
        var rb = item.AddComponent<Rigidbody>();
        rb.Constraints = (RigidbodyConstraints)56;
        Assert.Equal(RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY, rb.Constraints);

        // The mask must cancel the 5 along z and the 4 about x and y. One second at this speed
        // carries the free axes to roughly (3, 2), hence the looser bounds below.
        rb.Velocity = new Vector3(3, 2, 5);
        rb.AngularVelocity = new Vector3(4, 4, 1);
        s.Step(60);

        Assert.Equal(0f, item.Transform.Position.Z, 4);
        Assert.True(item.Transform.Position.X > 2.5f && item.Transform.Position.Y > 1.5f);
        // A local z axis still on world z rules out any tilt about x or y, while a rotation other
        // than identity shows the spin about z went through.
        var forward = Vector3.Transform(Vector3.UnitZ, item.Transform.Rotation);
        Assert.Equal(1f, forward.Z, 4);
        Assert.NotEqual(Quaternion.Identity, item.Transform.Rotation);
    }

    [Fact]
    public void Spin_is_capped_at_max_angular_velocity()
    {
        using var s = new PhysicsScene(Vector3.Zero);
        var rb = s.Sphere("Ball", Vector3.Zero, 0.5f, dynamic: true).GetComponent<Rigidbody>()!;
        // Drag would also slow the spin and could hide the cap of 7 by taking the result below it.
        rb.AngularDrag = 0;
        rb.AngularVelocity = new Vector3(0, 0, 50);
        s.Step();
        Assert.Equal(7f, rb.AngularVelocity.Length(), 3);
    }

    [Fact]
    public void Moving_the_transform_of_a_body_teleports_it_and_kinematic_moves_push_dynamic_bodies()
    {
        using var s = new PhysicsScene(Vector3.Zero);
        var pusher = s.Box("Pusher", new Vector3(-2, 0, 0), Vector3.One, dynamic: true);
        var prb = pusher.GetComponent<Rigidbody>()!;
        prb.IsKinematic = true;
        var ball = s.Sphere("Ball", new Vector3(0, 0, 0), 0.5f, dynamic: true);

        pusher.Transform.Position = new Vector3(-1.5f, 0, 0);
        Assert.Equal(-1.5f, prb.Position.X, 5);
        for (var i = 1; i <= 30; i++)
        {
            prb.MovePosition(new Vector3(-1.5f + i * 0.05f, 0, 0));
            s.Step();
        }

        // Thirty moves of 0.05 take the pusher from -1.5 to 0. Half a box plus the ball's radius
        // is 1, so the ball must end near x = 1 or beyond; 0.9 tolerates some overlap.
        Assert.Equal(0f, pusher.Transform.Position.X, 3);
        Assert.True(ball.Transform.Position.X > 0.9f, "the ball was pushed ahead: " + ball.Transform.Position.X);
    }

    [Fact]
    public void Sleeping_bodies_stay_put_until_woken_or_pushed()
    {
        using var s = new PhysicsScene();
        s.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var crate = s.Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One, dynamic: true);
        var rb = crate.GetComponent<Rigidbody>()!;
        rb.Sleep();
        s.Step();
        Assert.True(rb.IsSleeping);

        // Adding a force has to wake the body. Five steps at 10 per second lift it about 0.83,
        // less gravity's share.
        rb.AddForce(new Vector3(0, 10, 0), ForceMode.VelocityChange);
        s.Step(5);
        Assert.False(rb.IsSleeping);
        Assert.True(crate.Transform.Position.Y > 0.9f);
    }

    [Fact]
    public void Bad_values_are_logged_and_ignored()
    {
        using var s = new PhysicsScene();
        var rb = s.Sphere("Ball", Vector3.Zero, 0.5f, dynamic: true).GetComponent<Rigidbody>()!;
        rb.Mass = -1;
        rb.Drag = float.NaN;
        rb.Velocity = new Vector3(float.NaN, 0, 0);
        rb.AddForce(new Vector3(float.PositiveInfinity, 0, 0));
        s.Step();

        Assert.Equal(1f, rb.Mass);
        Assert.Equal(0f, rb.Drag);
        Assert.True(float.IsFinite(rb.Position.X));
        Assert.True(s.Engine.Log.Count("Rigidbody on \"Ball\"") >= 4);
    }

    [Fact]
    public void The_same_inputs_give_the_same_results()
    {
        static Vector3[] Run()
        {
            using var s = new PhysicsScene();
            s.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
            var crates = new List<GameObject>();
            for (var i = 0; i < 12; i++)
            {
                // Sideways offsets below the crate width make the crates land on one another, so
                // the outcome depends on many contacts.
                var c = s.Box("Crate" + i, new Vector3((i % 3) * 0.7f, 1 + i * 1.1f, (i % 2) * 0.3f), Vector3.One, dynamic: true);
                c.Transform.LocalEulerAngles = new Vector3(0, i * 17, i * 5);
                crates.Add(c);
            }
            s.Step(240);
            // ToArray reads the positions while the scene still exists; a lazy query would run
            // after its disposal.
            return crates.Select(c => c.Transform.Position).ToArray();
        }

        Assert.Equal(Run(), Run());
    }
}
