using ShapeQuest.Platform;

namespace ShapeQuest.Game.Shell.Notices;

// The desktop has no permission dialog: the permission is granted unless the game was started
// with --camera-permission denied, and asking for it grants it at once.
public sealed class DesktopCameraAccess : ICameraAccess
{
    public const string CameraPermission = "android.permission.CAMERA";

    private readonly Log _log;

    public DesktopCameraAccess(bool granted, Log log)
    {
        Granted = granted;
        _log = log;
    }

    public bool Granted { get; private set; }
    public int RequestCount { get; private set; }

    public void Request()
    {
        RequestCount++;
        if (Granted) return;
        Granted = true;
        _log.Info("Camera permission granted: " + CameraPermission);
    }

    public static ICameraAccess Of(Engine engine)
    {
        if (engine.GetService<ICameraAccess>() is { } p) return p;
        var granted = new DesktopCameraAccess(true, engine.Log);
        engine.SetService<ICameraAccess>(granted);
        return granted;
    }
}
