using OpenCvSharp;

namespace ShapeQuest.Platform.Ar.Webcam;

// A webcam by its number. On Linux a camera is a /dev/videoN device: whether it exists and may
// be read is checked first, so that "no camera" and "not allowed to use the camera" are told
// apart (the desktop's counterpart of a phone's camera permission).
public sealed class CameraFrameSource : IFrameSource
{
    private readonly int _index;
    private VideoCapture? _capture;

    public CameraFrameSource(int index) => _index = index;

    public string Name => "camera " + _index;
    public bool IsRecording => false;
    public double FramesPerSecond => _capture?.Fps is > 0 and < 1000 ? _capture.Fps : 30;

    public bool Open(out string error)
    {
        Close();
        if (OperatingSystem.IsLinux())
        {
            var device = "/dev/video" + _index;
            if (!File.Exists(device))
            {
                error = "no camera is connected (" + device + " does not exist)";
                return false;
            }
            if (!CanRead(device))
            {
                error = "this user may not use the camera " + device + " (on Linux: add the user to the group video)";
                return false;
            }
        }
        var capture = new VideoCapture(_index, VideoCaptureAPIs.ANY);
        if (!capture.IsOpened())
        {
            capture.Dispose();
            error = "camera " + _index + " could not be opened (it may be in use by another program)";
            return false;
        }
        // Ask for 1280 x 720 at 30 pictures a second; a camera that cannot gives its nearest.
        capture.Set(VideoCaptureProperties.FrameWidth, 1280);
        capture.Set(VideoCaptureProperties.FrameHeight, 720);
        capture.Set(VideoCaptureProperties.Fps, 30);
        _capture = capture;
        error = "";
        return true;
    }

    public bool Read(Mat frame) => _capture != null && _capture.Read(frame) && !frame.Empty();

    public void Close()
    {
        _capture?.Dispose();
        _capture = null;
    }

    public void Dispose() => Close();

    private static bool CanRead(string device)
    {
        try
        {
            using var _ = new FileStream(device, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.None);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
        catch (IOException)
        {
            // Busy or odd, but allowed: the capture itself says more.
            return true;
        }
    }
}
