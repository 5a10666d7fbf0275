namespace ShapeQuest.Game.Shell.Title;

// Whether the camera may be used. The desktop permission provider answers it as an engine
// service; without one the camera counts as granted.
public interface ICameraPermission
{
    bool IsGranted(string permission);
}
