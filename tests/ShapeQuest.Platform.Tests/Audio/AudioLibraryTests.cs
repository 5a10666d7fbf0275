/*
 * Checks how the audio library loads a folder of clips and how clip lengths are read from WAV and
 * Ogg headers. Each test writes small files through the fixture, some damaged on purpose, then
 * reads them through AudioLibrary or directly with AudioClip.FromFile. Unreadable files are
 * skipped with a log line, cut-short ones are kept with a warning, and missing ones yield null or
 * an empty result.
 */
using ShapeQuest.Platform.Audio;

namespace ShapeQuest.Platform.Tests.Audio;

public sealed class AudioLibraryTests : IDisposable
{
    private readonly AudioFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void LoadsAFolderByNameAndSkipsWhatCannotBeRead()
    {
        _f.Wav("Sounds/SFX", "btn_click", 0.5f, rate: 8000);
        _f.Wav("Sounds/SFX", "snap", 0.25f, rate: 44100, channels: 2);
        // 33075 frames at 22050 a second make 1.5 s, the length checked at the end.
        _f.File("Sounds/SFX", "zorbo_line_1.ogg", OggBuilder.Build(channels: 1, rate: 22050, frames: 22050 * 3 / 2));
        _f.File("Sounds/SFX", "empty.wav", []);
        _f.File("Sounds/SFX", "broken.wav", "RIFF\0\0\0\0WAVEjunk"u8.ToArray());
        // The first page takes 27 + 1 + 30 = 58 bytes, so 60 bytes keep the identification header
        // but no whole page with a sample count.
        _f.File("Sounds/SFX", "cut.ogg", OggBuilder.Build(1, 22050, 1000)[..60]);
        _f.File("Sounds/SFX", "notes.txt", "hello"u8.ToArray());
        // Shares its name with the Ogg file, and only one clip can own a name. The WAV is the one
        // reported as skipped, and the 1.5 s length shows that the Ogg was kept.
        _f.Wav("Sounds/SFX", "zorbo_line_1", 0.1f);

        var lib = AudioLibrary.Of(_f.Engine);
        var clips = lib.LoadFolder("Sounds/SFX/");

        Assert.Equal(["btn_click", "snap", "zorbo_line_1"], lib.List("Sounds/SFX"));
        Assert.Equal(3, clips.Count);
        // The same list comes back although the trailing slash is gone, so both spellings reach
        // one cached load.
        Assert.Same(clips, lib.LoadFolder("Sounds/SFX"));
        var log = _f.Engine.Log;
        foreach (var bad in new[] { "empty.wav", "broken.wav", "cut.ogg", "notes.txt", "zorbo_line_1.wav" })
            Assert.True(log.Contains("skipped Sounds/SFX/" + bad), bad + " should be logged as skipped");

        var snap = lib.Get("Sounds/SFX/snap")!;
        Assert.Equal((2, 44100, AudioFileFormat.Wav), (snap.Channels, snap.SampleRate, snap.Format));
        Assert.Equal(0.25f, snap.Length, 4);
        Assert.Equal(1.5f, lib.Get("Sounds/SFX", "zorbo_line_1")!.Length, 4);
    }

    /// <summary>
    /// Length is frames over rate: 308700 / 44100 = 7 s and 11025 / 22050 = 0.5 s. The second row
    /// plants a false page with ten times the granule, which would give 5 s if it were believed.
    /// </summary>
    [Theory]
    [InlineData(2, 44100, 44100 * 7L, false, 7f)]
    [InlineData(1, 22050, 11025L, true, 0.5f)]
    public void OggLengthIsTheLastPagesGranuleOverTheRate(int channels, int rate, long frames, bool fakePage, float seconds)
    {
        var path = _f.File("x", "a.ogg", OggBuilder.Build(channels, rate, frames, fakePageInData: fakePage));
        var clip = AudioClip.FromFile(path, out var error);
        Assert.Null(error);
        Assert.Equal((channels, rate, frames), (clip!.Channels, clip.SampleRate, clip.Frames));
        Assert.Equal(seconds, clip.Length, 4);
    }

    [Fact]
    public void ATruncatedLastPageFallsBackToTheLastWholePage()
    {
        // The middle page carries half the total, 2000 frames, so at 1000 a second the clip reads
        // as 2 s and not 4.
        var path = _f.File("x", "a.ogg", OggBuilder.Build(1, 1000, 4000, cutLastPage: true));
        var clip = AudioClip.FromFile(path, out _);
        Assert.Equal(2f, clip!.Length, 4);
        Assert.Contains("no end page", clip.Warning);
    }

    // Cut-short files still play what they hold, and say so once when their folder is loaded.
    [Fact]
    public void ACutShortWavOrOggIsAWarningAndAWholeOneIsNot()
    {
        var wav = _f.Wav("Sounds/VoiceOver", "zorbo_line_2", 2f, rate: 8000);
        var bytes = System.IO.File.ReadAllBytes(wav);
        // The header still promises 2 s while half the bytes are gone.
        System.IO.File.WriteAllBytes(wav, bytes[..(bytes.Length / 2)]);
        _f.File("Sounds/VoiceOver", "kwip_line_3.ogg", OggBuilder.Build(1, 1000, 4000, cutLastPage: true));
        _f.Wav("Sounds/VoiceOver", "zorbo_line_4", 1f);
        _f.File("Sounds/VoiceOver", "kwip_line_5.ogg", OggBuilder.Build(1, 1000, 4000));

        var lib = AudioLibrary.Of(_f.Engine);
        Assert.Equal(4, lib.LoadFolder("Sounds/VoiceOver").Count);
        var log = _f.Engine.Log;
        Assert.True(log.Contains("WARNING: Audio: Sounds/VoiceOver/zorbo_line_2.wav is cut short: its header gives 2 s and the file holds 1"));
        Assert.True(log.Contains("WARNING: Audio: Sounds/VoiceOver/kwip_line_3.ogg is cut short"));
        // Exactly two, so the whole WAV and the whole Ogg stay without a warning.
        Assert.Equal(2, log.Count("cut short"));
        // The halved file still spends bytes on its header, so slightly less than half the sound
        // is left.
        Assert.InRange(lib.Get("Sounds/VoiceOver/zorbo_line_2")!.Length, 0.9f, 1.01f);
    }

    [Fact]
    public void AMissingFolderOrClipIsLoggedAndYieldsNothing()
    {
        var lib = AudioLibrary.Of(_f.Engine);
        Assert.Empty(lib.LoadFolder("Sounds/Music"));
        Assert.True(_f.Engine.Log.Contains("no folder \"Sounds/Music\""));
        Assert.Null(lib.Get("Sounds/Music/title_screen"));
        Assert.Null(lib.Get(""));
    }
}
