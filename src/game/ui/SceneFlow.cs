using ShapeQuest.Platform;

namespace ShapeQuest.Game.Ui;

// Where games and screens find the scene-flow controller: a registered ISceneFlow (tests put
// their double there), else the engine's running controller, found through the engine's
// SceneFlowSource.
public static class SceneFlow
{
    // Null when there is neither (the level solver's worker engines, which play without one).
    public static ISceneFlow? Find(Engine engine) =>
        engine.GetService<ISceneFlow>() ?? engine.GetService<SceneFlowSource>()?.Running(engine);

    // As Find; a scene started on its own, with no controller yet, gets one (without the splash).
    public static ISceneFlow Of(Engine engine)
    {
        if (Find(engine) is { } flow) return flow;
        if (engine.GetService<SceneFlowSource>() is not { } source)
        {
            const string message = "Scene flow: no controller running and no way to make one on this engine; register the games (GameModules.Register or RegisterList) first.";
            engine.Log.Error(message);
            throw new InvalidOperationException(message);
        }
        engine.Log.Info("Scene flow: no controller running; one is made for this scene.");
        return source.Build(engine);
    }
}
