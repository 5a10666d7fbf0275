using ShapeQuest.Game.Tests.Support;

namespace ShapeQuest.Game.Tests.Road;

// The idle prompt: after 15 quiet seconds (once the intro is over), then only after 45, and
// never while the crosshair rests on something the child could grab.
public sealed class LevelIdleTests
{
    [Fact]
    public void The_idle_prompt_comes_after_fifteen_quiet_seconds_then_after_forty_five()
    {
        using var f = new LevelFixture("MTR_1-1", 0, 1);
        f.Camera.Transform.Position += new System.Numerics.Vector3(0, 30, 0); // over nothing grabbable
        f.Found();
        // The intro's lines (2 s each here) and its waits; its end starts the quiet time afresh.
        for (var i = 0; i < 1200 && !f.Level.Intro.FinishedLevelIntro; i++) f.Frames(1);
        Assert.True(f.Level.Intro.FinishedLevelIntro);
        f.Seconds(14.5f);
        Assert.DoesNotContain("kwip_line_70", f.Sound.VoiceLines);
        f.Seconds(1f);
        Assert.Contains("kwip_line_70", f.Sound.VoiceLines);
        f.Seconds(44f); // the line's 2 s keep quiet, then 45 s more
        Assert.DoesNotContain("kwip_line_71", f.Sound.VoiceLines);
        f.Seconds(4f);
        Assert.Contains("kwip_line_71", f.Sound.VoiceLines);
    }

    [Fact]
    public void Aiming_at_a_block_keeps_the_idle_clock_still()
    {
        using var f = new LevelFixture("MTR_1-1", 0, 1);
        f.Found();
        var piece = f.Block("piece");
        f.LookAt(piece.Transform.Position + new System.Numerics.Vector3(0, 0.2f, 0), 9f);
        f.Seconds(30f);
        Assert.Same(piece, f.Level.Hand.CurrentHighlightedBlock);
        Assert.True(f.Ui.Crosshair!.Highlight);
        Assert.DoesNotContain("kwip_line_70", f.Sound.VoiceLines);
    }
}
