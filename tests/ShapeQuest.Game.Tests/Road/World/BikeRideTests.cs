using System.Numerics;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Game.Road.World.Levels;
using ShapeQuest.Game.Tests.Support;

namespace ShapeQuest.Game.Tests.Road.World;

// The hover bike's ride through a whole level: it waits at the unmended gap and lets its
// critter out, the last gap keeps its roadblock until the critter is back, then the bike rides
// to the end and the level completes.
public sealed class BikeRideTests
{
    [Fact]
    public void The_bike_waits_at_an_unmended_gap_and_rides_to_the_end_once_it_is_mended_and_its_critter_is_back()
    {
        using var f = new LevelFixture("MTR_1-1", 0, 1);
        (int score, int multiplier)? completed = null;
        f.Level.OnLevelCompleteCallback += (s, m) => completed = (s, m);
        var path = f.Level.Ride.BikePath!;
        var gap = f.Built.PathGaps[0];
        f.Found();
        f.Seconds(4f);

        Assert.Equal(gap, path.StoppedAtGap);
        Assert.Equal(1, path.CurrentPointIndex);
        Assert.Contains("sound hover_down", f.Sound.Calls);
        var critter = (PathCritter)gap.Critters[0];
        Assert.True(critter.GameObject.ActiveSelf && critter.AllowPickup && critter.ShouldWander);
        Assert.Equal(0, f.Level.Ride.Bike!.NumCritters);
        f.Seconds(5f);
        Assert.Equal(1, path.CurrentPointIndex);
        Assert.Single(f.Sound.Calls, c => c == "sound hover_down");

        // Mended, but the critter is still out: the roadblock stays and the children hear so.
        f.Grab(f.Block("piece"));
        f.CarryTo(Vector3.Zero, f.Level.Hand.GrabPosition.Z);
        f.Seconds(1f);
        f.PressSpace();
        Assert.True(gap.Complete && gap.Scored);
        f.Seconds(2f);
        var roadblock = (Roadblock)gap.Roadblock!;
        Assert.False(roadblock.RemovedFromGap);
        Assert.Contains("voice kwip_line_77_a", f.Sound.Calls);
        Assert.Null(completed);

        // Carried back over the free seat and dropped there, it hops in; the bike rides on.
        CarryCritterHome(f, critter);
        Assert.True(critter.Collected);
        Assert.True(f.Level.Ride.Bike!.IsFull);
        f.Seconds(2f);
        Assert.True(roadblock.RemovedFromGap);
        Assert.Contains("sound hover_start", f.Sound.Calls);
        f.Seconds(6f);
        Assert.Equal(path.PathPoints.Count - 1, path.CurrentPointIndex);
        Assert.NotNull(completed);
        Assert.Equal(f.Level.Score.TotalScore, completed!.Value.score);
    }

    // Bad content: no bike path, a critter off the ground and a crate zone off it. Each is named
    // in the log, the zone is left out, and the level still ends once its gap is mended.
    [Fact]
    public void A_level_without_a_bike_path_ends_when_mended_and_off_ground_critters_and_zones_are_named()
    {
        var l = LevelCatalog.FindTestLevel("MTR_1-1")!;
        var record = l with
        {
            BikePath = [],
            CrateZones = [new Vector3(40f, 0f, 0f)],
            Gaps = [l.Gaps[0] with { Critters = [new CritterRecord("Didadi", new Pose(9f, 0f, 0f))] }],
        };
        using var f = new LevelFixture("MTR_1-1", 0, 1, record);
        (int score, int multiplier)? completed = null;
        f.Level.OnLevelCompleteCallback += (s, m) => completed = (s, m);
        var log = f.Engine.Log.History;
        Assert.Contains(log, x => x.Contains("ERROR: MTR level MTR_1-1 has no bike path"));
        Assert.Contains(log, x => x.Contains("crate zone 0 lies off the ground"));
        Assert.Contains(log, x => x.Contains("stands off the ground"));
        Assert.Null(f.Level.Ride.BikePath);

        f.Found();
        f.Seconds(6f);
        f.Grab(f.Block("piece"));
        f.CarryTo(Vector3.Zero, f.Level.Hand.GrabPosition.Z);
        f.Seconds(1f);
        f.PressSpace();
        f.Seconds(3f);
        Assert.NotNull(completed);
    }

    internal static void CarryCritterHome(LevelFixture f, PathCritter critter)
    {
        // It walks about: the crosshair follows it until it lights, and again just before the grab.
        Aim(f, critter);
        f.Seconds(0.8f);
        Aim(f, critter);
        f.PressSpace();
        Assert.Equal(critter, f.Level.Critters.CurrentCritter);
        var seat = f.Level.Ride.Bike!.GetNextEmptySpot()!;
        f.CarryTo(seat.Transform.Position, f.Level.Hand.GrabPosition.Z);
        Assert.True(f.Level.Critters.CritterWasSnapped);
        f.Seconds(0.8f);
        f.PressSpace();
        f.Seconds(1f);
    }

    private static void Aim(LevelFixture f, PathCritter critter)
    {
        for (var i = 0; i < 10 && f.Level.Critters.CurrentHighlightedCritter != critter; i++)
        {
            f.LookAt(critter.Transform.Position + new Vector3(0, 0.12f, 0), 6f);
            f.Frames(1);
        }
        Assert.Equal(critter, f.Level.Critters.CurrentHighlightedCritter);
    }
}
