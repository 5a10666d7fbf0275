using System.Numerics;
using ShapeQuest.Game.Treats;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform.Physics;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Tests.Treats;

// The pull, the arrow, the dotted preview and the release, through the real input path.
public sealed class AimingTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private static float Length(IReadOnlyList<Vector2> points)
    {
        var sum = 0f;
        for (var i = 1; i < points.Count; i++) sum += Vector2.Distance(points[i - 1], points[i]);
        return sum;
    }

    [Theory]
    [InlineData(29f, false, 0f)]
    [InlineData(30f, true, 30f)]
    [InlineData(400f, true, 150f)]
    public void PullArmsFromThirtyAndCountsAtMostOneFifty(float pull, bool armed, float effective)
    {
        // Aim to the right: the goal is not on the way, so the preview runs its full length.
        using var sim = new LevelSimulator(TestLevels.Straight());
        sim.Throw(0, 0f, pull, release: false);
        var m = sim.Manager;
        Assert.Equal(armed, m.Aim.ThrowEnabled);
        Assert.Equal(armed, m.Aim.ArrowObj != null);
        Assert.Equal(armed, m.Trajectory.TrajDots.Count > 0);
        if (armed)
        {
            Assert.Equal(effective, m.Aim.LaunchDistance, 2);
            Assert.Equal(effective, m.Aim.ArrowObj!.Find("Line")!.GetComponent<SlicedSprite>()!.Dimensions.Y, 2);
            // Each bounce restarts the sweep half a unit off the surface.
            Assert.InRange(Length(sim.LastPreview), effective * 11f - 0.5f, effective * 11f + 3f);
        }

        sim.Engine.Input.QueueButton(ShapeQuest.Platform.Input.MouseButton.Left, false, sim.Engine.Input.MousePosition);
        sim.Frames(2);
        var speed = sim.Food(0)!.GetComponent<Rigidbody>()!.Velocity.Length();
        Assert.Equal(armed ? 1 : 0, m.Aim.TotalFlicks);
        if (!armed)
        {
            Assert.Equal(0f, speed, 1);
            return;
        }
        // Push = pull x 2 as a force applied once: dv = F / m x dt, less the one step of rest
        // drag the item still has when the push lands.
        var expected = effective * 2f / ThrowPhysics.FoodMass / 60f / (1f + 1f / 60f);
        Assert.Equal(expected, speed, expected * 0.01f);
        Assert.Empty(m.Trajectory.TrajDots);
        Assert.Null(m.Aim.ArrowObj);
        Assert.Contains("flick", sim.Sound.Played);
    }

    // While aiming, a band stretches from the treat to the pointer and the idle prompt waits;
    // it comes after 15 s of doing nothing.
    [Fact]
    public void BandFollowsThePullAndTheIdlePromptWaitsForTheThrow()
    {
        using var sim = new LevelSimulator(TestLevels.Straight());
        // The idle wait runs (as after the pause panel closes); the child then aims for 20 s.
        sim.Manager.Overlays.HandlePauseHideComplete();
        sim.Throw(0, 180f, 100f, release: false);
        var band = sim.Engine.Find(PullBand.ObjectName)!.GetComponent<SlicedSprite>()!;
        Assert.True(band.Visible);
        Assert.Equal(100f, band.Dimensions.Y, 1);
        sim.Frames(60 * 20);
        Assert.DoesNotContain("kwip_line_98", sim.Sound.Said);

        // Back onto the treat and let go: too short a pull to throw, so the treat stays put.
        var at = sim.ScreenOf(sim.Food(0)!.Transform.Position);
        sim.Engine.Input.QueuePointer(at);
        sim.Frames(1);
        sim.Engine.Input.QueueButton(ShapeQuest.Platform.Input.MouseButton.Left, false, at);
        sim.Frames(2);
        Assert.False(band.Visible);
        Assert.Equal(0, sim.Manager.Aim.TotalFlicks);
        sim.Frames(60 * 14);
        Assert.DoesNotContain("kwip_line_98", sim.Sound.Said);
        sim.Frames(60 * 2);
        Assert.Contains("kwip_line_98", sim.Sound.Said);
    }

    [Fact]
    public void StraightPreviewHasADotEvery32UnitsPlusBothEndsFadingOut()
    {
        using var sim = new LevelSimulator(TestLevels.Straight());
        sim.Throw(0, 90f, 30f, release: false);
        var m = sim.Manager;
        var origin = sim.LastPreview[0];
        Assert.Equal(2, sim.LastPreview.Count);
        Assert.Equal(330f, Vector2.Distance(origin, sim.LastPreview[1]), 1);

        // One at the item, 32 .. 320 along the line, one at the end.
        Assert.Equal(12, m.Trajectory.TrajDots.Count);
        for (var i = 0; i < m.Trajectory.TrajDots.Count; i++)
        {
            var p = m.Trajectory.TrajDots[i].Transform.Position;
            var along = i == 0 ? 0f : i == 11 ? 330f : 32f * i;
            Assert.Equal(origin.X, p.X, 1);
            Assert.Equal(origin.Y + along, p.Y, 1);
            Assert.Equal((12f - i) / 12f, m.Trajectory.TrajDots[i].GetComponent<Sprite>()!.Color.A, 3);
        }
    }

    [Fact]
    public void PreviewEndsAtTheGoalWithLengthLeft()
    {
        using var sim = new LevelSimulator(TestLevels.Straight());
        sim.Throw(0, 90f, 150f, release: false);
        Assert.Equal(2, sim.LastPreview.Count);
        // The food's centre stops one radius short of the goal's lower edge.
        var goalBottom = LevelBuilder.Centre.Y + 250 - LevelBuilder.GoalSize.Y / 2;
        Assert.Equal(goalBottom - ThrowPhysics.FoodRadius, sim.LastPreview[1].Y, 1);
    }

    [Fact]
    public void PreviewAndRayTestSeeOnlyWallsRocksBlocksAndGoalNotFood()
    {
        var level = TestLevels.Field(1, 2, new Vector2(0, 250), [new Vector2(0, -250), new Vector2(0, -50)]);
        using var sim = new LevelSimulator(level);
        sim.Throw(0, 90f, 150f, release: false);
        // The line runs through the other bone's place up to the goal.
        Assert.Equal(2, sim.LastPreview.Count);
        var goalBottom = LevelBuilder.Centre.Y + 250 - LevelBuilder.GoalSize.Y / 2;
        Assert.Equal(goalBottom - ThrowPhysics.FoodRadius, sim.LastPreview[1].Y, 1);

        var physics = ShapeQuest.Platform.Physics.PhysicsEngineExtensions.Physics(sim.Engine);
        var from = TestLevels.World(new Vector2(0, -250));
        Assert.True(physics.Raycast(from, Vector3.UnitY, 2000f, ThrowPhysics.SolidMask, out var hit, includeTriggers: false));
        Assert.Equal("Goal", hit.Collider!.Name);
        Assert.True(physics.Raycast(from, Vector3.UnitY, 2000f, 1 << ThrowPhysics.PickupLayer, out var pickup, includeTriggers: true));
        Assert.Equal("Pickup", pickup.Collider!.Name);
    }

    // The promise the dots make: let go where they point and the food follows them, bounces
    // included (within a dot's width), until it has flown the preview's length.
    [Theory]
    [InlineData(60f, 100f)]
    [InlineData(200f, 150f)]
    [InlineData(333f, 70f)]
    public void FoodFollowsThePreviewedPath(float angle, float pull)
    {
        var level = TestLevels.Field(1, 2, new Vector2(-380, 270), [new Vector2(0, -200)],
            walls: [new WallPlacement(200, 100, 40, 200, 20)]);
        using var sim = new LevelSimulator(level);
        sim.Throw(0, angle, pull);
        var preview = sim.LastPreview.ToArray();
        Assert.True(preview.Length >= 3, "the preview should bounce at least once");
        var length = Length(preview);
        var item = sim.Food(0)!;
        var last = new Vector2(item.Transform.Position.X, item.Transform.Position.Y);
        var flown = Vector2.Distance(preview[0], last);
        var worst = 0f;
        for (var frame = 0; frame < 600 && flown < length - 30f && sim.Food(0) != null; frame++)
        {
            sim.Frames(1);
            var p = new Vector2(item.Transform.Position.X, item.Transform.Position.Y);
            flown += Vector2.Distance(last, p);
            last = p;
            worst = MathF.Max(worst, DistanceToPolyline(p, preview));
        }
        output.WriteLine($"angle {angle}, pull {pull}: {preview.Length - 2} bounces, worst {worst:0.0} units off");
        Assert.True(flown >= length - 30f, "the food stopped after " + flown + " of " + length);
        Assert.True(worst < 30f, "the food strayed " + worst + " units from the dots");
    }

    [Fact]
    public void HoldingStillPromptsAfterThreeSecondsThenEverySeven()
    {
        using var sim = new LevelSimulator(TestLevels.Straight());
        sim.Throw(0, 90f, 80f, release: false);
        var start = sim.FrameCount;
        var heard = new List<int>();
        for (var i = 0; i < 60 * 11; i++)
        {
            var before = sim.Sound.Said.Count(s => s == "zorbo_line_95");
            sim.Frames(1);
            if (sim.Sound.Said.Count(s => s == "zorbo_line_95") > before) heard.Add(sim.FrameCount - start);
        }
        Assert.Equal(2, heard.Count);
        Assert.InRange(heard[0], 179, 183);
        Assert.InRange(heard[1] - heard[0], 419, 422);
    }

    private static float DistanceToPolyline(Vector2 p, Vector2[] line)
    {
        var best = float.MaxValue;
        for (var i = 1; i < line.Length; i++)
        {
            var a = line[i - 1];
            var ab = line[i] - a;
            var t = ab.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
        }
        return best;
    }
}
