/*
 * Pins down playback timing, state changes and volume rules of audio sources on an engine without
 * a sound device. Time moves only when the fixture steps frames of 1/60 s, so positions can be
 * worked out by counting frames. Most clips are made from a name and a length alone, since no
 * sound has to be decoded.
 */
using ShapeQuest.Platform.Audio;
using ShapeQuest.Platform.Tweening;

namespace ShapeQuest.Platform.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly AudioFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void WithoutADeviceAClipPlaysForItsLengthOnTheUnscaledClock()
    {
        var path = _f.Wav("Sounds/SFX", "one_second", 1f);
        var source = _f.Source(AudioClip.FromFile(path, out _));
        Assert.False(AudioSystem.Of(_f.Engine).HasDevice);
        Assert.Equal(1, _f.Engine.Log.Count("no sound device"));

        // Stops scaled game time, so any progress below must come from the unscaled clock.
        _f.Engine.Time.TimeScale = 0;
        source.Play();
        _f.Frames(30);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);
        // Frame 59 is at 0.983 s and still inside the clip; frame 60 reaches the end, which stops
        // the source and puts Time back to 0.
        _f.Frames(29);
        Assert.True(source.IsPlaying);
        _f.Frames(1);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void ALoopingSourceWrapsAndSettingTimeSeeks()
    {
        var source = _f.Source(AudioClip.Create("loop", 0.5f));
        source.Loop = true;
        source.Play();
        // 45 frames are 0.75 s, and one wrap of the 0.5 s clip leaves 0.25.
        _f.Frames(45);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 3);

        source.Time = 0.4f;
        _f.Frames(3);
        Assert.Equal(0.45f, source.Time, 3);
        // A seek past the end is clamped to the clip's length, not wrapped, even on a looping
        // source.
        source.Time = 99f;
        Assert.Equal(0.5f, source.Time);
    }

    [Fact]
    public void PlayDelayedWaitsThenStartsWithTheRestOfTheFrame()
    {
        var source = _f.Source(AudioClip.Create("line", 1f));
        source.PlayDelayed(0.5f);
        // A source waiting out its delay already counts as playing, so callers that poll IsPlaying
        // do not take it for finished.
        Assert.True(source.IsPlaying);
        Assert.True(source.IsDelayed);
        _f.Frames(29);
        Assert.True(source.IsDelayed);
        Assert.Equal(0f, source.Time);
        _f.Frames(1);
        Assert.False(source.IsDelayed);
        // Frame 30 ended the delay, so these 60 frames cover the whole 1 s clip.
        _f.Frames(60);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PauseHoldsThePlaceAndPlayOrUnPauseContinueFromIt()
    {
        var source = _f.Source(AudioClip.Create("line", 2f));
        source.Play();
        _f.Frames(30);
        source.Pause();
        // Two seconds, the clip's full length, so a pause that let time run would show.
        _f.Frames(120);
        Assert.True(source.IsPaused);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);

        // Play on a paused source resumes: 0.5 s held plus 30 frames gives 1 s.
        source.Play();
        _f.Frames(30);
        Assert.Equal(1f, source.Time, 3);
        source.Pause();
        source.UnPause();
        Assert.True(source.IsPlaying);

        // Play on a source that is already running starts it again from 0, unlike the resume
        // above.
        source.Play();
        Assert.Equal(0f, source.Time);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(AudioSourceState.Stopped, source.State);
    }

    [Fact]
    public void OneShotsOverlapWithoutDisturbingTheMainPlaybackAndEndOnTheirOwn()
    {
        var music = AudioClip.Create("music", 10f);
        var click = AudioClip.Create("click", 0.25f);
        var source = _f.Source(music);
        source.Play();
        _f.Frames(6);
        source.PlayOneShot(click);
        _f.Frames(6);
        source.PlayOneShot(click, 0.5f);
        Assert.Equal(2, source.OneShotCount);
        Assert.Equal(0.2f, source.Time, 3);

        // The first click began at frame 6 and lasts 15 frames, so it ends at frame 21; the second
        // began at frame 12 and ends at 27. The music has then reached 27 / 60 = 0.45 s.
        _f.Frames(9);
        Assert.Equal(1, source.OneShotCount);
        _f.Frames(6);
        Assert.Equal(0, source.OneShotCount);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.45f, source.Time, 3);

        source.PlayOneShot(click);
        // Stop also ends the one-shots, not just the main clip.
        source.Stop();
        Assert.Equal(0, source.OneShotCount);
    }

    [Fact]
    public void GroupAndListenerVolumesApplyAtTheOutputOnly()
    {
        var system = AudioSystem.Of(_f.Engine);
        _f.Engine.CreateObject("ear").AddComponent<AudioListener>().Volume = 0.5f;
        var voice = _f.Source(AudioClip.Create("line", 1f));
        voice.Group = AudioGroup.Voice;
        voice.Volume = 0.8f;
        system.VoiceVolume = 0.5f;
        // Not a number is replaced by full volume, which keeps it out of later products.
        system.MusicVolume = float.NaN;

        Assert.Equal(0.8f, voice.Volume);
        // Source, group and listener multiply: 0.8 * 0.5 * 0.5 = 0.2, while the source's own
        // Volume stays 0.8.
        Assert.Equal(0.2f, voice.OutputVolume, 5);
        Assert.Equal(1f, system.MusicVolume);
        voice.Mute = true;
        Assert.Equal(0f, voice.OutputVolume);

        voice.Volume = 7f;
        Assert.Equal(1f, voice.Volume);
        // A second listener is logged, and the first one stays in charge.
        _f.Engine.CreateObject("ear2").AddComponent<AudioListener>();
        Assert.True(_f.Engine.Log.Contains("more than one audio listener"));
        Assert.Equal("ear", system.Listener!.Name);
    }

    [Fact]
    public void AVolumeTweenDrivesTheSource()
    {
        var source = _f.Source(AudioClip.Create("line", 5f));
        _f.Engine.Tweens.Volume(source, 0f, 0.5f).SetEase(Ease.Linear);
        // The fade takes 30 frames, so after 16 the volume is about 1 - 16 / 30 = 0.47; the next
        // 20 run past its end.
        _f.Frames(16);
        Assert.InRange(source.Volume, 0.4f, 0.6f);
        _f.Frames(20);
        Assert.Equal(0f, source.Volume);
    }

    [Fact]
    public void PlayingWithoutAClipOrOnADisabledSourceIsLoggedAndIgnored()
    {
        var empty = _f.Source(null, "empty");
        empty.Play();
        // A null clip must be tolerated without an exception.
        empty.PlayOneShot(null);
        Assert.False(empty.IsPlaying);
        Assert.True(_f.Engine.Log.Contains("\"empty\": Play() without a clip"));

        var off = _f.Source(AudioClip.Create("line", 1f), "off");
        off.Play();
        // Deactivating the object ends playback at once, and the delayed start that follows is
        // refused instead of being kept for later.
        off.GameObject.SetActive(false);
        Assert.False(off.IsPlaying);
        off.PlayDelayed(1f);
        Assert.False(off.IsPlaying);
        Assert.True(_f.Engine.Log.Contains("\"off\": PlayDelayed() on a disabled source"));
    }
}
