namespace ShapeQuest.Game.Shell.Notices;

// What the notices ask of the title screen (its manager implements it as an engine service):
// the developer permission test and entering the game that needs the camera.
public interface ITitleNotices
{
    bool PermissionTestMode { get; }
    void PermissionTestGranted();
    void GoToCameraGame();
}
