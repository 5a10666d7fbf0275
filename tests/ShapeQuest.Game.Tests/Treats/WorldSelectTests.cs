/*
 * Builds the world-select scene on a bare engine, with real progress data and recorders for the
 * shell and the sound. The constructor registers the services and scenes first; a test then
 * arranges the progress, calls Open and acts on the returned manager. Unlocking waits for the
 * fade-in, which the test ends itself with FadeInComplete. The end-star tests load no scene: they
 * build the object tree by hand, attach EndSection to it and count frames.
 */
using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Treats;
using ShapeQuest.Game.MiniGames;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Shell;
using ShapeQuest.Game.Tests.Progress;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Tests.Treats;

// The treat game's world select on the shared world-select code, with the real progress model;
// and its end stars.
public sealed class WorldSelectTests : IDisposable
{
    private readonly ProgressFixture _data = new();
    private readonly Engine _engine = new(new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "sq-ltt-select-" + Guid.NewGuid().ToString("N")), EchoLog = false, LogToFile = false });
    private readonly RecordingSceneFlow _shell = new();
    private readonly QuietLttSound _sound = new();

    public WorldSelectTests()
    {
        _data.Data.CurrentGameID = ShapeQuest.Game.Treats.TreatsGame.GameId;
        _engine.SetService(_data.Data);
        _engine.SetService<ISceneFlow>(_shell);
        _engine.SetService<IGameSound>(_sound);
        _engine.Scenes.Register("LTT_WorldSelect", e => WorldSelectBuilder.Build(e));
        _engine.Scenes.Register("Empty", (_, _) => { });
    }

    /// <summary>
    /// The engine goes first because it holds the progress data as a service.
    /// </summary>
    public void Dispose()
    {
        _engine.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// Loading Empty first takes down a select scene that is already open, so a second call in the
    /// same test builds a new manager from the current progress. The single frame lets the new
    /// components run once before they are read.
    /// </summary>
    private WorldSelectManager Open()
    {
        _engine.Scenes.LoadImmediately("Empty");
        _engine.Scenes.LoadImmediately("LTT_WorldSelect");
        Frames(1);
        return _engine.FindComponents<WorldSelectManager>()[0];
    }

    private void Frames(int n)
    {
        for (var i = 0; i < n; i++) _engine.Step(1f / 60f);
    }

    [Fact]
    public void ANewlyOpenedWorldUnlocksAfterTheFadeInOnTheFirstVisitOnly()
    {
        var worlds = _data.Data.TreatsWorlds;
        // With worlds 1 and 2 complete, the third is the one that has just been earned and the
        // fourth is still out of reach.
        worlds[0].CompleteAllLevels(true);
        worlds[1].CompleteAllLevels(true);

        var m = Open();
        var b = m.WorldButtons;
        Assert.False(b[0].Locked);
        Assert.False(b[1].Locked);
        Assert.True(b[2].Locked);
        Assert.True(b[3].Locked);
        // The world is already chosen for unlocking, but its button stays locked until the fade-in
        // ends.
        Assert.Same(b[2], m.ButtonToUnlock);
        Assert.DoesNotContain("level_unlocked", _sound.Played);

        _shell.FadeInComplete();
        Frames(120);
        Assert.False(b[2].Locked);
        Assert.True(b[2].UiItem!.Enabled);
        Assert.Contains("level_unlocked", _sound.Played);
        Assert.True(b[3].Locked);

        // Without clearing, the sound of the first visit would fail the last check.
        _sound.Played.Clear();
        m = Open();
        Assert.False(m.WorldButtons[2].Locked);
        Assert.Null(m.ButtonToUnlock);
        _shell.FadeInComplete();
        Assert.DoesNotContain("level_unlocked", _sound.Played);
    }

    [Fact]
    public void ChoosingAWorldStartsItsFirstLevelThroughTheLoadingScene()
    {
        _data.Data.TreatsWorlds[0].CompleteAllLevels(true);
        // Marking the unlock as shown makes world 2 open from the start; otherwise its button
        // would still be locked, waiting for the fade-in.
        _data.Data.TreatsWorlds[1].HasShownUnlock = true;
        var m = Open();
        // Set to 3 after opening, so that the 0 checked below can only come from the click.
        _data.Data.LevelIndex = 3;
        m.WorldButtons[1].UiItem!.SimulateClick();
        Assert.Equal(1, _data.Data.WorldIndex);
        Assert.Equal(0, _data.Data.LevelIndex);
        Assert.Contains("fade LTT_2-1 True", _shell.Calls);
        Assert.Contains("btn_click", _sound.Played);
        Assert.Contains("help setup LTT False False", _shell.Calls);
        Assert.Contains("music:mini_level_select_screen", _sound.Played);
    }

    [Theory]
    [InlineData("HowToPlay", "fade HowToPlay True")]
    [InlineData("Title", "fade Title True")]
    [InlineData(null, "fade Title True")]
    public void BackGoesWhereTheScreenWasOpenedFrom(string? from, string expected)
    {
        // The origin has to be set before the screen opens. With null there is no origin and Back
        // falls back to the title.
        _shell.OldSceneName = from;
        var m = Open();
        m.BackButton!.SimulateClick();
        Assert.Equal(expected, _shell.Calls[^1]);
    }

    [Fact]
    public void TwoStarsFillAtOneAndOneAndAQuarterSecondsAndTheThirdStaysEmpty()
    {
        var section = _engine.CreateObject("LTT");
        // The child names are what the animation finds its stars by, and the whole tree has to
        // stand before Attach is called.
        var row = section.CreateChild("stars");
        for (var i = 0; i < 3; i++)
        {
            var star = row.CreateChild("star" + (i + 1));
            star.CreateChild("starEmpty");
            star.CreateChild("starFilled");
        }
        var animation = EndSection.Attach(section);
        Frames(1);
        animation.SetupAndPlay(2);
        bool Filled(int i) => animation.Stars[i].StarFilled!.GameObject.ActiveSelf;
        // Counted from SetupAndPlay, 59 frames are 0.98 s, just before the first star; two more
        // make 1.02 s, just after it. Another 15 make 76 frames, 1.27 s, just past the second star
        // at 1.25 s.
        Frames(59);
        Assert.False(Filled(0));
        Frames(2);
        Assert.True(Filled(0));
        Assert.False(Filled(1));
        Frames(15);
        Assert.True(Filled(1));
        // Two further seconds would show a third star that was merely late.
        Frames(120);
        Assert.False(Filled(2));
        Assert.True(animation.Stars[2].StarEmpty!.GameObject.ActiveSelf);
        Assert.Equal(2, _sound.Count("star"));
        Assert.Contains("zorbo_line_151", _sound.Said);
    }

    [Theory]
    [InlineData(4, "zorbo_line_155")]
    [InlineData(3, null)]
    public void TheLastLevelOfAWorldAddsTheWorldsClosingLine(int levelIndex, string? closing)
    {
        // Both indexes count from zero: this is world 3, and level index 4 is its fifth and last
        // level.
        _data.Data.WorldIndex = 2;
        _data.Data.LevelIndex = levelIndex;
        var section = _engine.CreateObject("LTT");
        // The row is left without stars, since only the spoken lines matter here.
        section.CreateChild("stars");
        var animation = EndSection.Attach(section);
        animation.SetupAndPlay(3);
        Frames(60 * 3);
        Assert.Contains("kwip_line_152", _sound.Said);
        if (closing != null) Assert.Contains(closing, _sound.Said);
        else Assert.DoesNotContain(_sound.Said, s => s.StartsWith("zorbo_line_15", StringComparison.Ordinal) && s != "zorbo_line_151");
    }
}
