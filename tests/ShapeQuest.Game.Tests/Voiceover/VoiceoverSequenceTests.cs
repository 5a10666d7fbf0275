/*
 * Tests how the presenters' voice lines play and drive their mouths, on an engine that steps frame
 * by frame through a TitleFixture. Presenters() enters the Empty scene and builds the two
 * presenters, and Clip() takes real clips from the game's sound object. Tests then play a line
 * directly, attach a VoiceoverSequence, or build whole sets with VoiceoverSequences. After that
 * they advance frames or seconds and read the current voice line, the sprite frames and the music
 * ducking. Nothing happens until the fixture is stepped, so each assertion depends on the time
 * advanced before it.
 */
using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Characters;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Game.Voiceover;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Audio;

namespace ShapeQuest.Game.Tests.Voiceover;

public sealed class VoiceoverSequenceTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test inherits a voice line or
    /// music state from another.
    /// </summary>
    private readonly TitleFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// Needs a scene already entered, because it reads the live SoundManager. An unknown name ends
    /// in a null reference, not a quietly missing clip.
    /// </summary>
    private AudioClip Clip(string name) => SoundManager.Of(_fx.Engine)!.SoundObject!.GameObject.Find("VoiceOver/" + name)!.GetComponent<AudioSource>()!.Clip!;

    private (VoiceoverAnimation Zorbo, VoiceoverAnimation Kwip) Presenters()
    {
        _fx.Enter("Empty");
        var z = PresenterFactory.Create(_fx.Engine, PresenterFactory.Zorbo, null, default);
        var k = PresenterFactory.Create(_fx.Engine, PresenterFactory.Kwip, null, default);
        // One frame runs so that the new presenters have been through an update before a test uses
        // them.
        _fx.Frames(1);
        return (z.Find("Sprite")!.GetComponent<VoiceoverAnimation>()!, k.Find("Sprite")!.GetComponent<VoiceoverAnimation>()!);
    }

    [Fact]
    public void LipSync_AtHalfOfTheThreeStarLine_ShowsFrame4_AndClosesWhenAnotherLineTakesOver()
    {
        var (_, kwip) = Presenters();
        var sprite = kwip.GetComponent<FrameSprite>()!;
        kwip.PlayAndAnimate(Clip("kwip_line_152"), VoiceoverLine.CompleteKwipThreeStars);
        // VoiceoverSettings also gives frame 4 at half of this line: that pair holds from 0.49 up
        // to 0.583.
        _fx.Seconds(2f);
        Assert.Equal(4, sprite.Frame);
        Assert.Equal("kwip_talk_4", kwip.GetComponent<Platform.UI.Sprite>()!.SpriteName);

        // This goes straight to the voice channel and not through kwip, who must notice the
        // takeover and shut the mouth within one frame.
        SoundManager.Of(_fx.Engine)!.Voice.PlayVoiceOver("zorbo_line_151");
        _fx.Frames(1);
        Assert.Equal(0, kwip.CurrentFrame);
        Assert.Equal(0, sprite.Frame);
    }

    [Fact]
    public void Duration_OfTwoClipsWithDefaults_Is7Point25Seconds()
    {
        _fx.Enter("Empty");
        var seq = new VoiceoverSequence { PlayAutomatically = false, Clips = [AudioClip.Create("a", 2f), AudioClip.Create("b", 3f)] };
        _fx.Engine.CreateObject("Seq").AddComponent(seq);
        // The clips last 2 + 3 = 5 s, so 2.25 s are pauses. With no clips 1.75 s of pause remain,
        // so two clips add 0.5 s beyond their own length.
        Assert.Equal(7.25f, seq.GetDuration(), 4);
        seq.Clips = [];
        Assert.Equal(1.75f, seq.GetDuration(), 4);
    }

    [Fact]
    public void Sequence_PlaysClipsInTurn_KeepsTheMusicDucked_AndTheExtraPresenterMouthsTheLastClip()
    {
        var (zorbo, kwip) = Presenters();
        // There are three animations but only two clips, so the third entry has no clip of its own
        // and zorbo must mouth the last one. PlayAutomatically keeps its default, so adding the
        // component is enough to start it.
        var seq = new VoiceoverSequence
        {
            Clips = [Clip("zorbo_line_151"), Clip("kwip_line_150")],
            Animations = [zorbo, kwip, zorbo],
            Lines = [VoiceoverLine.CompleteZorboTwoStars, VoiceoverLine.CompleteKwipOneStar, VoiceoverLine.CompleteKwipOneStar],
        };
        _fx.Engine.CreateObject("Seq").AddComponent(seq);
        var heard = new List<(float T, string? Line, bool Duck)>();
        // Samples every frame for 8 s, long enough to see the ducking end after the last line.
        for (var i = 0; i < (int)(8f / TitleFixture.Frame); i++)
        {
            _fx.Frames(1);
            heard.Add(((i + 1) * TitleFixture.Frame, _fx.CurrentVoiceLine, SoundManager.Of(_fx.Engine)!.Music.ForceDuck));
        }
        // First throws if the line was never heard, so a silent sequence fails here too.
        float Start(string line) => heard.First(h => h.Line == line).T;
        Assert.InRange(Start("zorbo_line_151"), 1.98f, 2.05f);
        Assert.InRange(Start("kwip_line_150"), 4.23f, 4.3f);
        Assert.All(heard.Where(h => h.T > 0.1f && h.T < 7.2f), h => Assert.True(h.Duck, "ducked at " + h.T));
        Assert.False(heard[^1].Duck);

        // Both presenters mouthed the last line from the same clock; only one voice was heard.
        Assert.Equal(zorbo.VoName, kwip.VoName);
        Assert.Equal("kwip_line_150", zorbo.VoName);
        // Zorbo follows kwip's line through its own audio source, which has to be muted or the
        // line would sound twice.
        Assert.True(zorbo.GetComponent<AudioSource>()!.Mute);
        Assert.False(zorbo.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void StarSequences_VoiceEachCommentThroughItsPresenter()
    {
        var (zorbo, kwip) = Presenters();
        var holder = _fx.Engine.CreateObject("Sequences");
        var stars = VoiceoverSequences.BuildStarSequences(_fx.Engine, holder, zorbo, kwip);
        _fx.Frames(1);
        Assert.Null(_fx.CurrentVoiceLine);

        // Stopping a sequence that has not started must not keep the next PlayVO from working.
        stars[2].StopVO();
        stars[2].PlayVO();
        // The start delay is about 2 s, so the line has only just begun at 2.05 s.
        _fx.Seconds(2.05f);
        Assert.Equal("kwip_line_152", _fx.CurrentVoiceLine);
        Assert.True(kwip.IsFollowing);
        Assert.False(zorbo.IsFollowing);

        // A line the sound manager lacks: that sequence says nothing, the others still work.
        var episodes = VoiceoverSequences.BuildEpisodeSequences(_fx.Engine, holder, zorbo);
        Assert.True(_fx.Log.Contains("\"zorbo_line_153\" is not loaded"));
        episodes[4].PlayVO();
        _fx.Seconds(2.05f);
        Assert.Equal("zorbo_line_157", _fx.CurrentVoiceLine);
        Assert.True(zorbo.IsFollowing);
    }

    [Fact]
    public void StopVO_DuringTheStartDelay_PlaysNothing()
    {
        var (zorbo, _) = Presenters();
        var seq = new VoiceoverSequence { Clips = [Clip("zorbo_line_151")], Animations = [zorbo], Lines = [VoiceoverLine.CompleteZorboTwoStars] };
        _fx.Engine.CreateObject("Seq").AddComponent(seq);
        // One second is still inside the start delay of about 2 s. The four seconds after the stop
        // run well past the moment the line would have begun.
        _fx.Seconds(1f);
        seq.StopVO();
        _fx.Seconds(4f);
        Assert.Null(SoundManager.Of(_fx.Engine)!.Voice.CurrentVoiceOver);
        Assert.False(seq.ShouldPlay);
    }
}
