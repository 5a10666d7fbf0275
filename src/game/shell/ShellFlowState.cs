namespace ShapeQuest.Game.Shell;

// Where MainController's fader stands; only Idle and Dimmed let the back key through.
public enum ShellFlowState
{
    Idle,
    FadingOut,
    HoldingInLoadingScene,
    FadingIn,
    Dimming,
    Dimmed,
    Undimming,
}
