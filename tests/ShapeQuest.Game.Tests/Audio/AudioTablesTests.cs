/*
 * Pins the audio lookups by example: effect volume by clip name, level music by game id, world and
 * level, and the tab-separated voice line texts. The first two are plain calls with an expected
 * result. The catalogue tests feed in a file or a string, then check both what was kept and what
 * was logged, because bad input is reported in the log instead of thrown.
 */
using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Tests.Audio;

public sealed class AudioTablesTests
{
    /// <summary>
    /// Near-identical names guard the matching: poof2 gives 0.75 but poof2_big gives 1, so treating
    /// poof2 as a prefix would fail here.
    /// </summary>
    [Theory]
    [InlineData("btn_click", 1f)]
    [InlineData("bear_happy", 0.85f)]
    [InlineData("3food", 0.85f)]
    [InlineData("level_unlocked", 0.9f)]
    [InlineData("world_level_unlocked_2", 0.8f)]
    [InlineData("correct_tap", 0.9f)]
    [InlineData("game_show_lose_03", 0.95f)]
    [InlineData("mtr_grab_off", 0.85f)]
    [InlineData("poof2", 0.75f)]
    [InlineData("poof2_big", 1f)]
    [InlineData("mtr_roadblock_down", 0.85f)]
    [InlineData("score_counting", 0.85f)]
    public void EffectVolumesFollowTheRulesInOrder(string name, float volume) => Assert.Equal(volume, EffectVolumes.For(name));

    /// <summary>
    /// Both STS rows have level 0 yet differ in track, so the world counts there; MTR worlds 0 and
    /// 3 are equal modulo three yet differ, so the level counts there. For the unknown XYZ, Find
    /// gives null and the expected track is null too.
    /// </summary>
    [Theory]
    [InlineData("MTR", 0, 0, "mtr_level_3")]
    [InlineData("MTR", 3, 4, "mtr_sts_ltt_level_2")]
    [InlineData("MTR", 1, 5, "mtr_level_1")]
    [InlineData("LTT", 4, 2, "mtr_sts_ltt_level_2")]
    [InlineData("LTT", 0, 3, "ltt_sts_level_1")]
    [InlineData("STS", 1, 0, "ltt_sts_level_2")]
    [InlineData("STS", -1, 0, "mtr_sts_ltt_level_2")]
    [InlineData("XYZ", 0, 0, null)]
    public void LevelMusicGoesByGameAndIndexModuloThree(string game, int world, int level, string? track) =>
        Assert.Equal(track, GameModules.Default.Find(game)?.LevelMusic(world, level));

    [Theory]
    [InlineData(null, "no subtitles")]
    [InlineData("", "is not \"name<TAB>speaker<TAB>text\"")]
    [InlineData("line\twho\twhat\nzorbo_line_1\tZorbo\tHi", "is not \"name<TAB>speaker<TAB>text\"")]
    public void AMissingOrDamagedTextFileIsLoggedAndGivesNoTexts(string? content, string logged)
    {
        var dir = Path.Combine(Path.GetTempPath(), "sq-vl-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, VoiceLineCatalogue.FileName);
        // Null content means the file is never written, so Load meets a missing path; the empty
        // string gives a file without a header.
        if (content != null) File.WriteAllText(path, content);
        using var log = new Log { EchoToConsole = false };
        var catalogue = VoiceLineCatalogue.Load(path, log);
        Assert.Equal(0, catalogue.Count);
        Assert.True(log.Contains(logged));
        Directory.Delete(dir, true);
    }

    [Fact]
    public void TextRowsAreReadAndBadRowsLeftOut()
    {
        using var log = new Log { EchoToConsole = false };
        // Of four rows one survives: broken_row has no tabs, the next has an empty name, and the
        // second zorbo_line_1 loses to the first. Those make the "3 rows" in the log; the blank
        // lines at the end are not counted.
        var catalogue = VoiceLineCatalogue.Parse(
            "\uFEFFname\tspeaker\ttext\r\nzorbo_line_1\tZorbo\tHello,\tfriend!\r\nbroken_row\r\n\tKwip\tNo name\nzorbo_line_1\tZorbo\tAgain\n\n",
            "test", log);
        Assert.Equal(1, catalogue.Count);
        Assert.True(catalogue.TryGet("zorbo_line_1", out var line));
        // Only the first two tabs separate columns, so the third stays in the text; the byte order
        // mark and the carriage return are gone.
        Assert.Equal(new VoiceLine("zorbo_line_1", "Zorbo", "Hello,\tfriend!"), line);
        Assert.True(log.Contains("3 rows"));
    }
}
