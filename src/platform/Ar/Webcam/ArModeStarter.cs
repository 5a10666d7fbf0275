using System.Runtime.CompilerServices;
using ShapeQuest.Platform.Ar.Simulated;

namespace ShapeQuest.Platform.Ar.Webcam;

// Makes the tracker of the chosen AR mode when the AR layer first starts (the first AR scene of
// a run), so a setting changed before then still counts and start-up never waits on a camera.
// The simulated mode never touches OpenCV; the others load it here, and anything that stops
// them (no native library, no camera, a file that is not there) gives one log line, a notice
// for the grown-ups and the simulated device. Failures found later, on the capture thread,
// are handled by the webcam tracker itself.
public sealed class ArModeStarter
{
    private readonly Func<ArModeChoice> _choice;
    private readonly string? _calibrationPath;
    private readonly Func<string?> _probe;

    // calibrationPath: a calibration file named on the command line, or null for the data
    // folder's camera_calibration.txt when there is one. probe: the native-library check
    // (tests replace it).
    public ArModeStarter(Func<ArModeChoice> choice, string? calibrationPath = null, Func<string?>? probe = null)
    {
        _choice = choice;
        _calibrationPath = calibrationPath;
        _probe = probe ?? OpenCvRuntime.Probe;
    }

    public IMarkerTracker CreateTracker(Engine engine)
    {
        var choice = _choice();
        if (!choice.UsesOpenCv) return new SimulatedTracker(engine);
        return CreateOpenCvTracker(engine, choice);
    }

    // Its own method, so the simulated mode's JIT never meets a type that needs OpenCV.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private IMarkerTracker CreateOpenCvTracker(Engine engine, ArModeChoice choice)
    {
        if (_probe() is { } failure) return Fallback(engine, choice, failure, ArNotice.NotSupported);
        IFrameSource source;
        if (choice.Kind == ArModeKind.Video) source = new VideoFileSource(choice.VideoPath ?? "");
        else
        {
            var device = "/dev/video" + choice.CameraIndex;
            if (OperatingSystem.IsLinux() && !File.Exists(device))
                return Fallback(engine, choice, "no camera is connected (" + device + " does not exist)", ArNotice.NoCamera);
            source = new CameraFrameSource(choice.CameraIndex);
        }
        var worker = new CaptureWorker(source, LoadCalibration(engine), MarkerCodeLayout.Printed);
        engine.Log.Info("AR: starting " + choice + ".");
        // Without a player (headless) a clip is replayed picture by picture at the game's clock.
        return new WebcamTracker(engine, worker, replaySynchronously: engine.Options.Headless);
    }

    private CameraModel? LoadCalibration(Engine engine)
    {
        var path = _calibrationPath ?? Path.Combine(engine.Paths.PersistentData, CameraCalibrationFile.DefaultFileName);
        if (_calibrationPath == null && !File.Exists(path)) return null;
        var model = CameraCalibrationFile.Load(path, engine.Log);
        if (model != null) engine.Log.Info("AR: camera calibration from " + path + " (" + model.Width + " x " + model.Height + ").");
        return model;
    }

    private static SimulatedTracker Fallback(Engine engine, ArModeChoice choice, string reason, string notice)
    {
        engine.Log.Error("AR: " + choice + " mode is not available: " + reason + "; using the simulated device.");
        ArNotice.Of(engine).Show(notice);
        return new SimulatedTracker(engine);
    }
}
