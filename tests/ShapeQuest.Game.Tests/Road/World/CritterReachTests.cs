using System.Numerics;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Game.Road.World.Levels;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform.Ar;
using ShapeQuest.Platform.Ar.Simulated;

namespace ShapeQuest.Game.Tests.Road.World;

// Critters stay where a child can aim at them without losing the marker: the walking area,
// judged by the simulated tracker's own rules, and critters of real levels wandering a minute.
public sealed class CritterReachTests
{
    private const float HalfWidth = LevelCatalog.MarkerWidth / 2f, HalfDepth = LevelCatalog.MarkerDepth / 2f;
    private static readonly Vector2 MarkerMetres = new(0.28f, 0.198f);

    // The best share of the marker in view, and whether the tracker sees it, with the device
    // held this far from the point, tilted and turned as given, the crosshair on the point.
    private static (float share, bool seen) Aim(Vector3 point, float distance, float pitch, float yaw)
    {
        var forward = new DevicePose(Vector3.Zero, yaw, pitch).Forward;
        var device = DevicePose.Looking(point - forward * distance, point);
        var inv = device.ToArPose().Inverse();
        var marker = new ArPose(inv.Position / ArUnits.UnitsPerMetre, inv.Rotation);
        var judge = new MarkerJudge();
        var seen = judge.Judge(marker, MarkerMetres, new Viewport(1280, 720, SimulatedTracker.FieldOfViewDegrees), 0f);
        return (judge.VisibleShare, seen);
    }

    // How far a point on the marker lies outside the marker less its rim.
    private static float OffWalkingArea(Vector3 p)
    {
        var m = GroundPlane.WalkMargin;
        return MathF.Max(0f, MathF.Max(MathF.Abs(p.X) - (HalfWidth - m), MathF.Abs(p.Z) - (HalfDepth - m)));
    }

    // Points along the rectangle's outline (corners included), inset from the rim by the margin.
    private static IEnumerable<Vector3> Outline(float margin)
    {
        float w = HalfWidth - margin, d = HalfDepth - margin;
        for (var i = 0; i <= 20; i++)
        {
            var x = -w + 2f * w * i / 20f;
            var z = -d + 2f * d * i / 20f;
            yield return new Vector3(x, 0, -d);
            yield return new Vector3(x, 0, d);
            yield return new Vector3(-w, 0, z);
            yield return new Vector3(w, 0, z);
        }
    }

    // 30 cm over the sheet (12 units), tilted from 55 degrees to straight down, turned up to 30
    // degrees either way: aimed at any point of the walking area's edge the tracker keeps the
    // marker, held square with half of it in view; aimed at the rim itself it loses it.
    [Fact]
    public void Every_point_of_the_walking_area_can_be_aimed_at_without_losing_the_marker_and_the_rim_cannot()
    {
        var worstSquare = 1f;
        var lostOnRim = 0;
        foreach (var pitch in new[] { 55f, 70f, 89f })
        foreach (var yaw in new[] { -30f, 0f, 30f })
        {
            foreach (var p in Outline(GroundPlane.WalkMargin))
            {
                var (share, seen) = Aim(p, 12f, pitch, yaw);
                Assert.True(seen, "lost aiming at " + p + " (pitch " + pitch + ", yaw " + yaw + ", share " + share + ")");
                if (yaw == 0f) worstSquare = MathF.Min(worstSquare, share);
            }
            foreach (var p in Outline(0f))
                if (!Aim(p, 12f, pitch, yaw).seen) lostOnRim++;
        }
        Assert.True(worstSquare >= 0.5f, "worst share held square " + worstSquare);
        Assert.True(lostOnRim > 0, "the rim never loses the marker");
    }

    public static TheoryData<string, int> Levels() => new()
    {
        { "MTR_2-5", 1 }, { "MTR_2-6", 9 }, { "MTR_4-3", 3 }, { "MTR_5-2", 1 }, { "MTR_5-5", 8 }, { "MTR_5-6", 2 },
    };

    // Every critter of the level out at its place at once, for a minute of wandering: none ever
    // leaves the walking area.
    [Theory]
    [MemberData(nameof(Levels))]
    public void Critters_of_a_level_wander_only_on_the_walking_area(string scene, int seed)
    {
        using var f = new LevelFixture(scene, record: LevelCatalog.Find(scene), seed: seed);
        f.Found();
        var seat = f.Level.Ride.Bike!.Critters[0];
        var critters = f.Level.PathGaps.SelectMany(g => g.Critters).OfType<PathCritter>().ToList();
        Assert.NotEmpty(critters);
        foreach (var c in critters) c.JumpOutOfCart(seat, false);
        // Their first frame finds the ground.
        f.Frames(1);
        Assert.All(critters, c => Assert.True(OffWalkingArea(c.Transform.Position - f.Level.Transform.Position) <= 0f, c.Name + " starts off the walking area"));
        var worst = new float[critters.Count];
        var moved = new float[critters.Count];
        var from = critters.Select(c => c.Transform.Position).ToArray();
        for (var frame = 0; frame < 3600; frame++)
        {
            f.Frames(1);
            for (var i = 0; i < critters.Count; i++)
            {
                var at = critters[i].Transform.Position;
                worst[i] = MathF.Max(worst[i], OffWalkingArea(at - f.Level.Transform.Position));
                moved[i] = MathF.Max(moved[i], Vector3.Distance(at, from[i]));
            }
        }
        // A step past the edge before it turns is all it may go.
        for (var i = 0; i < critters.Count; i++)
            Assert.True(worst[i] <= 0.02f, critters[i].Name + " of " + scene + " went " + worst[i] + " off the walking area");
        Assert.True(moved.Max() > 1f, "nobody wandered");
    }
}
