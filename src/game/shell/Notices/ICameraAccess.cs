namespace ShapeQuest.Game.Shell.Notices;

// The operating system's camera permission, as the title screen and the permission notice see
// it. Request may answer later (a phone shows its own dialog); Granted tells the outcome.
public interface ICameraAccess
{
    bool Granted { get; }
    void Request();
}
