using System.Numerics;
using ShapeQuest.Platform.Physics;

namespace ShapeQuest.Platform.Tests.Physics;

// The throw game's swallow: when the thrown item's pickup trigger meets a resting item's pickup,
// the resting item loses its body and colliders and rides along as a child of the thrown one.
public class SwallowTests
{
    private sealed class Pickup : Component, ITriggerListener
    {
        public int Swallowed { get; private set; }
        public int GoalHits { get; private set; }

        public void OnTriggerEnter(Collider other)
        {
            if (other.Name == "Goal") GoalHits++;
            var self = GameObject.Parent!;
            if (other.Name != "Pickup" || self.Name != "Thrown") return;
            Swallowed++;
            var food = other.GameObject.Parent!;
            food.Find("Collision")!.Destroy();
            food.GetComponent<Rigidbody>()!.Destroy();
            food.Find("Pickup")!.Destroy();
            food.SetParent(self, keepWorldPose: false);
            food.Transform.LocalPosition = new Vector3(0, 0, 0.1f);
        }

        public void OnTriggerExit(Collider other) { }
    }

    private static GameObject Food(PhysicsScene s, string name, Vector3 at)
    {
        var food = s.Engine.CreateObject(name);
        food.Transform.Position = at;
        var capsule = food.CreateChild("Collision").AddComponent<CapsuleCollider>();
        capsule.Radius = 40;
        capsule.Height = 200;
        var pickup = food.CreateChild("Pickup");
        var trigger = pickup.AddComponent<SphereCollider>();
        trigger.Radius = 110;
        trigger.IsTrigger = true;
        pickup.AddComponent<Pickup>();
        var rb = food.AddComponent<Rigidbody>();
        rb.Constraints = (RigidbodyConstraints)56;
        return food;
    }

    [Fact]
    public void A_swallowed_item_stops_taking_part_and_the_thrower_flies_on()
    {
        using var s = new PhysicsScene(Vector3.Zero);
        // The resting item's pickup already overlaps the goal; the thrower reaches it later.
        s.Box("Goal", new Vector3(540, 0, 0), new Vector3(100, 400, 400));
        var thrown = Food(s, "Thrown", Vector3.Zero);
        var resting = Food(s, "Resting", new Vector3(400, 0, 0));
        var rb = thrown.GetComponent<Rigidbody>()!;
        rb.Velocity = new Vector3(900, 0, 0);
        var thrownPickup = thrown.Find("Pickup")!.GetComponent<Pickup>()!;
        var restingPickup = resting.Find("Pickup")!.GetComponent<Pickup>()!;

        // Frames of two physics steps (30 fps): objects destroyed in a callback are still there,
        // dying, in the second step of the frame.
        for (var i = 0; i < 15; i++) s.Engine.Step(2 * PhysicsScene.Dt);

        Assert.True(thrownPickup.Swallowed == 1, "at " + thrown.Transform.Position + " v " + rb.Velocity + " resting at " + resting.Transform.Position + " goal hits " + thrownPickup.GoalHits + "/" + restingPickup.GoalHits);
        Assert.Same(thrown, resting.Parent);
        Assert.Null(resting.GetComponent<Rigidbody>());
        // The swallowed item's colliders did not join the thrower's body on their way out.
        Assert.Equal(["Collision", "Pickup"], rb.AttachedColliders.Select(c => c.Name).Order());
        Assert.True(restingPickup.GoalHits == 1 && thrownPickup.GoalHits == 1, "at " + thrown.Transform.Position + " goal hits " + thrownPickup.GoalHits + "/" + restingPickup.GoalHits);
        Assert.Equal(0, s.Engine.ErrorCount);
    }
}
