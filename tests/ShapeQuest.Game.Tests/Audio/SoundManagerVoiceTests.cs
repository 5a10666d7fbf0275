/*
 * Checks voice lines from request to end: replacing, pausing, unique lines, stopping, and what
 * characters and subtitles show meanwhile. The constructor runs past the start of the run so that
 * requested lines really start. Tests that watch characters add a RecordingCharacter before the
 * first request, then compare its list of calls. Stops and pauses fade over 0.25 s, or 15 frames,
 * so the tests usually wait 20 or more before looking at a source.
 */
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Game.Audio;
using ShapeQuest.Platform.Audio;

namespace ShapeQuest.Game.Tests.Audio;

public sealed class SoundManagerVoiceTests : IDisposable
{
    private readonly SoundFixture _f = new();

    public SoundManagerVoiceTests() => _f.PastStartOfRun();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void DontOverrideKeepsThePlayingLineAtFullVolumeAndStillAnimatesTheRequest()
    {
        var zorbo = RecordingCharacter.Add(_f.Engine);
        var first = _f.Manager.Voice.PlayVoiceOver("kwip_line_2")!;
        _f.Frames(30);
        // Stands for a line caught partway through a fade; the request below has to bring it back
        // to full volume without restarting it.
        first.Volume = 0.3f;

        var kept = _f.Manager.Voice.PlayVoiceOver("zorbo_line_1", 0f, dontOverride: true);
        Assert.Same(first, kept);
        Assert.Equal(1f, first.Volume);
        Assert.Equal(0.5f, first.Time, 3);
        Assert.False(_f.Voice("zorbo_line_1").IsPlaying);
        // The character is told of both lines, whoever speaks them, even though the second was
        // never heard.
        Assert.Equal(["kwip_line_2", "zorbo_line_1"], zorbo.Calls);

        // Without dontOverride the old line fades out over 0.25 s and the new one takes over.
        var next = _f.Manager.Voice.PlayVoiceOver("zorbo_line_1")!;
        Assert.Same(next, _f.Manager.Voice.CurrentVoiceOver);
        Assert.True(next.IsPlaying);
        _f.Frames(20);
        Assert.False(first.IsPlaying);
        Assert.Equal(0f, first.Volume);

        // Once the line has ended, dontOverride plays the request.
        _f.Frames(120);
        Assert.Same(first, _f.Manager.Voice.PlayVoiceOver("kwip_line_2", 0f, dontOverride: true));
        Assert.True(first.IsPlaying);
    }

    [Fact]
    public void PauseFadesAndHoldsTheLineAndResumeContinuesIt()
    {
        var zorbo = RecordingCharacter.Add(_f.Engine);
        var line = _f.Manager.Voice.PlayVoiceOver("kwip_line_2")!;
        _f.Frames(60);
        _f.Manager.Voice.PauseVoiceOver();
        _f.Frames(30);
        Assert.True(line.IsPaused);
        var held = line.Time;
        // One second played plus the 0.25 s fade, during which the line still runs, gives about
        // 1.25 s.
        Assert.InRange(held, 1.2f, 1.3f);
        _f.Frames(60);
        Assert.Equal(held, line.Time);

        _f.Manager.Voice.ResumeVoiceOver();
        // Resuming restores the full volume at once, with no fade in.
        Assert.Equal(1f, line.Volume);
        _f.Frames(6);
        Assert.Equal(held + 0.1f, line.Time, 3);
        Assert.Equal(["kwip_line_2", "pause", "resume"], zorbo.Calls);

        // Under a pause overlay the pause is immediate.
        _f.Engine.Time.TimeScale = 0f;
        // No frame is stepped before the checks, since a fade could not advance while time stands
        // still.
        _f.Manager.Voice.PauseVoiceOver();
        Assert.True(line.IsPaused);
        _f.Manager.Voice.ResumeVoiceOver();
        Assert.True(line.IsPlaying);
    }

    /// <summary>
    /// A unique line has its own slot: CurrentVoiceOver stays on the normal line, which is only
    /// paused, so it can be picked up again later.
    /// </summary>
    [Fact]
    public void AUniqueLinePausesTheCurrentOneWhichResumesAfterwards()
    {
        var normal = _f.Manager.Voice.PlayVoiceOver("kwip_line_2")!;
        _f.Frames(30);
        var unique = _f.Manager.Voice.PlayUniqueVoiceOver("kwip_line_6_c", 0.5f)!;
        Assert.Same(normal, _f.Manager.Voice.CurrentVoiceOver);
        // Already true while the unique line is waiting out its 0.5 s delay.
        Assert.True(_f.Manager.Voice.UniqueVoiceoverIsPlaying());
        _f.Frames(45);
        Assert.True(normal.IsPaused);
        Assert.True(unique.IsPlaying);

        _f.Manager.Voice.StopUniqueVoiceOver("kwip_line_6_c");
        _f.Frames(20);
        Assert.False(_f.Manager.Voice.UniqueVoiceoverIsPlaying());
        _f.Manager.Voice.ResumeVoiceOver();
        _f.Frames(1);
        Assert.True(normal.IsPlaying);
        // 0.5 s played, 0.25 s of fade and one frame after resuming make about 0.77 s; a restarted
        // line would be near zero.
        Assert.InRange(normal.Time, 0.7f, 0.85f);
    }

    /// <summary>
    /// One failing character must not keep the others from being told, and an inactive one is not
    /// told at all.
    /// </summary>
    [Fact]
    public void StopVoiceOverForgetsTheLineAndCanSendCharactersToIdle()
    {
        var zorbo = RecordingCharacter.Add(_f.Engine);
        var broken = RecordingCharacter.Add(_f.Engine, "Broken");
        broken.Throw = true;
        var hidden = RecordingCharacter.Add(_f.Engine, "Hidden");
        hidden.GameObject.SetActive(false);

        var line = _f.Manager.Voice.PlayVoiceOver("zorbo_line_1")!;
        _f.Manager.Voice.StopVoiceOver(true);
        // The line is forgotten at once, though its source is given 20 frames to fade out before
        // it is checked.
        Assert.Null(_f.Manager.Voice.CurrentVoiceOver);
        Assert.Equal(["zorbo_line_1", "gotoIdle"], zorbo.Calls);
        Assert.Empty(hidden.Calls);
        // The broken character throws twice, once for the line and once for gotoIdle, and each
        // throw is counted as an error.
        Assert.Equal(2, _f.Engine.ErrorCount);

        _f.Frames(20);
        Assert.False(line.IsPlaying);
    }

    [Fact]
    public void SubtitlesShowTheLineWhileItIsHeard()
    {
        var subs = _f.Manager.Subtitles;
        _f.Manager.Voice.PlayVoiceOver("zorbo_line_1", 0.5f);
        // The delay is 30 frames: after 10 the line is still silent and the strip hidden, after 40
        // it is heard.
        _f.Frames(10);
        Assert.False(subs.Visible);
        _f.Frames(30);
        Assert.Equal((true, "Zorbo", "Hello there!"), (subs.Visible, subs.Speaker, subs.Text));
        var strip = _f.Engine.Find("Subtitles/Strip");
        Assert.NotNull(strip);
        Assert.Equal("Hello there!", strip!.Find("Text")!.GetComponent<ShapeQuest.Platform.UI.TextLabel>()!.Text);
        Assert.Equal("Zorbo", strip.Find("SpeakerTab/Speaker")!.GetComponent<ShapeQuest.Platform.UI.TextLabel>()!.Text);

        // The unique line's text replaces that of the normal line, which has not been stopped.
        _f.Manager.Voice.PlayUniqueVoiceOver("kwip_line_2");
        _f.Frames(1);
        Assert.Equal("Let's fix the road.", subs.Text);
        subs.Enabled = false;
        _f.Frames(1);
        Assert.False(subs.Visible);
        subs.Enabled = true;

        _f.Manager.Voice.StopUniqueVoiceOver("kwip_line_2");
        _f.Manager.Voice.StopVoiceOver(false);
        _f.Frames(20);
        Assert.False(subs.Visible);
        // Once nothing is heard, the strip can no longer be found in the scene at all.
        Assert.Null(_f.Engine.Find("Subtitles/Strip"));

        // A line without a text shows nothing and is logged once.
        _f.Manager.Voice.PlayVoiceOver("zorbo_line_3");
        // Asked for twice, to show that the second request adds no second log entry; the fixture's
        // table has no text for this line.
        _f.Manager.Voice.PlayVoiceOver("zorbo_line_3");
        _f.Frames(1);
        Assert.False(subs.Visible);
        Assert.Equal(1, _f.Engine.Log.Count("\"zorbo_line_3\" has no subtitle text"));
    }
}
