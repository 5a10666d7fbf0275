/*
 * Checks the music's cross-fades, ducking under voice lines and muting. Fades are tested in two
 * ways: RunToEnd or a loop steps the routine by hand, which counts its yields without any engine
 * frame passing, or StartRoutine hands it to the manager and Frames drives it. Ducking depends on
 * engine time, so that test steps frames and changes the time scale.
 */
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Game.Audio;

namespace ShapeQuest.Game.Tests.Audio;

public sealed class SoundManagerMusicTests : IDisposable
{
    private readonly SoundFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void ACrossFadeTakesFiveFramesOutAndFiveIn()
    {
        var title = _f.Source("title_screen");
        var tutorial = _f.Source("mtr_tutorial");
        RunToEnd(_f.Manager.Music.XFadeMusic("title_screen"));
        Assert.Equal(0.25f, title.Volume);

        // One pair is taken after each yield, so the first already shows a step down. A step is a
        // fifth of 0.25, that is 0.05, and the new track starts to rise only after the old one
        // reaches zero. Rounding hides float error in the sums.
        var volumes = new List<(float, float)>();
        var fade = _f.Manager.Music.XFadeMusic("mtr_tutorial");
        while (fade.MoveNext())
        {
            Assert.True(_f.Manager.Music.IsFading);
            volumes.Add((MathF.Round(title.Volume, 3), MathF.Round(tutorial.Volume, 3)));
        }
        Assert.Equal(
            [(0.2f, 0f), (0.15f, 0f), (0.1f, 0f), (0.05f, 0f), (0f, 0f), (0f, 0.05f), (0f, 0.1f), (0f, 0.15f), (0f, 0.2f), (0f, 0.25f)],
            volumes);
        Assert.Equal(0.25f, tutorial.Volume);
        // IsFading held at every yield, the last included; it clears only in the final MoveNext,
        // which returns false.
        Assert.False(_f.Manager.Music.IsFading);
        Assert.False(title.IsPlaying);
        Assert.True(tutorial.IsPlaying);
        Assert.Equal("mtr_tutorial", _f.Manager.Music.CurrentMusic);
    }

    [Fact]
    public void TheSameTrackDoesNothingAndSilenceWithoutFadeInStopsTheMusic()
    {
        var title = _f.Source("title_screen");
        _f.Manager.StartRoutine(_f.Manager.Music.XFadeMusic("title_screen"));
        _f.Frames(12);
        // Zero steps means the routine ended before its first yield, so the playing track's volume
        // was not touched.
        Assert.Equal(0f, RunToEnd(_f.Manager.Music.XFadeMusic("title_screen")));
        Assert.Equal(0.25f, title.Volume);

        _f.Manager.StartRoutine(_f.Manager.Music.XFadeMusic("", true));
        // Five frames of fading out and one to spare; a fade-in would need five more.
        _f.Frames(6);
        Assert.Equal("", _f.Manager.Music.CurrentMusic);
        Assert.False(title.IsPlaying);
        Assert.False(_f.Manager.Music.IsFading);

        _f.Manager.StartRoutine(_f.Manager.Music.XFadeMusic("no_track"));
        // No frame runs in between: an unknown track ends the routine inside StartRoutine itself.
        Assert.False(_f.Manager.Music.IsFading);
        Assert.True(_f.Engine.Log.Contains("Sound Not Loaded: no_track"));
    }

    [Fact]
    public void MusicDucksWhileAVoiceLinePlaysAndJumpsWhenPaused()
    {
        _f.PastStartOfRun();
        var title = _f.Source("title_screen");
        RunToEnd(_f.Manager.Music.XFadeMusic("title_screen"));
        _f.Manager.Voice.PlayVoiceOver("kwip_line_2");

        // 0.18 at 0.75 per second: 15 frames, the last step passing 0.07 by less than a step.
        Assert.Equal(15, _f.FramesUntil(() => title.Volume <= _f.Manager.Music.MusicDuckVolume));
        Assert.Equal(0.0625f, title.Volume, 4);
        _f.Frames(10);
        // The volume rests where the last step left it, 0.25 - 15 x 0.0125, and is not pulled back
        // up to 0.07.
        Assert.Equal(0.0625f, title.Volume, 4);

        _f.Manager.Voice.StopVoiceOver(false);
        // The climb of 0.1875 takes all 15 frames, so it begins with the stop and does not wait
        // for the voice to fade out.
        Assert.Equal(15, _f.FramesUntil(() => title.Volume >= _f.Manager.Music.MusicVolume));

        _f.Manager.Music.ForceDuck = true;
        // With time stopped a gradual change would not advance, so the volume has to reach its
        // target exactly within one frame.
        _f.Engine.Time.TimeScale = 0f;
        _f.Frames(1);
        Assert.Equal(0.07f, title.Volume);
        _f.Manager.Music.ForceDuck = false;
        _f.Frames(1);
        Assert.Equal(0.25f, title.Volume);
    }

    [Fact]
    public void MutingMusicLeavesEffectsAndVoicesAudible()
    {
        _f.Manager.Music.MusicMuteToggle();
        Assert.True(_f.Manager.Music.MusicMuted);
        Assert.True(_f.Source("title_screen").Mute);
        Assert.True(_f.Source("mtr_tutorial").Mute);
        Assert.False(_f.Source("btn_click").Mute);
        Assert.False(_f.Voice("zorbo_line_1").Mute);
        _f.Manager.Music.MusicMuteToggle();
        Assert.False(_f.Source("title_screen").Mute);
    }

    private static int RunToEnd(IEnumerator<object?> routine)
    {
        // Counts yields only; the last MoveNext, which returns false, is not a step.
        var steps = 0;
        while (routine.MoveNext()) steps++;
        return steps;
    }
}
