namespace ShapeQuest.Game.Ui;

// Whether one of the shared panels (pause, help, end) stands over the screen, from the start of
// its slide-in to the end of its slide-out. A level's back key opens the pause panel only when
// none is, so the press that closes a panel (handled by the controller in the same frame) does
// not open it again.
public static class ScenePanels
{
    public static bool AnyUp(ISceneFlow flow) => Up(flow.PauseOverlay) || Up(flow.HelpOverlay) || Up(flow.EndOverlay);

    private static bool Up(IUIOverlay? overlay) => overlay is { IsUp: true };
}
