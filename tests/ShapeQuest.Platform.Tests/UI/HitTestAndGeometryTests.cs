/*
 * Checks hit testing and the geometry behind it, from turned parents and polygons to nine-part
 * slices, clips and window resizes. Click tests go the whole way: a world position becomes a
 * screen point through the camera, the test engine clicks there, and a counter on OnClick tells
 * the result. Geometry tests read the computed rectangles directly. They rely on sprites that
 * UiTestEngine supplies, such as "panel", which is 100 x 50 with borders of 10.
 */
using System.Numerics;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Platform.Tests.UI;

public sealed class HitTestAndGeometryTests
{
    // A "panel" (100 x 50, centred pivot) below a parent anchored to the upper-right corner,
    // scaled 2x and turned 90 degrees: on screen it covers 100 wide x 200 tall around its centre.
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(45f, 95f, true)]
    [InlineData(0f, 110f, false)]
    [InlineData(60f, 0f, false)]
    public void ItemsAreHitThroughAnchoredScaledAndTurnedParents(float dx, float dy, bool hit)
    {
        using var t = new UiTestEngine(1280, 720);
        var holder = t.Engine.CreateObject("Holder");
        var anchor = holder.AddComponent<Anchor2D>();
        anchor.Point = AnchorPoint.UpperRight;
        anchor.Offset = new Vector2(-200, -200);
        anchor.Apply();
        holder.Transform.LocalScale = new Vector3(2, 2, 1);
        holder.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var button = holder.CreateChild("Button");
        button.AddComponent<Sprite>().SpriteName = "panel";
        var item = button.AddComponent<UIItem>();
        var clicks = 0;
        item.OnClick += _ => clicks++;
        t.Step();
        var centre = t.Camera.WorldToScreen(button.Transform.Position);
        // The upper-right corner of 1280 x 720 is (1365.3 - 170.7, 768) in world units.
        Assert.Equal(1280 - 200 * t.Camera.Scale, centre.X, 1);
        // Screen Y counts down from the top, so 200 units below the upper edge is simply 200 *
        // Scale pixels.
        Assert.Equal(200 * t.Camera.Scale, centre.Y, 1);
        var s = t.Camera.Scale;
        // Multiplying by s turns world offsets into pixels. After doubling and turning, the panel
        // reaches 50 to each side and 100 up and down, so (45, 95) hits. (60, 0) misses, though it
        // would hit if the turn were ignored.
        t.Click(centre + new Vector2(dx, dy) * s);
        Assert.Equal(hit ? 1 : 0, clicks);
    }

    [Fact]
    public void APolygonIsHitInsideItsShapeNotItsBox()
    {
        using var t = new UiTestEngine();
        var o = t.Engine.CreateObject("L");
        o.Transform.Position = new Vector3(100, 100, 0);
        var poly = o.AddComponent<PolygonSprite>();
        poly.Vertices = new[] { new Vector2(0, 0), new Vector2(100, 0), new Vector2(100, 50), new Vector2(50, 50), new Vector2(50, 100), new Vector2(0, 100) };
        o.AddComponent<UIItem>();
        // A simple polygon with six corners splits into 6 - 2 = 4 triangles.
        Assert.Equal(4, poly.Triangles.Count / 3);
        var ui = t.Engine.GetOrAddUISystem();
        // With the object at (100, 100) the three points are (25, 25), (75, 75) and (25, 75) in
        // its own space. The second lies in the notch of the L: inside the 100 x 100 box but
        // outside the shape.
        Assert.NotNull(ui.HitTest(t.Camera.WorldToScreen(new Vector3(125, 125, 0))));
        Assert.Null(ui.HitTest(t.Camera.WorldToScreen(new Vector3(175, 175, 0))));
        Assert.NotNull(ui.HitTest(t.Camera.WorldToScreen(new Vector3(125, 175, 0))));
    }

    [Fact]
    public void SlicesKeepCornersAndStretchTheMiddle()
    {
        using var t = new UiTestEngine();
        var s = t.Engine.CreateObject("S").AddComponent<SlicedSprite>();
        s.SpriteName = "panel";
        s.Dimensions = new Vector2(300, 80);
        // Slices run row by row from the lower left, so 0 is the lower left corner, 4 the middle
        // and 8 the upper right corner.
        Span<Rect> targets = stackalloc Rect[9];
        Span<Rect> sources = stackalloc Rect[9];
        s.GetSlices(targets, sources);
        Assert.Equal(new Rect(-150, -40, 10, 10), targets[0]);
        // The middle takes what the borders leave: 300 - 2 * 10 = 280 by 80 - 2 * 10 = 60.
        Assert.Equal(new Rect(-140, -30, 280, 60), targets[4]);
        Assert.Equal(new Rect(140, 30, 10, 10), targets[8]);
        // Sources are fractions of the sprite, not units: 10 / 100 = 0.1 for a corner's width, 80
        // / 100 = 0.8 and 30 / 50 = 0.6 for the middle.
        Assert.Equal(0.1f, sources[0].Width, 4);
        Assert.Equal(0.8f, sources[4].Width, 4);
        Assert.Equal(0.6f, sources[4].Height, 4);
    }

    [Fact]
    public void SlicesSmallerThanTheirBordersShrinkTheCornersWithoutOverlap()
    {
        using var t = new UiTestEngine();
        var s = t.Engine.CreateObject("S").AddComponent<SlicedSprite>();
        s.SpriteName = "panel";
        s.Dimensions = new Vector2(10, 30);
        Span<Rect> targets = stackalloc Rect[9];
        Span<Rect> sources = stackalloc Rect[9];
        s.GetSlices(targets, sources);
        // Two borders of 10 do not fit into a width of 10, so each shrinks to 5 and nothing is
        // left for the middle.
        Assert.Equal(5f, targets[0].Width, 4);
        Assert.Equal(0f, targets[4].Width, 4);
        // The height still fits both borders and leaves 30 - 20 = 10. Drawn at no less than half
        // size, those 10 units show 20 of the sprite's 50, a strip of 0.4 that starts at (1 - 0.4)
        // / 2 = 0.3.
        Assert.Equal(10f, targets[4].Height, 4);
        foreach (var r in targets) Assert.True(r.Width >= 0 && r.Height >= 0);
        // A middle drawn smaller than its source samples a matching strip from the source's
        // middle (never squeezed below half), while the corners keep their whole source.
        Assert.Equal((0.3f, 0.4f), (sources[3].Y, sources[3].Height), new ApproxPair());
        Assert.Equal(0f, sources[4].Width, 4);
        Assert.Equal((0f, 0.2f), (sources[0].Y, sources[0].Height), new ApproxPair());
    }

    [Fact]
    public void ClippedSpritesShowAndHitOnlyTheirClipAndTheBarFollowsItsValue()
    {
        using var t = new UiTestEngine();
        var o = t.Engine.CreateObject("Bar");
        var clip = o.AddComponent<ClippedSprite>();
        clip.SpriteName = "corner";
        var bar = o.AddComponent<ProgressBar>();
        // The bar sets the clip of the ClippedSprite on the same object. A quarter of the sprite's
        // width of 40 leaves 10, so the point at x = 30 below is on the sprite but outside its
        // visible part.
        bar.Value = 0.25f;
        Assert.Equal(new Rect(0, 0, 10, 20), clip.ClippedLocalBounds);
        var item = o.AddComponent<UIItem>();
        Assert.True(item.HitTestLocal(new Vector2(5, 10)));
        Assert.False(item.HitTestLocal(new Vector2(30, 10)));
        // NaN reads as an empty bar, so it never reaches the clip rectangle.
        bar.Value = float.NaN;
        Assert.Equal(0f, clip.ClipRect.Width);
        // A clip hanging off the sprite keeps only its overlap with it.
        clip.ClipRect = new Rect(0.5f, -0.25f, 3, 0.5f);
        // Across, 0.5 to 3.5 is cut at 1 and leaves 0.5; upwards, -0.25 to 0.25 is cut at 0 and
        // leaves 0.25.
        Assert.Equal(new Rect(0.5f, 0, 0.5f, 0.25f), clip.ClipRect);
    }

    [Fact]
    public void AMissingSpriteKeepsAPlaceholderSizeAndLogsItsNameOnce()
    {
        using var t = new UiTestEngine();
        var a = t.Engine.CreateObject("A").AddComponent<Sprite>();
        a.SpriteName = "nope";
        var b = t.Engine.CreateObject("B").AddComponent<Sprite>();
        b.SpriteName = "nope";
        Assert.False(a.HasSprite);
        Assert.Equal(SpriteCatalog.PlaceholderSize, a.BaseSize);
        // Two sprites ask for the same missing name, yet one message is logged, so a name in wide
        // use cannot flood the log.
        Assert.Equal(1, t.Engine.Log.Count("\"nope\""));
    }

    [Fact]
    public void AResizeDuringAFadeMovesAnchoredItemsAndKeepsThemClickable()
    {
        using var t = new UiTestEngine(1280, 720);
        var corner = t.Engine.CreateObject("Corner");
        var anchor = corner.AddComponent<Anchor2D>();
        anchor.Point = AnchorPoint.LowerRight;
        anchor.Offset = new Vector2(-60, 40);
        var sprite = corner.AddComponent<Sprite>();
        sprite.SpriteName = "panel";
        var item = corner.AddComponent<UIItem>();
        var clicks = 0;
        item.OnClick += _ => clicks++;
        t.Engine.Tweens.Color(sprite, new Color(0, 0, 0, 0), 1f);
        t.Step(10);
        t.Engine.Screen.SetSize(800, 1000);
        t.Step(2);
        // A size of 0 x 0 keeps the last layout, so the positions expected below still come from
        // 800 x 1000.
        t.Engine.Screen.SetSize(0, 0);
        t.Step(2);
        var at = t.Camera.WorldToScreen(corner.Transform.Position);
        Assert.Equal(800 - 60 * t.Camera.Scale, at.X, 1);
        // The anchor's offset of 40 points up while screen Y runs down, hence the subtraction from
        // the bottom edge.
        Assert.Equal(1000 - 40 * t.Camera.Scale, at.Y, 1);
        t.Click(at);
        Assert.Equal(1, clicks);
        t.Step(60);
        Assert.Equal(0f, sprite.Color.A, 3);
        Assert.Equal(0, t.Engine.ErrorCount);
    }

    private sealed class ApproxPair : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f;
        /// <summary>
        /// Pairs that Equals accepts must share a hash code. Rounding could part two close values,
        /// so a constant is used.
        /// </summary>
        public int GetHashCode((float, float) v) => 0;
    }
}
