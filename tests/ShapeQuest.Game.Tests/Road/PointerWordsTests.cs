/*
 * Checks that lines reworded for pointer play have assets behind them, and that a level speaks the
 * wording for its camera. The first test reads the repository's real voice files, so it must run
 * from somewhere below the solution folder; the second steps a level through a fixture and reads
 * back the lines its sound recorded.
 */
using ShapeQuest.Game.Road;
using ShapeQuest.Game.Tests.Support;

namespace ShapeQuest.Game.Tests.Road;

// The lines that say how to aim have pointer words for the pretend camera; the webcam keeps
// today's. Each second wording is a real, spoken line by the same presenter.
public sealed class PointerWordsTests
{
    [Fact]
    public void Every_reworded_line_has_its_own_recording_and_text_by_the_same_speaker()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "ShapeQuest.sln"))) root = root.Parent!;
        // The header is skipped and rows without exactly three columns are dropped, so a malformed
        // row shows up below as "no text"; a repeated line name throws here.
        var rows = File.ReadLines(Path.Combine(root.FullName, "assets", "voice_lines.tsv")).Skip(1)
            .Select(l => l.Split('\t')).Where(p => p.Length == 3).ToDictionary(p => p[0], p => (Speaker: p[1], Text: p[2]));
        // Faults are gathered rather than asserted one by one, so a single run names every faulty
        // line.
        var problems = new List<string>();
        foreach (var line in PointerWords.RewordedLines)
        {
            var mouse = PointerWords.For(line, pointer: true);
            if (!File.Exists(Path.Combine(root.FullName, "assets", "Sounds", "VoiceOver", mouse + ".ogg"))) problems.Add(mouse + ": no recording");
            if (!rows.TryGetValue(line, out var first) || !rows.TryGetValue(mouse, out var second)) problems.Add(mouse + ": no text");
            else if (first.Speaker != second.Speaker || first.Text == second.Text) problems.Add(mouse + ": not a second wording by " + first.Speaker);
        }
        Assert.Empty(problems);
        Assert.Equal("zorbo_line_16_a", PointerWords.For("zorbo_line_16_a", pointer: true)); // says nothing about aiming
        Assert.Equal("zorbo_line_16_c", PointerWords.For("zorbo_line_16_c", pointer: false));
    }

    [Theory]
    [InlineData(false, "zorbo_line_16_c_mouse")]
    [InlineData(true, "zorbo_line_16_c")]
    public void The_first_levels_first_step_speaks_the_words_of_the_camera_in_use(bool webcam, string line)
    {
        using var f = new LevelFixture("MTR_1-1", 0, 0, webcam: webcam);
        f.Found();
        // The index is negative until the first step begins; the loop gives up after 2400 frames,
        // and the equality check below then fails.
        for (var i = 0; i < 2400 && f.Level.Tutorial.TutorialIndex < 0; i++) f.Frames(1);
        f.Frames(2);
        Assert.Equal(0, f.Level.Tutorial.TutorialIndex);
        Assert.Contains(line, f.Sound.VoiceLines);
        Assert.DoesNotContain(webcam ? "zorbo_line_16_c_mouse" : "zorbo_line_16_c", f.Sound.VoiceLines);
    }
}
