/*
 * Runs the tutorial scene with the packaged assets until the marker is found, then compares screen
 * rectangles. The four codes are laid out in the sheet's own space and projected through the AR
 * camera, and each mesh under the Scene object is projected the same way. Box turns points into a
 * screen rectangle and Overlap compares two of them. Since a mesh is judged by its bounding box,
 * one that only passes near a code can fail too, so the test is stricter than the drawn shapes.
 */
using System.Numerics;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Ar;
using ShapeQuest.Platform.Render;

namespace ShapeQuest.Game.Tests.Road.Looks;

// The marker tutorial's augmented meadow leaves the sheet's four corner codes in sight from the
// Home view: nothing it draws covers one.
public sealed class TutorialCodesTests
{
    // A code spans 30 to 150 of the picture's 1024 x 724 px from its two edges.
    private const float HalfWidth = 5.6f, HalfDepth = 3.96f;

    [Fact]
    public void Nothing_of_the_tutorial_scene_covers_a_corner_code_at_the_home_view()
    {
        using var game = new GameHost(startScene: "MTR_MarkerTutorial", assetsDir: GameHost.PackagedAssets);
        Assert.True(game.StepUntil(() => game.Count("Marker found") >= 1, 30f), "the marker was never found");
        game.StepSeconds(1f);
        var camera = game.Engine.FindComponents<ArCamera>().Single().Camera;
        var scene = game.Engine.Find("Scene", activeOnly: false)!;
        // The code positions are measured from the centre of Scene's parent, so TransformPoint on
        // that parent carries them into the world.
        var sheet = scene.Parent!.Transform;
        var codes = new List<Rect>();
        foreach (var (sx, sz) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
        {
            // The left edge of the right-hand codes is 5.6 - 150 / 1024 * 11.2, about 3.96, and
            // their right edge about 5.27. The sign mirrors this for the left side.
            float x0 = sx * (HalfWidth - 150f / 1024f * 2 * HalfWidth), x1 = sx * (HalfWidth - 30f / 1024f * 2 * HalfWidth);
            float z0 = sz * (HalfDepth - 150f / 724f * 2 * HalfDepth), z1 = sz * (HalfDepth - 30f / 724f * 2 * HalfDepth);
            // All four corners are projected, because perspective turns the square into an uneven
            // shape whose extremes need not lie on one diagonal.
            codes.Add(Box(camera, [sheet.TransformPoint(new Vector3(x0, 0, z0)), sheet.TransformPoint(new Vector3(x1, 0, z1)),
                sheet.TransformPoint(new Vector3(x0, 0, z1)), sheet.TransformPoint(new Vector3(x1, 0, z0))]));
        }
        // Inactive renderers count as well, so a piece that a later step switches on must also
        // stay clear of the codes.
        foreach (var r in scene.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (r.Mesh == null) continue;
            var m = r.Transform.WorldMatrix;
            var drawn = Box(camera, r.Mesh.Positions.Select(p => Vector3.Transform(p, m)));
            for (var k = 0; k < 4; k++)
                Assert.False(Overlap(drawn, codes[k]), r.GameObject.Parent?.Name + "/" + r.GameObject.Name + " covers code " + k);
        }
    }

    private static Rect Box(Camera3D camera, IEnumerable<Vector3> points)
    {
        // Starting from the opposite extremes lets the first point set both corners of the box.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            var s = camera.WorldToScreenPoint(p);
            min = Vector2.Min(min, new Vector2(s.X, s.Y));
            max = Vector2.Max(max, new Vector2(s.X, s.Y));
        }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// The comparison is strict, so boxes that only touch do not overlap: 0 to 10 and 10 to 20 give
    /// 10 &gt; 10, which is false.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        MathF.Min(a.XMax, b.XMax) > MathF.Max(a.X, b.X) && MathF.Min(a.YMax, b.YMax) > MathF.Max(a.Y, b.Y);
}
