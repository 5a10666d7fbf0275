/*
 * Tests how Camera2D fits the native 1024 x 768 area into a window, and how the UI system picks
 * the item under a screen point. Each test builds its own TestEngine, sets the window size and
 * adds a camera. The hit test turns world points into screen points with WorldToScreen, so it
 * leans on the extents that the first test checks.
 */
using System.Numerics;
using ShapeQuest.Platform.Tests.Support;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Platform.Tests.UI;

public class HitTestTests
{
    /// <summary>
    /// The extents keep 1024 x 768 whole and grow along one axis, equally on both sides. At 1280 x
    /// 720 the width is 768 * 1280 / 720 = 1365.33, so x starts at (1024 - 1365.33) / 2 = -170.67.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 0, 0, 1024, 768)]
    [InlineData(1280, 720, -170.6667f, 0, 1365.3333f, 768)]
    [InlineData(1024, 1024, 0, -128, 1024, 1024)]
    public void Screen_extents_keep_the_native_area_whole_and_centred(int w, int h, float x, float y, float ew, float eh)
    {
        using var t = new TestEngine();
        t.Engine.Screen.SetSize(w, h);
        var cam = t.Engine.CreateObject("cam").AddComponent<Camera2D>();
        var e = cam.ScreenExtents;
        Assert.Equal(x, e.X, 2);
        Assert.Equal(y, e.Y, 2);
        Assert.Equal(ew, e.Width, 2);
        Assert.Equal(eh, e.Height, 2);
        var world = new Vector3(300, 200, 0);
        Assert.True(Vector3.Distance(world, cam.ScreenToWorld(cam.WorldToScreen(world))) < 1e-3f);
    }

    [Fact]
    public void Items_are_hit_through_scaled_rotated_and_anchored_parents_and_the_nearest_wins()
    {
        using var t = new TestEngine();
        t.Engine.Screen.SetSize(1280, 720);
        var cam = t.Engine.CreateObject("cam").AddComponent<Camera2D>();
        var corner = t.Engine.CreateObject("UpperRight");
        // The test steps no frame, so Apply is called by hand to put the corner in place.
        corner.AddComponent(new Anchor2D { Point = AnchorPoint.UpperRight, Camera = cam }).Apply();
        var group = corner.CreateChild("group");
        group.Transform.LocalScale = new Vector3(2, 2, 1);
        group.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var button = group.CreateChild("button");
        button.Transform.LocalPosition = new Vector3(-50, 0, 0);
        var item = button.AddComponent<UIItem>();
        item.HitSize = new Vector2(40, 20);

        // Up-right corner of a 1280x720 window is world (1194.67, 768); the button sits 100
        // units below it (the parent turned 90 degrees and doubled), 80 wide and 40 tall on screen.
        var centre = cam.WorldToScreen(new Vector3(1194.667f, 668, 0));
        var ui = t.Engine.GetOrAddUISystem();
        Assert.Same(item, ui.HitTest(centre));
        // The quarter turn puts the doubled 40-unit side upright: 35 up is within its half of 40,
        // while 25 sideways is past the other half of 20.
        Assert.Same(item, ui.HitTest(centre + new Vector2(0, 35 * cam.Scale)));
        Assert.Null(ui.HitTest(centre + new Vector2(25 * cam.Scale, 0)));

        var cover = t.Engine.CreateObject("cover");
        cover.Transform.Position = new Vector3(1194.667f, 668, -5);
        var coverItem = cover.AddComponent<UIItem>();
        coverItem.HitSize = new Vector2(10, 10);
        Assert.Same(coverItem, ui.HitTest(centre));
        cover.SetActive(false);
        Assert.Same(item, ui.HitTest(centre));
    }
}
