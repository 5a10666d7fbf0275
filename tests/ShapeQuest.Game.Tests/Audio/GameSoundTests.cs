/*
 * Exercises GameSound.Of in three situations: with a running SoundManager, with none, and with an
 * IGameSound registered as a service. The first test uses the sound fixture and steps frames
 * between a call and its check; the second builds a bare engine and registers the service halfway
 * through.
 */
using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Tests.Audio;

public sealed class GameSoundTests
{
    [Fact]
    public void WithoutAServiceTheCallsReachTheRunningSoundManager()
    {
        using var f = new SoundFixture();
        var sound = GameSound.Of(f.Engine);
        var click = f.Source("btn_click");
        GameSound.Click(f.Engine);
        Assert.Equal(1, click.OneShotCount);

        f.Frames(60);
        sound.Say("zorbo_line_1");
        // Starting and stopping a voice are checked only after some frames, so neither has to take
        // effect within the call itself.
        f.Frames(2);
        Assert.Equal("zorbo_line_1", SoundManager.Of(f.Engine)!.Voice.CurrentVoiceOver?.Clip?.Name);
        sound.StopVoiceOver();
        f.Frames(30);
        Assert.False(f.Voice("zorbo_line_1").IsPlaying);

        // Compared with the state before the toggle, so the test holds whichever way music starts
        // out.
        var muted = SoundManager.Of(f.Engine)!.Music.MusicMuted;
        sound.MusicMuteToggle();
        Assert.NotEqual(muted, SoundManager.Of(f.Engine)!.Music.MusicMuted);
    }

    [Fact]
    public void WithoutAManagerTheCallsLeaveItsStateAlone_AndAServiceTakesThem()
    {
        var root = Path.Combine(Path.GetTempPath(), "sq-gamesound-" + Guid.NewGuid().ToString("N"));
        var engine = new Engine(new EngineOptions { DataDirectory = root, EchoLog = false, LogToFile = false });
        GameModules.RegisterList(engine);
        try
        {
            var sound = GameSound.Of(engine);
            sound.PlayOneShot("btn_click");
            sound.Say("zorbo_line_1");
            sound.PlaySeqSound(["dog_happy"], 0f);
            sound.MusicMuteToggle();
            // The calls above must neither create a manager nor log that one is not loaded.
            Assert.Null(SoundManager.Of(engine));
            Assert.False(engine.Log.Contains(SoundManager.NotLoaded));

            var recorder = new RecordingSound();
            engine.SetService<IGameSound>(recorder);
            GameSound.Of(engine).SayChain(["kwip_line_2", "zorbo_line_3"]);
            // One SayChain call leaves two entries in this order: the voice stop, then the chain,
            // with an interval of 0 that the caller did not pass.
            Assert.Equal(new[] { RecordingSound.StopVoice, "chain kwip_line_2,zorbo_line_3 every 0" }, recorder.Calls);
        }
        finally
        {
            // The engine is disposed before its data folder is deleted, and the folder may not
            // exist.
            engine.Dispose();
            if (Directory.Exists(root)) Directory.Delete(root, true);
        }
    }
}
