using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Tests.Audio;

// Where the strip goes on a 4:3 screen (1024 x 768 units) for a few layouts of things to keep
// clear of: the bottom middle when it is free, then aside, then the top, then narrower, then
// smaller text; never over anything when some spot is free.
public sealed class SubtitleLayoutTests
{
    private static readonly Vector2 View = new(1024, 768);
    private const string Short = "Find all the triangles!";

    public static TheoryData<string, Rect[], SubtitleLayout.Edge, float, float> Cases() => new()
    {
        { "nothing", [], SubtitleLayout.Edge.Bottom, 900, 1.35f },
        // A button low on the left: the full width fits only at the top; a middle-sized one
        // low in the middle leaves room for a narrower strip beside it at the bottom.
        { "low corner button", [new Rect(20, 20, 100, 100)], SubtitleLayout.Edge.Top, 900, 1.35f },
        { "low buttons and a top bar", [new Rect(20, 20, 100, 100), new Rect(0, 700, 1024, 68)], SubtitleLayout.Edge.Bottom, 740, 1.35f },
        // A row of shapes along the bottom: the top.
        { "bottom row", [new Rect(0, 30, 1024, 150)], SubtitleLayout.Edge.Top, 900, 1.35f },
        // The bottom row and a goal at the top middle: a narrower strip beside the goal.
        { "bottom row, top goal", [new Rect(0, 30, 1024, 150), new Rect(437, 594, 150, 160)], SubtitleLayout.Edge.Top, 380, 1.35f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void PicksTheBestFreeSpot(string layout, Rect[] obstacles, SubtitleLayout.Edge edge, float width, float scale)
    {
        var spot = SubtitleLayout.Choose(View, Short, 1.35f, obstacles);
        Assert.True(spot.Clear, layout);
        Assert.Equal((edge, width, scale), (spot.Edge, spot.Panel.Width, spot.Scale));
        Assert.True(spot.Covered.X >= SubtitleLayout.Margin - 0.01f && spot.Covered.XMax <= View.X - SubtitleLayout.Margin + 0.01f, layout);
        Assert.True(SubtitleLayout.StillClear(spot, obstacles), layout);
    }

    // Nowhere free at the chosen size: smaller text first; nowhere at all: the least covered spot,
    // reported as not clear.
    [Fact]
    public void ShrinksThenGivesUpHonestly()
    {
        var low = new Rect(0, 100, 1024, 40);
        var high = new Rect(0, 600, 1024, 168);
        var spot = SubtitleLayout.Choose(View, Short, 1.35f, [low, high]);
        Assert.True(spot.Clear);
        Assert.True(spot.Scale < 1.35f && spot.Covered.YMax <= 100f);

        var full = SubtitleLayout.Choose(View, Short, 1f, [new Rect(0, 0, 1024, 768)]);
        Assert.False(full.Clear);
    }

    // A panel's body (a help page over most of the screen, its buttons low on it) is kept clear
    // when some spot allows it, with smaller text if need be; the strip never hides behind it.
    [Fact]
    public void KeepsOffAPanelWhenThereIsRoom_AndStandsOverItOnlyWhenThereIsNone()
    {
        var scratch = new List<Rect>();
        var help = new Rect(72, 104, 880, 640);
        Rect[] buttons = [new Rect(464, 111, 96, 96), new Rect(804, 111, 102, 102), new Rect(84, 634, 96, 96)];
        var spot = SubtitleLayout.Choose(View, Short, 1.35f, buttons, [help], scratch);
        Assert.True(spot.Clear && !spot.OverPanels, "no spot below the panel");
        Assert.True(spot.Covered.YMax <= help.Y, "the strip " + spot.Covered + " covers the panel");
        Assert.True(spot.Scale < 1.35f);
        // The same panel sliding over the strip's place: it has to move.
        var before = SubtitleLayout.Choose(View, Short, 1.35f, buttons);
        Assert.True(SubtitleLayout.StillClear(before, buttons));
        Assert.False(SubtitleLayout.StillClear(before, buttons, [help]));

        // A panel over the whole screen: over it, still clear of its buttons, and ranked after
        // every spot beside a panel, so the strip goes back there as soon as one frees up.
        var whole = new Rect(0, 0, 1024, 768);
        var over = SubtitleLayout.Choose(View, Short, 1.35f, buttons, [whole], scratch);
        Assert.True(over.Clear && over.OverPanels);
        Assert.True(SubtitleLayout.StillClear(over, buttons, [whole]));
        Assert.True(over.Rank > spot.Rank);
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData(Short, 1)]
    [InlineData("Carry the block over to the hole in the road. Move it close. When the shape is right, it snaps into place, all by itself.", 3)]
    public void CountsLinesGenerously(string text, int lines) =>
        Assert.Equal(lines, SubtitleLayout.Lines(text, 27f, 844f - 56f));
}
