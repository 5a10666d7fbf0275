using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using OpenCvSharp;

namespace ShapeQuest.Platform.Ar.Webcam;

// The capture thread: reads pictures from its source, finds the marker in each and publishes
// the newest picture with its detection. The main thread takes the newest one when it likes and
// never waits for the camera: three CameraFrames rotate (one being filled here, one ready, one
// held by the main thread), swapped under a lock held only for the swap. Log lines are queued
// for the main thread, which owns the log.
public sealed class CaptureWorker : ICameraFeed
{
    // Consecutive failed reads after which a camera counts as gone.
    private const int MissesUntilInterrupted = 5;

    private readonly IFrameSource _source;
    private readonly CameraModel? _calibration;
    private readonly MarkerCodeLayout _layout;
    private readonly ConcurrentQueue<string> _messages = new();
    private readonly object _gate = new();
    private CameraFrame _back = new();
    private CameraFrame _ready = new();
    private Thread? _thread;
    private volatile bool _stop;
    private int _state = (int)CaptureState.Starting;
    private long _published;
    private double _publishedClipTime = -1;
    private double _playbackTime;
    private double _period = 1.0 / 30;
    private readonly AutoResetEvent _playbackMoved = new(false);

    public CaptureWorker(IFrameSource source, CameraModel? calibration, MarkerCodeLayout layout)
    {
        _source = source;
        _calibration = calibration;
        _layout = layout;
    }

    // How long a camera that stopped is left alone before it is opened again.
    public int RetryMilliseconds { get; init; } = 1000;

    public string SourceName => _source.Name;
    public bool IsRecording => _source.IsRecording;

    public CaptureState State => (CaptureState)Volatile.Read(ref _state);

    // Why the source failed (set before State turns Failed).
    public string FailureReason { get; private set; } = "";

    // Recordings: the clip time the game has reached (seconds since the tracker started). The
    // thread shows each picture of the clip when the game reaches its time.
    public double PlaybackTime
    {
        get => Volatile.Read(ref _playbackTime);
        set
        {
            Volatile.Write(ref _playbackTime, value);
            if (!_stop) _playbackMoved.Set();
        }
    }

    public void Start()
    {
        if (_thread != null) return;
        _thread = new Thread(Run) { IsBackground = true, Name = "AR capture" };
        _thread.Start();
    }

    // Swaps the newest published picture into `front`; false when there is none newer.
    public bool TryTake(ref CameraFrame front)
    {
        if (Volatile.Read(ref _published) <= front.Sequence) return false;
        lock (_gate) (front, _ready) = (_ready, front);
        return true;
    }

    public bool TryDequeueMessage(out string line) => _messages.TryDequeue(out line!);

    // For runs without a player (headless replays): blocks until the clip's picture that is due
    // at `clipTime` is published, so a replay sees the same pictures at the same game times
    // however fast the game steps. A player's game never calls this.
    public bool WaitForClipTime(double clipTime, int timeoutMilliseconds)
    {
        var deadline = Environment.TickCount64 + timeoutMilliseconds;
        lock (_gate)
        {
            while (_publishedClipTime + _period <= clipTime && State is CaptureState.Starting or CaptureState.Running)
            {
                var left = deadline - Environment.TickCount64;
                if (left <= 0) return false;
                Monitor.Wait(_gate, (int)Math.Min(left, 50));
            }
            return _publishedClipTime + _period > clipTime;
        }
    }

    private void Run()
    {
        var frame = new Mat();
        var rgb = new Mat();
        MarkerDetector? detector = null;
        try
        {
            detector = new MarkerDetector(_layout);
            if (!_source.Open(out var error))
            {
                Fail(error);
                return;
            }
            SetState(CaptureState.Running);
            Loop(detector, frame, rgb);
        }
        catch (Exception e)
        {
            Fail("the capture stopped on an error: " + e.Message);
        }
        finally
        {
            _source.Dispose();
            detector?.Dispose();
            frame.Dispose();
            rgb.Dispose();
            if (State != CaptureState.Failed) SetState(CaptureState.Stopped);
            lock (_gate) Monitor.PulseAll(_gate);
        }
    }

    private void Loop(MarkerDetector detector, Mat frame, Mat rgb)
    {
        long sequence = 0;
        var misses = 0;
        var clipTime = 0.0;
        var period = 1.0 / _source.FramesPerSecond;
        lock (_gate) _period = period;
        CameraModel? model = null;
        var announced = false;
        while (!_stop)
        {
            if (_source.IsRecording && !WaitUntilDue(clipTime)) return;
            if (!_source.Read(frame))
            {
                if (_source.IsRecording && sequence == 0)
                {
                    Fail(_source.Name + " has no pictures that can be read");
                    return;
                }
                if (++misses < MissesUntilInterrupted)
                {
                    Thread.Sleep(20);
                    continue;
                }
                if (!Reconnect(frame)) return;
            }
            misses = 0;
            if (model == null || model.Width != frame.Width || model.Height != frame.Height)
                model = _calibration?.ForSize(frame.Width, frame.Height) ?? CameraModel.Uncalibrated(frame.Width, frame.Height);
            if (!announced)
            {
                announced = true;
                _messages.Enqueue("AR camera: " + _source.Name + " gives " + frame.Width + " x " + frame.Height + " pictures" +
                                  (_source.IsRecording ? " at " + _source.FramesPerSecond.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture) + " a second" : "") +
                                  (model.Calibrated ? ", calibrated." : ", uncalibrated (assumed " + CameraModel.AssumedHorizontalFieldOfView + " degrees across)."));
            }
            // A recording the game has run ahead of (a slow frame) skips pictures to catch up.
            var behind = _source.IsRecording && clipTime + period < PlaybackTime;
            if (!behind) Publish(frame, rgb, detector, model, ++sequence, clipTime);
            clipTime += period;
        }
    }

    private void Publish(Mat frame, Mat rgb, MarkerDetector detector, CameraModel model, long sequence, double clipTime)
    {
        detector.Detect(frame, model, _back.Detection);
        Cv2.CvtColor(frame, rgb, frame.Channels() == 1 ? ColorConversionCodes.GRAY2RGB : frame.Channels() == 4 ? ColorConversionCodes.BGRA2RGB : ColorConversionCodes.BGR2RGB);
        _back.EnsureSize(rgb.Width, rgb.Height);
        Marshal.Copy(rgb.Data, _back.Rgb, 0, _back.Rgb.Length);
        _back.Sequence = sequence;
        _back.ClipTime = clipTime;
        _back.VerticalFieldOfView = model.VerticalFieldOfView;
        lock (_gate)
        {
            (_back, _ready) = (_ready, _back);
            Volatile.Write(ref _published, sequence);
            _publishedClipTime = clipTime;
            Monitor.PulseAll(_gate);
        }
    }

    private bool WaitUntilDue(double clipTime)
    {
        while (!_stop)
        {
            var ahead = clipTime - PlaybackTime;
            if (ahead <= 0) return true;
            _playbackMoved.WaitOne(Math.Clamp((int)(ahead * 1000), 1, 10));
        }
        return false;
    }

    // A camera that stopped sending pictures (unplugged): closed and opened again every second
    // until it answers or the game stops asking.
    private bool Reconnect(Mat frame)
    {
        SetState(CaptureState.Interrupted);
        _messages.Enqueue("AR camera: " + _source.Name + " stopped sending pictures; trying it again every second.");
        var watch = Stopwatch.StartNew();
        while (!_stop)
        {
            _source.Close();
            for (var slept = 0; slept < RetryMilliseconds && !_stop; slept += 50) Thread.Sleep(50);
            if (_stop) return false;
            if (_source.Open(out _) && _source.Read(frame))
            {
                _messages.Enqueue("AR camera: " + _source.Name + " is back after " + watch.Elapsed.TotalSeconds.ToString("0", System.Globalization.CultureInfo.InvariantCulture) + " s.");
                SetState(CaptureState.Running);
                return true;
            }
        }
        return false;
    }

    private void Fail(string reason)
    {
        FailureReason = reason;
        SetState(CaptureState.Failed);
        lock (_gate) Monitor.PulseAll(_gate);
    }

    private void SetState(CaptureState state) => Volatile.Write(ref _state, (int)state);

    public void Dispose()
    {
        if (_stop) return;
        _stop = true;
        if (_thread is { IsAlive: true } t && !t.Join(2000))
        {
            // Stuck in the camera driver: it is a background thread and ends with the game.
            _messages.Enqueue("AR camera: the capture thread did not stop within 2 s; it ends with the game.");
            return;
        }
        _thread = null;
        _playbackMoved.Dispose();
    }
}
