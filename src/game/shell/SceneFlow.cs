using ShapeQuest.Game.Scenes;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Shell;

// Where games and screens find the scene-flow controller: a registered ISceneFlow (tests put
// their double there), else the engine's running MainController.
public static class SceneFlow
{
    // Null when there is neither (the level solver's worker engines, which play without one).
    public static ISceneFlow? Find(Engine engine) =>
        engine.GetService<ISceneFlow>() ?? (ISceneFlow?)MainController.For(engine);

    // As Find; a scene started on its own, with no controller yet, gets one (without the splash).
    public static ISceneFlow Of(Engine engine)
    {
        if (Find(engine) is { } flow) return flow;
        engine.Log.Info("Scene flow: no controller running; one is made for this scene.");
        return SplashScene.BuildController(engine, withSplash: false);
    }
}
