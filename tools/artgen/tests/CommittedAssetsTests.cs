/*
 * Reads the output under assets straight from the repository and renders nothing, so it judges
 * what the last generator run left on disk. FindRoot locates the repository once, Load turns an
 * atlas.json into records, and PngSize gets picture sizes without decoding them. The tests then
 * compare the pages, the two scales, the sprite list and the marker files with one another and
 * with fixed values.
 */
using System.Buffers.Binary;
using System.Text.Json;
using Xunit;

namespace ShapeQuest.ArtGen.Tests;

// Checks the generated files that are committed, so a hand edit, a half-finished run or a stale
// page is caught before the game's loader meets it.
public class CommittedAssetsTests
{
    private static readonly string Root = FindRoot();

    /// <summary>
    /// Tests run from a build output folder, so this climbs parent by parent until it meets the
    /// folder holding Directory.Packages.props. It runs in a static initialiser, so a failure here
    /// fails the tests of this class with a TypeInitializationException.
    /// </summary>
    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Directory.Packages.props")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("repository root not found");
    }

    private sealed record Sprite(int Page, int X, int Y, int W, int H);

    /// <summary>
    /// Returns the scale written in the file next to the one asked for in the path, so a caller can
    /// notice a set saved in the wrong folder. A missing property throws and fails the test.
    /// </summary>
    private static (int Scale, string[] Pages, Dictionary<string, Sprite> Sprites) Load(int scale)
    {
        var path = Path.Combine(Root, "assets", "sprites", $"{scale}x", "atlas.json");
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var r = doc.RootElement;
        var pages = r.GetProperty("pages").EnumerateArray().Select(p => p.GetString()!).ToArray();
        var sprites = r.GetProperty("sprites").EnumerateObject().ToDictionary(p => p.Name, p => new Sprite(
            p.Value.GetProperty("page").GetInt32(), p.Value.GetProperty("x").GetInt32(), p.Value.GetProperty("y").GetInt32(),
            p.Value.GetProperty("w").GetInt32(), p.Value.GetProperty("h").GetInt32()));
        return (r.GetProperty("scale").GetInt32(), pages, sprites);
    }

    /// <summary>
    /// A PNG opens with an 8-byte signature, a 4-byte length and the 4-byte IHDR tag, which puts
    /// the width at offset 16 and the height at 20, both big-endian. A file shorter than 24 bytes
    /// makes ReadExactly throw.
    /// </summary>
    private static (int W, int H) PngSize(string path)
    {
        var head = new byte[24];
        using (var f = File.OpenRead(path))
        {
            f.ReadExactly(head);
        }
        return ((int)BinaryPrimitives.ReadUInt32BigEndian(head.AsSpan(16)), (int)BinaryPrimitives.ReadUInt32BigEndian(head.AsSpan(20)));
    }

    [Theory]
    [InlineData(1, 2048)]
    [InlineData(2, 4096)]
    public void SpritesLieInsideTheirPagesWithoutOverlapping(int scale, int maxPage)
    {
        var (declared, pages, sprites) = Load(scale);
        Assert.Equal(scale, declared);
        var sizes = pages.Select(p => PngSize(Path.Combine(Root, "assets", "sprites", $"{scale}x", p))).ToArray();
        Assert.All(sizes, s => Assert.True(s.W <= maxPage && s.H <= maxPage));
        foreach (var (name, s) in sprites)
        {
            Assert.InRange(s.Page, 0, pages.Length - 1);
            Assert.True(s.X >= 0 && s.Y >= 0 && s.X + s.W <= sizes[s.Page].W && s.Y + s.H <= sizes[s.Page].H, $"{name} leaves its page");
        }
        foreach (var group in sprites.Values.GroupBy(s => s.Page))
        {
            // Sorting by X lets the inner loop stop at the first sprite that starts at or beyond
            // the right edge of sprite i, since later ones start no further left. Pairs that reach
            // the body already overlap in X, which leaves Y to test.
            var list = group.OrderBy(s => s.X).ToList();
            for (int i = 0; i < list.Count; i++)
            {
                for (int j = i + 1; j < list.Count && list[j].X < list[i].X + list[i].W; j++)
                {
                    // Strict comparisons let sprites touch: one at Y 0 with height 10 does not
                    // overlap one at Y 10.
                    bool overlap = list[j].Y < list[i].Y + list[i].H && list[i].Y < list[j].Y + list[j].H;
                    Assert.False(overlap, $"two sprites overlap on page {group.Key}");
                }
            }
        }
    }

    [Fact]
    public void TwoXSetIsTheSameArtAtTwiceTheSize()
    {
        var one = Load(1).Sprites;
        var two = Load(2).Sprites;
        Assert.Equal(one.Keys.OrderBy(k => k, StringComparer.Ordinal), two.Keys.OrderBy(k => k, StringComparer.Ordinal));
        foreach (var (name, s) in one)
        {
            Assert.Equal((s.W * 2, s.H * 2), (two[name].W, two[name].H));
        }
        // The name is the first tab-separated column; comment lines and empty lines are skipped.
        var listed = File.ReadAllLines(Path.Combine(Root, "assets", "sprites", "sprites.txt"))
            .Where(l => !l.StartsWith('#') && l.Length > 0).Select(l => l.Split('\t')[0]);
        // The listed names are not sorted here, so the file itself must be in ordinal order as
        // well as complete.
        Assert.Equal(one.Keys.OrderBy(k => k, StringComparer.Ordinal), listed);
    }

    [Fact]
    public void MarkerDataSetNamesItsTargetAndHoldsAPicture()
    {
        var dir = Path.Combine(Root, "assets", "MarkerData");
        // An exact text match, line endings included: a checkout that turns \n into \r\n would
        // fail. The size 0.28 x 0.198 has nearly the same proportions as the 1024 x 724 picture
        // below, about 1.414 to 1.
        Assert.Equal(
            "<?xml version=\"1.0\" encoding=\"UTF-8\"?>\n<MarkerDataSet><ImageTarget name=\"Zentrix_MendTheRoad\" size=\"0.28 0.198\" /></MarkerDataSet>\n",
            File.ReadAllText(Path.Combine(dir, "Zentrix_MendTheRoad.xml")));
        // The .dat file is a PNG under another extension, so its header can be read like any
        // other.
        Assert.Equal((1024, 724), PngSize(Path.Combine(dir, "Zentrix_MendTheRoad.dat")));
        // A4 landscape: 300 dpi, and the PDF at 842 x 595 points.
        Assert.Equal((3508, 2480), PngSize(Path.Combine(dir, "Zentrix_MendTheRoad_print.png")));
        // Latin1 maps each byte to one character, so binary streams in the PDF cannot disturb the
        // text search.
        var pdf = File.ReadAllText(Path.Combine(dir, "Zentrix_MendTheRoad_print.pdf"), System.Text.Encoding.Latin1);
        Assert.StartsWith("%PDF-", pdf);
        Assert.Contains("/MediaBox [0 0 842 595]", pdf);
    }

    // Every cell of the four corner codes in the committed picture has the colour its pattern
    // gives, the code's border is black and its quiet zone white, so a webcam finds ids 0 to 3 at
    // the bottom-left, bottom-right, top-left and top-right corners.
    [Fact]
    public void MarkerPictureCarriesItsFourCornerCodes()
    {
        using var bmp = SkiaSharp.SKBitmap.Decode(Path.Combine(Root, "assets", "MarkerData", "Zentrix_MendTheRoad.dat"));
        // The red channel is enough to tell black from white; a value above 200 counts as white.
        bool White(float x, float y) => bmp.GetPixel((int)x, (int)y).Red > 200;
        const float cell = Art.ArucoCodes.Cell;
        for (var k = 0; k < 4; k++)
        {
            var o = Art.ArucoCodes.Origin(k, bmp.Width, bmp.Height);
            // A code is 6 x 6 cells from its origin, and -1 to 6 adds one ring of quiet zone
            // around it.
            for (var row = -1; row < 7; row++)
            for (var col = -1; col < 7; col++)
            {
                var border = row is 0 or 5 || col is 0 or 5;
                var zone = row is -1 or 6 || col is -1 or 6;
                // The zone is tested first because a cell such as row -1, column 0 also counts as
                // border, yet must be white. The pattern is asked for inner cells alone, rows and
                // columns 1 to 4, shifted to 0 to 3.
                var want = zone || (!border && Art.ArucoCodes.White(k, row - 1, col - 1));
                // Sampling at the cell's centre, half a cell in, keeps clear of blended pixels
                // along its edges.
                Assert.True(want == White(o.X + (col + 0.5f) * cell, o.Y + (row + 0.5f) * cell), $"code {k}, row {row}, column {col}");
            }
        }
    }
}
