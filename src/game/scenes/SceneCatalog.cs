using ShapeQuest.Platform;
using ShapeQuest.Platform.Hosting;

namespace ShapeQuest.Game.Scenes;

// Every scene the game can load by name. Screens that are not built yet are placeholders that
// say so, so that the flow between screens runs end to end.
public static class SceneCatalog
{
    public static void RegisterAll(Engine engine, HostOptions options)
    {
        engine.Scenes.Register(GameBoot.StartupScene, e => PlaceholderScene.Build(e, GameBoot.StartupScene, next: options.StartScene ?? "Title"));
        foreach (var name in PlaceholderNames())
            engine.Scenes.Register(name, e => PlaceholderScene.Build(e, name, next: null));
        RenderDemo.Register(engine);
    }

    public static IEnumerable<string> PlaceholderNames()
    {
        yield return "Splash";
        yield return "Title";
        yield return "LoadingScene";
        yield return "Info";
        yield return "HowToPlay";
        yield return "FinalCutscene";
        yield return "MTR_MarkerTutorial";
        yield return "MTR_WorldSelect";
        yield return "MTR_LevelSelect";
        yield return "LTT_WorldSelect";
        yield return "STS_WorldSelect";
        for (var w = 1; w <= 5; w++)
        {
            for (var l = 1; l <= 6; l++) yield return "MTR_" + w + "-" + l;
            for (var l = 1; l <= 5; l++) yield return "LTT_" + w + "-" + l;
            yield return "STS_" + w + "-1";
        }
    }
}
