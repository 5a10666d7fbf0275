/*
 * Checks voice line chains against the fixture's known clip lengths, counted in frames of 1/60 s.
 * The constructor first runs the engine past the start of the run, since a line asked for earlier
 * would not start. Each test then starts a chain, steps the engine and looks at the voice sources
 * and at whether the chain routine is still running.
 */
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Game.Audio;

namespace ShapeQuest.Game.Tests.Audio;

public sealed class SoundManagerChainTests : IDisposable
{
    private readonly SoundFixture _f = new();

    public SoundManagerChainTests() => _f.PastStartOfRun();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void AChainReturnsItsLengthAndSpacesItsLines()
    {
        var zorbo = _f.Voice("zorbo_line_1");
        var kwip = _f.Voice("kwip_line_2");
        // The total is the opening delay, the clips and the gaps between them, with no gap after
        // the last: 0.5 + 2 + 0.5 + 3 = 6 s.
        var total = _f.Manager.Chains.PlayVoiceOverChain(["zorbo_line_1", "kwip_line_2"], 0.5f, 0.5f);
        Assert.Equal(6f, total, 4);

        var toFirst = _f.FramesUntil(() => zorbo.IsPlaying);
        var toSecond = _f.FramesUntil(() => kwip.IsPlaying);
        Assert.Equal(30, toFirst);
        // Counted from the first line's start: its 2 s plus the 0.5 s gap is 2.5 s, or 150 frames.
        Assert.Equal(150, toSecond);
        Assert.Same(kwip, _f.Manager.Voice.CurrentVoiceOver);
        Assert.True(_f.Manager.IsRoutineRunning(VoiceOverChains.ChainRoutine));
        _f.Frames(181 + 30);
        Assert.False(_f.Manager.IsRoutineRunning(VoiceOverChains.ChainRoutine));
    }

    [Fact]
    public void PausingHoldsTheChainAndResumingContinuesThePausedLine()
    {
        var zorbo = _f.Voice("zorbo_line_1");
        var kwip = _f.Voice("kwip_line_2");
        _f.Manager.Chains.PlayVoiceOverChain(["zorbo_line_1", "kwip_line_2"], 0f, 0.5f);
        _f.Frames(60);
        _f.Engine.Time.TimeScale = 0f;
        _f.Manager.Voice.PauseVoiceOver();
        _f.Frames(300);
        Assert.True(zorbo.IsPaused);
        Assert.Equal(1f, zorbo.Time, 2);

        _f.Engine.Time.TimeScale = 1f;
        _f.Manager.Voice.ResumeVoiceOver();
        var toSecond = _f.FramesUntil(() => kwip.IsPlaying);
        // One second of the 2 s line was left, then the 0.5 s gap: 90 frames. The 300 paused
        // frames count for nothing.
        Assert.Equal(90, toSecond);
        Assert.False(zorbo.IsPlaying);
    }

    [Fact]
    public void ALaterLineFromElsewhereEndsTheChainButTheChainsOwnLinesDoNot()
    {
        _f.Manager.Chains.PlayVoiceOverChain(["zorbo_line_3", "zorbo_line_1", "kwip_line_2"]);
        _f.Frames(70);
        Assert.Same(_f.Voice("zorbo_line_1"), _f.Manager.Voice.CurrentVoiceOver);
        Assert.True(_f.Manager.IsRoutineRunning(VoiceOverChains.ChainRoutine));

        _f.Manager.Voice.PlayVoiceOver("kwip_line_6_c");
        Assert.False(_f.Manager.IsRoutineRunning(VoiceOverChains.ChainRoutine));
        _f.Frames(200);
        // By now a living chain would have finished zorbo_line_1 and be inside the 3 s of this
        // line.
        Assert.False(_f.Voice("kwip_line_2").IsPlaying);
    }

    [Fact]
    public void AMissingLineIsLeftOutOfTheTotalAndEndsTheChainThere()
    {
        var total = _f.Manager.Chains.PlayVoiceOverChain(["zorbo_line_3", "kwip_line_404", "zorbo_line_1"], 0.25f, 0.5f);
        Assert.Equal(0.25f + 1f + 0.5f + 2f, total, 4);
        // The chain logs the bare name, while PlayVoiceOver logs it with the VoiceOver/ folder in
        // front.
        Assert.True(_f.Engine.Log.Contains("Sound Not Loaded: kwip_line_404"));
        _f.Frames(300);
        Assert.False(_f.Manager.IsRoutineRunning(VoiceOverChains.ChainRoutine));
        Assert.False(_f.Voice("zorbo_line_1").IsPlaying);
        // With no lines the sum is the delay less one gap, 1 - 0.5.
        Assert.Equal(0.5f, _f.Manager.Chains.PlayVoiceOverChain([], 1f, 0.5f), 4);
    }
}
