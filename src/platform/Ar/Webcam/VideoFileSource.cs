using OpenCvSharp;

namespace ShapeQuest.Platform.Ar.Webcam;

// A recorded clip played as if it were the camera, from its start again when it ends, so that
// a session can be replayed. The path is only ever opened as a plain file: it must name an
// existing regular file, it is made absolute, and the decoder is told it is a file (never a
// pipeline, a device, an address or a numbered picture sequence).
public sealed class VideoFileSource : IFrameSource
{
    private readonly string _path;
    private VideoCapture? _capture;
    private bool _readAny;

    public VideoFileSource(string path) => _path = path;

    public string Name => "the video " + _path;
    public bool IsRecording => true;
    public double FramesPerSecond { get; private set; } = 30;

    public bool Open(out string error)
    {
        Close();
        string full;
        try
        {
            full = Path.GetFullPath(_path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            error = "the video path " + _path + " is not a file path";
            return false;
        }
        if (!File.Exists(full) || Directory.Exists(full))
        {
            error = "there is no video file " + full;
            return false;
        }
        if ((File.GetAttributes(full) & FileAttributes.Device) != 0 || full.Contains('%'))
        {
            error = full + " is not a plain file name";
            return false;
        }
        var capture = new VideoCapture(full, VideoCaptureAPIs.FFMPEG);
        if (!capture.IsOpened())
        {
            capture.Dispose();
            error = full + " is not a video this game can read";
            return false;
        }
        var fps = capture.Fps;
        FramesPerSecond = fps is > 0 and < 1000 ? fps : 30;
        _capture = capture;
        _readAny = false;
        error = "";
        return true;
    }

    public bool Read(Mat frame)
    {
        if (_capture == null) return false;
        if (_capture.Read(frame) && !frame.Empty())
        {
            _readAny = true;
            return true;
        }
        // The end of the clip: from the start again, unless it never gave a picture at all.
        if (!_readAny) return false;
        _capture.Set(VideoCaptureProperties.PosFrames, 0);
        return _capture.Read(frame) && !frame.Empty();
    }

    public void Close()
    {
        _capture?.Dispose();
        _capture = null;
    }

    public void Dispose() => Close();
}
