using ShapeQuest.Platform;

namespace ShapeQuest.Game.Shell;

// The three-second hold between two scenes: the screen stays black with the loading indicator
// (the controller did not fade in), then the pending scene is loaded and faded in.
public sealed class LoadingScene : Component
{
    public const float HoldSeconds = 3f;

    protected override void Start() => StartRoutine(nameof(Hold), Hold());

    private IEnumerator<object?> Hold()
    {
        yield return new WaitForSeconds(HoldSeconds);
        if (MainController.For(Engine) is { } controller) controller.Fades.LoadNextScene();
        else Log.Error("LoadingScene: no MainController to load the next scene; staying here.");
    }
}
