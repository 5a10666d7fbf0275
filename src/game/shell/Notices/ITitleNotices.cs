namespace ShapeQuest.Game.Shell.Notices;

// What the notices ask of the title screen (its manager implements it as an engine service):
// the developer permission test and entering the road game.
public interface ITitleNotices
{
    bool permissionTestMode { get; }
    void PermissionTestGranted();
    void GoToMendTheRoad();
}
