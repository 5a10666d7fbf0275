namespace ShapeQuest.Platform.Ar.Webcam;

// What the webcam mode has to tell a grown-up on screen, in plain words: the game fell back to
// the pretend camera, or the camera stopped sending pictures. An engine service; the game's
// notice strip shows Message while it is set. Changed only on the main thread.
public sealed class ArNotice
{
    public string? Message { get; private set; }

    // Rises with every new message, so a strip can show it again for its full time.
    public int Version { get; private set; }

    // How long a message stays up; a lasting one (the camera is away) stays until cleared.
    public float Seconds { get; private set; }

    public void Show(string message, float seconds = 12f)
    {
        if (message == Message) return;
        Message = message;
        Seconds = seconds;
        Version++;
    }

    public void Clear(string? onlyThis = null)
    {
        if (Message == null || (onlyThis != null && Message != onlyThis)) return;
        Message = null;
        Version++;
    }

    public static ArNotice Of(Engine engine)
    {
        if (engine.GetService<ArNotice>() is { } n) return n;
        n = new ArNotice();
        engine.SetService(n);
        return n;
    }

    public const string NoCamera =
        "No webcam was found, so MendTheRoad uses the pretend camera. Plug in a webcam, then choose it in the grown-ups' settings.";
    public const string CameraFailed =
        "The webcam could not be started, so MendTheRoad uses the pretend camera. Close other programs that use the camera and try again.";
    public const string NotSupported =
        "Webcam play does not work on this computer yet, so MendTheRoad uses the pretend camera. The README says what to install.";
    public const string BadVideo =
        "The video file could not be played, so MendTheRoad uses the pretend camera.";
    public const string CameraAway =
        "The webcam stopped sending pictures. Check its cable; the game goes on as soon as it is back.";
}
