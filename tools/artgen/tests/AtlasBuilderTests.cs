/*
 * Builds small atlases in memory from solid-colour sprites and checks the layout, the page pixels
 * and the JSON made from them. Each test follows the same path: a SpriteList is rendered by
 * SpriteRenderer at some scale, AtlasBuilder packs the bitmaps, and the entries are then looked up
 * by name. The scale given to the renderer must match the one given to the builder, because the
 * bitmaps and the layout describe the same pixels.
 */
using System.Text.Json;
using ShapeQuest.ArtGen.Core;
using SkiaSharp;
using Xunit;

namespace ShapeQuest.ArtGen.Tests;

public class AtlasBuilderTests
{
    private static SpriteList Fixture()
    {
        var list = new SpriteList();
        // Solid sprites make bleeding visible: any pixel next to a sprite that is not its own colour is a fault.
        list.Add("red", 10, 6, "solid red", c => c.Clear(SKColors.Red), border: new[] { 2, 1, 3, 1 });
        list.Add("blue", 7, 9, "solid blue", c => c.Clear(SKColors.Blue), pivotX: 0.25f, pivotY: 0f);
        list.Add("green_bg", 20, 15, "own page", c => c.Clear(SKColors.Lime), ownPage: true);
        return list;
    }

    [Fact]
    public void ScalesEntriesAndPutsBigPicturesOnTheirOwnPage()
    {
        var list = Fixture();
        var bitmaps = SpriteRenderer.RenderAll(list.All, 2);
        var (layout, pages) = AtlasBuilder.Build(list.All, bitmaps, 2, 64);
        // Red is drawn at 10 x 6, so scale 2 gives 20 x 12, and its border of 2, 1, 3, 1 doubles
        // along with it.
        var red = layout.Entries.Single(e => e.Name == "red");
        Assert.Equal((20, 12), (red.W, red.H));
        Assert.Equal(new[] { 4, 2, 6, 2 }, red.Border);
        var bg = layout.Entries.Single(e => e.Name == "green_bg");
        // A sprite with its own page comes after the shared pages, so its page index is the last
        // one.
        Assert.Equal(layout.Pages.Count - 1, bg.Page);
        // The page is cut to the sprite plus 2 px of gutter per side. The gutter counts in output
        // pixels and does not grow with the scale: the test below adds the same 4 px at scale 1.
        Assert.Equal((40 + 4, 30 + 4), layout.Pages[bg.Page]);
        Assert.Equal(0, layout.Entries.Single(e => e.Name == "blue").Page);
        Assert.Equal(layout.Pages.Count, pages.Count);
    }

    [Fact]
    public void SetsNeverSharePagesAndBigPicturesMayExceedTheSetPage()
    {
        var list = new SpriteList();
        list.Add("a1", 20, 20, "set a", c => c.Clear(SKColors.Red));
        list.Add("b1", 20, 20, "set b", c => c.Clear(SKColors.Blue));
        list.Add("a2", 20, 20, "set a", c => c.Clear(SKColors.Green));
        list.Add("bg", 40, 30, "own page", c => c.Clear(SKColors.Lime), ownPage: true);
        var bitmaps = SpriteRenderer.RenderAll(list.All, 1);
        // The first letter of the name is the set key. "bg" would fall into set b by that key, but
        // its ownPage flag takes it out of the sets and places it under the larger 64 px limit.
        var (layout, _) = AtlasBuilder.Build(list.All, bitmaps, 1, 32, d => d.Name[..1], ownPageMax: 64);
        int Page(string n) => layout.Entries.Single(e => e.Name == n).Page;
        // 24 px cells: one per 32 px page, set a first (its first sprite comes first), then b.
        Assert.Equal(new[] { 0, 1, 2, 3 }, new[] { Page("a1"), Page("a2"), Page("b1"), Page("bg") });
        Assert.Equal((44, 34), layout.Pages[3]);
        // Without ownPageMax the 44 x 34 cell is held to the 32 px page and cannot fit, so the
        // build must throw rather than clip the picture.
        Assert.Throws<InvalidOperationException>(() => AtlasBuilder.Build(list.All, bitmaps, 1, 32, d => d.Name[..1]));
    }

    [Fact]
    public void GutterRepeatsEdgePixelsAndSpritesKeepApart()
    {
        var list = Fixture();
        var bitmaps = SpriteRenderer.RenderAll(list.All, 1);
        var (layout, pages) = AtlasBuilder.Build(list.All, bitmaps, 1, 64);
        var shared = layout.Entries.Where(e => e.Page == 0).ToList();
        foreach (var e in shared)
        {
            // With solid sprites any inner pixel gives the expected gutter colour, so the top-left
            // one will do.
            var own = pages[0].GetPixel(e.X, e.Y);
            for (int d = 1; d <= AtlasBuilder.Padding; d++)
            {
                // Walking diagonally out of two opposite corners tests the hardest part of the
                // gutter, where both the row and the column have to be repeated.
                Assert.Equal(own, pages[0].GetPixel(e.X - d, e.Y - d));
                Assert.Equal(own, pages[0].GetPixel(e.X + e.W - 1 + d, e.Y + e.H - 1 + d));
            }
        }
        var a = shared[0];
        var b = shared[1];
        // Each sprite owns its own gutter, so the gap must be two paddings wide on at least one
        // axis. With 2 px padding, a sprite at X 2 and 10 wide needs its right-hand neighbour at X
        // 16 or later.
        bool apart = a.X + a.W + 2 * AtlasBuilder.Padding <= b.X || b.X + b.W + 2 * AtlasBuilder.Padding <= a.X
            || a.Y + a.H + 2 * AtlasBuilder.Padding <= b.Y || b.Y + b.H + 2 * AtlasBuilder.Padding <= a.Y;
        Assert.True(apart, "two sprites share gutter pixels");
    }

    [Fact]
    public void JsonCarriesTheLoaderFields()
    {
        var list = Fixture();
        var (layout, _) = AtlasBuilder.Build(list.All, SpriteRenderer.RenderAll(list.All, 1), 1, 64);
        using var doc = JsonDocument.Parse(AtlasJson.Write(layout));
        var root = doc.RootElement;
        Assert.Equal(1, root.GetProperty("scale").GetInt32());
        Assert.Equal(new[] { "page0.png", "page1.png" }, root.GetProperty("pages").EnumerateArray().Select(p => p.GetString()).ToArray());
        var blue = root.GetProperty("sprites").GetProperty("blue");
        Assert.Equal(0.25, blue.GetProperty("pivotX").GetDouble());
        Assert.Equal(0, blue.GetProperty("pivotY").GetDouble());
        // A sprite without slices has no border key at all, rather than a null or an empty array.
        Assert.False(blue.TryGetProperty("border", out _));
        Assert.Equal(new[] { 2, 1, 3, 1 }, root.GetProperty("sprites").GetProperty("red").GetProperty("border").EnumerateArray().Select(x => x.GetInt32()).ToArray());
        foreach (var key in new[] { "page", "x", "y", "w", "h" })
        {
            Assert.Equal(JsonValueKind.Number, blue.GetProperty(key).ValueKind);
        }
    }
}
