using System.Numerics;
using ShapeQuest.Platform.Ar.Webcam;

namespace ShapeQuest.Platform.Tests.Ar.Webcam;

// A capture thread that delivers exactly the pictures a test pushes, on the test's thread.
internal sealed class FakeFeed : ICameraFeed
{
    private readonly Queue<string> _messages = new();
    private CameraFrame _next = new();
    private long _sequence;
    private bool _pending;

    public string SourceName => "the test camera";
    public bool IsRecording => false;
    public CaptureState State { get; set; } = CaptureState.Running;
    public string FailureReason { get; set; } = "";
    public double PlaybackTime { get; set; }
    public bool Disposed { get; private set; }

    // A 640 x 480 picture in which the marker was (or was not) found, with this much of it in view.
    public void Push(bool found, float share = 1f, Vector3 offset = default)
    {
        _next.EnsureSize(640, 480);
        var d = _next.Detection;
        d.Clear(640, 480);
        d.Found = found;
        d.VisibleShare = found ? share : 0;
        if (found)
        {
            // Straight on, 0.4 m ahead.
            d.SeenCodes = 0b1111;
            d.Rotation[0] = 1;
            d.Rotation[4] = -1;
            d.Rotation[8] = -1;
            d.Translation = new Vector3(0, 0, 0.4f) + offset;
        }
        _next.Sequence = ++_sequence;
        _next.VerticalFieldOfView = CameraModel.Uncalibrated(640, 480).VerticalFieldOfView;
        _pending = true;
    }

    public void Say(string line) => _messages.Enqueue(line);

    public void Start() { }

    public bool TryTake(ref CameraFrame front)
    {
        if (!_pending) return false;
        _pending = false;
        (front, _next) = (_next, front);
        return true;
    }

    public bool TryDequeueMessage(out string line) => _messages.TryDequeue(out line!);

    public bool WaitForClipTime(double clipTime, int timeoutMilliseconds) => true;

    public void Dispose() => Disposed = true;
}
