/*
 * Checks how the sound manager loads clips and plays effects and voice lines by name. Expected
 * counts, lengths and waits come from the fixture's clip table and its 1/60 s frame. Unlike the
 * chain and voice tests, the constructor does not run past the start of the run, because some
 * tests look at the fresh state or at that very rule; those that need a voice line or a plain
 * effect to start at once call PastStartOfRun themselves.
 */
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Game.Audio;
using ShapeQuest.Platform.Audio;

namespace ShapeQuest.Game.Tests.Audio;

public sealed class SoundManagerSoundsTests : IDisposable
{
    private readonly SoundFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void LoadsEachFolderIntoNamedSourcesThatSurviveSceneLoads()
    {
        Assert.Same(_f.Manager, SoundManager.Of(_f.Engine));
        // The clip table lists title_screen first, so the names do not come back in the table's
        // order.
        Assert.Equal(["mtr_tutorial", "title_screen"], _f.Manager.Music.Names);
        Assert.Equal(4, _f.Manager.Effects.Names.Count);
        Assert.Equal(4, _f.Manager.Voice.Names.Count);
        Assert.Equal(0f, _f.Manager.Effects.TimePlaying["btn_click"]);
        // Voice lines share the effects' table of start times, under their folder path. Zero
        // stands for the start of the run, which is why early requests are held back.
        Assert.Equal(0f, _f.Manager.Effects.TimePlaying["VoiceOver/zorbo_line_1"]);
        Assert.NotNull(_f.Manager.GameObject.GetComponent<AudioListener>());

        var title = _f.Source("title_screen");
        Assert.Equal((true, 0f, AudioGroup.Music), (title.Loop, title.Volume, title.Group));
        // Some effects have a volume of their own; btn_click has the full 1.
        Assert.Equal((0.9f, 0.85f, 1f), (_f.Source("level_unlocked").Volume, _f.Source("bear_happy").Volume, _f.Source("btn_click").Volume));
        Assert.Equal(AudioGroup.Voice, _f.Voice("kwip_line_2").Group);
        Assert.Equal(2f, _f.Voice("zorbo_line_1").Clip!.Length, 4);

        _f.Engine.Scenes.Load("Empty");
        _f.Frames(1);
        Assert.True(_f.Manager.GameObject.IsAlive);
        Assert.NotNull(_f.Manager.Effects.PlaySound("btn_click", true));

        // A second manager on the same engine gives way: after a frame its object is gone and Of
        // still returns the first.
        var second = _f.Engine.CreateObject("Another").AddComponent<SoundManager>();
        _f.Frames(1);
        Assert.Same(_f.Manager, SoundManager.Of(_f.Engine));
        Assert.False(second.GameObject.IsAlive);
    }

    [Fact]
    public void AnUnknownNameLogsSoundNotLoadedAndChangesNothing()
    {
        _f.PastStartOfRun();
        Assert.Null(_f.Manager.Effects.PlaySound("no_such_effect", true));
        Assert.Null(_f.Manager.Voice.PlayVoiceOver("zorbo_line_999"));
        Assert.Null(_f.Manager.Voice.CurrentVoiceOver);
        // A failed request must not leave a start time behind for a name that has no source.
        Assert.False(_f.Manager.Effects.TimePlaying.ContainsKey("no_such_effect"));
        var log = _f.Engine.Log;
        Assert.True(log.Contains("Sound Not Loaded: no_such_effect"));
        Assert.True(log.Contains("Sound Not Loaded: VoiceOver/zorbo_line_999"));

        // Empty and unknown names are accepted by these calls too. The error count stays at zero,
        // so a missing sound is logged without counting as an error.
        Assert.False(_f.Manager.Effects.IsPlayingSound(""));
        Assert.Equal(0f, _f.Manager.Effects.GetVolume(""));
        _f.Manager.Effects.StopSound("");
        _f.Manager.Effects.ChangeVolume("nothing_here", 0.5f);
        Assert.Equal(0, _f.Engine.ErrorCount);
    }

    [Fact]
    public void OneShotsOverlapAndAPlainRequestWaitsOutTheLastOneShot()
    {
        var click = _f.Manager.Effects.PlaySound("btn_click", true)!;
        _f.Manager.Effects.PlaySound("btn_click", true);
        // One-shots add up on a single source and do not set its IsPlaying; IsPlayingSound below
        // counts them as well.
        Assert.Equal(2, click.OneShotCount);
        Assert.False(click.IsPlaying);

        // Less than the clip's 0.25 s since the last one-shot: left alone.
        _f.Frames(6);
        Assert.True(_f.Manager.Effects.IsPlayingSound("btn_click"));
        _f.Manager.Effects.PlaySound("btn_click");
        Assert.False(click.IsPlaying);
        // 6 + 10 frames make about 0.267 s, just past the 0.25 s clip, so a plain request is
        // accepted again.
        _f.Frames(10);
        Assert.False(_f.Manager.Effects.IsPlayingSound("btn_click"));
        _f.Manager.Effects.PlaySound("btn_click", false, false, 0.5f);
        // The 0.5 s delay leaves the source waiting, and a plain start adds no one-shot.
        Assert.True(click.IsDelayed);
        Assert.Equal(0, click.OneShotCount);
    }

    [Fact]
    public void AVoiceLineIsNotStartedWithinItsLengthOfTheStartOfTheRun()
    {
        // One second into the run is less than the line's 2 s. The caller still gets the source
        // back, so a non-null result does not mean that the line plays.
        _f.Frames(60);
        var line = _f.Manager.Voice.PlayVoiceOver("zorbo_line_1")!;
        Assert.False(line.IsPlaying);
        // 121 frames in all, one past the 2 s limit.
        _f.Frames(61);
        _f.Manager.Voice.PlayVoiceOver("zorbo_line_1");
        Assert.True(line.IsPlaying);
    }

    [Fact]
    public void LoopingAndVolumeAndMuteCallsReachTheSource()
    {
        _f.PastStartOfRun();
        _f.Manager.Effects.PlaySound("static_loop", false, true, 0f);
        _f.Manager.Effects.ChangeVolume("static_loop", 0.25f);
        Assert.True(_f.Manager.Effects.IsLoopingSound("static_loop"));
        Assert.Equal(0.25f, _f.Manager.Effects.GetVolume("static_loop"));
        // 2.5 s is more than twice the 1 s clip, so only looping keeps it playing.
        _f.Frames(150);
        Assert.True(_f.Manager.Effects.IsPlayingSound("static_loop"));
        _f.Manager.Effects.MuteSound("static_loop");
        Assert.True(_f.Source("static_loop").Mute);
        _f.Manager.Effects.UnmuteSound("static_loop");
        _f.Manager.Effects.LogSound("static_loop");
        Assert.True(_f.Engine.Log.Contains("static_loop isPlaying: True"));
        _f.Manager.Effects.StopSound("static_loop");
        Assert.False(_f.Manager.Effects.IsPlayingSound("static_loop"));
    }

    /// <summary>
    /// Despite the method's name, PlayRandomVoiceOver goes through the list in order. The position
    /// is kept under the joined names, so the same lines in another order start again from their
    /// own first entry.
    /// </summary>
    [Fact]
    public void VariantsPlayInListOrderAndEachOrderingRotatesOnItsOwn()
    {
        _f.PastStartOfRun();
        string[] abc = ["zorbo_line_1", "kwip_line_2", "zorbo_line_3"];
        string[] cba = ["zorbo_line_3", "kwip_line_2", "zorbo_line_1"];
        var played = new List<string>();
        for (var i = 0; i < 4; i++) played.Add(_f.Manager.Voice.PlayRandomVoiceOver(abc)!.Name);
        played.Add(_f.Manager.Voice.PlayRandomVoiceOver(cba)!.Name);
        Assert.Equal(["zorbo_line_1", "kwip_line_2", "zorbo_line_3", "zorbo_line_1", "zorbo_line_3"], played);
        // The stored index is the next to play: four plays of three lines wrap round to 1.
        Assert.Equal(1, _f.Manager.Voice.Variants.Indices[string.Concat(abc)]);

        // Effects keep their own rotation, even for the same joined key.
        string[] fx = ["btn_click", "bear_happy"];
        Assert.Equal("btn_click", _f.Manager.Effects.PlaySeqSound(fx)!.Name);
        Assert.Equal("bear_happy", _f.Manager.Effects.PlaySeqSound(fx)!.Name);
        // PlaySeqSound starts its effects as one-shots.
        Assert.Equal(1, _f.Source("bear_happy").OneShotCount);
        Assert.Null(_f.Manager.Effects.PlaySeqSound([]));
    }
}
