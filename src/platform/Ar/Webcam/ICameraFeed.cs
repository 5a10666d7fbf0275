namespace ShapeQuest.Platform.Ar.Webcam;

// The webcam tracker's view of the capture thread (CaptureWorker); tests hand it pictures of
// their own.
public interface ICameraFeed : IDisposable
{
    string SourceName { get; }
    bool IsRecording { get; }
    CaptureState State { get; }
    string FailureReason { get; }

    // Recordings: how far the game has played the clip, in seconds.
    double PlaybackTime { get; set; }

    void Start();
    bool TryTake(ref CameraFrame front);
    bool TryDequeueMessage(out string line);
    bool WaitForClipTime(double clipTime, int timeoutMilliseconds);
}
