/*
 * Checks the world's queries: rays, sphere sweeps and overlaps, with their layer masks and trigger
 * choice. Most tests use the layout from Row, whose faces on the x axis give the expected
 * distances: the zone spans 1.5 to 2.5, Near 4 to 6 and Far 9 to 11. None of them steps the scene,
 * so each query has to see objects as they were just placed. The last test checks that the
 * single-hit queries don't allocate.
 */
using System.Numerics;
using ShapeQuest.Platform.Physics;

namespace ShapeQuest.Platform.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// Layer numbers, not masks: a query needs 1 &lt;&lt; Walls.
    /// </summary>
    private const int Walls = 8;
    private const int Items = 9;

    // Two boxes on the +x axis (near on layer 0, far on Walls) and a trigger in front of both.
    private static PhysicsScene Row(out GameObject near, out GameObject far, out GameObject trigger)
    {
        var s = new PhysicsScene(Vector3.Zero);
        near = s.Box("Near", new Vector3(5, 0, 0), new Vector3(2, 2, 2));
        far = s.Box("Far", new Vector3(10, 0, 0), new Vector3(2, 2, 2), layer: Walls);
        trigger = s.Box("Zone", new Vector3(2, 0, 0), new Vector3(1, 4, 4), layer: Items);
        trigger.GetComponent<BoxCollider>()!.IsTrigger = true;
        return s;
    }

    /// <summary>
    /// The last row's mask takes out layers 0 and 9, which hold Near and Zone, so Far is the
    /// nearest one left.
    /// </summary>
    [Theory]
    [InlineData(PhysicsWorld.AllLayers, true, "Zone", 1.5f)]
    [InlineData(PhysicsWorld.AllLayers, false, "Near", 4f)]
    [InlineData(1 << Walls, true, "Far", 9f)]
    [InlineData(~(1 << 0) & ~(1 << Items), true, "Far", 9f)]
    public void A_ray_hits_the_nearest_collider_that_its_mask_and_trigger_choice_allow(int mask, bool triggers, string expected, float distance)
    {
        using var s = Row(out _, out _, out _);

        // The direction is 2 long on purpose: distances must come back in world units and not in
        // multiples of the direction.
        Assert.True(s.World.Raycast(new Vector3(0, 0.5f, 0), new Vector3(2, 0, 0), 100f, mask, out var hit, triggers));

        Assert.Equal(expected, hit.Collider!.Name);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(new Vector3(distance, 0.5f, 0), hit.Point);
        Assert.Equal(-Vector3.UnitX, hit.Normal);
    }

    [Fact]
    public void A_ray_misses_beyond_its_length_and_ignores_a_collider_it_starts_in()
    {
        using var s = Row(out var near, out _, out _);

        // Near's face is at 4, just beyond 3.9, and mask 1 leaves out the zone on layer 9.
        Assert.False(s.World.Raycast(Vector3.Zero, Vector3.UnitX, 3.9f, 1, out _));
        Assert.True(s.World.Raycast(new Vector3(5, 0, 0), Vector3.UnitX, 100f, PhysicsWorld.AllLayers, out var hit, false));
        Assert.Equal("Far", hit.Collider!.Name);
        // This asks one collider alone. From y = 5 down to the box's top at y = 1 is 4 units.
        Assert.True(near.GetComponent<BoxCollider>()!.Raycast(new Vector3(5, 5, 0), -Vector3.UnitY, 10f, out var own));
        Assert.Equal(4f, own.Distance, 3);
        // A zero direction has to count as a miss, not raise an exception.
        Assert.False(s.World.Raycast(Vector3.Zero, Vector3.Zero, 10f, -1, out _));
    }

    [Fact]
    public void Raycast_all_lists_every_hit_nearest_first()
    {
        using var s = Row(out _, out _, out _);
        var hits = new List<RaycastHit>();

        var n = s.World.RaycastAll(Vector3.Zero, Vector3.UnitX, float.PositiveInfinity, PhysicsWorld.AllLayers, hits);

        Assert.Equal(3, n);
        Assert.Equal(["Zone", "Near", "Far"], hits.Select(h => h.Collider!.Name));
        Assert.Equal([1.5f, 4f, 9f], hits.Select(h => MathF.Round(h.Distance, 3)));
    }

    [Fact]
    public void Queries_see_transform_changes_made_since_the_last_step()
    {
        using var s = Row(out var near, out _, out _);
        near.Transform.Position = new Vector3(5, 10, 0);
        Assert.True(s.World.Raycast(Vector3.Zero, Vector3.UnitX, 100f, 1 | (1 << Walls), out var hit));
        Assert.Equal("Far", hit.Collider!.Name);

        near.Transform.Position = new Vector3(5, 0, 0);
        near.Transform.LocalScale = new Vector3(3, 1, 1);
        Assert.True(s.World.Raycast(Vector3.Zero, Vector3.UnitX, 100f, 1, out hit));
        // Scaled by 3, Near is 6 wide and spans 2 to 8, so its face is now 2 away.
        Assert.Equal(2f, hit.Distance, 3);
    }

    [Fact]
    public void A_sphere_sweep_reports_the_surface_point_its_normal_and_the_travel()
    {
        using var s = Row(out _, out _, out _);

        Assert.True(s.World.SphereCast(new Vector3(0, 0.5f, 0), 0.5f, Vector3.UnitX, 100f, 1 | (1 << Walls), out var hit, false));

        Assert.Equal("Near", hit.Collider!.Name);
        // Distance is how far the sphere's centre travels: 4 - 0.5 = 3.5. Point is on the box's
        // surface, at x = 4. That's why a sweep of length 3 misses below.
        Assert.Equal(3.5f, hit.Distance, 3);
        Assert.Equal(4f, hit.Point.X, 2);
        Assert.Equal(0.5f, hit.Point.Y, 2);
        Assert.Equal(-1f, hit.Normal.X, 3);
        Assert.False(s.World.SphereCast(new Vector3(0, 0.5f, 0), 0.5f, Vector3.UnitX, 3f, 1, out _));
        // Passing above the box: the sphere's edge still touches it.
        Assert.True(s.World.SphereCast(new Vector3(0, 1.4f, 0), 0.5f, Vector3.UnitX, 100f, 1, out hit));
        Assert.Equal(1f, hit.Point.Y, 2);
    }

    [Fact]
    public void A_preview_path_of_sweeps_bounces_between_two_walls_from_each_hit_point()
    {
        // The throw preview's loop: sweep, reflect on the normal, sweep again from the hit point.
        using var s = new PhysicsScene(Vector3.Zero);
        s.Box("Wall", new Vector3(100, 0, 0), new Vector3(20, 4000, 100));
        s.Box("Wall", new Vector3(-100, 0, 0), new Vector3(20, 4000, 100));
        var pos = Vector3.Zero;
        var dir = Vector3.Normalize(new Vector3(1, 1, 0));
        var remaining = 1000f;
        var points = new List<Vector3>();
        // Faces are at x = 90 and -90. The first sweep goes from the origin to (90, 70) and uses
        // 114 of the 1000 units; each later leg, such as the one to (-90, 230), uses about 241.
        // Four hits fit, then the rest is too short for a fifth. The cap of 10 ends the loop even
        // if a hit point equals the start and nothing is used up.
        while (remaining > 0 && points.Count < 10)
        {
            if (!s.World.SphereCast(pos, 20f, dir, remaining, PhysicsWorld.AllLayers, out var hit)) break;
            points.Add(hit.Point);
            remaining -= Vector3.Distance(pos, hit.Point);
            // The next sweep starts with its centre on the wall's face, so the sphere overlaps the
            // wall it just hit. That wall must not be reported again, which the alternating X
            // values below check.
            pos = hit.Point;
            dir = Vector3.Reflect(dir, hit.Normal);
        }

        Assert.True(points.Count >= 4, "bounces: " + string.Join(" ", points));
        for (var i = 0; i < points.Count; i++)
        {
            Assert.Equal(i % 2 == 0 ? 90f : -90f, points[i].X, 1);
            Assert.Equal(0f, points[i].Z, 3);
        }
    }

    [Fact]
    public void Overlap_sphere_finds_colliders_that_touch_the_sphere()
    {
        using var s = Row(out _, out _, out _);
        var found = new List<Collider>();

        // The sphere reaches from 2.3 to 4.1 and so touches the zone's end at 2.5 and Near's face
        // at 4. Names are sorted because the order of the results isn't part of the check.
        Assert.Equal(2, s.World.OverlapSphere(new Vector3(3.2f, 0, 0), 0.9f, PhysicsWorld.AllLayers, found));
        Assert.Equal(["Near", "Zone"], found.Select(c => c.Name).OrderBy(n => n));
        Assert.Equal(1, s.World.OverlapSphere(new Vector3(3.2f, 0, 0), 0.9f, PhysicsWorld.AllLayers, found, includeTriggers: false));
        // From 7.1 to 7.9 lies in the gap between Near and Far.
        Assert.Equal(0, s.World.OverlapSphere(new Vector3(7.5f, 0, 0), 0.4f, PhysicsWorld.AllLayers, found));
    }

    [Fact]
    public void Single_hit_queries_allocate_nothing()
    {
        using var s = Row(out _, out _, out _);
        // One call of each before measuring, so that one-time costs such as compiling the methods
        // aren't counted.
        s.World.Raycast(Vector3.Zero, Vector3.UnitX, 100f, -1, out _);
        s.World.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitX, 100f, -1, out _);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            s.World.Raycast(new Vector3(0, i * 0.001f, 0), Vector3.UnitX, 100f, -1, out _);
            s.World.SphereCast(new Vector3(0, i * 0.001f, 0), 0.5f, Vector3.UnitX, 100f, -1, out _);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
