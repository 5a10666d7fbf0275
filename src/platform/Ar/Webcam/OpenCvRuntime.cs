using System.Runtime.CompilerServices;

namespace ShapeQuest.Platform.Ar.Webcam;

// The native OpenCV library is large and needs the system's GTK 3: it is loaded only when a
// webcam or video mode is chosen, through this probe, never by the simulated mode. Nothing
// outside the Webcam folder touches an OpenCvSharp type, so the managed wrapper stays unloaded
// too until the probe runs.
public static class OpenCvRuntime
{
    private static string? _failure;
    private static bool _probed;
    private static readonly object Gate = new();

    // Null when the library works; otherwise why not, in words for the log.
    public static string? Probe()
    {
        lock (Gate)
        {
            if (_probed) return _failure;
            _probed = true;
            try
            {
                _failure = LoadAndQuiet();
            }
            catch (Exception e) when (e is DllNotFoundException or TypeInitializationException or BadImageFormatException or EntryPointNotFoundException or FileNotFoundException or FileLoadException)
            {
                var inner = e is TypeInitializationException { InnerException: { } i } ? i : e;
                _failure = "the OpenCV library for this system could not be loaded (" + FirstLine(inner.Message) + ")" +
                           (OperatingSystem.IsLinux() ? "; on Linux it needs GTK 3 (Debian: apt-get install libgtk-3-0)" : "");
            }
            return _failure;
        }
    }

    // Its own method, so that the JIT meets the OpenCvSharp types only when the probe runs.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string? LoadAndQuiet()
    {
        var version = OpenCvSharp.Cv2.GetVersionString();
        // OpenCV's own warnings (a missing camera, a backend it tried) would go to standard
        // error in its own words; the webcam layer logs one clear line of its own instead.
        OpenCvSharp.Cv2.SetLogLevel(OpenCvSharp.LogLevel.SILENT);
        return string.IsNullOrEmpty(version) ? "the OpenCV library answered with no version" : null;
    }

    private static string FirstLine(string s)
    {
        var nl = s.IndexOf('\n');
        return (nl < 0 ? s : s[..nl]).Trim();
    }
}
