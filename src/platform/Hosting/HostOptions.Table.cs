/*
 * Holds the rows that Parse, Find and Usage read, together with the checks their values go
 * through. Parse finds a row by its exact name and calls its Apply with the options object and the
 * raw text; null lets parsing go on, and any other string ends it. The row's lambda hands the text
 * to a check below along with a setter, and the check runs that setter through Set only once the
 * text has passed. Reasons are worded to follow the option's name and quoted value, as in --seed
 * "x" is not a whole number.
 */
using System.Globalization;
using static ShapeQuest.Platform.Hosting.HostOption;

namespace ShapeQuest.Platform.Hosting;

// The options, one row each, in the order the usage text lists them. A new option is one row
// here (and its property): Switch for a flag, Takes with a check that returns null or why the
// value was refused ("is not a whole number").
public sealed partial class HostOptions
{
    // Ten days: longer than any run, short enough that frame counts stay exact.
    public const float MaxSecondsLimit = 864_000f;

    /// <summary>
    /// Find returns the first row whose name matches, so names must stay unique. In --soak,
    /// WholeNumber stores the number before its range is tested: "500" is stored and yields null,
    /// so ?? moves on to the range test, which reads SoakActions back and turns Headless on; "abc"
    /// yields a reason and ?? stops there. The --ar row rewrites the start of its parser's message
    /// so that it reads on from the option and value. --camera-calibration and --detect-marker
    /// store their path unchecked.
    /// </summary>
    private static readonly HostOption[] Table =
    [
        Switch("--headless", "no window and no sound; a fixed 60 Hz simulated clock", o => o.Headless = true),
        Takes("--script", "FILE", "run a scenario, then quit (exit code 0 when every step passed)", (o, v) => ScriptFile(v, p => o.ScriptPath = p)),
        Takes("--data-dir", "DIR", "where progress, settings and the log are kept", (o, v) => Folder(v, mustExist: false, p => o.DataDirectory = p)),
        Takes("--assets-dir", "DIR", "the game's packaged assets (default: the assets folder beside the executable)",
            (o, v) => Folder(v, mustExist: true, p => o.AssetsDirectory = p)),
        Takes("--scene", "NAME", "go to that scene after start-up", (o, v) => { o.StartScene = v.Trim(); return null; }),
        Takes("--seed", "N", "seed of the game's random numbers", (o, v) => WholeNumber(v, n => o.Seed = n)),
        Takes("--camera-permission", "granted|denied", "start with or without the camera permission", (o, v) => v switch
        {
            "granted" => Set(() => o.CameraPermissionGranted = true),
            "denied" => Set(() => o.CameraPermissionGranted = false),
            _ => "is not granted or denied",
        }),
        Switch("--mute", "no sound", o => o.Mute = true),
        Switch("--fullscreen", "start in full screen (F11 toggles)", o => o.FullScreen = true),
        Takes("--size", "WxH", "window size, default 1280x720", (o, v) => Size(v, o)),
        Takes("--soak", "ACTIONS", "headless: that many random clicks, drags and keys (seeded by --seed); fails on any error line",
            (o, v) => WholeNumber(v, n => o.SoakActions = n) ?? (o.SoakActions is > 0 and <= 10_000_000 ? Set(() => o.Headless = true) : "is not a number of actions from 1 to 10000000")),
        Takes("--ar", "simulated|webcam[:N]|video:FILE", "MendTheRoad's AR device: the pretend camera, a webcam, or a recorded clip",
            (o, v) => Ar.Webcam.ArModeChoice.Parse(v, out var why) is { } mode ? Set(() => o.ArMode = mode) : why!.Replace("--ar takes", "is not")),
        Takes("--camera-calibration", "FILE", "the webcam's calibration (name = value lines)", (o, v) => Set(() => o.CameraCalibrationPath = v)),
        Takes("--detect-marker", "IMAGE", "find the printed marker in one picture and quit (exit 0 found, 1 not, 2 unreadable)",
            (o, v) => Set(() => o.DetectMarkerPath = v)),
        Switch("--check-levels", "check every level's content and print a table (exit code 1 on a defect)", o => o.CheckLevels = true),
        Takes("--autoplay", "SCENE", "start-up, that level, the bot plays it, quit (exit code 0 on a win)", (o, v) => SceneName(v, n => o.AutoplayScene = n)),
        Takes("--childpace", "SCENE", "start-up, that level, played at a careful child's pace with pointer moves and clicks only, quit (exit code 0 on a win)", (o, v) => SceneName(v, n => o.ChildPaceScene = n)),
        Takes("--max-seconds", "SECONDS", "headless runs stop after this much simulated time (default 3600)", (o, v) => Seconds(v, s => o.MaxSeconds = s)),
    ];

    /// <summary>
    /// Turns an assignment into an expression that yields null, the "taken" answer, so it can stand
    /// in a switch arm or a conditional.
    /// </summary>
    private static string? Set(Action set)
    {
        set();
        return null;
    }

    /// <summary>
    /// Outer spaces are trimmed before storing, but a space, quote or # inside the name refuses it:
    /// " MTR_1-1 " is stored as "MTR_1-1", while "MTR 1-1" is refused.
    /// </summary>
    private static string? SceneName(string v, Action<string> set) =>
        v.Trim() is { Length: > 0 } n && !n.Any(c => char.IsWhiteSpace(c) || c is '"' or '#') ? Set(() => set(n)) : "is not a scene name (for example MTR_1-1)";

    /// <summary>
    /// Accepts a leading sign, so "-5" passes; "1.5", "1,000" and numbers too big for an int are
    /// refused. A narrower range is up to the row, as --soak does.
    /// </summary>
    private static string? WholeNumber(string v, Action<int> set) =>
        int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? Set(() => set(n)) : "is not a whole number";

    private static string? Seconds(string v, Action<float> set)
    {
        // The finite test matters because "NaN" parses and would slip past both comparisons, which
        // are false for it. Exponents are allowed, so "1e3" is 1000; the limit itself is accepted
        // and 0 is not.
        if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !float.IsFinite(s) || s <= 0 || s > MaxSecondsLimit)
            return "is not a number of seconds above 0 and up to " + MaxSecondsLimit.ToString(CultureInfo.InvariantCulture);
        return Set(() => set(s));
    }

    private static string? Size(string v, HostOptions o)
    {
        var parts = v.Split('x', 'X');
        // The length test must come first, since it guards parts[1]. Only plain digits pass, so
        // "1280x", "-1280x720" and "1280 x 720" are refused; 64 and 16384 themselves are allowed.
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
                              || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
                              || w < 64 || h < 64 || w > 16384 || h > 16384)
            return "is not WIDTHxHEIGHT between 64 and 16384 (for example 1280x720)";
        // Reached only when both numbers passed, so a refused size never changes just one side.
        o.Width = w;
        o.Height = h;
        return null;
    }

    // A folder path; one that must exist (assets) is checked now, one that may not (data) must
    // at least not be a file.
    private static string? Folder(string v, bool mustExist, Action<string> set)
    {
        if (FullPath(v) is not { } full) return "is not a usable path";
        if (File.Exists(full)) return "is a file, not a folder";
        if (mustExist && !Directory.Exists(full)) return "is not a folder that exists";
        return Set(() => set(full));
    }

    private static string? ScriptFile(string v, Action<string> set)
    {
        if (FullPath(v) is not { } full) return "is not a usable path";
        // Tested before File.Exists, which is also false for a folder and would give the less
        // exact reason.
        if (Directory.Exists(full)) return "is a folder, not a scenario file";
        if (!File.Exists(full)) return "is not a file that exists";
        return Set(() => set(full));
    }

    /// <summary>
    /// Makes the path absolute against the current directory, or gives null when its form is
    /// unusable. It doesn't look at whether anything exists there; the callers do that.
    /// </summary>
    private static string? FullPath(string v)
    {
        try
        {
            return v.Contains('\0') ? null : Path.GetFullPath(v);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }
    }
}
