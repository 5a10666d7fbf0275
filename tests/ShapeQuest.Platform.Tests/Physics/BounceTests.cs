/*
 * Checks how moving bodies rebound from walls: the speed and path after a bounce, the bounciness
 * that two materials settle on, and whether a fast ball gets through a thin wall. Each test builds
 * a fresh PhysicsScene without gravity, sets a velocity, steps a fixed number of frames and only
 * then reads the body. The step counts have to outlast the flight to the wall, or the asserts
 * would see the body before its impact.
 */
using System.Numerics;
using ShapeQuest.Platform.Physics;

namespace ShapeQuest.Platform.Tests.Physics;

// The throw game's needs: a flat play plane without gravity, walls that send items back at full
// speed along a mirror path, and no tunnelling through thin walls.
public class BounceTests
{
    /// <summary>
    /// Maximum keeps an item's lower bounciness from pulling the 1 down, and Minimum keeps its
    /// friction from raising the 0, so Build can leave the item's own material alone.
    /// </summary>
    private static readonly PhysicsMaterial Wall = new("Wall")
    {
        Bounciness = 1,
        BounceCombine = PhysicsMaterialCombine.Maximum,
        Friction = 0,
        FrictionCombine = PhysicsMaterialCombine.Minimum,
    };

    [Theory]
    [InlineData("sphere")]
    [InlineData("capsule")]
    public void An_item_leaves_a_bouncy_frictionless_wall_at_full_speed_on_the_mirror_path(string kind)
    {
        var (s, rb) = Build(kind);
        // A deconstructed tuple can't be declared with using, so a second name takes over the
        // disposal.
        using var scene = s;
        var v0 = new Vector3(600, 300, 0);
        rb.Velocity = v0;
        // The wall's near face is at 500 - 20 = 480. The sphere (radius 40) touches it at x = 440,
        // after about 44 steps at 600 units a second, and the capsule (radius 60) at x = 420,
        // after 42.
        s.Step(90);

        var v = rb.Velocity;
        Assert.Equal(v0.Length(), v.Length(), v0.Length() * 0.01f);
        Assert.Equal(-600f, v.X, 6f);
        Assert.Equal(300f, v.Y, 3f);
        Assert.Equal(0f, rb.Transform.Position.Z, 3);
    }

    private static (PhysicsScene, Rigidbody) Build(string kind)
    {
        var s = new PhysicsScene(Vector3.Zero);
        var wall = s.Box("Wall", new Vector3(500, 0, 0), new Vector3(40, 4000, 400));
        wall.GetComponent<BoxCollider>()!.Material = Wall;
        var item = s.Engine.CreateObject("Item");
        if (kind == "sphere")
        {
            item.AddComponent<SphereCollider>().Radius = 40;
        }
        else
        {
            var capsule = item.AddComponent<CapsuleCollider>();
            capsule.Radius = 60;
            capsule.Height = 200;
        }
        var rb = item.AddComponent<Rigidbody>();
        rb.Constraints = (RigidbodyConstraints)56;
        rb.Drag = 0;
        rb.AngularDrag = 0;
        // Discrete keeps the bounce exact; Jitter2's continuous contacts give back only about 90%
        // of the speed along the normal (see the report), so items rely on their own ray check.
        rb.CollisionDetection = CollisionDetectionMode.Discrete;
        return (s, rb);
    }

    /// <summary>
    /// The rows pick values for which the losing rule would give another result: 0.5 and 1 multiply
    /// to 0.5 but average to 0.75, and the minimum of 0.2 and 1 is 0.2 but their average 0.6.
    /// </summary>
    [Theory]
    [InlineData(0f, PhysicsMaterialCombine.Average, 1f, PhysicsMaterialCombine.Average, 0.5f)]
    [InlineData(0f, PhysicsMaterialCombine.Average, 1f, PhysicsMaterialCombine.Maximum, 1f)]
    [InlineData(0.5f, PhysicsMaterialCombine.Multiply, 1f, PhysicsMaterialCombine.Average, 0.5f)]
    [InlineData(0.2f, PhysicsMaterialCombine.Minimum, 1f, PhysicsMaterialCombine.Average, 0.2f)]
    public void Bounciness_of_two_materials_combines_by_the_stronger_rule(float ball, PhysicsMaterialCombine ballRule, float wall, PhysicsMaterialCombine wallRule, float expected)
    {
        using var s = new PhysicsScene(Vector3.Zero);
        var w = s.Box("Wall", new Vector3(5, 0, 0), new Vector3(1, 20, 20));
        w.GetComponent<BoxCollider>()!.Material = new PhysicsMaterial { Bounciness = wall, BounceCombine = wallRule, Friction = 0 };
        var b = s.Sphere("Ball", Vector3.Zero, 0.5f, dynamic: true);
        b.GetComponent<SphereCollider>()!.Material = new PhysicsMaterial { Bounciness = ball, BounceCombine = ballRule, Friction = 0 };
        var rb = b.GetComponent<Rigidbody>()!;
        rb.Velocity = new Vector3(10, 0, 0);

        s.Step(60);

        Assert.Equal(-10f * expected, rb.Velocity.X, 0.3f);
    }

    [Theory]
    [InlineData(CollisionDetectionMode.Continuous, false)]
    [InlineData(CollisionDetectionMode.Discrete, true)]
    public void A_fast_small_ball_passes_a_thin_wall_only_without_continuous_detection(CollisionDetectionMode mode, bool passes)
    {
        using var s = new PhysicsScene(Vector3.Zero);
        s.Box("Wall", new Vector3(10, 0, 0), new Vector3(0.1f, 10, 10));
        var ball = s.Sphere("Ball", Vector3.Zero, 0.1f, dynamic: true);
        var rb = ball.GetComponent<Rigidbody>()!;
        rb.CollisionDetection = mode;
        // This is 5 units a step against a wall 0.1 thick. Ten free steps would cover 50 units, so
        // an X above 10 means the ball got past.
        rb.Velocity = new Vector3(300, 0, 0);

        s.Step(10);

        Assert.Equal(passes, ball.Transform.Position.X > 10f);
    }
}
