/*
 * Checks the catalogue of drawings as a whole: that the required names exist, that names follow
 * the allowed patterns, that slices and pivots are usable, and that the drawings leave visible
 * pixels and render the same twice. The tests read one shared list and render from it where pixels
 * matter, so they must not change it.
 */
using System.Text.RegularExpressions;
using ShapeQuest.ArtGen.Art;
using ShapeQuest.ArtGen.Core;
using Xunit;

namespace ShapeQuest.ArtGen.Tests;

public class CatalogTests
{
    /// <summary>
    /// Static because xUnit makes a new class instance per test; the catalogue is built once and
    /// shared.
    /// </summary>
    private static readonly SpriteList List = Catalog.Build();

    [Fact]
    public void EveryNameTheGameLooksUpIsDrawn()
    {
        var missing = Catalog.RequiredNames.Where(n => !List.Contains(n)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void NamesAreTheGamesOwnOrLowerSnakeCase()
    {
        var snake = new Regex("^[a-z][a-z0-9]*(_[a-z0-9]+)*$");
        // Names the game uses as they are, plus the help pictures that follow its "-Help-" pattern.
        var literal = new Regex(@"^(MTR|LTT|STS)-Help-(\d+|BG)$");
        // A name passes by any one of three rules. "_0012_MeadowBG" fits neither pattern, so it is
        // accepted through RequiredNames alone.
        var odd = List.All.Select(d => d.Name)
            .Where(n => !snake.IsMatch(n) && !literal.IsMatch(n) && !Catalog.RequiredNames.Contains(n)).ToList();
        Assert.Empty(odd);
    }

    [Fact]
    public void SlicesLeaveAStretchableMiddleAndPivotsLieOnTheSprite()
    {
        foreach (var d in List.All)
        {
            Assert.InRange(d.PivotX, 0f, 1f);
            Assert.InRange(d.PivotY, 0f, 1f);
            if (d.Border is { } b)
            {
                Assert.Equal(4, b.Length);
                // Items 0 and 2 take from the width, 1 and 3 from the height. The comparison is
                // strict so that at least one pixel is left to stretch: 2, 1, 3, 1 on a 10 x 6
                // sprite leaves 5 x 4.
                Assert.True(b[0] + b[2] < d.Width && b[1] + b[3] < d.Height, $"{d.Name}: border {string.Join(",", b)} leaves no middle");
            }
        }
    }

    [Fact]
    public void EveryDrawingPutsPixelsOnItsSprite()
    {
        var empty = new List<string>();
        Parallel.ForEach(List.All, d =>
        {
            using var bmp = SpriteRenderer.Render(d, 1);
            var px = bmp.GetPixelSpan();
            bool any = false;
            // Starts at byte 3 and steps by 4 to read the alpha of each pixel, stopping at the
            // first that is not zero.
            for (int i = 3; i < px.Length && !any; i += 4)
            {
                any = px[i] != 0;
            }
            if (!any)
            {
                // List is not safe for concurrent Add, and the loop body runs on several threads.
                lock (empty) empty.Add(d.Name);
            }
        });
        Assert.Empty(empty);
    }

    [Theory]
    [InlineData("star_full")]
    [InlineData("_0012_MeadowBG")]
    [InlineData("marker_static")]
    public void RenderingIsRepeatable(string name)
    {
        var def = List.All.Single(d => d.Name == name);
        using var a = SpriteRenderer.Render(def, 2);
        using var b = SpriteRenderer.Render(def, 2);
        // Comparing encoded bytes requires both the drawing and the PNG encoder to be
        // deterministic.
        Assert.Equal(PngFile.Encode(a), PngFile.Encode(b));
    }
}
