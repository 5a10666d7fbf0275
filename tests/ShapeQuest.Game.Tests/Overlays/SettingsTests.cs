/*
 * Checks that game settings survive in a text file of their own, reach the running engine, and can
 * be changed from the settings panel. The file tests write or damage the file in the fixture's
 * data folder, load it with GameSettings.LoadFrom, and compare values, log lines and neighbouring
 * files. The round-trip test also attaches an applier, so one assignment is followed to the change
 * event, the audio service and the file. The last test drives the gear button and panel by
 * simulated presses and engine steps.
 */
using ShapeQuest.Game.Shell.Settings;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Storage;

namespace ShapeQuest.Game.Tests.Overlays;

public sealed class SettingsTests : IDisposable
{
    private readonly OverlayFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    private string FilePath => Path.Combine(_fx.DataFolder, GameSettings.FileName);

    /// <summary>
    /// Keeps just the latest values handed over, so a test reads the end state and not the number
    /// of calls.
    /// </summary>
    private sealed class FakeAudio : ISettingsAudio
    {
        public (float, float, float) Volumes;
        public (bool, float) Subtitles;
        public void ApplyVolumes(float music, float voice, float effects) => Volumes = (music, voice, effects);
        public void ApplySubtitles(bool on, float scale) => Subtitles = (on, scale);
    }

    [Fact]
    public void Settings_RoundTripThroughTheirOwnFile_AndLeaveTheProgressStoreAlone()
    {
        var audio = new FakeAudio();
        _fx.Engine.SetService<ISettingsAudio>(audio);
        var s = GameSettings.Of(_fx.Engine);
        SettingsApplier.Attach(_fx.Engine, s);
        // Counts one per effective assignment: music, voice, subtitles, subtitle size, patterns,
        // the first full screen and webcam aiming.
        var changes = 0;
        s.Changed += _ => changes++;
        s.MusicVolume = 0.3f;
        s.VoiceVolume = 0.55f;
        s.EffectsVolume = 7f;
        s.Subtitles = false;
        s.SubtitleSize = SubtitleSize.Large;
        s.ColourPatterns = false;
        s.FullScreen = true;
        s.FullScreen = true;
        Assert.False(s.PointerAimingWithWebcam);
        s.PointerAimingWithWebcam = true;
        // 7 clamps to the default 1 and the repeated full screen changes nothing: seven changes.
        Assert.Equal(7, changes);
        Assert.Equal((0.3f, 0.55f, 1f), audio.Volumes);
        // Size Large arrives at the audio service as the scale 1.35, so the applier translates the
        // named size into a number.
        Assert.Equal((false, 1.35f), audio.Subtitles);
        Assert.True(_fx.Engine.Screen.TakeFullScreenRequest());

        // No save call comes before this load: each setter must already have written the file for
        // the new object to see the values.
        var again = GameSettings.LoadFrom(_fx.DataFolder, _fx.Engine.Log);
        Assert.Equal((0.3f, 0.55f, 1f, false, SubtitleSize.Large, false, true),
            (again.MusicVolume, again.VoiceVolume, again.EffectsVolume, again.Subtitles, again.SubtitleSize, again.ColourPatterns, again.FullScreen));
        Assert.Contains("subtitle_size = large", File.ReadAllLines(FilePath));
        Assert.True(again.PointerAimingWithWebcam);
        Assert.Contains("webcam_pointer_aiming = on", File.ReadAllLines(FilePath));
        // A leftover .tmp file would mean that a save had not been finished.
        Assert.False(File.Exists(FilePath + ".tmp"));
        _fx.Engine.Store.Flush();
        // The second store is read from disk after the flush, so a setting that had strayed into
        // the progress file would be counted here.
        Assert.Equal(0, new KeyValueStore(_fx.Engine.Store.FilePath, new Log { EchoToConsole = false }).Count);
    }

    [Fact]
    public void DamagedFile_KeepsTheReadableLines_LogsTheRest_AndIsSetAside()
    {
        File.WriteAllText(FilePath, "music_volume = 0.40\nvoice_volume = loud\n\u0000\u0001garbage\nsubtitles = off\nsubtitle_size = 2\ncolour_patterns = on\neffects_volume = NaN\n");
        var log = new Log { EchoToConsole = false };
        var s = GameSettings.LoadFrom(_fx.DataFolder, log);
        // Voice, effects and subtitle size fall back to their defaults, because "loud", NaN and
        // the bare number 2 are not accepted as values.
        Assert.Equal((0.4f, 1f, 1f, false, SubtitleSize.Medium, true), (s.MusicVolume, s.VoiceVolume, s.EffectsVolume, s.Subtitles, s.SubtitleSize, s.ColourPatterns));
        // The four are the lines for voice, the garbage, subtitle size and effects; the other
        // three lines are readable.
        Assert.Equal(4, log.Count("Settings: ignored the damaged line \""));
        // Quoted with its control characters escaped, never echoed raw.
        Assert.True(log.Contains("\"\\u0000\\u0001garbage\""));
        Assert.DoesNotContain(log.History, l => l.Contains('\u0000'));
        Assert.True(log.Contains("damaged line(s)"));
        Assert.Single(Directory.GetFiles(_fx.DataFolder, GameSettings.FileName + ".damaged-*"));
        // Written anew: it reads back clean.
        var clean = new Log { EchoToConsole = false };
        GameSettings.LoadFrom(_fx.DataFolder, clean);
        Assert.Empty(clean.History);
    }

    [Fact]
    public void UnreadableFile_IsNeverWrittenOver_AndIsReadAgainNextTime()
    {
        File.WriteAllText(FilePath, "music_volume = 0.20\n");
        var log = new Log { EchoToConsole = false };
        GameSettings s;
        // Holding the file with FileShare.None makes the load fail. The handle is closed again
        // before the volume changes below, so what keeps the old file intact is the remembered
        // failure, not the lock.
        using (new FileStream(FilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            s = GameSettings.LoadFrom(_fx.DataFolder, log);
        // The default, since the stored 0.20 could not be read.
        Assert.Equal(0.8f, s.MusicVolume);
        s.MusicVolume = 0.5f;
        Assert.Equal("music_volume = 0.20\n", File.ReadAllText(FilePath));
        Assert.Contains("music_volume = 0.50", File.ReadAllText(FilePath + KeyValueFile.UnsavedSuffix));
        Assert.Equal(1, log.Count("Settings: could not read"));
        // A fresh load takes 0.20 from the main file and not the 0.50 from the unsaved copy beside
        // it.
        Assert.Equal(0.2f, GameSettings.LoadFrom(_fx.DataFolder, log).MusicVolume);
    }

    [Fact]
    public void GearButton_OpensThePanelOnlyAfterATwoSecondHold()
    {
        var panel = SettingsPrefabs.BuildSettingsPanel(_fx.Engine, null);
        var gate = SettingsPrefabs.BuildSettingsButton(_fx.Engine, null, panel, new System.Numerics.Vector3(900, 680, 0));
        var item = gate.GetComponent<ShapeQuest.Platform.UI.UIItem>()!;
        _fx.Step();
        Assert.False(panel.IsOpen);

        item.SimulateDown();
        _fx.StepSeconds(1f);
        item.SimulateRelease();
        _fx.Step();
        Assert.False(panel.IsOpen);
        Assert.True(gate.Hint!.Visible);

        item.SimulateDown();
        // The earlier one-second press must not count: 1 + 1.9 would already be past two seconds.
        // At 1.9 of 2 seconds the fill stands near 0.95, and the next 0.2 seconds carry the hold
        // over the limit.
        _fx.StepSeconds(1.9f);
        Assert.False(panel.IsOpen);
        Assert.InRange(gate.Fill!.ClipRect.Height, 0.9f, 1f);
        _fx.StepSeconds(0.2f);
        Assert.True(panel.IsOpen);
        item.SimulateRelease();

        // Ten presses of minus reach silence and stop there.
        for (var i = 0; i < 12; i++) panel.StepVolume(SettingsPanel.Music, -1);
        // Compared with exactly 0, so repeated steps may neither leave a rounding remainder nor go
        // below zero.
        Assert.Equal(0f, panel.Settings.MusicVolume);
        Assert.Equal("0 %", panel.VolumeTexts[SettingsPanel.Music]!.Text);
        panel.CycleSubtitleSize();
        Assert.Equal("Large", panel.SubtitleSizeText!.Text);
        Assert.True(SettingsPanel.AnyOpen(_fx.Engine));
        // A queued key takes effect only when the engine steps.
        _fx.Engine.Input.QueueKey(ShapeQuest.Platform.Input.Key.Escape, true);
        _fx.Step();
        Assert.False(panel.IsOpen);
    }
}
