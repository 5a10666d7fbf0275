/*
 * Runs food through LevelSimulator frame by frame and then reads the rigid body, the collider, the
 * guard component and the aim. Most tests build a small level, start a throw by item index, angle
 * in degrees and pull, and advance frames before checking. The thin-wall test sets the velocity
 * itself, to reach a speed that does not depend on the throw code. Pausing is done through
 * TimeScale, and queued pointer or key events need at least one frame before their effect can be
 * checked.
 */
using System.Numerics;
using ShapeQuest.Game.Treats;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform.Input;
using ShapeQuest.Platform.Physics;

namespace ShapeQuest.Game.Tests.Treats;

// Flying food: the moving and resting states, wall bounces, the anti-tunnelling test and input
// that arrives at awkward moments.
public sealed class FlightTests
{
    /// <summary>
    /// Food can give null for an item that is no longer in play, so call this only while item i is
    /// still on the field; otherwise it throws.
    /// </summary>
    private static Rigidbody Body(LevelSimulator sim, int i = 0) => sim.Food(i)!.GetComponent<Rigidbody>()!;

    [Fact]
    public void AnItemThatSlowsBelowTheRestSpeedPlaysLostRunOnceAndIsDamped()
    {
        // A weak throw along the bottom: it bounces off the side walls, losing speed each time.
        using var sim = new LevelSimulator(TestLevels.Field(1, 1, new Vector2(0, 250), [new Vector2(0, -300)]));
        sim.Throw(0, 0f, 30f);
        sim.Frames(3);
        var body = Body(sim);
        var capsule = sim.Food(0)!.Find("Collision")!.GetComponent<CapsuleCollider>()!;
        // Taken three frames into the throw, these are the moving-state values that the checks
        // after the loop contrast with.
        Assert.Equal(0f, body.Drag);
        Assert.Equal(TreatFlight.MovingRadius, capsule.Radius);
        Assert.Equal(0, sim.Sound.Count("lost_run"));

        // Only X is watched because the throw is level, at 0 degrees. The cap of 720 frames, 12
        // seconds, makes an item that never slows fail the checks below instead of hanging the
        // run.
        for (var i = 0; i < 60 * 12 && MathF.Abs(body.Velocity.X) >= TreatFlight.RestSpeed; i++) sim.Frames(1);
        // Two more seconds at rest would bring out a second lost_run if the sound repeated.
        sim.Frames(120);
        Assert.Equal(1, sim.Sound.Count("lost_run"));
        Assert.Equal(1f, body.Drag);
        Assert.Equal(1f, body.AngularDrag);
        Assert.Equal((RigidbodyConstraints)56, body.Constraints);
        Assert.Equal(TreatFlight.RestRadius, capsule.Radius);
        Assert.True(sim.Food(0)!.GetComponent<DontGoThroughThings>()!.DampedBounces >= 3);
    }

    [Fact]
    public void TwoBouncesWithinATenthOfASecondAreDampedOnce()
    {
        // Into the upper right corner: the right wall and the top wall a frame or two apart.
        using var sim = new LevelSimulator(TestLevels.Field(1, 1, new Vector2(-300, -250), [new Vector2(400, 260)]));
        var guard = sim.Food(0)!.GetComponent<DontGoThroughThings>()!;
        sim.Throw(0, 45f, 150f);
        var body = Body(sim);
        sim.Frames(1);
        // The speed is read one frame after release and before a damped bounce, as the zero count
        // on the next line confirms, so it can serve as the undamped reference.
        var before = body.Velocity.Length();
        Assert.Equal(0, guard.DampedBounces);
        sim.Frames(12);
        Assert.Equal(1, guard.DampedBounces);
        // A second damping would multiply the speed by BounceDamping twice, which falls outside
        // the 3 % allowance unless the factor is very close to 1.
        Assert.Equal(before * DontGoThroughThings.BounceDamping, body.Velocity.Length(), before * 0.03f);
        // The throw went up and to the right, so both signs must have flipped: the second wall
        // still turns the item even though it does not damp it.
        Assert.True(body.Velocity.X < 0 && body.Velocity.Y < 0, "it should leave the corner back toward the field");
    }

    [Fact]
    public void AFastItemDoesNotPassAThinWall()
    {
        // 12000 units a second is 200 a frame: far more than the item's size in one step.
        var level = TestLevels.Field(1, 1, new Vector2(-300, 250), [new Vector2(-300, -200)], walls: [new WallPlacement(100, -200, 4, 200)]);
        using var sim = new LevelSimulator(level);
        var item = sim.Food(0)!;
        var guard = item.GetComponent<DontGoThroughThings>()!;
        Body(sim).Velocity = new Vector3(12000, 0, 0);
        // Walls are placed relative to the field's middle, so adding Centre.X gives the world
        // position that the item's transform can be compared with.
        var wallX = LevelBuilder.Centre.X + 100;
        var left = LevelBuilder.Centre.X - LevelBuilder.FieldHalfWidth;
        // The test runs at the start of each physics step, on the last step's movement, so a
        // pass shows for at most the one frame in which it happened.
        var outside = 0;
        var worstRun = 0;
        for (var i = 0; i < 20; i++)
        {
            sim.Frames(1);
            var x = item.Transform.Position.X;
            // The count restarts as soon as the item is back inside, so worstRun holds the longest
            // unbroken stay outside and not the total: out, in, out gives 1.
            outside = x > wallX || x < left ? outside + 1 : 0;
            worstRun = Math.Max(worstRun, outside);
        }
        Assert.True(worstRun <= 1, "the item stayed past a wall for " + worstRun + " frames");
        Assert.InRange(item.Transform.Position.X, left, wallX);
        // At least one correction shows that the guard stepped in, and that the item was not
        // merely stopped by ordinary collision.
        Assert.True(guard.Corrections >= 1);
    }

    [Fact]
    public void NoGrabWhilePausedAndAReleaseWhilePausedDropsTheThrow()
    {
        using var sim = new LevelSimulator(TestLevels.Straight());
        sim.Engine.Time.TimeScale = 0f;
        sim.Throw(0, 90f, 100f);
        Assert.False(sim.Manager.Aim.Throwing);
        Assert.Equal(0, sim.Manager.Aim.TotalFlicks);

        sim.Engine.Time.TimeScale = 1f;
        sim.Throw(0, 90f, 100f, release: false);
        Assert.True(sim.Manager.Aim.ThrowEnabled);
        sim.Engine.Time.TimeScale = 0f;
        sim.Engine.Input.QueueButton(MouseButton.Left, false, sim.Engine.Input.MousePosition);
        // These frames run while time is still stopped, so the release is handled during the pause
        // and not after it.
        sim.Frames(2);
        sim.Engine.Time.TimeScale = 1f;
        sim.Frames(30);
        Assert.Equal(0, sim.Manager.Aim.TotalFlicks);
        // The 1 is an int, which picks the overload that takes decimal places: the speed must
        // round to 0.0, not merely lie within 1 unit.
        Assert.Equal(0f, Body(sim).Velocity.Length(), 1);
        Assert.Empty(sim.Manager.Trajectory.TrajDots);
        Assert.Equal(0, sim.Engine.ErrorCount);
    }

    [Fact]
    public void ADragThatLeavesTheWindowThrowsWithTheLastAimInside()
    {
        using var sim = new LevelSimulator(TestLevels.Straight());
        sim.Throw(0, 90f, 100f, release: false);
        var aimed = sim.Manager.Aim.LaunchDirection;
        sim.Engine.Input.QueuePointer(new Vector2(-4000, 9000));
        sim.Frames(2);
        Assert.Equal(aimed, sim.Manager.Aim.LaunchDirection);
        // The release is outside the window as well, so neither the drag nor the release position
        // may replace the aim kept from inside.
        sim.Engine.Input.QueueButton(MouseButton.Left, false, new Vector2(-4000, 9000));
        sim.Frames(3);
        Assert.Equal(1, sim.Manager.Aim.TotalFlicks);
        var v = Body(sim).Velocity;
        Assert.True(float.IsFinite(v.X) && v.Y > 0, "the item should fly up as aimed, not " + v);
        Assert.Equal(0, sim.Engine.ErrorCount);
    }

    [Fact]
    public void ALevelWithoutFoodLogsItAndTheBackKeyStillLeaves()
    {
        var shell = new RecordingSceneFlow();
        using var sim = new LevelSimulator(TestLevels.Field(1, 1, new Vector2(0, 250), []), shell: shell);
        sim.Frames(60);
        Assert.True(sim.Engine.Log.Contains("has no food"));
        Assert.Equal(0, sim.Manager.Score.LevelScoreReq);
        sim.Engine.Input.QueueKey(Key.Escape, true);
        sim.Frames(1);
        Assert.Contains("fade LTT_WorldSelect False", shell.Calls);
        // The missing food is logged, but it must not count as an error.
        Assert.Equal(0, sim.Engine.ErrorCount);
    }
}
