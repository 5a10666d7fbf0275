using System.Numerics;
using ShapeQuest.Game.Road.Core;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform.Ar;
using S = ShapeQuest.Game.Road.Core.IdlePrompt.Situation;

namespace ShapeQuest.Game.Tests.Road;

// The idle prompt: after 15 quiet seconds (once the intro is over), then only after 45, and
// never while the crosshair rests on something the child could grab. It helps with what the
// child may do now, and asks "Are you still there?" only when nothing at all was done.
public sealed class LevelIdleTests
{
    private static void PastTheIntro(LevelFixture f)
    {
        f.Found();
        // The intro's lines (2 s each here) and its waits; its end starts the quiet time afresh.
        for (var i = 0; i < 1200 && !f.Level.Intro.FinishedLevelIntro; i++) f.Frames(1);
        Assert.True(f.Level.Intro.FinishedLevelIntro);
    }

    private static bool IsHelp(string line) => line.StartsWith("kwip_line_70", StringComparison.Ordinal);

    [Fact]
    public void The_idle_prompt_comes_after_fifteen_quiet_seconds_then_after_forty_five()
    {
        using var f = new LevelFixture("MTR_1-1", 0, 1);
        f.Camera.Transform.Position += new Vector3(0, 30, 0); // over nothing grabbable
        PastTheIntro(f);
        f.Seconds(14.5f);
        Assert.DoesNotContain(f.Sound.VoiceLines, IsHelp);
        f.Seconds(1f);
        Assert.Contains(f.Sound.VoiceLines, IsHelp);
        f.Seconds(44f); // the line's 2 s keep quiet, then 45 s more
        Assert.DoesNotContain(IdlePrompt.StillThereLine, f.Sound.VoiceLines);
        f.Seconds(4f);
        Assert.Contains(IdlePrompt.StillThereLine, f.Sound.VoiceLines);
    }

    [Fact]
    public void Aiming_at_a_block_keeps_the_idle_clock_still()
    {
        using var f = new LevelFixture("MTR_1-1", 0, 1);
        f.Found();
        var piece = f.Block("piece");
        f.LookAt(piece.Transform.Position + new Vector3(0, 0.2f, 0), 9f);
        f.Seconds(30f);
        Assert.Same(piece, f.Level.Hand.CurrentHighlightedBlock);
        Assert.True(f.Ui.Crosshair!.Highlight);
        Assert.DoesNotContain(f.Sound.VoiceLines, IsHelp);
    }

    // turn 0 is the help prompt's, turn 1 the question's.
    [Theory]
    //          turn critterOut cAim  cGrab  bAim   bGrab  quiet  line
    [InlineData(0, true, true, true, true, true, false, IdlePrompt.CritterGrabLine)]
    [InlineData(0, true, true, false, false, false, false, IdlePrompt.CritterAimLine)]
    [InlineData(0, false, true, true, true, true, false, IdlePrompt.BlockGrabLine)]
    [InlineData(0, false, false, false, true, false, false, IdlePrompt.BlockAimLine)]
    // Nothing the child may do yet (a tutorial step still talking): no help, and no block line.
    [InlineData(0, true, false, false, false, false, false, null)]
    [InlineData(0, true, false, false, false, false, true, IdlePrompt.StillThereLine)]
    [InlineData(0, false, false, false, true, true, true, IdlePrompt.BlockGrabLine)]
    [InlineData(1, false, false, false, true, true, true, IdlePrompt.StillThereLine)]
    // Someone is there (the pointer or the device moved): help, never the question.
    [InlineData(1, false, false, false, true, true, false, IdlePrompt.BlockGrabLine)]
    [InlineData(1, true, false, false, false, false, false, null)]
    public void The_prompt_fits_what_the_child_may_do_now(int turn, bool critterOut, bool critterAim, bool critterGrab, bool blockAim, bool blockGrab, bool quiet, string? line)
    {
        Assert.Equal(line, IdlePrompt.Choose(turn, new S(critterOut, critterAim, critterGrab, blockAim, blockGrab, quiet)));
    }

    [Theory]
    [InlineData("pointer")]
    [InlineData("device")]
    public void Are_you_still_there_never_comes_while_the_pointer_or_the_device_moves(string moving)
    {
        using var f = new LevelFixture("MTR_1-1", 0, 1);
        f.Camera.Transform.Position += new Vector3(0, 30, 0);
        PastTheIntro(f);
        var device = f.Engine.GetOrAddAr().Device!;
        for (var s = 0; s < 130; s++)
        {
            if (moving == "pointer") f.Engine.Input.QueuePointer(new Vector2(200 + s % 7 * 40, 300));
            else device.MoveBy(new Vector3(s % 2 == 0 ? 0.5f : -0.5f, 0, 0), 0f, 0f, 1f);
            f.Seconds(1f);
        }
        Assert.DoesNotContain(IdlePrompt.StillThereLine, f.Sound.VoiceLines);
        Assert.True(f.Sound.VoiceLines.Count(IsHelp) >= 2, string.Join(", ", f.Sound.VoiceLines));
    }

    [Fact]
    public void In_the_first_level_no_block_prompt_comes_before_blocks_may_be_grabbed()
    {
        using var f = new LevelFixture("MTR_1-1", 0, 0);
        Assert.True(f.Level.IsTutorialLevel);
        f.Camera.Transform.Position += new Vector3(0, 30, 0);
        PastTheIntro(f);
        for (var s = 0; s < 70; s++)
        {
            f.Engine.Input.QueuePointer(new Vector2(200 + s % 7 * 40, 300));
            f.Seconds(1f);
        }
        Assert.False(f.Level.Hand.AllowBlockGrab);
        string[] blockLines = [IdlePrompt.BlockGrabLine, IdlePrompt.BlockAimLine, IdlePrompt.BlockGrabLine + "_mouse", IdlePrompt.BlockAimLine + "_mouse"];
        Assert.DoesNotContain(f.Sound.VoiceLines, blockLines.Contains);
        Assert.Contains(IdlePrompt.CritterAimLine + "_mouse", f.Sound.VoiceLines);
    }
}
