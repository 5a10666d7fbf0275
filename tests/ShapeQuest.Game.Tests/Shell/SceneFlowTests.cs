using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Shell;
using ShapeQuest.Game.Shell.Overlays;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Tests.Shell;

// The games and screens reach the controller only through ISceneFlow: these pin what its
// members do on the real controller.
public sealed class SceneFlowTests
{
    private const string Bare = GameHost.BareScene;

    private int _fadeIns;

    private void HeardFadeIn() => _fadeIns++;

    [Fact]
    public void TheRunningControllerIsTheSceneFlow_AndItsListenersAndCloseNoticesReachTheGames()
    {
        using var game = GameHost.OnBareScreen();
        game.SettleOn(Bare);
        var c = game.Controller!;
        var flow = SceneFlow.Of(game.Engine);
        Assert.Same(c, flow);

        // Added and removed as method groups: a fresh delegate of the same method removes it.
        flow.AddFadeInListener(HeardFadeIn);
        flow.AddFadeInListener(HeardFadeIn);
        flow.FadeOutToScene("Info", 0f, false);
        Assert.True(game.StepUntil(() => game.Scene == "Info" && c.State == ShellFlowState.Idle, 10f));
        Assert.Equal(1, _fadeIns);
        flow.RemoveFadeInListener(HeardFadeIn);
        flow.FadeOutToScene(Bare, 0f, false);
        game.SettleOn(Bare);
        Assert.Equal(1, _fadeIns);

        // A pause panel that goes away tells its close listeners once; a help panel that was
        // never adopted tells them at once, so a game does not wait for it.
        var pause = FakeOverlay.Make(game.Engine, OverlayKeeper.PauseOverlayName);
        flow.AdoptOverlays(null, pause, null);
        var closed = new List<string>();
        flow.AddPauseHiddenListener(() => closed.Add("pause"));
        flow.AddHelpHiddenListener(() => closed.Add("help"));
        flow.ShowPauseOverlay();
        game.StepSeconds(0.2f);
        Assert.Empty(closed);
        pause.GameObject.SetActive(false);
        game.Step(2);
        Assert.Equal(new[] { "pause" }, closed);
        flow.ShowHelpOverlay();
        Assert.Equal(new[] { "pause", "help" }, closed);

        // The counters live on between scenes; indices outside the five worlds are ignored.
        var counters = ShapeQuest.Game.Spot.PassCounters.Of(game.Engine);
        counters.SetQuestion(2, 4);
        counters.SetQuestion(7, 9);
        Assert.Equal((4, 0, 0), (counters.Question(2), counters.Question(7), counters.Question(-1)));
    }

    [Fact]
    public void ASceneStartedOnItsOwnGetsAControllerAtOnce_WithoutTheSplash_AndItsPauseButtonsReachTheGame()
    {
        var dir = Path.Combine(Path.GetTempPath(), "sq-flow-" + Guid.NewGuid().ToString("N"));
        using var engine = new Engine(new EngineOptions { DataDirectory = dir, EchoLog = false, LogToFile = false });
        GameModules.RegisterList(engine);
        foreach (var name in new[] { "Game", "Next" }) engine.Scenes.Register(name, e => e.CreateObject("Camera2D").AddComponent<Camera2D>());
        engine.Scenes.LoadImmediately("Game");
        try
        {
            var flow = OverlayPrefabs.EnsureAdopted(engine);
            Assert.Same(MainController.For(engine), flow);
            Assert.IsType<PauseOverlay>(flow.PauseOverlay);
            Assert.Same(flow, SceneFlow.Of(engine));

            var homeClicks = 0;
            void Home(UIItem _) => homeClicks++;
            // Added twice (paused twice), heard once; removed once, gone.
            var home = ((PauseOverlay)flow.PauseOverlay!).HomeButton!;
            flow.AddPauseHomeClick(Home);
            flow.AddPauseHomeClick(Home);
            home.SimulateClick();
            Assert.Equal(1, homeClicks);
            flow.RemovePauseHomeClick(Home);
            home.SimulateClick();
            Assert.Equal(1, homeClicks);

            // No splash to wait for: the scene it started in hears its fade-in, and a scene
            // change fades out, loads and fades in as usual.
            flow.AddFadeInListener(HeardFadeIn);
            for (var i = 0; i < 60 * 3; i++) engine.Step(1f / 60f);
            Assert.Equal("Game", engine.Scenes.ActiveName);
            Assert.Equal(1, _fadeIns);
            flow.FadeOutToScene("Next", 0f, false);
            for (var i = 0; i < 60 * 3; i++) engine.Step(1f / 60f);
            Assert.Equal("Next", engine.Scenes.ActiveName);
            Assert.Equal("Game", flow.OldSceneName);
            Assert.True(flow.ShouldAllowDeviceBackButton());
            Assert.Equal(2, _fadeIns);
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); }
            catch (IOException) { }
        }
    }
}
