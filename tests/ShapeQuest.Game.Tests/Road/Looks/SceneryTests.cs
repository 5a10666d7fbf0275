/*
 * Checks the scenery by building levels from catalog records in an engine made by WorldFixture,
 * then searching the finished object tree by name and component. LevelBuilder.Build makes the
 * props through the hooks that LevelScenery.Hooks returns, and the tests that look at ground or
 * light also call LevelScenery.Attach on the built level first. Expected colours come from
 * SettingLook, so a retuned palette passes as long as the built level follows it. The corner-code
 * test needs no engine: it takes the ground's outline as a polygon and tests points against it
 * with Inside.
 */
using ShapeQuest.Game.Road.World;
using ShapeQuest.Game.Road.World.Levels;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Physics;
using ShapeQuest.Platform.Render;

namespace ShapeQuest.Game.Tests.Road.Looks;

// Each world looks like its place: every prop a level names is drawn (and none can stand in a
// gap's test rays), and the level's setting picks its ground, its sea and its light.
public sealed class SceneryTests
{
    /// <summary>
    /// Walks the whole catalog, so a new level is covered as soon as it is listed. Props are
    /// matched to the record by index, which relies on the builder adding one child per record
    /// entry in order.
    /// </summary>
    [Fact]
    public void Every_prop_of_every_level_is_drawn_with_the_model_of_its_kind_and_no_collider()
    {
        using var w = new WorldFixture();
        var props = 0;
        foreach (var record in LevelCatalog.All)
        {
            var built = LevelBuilder.Build(w.Engine, record, null, LevelScenery.Hooks(w.Engine, record));
            Assert.Equal(record.Props.Length, built.Props.Children.Count);
            for (var i = 0; i < record.Props.Length; i++)
            {
                var o = built.Props.Children[i];
                // Inactive renderers and colliders are searched too, so a part that starts hidden
                // still has to carry a mesh with vertices and still must not carry a collider.
                var drawn = o.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
                Assert.True(drawn.Count > 0 && drawn.All(r => r.Mesh is { VertexCount: > 0 }), record.SceneName + " " + o.Name + " is not drawn");
                Assert.Empty(o.GetComponentsInChildren<Collider>(includeInactive: true));
                props++;
            }
            // The root is destroyed before the next round, so the levels do not pile up in the one
            // engine they share.
            built.Root.Destroy();
        }
        // Guards the loop itself: with an empty catalog, or records without props, the checks
        // above would pass without testing anything.
        Assert.True(props >= 80, "only " + props + " props");
        Assert.Equal(0, w.Engine.ErrorCount);
    }

    [Fact]
    public void An_unknown_prop_kind_or_setting_is_logged_and_the_level_still_builds_as_a_meadow()
    {
        using var w = new WorldFixture();
        // The with expression makes a changed copy, so the shared catalog record stays as it was
        // for other tests. The unknown kind comes first to show that the prop after it is still
        // drawn.
        var record = LevelCatalog.TestLevels[0] with { Setting = "moon", Props = [new PropRecord("volcano", new Pose(0, 0)), new PropRecord("tree", new Pose(1, 0))] };
        var built = LevelBuilder.Build(w.Engine, record, null, LevelScenery.Hooks(w.Engine, record));
        LevelScenery.Attach(w.Engine, built);
        // The unknown prop keeps its place as an empty child, so child 1 is still the tree and
        // indexes go on matching the record.
        Assert.Empty(built.Props.Children[0].GetComponentsInChildren<MeshRenderer>(includeInactive: true));
        Assert.NotEmpty(built.Props.Children[1].GetComponentsInChildren<MeshRenderer>(includeInactive: true));
        Assert.Equal(1, w.Engine.Log.Count("unknown kind \"volcano\""));
        Assert.Equal(1, w.Engine.Log.Count("unknown setting \"moon\""));
        Assert.Equal(SettingLook.Meadow.Ground, Plate(built).Color);
    }

    // World, its setting, whether a sea runs along the far edge, and whether its light is dimmer
    // and warmer than the meadow's.
    [Theory]
    [InlineData(1, "meadow", false, false)]
    [InlineData(2, "forest", false, false)]
    [InlineData(3, "beach", true, false)]
    [InlineData(4, "snow", false, false)]
    [InlineData(5, "night", false, true)]
    public void The_setting_lays_its_ground_and_lights_the_pieces(int world, string setting, bool sea, bool night)
    {
        using var w = new WorldFixture();
        var record = LevelCatalog.Find(world, 2)!;
        var built = LevelBuilder.Build(w.Engine, record, null, LevelScenery.Hooks(w.Engine, record));
        LevelScenery.Attach(w.Engine, built);
        // The expected look is found by the name in the test data, not through the record, so a
        // level whose record names another setting fails when the two looks differ.
        var look = SettingLook.Find(setting)!;
        Assert.Equal(look.Ground, Plate(built).Color);
        Assert.Equal(sea, built.Root.Find(LevelScenery.GroundName + "/Sea") != null);
        var light = built.Root.Find(LevelScenery.LightName)!.GetComponent<DirectionalLight>()!;
        Assert.Equal(look.Light, light.Color);
        Assert.Equal(look.Ambient, light.Ambient);
        Assert.Equal(look.Intensity, light.Intensity);
        var meadow = SettingLook.Meadow;
        // Night must meet all three conditions: ground under 60 % of the meadow's brightness, a
        // weaker light, and blue more than 0.3 below red. The other settings may meet some of them
        // but not all three together.
        Assert.Equal(night, Brightness(look.Ground) < 0.6f * Brightness(meadow.Ground) && look.Intensity < meadow.Intensity && look.Light.B < look.Light.R - 0.3f);
        // Every setting but the meadow looks other than the meadow.
        Assert.Equal(setting == "meadow", look.Ground == meadow.Ground);
    }

    [Fact]
    public void The_ground_leaves_the_four_corner_codes_uncovered()
    {
        var w = LevelCatalog.MarkerWidth / 2;
        var d = LevelCatalog.MarkerDepth / 2;
        // The outline takes half sizes measured from the sheet's centre, drawn in by the edge
        // inset, with the corners cut by CornerCut.
        var outline = LevelScenery.GroundOutline(w - LevelScenery.EdgeInset, d - LevelScenery.EdgeInset, LevelScenery.CornerCut);
        // A code spans 30 to 150 of the picture's 1024 px from each edge.
        var inner = 150f / 1024f * LevelCatalog.MarkerWidth;
        foreach (var (sx, sz) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
        {
            // This is the code's corner nearest the sheet's centre, the first one a ground growing
            // outwards would reach. With 150 of 1024 px it lies about 14.6 % of the sheet's width
            // in from both edges; the same length serves for the depth because the picture's
            // pixels are square.
            var codeInner = new System.Numerics.Vector2(sx * (w - inner), sz * (d - inner));
            Assert.False(Inside(outline, codeInner), "the ground covers the code at " + codeInner);
        }
        // An empty or misplaced outline would leave the codes free as well, so the centre has to
        // be covered.
        Assert.True(Inside(outline, System.Numerics.Vector2.Zero));
    }

    private static Material Plate(BuiltLevel built) =>
        built.Root.Find(LevelScenery.GroundName + "/Plate")!.GetComponent<MeshRenderer>()!.SharedMaterial!;

    private static float Brightness(Color c) => (c.R + c.G + c.B) / 3f;

    /// <summary>
    /// Even-odd test: counts the edges crossed by a ray from p towards larger X, and an odd count
    /// means inside. In a square from -1 to 1, the point (0, 0) crosses only the right edge and is
    /// inside, while (2, 0) crosses none. The vectors' Y holds the sheet's depth.
    /// </summary>
    private static bool Inside(System.Numerics.Vector2[] polygon, System.Numerics.Vector2 p)
    {
        var inside = false;
        // The index j trails i by one and starts at the last corner, which closes the polygon. An
        // edge counts only if its ends lie on different sides of p.Y, so a level edge is skipped
        // and the division below never meets a zero height.
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
            if ((polygon[i].Y > p.Y) != (polygon[j].Y > p.Y) &&
                p.X < (polygon[j].X - polygon[i].X) * (p.Y - polygon[i].Y) / (polygon[j].Y - polygon[i].Y) + polygon[i].X)
                inside = !inside;
        return inside;
    }
}
