using ShapeQuest.Platform;

namespace ShapeQuest.Game.Ltt;

// Scene changes of the treat game's own screens: through the scene-flow controller when there
// is one, otherwise (a screen run on its own, as in tools) straight to the scene, with a line.
public static class LttFlow
{
    public static void FadeOutToScene(Engine engine, string sceneName, float delay, bool useLoadingScene)
    {
        var shell = LttServices.Shell(engine);
        if (shell != null)
        {
            shell.FadeOutToScene(sceneName, delay, useLoadingScene);
            return;
        }
        engine.Log.Info("LTT: no scene-flow controller; loading " + sceneName + " directly.");
        engine.Scenes.Load(sceneName);
    }
}
