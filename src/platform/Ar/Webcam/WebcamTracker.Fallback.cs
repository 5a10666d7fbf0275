using ShapeQuest.Platform.Ar.Simulated;
using ShapeQuest.Platform.Automation;

namespace ShapeQuest.Platform.Ar.Webcam;

// When the camera or the clip cannot be used at all, the tracker hands over to the simulated
// device for the rest of the run: one clear log line, a notice for the grown-ups, and the room
// instead of the camera picture. A camera that only stops for a while (unplugged) is waited
// for instead: the marker is lost meanwhile, and found again when the pictures come back.
public sealed partial class WebcamTracker
{
    private SimulatedTracker? _fallback;

    // The simulated device after a fall-back, or null.
    public SimulatedDevice? FallbackDevice => _fallback?.Device;

    public bool FellBack => _fallback != null;

    // True when the tracker fell back just now.
    private bool WatchState()
    {
        var state = _feed.State;
        if (state == _lastState) return false;
        var previous = _lastState;
        _lastState = state;
        var notice = ArNotice.Of(_engine);
        switch (state)
        {
            case CaptureState.Interrupted:
                notice.Show(ArNotice.CameraAway, seconds: float.PositiveInfinity);
                return false;
            case CaptureState.Running when previous == CaptureState.Interrupted:
                notice.Clear(ArNotice.CameraAway);
                return false;
            case CaptureState.Failed:
                FallBack(_feed.FailureReason, _feed.IsRecording ? ArNotice.BadVideo : ArNotice.CameraFailed);
                return true;
            default:
                return false;
        }
    }

    private void FallBack(string reason, string notice)
    {
        _engine.Log.Error("AR: " + ModeName + " mode stopped: " + reason + "; using the simulated device.");
        ArNotice.Of(_engine).Show(notice);
        _feed.Dispose();
        _fallback = new SimulatedTracker(_engine);
        _fallback.SetTarget(_target);
        _status = TrackingStatus.NoPose;
        if (_engine.GetService<ArSession>() is not { } session) return;
        foreach (var camera in session.Cameras)
        {
            WebcamView.Detach(camera);
            _fallback.AttachCameraImage(camera);
        }
        _engine.SetService<IAutomationDevice>(new ArAutomationDevice(session));
    }
}
