/*
 * Checks that joints hold bodies together under gravity and behind a moving kinematic body. Bodies
 * are placed so that the anchor points of each pair already meet before the first step, and the
 * tests then measure how far the parts drift from where a rigid link would put them. IsActive is
 * read as well, since a joint has to let go when its connected body is disabled and take hold
 * again when that body returns.
 */
using System.Numerics;
using ShapeQuest.Platform.Physics;

namespace ShapeQuest.Platform.Tests.Physics;

public class JointTests
{
    [Fact]
    public void A_hinged_door_swings_about_its_axis_and_keeps_its_hinge_in_place()
    {
        using var s = new PhysicsScene(new Vector3(0, -10, 0));
        var door = s.Box("Door", new Vector3(1, 0, 0), new Vector3(2, 0.2f, 1), dynamic: true);
        var hinge = door.AddComponent<HingeJoint>();
        // The anchor is in the door's own space: its left edge, which lies at the world origin. No
        // connected body is set, so the hinge is held by the world. Turning about Z keeps the door
        // in the XY plane.
        hinge.Anchor = new Vector3(-1, 0, 0);
        hinge.Axis = Vector3.UnitZ;

        s.Step(30);

        Assert.True(hinge.IsActive);
        var hingePoint = door.Transform.TransformPoint(new Vector3(-1, 0, 0));
        Assert.True(Vector3.Distance(Vector3.Zero, hingePoint) < 0.02f, "hinge point " + hingePoint);
        Assert.True(door.Transform.Position.Y < -0.3f, "the door swung down");
        Assert.Equal(0f, door.Transform.Position.Z, 2);
    }

    [Fact]
    public void A_trailer_on_ball_joints_follows_a_kinematic_bike_and_lets_go_while_the_bike_is_off()
    {
        using var s = new PhysicsScene(Vector3.Zero);
        var bike = s.Box("Bike", Vector3.Zero, Vector3.One, dynamic: true);
        var bikeBody = bike.GetComponent<Rigidbody>()!;
        bikeBody.IsKinematic = true;
        var link = s.Box("Link", new Vector3(-1, 0, 0), new Vector3(1, 0.2f, 0.2f), dynamic: true);
        var linkJoint = link.AddComponent<CharacterJoint>();
        linkJoint.ConnectedBody = bikeBody;
        // The link spans -1.5 to -0.5, so its front end meets the bike's rear face. The trailer's
        // anchor meets the link's rear end at -1.5 in the same way.
        linkJoint.Anchor = new Vector3(0.5f, 0, 0);
        var trailer = s.Box("Trailer", new Vector3(-2, 0, 0), Vector3.One, dynamic: true);
        var trailerJoint = trailer.AddComponent<CharacterJoint>();
        trailerJoint.ConnectedBody = link.GetComponent<Rigidbody>();
        trailerJoint.Anchor = new Vector3(0.5f, 0, 0);
        trailerJoint.UseLimits = true;

        for (var i = 1; i <= 120; i++)
        {
            // MovePosition gives the kinematic body a path to sweep, 0.05 a step or 3 units a
            // second, which the joints can follow.
            bikeBody.MovePosition(new Vector3(i * 0.05f, 0, 0));
            s.Step();
        }

        Assert.Equal(6f, bike.Transform.Position.X, 2);
        // The trailer started 2 units behind the bike, so with the bike at 6 it belongs at 4; the
        // range allows 0.3 for stretch and swing.
        Assert.InRange(trailer.Transform.Position.X, 3.7f, 4.3f);
        Assert.True(linkJoint.IsActive && trailerJoint.IsActive);

        bikeBody.Enabled = false;
        // No step in between: disabling the bike's body has to release its joint at once, while
        // the joint between link and trailer, both still enabled, stays.
        Assert.False(linkJoint.IsActive);
        Assert.True(trailerJoint.IsActive);
        bikeBody.Enabled = true;
        s.Step();
        Assert.True(linkJoint.IsActive);
    }

    // A tween moves the bike's object, not its body. Jumping the kinematic body there each frame
    // would give it no velocity, and the joint would drag the link behind it only by its
    // position correction; moving with its transform, the body sweeps and carries the link.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_kinematic_body_moved_by_its_transform_carries_its_jointed_link_when_it_moves_with_it(bool movesWithTransform)
    {
        using var s = new PhysicsScene(Vector3.Zero);
        var bike = s.Box("Bike", Vector3.Zero, Vector3.One, dynamic: true);
        var bikeBody = bike.GetComponent<Rigidbody>()!;
        bikeBody.IsKinematic = true;
        bikeBody.MovesWithTransform = movesWithTransform;
        var link = s.Box("Link", new Vector3(-1, 0, 0), new Vector3(1, 0.2f, 0.2f), dynamic: true);
        var joint = link.AddComponent<CharacterJoint>();
        joint.ConnectedBody = bikeBody;
        joint.Anchor = new Vector3(0.5f, 0, 0);
        var linkBody = link.GetComponent<Rigidbody>()!;
        var slowestLink = float.PositiveInfinity;

        for (var i = 1; i <= 60; i++)
        {
            bike.Transform.Position = new Vector3(i * 0.1f, 0, 0);
            s.Step();
            // The link starts from rest, so the first ten steps are left out of the minimum.
            if (i > 10) slowestLink = MathF.Min(slowestLink, linkBody.Velocity.X);
        }

        Assert.Equal(6f, bike.Transform.Position.X, 2);
        // Sweeping, the link hangs one unit behind and keeps the bike's six units a second; jumping,
        // the joint stretches and the link trails.
        var lag = 5f - link.Transform.Position.X;
        // The bike ends at 6 and the link started 1 behind it, so a link that kept up is at 5 and
        // has a lag of 0.
        if (movesWithTransform)
        {
            Assert.InRange(lag, -0.05f, 0.05f);
            Assert.True(slowestLink > 5.9f, "slowest link speed " + slowestLink);
        }
        else
        {
            Assert.True(lag > 0.2f, "lag " + lag);
        }
    }
}
