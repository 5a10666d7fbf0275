/*
 * Feeds rows held in memory to VoiceCatalog.Parse and checks the two halves of its result, the
 * accepted lines and the errors. One test takes a good catalogue, one tries a single fault per
 * case, and one repeats a name.
 */
using AudioGen.Voice;
using Xunit;

namespace AudioGen.Tests;

public class VoiceCatalogTests
{
    [Fact]
    public void GoodCatalogueParsesWithSpeakersTakenFromTheNames()
    {
        // The carriage return must not reach the text, and the blank row must give neither a line
        // nor an error.
        var (lines, errors) = VoiceCatalog.Parse(
        [
            VoiceCatalog.Header,
            "zorbo_line_145\tZorbo\tHello!",
            "kwip_line_60_a\tKwip\tMore time!\r",
            "",
            "zorbo_line_501_1a\tZorbo\tTry another block.",
        ]);
        Assert.Empty(errors);
        Assert.Equal(["zorbo_line_145", "kwip_line_60_a", "zorbo_line_501_1a"], lines.Select(l => l.Name));
        Assert.Equal("More time!", lines[1].Text);
    }

    /// <summary>
    /// The spaces-only text counts as empty because it is trimmed, whereas the space after
    /// zorbo_line_1 stays and breaks the name.
    /// </summary>
    [Theory]
    [InlineData("name\ttext", "zorbo_line_1\tZorbo\tHi", "line 1: header")]
    [InlineData(VoiceCatalog.Header, "zorbo_line_1\tKwip\tHi", "line 2: zorbo_line_1 must be spoken by Zorbo")]
    [InlineData(VoiceCatalog.Header, "zorbo_line_1\tZorbo", "line 2: expected 3 tab-separated cells")]
    [InlineData(VoiceCatalog.Header, "zorbo_line_1\tZorbo\t  ", "line 2: zorbo_line_1 has no text")]
    [InlineData(VoiceCatalog.Header, "narrator_line_1\tZorbo\tHi", "line 2: 'narrator_line_1' is not a voice-line name")]
    [InlineData(VoiceCatalog.Header, "zorbo_line_\tZorbo\tHi", "is not a voice-line name")]
    [InlineData(VoiceCatalog.Header, "zorbo_line_1 \tZorbo\tHi", "is not a voice-line name")]
    public void BadRowsAreReportedWithTheirLineNumber(string header, string row, string expected)
    {
        var (_, errors) = VoiceCatalog.Parse([header, row]);
        Assert.Contains(errors, e => e.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void DuplicateNameIsReportedAndKeptOnce()
    {
        var (lines, errors) = VoiceCatalog.Parse(
            [VoiceCatalog.Header, "kwip_line_1\tKwip\tOne", "kwip_line_1\tKwip\tTwo"]);
        Assert.Single(lines);
        Assert.Equal(["line 3: kwip_line_1 appears twice"], errors);
    }
}
