using ShapeQuest.Platform;

namespace ShapeQuest.Game.Shell.Overlays;

// Finds the scene-flow controller for the overlays: a registered IOverlayShell (tests, the
// stand-in), else the running MainController. Without either (a scene started on its own)
// scene changes load directly and the dim calls do nothing, with one log line.
public static class OverlayShell
{
    public static IOverlayShell Of(Engine engine)
    {
        if (engine.GetService<IOverlayShell>() is { } shell && (shell is not MainControllerShell m || !m.Controller.IsDestroyed)) return shell;
        if (MainControllerShell.For(engine) is { } controller)
        {
            var bridge = new MainControllerShell(controller);
            engine.SetService<IOverlayShell>(bridge);
            return bridge;
        }
        if (engine.GetService<DirectShell>() is { } direct) return direct;
        // Kept under its own type, so that a controller that starts later still takes over.
        var fallback = new DirectShell(engine);
        engine.SetService(fallback);
        engine.Log.Info("Overlays: no scene-flow controller; scene changes load directly.");
        return fallback;
    }

    // Scene changes without fades; the counters live here.
    private sealed class DirectShell(Engine engine) : IOverlayShell
    {
        private readonly int[] _questions = new int[5];

        public HelpOverlay? helpOverlay => engine.FindComponents<HelpOverlay>(includeInactive: true).FirstOrDefault();
        public PauseOverlay? pauseOverlay => engine.FindComponents<PauseOverlay>(includeInactive: true).FirstOrDefault();
        public EndOverlay? endOverlay => engine.FindComponents<EndOverlay>(includeInactive: true).FirstOrDefault();
        public bool muteMusic { get; private set; }
        public int STS_Mistakes { get; set; }
        public string afterVideoScene { get; set; } = "Title";

        public int GetStsQuestion(int worldIndex) => worldIndex is >= 0 and < 5 ? _questions[worldIndex] : 0;

        public void SetStsQuestion(int worldIndex, int value)
        {
            if (worldIndex is >= 0 and < 5) _questions[worldIndex] = value;
        }

        public void FadeOutToScene(string sceneName, float delay, bool useLoadingScene)
        {
            engine.Time.TimeScale = 1f;
            engine.Scenes.Load(sceneName);
        }

        public void UnDim() { }
        public void ToggleMute() => muteMusic = !muteMusic;
        public void ShowPauseOverlay() => pauseOverlay?.Show(true, "none", "none", 0, 0, 0, 1);
        public void ShowHelpOverlay() => helpOverlay?.Show(true, "none", "none", 0, 0, 0, 1);

        public void ShowEndOverlay(string type, string critter, int numStars, int baseScore, int bestScore, int scoreMultiplier) =>
            endOverlay?.Show(true, type, critter, numStars, baseScore, bestScore, scoreMultiplier);
    }
}
