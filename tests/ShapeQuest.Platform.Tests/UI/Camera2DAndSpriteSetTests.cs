/*
 * Checks how the 2D camera fits a native area of 1024 x 768 into windows of other shapes, and how
 * a sprite set is chosen by window height and loaded. Camera tests compare ScreenExtents with the
 * mappings between screen and world. Catalog tests write a small atlas.json first, because
 * SpriteResolution.Load reads it from the engine's folder.
 */
using System.Numerics;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Platform.Tests.UI;

public sealed class Camera2DAndSpriteSetTests
{
    [Theory]
    [InlineData(1024, 768, 0f, 0f, 1024f, 768f)]
    [InlineData(1280, 720, -170.667f, 0f, 1365.333f, 768f)]
    [InlineData(2048, 1536, 0f, 0f, 1024f, 768f)]
    [InlineData(768, 1024, 0f, -298.667f, 1024f, 1365.333f)]
    [InlineData(320, 240, 0f, 0f, 1024f, 768f)]
    public void ScreenExtentsKeepTheNativeAreaCentredAtAnyWindowSize(int w, int h, float x, float y, float ew, float eh)
    {
        // The expected numbers follow from the smaller of w / 1024 and h / 768. For 1280 x 720
        // that is 0.9375, so the visible width is 1280 / 0.9375 = 1365.333, and X is (1024 -
        // 1365.333) / 2 = -170.667.
        using var t = new UiTestEngine(w, h);
        var e = t.Camera.ScreenExtents;
        Assert.Equal(x, e.X, 2);
        Assert.Equal(y, e.Y, 2);
        Assert.Equal(ew, e.Width, 2);
        Assert.Equal(eh, e.Height, 2);
        // Screen corners map to the extents' corners and back.
        var topLeft = t.Camera.ScreenToWorld(Vector2.Zero);
        Assert.Equal(e.X, topLeft.X, 2);
        // World Y points up, so the top row of the screen is YMax.
        Assert.Equal(e.YMax, topLeft.Y, 2);
        var back = t.Camera.WorldToScreen(new Vector3(512, 384, 0));
        Assert.Equal(w / 2f, back.X, 2);
        Assert.Equal(h / 2f, back.Y, 2);
    }

    [Fact]
    public void AZeroSizedWindowKeepsTheLastLayout()
    {
        using var t = new UiTestEngine(1280, 720);
        var before = t.Camera.ScreenExtents;
        t.Engine.Screen.SetSize(0, 0);
        Assert.Equal(before, t.Camera.ScreenExtents);
        // A scale taken from a size of 0 would be 0, and dividing by it would spoil later
        // mappings.
        Assert.True(float.IsFinite(t.Camera.Scale) && t.Camera.Scale > 0);
    }

    [Theory]
    [InlineData(720f, "1x")]
    [InlineData(768f, "1x")]
    [InlineData(769f, "2x")]
    [InlineData(1440f, "2x")]
    [InlineData(float.NaN, "1x")]
    public void TheHighSetIsChosenOnlyForWindowsTallerThanTheNativeScreen(float height, string expected) =>
        Assert.Equal(expected, SpriteResolution.For(height));

    [Fact]
    public void LoadingAMissingHighSetFallsBackToTheLowSetWithALogLine()
    {
        using var t = new UiTestEngine();
        var low = Path.Combine(t.Dir, "sprites", "1x");
        Directory.CreateDirectory(low);
        File.WriteAllText(Path.Combine(low, "atlas.json"),
            """{ "scale": 1, "pages": ["page0.png"], "sprites": { "star": { "page": 0, "x": 0, "y": 0, "w": 64, "h": 32, "pivotX": 0.5, "pivotY": 0.5, "border": [0,0,0,0] } } }""");
        // A height of 1080 asks for "2x" while only "1x" is on disk. The catalog must name the set
        // it really loaded.
        var catalog = SpriteResolution.Load(t.Engine, SpriteResolution.For(1080));
        Assert.Equal("1x", catalog.Resolution);
        Assert.True(catalog.Contains("star"));
        Assert.True(t.Engine.Log.Contains("no \"2x\" set"));
    }

    [Fact]
    public void AtlasScaleSetsTheDisplaySizeOfTheHighSet()
    {
        using var t = new UiTestEngine();
        var high = Path.Combine(t.Dir, "sprites", "2x");
        Directory.CreateDirectory(high);
        File.WriteAllText(Path.Combine(high, "atlas.json"),
            """{ "scale": 2, "pages": ["page0.png"], "sprites": { "star": { "page": 0, "x": 0, "y": 0, "w": 128, "h": 64 } } }""");
        var catalog = SpriteResolution.Load(t.Engine, "2x");
        Assert.True(catalog.TryGet("star", out var info));
        // 128 x 64 pixels divided by the atlas scale of 2 give 64 x 32. The entry has no pivot or
        // border, so both are optional.
        Assert.Equal(new Vector2(64, 32), info.Size);
    }
}
