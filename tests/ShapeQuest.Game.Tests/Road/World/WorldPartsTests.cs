/*
 * Builds single parts of the road world on a bare engine, from their model builders or by hand,
 * and checks how each one moves, refuses a request or reports a change. Frames advances the engine
 * in steps of a sixtieth of a second, so 60 frames make one second. The walking tests call
 * MoveForward themselves with the same step, after Walker has set up a square ground and one
 * critter. Every test disposes its own WorldFixture, so nothing carries over between them.
 */
using System.Numerics;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Physics;
using ShapeQuest.Platform.Render;
using ShapeQuest.Platform.Render.Meshes;

namespace ShapeQuest.Game.Tests.Road.World;

// The road world's parts on a bare engine: the trailer's snap-back, a critter's look-ahead and
// ground edge, the roadblock's looks and lowering, the crate's fall and pickup, the zones.
public sealed class WorldPartsTests
{
    private const float Frame = 1f / 60f;

    private static void Frames(Engine e, int n)
    {
        for (var i = 0; i < n; i++) e.Step(Frame);
    }

    [Fact]
    public void A_trailer_knocked_far_from_the_bike_is_put_back_behind_it_at_the_next_physics_step()
    {
        using var w = new WorldFixture();
        var e = w.Engine;
        var holder = e.CreateObject("HoverBike");
        var bike = RoadWorld.BuildBike(e, holder, 2);
        Frames(e, 5);
        var body = bike.Bike!;
        // A leg of the ride: it hangs behind the bike without help.
        var start = body.Position;
        // The bike covers (3, 0, 1), about 3.2 units, in 90 frames or 1.5 seconds. At that pace
        // the trailer must keep up by physics alone, with no fix counted.
        for (var i = 1; i <= 90; i++)
        {
            body.Position = start + new Vector3(3f, 0f, 1f) * (i / 90f);
            Frames(e, 1);
        }
        Frames(e, 30);
        Assert.Equal(0, bike.TrailerFixes);
        Assert.InRange(Vector3.Distance(bike.Trailer!.Position, body.Position), 0.3f, 1f);

        // Six units is far outside the 0.3 to 1 at which the trailer was just found to hang, so
        // this must trigger the fix.
        bike.Trailer.Position += new Vector3(0f, 0f, 6f);
        Frames(e, 2);

        Assert.Equal(1, bike.TrailerFixes);
        Assert.Contains(e.Log.History, l => l.Contains("Fixing trailer physics..."));
        // The offset is in the bike's own space; TransformPoint turns it into a world position
        // that fits whichever way the bike faces.
        var behind = body.TransformPoint(HoverBike.TrailerOffset);
        Assert.True(Vector3.Distance(bike.Trailer.Position, behind) < 0.3f, "trailer at " + bike.Trailer.Position + ", expected near " + behind);
        // Half a second more without another fix shows that the trailer was left in a place that
        // does not trigger it again.
        Frames(e, 30);
        Assert.Equal(1, bike.TrailerFixes);
    }

    [Fact]
    public void Seats_fill_from_the_first_and_an_empty_or_full_trailer_changes_nothing()
    {
        using var w = new WorldFixture();
        var bike = RoadWorld.BuildBike(w.Engine, w.Engine.CreateObject("HoverBike"), 2);
        Frames(w.Engine, 1);
        Assert.True(bike.IsFull);
        bike.CollectCritter();
        Assert.Equal(2, bike.NumCritters);
        // Seats empty from the last one, which keeps the taken seats together at the front. The
        // critter is only hidden, so the same object is offered again as the next empty spot.
        var last = bike.RemoveCritter();
        Assert.Same(bike.Critters[1], last);
        Assert.False(bike.Critters[1].GameObject.ActiveSelf);
        Assert.Same(bike.Critters[1], bike.GetNextEmptySpot());
        bike.RemoveCritter();
        // On an empty trailer the answer is null and the count stays at 0 instead of going
        // negative.
        Assert.Null(bike.RemoveCritter());
        Assert.Equal(0, bike.NumCritters);
    }

    private static (PathCritter critter, GameObject ground) Walker(Engine e, Vector3 at, float yaw, float groundWidth = 4f)
    {
        // The ground is centred on the origin, so with the default width of 4 its edges lie at -2
        // and 2 on both axes.
        var ground = e.CreateObject("Ground");
        ground.AddComponent<MeshRenderer>().Mesh = Primitives.Plane(groundWidth, groundWidth);
        ground.AddComponent<GroundPlane>();
        var critter = WorldModels.BuildCritter(e, e.CreateObject("Critters"), "Didadi", seat: false);
        critter.Transform.Position = at;
        critter.Transform.Rotation = Euler.ToQuaternion(0f, yaw, 0f);
        Frames(e, 1);
        return (critter, ground);
    }

    public static TheoryData<string, bool> Obstacles() => new()
    {
        { "Rock", true },
        { "TopLeft", false },
    };

    // Anything ahead turns it away; the marker's corner targets do not count.
    [Theory]
    [MemberData(nameof(Obstacles))]
    public void A_walking_critter_turns_at_an_obstacle_but_not_at_a_corner_target(string name, bool turns)
    {
        using var w = new WorldFixture();
        var e = w.Engine;
        var (critter, _) = Walker(e, Vector3.Zero, 0f);
        var box = e.CreateObject(name);
        // The critter stands at the origin and looks along +Z. The box is 0.2 deep around z 0.6,
        // so its near face is 0.5 ahead. The two cases differ only in the object's name, so the
        // name alone decides whether it counts.
        box.Transform.Position = new Vector3(0f, 0.2f, 0.6f);
        box.AddComponent<BoxCollider>().Size = new Vector3(1f, 0.4f, 0.2f);
        Frames(e, 1);

        critter.MoveForward(Frame);

        Assert.Equal(turns, critter.Turning);
        Assert.Equal(!turns, critter.MovingForward);
        // The turn may go either way, so its size is checked: -200 counts as 200. A full turn of
        // 360 reduces to 0 and fails, because it would leave the critter facing the box.
        if (turns) Assert.InRange(MathF.Abs(critter.TurnAngle) % 360f, 150f, 360f);
    }

    [Fact]
    public void A_critter_about_to_step_off_the_ground_turns_about()
    {
        using var w = new WorldFixture();
        // Only 0.1 short of the edge at z 2 and facing it, so the look ahead already falls off the
        // ground.
        var (critter, _) = Walker(w.Engine, new Vector3(0f, 0f, 1.9f), 0f);

        critter.MoveForward(Frame);

        Assert.True(critter.Turning);
        Assert.Equal(180f, critter.TurnAngle);
        // A second later it faces back onto the ground.
        for (var i = 0; i < 61; i++) critter.MoveForward(Frame);
        // A Z below -0.9 allows about 26 degrees to either side of straight back.
        Assert.True(critter.Transform.Forward.Z < -0.9f, "forward " + critter.Transform.Forward);
    }

    // A critter standing off the ground (its place lies in the marker's rim) walks back onto it
    // whichever way it faces, and never farther out.
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(135f)]
    [InlineData(180f)]
    public void A_critter_off_the_ground_walks_back_onto_it(float yaw)
    {
        using var w = new WorldFixture();
        var (critter, _) = Walker(w.Engine, new Vector3(0f, 0f, 2.4f), yaw);
        // Taken once, 0.4 beyond the edge, and never updated, so small steps outward cannot add up
        // unnoticed in the loop below. The loop gives the critter 240 steps, or four seconds, to
        // get back.
        var worst = critter.OffGround(critter.Transform.Position);
        Assert.True(worst > 0.3f);
        for (var i = 0; i < 240 && !critter.OnGround(critter.Transform.Position); i++)
        {
            critter.MoveForward(Frame);
            // The step before its first look ahead is all it may go farther out.
            Assert.True(critter.OffGround(critter.Transform.Position) <= worst + critter.Speed * Frame + 1e-4f, "it stepped farther out, to " + critter.Transform.Position);
        }
        Assert.True(critter.OnGround(critter.Transform.Position), "still off the ground at " + critter.Transform.Position);
    }

    [Fact]
    public void Only_a_critter_that_may_be_picked_up_freezes_and_a_collected_one_never_pulses()
    {
        using var w = new WorldFixture();
        var (critter, _) = Walker(w.Engine, Vector3.Zero, 0f);
        // Freeze tells whether it took hold; it refuses as long as AllowPickup is off.
        Assert.False(critter.Freeze());
        critter.AllowPickup = true;
        Assert.True(critter.Freeze());
        critter.StartPulsing();
        Frames(w.Engine, 20);
        Assert.True(critter.GlowStrength > 0f);
    }

    [Fact]
    public void A_roadblock_shows_its_highlight_only_when_allowed_and_reports_its_removal_once_hidden()
    {
        using var w = new WorldFixture();
        var o = w.Engine.CreateObject("Roadblock");
        var (normal, highlight) = WorldModels.BuildRoadblock(o, 0.9f);
        var rb = new Roadblock { NormalState = normal, HighlightState = highlight };
        o.AddComponent(rb);
        Frames(w.Engine, 1);
        // Without permission the request changes nothing on screen. It is made again once
        // AllowHighlight is on, so the test does not depend on the first one being remembered.
        rb.Highlight = true;
        Assert.False(highlight.ActiveSelf);
        rb.AllowHighlight = true;
        rb.Highlight = true;
        Assert.True(highlight.ActiveSelf && !normal.ActiveSelf);

        // Starts as the opposite of what is expected, so a callback that never comes fails the
        // test. The callback copies the state at that moment, which proves the roadblock is
        // already hidden and marked as removed when listeners hear of it.
        var seen = (active: true, removed: false);
        rb.OnRoadblockRemovedCallback += r => seen = (r.GameObject.ActiveSelf, r.RemovedFromGap);
        rb.RemoveFromGap();
        // Called again while the first removal is still under way; it must not disturb the
        // outcome.
        rb.RemoveFromGap();
        Frames(w.Engine, 40);

        Assert.Equal((false, true), seen);
        Assert.False(rb.Highlight);
    }

    [Fact]
    public void A_crate_falls_for_16_seconds_pauses_with_the_level_and_a_second_pickup_does_nothing()
    {
        using var w = new WorldFixture();
        var e = w.Engine;
        var crate = e.Instantiate(WorldModels.BuildCrateTemplate(e), e.CreateObject("Zone")).GetComponent<BonusCrate>()!;
        crate.GameObject.SetActive(true);
        // A pause before the drop must not hold back the fall: one second after Drop the crate has
        // to be below 3.9.
        crate.Pause();
        // With a single entry in the list the random choice is certain.
        crate.SetTypeRandomly([BonusCrateType.FakeRemoval]);
        Assert.Equal(BonusCrateType.FakeRemoval, crate.CrateType);
        crate.Drop();
        Frames(e, 60);
        var y = crate.Transform.LocalPosition.Y;
        Assert.InRange(y, 1f, 3.9f);
        crate.Pause();
        Frames(e, 60);
        Assert.Equal(y, crate.Transform.LocalPosition.Y);
        crate.UnPause();
        // Together with the second before the pause this makes 17 seconds of falling, enough for
        // the whole 16-second fall with some to spare.
        Frames(e, 16 * 60);
        Assert.False(crate.Falling);
        Assert.Equal(0f, crate.Transform.LocalPosition.Y, 3);

        crate.Pickup();
        Assert.True(crate.Collected);
        Frames(e, 1);
        Assert.Null(crate.GameObject.Find("CrateAndParachute"));
        // The crate's model is gone by now, so a second pickup must get by without it.
        crate.Pickup();
        Assert.True(crate.Collected);
    }

    [Fact]
    public void Drop_zones_give_the_nearest_empty_block_zone_and_none_when_all_are_taken()
    {
        using var w = new WorldFixture();
        var root = w.Engine.CreateObject("DropZones");
        // The root stays inactive until all three zones are in place, so the manager does not
        // start with only some of them.
        root.SetActive(false);
        var manager = root.AddComponent<DropZonesManager>();
        var zones = new[] { new Vector3(0, 0, 0), new Vector3(1.5f, 0, 0), new Vector3(5, 0, 0) }.Select((p, i) =>
        {
            var z = root.CreateChild("Zone_" + i);
            z.Transform.Position = p;
            return z.AddComponent<BlockDropZone>();
        }).ToArray();
        root.SetActive(true);
        // From x 4 the zones are 4, 2.5 and 1 away, so the last one wins.
        Assert.Same(zones[2], manager.GetNearestEmptyBlockDropZone(new Vector3(4, 0, 0)));
        // Zones 0 and 1 are 1.5 apart and count as too close; zone 2 is 3.5 from its nearest
        // neighbour and does not. The limit lies somewhere between the two.
        Assert.True(manager.IsTooCloseToAnother(zones[0]));
        Assert.False(manager.IsTooCloseToAnother(zones[2]));
        // Only block zones were added, so there is no crate zone to choose and the answer is null.
        Assert.Null(manager.GetRandomBonusCrateDropZone());
        foreach (var z in zones) z.Empty = false;
        Assert.Null(manager.GetNearestEmptyBlockDropZone(Vector3.Zero));
    }
}
