using ShapeQuest.Game.Ltt;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Tests.Ltt;

// The world select's locks and unlock show, choosing a world and leaving; the end stars.
public sealed class WorldSelectTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test its own data directory, so that runs side by side do not share
    /// files.
    /// </summary>
    private readonly Engine _engine = new(new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "sq-ltt-select-" + Guid.NewGuid().ToString("N")), EchoLog = false, LogToFile = false });
    private readonly InMemoryLttProgress _progress = new();
    private readonly RecordingLttShell _shell = new();
    private readonly QuietLttSound _sound = new();

    public WorldSelectTests()
    {
        _engine.SetService<ILttProgress>(_progress);
        _engine.SetService<ILttShell>(_shell);
        _engine.SetService<ILttSound>(_sound);
        _engine.Scenes.Register("LTT_WorldSelect", e => LttWorldSelectBuilder.Build(e));
        _engine.Scenes.Register("Empty", (_, _) => { });
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Passing through Empty first means that a second call builds the select screen anew. Progress
    /// lives in the service and so carries over, which lets a test make a second visit.
    /// </summary>
    private LTT_WorldSelectManager Open()
    {
        _engine.Scenes.LoadImmediately("Empty");
        _engine.Scenes.LoadImmediately("LTT_WorldSelect");
        Frames(1);
        return _engine.FindComponents<LTT_WorldSelectManager>()[0];
    }

    private void Frames(int n)
    {
        // Steps of a sixtieth of a second: 60 frames make one second.
        for (var i = 0; i < n; i++) _engine.Step(1f / 60f);
    }

    [Fact]
    public void ANewlyOpenedWorldUnlocksAfterTheFadeInOnTheFirstVisitOnly()
    {
        // With worlds 0 and 1 complete, world 2 is the one newly earned and world 3 stays shut.
        _progress.CompleteWorld(0);
        _progress.CompleteWorld(1);
        _progress.worldIndex = 1;
        _progress.MarkCurrentLevelPlayed();

        var m = Open();
        var b = m.worldButtons;
        Assert.False(b[0].locked);
        Assert.False(b[1].locked);
        Assert.True(b[2].locked);
        Assert.True(b[3].locked);
        // The earned world still arrives locked and is only remembered here; its unlocking waits
        // for the fade-in, so that the player sees it.
        Assert.Same(b[2], m.buttonToUnlock);
        Assert.DoesNotContain("level_unlocked", _sound.Played);

        _shell.RaiseFadeIn();
        Frames(120);
        Assert.False(b[2].locked);
        Assert.True(b[2].uiItem!.Enabled);
        Assert.Contains("level_unlocked", _sound.Played);
        Assert.True(b[3].locked);
        Assert.False(b[3].uiItem!.Enabled);

        // Cleared so that the last check hears the second visit alone.
        _sound.Played.Clear();
        m = Open();
        Assert.False(m.worldButtons[2].locked);
        Assert.Null(m.buttonToUnlock);
        _shell.RaiseFadeIn();
        Assert.DoesNotContain("level_unlocked", _sound.Played);
    }

    [Fact]
    public void ChoosingAWorldStartsItsFirstLevelThroughTheLoadingScene()
    {
        _progress.CompleteWorld(0);
        // Marks world 1's unlock as already shown, so its button is open on arrival and can be
        // clicked at once.
        _progress.SetWorldShownUnlock(1);
        var m = Open();
        // Set to a level other than the first, so that the 0 below can only come from the click.
        _progress.levelIndex = 3;
        m.worldButtons[1].uiItem!.SimulateClick();
        Assert.Equal(1, _progress.worldIndex);
        Assert.Equal(0, _progress.levelIndex);
        // Indices count from 0 and scene names from 1: world 1, level 0 is LTT_2-1.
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
        // Set before the screen opens; with no earlier scene, the back button falls back to Title.
        _shell.oldSceneName = from;
        var m = Open();
        m.backButton!.SimulateClick();
        Assert.Equal(expected, _shell.Calls[^1]);
    }

    [Fact]
    public void TwoStarsFillAtOneAndOneAndAQuarterSecondsAndTheThirdStaysEmpty()
    {
        var section = _engine.CreateObject("LTT");
        var animation = LttEndSectionBuilder.AddTo(section);
        Frames(1);
        animation.SetupAndPlay(2);
        bool Filled(int i) => animation.stars[i].starFilled!.GameObject.ActiveSelf;
        // Frame 59 is at 0.98 s, just before the first star, and frame 61 at 1.02 s, just after
        // it. Fifteen more reach 1.27 s, past the second star at 1.25 s. The last 60 end at 2.27
        // s, well beyond the quarter second after which a third would follow.
        Frames(59);
        Assert.False(Filled(0));
        Frames(2);
        Assert.True(Filled(0));
        Assert.False(Filled(1));
        Frames(15);
        Assert.True(Filled(1));
        Frames(60);
        Assert.False(Filled(2));
        Assert.True(animation.stars[2].starEmpty!.GameObject.ActiveSelf);
        Assert.Equal(2, _sound.Count("star"));
        // The second star must have settled at its original scale by now, whatever its fill did to
        // the size.
        Assert.Equal(animation.stars[1].originalScale, animation.stars[1].starFilled!.LocalScale);
        Assert.Contains("zorbo_line_151", _sound.Said);
    }
}
