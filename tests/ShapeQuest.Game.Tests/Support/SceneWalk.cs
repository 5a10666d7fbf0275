using ShapeQuest.Game.Spot;
using ShapeQuest.Game.Treats;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Scenes;
using ShapeQuest.Game.Shell;
using ShapeQuest.Game.Shell.Overlays;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Tests.Support;

// Visits every scene a player can reach, whatever the catalogue registers (so scenes added
// later are visited too): through the scene controller's fade, as the game goes from screen to
// screen, until the scene has faded in (a first visit may open its help over it).
public static class SceneWalk
{
    private static readonly string[] NotPlayerScenes = [GameBoot.StartupScene, SplashScene.Name, LoadingSceneBuilder.Name];

    public static IReadOnlyList<string> PlayerScenes(Engine engine)
    {
        var developer = DeveloperScenes();
        return engine.Scenes.Names.Where(n => !NotPlayerScenes.Contains(n) && !developer.Contains(n)).Order(StringComparer.Ordinal).ToList();
    }

    // The scenes the developer screens register (every Register(Engine) of their namespace, run
    // on an engine of their own), so a new developer screen is left out without a list to keep.
    private static HashSet<string> DeveloperScenes()
    {
        var dir = Path.Combine(Path.GetTempPath(), "sq-devscreens-" + Guid.NewGuid().ToString("N"));
        using var engine = new Engine(new EngineOptions { DataDirectory = dir, EchoLog = false, LogToFile = false });
        GameModules.RegisterList(engine);
        var types = typeof(ShapeQuest.Game.DevScreens.SoundCheckScene).Assembly.GetTypes().Where(t => t.Namespace == typeof(ShapeQuest.Game.DevScreens.SoundCheckScene).Namespace);
        foreach (var type in types)
            if (type.GetMethod("Register", [typeof(Engine)]) is { IsStatic: true } register) register.Invoke(null, [engine]);
        var names = engine.Scenes.Names.ToHashSet();
        try { Directory.Delete(dir, recursive: true); }
        catch (IOException) { }
        return names;
    }

    public static void Visit(GameHost game, string scene, bool helpSeen)
    {
        if (helpSeen)
        {
            var data = GameData.Of(game.Engine);
            data.HasSeenTreatsHelp = true;
            data.HasSeenTreatsHelp2 = true;
            data.HasSeenSpotHelp = true;
        }
        OverlayScenes.SelectFromSceneName(game.Engine, scene);
        game.Controller!.Fades.FadeOutToScene(scene, 0f, false);
        Assert.True(game.StepUntil(() => game.Scene == scene && game.Engine.Scenes.PendingName == null
                                         && game.Controller!.State is ShellFlowState.Idle or ShellFlowState.Dimmed), "did not settle on " + scene);
        game.StepSeconds(0.5f);
    }
}
