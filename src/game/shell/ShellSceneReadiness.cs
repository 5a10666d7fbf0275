using ShapeQuest.Platform;
using ShapeQuest.Platform.Automation;

namespace ShapeQuest.Game.Shell;

// Tells the scenario runner when a scene has arrived: no fade-out, loading hold or fade-in of
// the controller is under way. Before the controller exists (the start-up scene) a scene is
// settled as soon as it is active.
public sealed class ShellSceneReadiness(Engine engine) : ISceneReadiness
{
    public bool IsSceneSettled
    {
        get
        {
            var c = MainController.For(engine);
            if (c == null) return true;
            return c.State is not (ShellFlowState.FadingOut or ShellFlowState.HoldingInLoadingScene or ShellFlowState.FadingIn);
        }
    }
}
