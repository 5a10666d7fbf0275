/*
 * Exercises MaxRectsPacker through Place, which returns a page index and a rectangle for each
 * cell. The packer keeps its pages between calls, so each test makes its own and the order of the
 * Place calls matters.
 */
using ShapeQuest.ArtGen.Core;
using Xunit;

namespace ShapeQuest.ArtGen.Tests;

public class PackerTests
{
    /// <summary>
    /// Each row becomes one run of the theory below. The 512 x 512 cell needs a whole page to
    /// itself, and the seven 64 x 64 cells cannot fit on one 128 px page, so several pages are
    /// covered too.
    /// </summary>
    public static TheoryData<int, int[]> Layouts => new()
    {
        // page size, then width/height pairs
        { 256, new[] { 100, 100, 100, 100, 100, 100, 100, 100, 50, 30, 30, 50 } },
        { 512, new[] { 500, 20, 20, 500, 240, 240, 240, 240, 10, 10, 512, 512 } },
        { 128, new[] { 64, 64, 64, 64, 64, 64, 64, 64, 64, 64, 1, 1, 127, 3 } },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void PlacementsStayOnTheirPageAndNeverOverlap(int page, int[] sizes)
    {
        var packer = new MaxRectsPacker(page, page);
        var placed = new List<(int Page, MaxRectsPacker.Rect Rect)>();
        for (int i = 0; i < sizes.Length; i += 2)
        {
            placed.Add(packer.Place(sizes[i], sizes[i + 1]));
        }
        foreach (var (p, r) in placed)
        {
            // The upper bound is inclusive, so a cell may end exactly at the page edge.
            Assert.InRange(r.X, 0, page - r.W);
            Assert.InRange(r.Y, 0, page - r.H);
        }
        for (int i = 0; i < placed.Count; i++)
        {
            for (int j = i + 1; j < placed.Count; j++)
            {
                // Rectangles are relative to their page, so equal coordinates on different pages
                // are no clash.
                if (placed[i].Page == placed[j].Page)
                {
                    Assert.False(placed[i].Rect.Intersects(placed[j].Rect), $"cells {i} and {j} overlap");
                }
            }
        }
    }

    [Fact]
    public void FillsAPageBeforeOpeningAnother()
    {
        var packer = new MaxRectsPacker(200, 200);
        // Four 100 x 100 cells fill a 200 x 200 page exactly, which forces the fifth onto page 1.
        var pages = Enumerable.Range(0, 5).Select(_ => packer.Place(100, 100).Page).ToList();
        Assert.Equal(new[] { 0, 0, 0, 0, 1 }, pages);
        // A small cell still finds room on the second page rather than opening a third.
        Assert.Equal(1, packer.Place(50, 50).Page);
        Assert.Equal(2, packer.PageCount);
    }

    [Fact]
    public void RefusesACellLargerThanAPage()
    {
        var packer = new MaxRectsPacker(64, 64);
        // One pixel too wide is enough to be refused, even though the height fits.
        Assert.Throws<InvalidOperationException>(() => packer.Place(65, 10));
    }
}
