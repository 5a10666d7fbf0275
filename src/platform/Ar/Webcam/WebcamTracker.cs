using System.Numerics;
using ShapeQuest.Platform.Ar.Simulated;

namespace ShapeQuest.Platform.Ar.Webcam;

// The tracker of the webcam and video modes. The capture thread finds the marker in each camera
// picture; here, on the main thread, the newest result is judged the way the simulated tracker
// judges its frames: a marker is found after two pictures in a row in which it was seen and
// lost after 0.2 s without one, and the reported pose follows the measured one through the same
// exponential smoothing. A marker whose codes are seen but of which only a sliver is in the
// picture counts as unseen (limited). The picture itself is drawn behind the AR content.
public sealed partial class WebcamTracker : IMarkerTracker
{
    // Less of the marker than this in the picture is a sliver: its pose is too shaky to play on.
    public const float SliverShare = 0.2f;
    // As the simulated tracker's estimate (and its reasons): light smoothing, no visible lag.
    public const float SmoothingSeconds = 0.025f;
    // A recording replayed without a player waits at most this long for its picture.
    private const int ReplayWaitMilliseconds = 3000;

    private readonly Engine _engine;
    private readonly ICameraFeed _feed;
    private readonly bool _replaySynchronously;
    private CameraFrame _front = new();
    private ImageTargetDefinition? _target;
    private int _seenPictures;
    private float _unseenSeconds;
    private double _playback;
    private ArPose _measured;
    private bool _hasMeasurement;
    private CaptureState _lastState = CaptureState.Starting;
    private TrackingStatus _status = TrackingStatus.NoPose;
    private bool _hasPose;
    private ArPose _pose = ArPose.Identity;
    private MarkerCorners _corners;
    private float _fov = 45f;

    // replaySynchronously: a recording is shown picture by picture at the game's clock even when
    // the game steps faster than real time (headless replays); a player's game never waits.
    public WebcamTracker(Engine engine, ICameraFeed feed, bool replaySynchronously)
    {
        _engine = engine;
        _feed = feed;
        _replaySynchronously = replaySynchronously && feed.IsRecording;
        _feed.Start();
    }

    // The newest camera picture, drawn behind the AR content.
    public Render.CameraPicture Picture { get; } = new();

    // What the capture thread made of the newest picture (for developer read-outs and tests).
    public MarkerDetection LatestDetection => _front.Detection;
    public long PicturesTaken => _front.Sequence;

    public string ModeName => _fallback?.ModeName ?? (_feed.IsRecording ? "video" : "webcam");
    public TrackingStatus Status => _fallback?.Status ?? _status;
    public bool HasPose => _fallback?.HasPose ?? _hasPose;
    public ArPose MarkerPoseInCamera => _fallback?.MarkerPoseInCamera ?? _pose;
    public MarkerCorners ScreenCorners => _fallback?.ScreenCorners ?? _corners;
    public float VerticalFieldOfView => _fallback?.VerticalFieldOfView ?? _fov;
    public float VisibleShare => _fallback?.VisibleShare ?? (_front.Sequence > 0 ? _front.Detection.VisibleShare : 0f);

    public void SetTarget(ImageTargetDefinition? target)
    {
        _target = target;
        _fallback?.SetTarget(target);
        _seenPictures = 0;
        _unseenSeconds = 0;
        _hasPose = false;
        _hasMeasurement = false;
        _status = TrackingStatus.NoPose;
    }

    public void Track(float deltaSeconds)
    {
        if (_fallback != null)
        {
            _fallback.Track(deltaSeconds);
            return;
        }
        var dt = float.IsFinite(deltaSeconds) && deltaSeconds > 0 ? MathF.Min(deltaSeconds, 0.25f) : 0f;
        PassOnMessages();
        if (WatchState())
        {
            _fallback!.Track(deltaSeconds);
            return;
        }
        _playback += dt;
        _feed.PlaybackTime = _playback;
        if (_replaySynchronously && !_feed.WaitForClipTime(_playback, ReplayWaitMilliseconds) && _feed.State == CaptureState.Running)
            _engine.Log.Error("AR camera: " + _feed.SourceName + " fell behind the replay by more than " + ReplayWaitMilliseconds / 1000 + " s.");
        var fresh = _feed.TryTake(ref _front);
        if (fresh) Picture.Show(_front.Rgb, _front.Width, _front.Height);
        var seen = fresh && _target != null && _front.Detection.Found && _front.Detection.VisibleShare >= SliverShare;
        Advance(fresh, seen, dt);
        if (fresh && seen && _status == TrackingStatus.Tracked) Measure();
        Smooth(dt);
        UpdateView();
    }

    // Found after FramesToFind pictures in a row with the marker; lost after SecondsToLose
    // without one (a camera that sends nothing loses the marker too).
    private void Advance(bool fresh, bool seen, float dt)
    {
        if (_status == TrackingStatus.Tracked)
        {
            if (seen)
            {
                _unseenSeconds = 0;
                return;
            }
            _unseenSeconds += dt;
            if (fresh) _seenPictures = 0;
            if (_unseenSeconds >= SimulatedTracker.SecondsToLose - 1e-4f) _status = TrackingStatus.Limited;
            return;
        }
        if (!fresh) return;
        _seenPictures = seen ? _seenPictures + 1 : 0;
        if (_seenPictures < SimulatedTracker.FramesToFind) return;
        _status = TrackingStatus.Tracked;
        _unseenSeconds = 0;
        _hasPose = false;
        _hasMeasurement = false;
    }

    private void Measure()
    {
        _measured = ToEngine(_front.Detection);
        _hasMeasurement = true;
        if (_hasPose) return;
        // The first measurement after a find is taken as it is.
        _pose = _measured;
        _hasPose = true;
    }

    // Every game frame the pose moves toward the newest measurement, so a 30-picture camera
    // still gives smooth motion at 60 frames a second.
    private void Smooth(float dt)
    {
        if (!_hasPose || !_hasMeasurement || !(dt > 0)) return;
        var k = 1f - MathF.Exp(-dt / SmoothingSeconds);
        _pose = new ArPose(Vector3.Lerp(_pose.Position, _measured.Position, k), Quaternion.Normalize(Quaternion.Slerp(_pose.Rotation, _measured.Rotation, k)));
    }

    // The picture covers the window (cut at two sides, never stretched), so the AR camera sees
    // the visible part of it: its field of view is that part's, and the corners are projected
    // through the same view the AR content is drawn with.
    private void UpdateView()
    {
        if (_front.Sequence == 0) return;
        var w = _engine.Screen.Width;
        var h = _engine.Screen.Height;
        var scale = Render.CameraPicture.CoverScale(_front.Width, _front.Height, w, h);
        var tanHalf = MathF.Tan(_front.VerticalFieldOfView * MathF.PI / 360f) * (h / scale) / _front.Height;
        _fov = 2f * MathF.Atan(tanHalf) * 180f / MathF.PI;
        if (_hasPose && _target != null) _corners = new Viewport(w, h, _fov).Corners(_pose, _target.SizeMetres);
    }

    // The detector's pose is in the camera's optical frame (x right, y down, z ahead) and maps
    // the sheet's plane (x right, y to its top, z out of the paper). The game's camera space has
    // y up, and the marker's own frame has y out of the paper and z to its top: p_opencv-marker =
    // (x, z, y) of the game's marker point, and the camera's y turns over.
    public static ArPose ToEngine(MarkerDetection d)
    {
        var r = d.Rotation;
        // Columns of R M: R's first, third and second; then the camera's row y negated.
        double e00 = r[0], e01 = r[2], e02 = r[1];
        double e10 = -r[3], e11 = -r[5], e12 = -r[4];
        double e20 = r[6], e21 = r[8], e22 = r[7];
        // System.Numerics turns row vectors: its matrix is the transpose.
        var m = new Matrix4x4(
            (float)e00, (float)e10, (float)e20, 0,
            (float)e01, (float)e11, (float)e21, 0,
            (float)e02, (float)e12, (float)e22, 0,
            0, 0, 0, 1);
        var q = Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
        var t = d.Translation;
        return new ArPose(new Vector3(t.X, -t.Y, t.Z), q);
    }

    private void PassOnMessages()
    {
        while (_feed.TryDequeueMessage(out var line)) _engine.Log.Info(line);
    }

    public void AttachCameraImage(ArCamera camera)
    {
        if (_fallback != null) _fallback.AttachCameraImage(camera);
        else WebcamView.Attach(camera, Picture);
    }

    public void Dispose()
    {
        _feed.Dispose();
        PassOnMessages();
        _fallback?.Dispose();
    }
}
