/*
 * Checks the lip-sync table behind the voice lines without an engine. VoiceoverSettings.Load turns
 * a line's comma-separated text into frame keys and times, and FrameAt picks the mouth frame for a
 * fraction of the line. The tests cover that lookup, lines that have no keys, and the form of the
 * table itself.
 */
using System.Globalization;
using ShapeQuest.Game.Voiceover;

namespace ShapeQuest.Game.Tests.Voiceover;

public sealed class VoiceoverTimingTests
{
    [Theory]
    [InlineData(0.5f, 4)]      // the pair at 0.49 has started, the one at 0.583 not yet
    [InlineData(0.015f, 0)]    // before 2.1 % the first pair's frame holds
    [InlineData(0.0215f, 5)]
    [InlineData(0.3f, 1)]
    [InlineData(0.99f, 0)]
    public void ThreeStarLine_FrameAtFraction(float p, int frame)
    {
        VoiceoverSettings.Load(VoiceoverLine.CompleteKwipThreeStars, out var keys, out var times);
        Assert.Equal(frame, VoiceoverSettings.FrameAt(keys, times, p));
    }

    [Fact]
    public void BlankLine_KeepsTheMouthClosed()
    {
        VoiceoverSettings.Load(VoiceoverLine.Blank, out var keys, out var times);
        Assert.Empty(keys);
        Assert.Equal(0, VoiceoverSettings.FrameAt(keys, times, 0.5f));
        // A value outside the enum must load as an empty line and not throw, so the mouth simply
        // stays closed.
        VoiceoverSettings.Load((VoiceoverLine)42, out keys, out _);
        Assert.Empty(keys);
    }

    // The table is data: every entry must be well formed, or a presenter's mouth misbehaves.
    [Fact]
    public void EveryEntry_HasItsPairCount_RisingTimes_AndValidFrames()
    {
        // Indexed by line number. Entry 0 has no pairs, so the loop below starts at 1.
        int[] pairs = [0, 26, 24, 22, 28, 33, 25, 42, 39];
        Assert.Equal(pairs.Length, VoiceoverSettings.PairsStrings.Length);
        for (var line = 1; line < pairs.Length; line++)
        {
            var parts = VoiceoverSettings.PairsStrings[line].Split(',');
            // Each pair is a frame followed by its start as a fraction of the line, so 26 pairs
            // make 52 fields.
            Assert.Equal(pairs[line] * 2, parts.Length);
            VoiceoverSettings.Load((VoiceoverLine)line, out var keys, out var times);
            Assert.Equal(pairs[line], keys.Length);
            Assert.All(keys, k => Assert.InRange(k, 0, 9));
            for (var i = 0; i < times.Length; i++)
            {
                Assert.InRange(times[i], 0f, 1f);
                if (i > 0) Assert.True(times[i] > times[i - 1], "line " + line + " pair " + i);
            }
            // Every line but number 2 ends on the closed mouth. The last assertion of this test
            // pins that exception, reading the final pair's frame as the second field from the
            // end.
            if (line != 2) Assert.Equal(0, keys[^1]);
        }
        Assert.StartsWith("0,0.011,5,0.045,8,0.08,1,0.159,", VoiceoverSettings.PairsStrings[1]);
        Assert.EndsWith(",0,0.92", VoiceoverSettings.PairsStrings[1]);
        Assert.Equal("0,0.01,5,0.021,1,0.042,3,0.063,1,0.115,6,0.156,3,0.198,1,0.24,0,0.302,9,0.438,4,0.49,8,0.583,9,0.604,3,0.667,1,0.698,2,0.708,3,0.719,1,0.75,7,0.76,3,0.802,1,0.906,0,0.969",
            VoiceoverSettings.PairsStrings[3]);
        Assert.NotEqual(0, int.Parse(VoiceoverSettings.PairsStrings[2].Split(',')[^2], CultureInfo.InvariantCulture));
    }
}
