/*
 * Checks which components Collector2D gathers for the 2D layer and in what order. Tests fill a
 * UiTestEngine scene through small local helpers, call Collect and compare the names in Items.
 * Collecting again replaces the earlier result, which the mesh test relies on when it adds a 3D
 * camera halfway.
 */
using System.Numerics;
using ShapeQuest.Platform.Render;
using ShapeQuest.Platform.Tests.UI;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Platform.Tests.Render;

public sealed class DrawOrder2DTests
{
    [Fact]
    public void TheTwoDLayerDrawsByCameraDepthThenFarToNearThenSortOrderThenHierarchy()
    {
        using var t = new UiTestEngine();
        var e = t.Engine;
        GameObject Sprite(string name, float z, int sort = 0, GameObject? parent = null)
        {
            var o = parent == null ? e.CreateObject(name) : parent.CreateChild(name);
            o.Transform.Position = new Vector3(0, 0, z);
            o.AddComponent<Sprite>().SortOrder = sort;
            return o;
        }
        // A second camera drawn later, with its own sprite below it.
        var overlay = e.CreateObject("Overlay");
        overlay.AddComponent<Camera2D>().Depth = 3;
        // At z = 50 this is the farthest sprite, yet it must come last, because camera depth
        // outranks distance.
        Sprite("OnOverlay", 50, parent: overlay);
        Sprite("Back", 10);
        Sprite("Front", -5);
        Sprite("MidLate", 0);
        Sprite("MidHigh", 0, sort: 2);
        // Moved first among the roots, so it comes first in hierarchy order.
        Sprite("MidEarly", 0).SetSiblingIndex(0);
        var label = e.CreateObject("Label");
        label.AddComponent<TextLabel>().Text = "hi";
        // This sprite and the three objects after it must be left out: one is not visible, one
        // inactive, one fully transparent and one a label without text.
        var hidden = Sprite("Hidden", 0);
        hidden.GetComponent<Sprite>()!.Visible = false;
        Sprite("Inactive", 0).SetActive(false);
        Sprite("FadedOut", 0).GetComponent<Sprite>()!.Color = new Color(0, 0, 0, 0);
        e.CreateObject("EmptyLabel").AddComponent<TextLabel>();

        var collector = new Collector2D();
        collector.Collect(e);
        var names = collector.Items.Select(i => i.Component.Name).ToArray();
        // Larger z is farther and drawn earlier, so Back (10) leads and Front (-5) ends the first
        // camera's items. Label follows MidHigh although the test gives it no sort order, so it
        // does not rank like a sprite of order 0.
        Assert.Equal(new[] { "Back", "MidEarly", "MidLate", "MidHigh", "Label", "Front", "OnOverlay" }, names);
        Assert.Same(overlay.GetComponent<Camera2D>(), collector.Items[^1].Camera);
    }

    [Fact]
    public void MeshesJoinTheTwoDLayerOnlyWhereNoThreeDCameraShowsThem()
    {
        using var t = new UiTestEngine();
        var e = t.Engine;
        MeshRenderer Mesh(string name, int layer, GameObject? parent = null)
        {
            var o = parent == null ? e.CreateObject(name) : parent.CreateChild(name);
            o.Layer = layer;
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = Platform.Render.Meshes.Primitives.Sphere(1);
            return r;
        }
        Mesh("World", 0);
        Mesh("Hud", 5);
        Mesh("UnderCamera", 0, t.CameraObject);
        var collector = new Collector2D();
        collector.Collect(e);
        // Sorted by name, since membership and not draw order is tested here.
        Assert.Equal(new[] { "Hud", "UnderCamera", "World" }, collector.Items.Select(i => i.Component.Name).OrderBy(n => n));
        Assert.True(collector.HasMeshes);

        // A 3D camera that shows every layer but the UI one takes the world mesh over.
        e.CreateObject("Cam3D").AddComponent<Camera3D>().CullingMask = ~(1 << 5);
        collector.Collect(e);
        // The mask lacks bit 5, so Hud stays in 2D. UnderCamera is on layer 0, which the mask
        // includes, but stays because it sits below the 2D camera.
        Assert.Equal(new[] { "Hud", "UnderCamera" }, collector.Items.Select(i => i.Component.Name).OrderBy(n => n));
    }
}
