namespace ShapeQuest.Platform.Ar.Webcam;

public enum CaptureState
{
    // The thread is opening the source.
    Starting,
    // Pictures arrive.
    Running,
    // The source stopped giving pictures (a camera unplugged); it is tried again every second.
    Interrupted,
    // The source could not be used at all; the thread has ended.
    Failed,
    Stopped,
}
