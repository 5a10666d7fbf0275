using System.Numerics;
using ShapeQuest.Game.Road.Core;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Physics;
using ShapeQuest.Platform.Render;
using Xunit.Abstractions;

namespace ShapeQuest.Game.Tests.Road.Looks;

// A child must see a critter as an animal and be able to point at it from the Home view of the
// pretend camera, at 1280 x 720: it stands at least 60 px tall, and a pointer on its body or its
// head finds its collider.
public sealed class CritterSizeTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData("MTR_1-1")]
    [InlineData("MTR_2-1")]
    [InlineData("MTR_3-1")]
    [InlineData("MTR_4-2")]
    [InlineData("MTR_5-1")]
    public void A_critter_at_its_gap_stands_at_least_60_pixels_tall_at_the_home_view(string scene)
    {
        using var game = new GameHost(startScene: scene, assetsDir: GameHost.PackagedAssets);
        Assert.True(game.StepUntil(() => game.Count("Marker found") == 1, 30f), "the marker was never found");
        game.StepSeconds(1f);
        var level = game.Engine.FindComponents<Level>().Single();
        var camera = level.ArCamera!.Camera;
        // Every gap's critters out of the trailer at their places, standing still, as the bike
        // lets them out.
        var all = level.PathGaps.SelectMany(g => g.Critters.OfType<PathCritter>()).ToList();
        var seat = level.Ride.Bike!.Critters[0];
        foreach (var c in all)
        {
            c.NeverWander = true;
            c.JumpOutOfCart(seat, false);
        }
        game.Step(10);
        Assert.NotEmpty(all);
        var hits = new List<RaycastHit>();
        foreach (var c in all)
        {
            var (min, max) = ScreenExtent(c.GameObject.Find("Model")!, camera);
            output.WriteLine(c.GameObject.Name + " " + (max - min));
            Assert.True(max.Y - min.Y >= 60f, c.GameObject.Name + " is " + (max.Y - min.Y) + " px tall");
            var collider = c.GameObject.GetComponentInChildren<Collider>()!;
            foreach (var at in new[] { (min + max) / 2, new Vector2((min.X + max.X) / 2, min.Y + 0.25f * (max.Y - min.Y)) })
            {
                var (origin, direction) = camera.ScreenPointToRay(at);
                hits.Clear();
                game.Engine.Physics().RaycastAll(origin, direction, 500f, PhysicsWorld.DefaultRaycastLayers, hits);
                Assert.True(hits.Any(h => h.Collider == collider), c.GameObject.Name + ": the pointer at " + at + " misses its collider");
            }
        }
    }

    // The screen box of every vertex of the model's meshes, as drawn.
    private static (Vector2 Min, Vector2 Max) ScreenExtent(GameObject model, Camera3D camera)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var r in model.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (r.Mesh == null) continue;
            var m = r.Transform.WorldMatrix;
            foreach (var p in r.Mesh.Positions)
            {
                var s = camera.WorldToScreenPoint(Vector3.Transform(p, m));
                min = Vector2.Min(min, new Vector2(s.X, s.Y));
                max = Vector2.Max(max, new Vector2(s.X, s.Y));
            }
        }
        return (min, max);
    }
}
