namespace ShapeQuest.Game.Shell.Title;

// A notice the title shows over itself (the camera-permission and safety notices).
public interface ITitleNotice
{
    void Show(bool animated);
}

// Whether the camera may be used. The desktop permission provider answers it as an engine
// service; without one the camera counts as granted.
public interface ICameraPermission
{
    bool IsGranted(string permission);
}
