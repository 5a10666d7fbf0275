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
        linkJoint.Anchor = new Vector3(0.5f, 0, 0);
        var trailer = s.Box("Trailer", new Vector3(-2, 0, 0), Vector3.One, dynamic: true);
        var trailerJoint = trailer.AddComponent<CharacterJoint>();
        trailerJoint.ConnectedBody = link.GetComponent<Rigidbody>();
        trailerJoint.Anchor = new Vector3(0.5f, 0, 0);
        trailerJoint.UseLimits = true;

        for (var i = 1; i <= 120; i++)
        {
            bikeBody.MovePosition(new Vector3(i * 0.05f, 0, 0));
            s.Step();
        }

        Assert.Equal(6f, bike.Transform.Position.X, 2);
        Assert.InRange(trailer.Transform.Position.X, 3.7f, 4.3f);
        Assert.True(linkJoint.IsActive && trailerJoint.IsActive);

        bikeBody.Enabled = false;
        Assert.False(linkJoint.IsActive);
        Assert.True(trailerJoint.IsActive);
        bikeBody.Enabled = true;
        s.Step();
        Assert.True(linkJoint.IsActive);
    }
}
