/*
 * Checks how TextLayout splits text into lines, with a fixed-width measure so that each expected
 * width is ten times the line's length.
 */
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Platform.Tests.UI;

public sealed class TextLayoutTests
{
    // Every character is 10 units wide at the layout's size.
    private static float Measure(string s) => s.Length * 10f;

    /// <summary>
    /// A maximum width of 0 turns wrapping off. At 110, "wrap these" (100) fits but "words please"
    /// (120) is split; a word wider than the limit stays whole on its own line.
    /// </summary>
    [Theory]
    [InlineData("one line", 0f, new[] { "one line" })]
    [InlineData("two\nlines", 0f, new[] { "two", "lines" })]
    [InlineData("wrap these words please", 110f, new[] { "wrap these", "words", "please" })]
    [InlineData("averyveryverylongword fits", 100f, new[] { "averyveryverylongword", "fits" })]
    [InlineData("a\r\n\nb", 0f, new[] { "a", "", "b" })]
    public void LinesBreakAtNewLinesAndWrapAtSpaces(string text, float maxWidth, string[] expected)
    {
        var layout = new TextLayout();
        layout.Build(text, 100, maxWidth, Measure);
        Assert.Equal(expected, layout.Lines);
        Assert.Equal(expected.Select(l => l.Length * 10f), layout.Widths);
        Assert.True(layout.Matches(text, 100, maxWidth));
        Assert.False(layout.Matches(text + "!", 100, maxWidth));
    }
}
