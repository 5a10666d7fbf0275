/*
 * Checks which contact callbacks reach listeners, in what order and with what data.
 * ContactRecorder components on either side write each callback down as a line; a test steps the
 * scene and compares these lists, so a doubled or missing callback fails it. The recorder's
 * OnEnter hook lets two tests act from inside a callback, by removing the other collider or by
 * throwing. Most distances are chosen so that the step of an enter or exit can be worked out by
 * hand at 60 steps a second.
 */
using System.Numerics;
using ShapeQuest.Platform.Physics;

namespace ShapeQuest.Platform.Tests.Physics;

public class ContactTests
{
    // A ball whose collider sits on a child "Pickup" object, listening on the ball's own object.
    private static (GameObject ball, Rigidbody rb, ContactRecorder rec) BallWithChildCollider(PhysicsScene s, Vector3 at, bool trigger = false)
    {
        // The recorder goes on the parent and the collider on the child, so the ball hears of
        // contacts only if they are passed to the body's object. The other side still records
        // "Pickup", the name of the collider's own object.
        var ball = s.Engine.CreateObject("Ball");
        ball.Transform.Position = at;
        var pickup = ball.CreateChild("Pickup");
        var sphere = pickup.AddComponent<SphereCollider>();
        sphere.Radius = 0.5f;
        sphere.IsTrigger = trigger;
        var rb = ball.AddComponent<Rigidbody>();
        return (ball, rb, ball.AddComponent<ContactRecorder>());
    }

    [Fact]
    public void Passing_through_a_trigger_raises_one_enter_and_one_exit_on_both_sides_after_the_step()
    {
        using var s = new PhysicsScene(Vector3.Zero);
        var zone = s.Box("Zone", new Vector3(3, 0, 0), new Vector3(1, 2, 2));
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        var zoneRec = zone.AddComponent<ContactRecorder>();
        var (ball, rb, ballRec) = BallWithChildCollider(s, Vector3.Zero);
        // This is 0.1 units a step. The zone spans 2.5 to 3.5, so a ball of radius 0.5 touches it
        // at x = 2, near step 20, and leaves it at x = 4, near step 40. The first check, at step
        // 30, falls between the two.
        rb.Velocity = new Vector3(6, 0, 0);

        s.Step(30);
        Assert.Equal(["trigger-enter Pickup"], zoneRec.Lines);
        Assert.Equal(["trigger-enter Zone"], ballRec.Lines);
        // Delivered after the step: the ball's transform already shows where the step put it.
        Assert.InRange(ballRec.OwnPositionAtLastCall.X, 1.9f, 2.6f);

        s.Step(60);
        Assert.Equal(["trigger-enter Pickup", "trigger-exit Pickup"], zoneRec.Lines);
        Assert.Equal(["trigger-enter Zone", "trigger-exit Zone"], ballRec.Lines);
        Assert.Equal(0, s.Engine.ErrorCount);
    }

    [Fact]
    public void A_body_that_falls_asleep_inside_a_trigger_stays_inside_until_it_moves_out()
    {
        using var s = new PhysicsScene(Vector3.Zero);
        var zone = s.Box("Zone", Vector3.Zero, new Vector3(4, 4, 4));
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        var rec = zone.AddComponent<ContactRecorder>();
        var ball = s.Sphere("Ball", Vector3.Zero, 0.5f, dynamic: true);
        var rb = ball.GetComponent<Rigidbody>()!;

        // Three seconds at rest put the body to sleep. The list must still hold just the enter:
        // sleeping must not count as leaving, nor raise a second enter.
        s.Step(180);
        Assert.True(rb.IsSleeping);
        Assert.Equal(["trigger-enter Ball"], rec.Lines);

        // Setting a velocity has to wake the body. It's clear of the zone at y = 2 + 0.5 = 2.5,
        // about 15 steps later.
        rb.Velocity = new Vector3(0, 10, 0);
        s.Step(30);
        Assert.Equal(["trigger-enter Ball", "trigger-exit Ball"], rec.Lines);
    }

    [Fact]
    public void A_collision_enter_carries_the_other_collider_its_contact_and_the_impact_velocity()
    {
        using var s = new PhysicsScene(new Vector3(0, -10, 0));
        var ground = s.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var groundRec = ground.AddComponent<ContactRecorder>();
        var ball = s.Sphere("Ball", new Vector3(0, 2, 0), 0.5f, dynamic: true);
        var ballRec = ball.AddComponent<ContactRecorder>();

        s.Step(60);

        // The fall takes about 33 steps, so the ball then lies on the ground for the rest of the
        // 60; lasting contact must not raise more enters.
        Assert.Equal(["enter Ground"], ballRec.Lines);
        Assert.Equal(["enter Ball"], groundRec.Lines);
        Assert.Null(ballRec.LastOther!.AttachedRigidbody);
        var contact = Assert.Single(ballRec.LastContacts);
        Assert.Equal(0f, contact.Point.Y, 1);
        Assert.Equal(0f, contact.Point.X, 2);
        // The normal points from the other collider towards the listener, so the ball gets +1 and
        // the ground -1 for the same contact. The relative velocity is the other's minus the
        // listener's own: 0 - (-5.5) is positive for the ball.
        Assert.Equal(1f, contact.Normal.Y, 3);
        Assert.Same(ground.GetComponent<BoxCollider>(), contact.OtherCollider);
        // Falling 1.5 units under g = 10 meets the ground at about 5.5 units per second.
        Assert.InRange(ballRec.LastRelativeVelocity.Y, 5f, 6f);
        Assert.InRange(groundRec.LastRelativeVelocity.Y, -6f, -5f);
        Assert.Equal(-1f, groundRec.LastContacts[0].Normal.Y, 3);
    }

    [Fact]
    public void A_bouncing_ball_leaves_with_an_exit_and_lands_with_a_new_enter()
    {
        using var s = new PhysicsScene(new Vector3(0, -10, 0));
        s.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var ball = s.Sphere("Ball", new Vector3(0, 2, 0), 0.5f, dynamic: true);
        // Maximum lets the ball's 1 win over the ground's material, so the ball keeps bouncing.
        ball.GetComponent<SphereCollider>()!.Material = new PhysicsMaterial { Bounciness = 1, BounceCombine = PhysicsMaterialCombine.Maximum };
        var rec = ball.AddComponent<ContactRecorder>();

        // The first landing comes after about 0.55 s and the next 1.1 s later, near step 99, so
        // 120 steps take in both. Later lines are ignored by Take(3).
        s.Step(120);
        Assert.Equal(["enter Ground", "exit Ground", "enter Ground"], rec.Lines.Take(3));
    }

    [Fact]
    public void Destroying_an_object_removes_its_body_and_ends_its_contacts()
    {
        using var s = new PhysicsScene(new Vector3(0, -10, 0));
        var ground = s.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var rec = ground.AddComponent<ContactRecorder>();
        var ball = s.Sphere("Ball", new Vector3(0, 1, 0), 0.5f, dynamic: true);
        s.Step(60);
        Assert.Equal((1, 2), (s.World.BodyCount, s.World.ColliderCount));

        ball.Destroy();
        s.Step(2);

        Assert.Equal(0, s.World.BodyCount);
        Assert.Equal(1, s.World.ColliderCount);
        // The exit has to arrive although the ball was destroyed and not moved away, and its name
        // must still be readable at that point.
        Assert.Equal(["enter Ball", "exit Ball"], rec.Lines);
        // The ray ends at y = 0.5, above the ground, so only a ball left behind, whose top would
        // be at y = 1, could be hit.
        Assert.False(s.World.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, 4.5f, -1, out _));
    }

    /// <summary>
    /// Covers both ways to lose a collider during delivery: destroying its object, or disabling the
    /// collider while the object lives on. In both, the first zone gets the exit that pairs with
    /// its enter, and the second hears nothing, as its enter was still waiting when the ball went.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_collider_taken_away_by_a_callback_gets_no_later_enters_and_every_enter_gets_its_exit(bool destroyObject)
    {
        using var s = new PhysicsScene(Vector3.Zero);
        var ball = s.Sphere("Ball", Vector3.Zero, 0.5f, dynamic: true);
        ball.GetComponent<Rigidbody>()!.Velocity = new Vector3(6, 0, 0);
        // Both triggers are entered in the same step; callbacks go out in the order the
        // colliders were made, so the first one is told first and takes the ball away.
        var first = s.Box("First", new Vector3(2, 0, 0), new Vector3(1, 2, 2));
        var second = s.Box("Second", new Vector3(2, 0, 0), new Vector3(1, 2, 2));
        first.GetComponent<BoxCollider>()!.IsTrigger = true;
        second.GetComponent<BoxCollider>()!.IsTrigger = true;
        var firstRec = first.AddComponent<ContactRecorder>();
        var secondRec = second.AddComponent<ContactRecorder>();
        firstRec.OnEnter = other =>
        {
            if (destroyObject) other.GameObject.Destroy();
            else other.Enabled = false;
        };

        s.Step(30);

        Assert.Equal(["trigger-enter Ball", "trigger-exit Ball"], firstRec.Lines);
        Assert.Empty(secondRec.Lines);
    }

    [Fact]
    public void Ignored_layer_pairs_pass_through_each_other()
    {
        using var s = new PhysicsScene(new Vector3(0, -10, 0));
        s.World.IgnoreLayerCollision(8, 9);
        s.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), layer: 8);
        var ghost = s.Sphere("Ghost", new Vector3(0, 1, 0), 0.5f, dynamic: true, layer: 9);
        var solid = s.Sphere("Solid", new Vector3(3, 1, 0), 0.5f, dynamic: true, layer: 10);

        s.Step(60);

        // Asked with the layers swapped, since the rule has to hold in either order.
        Assert.True(s.World.GetIgnoreLayerCollision(9, 8));
        // With nothing to stop it the ghost drops about 5 units in a second, far below the ground.
        // The solid ball on layer 10 shows that the ground still carries other layers.
        Assert.True(ghost.Transform.Position.Y < -2f);
        Assert.Equal(0.5f, solid.Transform.Position.Y, 1);
    }

    [Fact]
    public void An_exception_in_a_listener_is_logged_and_counted_and_play_goes_on()
    {
        using var s = new PhysicsScene(Vector3.Zero);
        var zone = s.Box("Zone", new Vector3(2, 0, 0), new Vector3(1, 2, 2));
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        zone.AddComponent<ContactRecorder>().OnEnter = _ => throw new InvalidOperationException("boom");
        var ball = s.Sphere("Ball", Vector3.Zero, 0.5f, dynamic: true);
        ball.GetComponent<Rigidbody>()!.Velocity = new Vector3(6, 0, 0);

        s.Step(60);

        // One error in all: the recorder runs OnEnter on the enter only, so the later exit doesn't
        // throw.
        Assert.Equal(1, s.Engine.ErrorCount);
        Assert.True(s.Engine.Log.Contains("OnTriggerEnter of ContactRecorder on \"Zone\""));
        // The ball gets to about x = 6 in 60 steps, which shows that the exception stopped neither
        // the step nor the ones after it.
        Assert.True(ball.Transform.Position.X > 5f);
    }
}
