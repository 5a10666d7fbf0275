using ShapeQuest.Game.DevScreens;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Hosting;
using ShapeQuest.Game.Road.Scenes;
using ShapeQuest.Game.Spot.Scenes;
using ShapeQuest.Game.Treats;

namespace ShapeQuest.Game.Scenes;

// Every scene the game can load by name. Screens that are not built yet are placeholders with
// a title, links onward and a way back, so that the flow between screens runs end to end.
public static class SceneCatalog
{
    public static void RegisterAll(Engine engine, HostOptions options)
    {
        engine.Scenes.Register(GameBoot.StartupScene, e => StartupScene.Build(e, options));
        engine.Scenes.Register(SplashScene.Name, e => SplashScene.Build(e, options));
        engine.Scenes.Register(LoadingSceneBuilder.Name, LoadingSceneBuilder.Build);
        foreach (var (name, back, links) in Placeholders())
            engine.Scenes.Register(name, e => PlaceholderScene.Build(e, name, back, links));
        // Camera permission from the command line, settings loaded and applied.
        Shell.Overlays.OverlayScenes.Register(engine, options);
        // Level scenes that are not built yet get a pause button and "done" buttons.
        Shell.Overlays.OverlayScenes.RegisterGameStandIns(engine);
        SpotGame.Register(engine);
        TreatsGame.Register(engine);
        TitleScenes.Register(engine);
        RenderDemo.Register(engine);
        SoundCheckScene.Register(engine);
        CritterLineupScene.Register(engine);
        // The road game's tutorial and selects in place of their placeholders.
        RoadGame.Register(engine);
        ArSandboxScene.Register(engine);
        DevScreens.BlockKitScreen.Register(engine);
        DevScreens.LevelOnMarkerScreen.Register(engine);
        // The road levels, built from their records.
        LevelScenes.Register(engine);
        GameAutoplay.Register(engine);
    }

    public static IEnumerable<string> PlaceholderNames()
    {
        foreach (var (name, _, _) in Placeholders()) yield return name;
    }

    private static IEnumerable<(string name, PlaceholderLink? back, PlaceholderLink[] links)> Placeholders()
    {
        var title = new PlaceholderLink("Title");
        yield return ("Title", null, new[]
        {
            // A first run has not seen the marker tutorial, which is entered through the loading scene.
            new PlaceholderLink("MTR_MarkerTutorial", UseLoadingScene: true),
            new PlaceholderLink("LTT_WorldSelect"),
            new PlaceholderLink("STS_WorldSelect"),
            new PlaceholderLink("Info"),
        });
        yield return ("Info", title, new[] { new PlaceholderLink("HowToPlay") });
        yield return ("HowToPlay", new PlaceholderLink("Info"), new[]
        {
            new PlaceholderLink("MTR_WorldSelect"), new PlaceholderLink("LTT_WorldSelect"), new PlaceholderLink("STS_WorldSelect"),
        });
        yield return ("FinalCutscene", title, Array.Empty<PlaceholderLink>());
        yield return ("MTR_MarkerTutorial", title, new[] { new PlaceholderLink("MTR_WorldSelect") });
        yield return ("MTR_WorldSelect", title, new[] { new PlaceholderLink("MTR_LevelSelect") });
        yield return ("MTR_LevelSelect", new PlaceholderLink("MTR_WorldSelect"), new[] { new PlaceholderLink("MTR_1-1"), new PlaceholderLink("FinalCutscene") });
        yield return ("LTT_WorldSelect", title, new[] { new PlaceholderLink("LTT_1-1") });
        yield return ("STS_WorldSelect", title, new[] { new PlaceholderLink("STS_1-1") });
        for (var w = 1; w <= 5; w++)
        {
            for (var l = 1; l <= 6; l++)
                yield return ("MTR_" + w + "-" + l, new PlaceholderLink("MTR_WorldSelect", UseLoadingScene: true), NextLevel("MTR", w, l, 6));
            for (var l = 1; l <= 5; l++)
                yield return ("LTT_" + w + "-" + l, new PlaceholderLink("LTT_WorldSelect"), NextLevel("LTT", w, l, 5));
            yield return ("STS_" + w + "-1", new PlaceholderLink("STS_WorldSelect"), Array.Empty<PlaceholderLink>());
        }
    }

    private static PlaceholderLink[] NextLevel(string game, int world, int level, int levels) =>
        level < levels ? new[] { new PlaceholderLink(game + "_" + world + "-" + (level + 1)) } : Array.Empty<PlaceholderLink>();
}
