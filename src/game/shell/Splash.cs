using ShapeQuest.Platform;

namespace ShapeQuest.Game.Shell;

// The splash picture: shown for one second after the controller's first fade-in, then the
// first real scene change. Destroyed once that fade-out completes.
public sealed class Splash : Component
{
    public string NextSceneName = "Title";

    public void Go() => StartRoutine(nameof(Go), GoAfterWait());

    public void LoadNextScene()
    {
        var controller = MainController.For(Engine);
        if (controller == null)
        {
            Log.Error("Splash: no MainController; loading \"" + NextSceneName + "\" directly.");
            Engine.Scenes.Load(NextSceneName);
            return;
        }
        controller.Fades.FadeOutToScene(NextSceneName, 0f, false);
    }

    private IEnumerator<object?> GoAfterWait()
    {
        yield return new WaitForSeconds(1f);
        LoadNextScene();
    }
}
